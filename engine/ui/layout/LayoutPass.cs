namespace Kestrane.Engine;

/// <summary>Something that gives its node's rectangle a natural size. Axis 0 is the width, axis 1 the height.</summary>
interface IContent
{
    float Measure(int axis);
}

/// <summary>Sizes and places a tree of rectangles: widths first, since a text's height depends on them.</summary>
static class LayoutPass
{
    static Node? forced;

    public static void Run(UiRect root)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            Measure(root, axis);
            Arrange(root, axis, placedByParent: false);
        }
    }

    /// <summary>Lays out the smallest tree that decides the size of the rectangle, as if it were active.</summary>
    public static void RunAround(UiRect rect)
    {
        var root = rect;
        while (root is not Canvas && root.Node.Parent?.Get<UiRect>() is { } parent && DependsOn(root, parent))
            root = parent;

        forced = rect.Node;
        Run(root);
        forced = null;
    }

    /// <summary>The rectangle of a child that takes part in its parent's layout and drawing.</summary>
    public static UiRect? Shown(Node child) =>
        (child.ActiveSelf || forced?.IsWithin(child) == true) && child.Rect is var rect and not Canvas ? rect : null;

    static bool DependsOn(UiRect rect, UiRect parent) =>
        rect.AnchorMin != rect.AnchorMax || (!rect.IgnoresLayout && parent.Node.Get<Layout>() is not null);

    static void Measure(UiRect rect, int axis)
    {
        var children = rect.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Shown(children[i]) is { } child)
                Measure(child, axis);
        }

        var length = rect.Size[axis];
        if (rect.IsAuto(axis) && rect is not Canvas)
        {
            var content = rect.Node.Get<Layout>() ?? rect.Node.Get<IContent>();
            length = MathF.Max(content?.Measure(axis) ?? 0, rect.MinSize[axis]);
        }

        rect.Wanted = rect.Wanted.WithElement(axis, length);
    }

    static void Arrange(UiRect rect, int axis, bool placedByParent)
    {
        if (!placedByParent && rect.IsAuto(axis))
            rect.Resize(axis, rect.Wanted[axis]);

        var layout = rect.Node.Get<Layout>();
        layout?.Arrange(axis);
        var children = rect.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Shown(children[i]) is { } child)
                Arrange(child, axis, layout is not null && !child.IgnoresLayout);
        }
    }
}
