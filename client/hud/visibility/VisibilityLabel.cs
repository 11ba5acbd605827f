namespace Kestrane.UI;

/// <summary>Announces that the enemy has spotted or lost the own character.</summary>
public sealed class VisibilityLabel : Component
{
    const float ShowTime = 2.2f;

    static readonly Vector2 extents = new(28, 8);

    float timer;

    public required TextWithBg text { get; init; }
    public required Color inSight { get; init; }
    public required Color outOfSight { get; init; }

    public void InSight() => Announce("IN_SIGHT", inSight);

    public void OutOfSight() => Announce("OUT_OF_SIGHT", outOfSight);

    public void Show(string? str, float t)
    {
        timer = t;
        text.extents = extents;
        text.SetText(str);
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

    void Announce(string key, Color color)
    {
        text.bg.Color = color;
        Show(Loc.GetText(key), ShowTime);
    }
}
