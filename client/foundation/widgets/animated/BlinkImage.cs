/*
 * Advances a Swing by elapsed time and blends the two colours by its position, so one sweep takes
 * 1 / speed seconds, 0.5 by default.
 */
namespace Kestrane;

/// <summary>Moves an image's colour to and fro while enabled.</summary>
public sealed class BlinkImage : Component
{
    Swing swing;

    public required Image image { get; init; }
    public required Color from { get; set; }
    public required Color to { get; set; }
    public float speed { get; set; } = 2;

    protected override void OnEnable() => swing = default;

    /// <summary>
    /// Otherwise the image would keep whatever blend it had when disabled.
    /// </summary>
    protected override void OnDisable() => image.Color = from;

    protected override void OnUpdate()
    {
        swing.Advance(speed * Clock.Delta);
        image.Color = Color.Lerp(from, to, swing.Position);
    }
}
