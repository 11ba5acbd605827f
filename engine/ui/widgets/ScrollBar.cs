namespace Kestrane.Engine;

/// <summary>The track beside a scroll view, with a thumb that shows and moves it. It hides while all fits.</summary>
public sealed class ScrollBar : Component, IDraggable
{
    const float ShortestThumb = 0.08f;

    public required ScrollView View { get; init; }

    /// <summary>A child that is stretched over the track.</summary>
    public required UiRect Thumb { get; init; }

    int Axis => View.Vertical ? 1 : 0;

    float ThumbShare => MathF.Max(ShortestThumb, 1 - View.Range[Axis] / View.Content.Size[Axis]);

    public void OnDrag(PointerEvent pointer)
    {
        var travel = Node.Rect.ScreenArea.Size[Axis] * (1 - ThumbShare);
        if (travel > 0)
            View.Offset += pointer.Delta * new Vector2(1, -1) * View.Range / travel;
    }

    protected override void OnEnable() => Node.Rect.Opacity = 0;

    protected override void OnLateUpdate()
    {
        var needed = View.Range[Axis] >= 1 && (View.Vertical || View.Horizontal);
        (Node.Rect.Opacity, Node.Rect.PassesPointer) = (needed ? 1 : 0, !needed);
        if (!needed)
            return;

        var scrolled = Maths.Clamp01(View.Offset[Axis] / View.Range[Axis]);
        var start = (View.Vertical ? 1 - scrolled : scrolled) * (1 - ThumbShare);
        Thumb.AnchorMin = Vector2.Zero.WithElement(Axis, start);
        Thumb.AnchorMax = Vector2.One.WithElement(Axis, start + ThumbShare);
    }
}
