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
}
