namespace QuorvelLib;

/// <summary>A grenade, launcher or mine.</summary>
public class ExplosionAW(ExplosionData data) : AoeWeapon(data)
{
    public readonly int armorPenetration = data.armorPenetration;
    public readonly DamageStat damage = new(data.minDmg, data.maxDmg);
    public readonly Curve dmgDecrease = new(data.dmgDecrease);
    public readonly float minRange = data.minRange;
}

/// <summary>A call for a mortar shell.</summary>
public sealed class MortarFireAW(MortarFireData data) : ExplosionAW(data)
{
    public readonly int delay = data.delay;
}

/// <summary>A smoke grenade.</summary>
public sealed class SmokeAW(SmokeGrenadeData data) : AoeWeapon(data)
{
    public readonly int lifeTime = data.lifeTime;
}

/// <summary>A grenade that spoils the aim of those near it.</summary>
public sealed class StunAW(StunGrenadeData data) : AoeWeapon(data)
{
    public readonly float xAccuracy = data.xAccuracy;
}

/// <summary>A bottle that sets the ground on fire.</summary>
public sealed class MolotovAW(MolotovData data) : AoeWeapon(data)
{
    public readonly int lifeTime = data.lifeTime;
    public readonly float dmgPerTick = data.dmgPerTick;
}

/// <summary>A gas grenade.</summary>
public sealed class PoisoningAW(PoisonGrenadeData data) : AoeWeapon(data)
{
    public readonly int lifeTime = data.lifeTime;
    public readonly float dmgPerTick = data.dmgPerTick;
    public readonly float xAccuracy = data.xAccuracy;
    public readonly int durationOfEffect = data.durationOfEffect;
}

/// <summary>A set of three traps.</summary>
public sealed class TrapAW(TrapData data) : AoeWeapon(data)
{
    public readonly int armorPenetration = data.armorPenetration;
    public readonly DamageStat damage = new(data.minDmg, data.maxDmg);
    public readonly float xSpeed = data.xSpeed;
    public readonly int durationOfEffect = data.durationOfEffect;
}

/// <summary>A scouting drone.</summary>
public sealed class DroneAW(DroneData data) : AoeWeapon(data)
{
    public readonly int lifeTime = data.lifeTime;
}
