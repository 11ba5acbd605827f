/*
 * Turns a click on a tab, or a call to Select, into a moved highlight and a callback with the
 * category. Initialize must run first, as it gives the tabs their ids.
 */
namespace Kestrane.MainMenu;

/// <summary>The tabs of the five weapon categories.</summary>
public sealed class WeaponToolbar : Component
{
    Action<int>? OnSelectionChanged;

    public required IReadOnlyList<SelectableItem> items { get; init; }
    public required Node selection { get; init; }

    public void Initialize(Action<int> onCategory)
    {
        OnSelectionChanged = onCategory;
        foreach (var (i, item) in items.Index())
            (item.index, item.id, item.OnPointerClick) = (i, Weapon.pp + i, OnSelectCategory);
    }

    /// <summary>
    /// Undoes the offset that Initialize added: category Weapon.pp + 2 is items[2].
    /// </summary>
    public void Select(int category) => OnSelectCategory(items[category - Weapon.pp]);

    void OnSelectCategory(SelectableItem item)
    {
        selection.SetParent(item);
        OnSelectionChanged?.Invoke(item.id);
    }
}
