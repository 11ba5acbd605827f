namespace QuorvelLib.Data;

/// <summary>One loot line of a box.</summary>
public sealed class LootboxItem
{
    public enum Type
    {
        weapon = 0,
        parts = 1,
        concreteWeapon = 3,
        mercParts = 5,
        mercenary = 6,
        currency = 10,
    }

    public Type type;

    /// <summary>The grade pool of a weapon or parts line.</summary>
    public int grade;

    /// <summary>The weapon, character or currency of a concrete line.</summary>
    public short uid;

    /// <summary>The draws of a weapon or parts line; the least amount of the others.</summary>
    public int count;

    public int maxCount;
    public float chance;
}
