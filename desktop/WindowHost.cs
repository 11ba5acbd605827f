using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrane.Desktop;

/// <summary>Runs the engine in a desktop window: feeds it input, draws its scene and plays its sounds.</summary>
public sealed class WindowHost : Host, ICameraCapture
{
    readonly MouseFeed mouse;
    readonly KeyboardFeed keyboard = new();
    readonly FrameRenderer renderer;
    readonly Speakers speakers;
    readonly Action draw;
    readonly PosixSignalRegistration[] signals;
    readonly Stopwatch frameTimer = new();
    readonly WindowKeeper keeper;
    float sceneStart;
    int? sceneFrame;
    bool minimised;
    bool closed;

    /// <param name="title">Also names the data folder.</param>
    /// <param name="size">Without one, the window takes a size that suits the display, or the one it was left at.
    /// </param>
    /// <param name="onlyCopy">Refuses to run beside another such window: each would save over the other.</param>
    public WindowHost(string title, Vector2? size = null, bool onlyCopy = false)
        : base(DataFolder.DefaultFor(title))
    {
        if (onlyCopy && !DataFolder.TryClaim())
            NativeWindow.GiveUp($"{title} is already running");
        ProcessMemory.Configure();
        Log.Written += Echo;
        OpenFiles();
        NativeWindow.Open(title, size ?? Screen.DefaultSize);
        keeper = new WindowKeeper(size);
        Screen.Size = NativeWindow.Size;
        (mouse, renderer, speakers) = (new MouseFeed(), new FrameRenderer(), new Speakers());
        draw = () => renderer.Draw(sceneStart);
        signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM)];
        Scenes.Unloaded += _ =>
        {
            renderer.LetGoOfTheScene();
            ProcessMemory.Shrink();
        };
        Scenes.Loaded += _ => (sceneStart, sceneFrame) = (Clock.RealTime, Clock.Frame);
    }

    /// <summary>Runs frames at up to the display's rate until the window closes or the game quits.</summary>
    public void Run()
    {
        while (!QuitRequested && !Raylib.WindowShouldClose())
        {
            var elapsed = (float)frameTimer.Elapsed.TotalSeconds;
            frameTimer.Restart();
            Step(elapsed);
            // Where the swap has already waited for the display, this must not make the next frame late.
            var spare = TimeSpan.FromSeconds(1.0 / NativeWindow.RefreshRate) - frameTimer.Elapsed;
            if (spare.TotalMilliseconds >= 1)
                Thread.Sleep(spare);
        }

        keeper.Remember(once: true);
    }

    /// <summary>Runs and shows one frame of the given length.</summary>
    public void Step(float seconds)
    {
        FrameWork.Begin();
        FeedInput();
        var start = Stopwatch.GetTimestamp();
        RunFrame(seconds);
        keeper.Follow();
        FrameStats.Update = Stopwatch.GetElapsedTime(start);
        FrameStats.Audio = Audio.TakeWork();
        FrameWork.Add(Work.Sound, FrameStats.Audio);
        if (!minimised)
            Show();
        FrameWork.End();
    }

    void FeedInput()
    {
        using var timing = FrameWork.Time(Work.Input);
        Raylib.PollInputEvents();
        Screen.Size = NativeWindow.Size;
        mouse.Feed();
        keyboard.Feed();
        if (minimised != Raylib.IsWindowMinimized())
            NotifyPause(minimised = !minimised);
    }

    void Show()
    {
        Log.Guard(draw);
        using (FrameWork.Time(Work.Swap))
            Raylib.SwapScreenBuffer();
        // A scene is loaded at the end of one frame, and has started and takes input in the next.
        if (Clock.Frame - 1 != sceneFrame)
            return;
        Log.Info($"Showing scene {Scenes.Current}");
        // Building, starting and first drawing the scene leave tens of megabytes of garbage, which a battle, as it
        // allocates next to nothing, would otherwise keep to its end.
        using var timing = FrameWork.Time(Work.Freeing);
        ProcessMemory.Shrink();
    }

    /// <summary>
    /// Shows a frame of a tree that is not in the game's scene, drawn by its own cameras, while the game stands still.
    /// What the game keeps from frame to frame is left as it was.
    /// </summary>
    public void StepApart(Node tree)
    {
        renderer.DrawApart(tree);
        Raylib.SwapScreenBuffer();
    }

    /// <summary>
    /// Waits until the window has been sent what other programs did to the mouse and keys so far, so that a benchmark
    /// that drives it from outside finds its input in the next frame, whatever the load on the machine.
    /// </summary>
    public void CatchUpInput() => XServer.RoundTrip();

    /// <summary>Runs that much game time in even steps, as fast as the frames can be drawn.</summary>
    public void RunFor(float seconds, float framesPerSecond = 30)
    {
        for (var frame = 0; frame < seconds * framesPerSecond; frame++)
            Step(1 / framesPerSecond);
    }

    /// <summary>What the window shows, UI included.</summary>
    public Texture Screenshot()
    {
        draw();
        return FrameRenderer.ReadWindow();
    }

    public Texture Capture(Camera camera, int width, int height) => renderer.Capture(camera, width, height);

    public override void OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "https" or "http")
            Log.Guard(() => Browse(address));
        else
            Log.Warning($"'{url}' is not a web address.");
    }

    protected override void Release()
    {
        if (closed)
            return;
        closed = true;
        foreach (var signal in signals)
            signal.Dispose();
        speakers.Dispose();
        Raylib.CloseWindow();
    }

    static void Browse(Uri address) =>
        Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();

    static void Echo(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(entry.Text);
    }

    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal is let through, in case the game no longer reaches the end of a frame.
        context.Cancel = Current is { QuitRequested: false };
        Quit();
    });
}
