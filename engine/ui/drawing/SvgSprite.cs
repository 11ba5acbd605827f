/*
 * Parses its SVG text when the size or the picture is first asked for, and keeps the document. The
 * base class reads Size to scale its canvas, then calls Paint.
 */
using SkiaSharp;
using Svg.Skia;

namespace Kestrane.Engine;

/// <summary>A sprite read from a packaged SVG file on first use.</summary>
sealed class SvgSprite(string path) : VectorSprite
{
    public const string Extension = ".svg";

    const string Rehearsal = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><g fill="none" stroke="#fff" stroke-width="1">
        <path d="M1 1h6v6z"/><circle cx="4" cy="4" r="2"/><rect width="2" height="2"/></g></svg>
        """;

    static readonly Lock parser = new();

    SKSvg? svg;

    /// <summary>
    /// The fallback of one unit keeps the base class from dividing by zero when there is no
    /// picture.
    /// </summary>
    public override Vector2 Size =>
        Picture is { } picture ? new Vector2(picture.CullRect.Width, picture.CullRect.Height) : Vector2.One;

    SKPicture? Picture => (svg ??= Parse(Resources.Text(path + Extension))).Picture;

    public override string ToString() => path;

    protected override void Paint(SKCanvas canvas)
    {
        if (Picture is { } picture)
            canvas.DrawPicture(picture);
    }

    /// <summary>The first document is by far the slowest, whichever it is.</summary>
    internal static void Rehearse() => Parse(Rehearsal).Dispose();

    static SKSvg Parse(string? text)
    {
        var document = new SKSvg();
        // A document without a picture is still stored in svg, so missing text is not asked for
        // again.
        if (text is null)
            return document;
        // Rehearse may run on another thread while a sprite is being parsed, so documents are read
        // one at a time.
        lock (parser)
            document.FromSvg(text);
        return document;
    }
}
