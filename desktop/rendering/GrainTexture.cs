namespace Kestrane.Desktop;

/// <summary>Tiling noise: stains and speckles for surfaces in its colour, clouds for the sky in its alpha.</summary>
static class GrainTexture
{
    const int Side = 512;

    static readonly (int Cells, float Weight)[] stains =
        [(5, 0.3f), (13, 0.22f), (37, 0.16f), (101, 0.14f), (256, 0.2f)];

    static readonly (int Cells, float Weight)[] clouds =
        [(4, 0.6f), (9, 0.35f), (23, 0.16f), (59, 0.07f)];

    public static Texture Create() => Texture.Paint(Side, Side, ColorAt, repeat: true);

    static Color ColorAt(Vector2 uv)
    {
        var shade = 0.5f + TilingNoise.Sum(uv, stains);
        var warmth = TilingNoise.At(uv, 3) * 0.07f;
        return new Color(shade + warmth, shade, shade - warmth, 0.5f + TilingNoise.Sum(uv, clouds));
    }
}
