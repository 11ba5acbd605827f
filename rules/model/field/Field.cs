namespace QuorvelLib;

/// <summary>What area weapons have left on the battlefield.</summary>
public sealed class Field
{
    /// <summary>Stands in for the instance id of something that was not placed.</summary>
    public const short noInstance = -1;

    public readonly List<AoeEffect> effects = [];
    public readonly List<Drone> drones = [];
    public readonly List<MortarFire> mortarFires = [];
    public readonly List<Trap> traps = [];
    public readonly List<Mine> mines = [];

    readonly Dictionary<short, PassableAmmo> installed = [];
    short lastInstanceId;

    public short GetNextInstanceId() => lastInstanceId++;

    public bool CanBeInstalled(short cellId) => !installed.ContainsKey(cellId);

    public void AddTrap(Trap trap)
    {
        installed.Add(trap.cellId, trap);
        traps.Add(trap);
    }

    public void AddMine(Mine mine)
    {
        installed.Add(mine.cellId, mine);
        mines.Add(mine);
    }

    public void RemoveInstallation(short cellId) => installed.Remove(cellId);

    public void AddDrone(Drone drone) => drones.Add(drone);

    public void AddMortarFire(MortarFire fire) => mortarFires.Add(fire);

    /// <summary>Ages drones and areas by one turn.</summary>
    public void Tick()
    {
        drones.ForEach(drone => drone.Tick());
        drones.RemoveAll(drone => drone.dead);
        effects.ForEach(area => area.Tick());
        effects.RemoveAll(area => area.dead);
    }
}
