namespace Kestrane.Tools;

/// <summary>Holds the game at one speed, whatever else sets it.</summary>
public sealed class TimeController : Component
{
    public float timeScale { get; set; } = 1;

    protected override void OnUpdate() => Clock.Scale = timeScale;
}
