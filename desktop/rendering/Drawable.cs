namespace Kestrane.Desktop;

/// <summary>A renderer as one view finds it. <see cref="Moves"/> is false for what has stood still all along.</summary>
readonly record struct Drawable(Renderer Renderer, Mesh Mesh, Bounds Bounds, float Depth, bool Moves)
{
    public Material Material => Renderer.Material;

    /// <summary>Puts the wide ground after what stands on it.</summary>
    float FarDepth => Depth + Bounds.Size.Length() / 2;

    /// <summary>Solid surfaces from near to far, which spares hidden pixels; then the rest from far to near.</summary>
    public static int DrawOrder(Drawable a, Drawable b)
    {
        var (first, second) = (a.Material, b.Material);
        if (first.IsOpaque != second.IsOpaque)
            return first.IsOpaque ? -1 : 1;
        if (first.Queue != second.Queue)
            return first.Queue.CompareTo(second.Queue);
        return first.IsOpaque ? a.FarDepth.CompareTo(b.FarDepth) : b.Depth.CompareTo(a.Depth);
    }
}
