namespace Kestrane;

/// <summary>Carries the lines of the rules library to the engine's log.</summary>
public sealed class EngineLogger : ILog
{
    public void Error(string format, params object[] args) => Log.Error(Line(format, args));

    public void Message(string format, params object[] args) => Log.Info(Line(format, args));

    public void Error(object message) => Log.Error($"{message}");

    public void Message(object message) => Log.Info($"{message}");

    // A line without arguments is already complete, and may hold braces of its own.
    static string Line(string format, object[] args) => args.Length == 0 ? format : string.Format(format, args);
}
