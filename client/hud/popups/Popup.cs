namespace Kestrane.UI;

/// <summary>Something pooled that floats over a character for a moment, following it.</summary>
public abstract class Popup : Component
{
    Hollow? hollow;

    /// <summary>World units above the character's popup anchor.</summary>
    protected float yOffset { get; set; }

    /// <summary>Seconds since the launch.</summary>
    protected float timer { get; private set; }

    /// <summary>The character followed, while the popup is up.</summary>
    public Hollow? Over => Node.ActiveSelf ? hollow : null;

    /// <summary>Screen pixels aside from the anchor, where the popup would cover what hangs over another character.</summary>
    public Vector2 Shift { get; set; }

    protected void Begin(Hollow over, float lift)
    {
        (hollow, yOffset, timer, Shift) = (over, lift, 0, Vector2.Zero);
        Node.SetActive(true);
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
