namespace QuorvelLib.StatsModule;

/// <summary>A damage range in whole points, whose rolls cluster around its middle.</summary>
public sealed class DamageStat(float min, float max)
{
    public readonly float min = min;
    public readonly float max = max;

    readonly float half = (max - min) * 0.5f;

    /// <summary>The last roll.</summary>
    public float Value { get; private set; }

    public float Average => (min + max) * 0.5f;

    public void InitValue(IRandom random) => Value = min == max ? min : min + (random.Value + random.Value) * half;

    public override string ToString() => FormattableString.Invariant($"{min:0}-{max:0}");
}
