/*
 * Averages the frame rates sampled during an interval, writes the mean to a label coloured by how
 * good it is, then starts the next interval.
 */
using System.Globalization;

namespace Kestrane;

/// <summary>The frame-rate label.</summary>
public sealed class ShowFPS : Component
{
    const float PoorRate = 10;
    const float FairRate = 30;

    float accum;
    int frames;
    float timeleft;

    public required Label text { get; init; }
    public required Color poorColor { get; init; }
    public required Color fairColor { get; init; }
    public required Color goodColor { get; init; }
    public float updateInterval { get; init; } = 0.5f;

    protected override void OnStart() => timeleft = updateInterval;

    protected override void OnUpdate()
    {
        // A paused game has no frame time to divide by.
        if (Clock.Delta <= 0)
            return;

        timeleft -= Clock.Delta;
        // Sums rates rather than times: frames of 0.01 s and 0.03 s give (100 + 33.3) / 2 = 66.7,
        // not 2 / 0.04 = 50.
        accum += 1 / Clock.RealDelta;
        frames++;
        if (timeleft > 0)
            return;

        var rate = accum / frames;
        text.Text = rate.ToString("F2", CultureInfo.InvariantCulture);
        // The arms are tried in order, so exactly 10 counts as fair and exactly 30 as good.
        text.Color = rate switch { < PoorRate => poorColor, < FairRate => fairColor, _ => goodColor };
        (accum, frames, timeleft) = (0, 0, updateInterval);
    }
}
