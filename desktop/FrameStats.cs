namespace Kestrane.Desktop;

/// <summary>What the latest frame cost, shadows and UI included.</summary>
public static class FrameStats
{
    public static int Draws { get; private set; }
    public static int Triangles { get; private set; }

    /// <summary>Meshes, textures and targets that the card holds.</summary>
    public static int Resources { get; internal set; }

    /// <summary>Meshes, textures and targets that this frame had to send to the card or make there.</summary>
    public static int Made { get; internal set; }

    /// <summary>The game's own work: the engine's frame and the UI's list of quads, but none of the drawing.</summary>
    public static TimeSpan Update { get; internal set; }

    /// <summary>The part of <see cref="Update"/> that went on sound: starting clips and following their sources.
    /// </summary>
    public static TimeSpan Audio { get; internal set; }

    internal static void Reset() => (Draws, Triangles, Made) = (0, 0, 0);

    internal static void Count(int triangles) => (Draws, Triangles) = (Draws + 1, Triangles + triangles);
}
