using SkiaSharp;

namespace Kestrane.Engine;

/// <summary>A white circle, ring or soft spot, to be tinted by the image that shows it.</summary>
public sealed class Disc : VectorSprite
{
    const float Radius = 32;

    /// <summary>The share of the radius that is empty: 0 is a full disc, 0.8 a thin ring.</summary>
    public float Hole { get; init; }

    /// <summary>Fades from the centre to the rim, like a glow.</summary>
    public bool Soft { get; init; }

    public override Vector2 Size => new(2 * Radius);

    protected override void Paint(SKCanvas canvas)
    {
        var center = new SKPoint(Radius, Radius);
        SKColor[] fade = [SKColors.White, SKColors.White.WithAlpha(80), SKColors.White.WithAlpha(0)];
        using var glow = Soft ? SKShader.CreateRadialGradient(center, Radius, fade, SKShaderTileMode.Clamp) : null;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Shader = glow };
        paint.Style = Hole > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        paint.StrokeWidth = Radius * (1 - Hole);
        canvas.DrawCircle(center, Hole > 0 ? Radius - paint.StrokeWidth / 2 : Radius, paint);
    }
}
