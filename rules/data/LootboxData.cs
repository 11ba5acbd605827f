namespace QuorvelLib.Data;

/// <summary>The shop tab that a lootbox belongs to.</summary>
public static class LootboxType
{
    public const int other = 0;
    public const int currency = 1;
    public const int weapons = 2;
    public const int mercenaries = 3;
}

/// <summary>The game's two currencies.</summary>
public static class CurrencyType
{
    public const int soft = 0;
    public const int hard = 1;
}

/// <summary>One kind of lootbox.</summary>
public sealed class LootboxData : NamedData
{
    /// <summary>The id of the box given for level 1; each further level takes the next id.</summary>
    public const int lvlStartId = 10000;

    public int myId;

    /// <summary>The packaged object under "Lootbox/" that shows the box.</summary>
    public string prefab = "";

    /// <summary>One of <see cref="LootboxType"/>.</summary>
    public int type;

    public int softCost;
    public int hardCost;
    public LootboxItem[] loot = [];
}
