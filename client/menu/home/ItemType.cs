namespace Kestrane.MainMenu;

/// <summary>The two kinds of item that a mercenary takes into battle.</summary>
public enum ItemType { none, armor, ammunition }

/// <summary>Sorts the consumables into their kinds.</summary>
public static class ItemTypes
{
    public static ItemType Of(int uid) => KsData.data.consumables.dict.GetValueOrDefault(uid)?.type switch
    {
        ConsumableType.armorClass or ConsumableType.armorPercent => ItemType.armor,
        ConsumableType.armorPiercing or ConsumableType.damagePercent => ItemType.ammunition,
        _ => ItemType.none,
    };

    /// <summary>What an item does, in a few words.</summary>
    public static string? EffectOf(ConsumableData item) => item.type switch
    {
        ConsumableType.armorClass => Loc.GetTextFormat("M_ITEM_ARMOR_CLASS", item.intBonus),
        ConsumableType.armorPercent => Loc.GetTextFormat("M_ITEM_ARMOR", Maths.RoundToInt(item.percentBonus * 100)),
        ConsumableType.armorPiercing => Loc.GetTextFormat("M_ITEM_PIERCING", item.intBonus),
        ConsumableType.damagePercent => Loc.GetTextFormat("M_ITEM_DAMAGE", Maths.RoundToInt(item.percentBonus * 100)),
        _ => null,
    };
}
