namespace Kestrane;

/// <summary>A bar of separate pips, made under its own node.</summary>
public sealed class ItemsFillerPB : ProgressBar
{
    public required Template<Image> template { get; init; }
    public required Sprite filled { get; init; }
    public required Sprite empty { get; init; }
    public required float xOffset { get; init; }
    public required int maxItems { get; init; }

    /// <summary>Made on first use, since a screen may fill the bar before it is first shown.</summary>
    public IReadOnlyList<Image> items => field ??= [.. Enumerable.Range(0, maxItems).Select(CreateItem)];

    public override void SetFillAmount(float amount)
    {
        var count = MathF.Floor(maxItems * amount);
        for (var i = 0; i < items.Count; i++)
            items[i].Sprite = i < count ? filled : empty;
    }

    protected override void OnCreate() => _ = items;

    Image CreateItem(int index)
    {
        var item = template.Copy(Node);
        item.Rect.X += index * xOffset;
        item.Sprite = empty;
        return item;
    }
}
