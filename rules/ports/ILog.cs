namespace QuorvelLib;

/// <summary>The library's log; formats use numbered placeholders in braces.</summary>
public interface ILog
{
    void Error(string format, params object[] args);

    void Message(string format, params object[] args);
}
