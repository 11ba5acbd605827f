namespace QuorvelLib;

/// <summary>One planned shot: a shot ability's numbers combined with the weapon that fires it.</summary>
public sealed record ShotDetails
{
    public required byte abilityId { get; init; }

    public required Weapon weapon { get; init; }

    public int apCost { get; init; }

    public int ammoCost { get; init; }

    public float xAccuracy { get; init; } = 1f;

    public float xDamage { get; init; } = 1f;

    public int bonusArmorPenetration { get; init; }

    /// <summary>The strength of the shot's after-effect, where it has one.</summary>
    public float arg1 { get; init; }

    public int duration { get; init; }
}
