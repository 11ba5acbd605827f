using System.Runtime.InteropServices;

namespace Kestrane.Desktop;

/// <summary>
/// The solid scenery that has never moved, as one view sees it, drawn again only when the view, the light or the
/// scenery changes. The processor that draws in software then spends a frame only on what moves: the frame keeps
/// its own target, and only where something has changed is the picture copied back and drawn over anew. Beside the
/// colour, the picture keeps what the sun added to each pixel, to take away where a moving thing's shadow falls.
/// </summary>
sealed unsafe class StillScenery : IDisposable
{
    /// <summary>Marks lower than this lie flat on what carries them.</summary>
    const float Flat = 0.1f;

    /// <summary>How far, in world units and in the directions of the view, a standing camera may stray.</summary>
    const float Wobble = 1e-4f;

    readonly int color;
    View? steady;

    public StillScenery(int width, int height)
    {
        color = GpuTexture.Allocate(width, height, Gl.Rgba8, Gl.Nearest, Gl.ClampToEdge);
        Sunlight = GpuTexture.Allocate(width, height, Gl.Rgba8, Gl.Nearest, Gl.ClampToEdge);
        Depth = GpuTexture.Allocate(width, height, Gl.Depth24, Gl.Nearest, Gl.ClampToEdge);
        Picture = new Framebuffer(width, height)
            .WithTexture(Gl.ColorAttachment, color)
            .WithTexture(Gl.SecondColorAttachment, Sunlight)
            .WithTexture(Gl.DepthAttachment, Depth);
        var outputs = stackalloc int[] { Gl.ColorAttachment, Gl.SecondColorAttachment };
        Gl.DrawBuffers(2, outputs);
        Frame = new SceneTarget(width, height, multisample: false);
        Changes = new FrameChanges(width, height);
    }

    public Framebuffer Picture { get; }

    /// <summary>What the sun added to each pixel of the picture, after its shadows, textures and fog.</summary>
    public int Sunlight { get; }

    public int Depth { get; }

    /// <summary>The picture, and over it whatever the latest frame drew.</summary>
    public SceneTarget Frame { get; }

    /// <summary>What the frame shows over the picture, and where that changes.</summary>
    public FrameChanges Changes { get; }

    /// <summary>A digest of all that went into the picture; 0 before the first.</summary>
    public int Drawn { get; set; }

    /// <summary>The digest of the scenery as the latest frame found it.</summary>
    public int Seen { get; set; }

    /// <summary>
    /// What the picture holds: solids, and marks that lie flat on them, which nothing that moves can pass beneath.
    /// A see-through thing that stands upright could stand before a moving one.
    /// </summary>
    public static bool Holds(in Drawable drawable)
    {
        var material = drawable.Material;
        return !drawable.Moves && !material.OnTop && drawable.Renderer.Outline is null
            && (material.IsOpaque
                || material.Shading is Shading.Unlit or Shading.Additive && drawable.Bounds.Size.Y < Flat);
    }

    /// <summary>Whatever would change the picture; 0 is kept for "not drawn".</summary>
    /// <param name="stillShadows">The version of the map of still shadows, or -1 if there are no shadows.</param>
    public static int Digest(List<Drawable> drawables, in ViewUniforms view, Color? background, int stillShadows)
    {
        var digest = new HashCode();
        digest.AddBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<ViewUniforms>(in view)));
        digest.Add(background);
        digest.Add(stillShadows);
        // Drawables are sorted by depth alone, so equals may swap places: their order must not count.
        var scenery = 0;
        foreach (var drawable in drawables)
        {
            if (!Holds(drawable))
                continue;
            var material = drawable.Material;
            scenery += HashCode.Combine(
                drawable.Renderer, material.Color, material.Opacity, material.Shading, material.Texture,
                material.Texture?.Version, material.Grain, material.Queue);
        }
        digest.Add(scenery);
        return digest.ToHashCode() | 1;
    }

    /// <summary>
    /// A camera that stands may yet wobble in the last bits of its floats. Taken as it comes, such a view would draw
    /// the frame whole, a millionth off the picture, and flip the pixels where two solids meet at one depth, as at
    /// the foot of a post, from one frame to the next. A view that close to the one kept is taken for that one.
    /// </summary>
    public View Steadied(in View view)
    {
        if (steady is { } kept && IsNear(kept, view))
            return kept;
        steady = view;
        return view;
    }

    static bool IsNear(in View kept, in View view) =>
        kept.Lens == view.Lens && kept.Size == view.Size
        && Vector3.Distance(kept.Position, view.Position) < Wobble
        && Vector3.Distance(kept.Forward, view.Forward) < Wobble && Vector3.Distance(kept.Up, view.Up) < Wobble;

    /// <summary>Marks the frame as not based on the picture, for the next frame to copy all of it.</summary>
    public void Invalidate() => Changes.Invalidate();

    /// <summary>Copies the picture's colour and depth where the frame is to change.</summary>
    public void Restore()
    {
        foreach (var area in Changes.Changed.All)
            Picture.CopyTo(Frame.Drawn, Gl.ColorBit | Gl.DepthBit, area.Left, area.Bottom, area.Right, area.Top);
    }

    public void Dispose()
    {
        Picture.Dispose();
        Frame.Dispose();
        Gl.Delete(Gl.DeleteTextures, color);
        Gl.Delete(Gl.DeleteTextures, Sunlight);
        Gl.Delete(Gl.DeleteTextures, Depth);
    }
}
