/*
 * Builds a single node that carries both the ammo factory and its object pool, which gets from
 * Pools a table pairing each key with the method that makes its effect.
 */
namespace Kestrane.Assets;

/// <summary>The battle's effect factory with all its pools.</summary>
public static class BattleEffects
{
    public static AmmoFactory Build()
    {
        var node = new Node("Effects");
        return node.Add(new AmmoFactory
        {
            pool = node.Add(new ObjectPool { pools = Pools() }),
            normalUnderbarrelShot = EffectSounds.Launcher,
            silenceUnderbarrelShot = EffectSounds.SilencedLauncher,
        });
    }

    /// <summary>
    /// PoolKeys.Blood is spread into one entry per key, whose lambda captures that key's index as
    /// the variant, so the third key creates Blood(2). The length of that list thus sets how many
    /// variants Gunfire.Blood must cope with.
    /// </summary>
    static List<Pool> Pools() =>
    [
        new(PoolKeys.Bullet, Gunfire.Tracer, 12),
        new(PoolKeys.UnderbarrelShot, Gunfire.LauncherShot, 1),
        .. PoolKeys.Blood.Select((key, variant) => new Pool(key, () => Gunfire.Blood(variant), 1)),
        new(PoolKeys.Grenade, Blasts.Grenade, 2),
        new(PoolKeys.Underbarrel, Blasts.Underbarrel, 1),
        new(PoolKeys.Rpg, Blasts.Rocket, 1),
        new(PoolKeys.MortarFire, Blasts.Mortar, 1),
        new(PoolKeys.Stun, Blasts.Stun, 1),
        new(PoolKeys.Smoke, Hazards.SmokeCloud, 2),
        new(PoolKeys.Poison, Hazards.GasCloud, 1),
        new(PoolKeys.MolotovSplash, Hazards.Splash, 1),
        new(PoolKeys.MolotovFire, Hazards.Flame, 9),
        new(PoolKeys.Drone, Devices.Drone, 1),
        new(PoolKeys.MortarFlag, Devices.MortarFlag, 1),
        new(PoolKeys.Trap, Devices.Trap, 3),
        new(PoolKeys.Mine, Devices.Mine, 2),
    ];
}
