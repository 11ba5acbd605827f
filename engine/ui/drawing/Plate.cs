using SkiaSharp;

namespace Kestrane.Engine;

/// <summary>The body of a panel or button: a rounded or cut shape with a gradient, edge and shadow.</summary>
public sealed class Plate : VectorSprite
{
    const float Middle = 24;
    const float BlurPerReach = 0.4f;

    /// <summary>The fill at the top edge.</summary>
    public Color Top { get; init; } = Color.White;

    /// <summary>The fill at the bottom edge; that of the top unless set.</summary>
    public Color? Bottom { get; init; }

    public float Radius { get; init; }

    /// <summary>The size of the diagonal cut of the upper-left and lower-right corners, in place of rounding.</summary>
    public float Cut { get; init; }

    public Color Edge { get; init; }
    public float EdgeWidth { get; init; } = 1;

    /// <summary>A line of light just under the top edge.</summary>
    public Color Sheen { get; init; }

    /// <summary>The colour of the shadow or glow around the shape.</summary>
    public Color Shadow { get; init; }

    public float ShadowSize { get; init; }
    public float ShadowDrop { get; init; }

    public override Vector2 Size => new(2 * Border + Middle);
    public override float Outset => Even(ShadowSize + ShadowDrop);
    public override float Border => Outset + Even(MathF.Max(MathF.Max(Radius, Cut), ShadowSize / 2) + EdgeWidth + 1);
    public override bool Hollow => Top.A == 0 && (Bottom ?? Top).A == 0;

    protected override void Paint(SKCanvas canvas)
    {
        var body = new SKRect(Outset, Outset, Size.X - Outset, Size.Y - Outset);
        using var shape = Outline(body);
        if (ShadowSize > 0)
            PaintShadow(canvas, shape);

        PaintFill(canvas, shape);
        canvas.ClipPath(shape, antialias: true);
        using var line = new SKPaint { IsAntialias = true, Color = Sheen.ToSkia() };
        canvas.DrawRect(body.Left, body.Top + (Edge.A > 0 ? EdgeWidth : 0), body.Width, 1, line);

        // The stroke straddles the outline and the clip takes its outer half.
        line.Color = Edge.ToSkia();
        line.Style = SKPaintStyle.Stroke;
        line.StrokeWidth = 2 * EdgeWidth;
        canvas.DrawPath(shape, line);
    }

    // Even lengths stay whole pixels at the common canvas scale of 1.5.
    static float Even(float length) => MathF.Ceiling(length / 2) * 2;

    SKPath Outline(SKRect body)
    {
        using var path = new SKPathBuilder();
        if (Cut <= 0)
        {
            path.AddRoundRect(body, Radius, Radius);
            return path.Detach();
        }

        path.MoveTo(body.Left + Cut, body.Top);
        path.LineTo(body.Right, body.Top);
        path.LineTo(body.Right, body.Bottom - Cut);
        path.LineTo(body.Right - Cut, body.Bottom);
        path.LineTo(body.Left, body.Bottom);
        path.LineTo(body.Left, body.Top + Cut);
        path.Close();
        return path.Detach();
    }

    void PaintShadow(SKCanvas canvas, SKPath shape)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowSize * BlurPerReach);
        using var paint = new SKPaint { IsAntialias = true, Color = Shadow.ToSkia(), MaskFilter = blur };
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Difference, antialias: true);
        canvas.Translate(0, ShadowDrop);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    // The gradient spans only the stretched middle, so that it stays even at any height.
    void PaintFill(SKCanvas canvas, SKPath shape)
    {
        using var gradient = SKShader.CreateLinearGradient(
            new SKPoint(0, Border),
            new SKPoint(0, Border + Middle),
            [Top.ToSkia(), (Bottom ?? Top).ToSkia()],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = gradient };
        canvas.DrawPath(shape, paint);
    }
}
