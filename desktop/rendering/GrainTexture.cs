namespace Kestrane.Desktop;

/// <summary>Tiling noise: stains and speckles for surfaces in its colour, clouds for the sky in its alpha.</summary>
static class GrainTexture
{
    const int Side = 512;

    static readonly (int Cells, float Weight)[] stains = [(5, 0.3f), (13, 0.22f), (37, 0.16f), (101, 0.14f), (256, 0.2f)];
    static readonly (int Cells, float Weight)[] clouds = [(4, 0.6f), (9, 0.35f), (23, 0.16f), (59, 0.07f)];

    public static Texture Create() => Texture.Paint(Side, Side, ColorAt, repeat: true);

    static Color ColorAt(Vector2 uv)
    {
        var shade = Sum(stains, uv);
        var warmth = Noise(uv, 3) * 0.07f;
        return new Color(shade + warmth, shade, shade - warmth, Sum(clouds, uv));
    }

    static float Sum((int Cells, float Weight)[] octaves, Vector2 uv)
    {
        var sum = 0.5f;
        foreach (var (cells, weight) in octaves)
            sum += Noise(uv, cells) * weight;
        return sum;
    }

    /// <summary>From -0.5 to 0.5.</summary>
    static float Noise(Vector2 uv, int cells)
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
