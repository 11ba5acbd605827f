namespace Kestrane.UI;

/// <summary>Slides the turn-control panel in from below the screen's edge and out again.</summary>
public sealed class UIMover : Component
{
    const float HeightsPerSecond = 10;

    float speed;
    float targetY;

    public required UiRect turnControl { get; init; }

    /// <summary>The time of a slide, in tenths of a second.</summary>
    public float animatedSpeed { get; init; } = 1.5f;

    public void Initialize() => speed = turnControl.Height / animatedSpeed * HeightsPerSecond;

    public void Show() => targetY = 0;

    public void Hide() => targetY = -turnControl.Height;

    public void UpdateMoving() => turnControl.Y = Maths.MoveTowards(turnControl.Y, targetY, speed * Clock.Delta);
}
