namespace Kestrane.UI;

/// <summary>Announces that the enemy has spotted or lost the own character.</summary>
public sealed class VisibilityLabel : TimedBanner
{
    const float ShowTime = 2.2f;

    public required Color inSight { get; init; }
    public required Color outOfSight { get; init; }

    public void InSight() => Announce("IN_SIGHT", inSight);

    public void OutOfSight() => Announce("OUT_OF_SIGHT", outOfSight);

    void Announce([LocKey] string key, Color color)
    {
        text.bg.Color = color;
        Show(Loc.GetText(key), ShowTime);
    }
}
