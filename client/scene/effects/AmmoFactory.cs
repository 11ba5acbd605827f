/*
 * Takes pooled effects by key, places them and starts them, for shots, blood, area weapons, mortar
 * strikes, traps and mines. Initialize must supply the battle's settings and map before
 * CreateAoeEffect, which looks up the weapon's data in them. Take, RunAt and Place form the shared
 * path: fetch a free copy, set its position, then run it, which marks it as in use. Placed things
 * are also kept in instancesMap, where CreateMortarFire finds the flag that it has to hide.
 */
namespace Kestrane;

/// <summary>Places and starts the pooled visuals of shots and area weapons.</summary>
public sealed class AmmoFactory : Component
{
    const int SilencedLauncher = 4;
    const float DroneHeight = 3;

    (AoeSettings Aoe, MapShell Map)? battle;

    public required ObjectPool pool { get; init; }
    public required AudioClip normalUnderbarrelShot { get; init; }
    public required AudioClip silenceUnderbarrelShot { get; init; }

    /// <summary>The placed traps, mines and mortar flags by instance id.</summary>
    public Dictionary<short, Runnable> instancesMap { get; } = [];

    /// <summary>
    /// Throws until Initialize has run. Settings and map are stored as one pair, so neither can be
    /// present without the other.
    /// </summary>
    public AoeSettings aoe => Battle.Aoe;
    public MapShell map => Battle.Map;

    (AoeSettings Aoe, MapShell Map) Battle => battle ?? throw new InvalidOperationException("There is no battle yet.");

    public static string GetPoolKey(byte type) => type switch
    {
        AoeType.fragmentation => PoolKeys.Grenade,
        AoeType.smoke => PoolKeys.Smoke,
        AoeType.stun => PoolKeys.Stun,
        AoeType.molotov => PoolKeys.MolotovSplash,
        AoeType.poison => PoolKeys.Poison,
        AoeType.underbarrel => PoolKeys.Underbarrel,
        AoeType.rpg => PoolKeys.Rpg,
        AoeType.drone => PoolKeys.Drone,
        _ => "",
    };

    public void Initialize(AoeSettings aoe, MapShell map) => battle = (aoe, map);

    public void CreateAoeEffect(AoeInfo info, Vector3 aim)
    {
        var effect = Take(GetPoolKey(info.type));
        // Effect and weapon data together pick the setup, and a pair that matches no case is run
        // as it is. This has to precede RunAt, because Run copies lifeTime into the turn counter
        // and a reused copy still holds its previous value.
        switch (effect, aoe[info.weaponId])
        {
            case (SmokeRunnable cloud, SmokeGrenadeData smoke):
                cloud.lifeTime = smoke.lifeTime;
                break;
            case (SmokeRunnable cloud, PoisonGrenadeData poison):
                cloud.lifeTime = poison.lifeTime;
                break;
            // The aim's own height is replaced, so the drone is placed at y = 3 whatever height
            // was passed in.
            case (DroneRunnable drone, DroneData data):
                (drone.lifeTime, aim.Y) = (data.lifeTime, DroneHeight);
                break;
            case (MolotovRunnable splash, MolotovData molotov):
                // Hands over the pool rather than one flame, since the splash takes a copy for
                // each cell it lights, up to nine.
                splash.Aim(pool[PoolKeys.MolotovFire], map, info.cellId, molotov.lifeTime);
                break;
        }
        RunAt(effect, aim);
    }

    public void RunBullet(Vector3 source, ShotInfo info) =>
        ((Bullet)pool.GetObject(PoolKeys.Bullet)).Shot(info.Target, source, info.hit);

    public void CreateUnderbarrelShot(Node bone, int weaponId)
    {
        var shot = Take(PoolKeys.UnderbarrelShot);
        // Chosen for each shot, because a reused copy keeps the clip of its last use.
        shot.Node.Require<AudioSource>().Clip =
            weaponId == SilencedLauncher ? silenceUnderbarrelShot : normalUnderbarrelShot;
        shot.Node.SetParentAndReset(bone);
        shot.Run();
    }

    /// <summary>A splash that flies on in the direction of the shot.</summary>
    public void CreateBlood(Vector3 pos, Vector3 src)
    {
        var splash = Take(Rng.Pick(PoolKeys.Blood));
        // Only the yaw comes from the two points, so a difference in height between them does not
        // tilt the splash.
        splash.Node.Rotation = Rotations.Euler(0, Rotations.YawOf(pos - src), roll: 180);
        RunAt(splash, pos);
    }

    public void CreateMortarFireFlag(AoeInfo info, Vector3 aim) => Place(PoolKeys.MortarFlag, aim, info.instanceId);

    public void CreateMortarFire(Vector3 aim, short instanceId)
    {
        // Deactivating the flag frees it for its pool. An id with no entry is passed over and the
        // strike still plays.
        instancesMap.GetValueOrDefault(instanceId)?.Node.SetActive(false);
        RunAt(Take(PoolKeys.MortarFire), aim);
    }

    public void CreateTrap(Vector3 pos, short instanceId) => Place(PoolKeys.Trap, pos, instanceId).Name = "trap";

    public void CreateMine(Vector3 pos, short instanceId) => Place(PoolKeys.Mine, pos, instanceId).Name = "mine";

    public void ExplodeMine(Vector3 aim) => RunAt(Take(PoolKeys.Grenade), aim);

    static void RunAt(Runnable effect, Vector3 position)
    {
        // Set before Run activates the node, so that a reused copy does not appear where its last
        // use ended.
        effect.Node.Position = position;
        effect.Run();
    }

    /// <summary>
    /// The copy stays free until it is run, so a second Take of the same key before that can return
    /// the same one. The cast fails for pools of other objects, such as Bullet.
    /// </summary>
    Runnable Take(string key) => (Runnable)pool.GetObject(key);

    Node Place(string key, Vector3 position, short instanceId)
    {
        var placed = Take(key);
        RunAt(placed, position);
        // Add throws on an id that is already present, so each placed thing needs an id of its
        // own.
        instancesMap.Add(instanceId, placed);
        return placed.Node;
    }
}
