namespace QuorvelLib.Data;

/// <summary>What a battle item improves.</summary>
public static class ConsumableType
{
    public const byte none = 0;
    public const byte armorClass = 1;
    public const byte armorPercent = 2;
    public const byte armorPiercing = 11;
    public const byte damagePercent = 12;
}

/// <summary>One kind of battle item.</summary>
public sealed class ConsumableData : NamedData
{
    /// <summary>One of <see cref="ConsumableType"/>.</summary>
    public byte type;

    public short uid;
    public int cost;

    /// <summary>In minutes, before the workshop's factor.</summary>
    public float productionTime;

    public int intBonus;
    public float percentBonus;
}
