namespace Kestrane.MainMenu;

/// <summary>An entry of a <see cref="SelectionList{T}"/>. A press that turns into a scroll does not pick it.</summary>
public class SelectableItem : Component, IPressable
{
    public int id { get; set; }
    public int index { get; set; }
    public bool interactable { get; set; } = true;
    public Action<SelectableItem>? OnPointerClick { get; set; }

    void IPressable.OnPointerClick(PointerEvent pointer)
    {
        if (interactable)
            OnPointerClick?.Invoke(this);
    }
}

/// <summary>A list entry that shows an icon with a count.</summary>
public class TMItemView : SelectableItem
{
    public required Image icon { get; init; }
    public required Label countText { get; init; }
}
