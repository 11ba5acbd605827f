using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrane.Desktop;

/// <summary>The system's window and its OpenGL context.</summary>
static unsafe class NativeWindow
{
    const int UsualRefreshRate = 60;
    const string NoOpenGl = "the graphics driver does not offer OpenGL 3.3";

    /// <summary>After these the library would go on without a context and crash.</summary>
    static readonly (string Start, string Problem)[] fatalWarnings =
    [
        ("GLFW: Failed to initialize GLFW", "there is no display"),
        ("GLFW: Failed to initialize Window", NoOpenGl),
        ("GLFW: Error: 65542", NoOpenGl), // No such API.
        ("GLFW: Error: 65543", NoOpenGl), // No such version.
    ];

    public static Vector2 Size => Vector2.Max(new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Vector2.One);

    public static int RefreshRate =>
        Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is var rate and > 0 ? rate : UsualRefreshRate;

    /// <summary>
    /// Opens the window, hidden, or, where that is impossible, ends the process with one line that says why.
    /// </summary>
    public static void Open(string title, Vector2 size)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
        // Hidden until its place is known, which needs the display, which is known only once the window exists.
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow((int)size.X, (int)size.Y, title);
        Raylib.SetWindowMinSize(WindowPlace.Smallest.Width, WindowPlace.Smallest.Height);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public static void GiveUp(string problem)
    {
        Console.Error.WriteLine($"Cannot open a window: {problem}.");
        Environment.Exit(1);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        var problem = Array.Find(fatalWarnings, fatal => warning.StartsWith(fatal.Start)).Problem;
        if (problem is not null)
            GiveUp(problem);
    }
}
