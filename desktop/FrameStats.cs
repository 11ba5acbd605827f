namespace Kestrane.Desktop;

/// <summary>What the latest frame asked of the graphics card, shadows and UI included.</summary>
public static class FrameStats
{
    public static int Draws { get; private set; }
    public static int Triangles { get; private set; }

    /// <summary>Meshes, textures and targets that the card holds.</summary>
    public static int Resources { get; internal set; }

    internal static void Reset() => (Draws, Triangles) = (0, 0);

    internal static void Count(int triangles) => (Draws, Triangles) = (Draws + 1, Triangles + triangles);
}
