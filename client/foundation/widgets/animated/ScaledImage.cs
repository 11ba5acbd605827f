/*
 * Drives the scale from a Swing and, after each trip there and back, holds it until the pause has
 * run out.
 */
namespace Kestrane;

/// <summary>Pulses its rectangle between two scales while enabled, resting after each pulse.</summary>
public sealed class ScaledImage : Component
{
    Swing swing;
    float pauseTimer;

    public float from { get; set; } = 1;
    public float to { get; set; } = 1.15f;
    public float speed { get; set; } = 3;
    public float pause { get; set; }

    protected override void OnEnable() => (swing, pauseTimer) = (default, 0);

    protected override void OnDisable() => Node.Rect.Scale = from;

    protected override void OnUpdate()
    {
        if (pauseTimer > 0)
        {
            pauseTimer -= Clock.Delta;
            return;
        }

        // True only on the return to 0, so the rest is spent at the from scale; with a pause of 0
        // the next pulse starts on the following frame.
        if (swing.Advance(speed * Clock.Delta))
            pauseTimer = pause;
        Node.Rect.Scale = Maths.Lerp(from, to, swing.Position);
    }
}
