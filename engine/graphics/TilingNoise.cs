namespace Kestrane.Engine;

/// <summary>Smooth noise over the unit square that repeats without a seam, for painting textures.</summary>
public static class TilingNoise
{
    public static float Sum(Vector2 uv, params ReadOnlySpan<(int Cells, float Weight)> octaves)
    {
        var sum = 0f;
        foreach (var (cells, weight) in octaves)
            sum += At(uv, cells) * weight;
        return sum;
    }

    /// <summary>From -0.5 to 0.5, with so many bumps along each side.</summary>
    public static float At(Vector2 uv, int cells)
    {
        var point = uv * cells;
        var (x, y) = ((int)point.X, (int)point.Y);
        var (across, down) = (Maths.Smooth(point.X - x), Maths.Smooth(point.Y - y));
        return float.Lerp(
            float.Lerp(Hash(x, y, cells), Hash(x + 1, y, cells), across),
            float.Lerp(Hash(x, y + 1, cells), Hash(x + 1, y + 1, cells), across),
            down);
    }

    static float Hash(int x, int y, int cells)
    {
        var bits = (uint)(x % cells * 374761393 + y % cells * 668265263 + cells * 1442695041);
        bits = (bits ^ bits >> 13) * 1274126177;
        return (ushort)(bits ^ bits >> 16) / (float)ushort.MaxValue - 0.5f;
    }
}
