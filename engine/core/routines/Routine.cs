/*
 * Spreads iterator steps over frames with a stack of enumerators, innermost on top, and the wait
 * last yielded. Begin runs a routine at once up to its first unmet wait; StepAll resumes it on
 * later frames and drops it once it has ended.
 */
namespace Kestrane.Engine;

/// <summary>A sequence of steps spread over frames, owned by a component.</summary>
public sealed class Routine
{
    static readonly LiveSet<Routine> running = new();

    readonly Stack<IEnumerator<Wait>> stack = [];
    readonly Component owner;
    /// <summary>
    /// Null for a routine that outlives deactivation; otherwise StopRoutines on the owner makes the
    /// numbers differ, which ends it.
    /// </summary>
    readonly int? epoch;
    Wait wait;
    int lastFrame;
    bool ended;

    Routine(Component owner, int? epoch) => (this.owner, this.epoch) = (owner, epoch);

    public bool IsRunning => !ended && !owner.IsDestroyed && (epoch is null || epoch == owner.RoutineEpoch);

    public void Stop() => ended = true;

    internal static Routine Begin(Component owner, IEnumerable<Wait> steps, bool needsActiveNode)
    {
        var routine = new Routine(owner, needsActiveNode ? owner.RoutineEpoch : null)
        {
            ended = needsActiveNode && !owner.Node.ActiveInHierarchy,
            wait = Wait.For(steps),
        };
        running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void StepAll()
    {
        foreach (var routine in running)
        {
            // One begun earlier in this frame has already run, so it must not advance twice.
            if (routine.lastFrame != Clock.Frame)
                routine.Resume();
            if (!routine.IsRunning)
                running.Remove(routine);
        }
    }

    internal static void Reset() => running.Clear();

    void Resume()
    {
        lastFrame = Clock.Frame;
        try
        {
            while (IsRunning && wait.IsOver)
            {
                TakeStep();
                // A frame or timed wait gives up the frame even if its time is over; nested steps
                // and conditions are tested at once.
                if (wait is { Nested: null, Condition: null })
                    break;
            }
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    void TakeStep()
    {
        if (wait.Nested is { } nested)
            stack.Push(nested.GetEnumerator());
        // When nested steps run out, the steps that yielded them go on in the same frame.
        while (IsRunning && !stack.Peek().MoveNext())
        {
            stack.Pop().Dispose();
            ended |= stack.Count == 0;
        }
        wait = IsRunning ? stack.Peek().Current : Wait.Frame;
    }
}
