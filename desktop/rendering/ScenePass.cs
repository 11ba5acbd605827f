namespace Kestrane.Desktop;

/// <summary>A view with all it needs besides the renderers. A null background is the sky.</summary>
readonly record struct Shot(View View, Lighting Lighting, Color? Background, ShadowMap Shadows);

/// <summary>
/// Draws renderers as one view sees them: shadows, solids, sky, then what is see-through. Given a still scenery, it
/// draws only what moves over that, and only where something changed.
/// </summary>
sealed unsafe class ScenePass(Gpu gpu)
{
    const float OutlinePixels = 2;

    readonly SurfaceShaders shaders = new(gpu);
    readonly Shader sky = new("cover.vert", "sky.frag");
    readonly Shader stillSky = new("cover.vert", "sky.frag", "STILL");
    readonly MovingShadePass movingShade = new(gpu);
    readonly Stillness stillness = new();
    readonly Texture grain = GrainTexture.Create();
    readonly List<Drawable> drawables = [];
    readonly List<PixelArea> areas = [];
    readonly List<PixelArea> shadeAreas = [];
    bool shadowed;

    /// <param name="still">Keeps the scenery that stands still between frames, and then holds the target.</param>
    public void Draw(in Shot taken, List<Renderer> renderers, SceneTarget target, StillScenery? still = null)
    {
        var shot = still is null ? taken : taken with { View = still.Steadied(taken.View) };
        Gather(shot.View, renderers, drawables);
        Gl.Enable(Gl.DepthTest);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        Gl.WriteDepth(true);
        shadowed = shot.Lighting.Shadows && shot.Shadows.Update(gpu, shaders, shot.View, shot.Lighting, drawables);
        Cull(shot.View, drawables);

        var view = new ViewUniforms(shot.View, shot.Lighting, shadowed ? shot.Shadows.Sun : shot.View);
        if (still is not null && BeganWithStill(shot, view, still))
            DrawChanges(shot, still);
        else
        {
            still?.Invalidate();
            Begin(view, shot.Background ?? shot.Lighting.FogColor, target.Drawn);
            DrawAll(shot.View, shot.Background is null);
        }

        drawables.Clear();
        Gl.Disable(Gl.DepthTest);
        target.Resolve();
    }

    /// <summary>
    /// Draws a picture part by part, so that a whole place stalls no frame: each step draws about
    /// <paramref name="trianglesPerStep"/>, and between steps the frame may draw other things. The target is resolved
    /// after the last.
    /// </summary>
    public IEnumerable<bool> DrawInParts(Shot shot, List<Renderer> renderers, SceneTarget target, int trianglesPerStep)
    {
        var (parts, casting) = (new List<Drawable>(), new List<Drawable>());
        Gather(shot.View, renderers, parts);
        DrawSolid();
        var shadows = shot.Lighting.Shadows && shot.Shadows.BeginPicture(shot.View, shot.Lighting, parts, casting);
        // The sun sees more than the camera, and a shadow caster costs less than a lit surface.
        for (var cast = 0; cast < casting.Count;)
        {
            var end = StepEnd(casting, cast, trianglesPerStep * 3);
            DrawSolid();
            shot.Shadows.DrawCasters(gpu, shaders, shot.Lighting, casting, cast..end);
            cast = end;
            yield return true;
        }

        Cull(shot.View, parts);
        var view = new ViewUniforms(shot.View, shot.Lighting, shadows ? shot.Shadows.Sun : shot.View);
        var withSky = shot.Background is null && ReachesAboveHorizon(shot.View);
        var next = 0;
        while (true)
        {
            Resume(view, target, shadows ? shot.Shadows : null);
            if (next == 0)
                Clear(shot.Background ?? shot.Lighting.FogColor);
            var end = StepEnd(parts, next, trianglesPerStep);
            for (; next < end; next++)
            {
                var opaque = parts[next].Material.IsOpaque;
                if (!opaque && (next == 0 || parts[next - 1].Material.IsOpaque))
                    EndSolids(shot.View, withSky, parts);
                Gl.Switch(Gl.Blend, !opaque);
                Draw(parts[next], shot.View);
            }
            if (next == parts.Count && (next == 0 || parts[next - 1].Material.IsOpaque))
                EndSolids(shot.View, withSky, parts);
            Gl.Switch(Gl.DepthTest, false);
            Gl.Switch(Gl.Blend, false);
            if (next == parts.Count)
                break;
            yield return true;
        }
        target.Resolve();
    }

    /// <summary>Takes up the drawing where an earlier step left it.</summary>
    void Resume(in ViewUniforms view, SceneTarget target, ShadowMap? shadows)
    {
        Prepare(view, target.Drawn);
        shadowed = shadows is not null;
        if (shadows is not null)
            GpuTexture.BindId(shadows.LiveTexture, Shader.ShadowUnit);
        DrawSolid();
        Gl.Disable(Gl.CullFace);
    }

    static void DrawSolid()
    {
        Gl.Enable(Gl.DepthTest);
        Gl.Disable(Gl.Blend);
        Gl.WriteDepth(true);
    }

    /// <summary>The sky and the silhouettes go between the solids and what is see-through.</summary>
    void EndSolids(in View view, bool withSky, List<Drawable> parts)
    {
        if (withSky)
            DrawSky(sky);
        Gl.Enable(Gl.Blend);
        DrawSilhouettes(view, within: null, parts);
    }

    /// <summary>Where a step that begins at <paramref name="first"/> ends: at least one drawable further on.</summary>
    static int StepEnd(List<Drawable> parts, int first, int triangles)
    {
        var end = first;
        for (var drawn = 0; end < parts.Count && (end == first || drawn + parts[end].Mesh.TriangleCount <= triangles); end++)
            drawn += parts[end].Mesh.TriangleCount;
        return end;
    }

    void DrawAll(in View view, bool withSky)
    {
        var next = 0;
        for (; next < drawables.Count && drawables[next].Material.IsOpaque; next++)
            Draw(drawables[next], view);
        if (withSky && ReachesAboveHorizon(view))
            DrawSky(sky);
        Gl.Enable(Gl.Blend);
        DrawSilhouettes(view, within: null, drawables);
        for (; next < drawables.Count; next++)
            Draw(drawables[next], view);
    }

    /// <summary>Draws anew, over the restored picture, all that lies in the rectangles where something changed.</summary>
    void DrawChanges(in Shot shot, StillScenery still)
    {
        Gl.Enable(Gl.ScissorTest);
        foreach (var area in still.Changes.Changed.All)
        {
            if (shadowed)
                movingShade.Draw(still, shot.Shadows, shadeAreas, area);
            Gl.Scissor(area.Left, area.Bottom, area.Width, area.Height);
            var next = 0;
            for (; next < drawables.Count && drawables[next].Material.IsOpaque; next++)
            {
                if (!StillScenery.Holds(drawables[next]) && areas[next].Touches(area))
                    Draw(drawables[next], shot.View);
            }
            Gl.Enable(Gl.Blend);
            DrawSilhouettes(shot.View, area, drawables);
            for (; next < drawables.Count; next++)
            {
                if (!StillScenery.Holds(drawables[next]) && areas[next].Touches(area))
                    Draw(drawables[next], shot.View);
            }
            Gl.Disable(Gl.Blend);
        }
        Gl.Disable(Gl.ScissorTest);
    }

    void Begin(in ViewUniforms view, Color background, Framebuffer frame)
    {
        Prepare(view, frame);
        Clear(background);
    }

    void Prepare(in ViewUniforms view, Framebuffer frame)
    {
        frame.Bind();
        gpu.SetView(view);
        gpu.Textures[grain].Bind(Shader.GrainUnit, Texture.MipLimit);
    }

    /// <summary>
    /// Starts the frame from the still scenery, whose picture is drawn anew if anything in it has changed. While the
    /// view or the scenery keeps changing, the picture would only add to each frame, so that waits for a frame like
    /// the one before; until then this returns false.
    /// </summary>
    bool BeganWithStill(in Shot shot, in ViewUniforms view, StillScenery still)
    {
        var digest = StillScenery.Digest(drawables, view, shot.Background, shadowed ? shot.Shadows.StillVersion : -1);
        var steady = digest == still.Seen;
        still.Seen = digest;
        if (still.Drawn != digest)
        {
            if (!steady)
                return false;
            DrawPicture(shot, view, still);
            (still.Drawn, still.Seen) = (digest, digest);
            still.Invalidate();
        }
        KeepPictured();
        NoteChanges(shot, still.Changes);
        still.Restore();
        Prepare(view, still.Frame.Drawn);
        return true;
    }

    /// <summary>
    /// What the picture shows is drawn in no frame but the picture's first. Its meshes and textures count as used, or
    /// they would lie idle on the card and go, and the camera's next move would stall on sending them again, and on
    /// painting anew a large texture whose pixels were let go once sent.
    /// </summary>
    void KeepPictured()
    {
        foreach (var drawable in drawables)
        {
            if (!StillScenery.Holds(drawable))
                continue;
            gpu.Meshes.Keep(drawable.Mesh);
            if (drawable.Material.Texture is { } texture)
                gpu.Textures.Keep(texture);
        }
    }

    /// <summary>Finds where each thing drawn over the picture lies, and where the frame must change.</summary>
    void NoteChanges(in Shot shot, FrameChanges changes)
    {
        changes.Begin();
        areas.Clear();
        foreach (var drawable in drawables)
        {
            var over = !StillScenery.Holds(drawable) || drawable.Material.Silhouette is not null;
            areas.Add(over ? changes.Drawn(shot.View, drawable, OutlinePixels * 2 + 1) : default);
        }
        shadeAreas.Clear();
        if (shadowed)
        {
            foreach (var (caster, space, changed) in shot.Shadows.MovingShade)
                shadeAreas.Add(changes.Shaded(shot.View, caster, space, changed));
        }
        changes.End();
    }

    void DrawPicture(in Shot shot, in ViewUniforms view, StillScenery still)
    {
        Begin(view, shot.Background ?? shot.Lighting.FogColor, still.Picture);
        // The picture takes only still shadows: those of what moves fall anew in every frame.
        if (shadowed)
            GpuTexture.BindId(shot.Shadows.StillTexture, Shader.ShadowUnit);
        var next = 0;
        for (; next < drawables.Count && drawables[next].Material.IsOpaque; next++)
        {
            if (StillScenery.Holds(drawables[next]))
                Draw(drawables[next], shot.View, Features.Still);
        }
        if (shot.Background is null && ReachesAboveHorizon(shot.View))
            DrawSky(stillSky);
        Gl.Enable(Gl.Blend);
        for (; next < drawables.Count; next++)
        {
            if (StillScenery.Holds(drawables[next]))
                Draw(drawables[next], shot.View, Features.Still);
        }
        Gl.Disable(Gl.Blend);
        if (shadowed)
            GpuTexture.BindId(shot.Shadows.LiveTexture, Shader.ShadowUnit);
    }

    static void Clear(Color color)
    {
        Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Clear(Gl.ColorBit | Gl.DepthBit);
    }

    static bool ReachesAboveHorizon(in View view) =>
        view.RayThrough(view.Size).Direction.Y > 0 || view.RayThrough(view.Size with { X = 0 }).Direction.Y > 0;

    void Gather(in View view, List<Renderer> renderers, List<Drawable> drawables)
    {
        drawables.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer.Material.Alpha <= 0 || renderer.MeshFor(view) is not { TriangleCount: > 0 } mesh)
                continue;
            var bounds = renderer.WorldBounds(mesh);
            if (float.IsFinite(bounds.Size.LengthSquared()))
                drawables.Add(new Drawable(renderer, mesh, bounds, view.DepthOf(bounds.Center), stillness.Moves(renderer, mesh)));
        }
    }

    static void Cull(in View view, List<Drawable> drawables)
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

    void DrawSky(Shader shader)
    {
        Gl.Enable(Gl.DepthTest);
        Gl.WriteDepth(false);
        shader.Use();
        gpu.DrawCover();
    }

    void Draw(in Drawable drawable, in View view, Features also = Features.None)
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
        var shader = shaders.Use(FeaturesOf(material) | also, drawable.Renderer);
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

    /// <param name="within">Draws only those that touch it, if given.</param>
    void DrawSilhouettes(in View view, PixelArea? within, List<Drawable> drawables)
    {
        Gl.Enable(Gl.DepthTest);
        Gl.Enable(Gl.CullFace);
        Gl.WriteDepth(false);
        Gl.DepthFunc(Gl.Greater);
        for (var i = 0; i < drawables.Count; i++)
        {
            if (drawables[i].Material.Silhouette is { } color && (within is not { } area || areas[i].Touches(area)))
                DrawSilhouette(drawables[i], color, view);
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
