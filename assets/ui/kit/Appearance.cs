/*
 * Restarts a short fade, and a growth if FromScale is not 1, on each enabling, then advances it in
 * real time until progress reaches 1.
 */
namespace Kestrane.Assets;

/// <summary>Eases a window or page in each time it is shown.</summary>
public sealed class Appearance : Component
{
    const float Seconds = 0.14f;

    float progress;

    public float FromScale { get; init; } = 1;

    protected override void OnEnable() => Show(0);

    protected override void OnUpdate()
    {
        if (progress < 1)
            Show(progress + Clock.RealDelta / Seconds);
    }

    void Show(float newProgress)
    {
        progress = Maths.Clamp01(newProgress);
        // Fast at first and slow at the end: half the time gives 1 - 0.5 * 0.5 = 0.75.
        var eased = 1 - (1 - progress) * (1 - progress);
        Node.Rect.Opacity = eased;
        if (FromScale != 1)
            Node.Rect.Scale = Maths.Lerp(FromScale, 1, eased);
    }
}
