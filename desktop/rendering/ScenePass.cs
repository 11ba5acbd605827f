namespace Kestrane.Desktop;

/// <summary>A view with all it needs besides the renderers. A null background is the sky.</summary>
readonly record struct Shot(View View, Lighting Lighting, Color? Background, ShadowMap Shadows);

/// <summary>Draws renderers as one view sees them: shadows, solids, sky, then what is see-through.</summary>
sealed unsafe class ScenePass(Gpu gpu)
{
    const float OutlinePixels = 2;

    readonly SurfaceShaders shaders = new(gpu);
    readonly Shader sky = new("cover.vert", "sky.frag");
    readonly Texture grain = GrainTexture.Create();
    readonly List<Drawable> drawables = [];
    bool shadowed;

    public void Draw(in Shot shot, List<Renderer> renderers, SceneTarget target)
    {
        Gather(shot.View, renderers);
        Gl.Enable(Gl.DepthTest);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        Gl.WriteDepth(true);
        shadowed = shot.Lighting.Shadows && shot.Shadows.Update(gpu, shaders, shot.View, shot.Lighting, drawables);
        Cull(shot.View);

        target.Bind();
        gpu.SetView(new ViewUniforms(shot.View, shot.Lighting, shadowed ? shot.Shadows.Sun : shot.View));
        gpu.Textures[grain].Bind(Shader.GrainUnit, Texture.MipLimit);
        Clear(shot.Background ?? shot.Lighting.FogColor);

        var next = 0;
        for (; next < drawables.Count && drawables[next].Material.IsOpaque; next++)
            Draw(drawables[next], shot.View);
        if (shot.Background is null && ReachesAboveHorizon(shot.View))
            DrawSky();
        Gl.Enable(Gl.Blend);
        DrawSilhouettes(shot.View);
        for (; next < drawables.Count; next++)
            Draw(drawables[next], shot.View);

        drawables.Clear();
        Gl.Disable(Gl.DepthTest);
        target.Resolve();
    }

    static void Clear(Color color)
    {
        Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Clear(Gl.ColorBit | Gl.DepthBit);
    }

    static bool ReachesAboveHorizon(in View view) =>
        view.RayThrough(view.Size).Direction.Y > 0 || view.RayThrough(view.Size with { X = 0 }).Direction.Y > 0;

    void Gather(in View view, List<Renderer> renderers)
    {
        drawables.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer.Material.Alpha <= 0 || renderer.MeshFor(view) is not { TriangleCount: > 0 } mesh)
                continue;
            var bounds = renderer.WorldBounds(mesh);
            if (float.IsFinite(bounds.Size.LengthSquared()))
                drawables.Add(new Drawable(renderer, mesh, bounds, view.DepthOf(bounds.Center)));
        }
    }

    void Cull(in View view)
    {
        var kept = 0;
        for (var i = 0; i < drawables.Count; i++)
        {
            if (view.MaySee(drawables[i].Bounds))
                drawables[kept++] = drawables[i];
        }
        drawables.RemoveRange(kept, drawables.Count - kept);
        drawables.Sort(Drawable.DrawOrder);
    }

    void DrawSky()
    {
        Gl.Enable(Gl.DepthTest);
        Gl.WriteDepth(false);
        sky.Use();
        gpu.DrawCover();
    }

    void Draw(in Drawable drawable, in View view)
    {
        var material = drawable.Material;
        var isBody = material.Shading is Shading.Lit or Shading.Ghost;
        Gl.Switch(Gl.CullFace, isBody);
        Gl.Switch(Gl.DepthTest, !material.OnTop);
        if (drawable.Renderer.Outline is { } outline)
            DrawOutline(drawable, outline, view);
        if (isBody && !material.IsOpaque)
            HideInsides(drawable);

        Gl.WriteDepth(material.IsOpaque);
        var shader = shaders.Use(FeaturesOf(material), drawable.Renderer);
        shader.SetTint(material.Color.WithAlpha(material.Alpha));
        shader.SetOptions(material.Grain, w: material.Shading == Shading.Additive ? 0 : 1);
        if (material.Texture is { } texture)
            gpu.Textures[texture].Bind(Shader.PictureUnit, Texture.MipLimit);
        gpu.Meshes[drawable.Mesh].Draw();
    }

    /// <summary>Lays down a see-through body's depth first, so that only its nearest surface shows.</summary>
    void HideInsides(in Drawable drawable)
    {
        Gl.WriteDepth(true);
        Gl.WriteColor(false);
        shaders.DrawDepth(drawable);
        Gl.WriteColor(true);
    }

    /// <summary>Draws the silhouette shifted to four sides and set back, for the body to cover all but a rim.</summary>
    void DrawOutline(in Drawable drawable, Color color, in View view)
    {
        const float setBack = 4000;
        Gl.WriteDepth(true);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(OutlinePixels * 2, setBack);
        var shader = shaders.Use(Features.Outline, drawable.Renderer);
        shader.SetTint(color);
        var shift = new Vector2(OutlinePixels * 2) / view.Size;
        for (var side = 0; side < 4; side++)
        {
            shader.SetOptions(0, side % 2 == 0 ? shift.X : -shift.X, side < 2 ? shift.Y : -shift.Y, 1);
            gpu.Meshes[drawable.Mesh].Draw();
        }
        Gl.Disable(Gl.PolygonOffsetFill);
    }

    void DrawSilhouettes(in View view)
    {
        Gl.Enable(Gl.DepthTest);
        Gl.Enable(Gl.CullFace);
        Gl.WriteDepth(false);
        Gl.DepthFunc(Gl.Greater);
        foreach (var drawable in drawables)
        {
            if (drawable.Material.Silhouette is { } color)
                DrawSilhouette(drawable, color, view);
        }
        Gl.DepthFunc(Gl.LessOrEqual);
    }

    /// <summary>It is tested as if it stood nearer, so that a body's own limbs do not count as hiding it.</summary>
    void DrawSilhouette(in Drawable drawable, Color color, in View view)
    {
        const float lead = 1.1f;
        var depth = Math.Max(drawable.Depth, view.Lens.Near + lead);
        // Not a polygon offset: the software renderer compiles a program for every new value of that.
        var nearer = 2 * view.Lens.Near * (1 / (depth - lead) - 1 / depth);
        var shader = shaders.Use(Features.Ghost, drawable.Renderer);
        shader.SetTint(color.WithAlpha(color.A * drawable.Material.Opacity));
        shader.SetOptions(0, nearer, w: 1);
        gpu.Meshes[shaders.Shape(drawable)].Draw();
    }

    Features FeaturesOf(Material material)
    {
        var textured = material.Texture is null ? Features.None : Features.Textured;
        return material.Shading switch
        {
            Shading.Lit => Features.Lit | textured
                | (shadowed ? Features.Shadowed : Features.None)
                | (material.Grain > 0 ? Features.Grain : Features.None),
            Shading.Ghost => Features.Ghost,
            _ => textured,
        };
    }
}
