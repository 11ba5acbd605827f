using System.Diagnostics;
using Raylib_cs;

namespace Kestrane.Desktop;

/// <summary>
/// Opens the window where it was left, or at a size that suits the display; remembers where the player puts it;
/// and fills the screen, or gives it back, on F11 or Alt+Enter.
/// </summary>
sealed class WindowKeeper
{
    public const string PrefsKey = "WindowPlace";

    /// <summary>A window being dragged or resized is remembered once it rests, not at every step.</summary>
    static readonly TimeSpan restsAfter = TimeSpan.FromSeconds(0.5);

    readonly Stopwatch resting = Stopwatch.StartNew();
    readonly bool remembers;
    WindowPlace seen;
    WindowPlace? stored;
    DesktopArea windowed;

    /// <summary>Call with the window still hidden: it is shown where it belongs.</summary>
    /// <param name="size">A size that the caller needs, for measurements or pictures: it is neither chosen nor
    /// remembered.</param>
    public WindowKeeper(Vector2? size)
    {
        remembers = size is null;
        var display = Display();
        var place = size is { } needed
            ? new WindowPlace(Centred(needed, display), FullScreen: false)
            : WindowPlace.Choose(Prefs.Has(PrefsKey) ? Prefs.GetString(PrefsKey) : null, display);
        (seen, windowed) = (place, place.Area);
        Raylib.SetWindowSize(place.Area.Width, place.Area.Height);
        Raylib.SetWindowPosition(place.Area.X, place.Area.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (place.FullScreen)
            Raylib.ToggleBorderlessWindowed();
        Log.Info($"The window opens at {place}");
    }

    static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// The engine's keys, not the library's: a press and its release can come between two frames, and only the
    /// engine's queue keeps such a press.
    /// </summary>
    static bool FullScreenAsked => Input.Pressed(Key.F11) || (Input.Held(Key.Alt) && Input.Pressed(Key.Enter));

    /// <summary>Call after the frame has taken its input.</summary>
    public void Follow()
    {
        if (FullScreenAsked)
        {
            Raylib.ToggleBorderlessWindowed();
            Log.Info(IsFullScreen ? "The window fills the screen" : "The window leaves full screen");
        }
        Remember(once: false);
    }

    /// <param name="once">Also a place that has not yet rested, as the window is about to close.</param>
    public void Remember(bool once)
    {
        if (!remembers)
            return;
        var now = Current();
        if (now != seen)
        {
            seen = now;
            resting.Restart();
        }

        if ((once || resting.Elapsed >= restsAfter) && now != stored)
        {
            Prefs.SetString(PrefsKey, now.ToString());
            stored = now;
            Log.Info($"The window's place is kept: {now}");
        }
    }

    static DesktopArea Centred(Vector2 size, DesktopArea display)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        return new DesktopArea(
            display.X + (display.Width - width) / 2, display.Y + (display.Height - height) / 2, width, height);
    }

    static DesktopArea Display()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor);
        return new DesktopArea(
            (int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    /// <summary>Full screen keeps the place to go back to.</summary>
    WindowPlace Current()
    {
        if (IsFullScreen)
            return new WindowPlace(windowed, FullScreen: true);
        var corner = Raylib.GetWindowPosition();
        windowed = new DesktopArea((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return new WindowPlace(windowed, FullScreen: false);
    }
}
