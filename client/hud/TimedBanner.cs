namespace Kestrane.UI;

/// <summary>A line of text on a plate of its size, which can hide itself after a while.</summary>
public abstract class TimedBanner : Component
{
    static readonly Vector2 Extents = new(28, 8);

    public required TextWithBg text
    {
        get;
        init => (field = value).extents = Extents;
    }

    /// <summary>Where it was laid out to stand, which it returns to each time it shows.</summary>
    Vector2? home;

    /// <summary>Seconds until it hides itself; zero or less keeps it until replaced.</summary>
    public float timer { get; private set; }

    /// <summary>
    /// Shows the words where the layout put them: the HUD may have moved them off a figure's plate last time, and
    /// that plate has likely gone elsewhere since.
    /// </summary>
    public void Show(string? text, float t)
    {
        timer = t;
        home ??= Node.Rect.AnchoredPosition;
        Node.Rect.AnchoredPosition = home.Value;
        this.text.SetText(text);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnUpdate()
    {
        if (timer <= 0)
            return;
        timer -= Clock.Delta;
        if (timer <= 0)
            Hide();
    }
}
