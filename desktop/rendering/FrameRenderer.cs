using System.Diagnostics;

namespace Kestrane.Desktop;

/// <summary>Draws a whole frame: the cameras in their order, pictures of models that are due, and the UI.</summary>
sealed unsafe class FrameRenderer
{
    const int ScreenShadowSide = 2048;
    const int TextureShadowSide = 1024;

    /// <summary>Resizing the window makes a target of every size on the way; they must not pile up.</summary>
    const float TargetIdleSeconds = 0.5f;

    /// <summary>
    /// Pictures that do not fit into this much of a frame appear in later ones: a list of icons fills in over a few
    /// frames rather than stalling one.
    /// </summary>
    static readonly TimeSpan pictureBudget = TimeSpan.FromMilliseconds(20);

    readonly Gpu gpu = new();
    readonly ScenePass scene;
    readonly UiPass ui;
    readonly Shader toWindow = new("cover.vert", "present.frag");
    readonly Shader toWindowSmoothed = new("cover.vert", "present.frag", "SMOOTH_EDGES");
    readonly Shader toTexture = new("cover.vert", "present.frag", "FOR_TEXTURE");
    readonly Shader toTextureSmoothed = new("cover.vert", "present.frag", "FOR_TEXTURE", "SMOOTH_EDGES");
    readonly GpuCache<(int Width, int Height, bool Multisample), SceneTarget> targets;
    readonly GpuCache<(Camera? Camera, int Side), ShadowMap> shadowMaps;
    readonly GpuCache<(Camera Camera, int Width, int Height), StillScenery> stillScenery;
    readonly List<Camera> cameras = [];
    readonly List<Renderer> renderers = [];
    Yardstick? yardstick;
    float lastDrawn;

    public FrameRenderer()
    {
        (scene, ui) = (new ScenePass(gpu), new UiPass(gpu));
        targets = gpu.AddCache(
            ((int Width, int Height, bool Multisample) key) => new SceneTarget(key.Width, key.Height, key.Multisample),
            TargetIdleSeconds);
        shadowMaps = gpu.AddCache(((Camera? Camera, int Side) key) => new ShadowMap(key.Side));
        stillScenery = gpu.AddCache(
            ((Camera Camera, int Width, int Height) key) => new StillScenery(key.Width, key.Height), TargetIdleSeconds);
        Log.Info($"Drawing with {gpu.Name}.");
    }

    /// <param name="sceneStart">The real time at which the scene was loaded; what it has not used is freed.</param>
    public void Draw(float sceneStart)
    {
        FrameStats.Reset();
        var start = Stopwatch.GetTimestamp();
        var list = UiSystem.Render();
        FrameStats.Update += Stopwatch.GetElapsedTime(start);
        DrawDuePictures(list);
        Framebuffer.BindWindow();
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(Gl.ColorBit);

        SortCameras();
        foreach (var camera in cameras)
        {
            if (camera.Target is { } texture)
                DrawIntoTexture(ShotOf(camera, texture.Size, TextureShadowSide), SeenBy(camera), texture);
            else
                DrawToWindow(camera);
        }
        Framebuffer.BindWindow();
        ui.Draw(list);
        gpu.FreeUnusedSince(sceneStart);
        lastDrawn = Clock.RealTime;
    }

    /// <summary>Draws the fixed reference scene whole, and leaves the game's targets alone.</summary>
    public void DrawYardstick()
    {
        FrameStats.Reset();
        yardstick ??= new Yardstick();
        var shot = new Shot(yardstick.ViewAt(Screen.Size), yardstick.Lighting, null, yardstick.Shadows);
        scene.Draw(shot, yardstick.Renderers, targets[(Screen.Width, Screen.Height, Multisample: !gpu.IsSoftware)]);
        Present(Screen.Width, Screen.Height, smoothed: gpu.IsSoftware, blend: false);
    }

    /// <summary>The frame that has been drawn but not yet shown.</summary>
    public static Texture ReadWindow()
    {
        var upsideDown = new Texture(Screen.Width, Screen.Height);
        Framebuffer.BindWindow();
        Framebuffer.ReadInto(upsideDown);
        var picture = new Texture(Screen.Width, Screen.Height);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
                picture.SetPixel(x, y, upsideDown.GetPixel(x, picture.Height - 1 - y).WithAlpha(1));
        }
        return picture;
    }

    public Texture Capture(Camera camera, int width, int height)
    {
        var texture = new Texture(width, height);
        DrawIntoTexture(ShotOf(camera, texture.Size, ScreenShadowSide), SeenBy(camera), texture);
        return texture;
    }

    /// <summary>Draws a model's picture now, if it is still due.</summary>
    public void Develop(Texture texture)
    {
        if (texture.PendingPicture is not { } picture || picture.Ready?.Invoke() == false)
            return;
        texture.PendingPicture = null;
        var model = picture.BuildRenderers();
        MakeRoomFor(model);
        var light = picture.Lighting ?? Lighting.Studio(picture.Yaw);
        var shadows = shadowMaps[(null, ScreenShadowSide)];
        DrawIntoTexture(new Shot(picture.ViewOf(model), light, picture.Background, shadows), model, texture);
    }

    /// <summary>
    /// A model with textures is a whole place, of some fifty megabytes. Leafing through the maps must not pile them
    /// up, so whatever the last frame did not show goes first.
    /// </summary>
    void MakeRoomFor(List<Renderer> model)
    {
        var textures = model.Select(renderer => renderer.Material.Texture).OfType<Texture>().ToList();
        if (textures.Count == 0)
            return;
        textures.ForEach(gpu.Textures.Keep);
        gpu.FreeUnusedSince(lastDrawn);
        ProcessMemory.Shrink();
    }

    void DrawDuePictures(DrawList list)
    {
        var start = Stopwatch.GetTimestamp();
        foreach (var batch in list.Batches)
        {
            if (Stopwatch.GetElapsedTime(start) < pictureBudget)
                Develop(batch.Texture);
        }
        foreach (var renderer in Renderer.Running)
        {
            if (renderer.Material.Texture is { } texture)
                Develop(texture);
        }
    }

    void SortCameras()
    {
        cameras.Clear();
        foreach (var camera in Camera.Running)
            cameras.Add(camera);
        cameras.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    List<Renderer> SeenBy(Camera camera)
    {
        renderers.Clear();
        foreach (var renderer in Renderer.Running)
        {
            if (camera.Sees(renderer.Node.Layer))
                renderers.Add(renderer);
        }
        return renderers;
    }

    Shot ShotOf(Camera camera, Vector2 size, int shadowSide) => new(
        camera.ViewAt(size), camera.Lighting ?? Lighting.Current, camera.Background, shadowMaps[(camera, shadowSide)]);

    void DrawToWindow(Camera camera)
    {
        var (width, height) = camera.ReducedSize ?? (Screen.Width, Screen.Height);
        // A card draws a whole scene in a fraction of a frame; the processor gains most from not drawing it again.
        var still = gpu.IsSoftware ? stillScenery[(camera, width, height)] : null;
        var target = still?.Frame ?? targets[(width, height, Multisample: !gpu.IsSoftware)];
        scene.Draw(ShotOf(camera, Screen.Size, ScreenShadowSide), SeenBy(camera), target, still);
        // In software, multisampling would double the frame's cost; blurring the edges adds a tenth.
        Present(width, height, smoothed: gpu.IsSoftware && camera.ReducedSize is null, camera.Background is { A: < 1 });
    }

    /// <summary>Covers the window with the scene target that was resolved last.</summary>
    void Present(int width, int height, bool smoothed, bool blend)
    {
        Framebuffer.BindWindow();
        Gl.Switch(Gl.Blend, blend);
        var shader = smoothed ? toWindowSmoothed : toWindow;
        shader.Use();
        shader.SetOptions(width - 1, height - 1);
        gpu.DrawCover();
    }

    void DrawIntoTexture(in Shot shot, List<Renderer> seen, Texture texture)
    {
        var id = gpu.Textures[texture].Id;
        scene.Draw(shot, seen, targets[(texture.Width, texture.Height, Multisample: !gpu.IsSoftware)]);

        using var target = new Framebuffer(texture.Width, texture.Height).WithTexture(Gl.ColorAttachment, id);
        Gl.Disable(Gl.Blend);
        // As on the screen: in software, smoothing the edges costs a fraction of what multisampling would.
        var shader = gpu.IsSoftware ? toTextureSmoothed : toTexture;
        shader.Use();
        shader.SetOptions(texture.Width - 1, texture.Height - 1);
        gpu.DrawCover();
        if (!texture.IsRenderTarget)
            Framebuffer.ReadInto(texture);
    }
}
