namespace Kestrane.Assets;

/// <summary>
/// The pictures of the planning marks. Each is painted over the square from -1 to 1, y up,
/// from distances to its shapes: negative inside, positive outside.
/// </summary>
static class MarkTextures
{
    const int Small = 96;
    const int Large = 256;
    const float SmallPixel = 2f / Small;

    static readonly Color Shade = Theme.Night.WithAlpha(0.92f);

    /// <summary>A rounded pane with a bright rim, set in a dark seam for ground of its own hue.</summary>
    public static Texture Tile => field ??= Painting.Square(Small, p =>
    {
        var edge = RoundedSquare(p, 0.93f, 0.16f);
        var pane = Color.White.WithAlpha(Maths.Lerp(0.9f, 0.3f, Inside(edge + 0.06f, SmallPixel)));
        return Color.Lerp(Color.Black.WithAlpha(0.22f), pane, Inside(edge, SmallPixel));
    });

    /// <summary>A faint pane with a solid dot: a screenful of them must leave the scene its colours.</summary>
    public static Texture Pip => field ??= Painting.Square(Small, p =>
    {
        var dot = RoundedSquare(p, 0.17f, 0.1f);
        var pane = Color.White.WithAlpha(0.2f * Inside(RoundedSquare(p, 0.97f, 0.12f), SmallPixel));
        var rimmed = Color.Lerp(pane, Color.Black.WithAlpha(0.4f), Inside(dot - 0.05f, SmallPixel));
        return Color.Lerp(rimmed, Color.White, Inside(dot, SmallPixel));
    });

    /// <summary>A bright band with a dark edge, around a faint glow.</summary>
    public static Texture Ring => field ??= Painting.Square(Small, p =>
    {
        var radius = p.Length();
        var band = Stroke(radius - 0.8f, 0.075f);
        var edge = Color.Black.WithAlpha(0.55f * Inside(band - 0.03f, SmallPixel * 4));
        var glow = Color.White.WithAlpha(Maths.Lerp(0.15f, 0.5f, radius));
        return Color.Lerp(radius < 0.8f ? glow : edge, Color.White, Inside(band, SmallPixel));
    });

    /// <summary>Four corner brackets.</summary>
    public static Texture Frame => field ??= Stencil(Small, (p, pixel) =>
    {
        var edge = RoundedSquare(p, 0.9f, 0.2f);
        var corner = 0.4f - Math.Min(Math.Abs(p.X), Math.Abs(p.Y));
        return Math.Max(Inside(Math.Max(Stroke(edge, 0.07f), corner), pixel), Inside(edge, pixel) * 0.22f);
    });

    public static Texture Circle => field ??= Stencil(Large, (p, pixel) => Disc(p, pixel, 0.22f));

    /// <summary>Fades outwards, as the damage does.</summary>
    public static Texture Blast =>
        field ??= Stencil(Large, (p, pixel) => Disc(p, pixel, Maths.Lerp(0.8f, 0.22f, p.Length())));

    /// <summary>A ring with teeth.</summary>
    public static Texture Jaws => field ??= Stencil(Large, (p, pixel) =>
    {
        const int teeth = 10;
        var tooth = Math.Abs(Maths.Repeat(MathF.Atan2(p.Y, p.X) / MathF.Tau * teeth, 1) - 0.5f);
        var ring = Math.Max(p.Length() - 0.92f, Maths.Lerp(0.5f, 0.8f, tooth * 2) - p.Length());
        return Inside(Math.Min(ring, p.Length() - 0.2f), pixel);
    });

    public static Texture FullShield => field ??= Emblem(Shield, p => Shield(p) + 0.16f);

    public static Texture HalfShield =>
        field ??= Emblem(Shield, p => Math.Max(Shield(p) + 0.16f, Math.Min(-Shield(p) - 0.28f, p.Y + 0.02f)));

    /// <summary>An eye struck through: here one is hard to see.</summary>
    public static Texture ShutEye => field ??= Emblem(
        p => Math.Min(EyeShape(p), Slash(p)) - 0.15f,
        p => Math.Min(Slash(p), Math.Max(Math.Min(Stroke(EyeShape(p), 0.06f), p.Length() - 0.22f), 0.09f - Slash(p))));

    static Texture Stencil(int size, Func<Vector2, float, float> alphaAt) =>
        Painting.Mask(size, p => alphaAt(p, 2f / size));

    /// <summary>A white figure on a dark plate, which reads against any ground.</summary>
    static Texture Emblem(Func<Vector2, float> plate, Func<Vector2, float> figure) => Painting.Square(Small, p =>
    {
        var color = Color.Lerp(Shade, Color.White, Inside(figure(p), SmallPixel));
        return color.WithAlpha(color.A * Inside(plate(p), SmallPixel));
    });

    static float Inside(float distance, float pixel) => Maths.Clamp01(0.5f - distance / pixel);

    static float Stroke(float distance, float halfWidth) => Math.Abs(distance) - halfWidth;

    static float RoundedSquare(Vector2 p, float halfSide, float corner)
    {
        var beyond = Vector2.Abs(p) - new Vector2(halfSide - corner);
        return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - corner;
    }

    /// <summary>A filled circle with a bright rim and cross hairs on its centre.</summary>
    static float Disc(Vector2 p, float pixel, float fill)
    {
        var rim = p.Length() - 0.975f;
        var (near, far) = (Math.Min(Math.Abs(p.X), Math.Abs(p.Y)), Math.Max(Math.Abs(p.X), Math.Abs(p.Y)));
        var lines = Math.Min(Stroke(rim, 0.02f), Math.Max(near - 0.012f, Stroke(far - 0.11f, 0.06f)));
        return Math.Max(Inside(lines, pixel), Inside(rim, pixel) * fill);
    }

    /// <summary>Straight flanks under a shallow peak, curving in to a point below.</summary>
    static float Shield(Vector2 p)
    {
        var x = Math.Abs(p.X);
        var flank = new Vector2(x + 0.52f, Math.Min(p.Y - 0.22f, 0)).Length() - 1.3f;
        return Math.Max(flank, p.Y - 0.96f + x * 0.28f);
    }

    static float EyeShape(Vector2 p) => new Vector2(p.X, Math.Abs(p.Y) + 0.45f).Length() - 0.87f;

    static float Slash(Vector2 p) =>
        Vector2.Distance(p, new Vector2(Math.Clamp((p.X + p.Y) / 2, -0.52f, 0.52f))) - 0.06f;
}
