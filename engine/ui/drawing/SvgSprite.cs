using SkiaSharp;
using Svg.Skia;

namespace Kestrane.Engine;

/// <summary>A sprite read from a packaged SVG file on first use.</summary>
sealed class SvgSprite(string path) : VectorSprite
{
    public const string Extension = ".svg";

    SKSvg? svg;

    public override Vector2 Size =>
        Picture is { } picture ? new Vector2(picture.CullRect.Width, picture.CullRect.Height) : Vector2.One;

    SKPicture? Picture => (svg ??= Read()).Picture;

    public override string ToString() => path;

    protected override void Paint(SKCanvas canvas)
    {
        if (Picture is { } picture)
            canvas.DrawPicture(picture);
    }

    SKSvg Read()
    {
        var document = new SKSvg();
        if (Resources.Text(path + Extension) is { } text)
            document.FromSvg(text);
        return document;
    }
}
