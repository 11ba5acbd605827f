/*
 * Builds a character's stats from its data and wires in the factors that change during battle. The
 * constructor attaches the shared FloatValue objects to the stats once; later methods only set
 * their values, and the next Calculate picks them up.
 */
namespace QuorvelLib.StatsModule;

/// <summary>All the numbers of one battle character.</summary>
public sealed class Stats
{
    /// <summary>
    /// Detection range is multiplied by obscurity, so a smaller number hides better: 0.8 takes a
    /// fifth off the range.
    /// </summary>
    const float BushObscurity = 0.8f;
    /// <summary>
    /// Applied to the chance still missing: an evasion of 0.1 in a bush becomes 0.1 + 0.9 * 0.2 =
    /// 0.28.
    /// </summary>
    const float BushEvasion = 0.2f;

    public HpStat hp;
    public readonly Stat speed;
    public readonly Stat evasion;
    public readonly Stat accuracy = new(1);
    public readonly Stat critChance;
    public readonly Stat critDamage;

    /// <summary>The share of a hit that the armour absorbs.</summary>
    public readonly Stat armor;

    /// <summary>What the armour can still absorb, in whole points.</summary>
    public float armorHp;

    public int armorClass;
    public int bonusArmorPiercing;
    public readonly Stat explosionProtection = new(0);
    public readonly Stat explosionBonus = new(0);
    public readonly Stat bonusDamage = new(0);
    public readonly Stat vision;
    public readonly Stat obscurity;
    public int initiative;

    /// <summary>Breaks ties between equal initiatives; set once, when the battle starts.</summary>
    public float deltaInitiative;

    public float defaultObscurity;
    public float lieDownObscurity;
    public float moveObscurity;
    public float coverEfficiency;
    public readonly FloatValue obscurityModifier = new(1);
    public readonly FloatValue bushObscurityMultiplier = new(1);
    public readonly FloatValue bushEvasionMultiplier = new(0);
    /// <summary>
    /// Stays 0, and accuracy with it, until CalculateAccuracy sets it.
    /// </summary>
    public readonly FloatValue weaponAccuracy = new(0);
    public readonly Behavior behavior = new();

    public Stats(CharacterData data)
    {
        hp = new HpStat(data.hp * HpStat.tenthsPerPoint);
        speed = new Stat(data.speed);
        evasion = new Stat(data.evasion);
        critChance = new Stat(data.critChance);
        critDamage = new Stat(data.critDamage);
        armor = new Stat(data.armor);
        armorHp = data.armorHp;
        armorClass = data.armorClass;
        vision = new Stat(data.vision);
        obscurity = new Stat(data.obscurity);
        initiative = data.initiative;
        // Kept apart from the stat because the stat's base value is replaced in battle;
        // SetDefaultObscurity restores it from here.
        defaultObscurity = data.obscurity;
        lieDownObscurity = data.lieDownObscurity;
        moveObscurity = data.moveObscurity;
        coverEfficiency = data.coverEfficiency;

        // Priority 0 puts the weapon's accuracy in ahead of modifiers with higher priorities, so a
        // later bonus is added to it rather than scaled by it.
        accuracy.Multiply(weaponAccuracy, priority: 0);
        obscurity.Multiply(bushObscurityMultiplier, priority: 3);
        obscurity.Multiply(obscurityModifier, priority: 2);
        evasion.AddOperation(new PlusChanceOperation(bushEvasionMultiplier, priority: 3));
    }

    /// <summary>The character's accuracy, given the weapon's own at the distance in question.</summary>
    public float CalculateAccuracy(float weaponAccuracy)
    {
        // The value stays set after the call, so reading accuracy directly gives the figure for
        // the last weapon and distance asked about.
        this.weaponAccuracy.value = weaponAccuracy;
        return accuracy.Calculate();
    }

    public void SetDefaultObscurity() => obscurity.baseValue = defaultObscurity;

    public void EnableBushBonus()
    {
        bushObscurityMultiplier.value = BushObscurity;
        bushEvasionMultiplier.value = BushEvasion;
    }

    /// <summary>
    /// Returns both factors to their neutral values, 1 for a product and 0 for an added chance, so
    /// the operations can stay attached.
    /// </summary>
    public void DisableBushBonus()
    {
        bushObscurityMultiplier.value = 1;
        bushEvasionMultiplier.value = 0;
    }

    /// <summary>
    /// Turpentine takes one turn off but leaves at least one: 3 becomes 2, and 1 stays 1.
    /// </summary>
    public int GetDebuffDuration(int duration) => behavior.turpentine ? Math.Max(duration - 1, 1) : duration;
}
