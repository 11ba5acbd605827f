namespace Kestrane;

/// <summary>Developer lines that stay silent until switched on here, and the host of the on-screen console.</summary>
public sealed class Logger : Component
{
    public static readonly Color warnColor = new(1, 1, 0);
    public static readonly Color errorColor = new(1, 0, 0);

    static Logger? instance;

    static Logger() => Host.AtShutdown(() => (instance, duplicateToLog) = (null, false));

    public static bool duplicateToLog { get; set; }

    public required IConsole view { get; init; }

    public static void Log(object? message) => Write(Engine.Log.Info, message);

    public static void LogWarning(object? message) => Write(Engine.Log.Warning, message);

    public static void LogError(object? message) => Write(Engine.Log.Warning, message);

    /// <summary>The engine log has no colours, so this is an ordinary line.</summary>
    public static void LogColored(object? message, Color color) => Log(message);

    /// <summary>Creates the console. Its template comes with the developer tools.</summary>
    public static void Initialize()
    {
        var console = Resources.Require<IConsole>("ConsoleView");
        console.Node.Keep();
        console.Initialize();
        instance = new Node("Logger").Keep().Add(new Logger { view = console });
    }

    public static void IsInitialized()
    {
        if (instance is null)
            Initialize();
    }

    protected override void OnUpdate()
    {
        if (Input.Released(Key.Backquote))
            view.SwitchVisibility();
    }

    static void Write(Action<string> line, object? message)
    {
        if (duplicateToLog)
            line($"{message}");
    }
}

/// <summary>What the <see cref="Logger"/> needs of the developers' on-screen console.</summary>
public interface IConsole
{
    Node Node { get; }

    void Initialize();

    void SwitchVisibility();
}
