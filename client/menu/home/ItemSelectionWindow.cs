/*
 * Lets the player pick a consumable for one slot and hands the result to a callback. Show lists
 * the owned items of the requested type and preselects the current one; row clicks then change
 * selected, and the take button passes it on. The callback's owner closes the window after a take,
 * while the close button and the fader close it here.
 */
namespace Kestrane.MainMenu;

/// <summary>An owned consumable in the chooser, with what it does.</summary>
public sealed class BattleItemView : TMItemView
{
    public required Label itemName { get; init; }
    public required Label effect { get; init; }
}

/// <summary>Lists the owned consumables of one kind, to put one into its slot or to empty the slot.</summary>
public sealed class ItemSelectionWindow : Component
{
    Action<int>? OnTakeItem;

    public required ConsumablesIcons icons { get; init; }
    public required SelectionList<BattleItemView> list { get; init; }
    public required Fader fader { get; init; }
    public required Label title { get; init; }
    public required ButtonView take { get; init; }
    public required ButtonView close { get; init; }
    public required Label warnMsg { get; init; }

    public int selected { get; private set; }

    public void Show(ItemType type, Action<int> onTakeItem, int current)
    {
        (OnTakeItem, selected) = (onTakeItem, PlayerData.none);
        title.Text = Loc.GetText(type == ItemType.armor ? "M_ARMOR_ITEM" : "M_AMMO_ITEM");
        take.SetOnClick(OnTakeClick);
        close.SetOnClick(OnFaderClick);
        list.OnSelectionChanged = OnSelectionChanged;
        foreach (var item in Game.pData.consumables.Where(item => ItemTypes.Of(item.uid) == type))
            AddItem(item);

        list.Unselect();
        // The slot may hold an item that is not in the list, or nothing; then no row is selected.
        if (list.FindById(current) is { } row)
            list.Select(row.index);
        warnMsg.Node.SetActive(list.Count == 0);
        fader.Show(OnFaderClick);
        Node.SetActive(true);
    }

    public void Hide()
    {
        list.OnHide();
        fader.Hide();
        Node.SetActive(false);
    }

    void AddItem(PlayerData.Consumable item)
    {
        var data = KsData.data.consumables[item.uid];
        var row = list.AddItem(item.uid);
        row.icon.Sprite = icons.GetIcon(item.uid);
        row.countText.Text = $"x{item.count}";
        row.itemName.Text = data.name;
        row.effect.Text = ConsumableText.Bonus(data);
    }

    void OnSelectionChanged(SelectableItem row)
    {
        // A second click on the same row undoes the choice, which is how a slot gets emptied. With
        // 7 selected, clicking 7 gives none, and clicking 9 gives 9.
        selected = selected == row.id ? PlayerData.none : row.id;
        if (selected == PlayerData.none)
            list.Unselect();
    }

    void OnTakeClick()
    {
        // With rows present, none is a valid answer and empties the slot. With no rows there was
        // nothing to choose from, so the button only closes the window and the callback is not
        // called.
        if (list.Count > 0)
            OnTakeItem?.Invoke(selected);
        else
            OnFaderClick();
    }

    void OnFaderClick()
    {
        Metrics.Instance.CloseItemSelectionWindow();
        Hide();
    }
}
