using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrane.Engine;

/// <summary>A picture: RGBA bytes with straight alpha, row 0 and texture coordinate (0, 0) at the top left.</summary>
public sealed class Texture
{
    public const int BytesPerPixel = 4;

    const int LargeArea = 1 << 20;

    byte[]? pixels;
    Func<byte[]>? painter;
    Task<byte[]>? painting;
    (int First, int End) changedRows;

    static Texture() => Host.AtShutdown(() => (MipLimit, PaintsAhead) = (0, false));

    public Texture(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels != null)
            ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * BytesPerPixel);
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    /// <summary>How many of the largest mip levels the scene's textures go without; 0 is full quality.</summary>
    public static int MipLimit { get; set; }

    /// <summary>With a window, <see cref="Deferred"/> textures begin at once on other threads.</summary>
    public static bool PaintsAhead { get; set; }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Whether the pixels are still being painted on another thread, so that asking for them would wait.</summary>
    public bool IsPainting => pixels is null && painting is { IsCompleted: false };

    /// <summary>Call <see cref="Apply()"/> after writing to them.</summary>
    public byte[] Pixels => pixels ??= PaintNow();

    /// <summary>Grows with every change, which tells the window to upload the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>False shows pixels as sharp squares.</summary>
    public bool Smooth { get; init; } = true;

    public bool Repeat { get; init; }

    /// <summary>Keeps smaller copies for distant surfaces; only such textures obey <see cref="MipLimit"/>.</summary>
    public bool Mipmaps { get; init; }

    /// <summary>A camera draws this texture, and its pixels never leave the graphics card.</summary>
    public bool IsRenderTarget { get; private init; }

    /// <summary>What the window still has to draw into this texture before showing it.</summary>
    public ModelPicture? PendingPicture { get; set; }

    public static Texture RenderTarget(int width, int height) => new(width, height) { IsRenderTarget = true };

    /// <summary>A picture file under content/. A missing or broken one is logged and shows nothing.</summary>
    public static Texture Load(string path)
    {
        using var file = SKData.CreateCopy(Resources.Bytes(path) ?? []);
        using var codec = SKCodec.Create(file);
        if (codec is null)
        {
            Log.Error($"There is no picture {path}");
            return new Texture(1, 1);
        }

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        codec.GetPixels(info, out var pixels);
        return new Texture(info.Width, info.Height, pixels);
    }

    /// <summary>A mipmapped texture painted when its pixels are first needed: never, without a window.</summary>
    public static Texture Deferred(int width, int height, Func<byte[]> paint) =>
        new(width, height) { Mipmaps = true, painter = paint, painting = PaintsAhead ? Task.Run(paint) : null };

    /// <summary>
    /// Begins painting again, on another thread, a <see cref="Deferred"/> texture whose pixels were let go: a scene
    /// that shows it again then need not wait for them in its first frames.
    /// </summary>
    public void PaintAhead()
    {
        if (PaintsAhead && pixels is null && painting is null && painter is { } paint)
            painting = Task.Run(paint);
    }

    /// <summary>The same from the colour at each texture coordinate, which several threads ask for at once.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt, bool repeat = false) =>
        new(width, height) { Mipmaps = true, Repeat = repeat, painter = () => Sample(width, height, colorAt) };

    public Color GetPixel(int x, int y) => PackedPixels[y * Width + x].ToColor();

    public void SetPixel(int x, int y, Color color) => PackedPixels[y * Width + x] = color;

    public void Apply() => Apply(0, Height);

    /// <summary>Announces a change to these rows alone, so that no others are uploaded again.</summary>
    public void Apply(int firstRow, int rowCount)
    {
        var (first, end) = changedRows.End > 0 ? changedRows : (Height, 0);
        changedRows = (Math.Clamp(firstRow, 0, first), Math.Clamp(firstRow + rowCount, end, Height));
        Version++;
    }

    /// <summary>For the window: the rows changed since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var (first, end) = changedRows;
        changedRows = default;
        return (first, end - first);
    }

    byte[] PaintNow()
    {
        using var timing = FrameWork.Time(Work.Painting);
        return painting?.Result ?? painter?.Invoke() ?? new byte[Width * Height * BytesPerPixel];
    }

    /// <summary>For the window, once it has its copy: forgets a large picture that can be painted again.</summary>
    public void DropPaintedPixels()
    {
        if (painter is not null && Version == 0 && Width * Height >= LargeArea)
            (pixels, painting) = (null, null);
    }

    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    static byte[] Sample(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height, new byte[width * height * BytesPerPixel]);
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, colorAt(new Vector2(x + 0.5f, y + 0.5f) / texture.Size));
        });
        return texture.Pixels;
    }

    Span<PackedColor> PackedPixels => MemoryMarshal.Cast<byte, PackedColor>(Pixels.AsSpan());
}
