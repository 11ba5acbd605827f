namespace Kestrane.MainMenu;

/// <summary>Copies of a template, of which a marker shows the one that was picked.</summary>
public sealed class SelectionList<T> : Component where T : SelectableItem
{
    readonly List<T> list = [];

    public required Template<T> template { get; init; }

    /// <summary>The row, column or grid that takes the items.</summary>
    public required Node content { get; init; }

    /// <summary>The marker. It is moved under the selected item, so it should stretch over its parent.</summary>
    public required Node selection { get; init; }

    public Action<T>? OnSelectionChanged { get; set; }
    public T? selected { get; private set; }
    public int Count => list.Count;

    public IReadOnlyList<T> GetList() => list;

    public T ItemByIndex(int i) => list[i];

    public T? FindById(int id) => list.Find(item => item.id == id);

    public T AddItem(int id)
    {
        var item = template.Copy(content);
        (item.id, item.index, item.OnPointerClick) = (id, list.Count, OnSelectItem);
        list.Add(item);
        return item;
    }

    public void Select(int index)
    {
        selected = list[index];
        selection.SetParent(selected).SetActive(true);
        OnSelectionChanged?.Invoke(selected);
    }

    public void OnSelectItem(SelectableItem item) => Select(item.index);

    public void Unselect()
    {
        selected = null;
        TakeMarkerBack();
    }

    /// <summary>Destroys the items. <see cref="selected"/> stays, so an owner can pick the same id again.</summary>
    public void ClearList()
    {
        TakeMarkerBack();
        list.DiscardAll();
    }

    public void OnHide() => ClearList();

    void TakeMarkerBack() => selection.SetActive(false).SetParent(Node);
}
