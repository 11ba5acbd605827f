using System.Collections.Concurrent;

namespace Kestrane.Engine;

/// <summary>Runs the engine's frame. Hosts differ only in clock, input and drawing.</summary>
public abstract class Host : IDisposable
{
    static readonly ConcurrentQueue<Action> resets = new();

    /// <summary>One frame, in order. Drawing follows it.</summary>
    static readonly (Work Work, Action Run)[] frame =
    [
        (Work.Starts, LifeCycle.RunStarts),
        (Work.Input, Input.Step),
        (Work.Pointer, Pointer.Step),
        (Work.Gestures, Gestures.Step),
        (Work.Updates, LifeCycle.RunUpdates),
        (Work.Routines, Routine.StepAll),
        (Work.Animators, Animator.AdvanceAll),
        (Work.Physics, Ragdolls.Step),
        (Work.LateUpdates, LifeCycle.RunLateUpdates),
        (Work.Destruction, LifeCycle.RunDestruction),
        (Work.SceneChange, Scenes.Step),
        (Work.Layout, UiSystem.LayOut),
        (Work.Preferences, Prefs.Step),
    ];

    protected Host(string dataFolder) => TakeOver(dataFolder);

    public static Host? Current { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Registers, once per process, how to forget static state, so that the next host starts afresh.</summary>
    public static void AtShutdown(Action reset) => resets.Enqueue(reset);

    /// <summary>Asks the running host to end after this frame.</summary>
    public static void Quit() => Current?.QuitRequested = true;

    /// <summary>Shows a web address or store page to the user.</summary>
    public abstract void OpenUrl(string url);

    /// <summary>A clean quit: components get the quit notice and the preferences are saved.</summary>
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (Current == this)
            ShutDown();
        Release();
    }

    protected void TakeOver(string dataFolder)
    {
        if (Current is not null)
            throw new InvalidOperationException("Another host is still running.");
        (Current, QuitRequested) = (this, false);
        DataFolder.Root = Path.GetFullPath(dataFolder);
    }

    /// <summary>Opens the log and the preferences; a host may want to listen to the log first.</summary>
    protected static void OpenFiles()
    {
        Log.Open();
        Prefs.Open();
    }

    protected static void RunFrame(float realSeconds)
    {
        Clock.Advance(realSeconds);
        foreach (var (work, step) in frame)
        {
            using var timing = FrameWork.Time(work);
            Log.Guard(step);
        }
    }

    protected static void NotifyPause(bool paused) => LifeCycle.Broadcast(paused ? LifeStep.Pause : LifeStep.Resume);

    protected static void ShutDown()
    {
        LifeCycle.Broadcast(LifeStep.Quit);
        Scenes.Reset();
        Prefs.Save();
        TearDown();
    }

    /// <summary>Ends the engine with no notice and no further save.</summary>
    protected static void TearDown()
    {
        Prefs.Close();
        Scenes.Reset();
        LifeCycle.Reset();
        Routine.Reset();
        foreach (var reset in resets)
            Log.Guard(reset);
        Prefs.Close();
        Clock.Reset();
        Log.Close();
        Current = null;
    }

    /// <summary>Frees what the host itself holds, after the engine has ended.</summary>
    protected virtual void Release() { }
}
