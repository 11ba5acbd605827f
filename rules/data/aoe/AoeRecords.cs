namespace QuorvelLib.Data;

/// <summary>A blast: fragmentation grenade, underbarrel, rocket or mine.</summary>
public class ExplosionData : AoeData
{
    public int armorPenetration;
    public float minDmg;
    public float maxDmg;
    public float minRange;

    /// <summary>Pairs of distance and damage factor.</summary>
    public float[] dmgDecrease = [0, 1, 3, 0.2f];
}

/// <summary>A blast that arrives at the end of the next turn, whatever its delay says.</summary>
public sealed class MortarFireData : ExplosionData
{
    public int delay;
}

/// <summary>A cloud that blocks sight.</summary>
public sealed class SmokeGrenadeData : AoeData
{
    public int lifeTime;
}

/// <summary>A flash that spoils the aim.</summary>
public sealed class StunGrenadeData : AoeData
{
    public float xAccuracy;
}

/// <summary>A patch of fire.</summary>
public sealed class MolotovData : AoeData
{
    public float dmgPerTick;
    public int lifeTime;
}

/// <summary>A cloud that hurts and spoils the aim.</summary>
public sealed class PoisonGrenadeData : AoeData
{
    public float dmgPerTick;
    public float xAccuracy;
    public int lifeTime;
    public int durationOfEffect;
}

/// <summary>A trap that wounds and slows.</summary>
public sealed class TrapData : AoeData
{
    public int armorPenetration;
    public float minDmg;
    public float maxDmg;
    public float xSpeed;
    public int durationOfEffect;
}

/// <summary>A drone that reveals the enemies below it.</summary>
public sealed class DroneData : AoeData
{
    public int delay;
    public int lifeTime;
}
