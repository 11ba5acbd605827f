namespace QuorvelLib;

/// <summary>A log that discards everything.</summary>
public sealed class NullLogger : ILog
{
    public void Error(string format, params object[] args) { }

    public void Message(string format, params object[] args) { }
}
