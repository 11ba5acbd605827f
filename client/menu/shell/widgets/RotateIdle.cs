namespace Kestrane.MainMenu;

/// <summary>Keeps a picture spinning.</summary>
public sealed class RotateIdle : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed { get; init; } = 45;

    protected override void OnUpdate() => Node.Rect.Angle = (Node.Rect.Angle + rotationSpeed * Clock.Delta) % 360;
}
