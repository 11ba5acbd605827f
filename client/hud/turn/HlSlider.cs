/*
 * Moves the highlight in two ways: Setup puts it in place at once, and SlideTo lets OnUpdate carry
 * it there. Progress t runs from 0 to 1, where 1 means at rest.
 */
namespace Kestrane.UI;

/// <summary>The highlight that slides along the phase bar during playback.</summary>
public sealed class HlSlider : Component
{
    float srcX;
    float targetX;
    float srcWidth;
    float targetWidth;
    float t = 1;

    /// <summary>Slides per second.</summary>
    public float speed { get; init; } = 2;

    public void Setup(Vector2 pos, float width)
    {
        // Ends any slide under way, which would otherwise pull the highlight off this place.
        t = 1;
        this.Rect.AnchoredPosition = pos;
        this.Rect.Width = width;
    }

    /// <summary>
    /// Starts from wherever the highlight is now, so a slide cut short goes on without a jump. At
    /// speed 2 it takes half a second.
    /// </summary>
    public void SlideTo(float targetX, float targetWidth)
    {
        (srcX, srcWidth) = (this.Rect.X, this.Rect.Width);
        (this.targetX, this.targetWidth) = (targetX, targetWidth);
        t = 0;
    }

    protected override void OnUpdate()
    {
        if (t >= 1)
            return;

        t = Maths.MoveTowards(t, 1, speed * Clock.Delta);
        this.Rect.X = Maths.Lerp(srcX, targetX, t);
        this.Rect.Width = Maths.Lerp(srcWidth, targetWidth, t);
    }
}
