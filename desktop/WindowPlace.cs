using System.Globalization;

namespace Kestrane.Desktop;

/// <summary>A rectangle of the desktop in screen coordinates, y down, as the window system counts them.</summary>
public readonly record struct DesktopArea(int X, int Y, int Width, int Height);

/// <summary>Where the window stands and how big it is while not full screen, and whether it fills the screen.</summary>
public readonly record struct WindowPlace(DesktopArea Area, bool FullScreen)
{
    /// <summary>Smaller, the interface could no longer be read.</summary>
    public static readonly (int Width, int Height) Smallest =
        ((int)Screen.DefaultSize.X / 2, (int)Screen.DefaultSize.Y / 2);

    /// <summary>A window that leaves some of a large display around it, for other windows and the task bar.</summary>
    const float DisplayShare = 5f / 6;

    const char Separator = ',';
    const int Fields = 5;

    /// <summary>
    /// The remembered place where it still fits the display, moved onto the display if it has slipped off it;
    /// otherwise a place that suits the display.
    /// </summary>
    public static WindowPlace Choose(string? remembered, DesktopArea display) =>
        Parse(remembered) is { } place && Fits(place.Area, display)
            ? place with { Area = OnDisplay(place.Area, display) }
            : new WindowPlace(Suiting(display), FullScreen: false);

    /// <summary>
    /// The game's own shape, as large as the share of the display allows, and never below the size that the
    /// interface is laid out for unless the display itself is smaller; centred.
    /// </summary>
    public static DesktopArea Suiting(DesktopArea display)
    {
        var reference = Screen.DefaultSize;
        var scale = MathF.Min(display.Width / reference.X, display.Height / reference.Y) * DisplayShare;
        var size = Vector2.Min(Vector2.Max(reference * scale, reference), new Vector2(display.Width, display.Height));
        var (width, height) = ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        return new DesktopArea(
            display.X + (display.Width - width) / 2, display.Y + (display.Height - height) / 2, width, height);
    }

    /// <summary>Whatever a damaged or foreign text holds, it gives a whole place or none.</summary>
    public static WindowPlace? Parse(string? text)
    {
        var parts = text?.Split(Separator);
        if (parts is not { Length: Fields })
            return null;
        var numbers = new int[Fields];
        for (var i = 0; i < Fields; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }

        return numbers[4] is 0 or 1
            ? new WindowPlace(new DesktopArea(numbers[0], numbers[1], numbers[2], numbers[3]), numbers[4] == 1)
            : null;
    }

    public override string ToString() =>
        string.Join(Separator, Area.X, Area.Y, Area.Width, Area.Height, FullScreen ? 1 : 0);

    static bool Fits(DesktopArea area, DesktopArea display) =>
        area.Width >= Smallest.Width && area.Height >= Smallest.Height
        && area.Width <= display.Width && area.Height <= display.Height;

    static DesktopArea OnDisplay(DesktopArea area, DesktopArea display) => area with
    {
        X = Math.Clamp(area.X, display.X, display.X + display.Width - area.Width),
        Y = Math.Clamp(area.Y, display.Y, display.Y + display.Height - area.Height),
    };
}
