namespace QuorvelLib.Data;

/// <summary>A passive tuned by a single number.</summary>
public sealed class FloatValuePD : PassiveData
{
    public float value;
}

/// <summary>More frequent and stronger critical hits.</summary>
public sealed class CritShotPD : PassiveData
{
    public float chance;
    public float power;
}

/// <summary>Changes to obscurity, vision and evasion.</summary>
public sealed class CamouflagePD : PassiveData
{
    public float obscurity;
    public float vision;
    public float evasion;
}

/// <summary>Better aim, and double damage to badly wounded enemies.</summary>
public sealed class LiquidatorPD : PassiveData
{
    public float hpLimit;
    public float accuracy;
    public float critChance;
}

/// <summary>A bonus to initiative.</summary>
public sealed class InitiativePD : PassiveData
{
    public int value;
}

/// <summary>More damage at close range.</summary>
public sealed class InvisibilityPD : PassiveData
{
    public float distance;
    public float bonusDamage;
}

/// <summary>Damage that grows with the character's own wounds.</summary>
public sealed class MasochistPD : PassiveData
{
    public float hpLimit;
    public float coeff;
}

/// <summary>More hit points.</summary>
public sealed class ConstitutionPD : PassiveData
{
    public int bonusHp;
}

/// <summary>A higher armour class and protection from blasts.</summary>
public sealed class ArmorPD : PassiveData
{
    public int bonusArmorClass;
    public float explosionProtection;
}

/// <summary>A chance of a second shot.</summary>
public sealed class DoubleShotPD : PassiveData
{
    public int coolDown;
    public float chance;
}

/// <summary>A chance of extra armour at the start of a turn.</summary>
public sealed class PreparationPD : PassiveData
{
    public int coolDown;
    public float chance;
    public float armor;
}

/// <summary>A larger magazine.</summary>
public sealed class InReservePD : PassiveData
{
    public int expandShots;
}

/// <summary>More damage while wounded.</summary>
public sealed class ShootingOnIntuitionPD : PassiveData
{
    public float hpLimit;
    public float coeff;
}

/// <summary>Rounds that pierce and hurt more.</summary>
public sealed class KillerBulletsPD : PassiveData
{
    public int bonusArmorPenetration;
    public float bonusDamage;
}

/// <summary>Speed and critical hits while healthy.</summary>
public sealed class FreshSpiritPD : PassiveData
{
    public float hpLimit;
    public float speed;
    public float critChance;
    public float critDamage;
}

/// <summary>Heals its owner whenever a team-mate nearby is shot.</summary>
public sealed class CompassivePD : PassiveData
{
    public int restoreHp;
    public float distance;
}

/// <summary>More damage and more critical hits.</summary>
public sealed class SteelNervesPD : PassiveData
{
    public float bonusDamage;
    public float critChance;
}

/// <summary>Heavy rounds against armoured targets.</summary>
public sealed class RhinoHuntPD : PassiveData
{
    public int bonusArmorPenetration;
    public float bonusDamage;
}

/// <summary>More accuracy for its owner and the team-mates near him.</summary>
public sealed class HopeOfTheTeamPD : PassiveData
{
    public float distance;
    public float accuracy;
}

/// <summary>A hasty second shot at an enemy who stands near the first target.</summary>
public sealed class JustifiedRisksPD : PassiveData
{
    public float distance;
    public float xAccuracy;
    public float xDamage;
}

/// <summary>Sight and critical chance after a kill.</summary>
public sealed class ThirstOfBloodPD : PassiveData
{
    public float xVision;
    public float critChance;
    public int duration;
}

/// <summary>A chance to make the target bleed.</summary>
public sealed class BleedingPD : PassiveData
{
    public float chance;
    public float dmgPercent;
    public int duration;
}

/// <summary>Critical hits that slow the target down.</summary>
public sealed class RustyShellsPD : PassiveData
{
    public float xSpeed;
    public int initiativePenalty;
    public int duration;
    public int coolDown;
}
