namespace Kestrane.Bench;

/// <summary>
/// The game's frames in short blocks, each followed by a block of the yardstick's. Each block's ratio compares frames
/// that the machine's load at that moment slowed alike.
/// </summary>
sealed class Yardsticked
{
    readonly List<(Samples Game, Samples Yardstick)> blocks = [];
    Samples block = new();

    public Samples GameMs { get; } = new();

    public Samples YardstickMs { get; } = new();

    /// <summary>The median of the blocks' median frames, in yardsticks.</summary>
    public double Ratio => Median(blocks.Select(pair => pair.Game.Median / pair.Yardstick.Median));

    /// <summary>The slowest frame of any block, in that block's yardsticks.</summary>
    public double WorstRatio => blocks.Max(pair => pair.Game.Max / pair.Yardstick.Median);

    public void Time(Action frame)
    {
        block.Time(frame);
        GameMs.Add(block.Last);
    }

    /// <summary>Ends the block with so many frames of the yardstick.</summary>
    public void TimeYardstick(Action frame, int frames)
    {
        var yardstick = new Samples();
        for (var i = 0; i < frames; i++)
        {
            yardstick.Time(frame);
            YardstickMs.Add(yardstick.Last);
        }
        blocks.Add((block, yardstick));
        block = new Samples();
    }

    static double Median(IEnumerable<double> values)
    {
        var samples = new Samples();
        foreach (var value in values)
            samples.Add(value);
        return samples.Median;
    }
}
