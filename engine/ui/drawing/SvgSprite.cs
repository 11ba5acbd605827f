using SkiaSharp;
using Svg.Skia;

namespace Kestrane.Engine;

/// <summary>A sprite read from a packaged SVG file on first use.</summary>
internal sealed class SvgSprite(string path) : VectorSprite
{
    private SKSvg? svg;

    public override Vector2 Size =>
        Picture is { } picture ? new Vector2(picture.CullRect.Width, picture.CullRect.Height) : Vector2.One;

    private SKPicture? Picture => (svg ??= Read()).Picture;

    public override string ToString() => path;

    protected override void Paint(SKCanvas canvas)
    {
        if (Picture is { } picture)
            canvas.DrawPicture(picture);
    }

    private SKSvg Read()
    {
        var document = new SKSvg();
        if (Resources.LoadText(path + ".svg") is { } text)
            document.FromSvg(text);
        else
            Log.Error($"There is no picture {path}");
        return document;
    }
}
