namespace QuorvelLib.Data;

/// <summary>Longer sight for some turns.</summary>
public sealed class BinocularsAd : AbilityData
{
    public float xVision;
    public int affectTurns;
}

/// <summary>A bonus to evasion.</summary>
public sealed class EvasionAd : AbilityData
{
    public float bonusEvasion;
    public int affectTurns;
}

/// <summary>A bonus to evasion and speed.</summary>
public sealed class AssaultAd : AbilityData
{
    public float bonusEvasion;
    public float bonusSpeed;
    public int affectTurns;
}

/// <summary>Stronger armour, with a chance to absorb a whole hit.</summary>
public sealed class IncArmorAd : AbilityData
{
    public float bonusArmor;
    public float fullyAbsorbedChance;
}

/// <summary>Makes the character harder to see.</summary>
public sealed class MaskingAd : AbilityData
{
    public float xObscurity;
    public int affectTurns;
}

/// <summary>Higher speed for some turns.</summary>
public sealed class SprintAd : AbilityData
{
    public float xSpeed;
    public int affectTurns;
}

/// <summary>Better aim and sight until the character moves.</summary>
public sealed class TakePositionAd : AbilityData
{
    public float bonusAccuracy;
    public float xVision;
}

/// <summary>Restores whole hit points.</summary>
public sealed class MedicineAd : AbilityData
{
    public int restoreHp;
}

/// <summary>Lying prone.</summary>
public sealed class LieDownAd : AbilityData
{
    public float bonusEvasion;
}

/// <summary>A knife attack.</summary>
public sealed class StabAd : AbilityData
{
    public float minDmg;
    public float maxDmg;
    public int armorPenetration;
    public int bonusInitiative;
}

/// <summary>Makes an enemy easier to hit.</summary>
public sealed class MarkerAd : AbilityData
{
    public float xAccuracy;
    public int affectTurns;
}

/// <summary>Draws enemy fire, with a bonus to armour.</summary>
public sealed class ProvocationAd : AbilityData
{
    public float bonusArmor;
}
