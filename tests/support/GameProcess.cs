using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kestrane.Tests;

/// <summary>One of the real executables on the <see cref="VirtualDisplay"/>, watched through its log.</summary>
public sealed class GameProcess : IDisposable
{
    public const string App = "Kestrane.App";
    public const string Tools = "Kestrane.Tools";

    /// <summary>Any text on a plain ground has more shades than this.</summary>
    const int FewestColors = 16;

    static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    readonly DirectoryInfo home = Directory.CreateTempSubdirectory("kestrane-process-");
    readonly Stopwatch age = new();
    readonly Process process;
    readonly Task<string> errors;
    int logPosition;

    /// <param name="earlierRun">A data folder to start on a copy of; without one, this is a first launch.</param>
    public GameProcess(string executable, string? earlierRun, params string[] arguments)
        : this(display: null, executable, earlierRun, arguments)
    {
    }

    GameProcess(string? display, string executable, string? earlierRun, string[] arguments)
    {
        if (earlierRun is not null)
            CopyData(earlierRun);

        var start = StartInfo(executable, arguments);
        (start.Environment["XDG_DATA_HOME"], start.RedirectStandardOutput) = (home.FullName, true);
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        age.Start();
        process = Process.Start(start) ?? throw new InvalidOperationException($"{executable} did not start.");
        process.BeginOutputReadLine();
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The game on another X display than this process's own.</summary>
    public static GameProcess OnDisplay(string display, string? earlierRun) =>
        new(display, App, earlierRun, []);

    /// <summary>The time since the process was started.</summary>
    public TimeSpan Age => age.Elapsed;

    public long PeakMemoryBytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    /// <summary>Its data folder, for a later run to start on a copy of.</summary>
    public string Folder => Path.Combine(home.FullName, "Kestrane");

    public static ProcessStartInfo StartInfo(string executable, params string[] arguments) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, executable + ".dll"), .. arguments])
        {
            RedirectStandardError = true,
        };

    /// <summary>Waits until the words are logged, later than those last waited for.</summary>
    public void Await(string words)
    {
        var deadline = Age + patience;
        int found;
        while ((found = ReadLog().IndexOf(words, logPosition, StringComparison.Ordinal)) < 0)
        {
            if (process.HasExited)
                throw Failure($"ended with {process.ExitCode} before '{words}': {errors.Result}");
            if (Age > deadline)
                throw Failure($"never logged '{words}'");
            Thread.Sleep(5);
        }
        logPosition = found + words.Length;
    }

    /// <summary>Waits until the scene's first frame is on the screen.</summary>
    public void AwaitScene(string scene = "") => Await("Showing scene " + scene);

    /// <summary>When the words were first logged, by the process's own clock.</summary>
    public TimeOnly TimeOf(string words) =>
        TimeOnly.Parse(ReadLog().Split('\n').First(line => line.Contains(words)).Split(' ')[0]);

    /// <summary>Clicks a point given as the engine gives it, with y up.</summary>
    public static void ClickAt(Vector2 point) =>
        VirtualDisplay.Xdotool($"mousemove {point.X:0} {Screen.DefaultSize.Y - point.Y:0} click 1");

    /// <exception cref="InvalidOperationException">The window is blank.</exception>
    public void CheckPicture()
    {
        var colors = MemoryMarshal.Cast<byte, int>(VirtualDisplay.Picture()).ToArray().Distinct().Count();
        if (colors < FewestColors)
            throw Failure($"shows only {colors} colours");
    }

    /// <summary>Ends the process as closing its window would.</summary>
    /// <exception cref="InvalidOperationException">It hangs, has crashed or has logged an error.</exception>
    public void Close()
    {
        if (!process.HasExited)
            VirtualDisplay.AskToEnd(process);
        if (!process.WaitForExit(patience))
            throw Failure("does not end");
        if (process.ExitCode != 0 || errors.Result != "" || ReadLog().Contains($"[{LogLevel.Error}]"))
            throw Failure($"ended with {process.ExitCode} and these errors: {errors.Result}");
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        home.Delete(recursive: true);
    }

    void CopyData(string from)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(Folder, Path.GetRelativePath(from, file)));
            copy.Directory?.Create();
            if (copy.Name != Log.FileName)
                File.Copy(file, copy.FullName);
        }
    }

    string ReadLog()
    {
        var path = Path.Combine(Folder, Log.FileName);
        if (!File.Exists(path))
            return "";
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    InvalidOperationException Failure(string what) => new($"The process {what}. Its log:\n{ReadLog()}");
}
