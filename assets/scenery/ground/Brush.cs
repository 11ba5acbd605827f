/*
 * Draws with Skia straight into a managed byte array, which stays usable after Dispose. The
 * constructor sets up a matrix from world units to pixels, and the drawing methods rely on it. One
 * paint is shared by the shapes: Dip sets its colour until the next Dip, and Stroke turns it to
 * outlines for a single call. Within and Blurred change the canvas only while their action runs,
 * and Glaze lays a second brush's painting over this one.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrane.Assets.Scenery;

/// <summary>Paints a square of ground from above, in world units: x to the right, z up.</summary>
sealed class Brush : IDisposable
{
    /// <summary>Glazing is the slowest step of a map's load, so the cores share it.</summary>
    const int GlazeBands = 16;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKBitmap bitmap = new();
    readonly SKCanvas canvas;
    readonly SKPaint paint = new() { IsAntialias = true };

    public Brush(Plot area, int pixels, Color background)
    {
        Area = area;
        var info = new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Uninitialized memory will do, because Clear below overwrites every pixel.
        Pixels = GC.AllocateUninitializedArray<byte>(info.BytesSize);
        // Skia keeps a raw address, so the array must not move; the pin is freed when the bitmap
        // releases its pixels.
        var pin = GCHandle.Alloc(Pixels, GCHandleType.Pinned);
        bitmap.InstallPixels(info, pin.AddrOfPinnedObject(), info.RowBytes, (_, _) => pin.Free());
        canvas = new SKCanvas(bitmap);
        canvas.Clear(background.ToSkia());
        // Points are translated first and scaled second, though the calls stand the other way
        // round. The negative factor turns z up: z = Top lands on pixel row 0.
        canvas.Scale((float)pixels / area.Width, -(float)pixels / area.Height);
        canvas.Translate(-area.X, -area.Top);
    }

    public Plot Area { get; }

    /// <summary>The painting itself, which outlives the brush.</summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// The alpha given here replaces the colour's own, even when it is left at 1.
    /// </summary>
    public Brush Dip(Color color, float alpha = 1)
    {
        paint.Color = color.WithAlpha(alpha).ToSkia();
        return this;
    }

    public Brush Fill(Plot plot) => Rectangle(plot.X, plot.Y, plot.Width, plot.Height);

    public Brush Rectangle(float x, float y, float width, float height)
    {
        canvas.DrawRect(x, y, width, height, paint);
        return this;
    }

    public Brush Dab(float x, float y, float radius, float stretch = 1)
    {
        canvas.DrawOval(x, y, radius * stretch, radius, paint);
        return this;
    }

    public Brush Line(float fromX, float fromY, float toX, float toY, float width) =>
        Stroke(width, () => canvas.DrawLine(fromX, fromY, toX, toY, paint));

    public Brush Ring(float x, float y, float radius, float width) =>
        Stroke(width, () => canvas.DrawCircle(x, y, radius, paint));

    public Brush Frame(float x, float y, float width, float height, float line) =>
        Stroke(line, () => canvas.DrawRect(x, y, width, height, paint));

    /// <summary>Paints in a plot's own space: from its middle, with x along its length.</summary>
    public void Within(Plot plot, Action draw)
    {
        canvas.Save();
        canvas.Translate(plot.Centre.X, plot.Centre.Z);
        // Turning after the move spins the plot about its own middle; the other order would swing
        // it around the world's origin.
        canvas.RotateDegrees(plot.AlongX ? 0 : 90);
        draw();
        canvas.Restore();
    }

    /// <summary>Everything drawn is blurred together, by a distance in cells.</summary>
    public void Blurred(float reach, Action draw)
    {
        using var blur = SKImageFilter.CreateBlur(reach, reach);
        using var layer = new SKPaint { ImageFilter = blur };
        // The shapes gather in a layer, and Restore applies the blur to them as one picture.
        canvas.SaveLayer(layer);
        draw();
        canvas.Restore();
    }

    /// <summary>Lays another painting over this one, stretched smoothly to its place.</summary>
    public void Glaze(Brush over)
    {
        using var image = SKImage.FromBitmap(over.bitmap);
        // The inverse matrix takes the other painting's pixels back to world units, so the two may
        // differ in resolution. It must be called outside Within, whose matrix would misplace the
        // glaze.
        using var stretched = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, over.canvas.TotalMatrix.Invert());
        var (toPixels, side) = (canvas.TotalMatrix, bitmap.Width);
        Parallel.For(0, GlazeBands, band =>
        {
            using var glaze = new SKPaint { Shader = stretched };
            using var own = new SKCanvas(bitmap);
            // Clipped before the matrix is set, as the band is in pixels. Neighbours share the
            // same rounded edge: with a side of 100, rows 0 to 6, then 6 to 12. An overlap would
            // glaze rows twice.
            own.ClipRect(new SKRectI(0, band * side / GlazeBands, side, (band + 1) * side / GlazeBands));
            own.SetMatrix(in toPixels);
            own.DrawPaint(glaze);
        });
    }

    public void Dispose()
    {
        paint.Dispose();
        canvas.Dispose();
        bitmap.Dispose();
    }

    /// <summary>
    /// Widths are in world units, since the canvas scales them too. The paint must return to
    /// filling, or the next Fill or Dab would draw an outline.
    /// </summary>
    Brush Stroke(float width, Action draw)
    {
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        draw();
        paint.IsStroke = false;
        return this;
    }
}
