/*
 * Scales the background towards a target set by ShowAnimated or HideAnimated; OnUpdate moves it
 * there and clears the target on arrival, which ends the animation.
 */
namespace Kestrane;

/// <summary>An icon on a background that can grow into view and shrink away.</summary>
public sealed class IconWithBg : Component
{
    const float lowerScale = 0.3f;
    const float scaleSpeed = 4;

    float? targetScale;
    float scale = 1;

    public required Image bg { get; init; }
    public required Image icon { get; init; }

    public bool Animated => targetScale is not null;

    public void ShowAnimated()
    {
        // Starts small only from rest. A show that interrupts a hide keeps the current scale, so
        // the icon grows back without a jump.
        if (!Animated)
            scale = lowerScale;
        targetScale = 1;
        bg.Rect.Scale = scale;
    }

    public void HideAnimated() => targetScale = lowerScale;

    protected override void OnDisable() => targetScale = null;

    protected override void OnUpdate()
    {
        if (targetScale is not { } target)
            return;

        bg.Rect.Scale = scale = Maths.MoveTowards(scale, target, scaleSpeed * Clock.Delta);
        if (scale != target)
            return;

        // Cleared before the node is deactivated, so Animated is already false by then.
        targetScale = null;
        if (target == lowerScale)
            Node.SetActive(false);
    }
}
