using Kestrane.Desktop;

namespace Kestrane.Bench;

/// <summary>Where one frame's time went: its steps, the slowest first, and the kinds of work within them.</summary>
sealed class Breakdown
{
    /// <summary>Less than this is left out of the description.</summary>
    const double Least = 1;

    readonly double[] ms = new double[FrameWork.Count];
    readonly double total;
    readonly int made;

    /// <summary>Takes the figures of the frame just run, which took <paramref name="total"/> milliseconds.</summary>
    public Breakdown(double total)
    {
        (this.total, made) = (total, FrameStats.Made);
        for (var work = 0; work < ms.Length; work++)
            ms[work] = FrameWork.Milliseconds((Work)work);
    }

    /// <summary>As "pointer 150, swap 20, other 3; of which building 120, text 20; 2 made on the card".</summary>
    public override string ToString()
    {
        var steps = Enumerable.Range(0, (int)FrameWork.FirstKind);
        var kinds = Enumerable.Range((int)FrameWork.FirstKind, ms.Length - (int)FrameWork.FirstKind);
        var other = total - steps.Sum(work => ms[work]);
        var stepList = string.Join(", ", Listed(steps).Append($"other {other:0}"));
        var kindList = string.Join(", ", Listed(kinds));
        var listed = kindList.Length == 0 ? stepList : $"{stepList}; of which {kindList}";
        return made == 0 ? listed : $"{listed}; {made} made on the card";
    }

    IEnumerable<string> Listed(IEnumerable<int> works) => works
        .Where(work => ms[work] >= Least)
        .OrderByDescending(work => ms[work])
        .Select(work => $"{Name((Work)work)} {ms[work]:0}");

    /// <summary>"LateUpdates" as "late updates".</summary>
    static string Name(Work work) =>
        string.Concat(work.ToString().Select((c, i) => char.IsUpper(c) && i > 0 ? $" {c}" : $"{c}")).ToLowerInvariant();
}
