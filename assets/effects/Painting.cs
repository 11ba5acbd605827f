namespace Kestrane.Assets;

/// <summary>Paints square textures from a function of the point, which runs from -1 to 1 with y up.</summary>
static class Painting
{
    public static Texture Square(int side, Func<Vector2, Color> colorAt) =>
        Texture.Paint(side, side, uv => colorAt(new Vector2(uv.X * 2 - 1, 1 - uv.Y * 2)));

    /// <summary>A white picture, to be tinted by whatever shows it.</summary>
    public static Texture Mask(int side, Func<Vector2, float> alphaAt) =>
        Square(side, p => Color.White.WithAlpha(alphaAt(p)));
}
