namespace QuorvelLib.Action;

/// <summary>Sets a row of traps across the actor's way: on the target cell and on the free cells beside it.</summary>
public sealed class TrapImplementer(Pers actor, TrapAW weapon, Cell cell, World world)
    : AoeImplementer(actor, weapon, cell)
{
    readonly List<Trap> placed = [];

    protected override void Land()
    {
        world.map.SetupNeighbors(Actor.standOn, Target, out var left, out var right);
        TryInstall(Target);
        TryInstall(left);
        TryInstall(right);
    }

    protected override void WriteOutcome(ByteBuilder builder) => builder.AddList(placed, trap =>
    {
        builder.AddShort(trap.instanceId);
        builder.AddShort(trap.cellId);
    });

    void TryInstall(Cell? place)
    {
        if (place is null || !world.field.CanBeInstalled((short)place.id))
            return;
        var trap = new Trap(Actor, weapon, world.field.GetNextInstanceId(), (short)place.id, place.center);
        world.field.AddTrap(trap);
        placed.Add(trap);
    }
}
