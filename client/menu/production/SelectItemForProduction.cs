/*
 * Show fills the list with the consumables whose type is among those asked for, selects the first
 * and opens the window. A selection stores the row's id and decides whether take can be pressed;
 * take hands that id to the caller's callback.
 */
namespace Kestrane.MainMenu;

/// <summary>The window in which the player chooses the combat item to make.</summary>
public sealed class SelectItemForProduction : Component
{
    int selected;

    public required Button take { get; init; }
    public required Button close { get; init; }
    public required ConsumablesIcons icons { get; init; }
    public required SelectionList<CraftItemView> list { get; init; }
    public required Fader fader { get; init; }

    public void Show(IReadOnlyCollection<byte> types, Action<int> OnTakeItem)
    {
        // The lambda reads selected at the click, so it passes on the latest choice and not the
        // one held now.
        take.SetOnClick(() => OnTakeItem(selected));
        close.SetOnClick(HideByFader);
        // Set before Select(0) below, so that the first selection can already reach it.
        list.OnSelectionChanged = OnSelectionChanged;
        foreach (var cd in KsData.data.consumables.dict.Values.Where(cd => types.Contains(cd.type)))
            AddItem(cd);
        if (list.Count > 0)
            list.Select(0);
        Node.SetActive(true);
        fader.Show(HideByFader);
    }

    /// <summary>
    /// Serves both the close button and the fader; it reports the closing to the metrics, which a
    /// plain Hide does not.
    /// </summary>
    public void HideByFader()
    {
        Metrics.Instance.CloseItemSelectionWindow();
        Hide();
    }

    public void Hide()
    {
        list.OnHide();
        Node.SetActive(false);
        fader.Hide();
    }

    void AddItem(ConsumableData cd)
    {
        var item = list.AddItem(cd.uid);
        item.icon.Sprite = icons.GetIcon(cd.uid);
        item.title.Text = cd.name;
        item.bonus.Text = ConsumableText.Bonus(cd);
        item.cost.Text = CurrencyText.Soft(cd.cost);
    }

    void OnSelectionChanged(CraftItemView item)
    {
        selected = item.id;
        // A balance equal to the cost is enough.
        take.Interactable = Game.pData.soft >= KsData.data.consumables[selected].cost;
    }
}

/// <summary>An item that the workshop can make.</summary>
public sealed class CraftItemView : SelectableItem
{
    public required Image icon { get; init; }
    public required Label title { get; init; }
    public required Label bonus { get; init; }
    public required Label cost { get; init; }
}
