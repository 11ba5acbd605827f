namespace Kestrane;

public enum LogFont { Regular, Bold }

/// <summary>One line of a scrolling log or chat.</summary>
public sealed record LogItem(string message, Color color, bool textCenter, LogFont font)
{
    public LogItem(string message, Color color, LogFont font)
        : this(message, color, textCenter: false, font)
    {
    }

    /// <summary>Filled in by the view that lays the line out.</summary>
    public float height { get; set; }
}
