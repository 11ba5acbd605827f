using SkiaSharp;

namespace Kestrane.Engine;

/// <summary>A sprite painted from shapes at the size it is shown, so that it is sharp in any window.</summary>
public abstract class VectorSprite : Sprite
{
    const int LargestExact = 96;
    const int SizeStep = 16;
    const int LargestSide = 2048;
    const int LargeCopiesKept = 4;

    readonly Dictionary<(int Width, int Height), Patch> patches = [];
    readonly OrderedDictionary<(int Width, int Height), Patch> largeCopies = [];
    int generation;

    public override Patch GetPatch(Vector2 size, float density)
    {
        if (generation != Atlas.Generation)
            patches.Clear();

        generation = Atlas.Generation;
        var pixels = (Border > 0 ? Size : size) * density;
        var key = (Quantize(pixels.X), Quantize(pixels.Y));
        return patches.TryGetValue(key, out var patch) || largeCopies.TryGetValue(key, out patch)
            ? patch
            : Rasterize(key);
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

        if (patch.Texture == Atlas.Texture)
            return patches[size] = patch;

        // One screen may show a sprite at a few large sizes, but resizing the window must not pile copies up.
        if (largeCopies.Count == LargeCopiesKept)
            largeCopies.RemoveAt(0);
        return largeCopies[size] = patch;
    }
}
