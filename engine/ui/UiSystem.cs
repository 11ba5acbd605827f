/*
 * Walks the trees of the running canvases, in drawing order for Render and in reverse for NodeAt,
 * so that what is painted last is the first to be hit. Draw and Hit recurse alike, carrying a
 * matrix from local units to the screen. Neither Render nor NodeAt calls LayOut, so their caller
 * has to run it first when the layout must be current. Render fills one shared list, which the
 * next call overwrites.
 */
namespace Kestrane.Engine;

/// <summary>Walks the canvases: lays them out, draws them and finds what lies under a point.</summary>
public static class UiSystem
{
    static readonly DrawList list = new();

    /// <summary>The quads of everything that is shown, valid until the next call.</summary>
    public static DrawList Render()
    {
        // Drawing can paint new pictures, and a full atlas then begins anew, which voids the
        // patches in quads already listed; the second pass fetches them again.
        var generation = Atlas.Generation;
        DrawCanvases();
        if (generation != Atlas.Generation)
            DrawCanvases();
        return list;
    }

    /// <summary>The topmost node that catches the pointer at a screen point.</summary>
    public static Node? NodeAt(Vector2 screenPoint)
    {
        for (var i = Canvas.Running.Count - 1; i >= 0; i--)
        {
            if (Hit(Canvas.Running[i], Canvas.Running[i].ToScreen, screenPoint) is { } node)
                return node;
        }

        return null;
    }

    /// <summary>The running component of a kind that is drawn last.</summary>
    internal static T? Topmost<T>() where T : class =>
        Canvas.Running
            .SelectMany(canvas => canvas.Node.Tree().Where(node => node.InParents<Canvas>() == canvas))
            .SelectMany(node => node.Components)
            .LastOrDefault(component => component is T && component.IsRunning) as T;

    internal static void LayOut()
    {
        for (var i = 0; i < Canvas.Running.Count; i++)
            LayoutPass.Run(Canvas.Running[i]);
    }

    static void DrawCanvases()
    {
        list.Clear();
        // Clear resets the clip to everything, so the screen's bounds must be set after it.
        list.Clip = new Rect(Vector2.Zero, Screen.Size);
        for (var i = 0; i < Canvas.Running.Count; i++)
            Draw(Canvas.Running[i], Canvas.Running[i].ToScreen, Color.White);
    }

    static void Draw(UiRect rect, in Matrix3x2 toScreen, Color tint)
    {
        // Opacity multiplies down the tree: 0.5 inside 0.5 leaves 0.25, and zero drops the whole
        // subtree.
        tint *= rect.StateTint.WithAlpha(rect.StateTint.A * rect.Opacity);
        if (tint.A <= 0 || toScreen.GetDeterminant() == 0)
            return;

        var area = rect.Area;
        var outerClip = list.Clip;
        // The rectangle's own graphics come before the clip narrows, so only its children are cut
        // to this area.
        DrawGraphics(rect.Node, area, toScreen, tint);
        if (rect.ClipsChildren)
            list.Clip = outerClip.Intersect(area.Transform(toScreen));

        var children = rect.Node.Children;
        for (var i = 0; i < children.Count && !list.Clip.IsEmpty; i++)
        {
            if (LayoutPass.Shown(children[i]) is { } child)
                Draw(child, child.ToParent(area) * toScreen, tint);
        }

        list.Clip = outerClip;
    }

    static void DrawGraphics(Node node, Rect area, in Matrix3x2 toScreen, Color tint)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, IsClear: false } graphic
                && graphic.Reach(area).Transform(toScreen).Overlaps(list.Clip))
                graphic.Draw(new Pen(list, toScreen, Canvas.PixelsPerUnit, tint), area);
        }
    }

    static Node? Hit(UiRect rect, in Matrix3x2 toScreen, Vector2 point)
    {
        if (rect.PassesPointer || !Matrix3x2.Invert(toScreen, out var toLocal))
            return null;

        var area = rect.Area;
        var inside = area.Contains(Vector2.Transform(point, toLocal));
        // Without clipping, a child may stick out of its parent and still be hit, so a miss here
        // ends the search only for clipping rectangles.
        if (rect.ClipsChildren && !inside)
            return null;

        var children = rect.Node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (LayoutPass.Shown(children[i]) is { } child
                && Hit(child, child.ToParent(area) * toScreen, point) is { } node)
                return node;
        }

        // The children had their turn first, as they are drawn over this one.
        return inside && CatchesPointer(rect.Node) ? rect.Node : null;
    }

    static bool CatchesPointer(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { Enabled: true } and (IPointerTarget or Graphic { CatchesPointer: true }))
                return true;
        }

        return false;
    }
}
