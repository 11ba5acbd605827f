namespace Kestrane.MainMenu;

/// <summary>One slot of the home screen, holding the uid of a consumable or nothing.</summary>
public sealed class ItemSlot
{
    public required ItemType type { get; init; }
    public required Button button { get; init; }
    public required Image icon { get; init; }
    public required Label count { get; init; }

    /// <summary>Shown in the icon's place while the slot is empty.</summary>
    public required Node emptyMark { get; init; }

    public int item { get; set; } = PlayerData.none;

    public string ItemName => item < 0 ? "none" : KsData.data.consumables[item].name;

    /// <summary>Shows the item, or empties the slot if the player has run out of it.</summary>
    public void Refresh(ConsumablesIcons icons)
    {
        var owned = ItemTypes.Of(item) == type ? Game.pData.GetConsumable((short)item) : null;
        icon.Enabled = owned is not null;
        count.Node.SetActive(owned is not null);
        emptyMark.SetActive(owned is null);
        if (owned is null)
            item = PlayerData.none;
        else
            (icon.Sprite, count.Text) = (icons.GetIcon(item), $"x{owned.count}");
    }
}
