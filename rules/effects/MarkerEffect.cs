namespace QuorvelLib.Effects;

/// <summary>Makes every shot at its bearer more accurate, and keeps him from fading.</summary>
public sealed class MarkerEffect(float xAccuracy, int duration) : Effect(duration, marker)
{
    public readonly float xAccuracy = xAccuracy;
}
