using System.Text;

namespace QuorvelLib.Tests;

/// <summary>How each kind of damage fared at one boundary, as the rows of a table.</summary>
sealed class DamageTally(string boundary)
{
    public enum Outcome { Refused, KeptWhole, HalfKept, Crashed }

    readonly Dictionary<string, int[]> rows = [];
    readonly Dictionary<string, int> lost = [];
    readonly List<string> faults = [];

    /// <summary>The first few inputs that were half kept or crashed, to say what went wrong.</summary>
    public IReadOnlyList<string> Faults => faults;

    public void Add(string kind, Outcome outcome, string? why = null)
    {
        Row(kind)[(int)outcome]++;
        if (outcome is Outcome.HalfKept or Outcome.Crashed && faults.Count < 10)
            faults.Add($"{kind}: {outcome}: {why}");
    }

    /// <summary>The game could not go on after such an input.</summary>
    public void Lose(string kind, string why)
    {
        lost[kind] = lost.GetValueOrDefault(kind) + 1;
        if (faults.Count < 10)
            faults.Add($"{kind}: progress lost: {why}");
    }

    public int Tried(string kind) => Row(kind).Sum();

    public int Count(Outcome outcome) => rows.Values.Sum(row => row[(int)outcome]);

    public int Lost => lost.Values.Sum();

    public string Table()
    {
        var text = new StringBuilder();
        text.Append($"| {boundary}: damage | tried | refused with a clear error ");
        text.AppendLine("| kept whole | half kept | crashed | progress lost |");
        text.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var (kind, row) in rows)
            text.AppendLine($"| {kind} | {row.Sum()} | {string.Join(" | ", row)} | {lost.GetValueOrDefault(kind)} |");
        return text.ToString();
    }

    int[] Row(string kind)
    {
        if (!rows.TryGetValue(kind, out var row))
            rows[kind] = row = new int[Enum.GetValues<Outcome>().Length];
        return row;
    }
}
