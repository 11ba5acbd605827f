using System.Runtime.CompilerServices;

namespace Kestrane.Desktop;

/// <summary>
/// The sun's depth picture for one camera. Whatever has never moved is drawn once into a spare map; a frame only
/// wipes last frame's movers from that spare and draws them anew.
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    const float FaintestCaster = 0.5f;
    const int WipeMargin = 2;

    readonly ConditionalWeakTable<Renderer, FirstSight> firstSights = [];
    readonly List<Drawable> still = [];
    readonly List<Drawable> moving = [];
    readonly List<Bounds> stains = [];
    readonly List<float> feet = [];
    readonly ShadowFit fit;
    readonly Layer spare;
    readonly Layer live;
    int drawnStill;

    public ShadowMap(int side) => (fit, spare, live) = (new ShadowFit(side), new Layer(side), new Layer(side));

    public View Sun => fit.Sun;

    /// <summary>Brings the map up to date and binds it. Returns false if nothing casts a shadow.</summary>
    public bool Update(Gpu gpu, SurfaceShaders shaders, in View view, Lighting light, List<Drawable> drawables)
    {
        var (scene, signature) = Sort(drawables);
        if (still.Count + moving.Count == 0)
            return false;

        var refitted = fit.Update(view, light, scene, GroundLevel());
        gpu.SetView(new ViewUniforms(Sun, light, Sun));
        // Only the sides that face the sun can cast; the others cost as much and are always behind them.
        Gl.Enable(Gl.CullFace);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 2);
        if (refitted || signature != drawnStill)
            RedrawStill(shaders);
        else
            WipeMovers();
        drawnStill = signature;
        DrawMovers(shaders);
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.CullFace);
        GpuTexture.BindId(live.Texture, Shader.ShadowUnit);
        return true;
    }

    public void Dispose()
    {
        spare.Dispose();
        live.Dispose();
    }

    /// <summary>Splits the casters; returns the extent of all that is lit and a digest of what stands still.</summary>
    (Bounds Scene, int Signature) Sort(List<Drawable> drawables)
    {
        still.Clear();
        moving.Clear();
        feet.Clear();
        var (scene, signature) = (Bounds.Empty, 0);
        foreach (var drawable in drawables)
        {
            if (drawable.Material.Shading != Shading.Lit)
                continue;
            scene = scene.Including(drawable.Bounds);
            feet.Add(drawable.Bounds.Min.Y);
            if (!drawable.Renderer.CastsShadow || drawable.Material.Alpha < FaintestCaster)
                continue;
            var moves = firstSights.GetOrCreateValue(drawable.Renderer).HasChanged(drawable);
            (moves ? moving : still).Add(drawable);
            signature += moves ? 0 : HashCode.Combine(drawable.Renderer);
        }
        return (scene, signature);
    }

    /// <summary>Most things stand on the ground, while the very lowest may be a pit or a river bed.</summary>
    float GroundLevel()
    {
        feet.Sort();
        return feet[feet.Count / 3];
    }

    void RedrawStill(SurfaceShaders shaders)
    {
        spare.Target.Bind();
        Gl.Clear(Gl.DepthBit);
        foreach (var drawable in still)
        {
            if (Sun.MaySee(drawable.Bounds))
                shaders.DrawDepth(drawable);
        }
        spare.Target.CopyTo(live.Target, Gl.DepthBit);
    }

    void WipeMovers()
    {
        foreach (var (min, max) in stains)
            spare.Target.CopyTo(live.Target, Gl.DepthBit, (int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
    }

    void DrawMovers(SurfaceShaders shaders)
    {
        stains.Clear();
        live.Target.Bind();
        var half = new Vector3(Sun.Size / 2, 1);
        var toTexels = Sun.WorldToClip * Matrix4x4.CreateScale(half) * Matrix4x4.CreateTranslation(half);
        foreach (var drawable in moving)
        {
            if (!Sun.MaySee(drawable.Bounds))
                continue;
            shaders.DrawShadowCaster(drawable);
            var (min, max) = drawable.Bounds.Transformed(toTexels).Grown(WipeMargin);
            stains.Add(new Bounds(Vector3.Max(min, Vector3.Zero), Vector3.Min(max, half * 2)));
        }
    }

    /// <summary>How a caster stood when first seen. Once it differs, it counts as moving for good.</summary>
    sealed class FirstSight
    {
        (Matrix4x4 Matrix, Mesh Mesh, int Version)? first;
        bool changed;

        public bool HasChanged(in Drawable drawable)
        {
            var now = (drawable.Renderer.Matrix(0), drawable.Mesh, drawable.Mesh.Version);
            first ??= now;
            return changed |= drawable.Renderer.MatrixCount > 1 || first != now;
        }
    }

    /// <summary>A depth texture that can be drawn into.</summary>
    sealed class Layer : IDisposable
    {
        public Layer(int side)
        {
            Texture = GpuTexture.Allocate(side, side, Gl.Depth16, Gl.Linear, Gl.ClampToEdge);
            Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
            Target = new Framebuffer(side, side).WithTexture(Gl.DepthAttachment, Texture);
            Gl.DrawBuffer(Gl.None);
            Gl.ReadBuffer(Gl.None);
        }

        public int Texture { get; }
        public Framebuffer Target { get; }

        public void Dispose()
        {
            Target.Dispose();
            Gl.Delete(Gl.DeleteTextures, Texture);
        }
    }
}
