namespace Kestrane.UI;

/// <summary>Something pooled that floats over a character for a moment, following it.</summary>
public abstract class Popup : Component
{
    static long launches;

    Hollow? hollow;

    /// <summary>World units above the character's popup anchor.</summary>
    protected float yOffset { get; set; }

    /// <summary>Seconds since the launch.</summary>
    protected float timer { get; private set; }

    /// <summary>The character followed, while the popup is up.</summary>
    public Hollow? Over => Node.ActiveSelf ? hollow : null;

    /// <summary>
    /// Screen pixels aside from the anchor, where the popup would cover what hangs over another character. The popup
    /// moves at once, since its own late update may already have run this frame.
    /// </summary>
    public Vector2 Shift
    {
        get;
        set
        {
            field = value;
            Follow();
        }
    }

    /// <summary>Counts the launches, so that of two popups over one character the earlier is known.</summary>
    public long Sequence { get; private set; }

    /// <summary>
    /// Screen pixels up that the popup has had to rise so far to clear the earlier ones over its character. It never
    /// sinks back, so the popup does not drop when one under it goes.
    /// </summary>
    public float Stacked { get; set; }

    protected void Begin(Hollow over, float lift)
    {
        (hollow, yOffset, timer, Shift, Stacked) = (over, lift, 0, Vector2.Zero, 0);
        Sequence = Interlocked.Increment(ref launches);
        Node.SetActive(true);

        // What is spaced out this frame must have its size before the frame's layout, which comes after the spacing.
        Node.Rect.LayOutNow();
        Animate(0);
        Follow();
    }

    protected abstract void Animate(float delta);

    protected override void OnUpdate()
    {
        timer += Clock.Delta;
        Animate(Clock.Delta);
    }

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        if (hollow is not null)
            Node.Rect.ScreenPosition = Utils.ScreenPos(hollow.PopupPos + Vector3.UnitY * yOffset) + Shift;
    }
}
