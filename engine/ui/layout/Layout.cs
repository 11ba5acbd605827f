namespace Kestrane.Engine;

/// <summary>Where children go in spare room. Start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Children with no size of their own fill the room; the others are centred.</summary>
    Stretch,
}

/// <summary>Places the active children of its node, except those that ignore layout.</summary>
public abstract class Layout : Component, IContent
{
    public Edges Padding { get; set; }
    public float Gap { get; set; }

    /// <summary>The children to place, as found by the last measuring.</summary>
    private protected List<UiRect> Items { get; } = [];

    float IContent.Measure(int axis)
    {
        FindItems();
        return MeasureItems(axis) + Padding.Total[axis];
    }

    internal void Arrange(int axis)
    {
        FindItems();
        ArrangeItems(axis, Node.Rect.Size[axis] - Padding.Total[axis]);
    }

    private protected static float Offset(Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };

    private protected abstract float MeasureItems(int axis);

    private protected abstract void ArrangeItems(int axis, float room);

    /// <summary>Puts an item at a distance from the left or top padding.</summary>
    private protected void Place(UiRect item, int axis, float start, float length)
    {
        item.AnchorMin = item.AnchorMax = Anchor.TopLeft;
        item.Resize(axis, length);
        start += Padding.Leading[axis];
        if (axis == 0)
            item.X = start + length * item.Pivot.X;
        else
            item.Y = -start - length * (1 - item.Pivot.Y);
    }

    void FindItems()
    {
        Items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (LayoutPass.Shown(Node.Children[i]) is { IgnoresLayout: false } item)
                Items.Add(item);
        }
    }
}
