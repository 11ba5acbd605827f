namespace Kestrane.Engine;

/// <summary>The size of the window's picture in pixels. Screen points start at the bottom left, with y up.</summary>
public static class Screen
{
    public static readonly Vector2 DefaultSize = new(1280, 720);

    static Screen() => Host.AtShutdown(() => Size = DefaultSize);

    /// <summary>Set by the host.</summary>
    public static Vector2 Size { get; set; } = DefaultSize;

    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
}
