namespace Kestrane.Assets.Figures;

/// <summary>A fabric: one colour that varies a little from facet to facet, or several that make a camouflage.</summary>
public sealed class Cloth(params Color[] colors)
{
    const float Variation = 0.07f;

    public Color Main => colors[0];

    public bool IsPatterned => colors.Length > 1;

    public static implicit operator Cloth(Color color) => new(color);

    public static Cloth Camouflage(params uint[] colors) => new(Array.ConvertAll(colors, rgb => Color.Hex(rgb)));

    public Color Facet(Random random) =>
        colors[random.Next(colors.Length)].Shade(1 + Variation * (random.NextSingle() - 0.5f));
}
