using SkiaSharp;

namespace Kestrane.Engine;

/// <summary>A rasterised character: its texels and where they lie, in pixels from the pen position.</summary>
readonly record struct Glyph(Patch Patch, Rect Bounds);

/// <summary>One weight of the game's typeface: measures characters and rasterises them into the atlas.</summary>
sealed class Typeface
{
    /// <summary>How many positions within a pixel a glyph is rasterised at, which keeps letter spacing even.</summary>
    public const int Phases = 3;

    public static readonly Typeface Regular = new(SKFontStyle.Normal);
    public static readonly Typeface Bold = new(SKFontStyle.Bold);

    const string Family = "Play";
    const char CyrillicSample = 'Ж';
    const float MeasuringSize = 256;
    const float OutlineShare = 0.16f;
    const float ThinnestOutline = 2.5f;

    /// <summary>How far a letter's ink may reach over the next letter's place, at font size 1.</summary>
    const float LongestOverhang = 0.04f;

    readonly SKFontStyle style;
    readonly SKTypeface face;
    readonly Dictionary<char, float> advances = [];
    readonly Dictionary<(char, float, int, bool), Glyph> glyphs = [];
    int generation;

    Typeface(SKFontStyle style)
    {
        this.style = style;
        face = SKFontManager.Default.MatchFamily(Family, style) ?? FaceWith(CyrillicSample) ?? SKTypeface.Default;
    }

    /// <summary>How far a character moves the pen at font size 1. It is the same at every window size.</summary>
    public float Advance(char character)
    {
        if (advances.TryGetValue(character, out var advance))
            return advance;

        using var font = FontFor(character, MeasuringSize);
        var pen = font.MeasureText(character.ToString(), out var ink);
        return advances[character] = Within(pen, ink) / MeasuringSize;
    }

    /// <summary>
    /// Some faces give a letter a shorter advance than its ink (the bold «ъ» of ours runs well into the next
    /// letter), and they carry no kerning to make up for it: such a letter gets as much room on its right as on its
    /// left. Slight overhangs, as of «ж» and «к», are the letters' design and stay.
    /// </summary>
    static float Within(float pen, SKRect ink) =>
        ink.Right - pen > LongestOverhang * MeasuringSize ? ink.Right + MathF.Max(ink.Left, 0) : pen;

    public Glyph GetGlyph(char character, float pixelSize, int phase, bool outline)
    {
        if (generation != Atlas.Generation)
            glyphs.Clear();

        generation = Atlas.Generation;
        var key = (character, pixelSize, phase, outline);
        if (!glyphs.TryGetValue(key, out var glyph))
            glyphs[key] = glyph = Rasterize(character, pixelSize, (float)phase / Phases, outline);
        return glyph;
    }

    Glyph Rasterize(char character, float pixelSize, float shift, bool outline)
    {
        using var font = FontFor(character, pixelSize);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeJoin = SKStrokeJoin.Round };
        paint.Style = outline ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = outline ? MathF.Max(ThinnestOutline, pixelSize * OutlineShare) : 0;

        var text = character.ToString();
        font.MeasureText(text, out var ink, paint);
        ink.Inflate(1, 1);
        var box = SKRectI.Ceiling(ink, outwards: true);
        var patch = Atlas.Paint(
            box.Width,
            box.Height,
            canvas => canvas.DrawText(text, shift - box.Left, -box.Top, SKTextAlign.Left, font, paint));
        return new Glyph(patch, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    SKFont FontFor(char character, float size)
    {
        var font = new SKFont(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.Slight };
        if (!font.ContainsGlyph(character) && FaceWith(character) is { } fallback)
            font.Typeface = fallback;
        return font;
    }

    SKTypeface? FaceWith(char character) => SKFontManager.Default.MatchCharacter(null, style, null, character);
}
