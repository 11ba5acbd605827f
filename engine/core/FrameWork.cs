using System.Diagnostics;

namespace Kestrane.Engine;

/// <summary>What a frame's time can go on. The steps come first, in the frame's order; the kinds after them.</summary>
public enum Work
{
    // The steps: one after another, they make up the frame.
    Input,
    Starts,
    Pointer,
    Gestures,
    Updates,
    Routines,
    Animators,
    Physics,
    LateUpdates,
    Destruction,
    SceneChange,
    Layout,
    Preferences,
    InterfaceList,
    Pictures,
    Scene,
    Interface,
    Freeing,
    Swap,

    // The kinds: each falls within whichever step does it.
    Building,
    Text,
    Painting,
    Uploads,
    Sound,
    Collections,
}

/// <summary>
/// Where the latest frame's time went, by step and by kind of work, so that a slow frame tells what it waited on
/// without a profiler. Only the frame's own thread counts: work on others delays no frame.
/// </summary>
public static class FrameWork
{
    public const Work FirstKind = Work.Building;
    public const int Count = (int)Work.Collections + 1;

    static readonly long[] ticks = new long[Count];
    static readonly int[] open = new int[Count];
    static int frameThread = Environment.CurrentManagedThreadId;
    static TimeSpan pausedBefore;

    /// <summary>Starts counting anew, on the thread that runs the frames.</summary>
    public static void Begin()
    {
        frameThread = Environment.CurrentManagedThreadId;
        Array.Clear(ticks);
        pausedBefore = GC.GetTotalPauseDuration();
    }

    /// <summary>Ends the frame's count: what the runtime paused it for is added to the collections.</summary>
    public static void End()
    {
        var paused = GC.GetTotalPauseDuration();
        ticks[(int)Work.Collections] += (long)((paused - pausedBefore).TotalSeconds * Stopwatch.Frequency);
        pausedBefore = paused;
    }

    /// <summary>Times the work up to the end of a <c>using</c>. Work of a kind nested in the same kind counts once.</summary>
    public static Timing Time(Work work)
    {
        if (Environment.CurrentManagedThreadId != frameThread || open[(int)work]++ > 0)
            return new Timing(work, 0);
        return new Timing(work, Stopwatch.GetTimestamp());
    }

    /// <summary>Adds work that was timed elsewhere.</summary>
    public static void Add(Work work, TimeSpan spent)
    {
        if (Environment.CurrentManagedThreadId == frameThread)
            ticks[(int)work] += (long)(spent.TotalSeconds * Stopwatch.Frequency);
    }

    public static double Milliseconds(Work work) => ticks[(int)work] * 1000.0 / Stopwatch.Frequency;

    static void Close(Work work, long start)
    {
        if (Environment.CurrentManagedThreadId != frameThread)
            return;
        open[(int)work]--;
        if (start != 0)
            ticks[(int)work] += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>A span of work being timed; a struct, so that timing allocates nothing.</summary>
    public readonly struct Timing(Work work, long start) : IDisposable
    {
        public void Dispose() => Close(work, start);
    }
}
