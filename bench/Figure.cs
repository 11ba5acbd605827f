namespace Kestrane.Bench;

/// <summary>One result of a benchmark, with the bounds that it has to keep, if it has any.</summary>
public sealed record Figure(string Name, double Value, double? AtLeast = null, double? AtMost = null)
{
    public const double Megabyte = 1 << 20;

    /// <summary>The target that the value misses, in words, or null. A value that is no number misses any.</summary>
    public string? MissedTarget => this switch
    {
        { AtLeast: { } least } when !(Value >= least) => $"at least {least}",
        { AtMost: { } most } when !(Value <= most) => $"at most {most}",
        _ => null,
    };

    public override string ToString() => $"{Name}: {Value:0.###}";
}
