using SkiaSharp;

namespace Kestrane.Engine;

/// <summary>A sprite painted from shapes at the size it is shown, so that it is sharp in any window.</summary>
public abstract class VectorSprite : Sprite
{
    const int LargestExact = 96;
    const int SizeStep = 16;
    const int LargestSide = 2048;

    readonly Dictionary<(int Width, int Height), Patch> patches = [];
    Patch? ownTexture;
    (int Width, int Height) ownSize;
    int generation;

    public override Patch GetPatch(Vector2 size, float density)
    {
        if (generation != Atlas.Generation)
            patches.Clear();

        generation = Atlas.Generation;
        var pixels = (Border > 0 ? Size : size) * density;
        var key = (Quantize(pixels.X), Quantize(pixels.Y));
        if (ownTexture is { } own && ownSize == key)
            return own;
        return patches.TryGetValue(key, out var patch) ? patch : Rasterize(key);
    }

    /// <summary>Paints the picture at its natural size, with y down.</summary>
    protected abstract void Paint(SKCanvas canvas);

    static int Quantize(float pixels)
    {
        var whole = Math.Clamp((int)MathF.Round(pixels), 1, LargestSide);
        return whole <= LargestExact ? whole : (whole + SizeStep - 1) / SizeStep * SizeStep;
    }

    Patch Rasterize((int Width, int Height) size)
    {
        var patch = Atlas.Paint(size.Width, size.Height, canvas =>
        {
            canvas.Scale(size.Width / Size.X, size.Height / Size.Y);
            Paint(canvas);
        });

        // Only the latest large copy is kept: resizing the window would otherwise pile them up.
        if (patch.Texture == Atlas.Texture)
            patches[size] = patch;
        else
            (ownTexture, ownSize) = (patch, size);
        return patch;
    }
}
