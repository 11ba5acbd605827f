namespace Kestrane;

/// <summary>
/// When each answer still owed is due: its full patience from the moment its request went out. The server answers
/// requests in turn, so the oldest owed is always the first to fall due.
/// </summary>
public sealed class AnswerDeadlines
{
    readonly Queue<float> due = [];

    /// <summary>A request has gone out whose answer is owed.</summary>
    public void Owe() => due.Enqueue(Clock.RealTime + ServerPatience.Answer);

    /// <summary>Every answer beyond those still owed has come, in the order in which their requests went.</summary>
    public void KeepOwed(int owed)
    {
        while (due.Count > owed)
            due.Dequeue();
    }

    public void Clear() => due.Clear();

    /// <summary>True once the oldest answer owed is past due; the deadlines are then given up.</summary>
    public bool RunOut()
    {
        if (!due.TryPeek(out var first) || Clock.RealTime < first)
            return false;
        due.Clear();
        return true;
    }
}
