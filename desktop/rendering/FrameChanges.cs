using System.Runtime.InteropServices;

namespace Kestrane.Desktop;

/// <summary>
/// What a kept frame shows over the still scenery, and where that has changed since the frame before. A figure that
/// stands breathing or aiming moves by less than a pixel from one frame to the next; it stays as it was drawn,
/// and only the rectangles around what has changed are restored from the picture and drawn anew.
/// </summary>
sealed class FrameChanges(int width, int height)
{
    readonly Dictionary<Renderer, Look> looks = [];
    readonly Dictionary<Renderer, Look> shades = [];
    readonly List<Renderer> gone = [];
    int frame;
    bool whole = true;

    /// <summary>The rectangles to restore and draw anew this frame.</summary>
    public PixelAreas Changed { get; } = new(width, height);

    /// <summary>The frame no longer shows the picture, so the next one is drawn whole.</summary>
    public void Invalidate() => whole = true;

    public void Begin()
    {
        frame++;
        Changed.Clear();
    }

    /// <summary>Notes a drawable drawn over the picture; returns where it lies now and where it was drawn.</summary>
    public PixelArea Drawn(in View view, in Drawable drawable, float margin)
    {
        var area = Changed.AreaOf(view, drawable.Bounds, margin);
        var look = Find(looks, drawable.Renderer, out var known);
        var tolerance = view.PixelSize(Math.Max(drawable.Depth, view.Lens.Near));
        if (known && !look.HasChanged(drawable, tolerance))
            return area.Including(look.Area);
        Change(look, known, area);
        look.Take(drawable);
        return area;
    }

    /// <summary>Notes where a moving caster's shadow may fall, and returns that.</summary>
    public PixelArea Shaded(in View view, Renderer caster, in Bounds space, bool changed)
    {
        var area = Changed.AreaOf(view, space, margin: 1);
        var look = Find(shades, caster, out var known);
        if (known && !changed)
            return area.Including(look.Area);
        Change(look, known, area);
        return area;
    }

    /// <summary>Whatever was drawn last frame and not this one leaves a rectangle to restore.</summary>
    public void End()
    {
        Forget(looks);
        Forget(shades);
        if (whole)
            Changed.AddAll();
        whole = false;
    }

    Look Find(Dictionary<Renderer, Look> seen, Renderer renderer, out bool known)
    {
        ref var look = ref CollectionsMarshal.GetValueRefOrAddDefault(seen, renderer, out known);
        look ??= new Look();
        look.Frame = frame;
        return look;
    }

    void Change(Look look, bool known, PixelArea area)
    {
        if (known)
            Changed.Add(look.Area);
        Changed.Add(area);
        look.Area = area;
    }

    void Forget(Dictionary<Renderer, Look> seen)
    {
        foreach (var (renderer, look) in seen)
        {
            if (look.Frame == frame)
                continue;
            Changed.Add(look.Area);
            gone.Add(renderer);
        }
        foreach (var renderer in gone)
            seen.Remove(renderer);
        gone.Clear();
    }

    /// <summary>A renderer as the frame shows it.</summary>
    sealed class Look
    {
        readonly DrawnPose pose = new();
        (Color Color, float Opacity, Shading Shading, Texture? Texture, int Version, Color? Outline, Color? Silhouette) seen;

        public int Frame { get; set; }
        public PixelArea Area { get; set; }

        public bool HasChanged(in Drawable drawable, float tolerance) =>
            seen != LookOf(drawable) || pose.HasDrifted(drawable, tolerance);

        public void Take(in Drawable drawable)
        {
            pose.Take(drawable);
            seen = LookOf(drawable);
        }

        static (Color, float, Shading, Texture?, int, Color?, Color?) LookOf(in Drawable drawable)
        {
            var material = drawable.Material;
            return (material.Color, material.Opacity, material.Shading, material.Texture, material.Texture?.Version ?? 0,
                drawable.Renderer.Outline, material.Silhouette);
        }
    }
}
