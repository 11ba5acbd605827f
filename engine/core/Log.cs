namespace Kestrane.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the log; <paramref name="Exception"/> is set when one escaped into the frame loop.</summary>
public sealed record LogEntry(LogLevel Level, string Text, Exception? Exception = null);

/// <summary>The engine's log: it goes to its listeners and to a file in the data folder.</summary>
public static class Log
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log-previous.txt";

    /// <summary>A fault that repeats every frame must not fill the disk.</summary>
    const long LargestFile = 16 << 20;

    static StreamWriter? file;

    public static event Action<LogEntry>? Written;

    public static void Info(string text) => Write(new LogEntry(LogLevel.Info, text));

    public static void Warning(string text) => Write(new LogEntry(LogLevel.Warning, text));

    public static void Error(string text) => Write(new LogEntry(LogLevel.Error, text));

    public static void Exception(Exception error) => Write(new LogEntry(LogLevel.Error, error.ToString(), error));

    /// <summary>Runs a step whose failure should be logged rather than end the frame.</summary>
    public static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    internal static void Open() => DataFolder.Try("open the log", () =>
    {
        // The last run's log is the one that tells why it crashed, so a restart keeps it aside.
        if (File.Exists(DataFolder.PathOf(FileName)))
            File.Move(DataFolder.PathOf(FileName), DataFolder.PathOf(PreviousFileName), overwrite: true);
        file = new StreamWriter(DataFolder.Create(FileName)) { AutoFlush = true };
    });

    internal static void Close()
    {
        var closing = file;
        file = null;
        DataFolder.Try("close the log", () => closing?.Dispose());
        Written = null;
    }

    static void Write(LogEntry entry)
    {
        try
        {
            if (file?.BaseStream.Position < LargestFile)
                file.WriteLine($"{Clock.UtcNow:HH:mm:ss.fff} [{entry.Level}] {entry.Text}");
        }
        catch (IOException)
        {
            // A full disk costs the log, not the game.
            file = null;
        }
        Written?.Invoke(entry);
    }
}
