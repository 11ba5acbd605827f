namespace Kestrane.Bench;

/// <summary>
/// The game's frames in short blocks, each followed by a block of the yardstick's. Each frame is measured in the
/// median of the yardstick's block after it, which the machine's load at that moment slowed alike. The same frames may
/// be played in several passes: a frame that our code makes slow is slow in every pass, while one that the machine
/// held up, or whose yardstick it held up, is so in one pass only; so each frame counts with its median ratio over the
/// passes.
/// </summary>
sealed class Yardsticked
{
    readonly List<List<Block>> passes = [[]];
    Samples block = new();

    public Samples GameMs { get; } = new();

    public Samples YardstickMs { get; } = new();

    /// <summary>The median of the blocks' median frames, in yardsticks.</summary>
    public double Ratio => Median(Cleanest().Select(Median));

    /// <summary>The slowest frame of any block, in that block's yardsticks.</summary>
    public double WorstRatio => Cleanest().Max(block => block.Max());

    /// <summary>The frame whose cost gives <see cref="WorstRatio"/>, counted from the start of a pass.</summary>
    public int WorstFrame
    {
        get
        {
            var frames = Cleanest().SelectMany(block => block).ToList();
            return frames.IndexOf(frames.Max());
        }
    }

    public int Passes => passes.Count;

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
        passes[^1].Add(new Block(block.Values, yardstick.Median));
        block = new Samples();
    }

    /// <summary>Begins the same frames again. Frames that no yardstick followed are left out.</summary>
    public void NextPass()
    {
        block = new Samples();
        if (passes[^1].Count > 0)
            passes.Add([]);
    }

    /// <summary>
    /// For each block of the first pass, each frame's median ratio over the passes. A pass that came out shorter
    /// leaves its missing blocks to the others.
    /// </summary>
    IEnumerable<double[]> Cleanest() => passes[0].Select((first, index) =>
    {
        var same = passes.Where(pass => pass.Count > index && pass[index].Game.Count == first.Game.Count)
            .Select(pass => pass[index]).ToList();
        return first.Game.Select((_, frame) => Median(same.Select(other => other.Game[frame] / other.Yardstick)))
            .ToArray();
    });

    static double Median(IEnumerable<double> values)
    {
        var samples = new Samples();
        foreach (var value in values)
            samples.Add(value);
        return samples.Median;
    }

    sealed record Block(IReadOnlyList<double> Game, double Yardstick);
}
