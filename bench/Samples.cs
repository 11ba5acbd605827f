using System.Diagnostics;

namespace Kestrane.Bench;

/// <summary>A series of measurements and its statistics.</summary>
public sealed class Samples
{
    readonly List<double> values = [];

    public double Mean => values.Average();

    public double Max => values.Max();

    public double Median => Percentile(50);

    public double Last => values[^1];

    public IReadOnlyList<double> Values => values;

    public void Add(double value) => values.Add(value);

    /// <summary>Does the work and adds its duration in milliseconds.</summary>
    public T Time<T>(Func<T> work)
    {
        var start = Stopwatch.GetTimestamp();
        var result = work();
        Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return result;
    }

    /// <inheritdoc cref="Time{T}"/>
    public void Time(Action work) => Time(() =>
    {
        work();
        return true;
    });

    /// <summary>The smallest value that at least this percentage of the values do not exceed.</summary>
    public double Percentile(double percent) =>
        values.Order().ElementAt(Math.Max((int)Math.Ceiling(percent * values.Count / 100) - 1, 0));
}
