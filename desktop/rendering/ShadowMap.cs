namespace Kestrane.Desktop;

/// <summary>
/// The sun's depth picture for one camera. Whatever has never moved is drawn once into a spare map; a frame only
/// wipes movers from that spare where they have gone and draws them anew.
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    const float FaintestCaster = 0.5f;

    readonly List<Drawable> still = [];
    readonly List<Drawable> moving = [];
    readonly MovingCasters casters = new();
    readonly List<float> feet = [];
    readonly ShadowFit fit;
    readonly Layer spare;
    readonly Layer live;
    int drawnStill;

    readonly int side;
    readonly PixelAreas texels;

    public ShadowMap(int side) =>
        (this.side, texels, fit, spare, live) =
            (side, new PixelAreas(side, side), new ShadowFit(side), new Layer(side), new Layer(side));

    public View Sun => fit.Sun;

    /// <summary>The map of what has never moved, alone.</summary>
    public int StillTexture => spare.Texture;

    /// <summary>The map of all casters.</summary>
    public int LiveTexture => live.Texture;

    /// <summary>Grows whenever the map of what has never moved is drawn anew.</summary>
    public int StillVersion { get; private set; }

    /// <summary>
    /// For each moving caster, the space through which the sun's rays pass it, out of which nothing lies in its
    /// shadow; and whether its shadow changed this frame.
    /// </summary>
    public List<(Renderer Caster, Bounds Space, bool Changed)> MovingShade { get; } = [];

    /// <summary>Brings the map up to date and binds it. Returns false if nothing casts a shadow.</summary>
    public bool Update(Gpu gpu, SurfaceShaders shaders, in View view, Lighting light, List<Drawable> drawables)
    {
        var (scene, signature) = Sort(drawables);
        if (still.Count + moving.Count == 0)
            return false;

        var ground = GroundLevel();
        var refitted = fit.Update(view, light, scene, ground);
        gpu.SetView(new ViewUniforms(Sun, light, Sun));
        // Only the sides that face the sun can cast; the others cost as much and are always behind them.
        Gl.Enable(Gl.CullFace);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 2);
        if (refitted && signature == drawnStill && fit.Shift is { } shift && CanScroll(shift))
            ScrollStill(shaders, shift);
        else if (refitted || signature != drawnStill)
            RedrawStill(shaders);
        drawnStill = signature;
        KeepInSunlight(moving);
        casters.Update(moving, Sun);
        WipeMovers();
        DrawMovers(shaders, light.SunDirection, ground);
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.CullFace);
        GpuTexture.BindId(LiveTexture, Shader.ShadowUnit);
        return true;
    }

    /// <summary>
    /// Begins a map for a picture that is drawn over several frames: fits it to the drawables, clears it, and lists
    /// the casters for <see cref="DrawCasters"/>. Returns false if nothing casts a shadow.
    /// </summary>
    public bool BeginPicture(in View view, Lighting light, List<Drawable> drawables, List<Drawable> casting)
    {
        var (scene, _) = Sort(drawables);
        if (still.Count + moving.Count == 0)
            return false;
        fit.Update(view, light, scene, GroundLevel());
        casting.Clear();
        casting.AddRange(still);
        casting.AddRange(moving);
        KeepInSunlight(casting);
        // The next frame of a camera draws the map anew.
        (drawnStill, StillVersion) = (0, StillVersion + 1);
        casters.Forget();
        live.Target.Bind();
        Gl.Clear(Gl.DepthBit);
        return true;
    }

    /// <summary>Draws some of the casters of <see cref="BeginPicture"/>, and binds the map.</summary>
    public void DrawCasters(Gpu gpu, SurfaceShaders shaders, Lighting light, List<Drawable> casting, Range range)
    {
        gpu.SetView(new ViewUniforms(Sun, light, Sun));
        live.Target.Bind();
        Gl.Enable(Gl.CullFace);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 2);
        var (first, count) = range.GetOffsetAndLength(casting.Count);
        for (var i = first; i < first + count; i++)
            shaders.DrawShadowCaster(casting[i]);
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.CullFace);
        GpuTexture.BindId(LiveTexture, Shader.ShadowUnit);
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
            (drawable.Moves ? moving : still).Add(drawable);
            signature += drawable.Moves ? 0 : HashCode.Combine(drawable.Renderer);
        }
        return (scene, signature);
    }

    /// <summary>Most things stand on the ground, while the very lowest may be a pit or a river bed.</summary>
    float GroundLevel()
    {
        feet.Sort();
        return feet[feet.Count / 3];
    }

    void KeepInSunlight(List<Drawable> drawables)
    {
        var kept = 0;
        for (var i = 0; i < drawables.Count; i++)
        {
            if (Sun.MaySee(drawables[i].Bounds))
                drawables[kept++] = drawables[i];
        }
        drawables.RemoveRange(kept, drawables.Count - kept);
    }

    void RedrawStill(SurfaceShaders shaders)
    {
        StillVersion++;
        spare.Target.Bind();
        Gl.Clear(Gl.DepthBit);
        foreach (var drawable in still)
        {
            if (Sun.MaySee(drawable.Bounds))
                shaders.DrawDepth(drawable);
        }
        spare.Target.CopyTo(live.Target, Gl.DepthBit);
        casters.Forget();
    }

    bool CanScroll((int X, int Y) shift) => Math.Max(Math.Abs(shift.X), Math.Abs(shift.Y)) < side / 2;

    /// <summary>
    /// A panning camera moves the square by a few texels at a time. The depths of what stands still stay where they
    /// lie in the world, so the map is moved over, and only the strips that come into it are drawn.
    /// </summary>
    void ScrollStill(SurfaceShaders shaders, (int X, int Y) shift)
    {
        StillVersion++;
        var (x, y) = shift;
        spare.Target.CopyTo(
            live.Target, Gl.DepthBit, Math.Max(x, 0), Math.Max(y, 0), side + Math.Min(x, 0), side + Math.Min(y, 0),
            -x, -y);
        live.Target.CopyTo(spare.Target, Gl.DepthBit);
        spare.Target.Bind();
        Gl.Enable(Gl.ScissorTest);
        DrawStillWithin(shaders, x > 0 ? new PixelArea(side - x, 0, side, side) : new PixelArea(0, 0, -x, side));
        DrawStillWithin(shaders, y > 0 ? new PixelArea(0, side - y, side, side) : new PixelArea(0, 0, side, -y));
        Gl.Disable(Gl.ScissorTest);
        spare.Target.CopyTo(live.Target, Gl.DepthBit);
        casters.Forget();
    }

    void DrawStillWithin(SurfaceShaders shaders, PixelArea strip)
    {
        if (strip.IsEmpty)
            return;
        Gl.Scissor(strip.Left, strip.Bottom, strip.Width, strip.Height);
        Gl.Clear(Gl.DepthBit);
        foreach (var drawable in still)
        {
            if (Sun.MaySee(drawable.Bounds) && strip.Touches(texels.AreaOf(Sun, drawable.Bounds, margin: 1)))
                shaders.DrawDepth(drawable);
        }
    }

    void WipeMovers()
    {
        foreach (var (min, max) in casters.Wipes)
            spare.Target.CopyTo(live.Target, Gl.DepthBit, (int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
    }

    void DrawMovers(SurfaceShaders shaders, Vector3 sunDirection, float ground)
    {
        live.Target.Bind();
        foreach (var drawable in casters.Draws)
            shaders.DrawShadowCaster(drawable);
        MovingShade.Clear();
        foreach (var drawable in moving)
        {
            var space = Shade(drawable.Bounds, sunDirection, ground);
            MovingShade.Add((drawable.Renderer, space, casters.IsRedrawn(drawable.Renderer)));
        }
    }

    /// <summary>The box swept from the caster along the sun's rays to somewhat below the ground.</summary>
    static Bounds Shade(Bounds caster, Vector3 sunDirection, float ground)
    {
        const float belowGround = 1;
        const float steepest = 0.05f;
        var reach = (caster.Max.Y - ground + belowGround) / Math.Max(-sunDirection.Y, steepest);
        var fallen = new Bounds(caster.Min + sunDirection * reach, caster.Max + sunDirection * reach);
        return caster.Including(fallen);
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
