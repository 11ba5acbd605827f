/*
 * Lifts a skull from the character's anchor at a steady speed, scales it by a curve over time and
 * deactivates it at showTime.
 */
namespace Kestrane.UI;

/// <summary>Rises over an enemy whom the player has killed.</summary>
public sealed class Skull : Popup
{
    const float AlphaHide = 0.4f;

    public required KeyCurve scaleCurve { get; init; }
    public required float showTime { get; init; }

    /// <summary>World units a second.</summary>
    public required float speed { get; init; }

    public void Launch(Hollow hollow) => Begin(hollow, lift: 0);

    protected override void Animate(float delta)
    {
        yOffset += speed * delta;
        Node.Rect.Scale = scaleCurve.Evaluate(timer);
        // Clamping keeps the skull opaque until its last 0.4 seconds; with 0.1 left, opacity is
        // 0.25.
        Node.Rect.Opacity = Maths.Clamp01((showTime - timer) / AlphaHide);
        if (timer >= showTime)
            Node.SetActive(false);
    }
}
