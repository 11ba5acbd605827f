namespace Kestrane.Engine;

/// <summary>
/// The engine without a window: a stepped clock, scripted input and a seeded random source. An exception that
/// reaches the frame loop is thrown again from <see cref="Step"/>, so that it fails a test.
/// </summary>
public class HeadlessHost : Host
{
    readonly string? temporaryFolder;
    readonly List<Exception> faults = [];

    /// <param name="dataFolder">Without one, a temporary folder is used and removed afterwards.</param>
    public HeadlessHost(string? dataFolder = null, int seed = 1)
        : base(dataFolder ?? Directory.CreateTempSubdirectory("kestrane-").FullName)
    {
        temporaryFolder = dataFolder is null ? DataFolder.Root : null;
        Rng.Seed(seed);
        Open(new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc));
    }

    public float FramesPerSecond { get; set; } = 30;

    public List<LogEntry> Logged { get; } = [];

    public IEnumerable<string> Errors =>
        Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Text);

    public List<string> OpenedUrls { get; } = [];

    public override void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame(1 / FramesPerSecond);
            ThrowFaults();
        }
    }

    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds * FramesPerSecond));

    /// <exception cref="TimeoutException">The condition did not come to hold within the game seconds.</exception>
    public void RunUntil(Func<bool> condition, float timeout = 60)
    {
        var deadline = Clock.RealElapsed + timeout;
        while (!condition())
        {
            if (Clock.RealElapsed > deadline)
                throw new TimeoutException($"Still waiting after {timeout} s in '{Scenes.Current}'.");
            Step();
        }
    }

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void Load(string scene)
    {
        Scenes.Load(scene);
        Step(2);
    }

    public void Press(Key key)
    {
        Input.FeedKey(key, down: true);
        Input.FeedKey(key, down: false);
        Step(2);
    }

    public void Type(string text)
    {
        foreach (var character in text)
            Input.FeedCharacter(character);
        Step();
    }

    public void MoveMouse(Vector2 screenPoint)
    {
        Input.FeedMouse(screenPoint);
        Step();
    }

    public void ClickAt(Vector2 screenPoint, MouseButton button = MouseButton.Left) =>
        Drag(screenPoint, screenPoint, button, frames: 0);

    public void Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left, int frames = 5)
    {
        MoveMouse(from);
        Input.FeedButton(button, down: true);
        Step();
        for (var i = 1; i <= frames; i++)
            MoveMouse(Vector2.Lerp(from, to, (float)i / frames));
        Input.FeedButton(button, down: false);
        Step();
    }

    public void Scroll(float notches)
    {
        Input.FeedWheel(notches);
        Step();
    }

    public void Pause(bool paused) => NotifyPause(paused);

    /// <summary>Ends as a killed process would: only what was already on disk remains.</summary>
    public void Kill() => TearDown();

    /// <summary>Quits cleanly and starts again on the same data folder, the given time later.</summary>
    public void Restart(TimeSpan closedFor = default) => Reopen(ShutDown, closedFor);

    /// <summary>Like <see cref="Restart"/>, but after a <see cref="Kill"/>.</summary>
    public void KillAndRestart(TimeSpan closedFor = default) => Reopen(TearDown, closedFor);

    /// <summary>The engine is empty again after a restart.</summary>
    protected virtual void OnRestart() { }

    protected override void Release()
    {
        if (Directory.Exists(temporaryFolder))
            Directory.Delete(temporaryFolder, recursive: true);
    }

    void Reopen(Action close, TimeSpan closedFor)
    {
        var reopenedAt = Clock.UtcNow + closedFor;
        close();
        ThrowFaults();
        Logged.Clear();
        TakeOver(DataFolder.Root);
        Open(reopenedAt);
        OnRestart();
    }

    void Open(DateTime utcNow)
    {
        Clock.UtcNow = utcNow;
        Log.Written += Record;
        OpenFiles();
    }

    void Record(LogEntry entry)
    {
        Logged.Add(entry);
        if (entry.Exception is { } fault)
            faults.Add(fault);
    }

    void ThrowFaults()
    {
        if (faults.Count == 0)
            return;
        var failure = new AggregateException(faults);
        faults.Clear();
        throw failure;
    }
}
