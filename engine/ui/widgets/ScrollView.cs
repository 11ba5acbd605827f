namespace Kestrane.Engine;

/// <summary>Shows a part of a larger child, moved by dragging or by the wheel.</summary>
public sealed class ScrollView : Component, IDraggable, IScrollable
{
    const float UnitsPerNotch = 90;
    const float GlidePerSecond = 14;
    const float FlingSeconds = 0.12f;

    /// <summary>From a scroll offset, which grows rightwards and downwards, to the content's movement.</summary>
    static readonly Vector2 Direction = new(-1, 1);

    Vector2 glide;
    Vector2 dragSpeed;
    Vector2 reported;

    /// <summary>Raised with <see cref="Offset"/> whenever that has changed.</summary>
    public event Action<Vector2>? OnScrolled;

    /// <summary>A child of this node. While smaller than the view, it keeps to the side of its pivot.</summary>
    public required UiRect Content { get; init; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; }

    /// <summary>How far the content can move on each axis.</summary>
    public Vector2 Range => Vector2.Max(Content.Size - Node.Rect.Size, Vector2.Zero);

    /// <summary>How much of the content lies beyond the left and the top edge.</summary>
    public Vector2 Offset
    {
        get => Direction
            * (Content.LocalPosition + Content.Area.At(Anchor.TopLeft) - Node.Rect.Area.At(Anchor.TopLeft));
        set
        {
            Content.LayOutNow();
            Node.Rect.LayOutNow();
            glide = Vector2.Zero;
            MoveTo(value);
        }
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void ScrollToStart() => Offset = Vector2.Zero;

    public void ScrollToEnd() => Offset = new Vector2(float.MaxValue);

    /// <summary>Scrolls just far enough to show a rectangle inside the content.</summary>
    public void Reveal(UiRect item)
    {
        item.LayOutNow();
        var (view, area) = (Node.Rect.Area, item.ScreenArea);
        var before = view.Min - Node.Rect.ScreenToLocal(area.Min);
        var beyond = view.Max - Node.Rect.ScreenToLocal(area.Max);
        Offset += (Vector2.Max(before, Vector2.Zero) + Vector2.Min(beyond, Vector2.Zero)) * Direction;
    }

    public void OnDrag(PointerEvent pointer)
    {
        var step = pointer.Delta / Canvas.PixelsPerUnit * Direction;
        (glide, dragSpeed) = (Vector2.Zero, step / MathF.Max(Clock.RealDelta, 0.001f));
        MoveTo(Offset + step);
    }

    public void OnDragEnd(PointerEvent pointer) => glide = dragSpeed * FlingSeconds;

    public void OnWheel(float notches) => glide -= (Vertical ? Vector2.UnitY : Vector2.UnitX) * notches * UnitsPerNotch;

    protected override void OnCreate() => Node.Rect.ClipsChildren = true;

    protected override void OnDisable() => glide = Vector2.Zero;

    protected override void OnLateUpdate()
    {
        var share = 1 - MathF.Exp(-GlidePerSecond * Clock.RealDelta);
        var step = glide.LengthSquared() < 1 ? glide : glide * share;
        glide -= step;
        dragSpeed *= 1 - share;
        MoveTo(Offset + step);
        if (Vector2.DistanceSquared(reported, Offset) < 0.0001f)
            return;
        reported = Offset;
        OnScrolled?.Invoke(reported);
    }

    void MoveTo(Vector2 offset)
    {
        var shortfall = Vector2.Min(Content.Size - Node.Rect.Size, Vector2.Zero);
        var rest = shortfall * new Vector2(Content.Pivot.X, 1 - Content.Pivot.Y);
        Content.AnchoredPosition += (Vector2.Clamp(offset, rest, rest + Range) - Offset) * Direction * Axes;
    }
}
