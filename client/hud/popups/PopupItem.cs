/*
 * Animates one pooled label, either a number or a text, through pop, hold and rise. Each Launch
 * sets the start scale and the moment of rising, fills the label and only then calls Begin, which
 * lays the node out and plays the first Animate step from those values. Animate ends the popup by
 * deactivating its node, which makes Ready true again.
 */
namespace Kestrane.UI;

/// <summary>A number that pops in, or a text that just appears; either stays a moment and then rises away.</summary>
public sealed class PopupItem : Popup
{
    const float FromScale = 2.5f;
    const float PopTime = 1f / 6;
    const float NumberHoldTime = 0.37f;
    const float TextHoldTime = 0.97f;
    const float TextLift = 0.7f;
    const float RiseTime = 0.52f;
    const float RiseSpeed = 2;

    float fromScale;
    float riseAt;

    public required Label number { get; init; }
    public required float numberSize { get; init; }
    public required float textSize { get; init; }
    public bool Ready => !Node.ActiveSelf;

    public void Launch(float value, Hollow hollow, string sign, Color color, float lift = 0)
    {
        (fromScale, riseAt) = (FromScale, PopTime + NumberHoldTime);
        // Rounds up, so damage of 0.2 still reads as 1.
        Setup(sign + (int)MathF.Ceiling(value), color, numberSize);
        Begin(hollow, lift);
    }

    public void Launch(string text, Hollow hollow, Color color)
    {
        (fromScale, riseAt) = (1, TextHoldTime);
        Setup(text, color, textSize);
        Begin(hollow, TextLift);
    }

    protected override void Animate(float delta)
    {
        Node.Rect.Scale = Maths.Lerp(fromScale, 1, timer / PopTime);
        var risen = Maths.Clamp01((timer - riseAt) / RiseTime);
        // The cube keeps the label readable for most of the rise: halfway up, alpha is still
        // 0.875.
        number.Alpha = 1 - risen * risen * risen;
        if (risen > 0)
            yOffset += RiseSpeed * delta;
        if (risen >= 1)
            Node.SetActive(false);
    }

    void Setup(string text, Color color, float size) =>
        (number.Text, number.Color, number.FontSize) = (text, color, size);
}
