using SkiaSharp;

namespace Kestrane.Engine;

/// <summary>A part of a texture. <c>Uv.Min</c> is the picture's lower-left corner, so its v is the larger.</summary>
public readonly record struct Patch(Texture Texture, Rect Uv)
{
    public static Patch Whole(Texture texture) => new(texture, new Rect(Vector2.UnitY, Vector2.UnitX));
}

/// <summary>The one texture that glyphs, icons and panel shapes share, so that a screen is a few draw calls.</summary>
public static class Atlas
{
    const int Side = 2048;
    const int LargestShared = 320;
    const int Gutter = 1;
    const int ShelfStep = 8;
    const int BytesPerPixel = Texture.BytesPerPixel;
    const int WhiteSide = 4;

    static readonly List<(int Top, int Height, int Used)> Shelves = [];
    static Texture? texture;
    static Patch? white;
    static int usedHeight;

    public static Texture Texture => texture ??= new Texture(Side, Side);

    /// <summary>Changes when the atlas filled up and began anew: patches of earlier generations are void.</summary>
    public static int Generation { get; private set; }

    /// <summary>A patch of plain white, for untextured shapes.</summary>
    public static Patch White => white ??= PaintWhite();

    /// <summary>Rasterises a picture of the given size in pixels; a large one gets a texture of its own.</summary>
    public static Patch Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var timing = FrameWork.Time(Work.Painting);
        var outer = new SKImageInfo(width + 2 * Gutter, height + 2 * Gutter, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(outer);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(Gutter, Gutter);
            paint(canvas);
        }

        var shared = Math.Max(width, height) <= LargestShared;
        var target = shared ? Texture : new Texture(outer.Width, outer.Height);
        var (left, top) = shared ? Reserve(outer.Width, outer.Height) : (0, 0);
        Copy(bitmap, target, left, top);

        var size = new Vector2(target.Width, target.Height);
        var corner = new Vector2(left + Gutter, top + Gutter);
        var uv = new Rect((corner + new Vector2(0, height)) / size, (corner + new Vector2(width, 0)) / size);
        return new Patch(target, uv);
    }

    static Patch PaintWhite()
    {
        var patch = Paint(WhiteSide, WhiteSide, canvas => canvas.Clear(SKColors.White));
        return patch with { Uv = Rect.Around(patch.Uv.Center, Vector2.Zero) };
    }

    static (int Left, int Top) Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        for (var i = 0; i < Shelves.Count; i++)
        {
            var shelf = Shelves[i];
            if (shelf.Height != shelfHeight || shelf.Used + width > Side)
                continue;

            Shelves[i] = shelf with { Used = shelf.Used + width };
            return (shelf.Used, shelf.Top);
        }

        if (usedHeight + shelfHeight > Side)
            BeginAnew();

        Shelves.Add((usedHeight, shelfHeight, width));
        usedHeight += shelfHeight;
        return (0, usedHeight - shelfHeight);
    }

    static void BeginAnew()
    {
        Shelves.Clear();
        usedHeight = 0;
        white = null;
        Generation++;
    }

    static void Copy(SKBitmap bitmap, Texture target, int left, int top)
    {
        // Each of the bitmap's sizes is a call into the native library: asked per pixel, they cost more than the copy.
        var (width, height) = (bitmap.Width, bitmap.Height);
        var source = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            var row = target.Pixels.AsSpan(((top + y) * target.Width + left) * BytesPerPixel);
            for (var x = 0; x < width; x++)
                Straighten(source, width, y * width + x, row[(x * BytesPerPixel)..]);
        }

        target.Apply(top, height);
    }

    // A clear pixel borrows a neighbour's colour, or filtering would darken the edges of every shape.
    static void Straighten(ReadOnlySpan<byte> source, int width, int index, Span<byte> pixel)
    {
        const int Alpha = 3;
        pixel[Alpha] = source[index * BytesPerPixel + Alpha];
        foreach (var step in (ReadOnlySpan<int>)[0, 1, -1, width, -width])
        {
            var at = (index + step) * BytesPerPixel;
            if (at < 0 || at >= source.Length || source[at + Alpha] == 0)
                continue;

            for (var channel = 0; channel < Alpha; channel++)
                pixel[channel] = (byte)(source[at + channel] * byte.MaxValue / source[at + Alpha]);
            return;
        }

        pixel[..Alpha].Fill(byte.MaxValue);
    }
}
