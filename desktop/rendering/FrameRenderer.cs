using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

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

    /// <summary>About what a picture draws in one step; a whole place takes some twenty.</summary>
    const int PictureTriangles = 8000;

    /// <summary>
    /// Sending a texture of more pixels than this to the card, or making its smaller copies, takes a good part of a
    /// frame, so each such step waits for a frame of its own; a weapon's icon or a portrait is sent in one.
    /// </summary>
    const int LargePicturePixels = 512 * 512;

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

    /// <summary>Apart from the others: a picture drawn over several frames must find its target as it left it.</summary>
    readonly GpuCache<(int Width, int Height, bool Multisample), SceneTarget> pictureTargets;
    readonly List<Camera> cameras = [];
    readonly List<Renderer> renderers = [];
    readonly List<Renderer> apart = [];
    (Texture Texture, IEnumerator<bool> Steps)? developing;

    /// <summary>A picture drawn before, whose copy the card had let go, on its way back there.</summary>
    (Texture Texture, IEnumerator<bool> Steps)? sending;

    /// <summary>
    /// A model being built aside goes on being built when its picture is left, and is taken up if it is shown again,
    /// rather than built once more beside it: leaving the shop and coming back must not build a box twice at once.
    /// </summary>
    (ModelPicture Picture, Task<List<Renderer>> Building)? buildingAside;
    DrawList? lastShown;
    float lastDrawn;
    float madeFor = float.NaN;
    Vector2 madeAt;

    public FrameRenderer()
    {
        (scene, ui) = (new ScenePass(gpu), new UiPass(gpu, IsWithheld));
        targets = gpu.AddCache(
            ((int Width, int Height, bool Multisample) key) => new SceneTarget(key.Width, key.Height, key.Multisample),
            TargetIdleSeconds);
        shadowMaps = gpu.AddCache(((Camera? Camera, int Side) key) => new ShadowMap(key.Side));
        pictureTargets = gpu.AddCache(
            ((int Width, int Height, bool Multisample) key) => new SceneTarget(key.Width, key.Height, key.Multisample),
            TargetIdleSeconds);
        stillScenery = gpu.AddCache(
            ((Camera Camera, int Width, int Height) key) => new StillScenery(key.Width, key.Height), TargetIdleSeconds);
        Log.Info($"Drawing with {gpu.Name}.");
    }

    /// <param name="sceneStart">The real time at which the scene was loaded; what it has not used is freed.</param>
    public void Draw(float sceneStart)
    {
        FrameStats.Reset();
        if (sceneStart != madeFor || Screen.Size != madeAt)
        {
            (madeFor, madeAt) = (sceneStart, Screen.Size);
            using (FrameWork.Time(Work.Uploads))
                MakeCameraTargets(Scenes.Root);
        }
        var start = Stopwatch.GetTimestamp();
        DrawList list;
        using (FrameWork.Time(Work.InterfaceList))
            list = lastShown = UiSystem.Render();
        FrameStats.Update += Stopwatch.GetElapsedTime(start);
        using (FrameWork.Time(Work.Pictures))
            DrawDuePictures(list);
        using (FrameWork.Time(Work.Scene))
        {
            cameras.Clear();
            foreach (var camera in Camera.Running)
                cameras.Add(camera);
            DrawCameras(null);
        }
        using (FrameWork.Time(Work.Interface))
        {
            Framebuffer.BindWindow();
            ui.Draw(list);
        }
        using (FrameWork.Time(Work.Freeing))
            FreeUnusedSince(sceneStart);
        lastDrawn = Clock.RealTime;
    }

    /// <summary>Draws the cameras gathered, in their order, each seeing those of the renderers, or else the running ones.
    /// </summary>
    void DrawCameras(List<Renderer>? among)
    {
        Framebuffer.BindWindow();
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(Gl.ColorBit);
        cameras.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var camera in cameras)
        {
            if (camera.Target is { } texture)
                DrawIntoTexture(ShotOf(camera, texture.Size, TextureShadowSide), SeenBy(camera, among), texture);
            else
                DrawToWindow(camera, SeenBy(camera, among));
        }
    }

    void FreeUnusedSince(float sceneStart)
    {
        if (gpu.HoldsUnusedSince(sceneStart))
            KeepWhatTheSceneHolds();
        gpu.FreeUnusedSince(sceneStart);
    }

    /// <summary>
    /// Frees from the card all that the scene being left held, before the next is built: a battle's loading must not
    /// hold the menu's base and the battle's place at once.
    /// </summary>
    public void LetGoOfTheScene()
    {
        KeepHeldBy(Scenes.Kept);
        gpu.Textures.Keep(Atlas.Texture);
        // The loading screen goes on showing what the last frame did, such as the map's pictures.
        if (lastShown is not null)
        {
            foreach (var batch in lastShown.Batches)
                gpu.Textures.Keep(batch.Texture);
        }
        // A picture half sent, or half drawn, goes on where it was left.
        if (sending is { } send)
            gpu.Textures.Keep(send.Texture);
        if (developing is { } job)
        {
            gpu.Textures.Keep(job.Texture);
            pictureTargets.KeepAll();
            shadowMaps.Keep((null, ScreenShadowSide));
        }
        gpu.FreeUnusedSince(Clock.RealTime);
    }

    /// <summary>
    /// A screen that hides part of the scene, such as a window over the base, must not cost its return a frame of
    /// sending it all to the card anew: what the scene holds stays there, idle or not, until the scene goes.
    /// </summary>
    void KeepWhatTheSceneHolds()
    {
        KeepHeldBy(Scenes.Root);
        KeepHeldBy(Scenes.Kept);
    }

    /// <summary>
    /// Makes the targets and sun's maps of every camera of a new scene, shown or not. Making them stalls a frame, so
    /// it falls in the scene's first, while it loads, rather than in that of the first click on a screen with a camera
    /// of its own, such as the studio's. A resized window stalls a frame anyway, and makes them again at its size.
    /// </summary>
    void MakeCameraTargets(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Camera camera)
                continue;
            if (camera.Target is { } texture)
            {
                MakeCardCopy(texture);
                _ = (targets[(texture.Width, texture.Height, !gpu.IsSoftware)], shadowMaps[(camera, TextureShadowSide)]);
                continue;
            }
            var (width, height) = camera.ReducedSize ?? (Screen.Width, Screen.Height);
            if (gpu.IsSoftware)
                _ = stillScenery[(camera, width, height)];
            else
                _ = targets[(width, height, Multisample: true)];
            _ = shadowMaps[(camera, ScreenShadowSide)];
        }
        for (var i = 0; i < node.Children.Count; i++)
            MakeCameraTargets(node.Children[i]);
    }

    void KeepHeldBy(Node node)
    {
        // By index: an interface's enumerator would be garbage in every frame that frees something.
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            if (component is Renderer renderer)
            {
                if (renderer is MeshRenderer { Mesh: { } mesh })
                    gpu.Meshes.Keep(mesh);
                if (renderer.Material.Texture is { } texture)
                    gpu.Textures.Keep(texture);
            }
            else if (component is Camera { Target: null } camera)
            {
                var (width, height) = camera.ReducedSize ?? (Screen.Width, Screen.Height);
                stillScenery.Keep((camera, width, height));
                shadowMaps.Keep((camera, ScreenShadowSide));
                targets.Keep((width, height, Multisample: !gpu.IsSoftware));
            }
            else if (component is Camera { Target: { } texture } textureCamera)
            {
                gpu.Textures.Keep(texture);
                targets.Keep((texture.Width, texture.Height, Multisample: !gpu.IsSoftware));
                shadowMaps.Keep((textureCamera, TextureShadowSide));
            }
        }
        for (var i = 0; i < node.Children.Count; i++)
            KeepHeldBy(node.Children[i]);
    }

    /// <summary>
    /// Draws a tree that is not in the game's scene as if it were the only scene: its cameras, each seeing what the
    /// tree holds, without the interface. The tree is inert, so what it shows is what its nodes stand for as they are.
    /// </summary>
    public void DrawApart(Node tree)
    {
        FrameStats.Reset();
        cameras.Clear();
        apart.Clear();
        Gather(tree);
        DrawCameras(apart);
    }

    void Gather(Node node)
    {
        if (!node.ActiveSelf)
            return;
        // By index: an interface's enumerator would be garbage in every frame.
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Camera { Enabled: true } camera)
                cameras.Add(camera);
            else if (node.Components[i] is Renderer { Enabled: true } renderer)
                apart.Add(renderer);
        }
        for (var i = 0; i < node.Children.Count; i++)
            Gather(node.Children[i]);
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
        DrawIntoTexture(ShotOf(camera, texture.Size, ScreenShadowSide), SeenBy(camera, null), texture);
        return texture;
    }

    /// <summary>
    /// Draws a model's picture over as many frames as it takes, a step at each call: a whole place is sent to the card,
    /// shadowed and drawn a part at a time, and its framing found on another thread meanwhile. The texture stays as
    /// it was until the picture is whole. A step that yields false takes much of a frame, so the next one waits for
    /// the next frame.
    /// </summary>
    IEnumerable<bool> Develop(Texture texture, ModelPicture picture)
    {
        List<Renderer> model;
        if (picture.BuildsAside)
        {
            var building = BuildAside(picture);
            while (!building.IsCompleted)
                yield return false;
            buildingAside = null;
            model = building.Result;
        }
        else
        {
            using (FrameWork.Time(Work.Building))
                model = picture.BuildRenderers();
        }
        yield return true;
        if (MakesRoom(model))
        {
            yield return false;
            MakeRoomFor(model);
            yield return false;
        }
        // A whole place takes a while to measure; the model is inert, so nothing else touches it meanwhile.
        var framing = model.Sum(TrianglesOf) <= PictureTriangles
            ? Task.FromResult(picture.ViewOf(model))
            : Task.Run(() => picture.ViewOf(model));
        foreach (var painted in model.Select(renderer => renderer.Material.Texture).OfType<Texture>().Distinct())
        {
            while (painted.IsPainting)
                yield return false;
            if (gpu.Textures.Has(painted))
                continue;
            // Making room for a large texture on the card, sending its pixels and making its smaller copies each
            // take a good part of a frame.
            yield return false;
            foreach (var step in SendInSteps(painted, Texture.MipLimit, large: true))
                yield return step;
            yield return false;
        }
        while (!framing.IsCompleted)
            yield return false;

        var key = (texture.Width, texture.Height, Multisample: !gpu.IsSoftware);
        // So are the targets, the sun's map and the picture's copy on the card, where they are made anew.
        if (MakeUnlessHeld(shadowMaps, (null, ScreenShadowSide)))
            yield return false;
        if (MakeUnlessHeld(pictureTargets, key))
            yield return false;
        if (MakeUnlessHeld(gpu.Textures, texture))
            yield return false;
        var light = picture.Lighting ?? Lighting.Studio(picture.Yaw);
        var shot = new Shot(framing.Result, light, picture.Background, shadowMaps[(null, ScreenShadowSide)]);
        foreach (var step in scene.DrawInParts(shot, model, pictureTargets[key], PictureTriangles))
        {
            yield return step;
            KeepPictureTargets(texture, key);
        }
        texture.PendingPicture = null;
        CopyInto(texture);
        gpu.Textures[texture].TakeDrawn();
    }

    /// <summary>Makes the card's copy of a texture, sends its pixels and makes its smaller copies, a step at a call.
    /// </summary>
    IEnumerable<bool> SendInSteps(Texture texture, int mipLimit, bool large)
    {
        _ = gpu.Textures[texture];
        yield return !large;
        gpu.Textures[texture].Send();
        yield return !large;
        gpu.Textures[texture].Bind(Shader.PictureUnit, mipLimit);
    }

    /// <summary>
    /// Whether the interface leaves a texture out for now. A picture still to be drawn shows nothing yet, and sending
    /// its blank pixels costs as much as sending the picture. Nor does a picture whose copy the card let go, such as a
    /// map's in the list of maps once another place's picture has made room, until it has been sent back a step at a
    /// time: sent whole, with its smaller copies, it held up the frame of the click that showed it again.
    /// </summary>
    bool IsWithheld(Texture texture) => texture.PendingPicture is not null
        || IsSentInSteps(texture) && (texture == sending?.Texture || !gpu.Textures.Has(texture));

    /// <summary>Pictures and painted textures, which have smaller copies; not the atlas, nor what a camera draws into.
    /// </summary>
    static bool IsSentInSteps(Texture texture) => texture.Mipmaps && !texture.IsRenderTarget;

    /// <summary>Makes what the cache lacks under the key; returns whether it had to.</summary>
    static bool MakeUnlessHeld<TKey, TValue>(GpuCache<TKey, TValue> cache, TKey key)
        where TKey : notnull
        where TValue : IDisposable
    {
        if (cache.Has(key))
            return false;
        _ = cache[key];
        return true;
    }

    /// <summary>Counted as used, so that no cache lets them go between the steps of a picture.</summary>
    void KeepPictureTargets(Texture texture, (int Width, int Height, bool Multisample) key) =>
        _ = (pictureTargets[key], shadowMaps[(null, ScreenShadowSide)], gpu.Textures[texture]);

    /// <summary>
    /// A model with textures is a whole place, of some fifty megabytes. Leafing through the maps must not pile them
    /// up, so whatever neither the last frame showed nor the scene holds goes first.
    /// </summary>
    void MakeRoomFor(List<Renderer> model)
    {
        foreach (var renderer in model)
        {
            if (renderer.Material.Texture is { } texture)
                gpu.Textures.Keep(texture);
            if (renderer is MeshRenderer { Mesh: { } mesh })
                gpu.Meshes.Keep(mesh);
        }
        KeepWhatTheSceneHolds();
        gpu.FreeUnusedSince(lastDrawn);
        // A full collection would hold up the list of maps for tens of milliseconds.
        ProcessMemory.ShrinkAside();
    }

    static bool MakesRoom(List<Renderer> model) => model.Exists(renderer => renderer.Material.Texture is not null);

    Task<List<Renderer>> BuildAside(ModelPicture picture)
    {
        if (buildingAside is { } running && ReferenceEquals(running.Picture, picture))
            return running.Building;
        var building = Task.Run(picture.BuildRenderers);
        buildingAside = (picture, building);
        return building;
    }

    static int TrianglesOf(Renderer renderer) => (renderer as MeshRenderer)?.Mesh?.TriangleCount ?? 0;

    /// <summary>
    /// Takes pictures a step further until the frame's share for them is spent. One that is no longer shown is left
    /// until it is shown again: leafing through the maps must not draw each place that was passed.
    /// </summary>
    void DrawDuePictures(DrawList list)
    {
        var start = Stopwatch.GetTimestamp();
        if (!SendDue(list, start))
            return;
        if (developing is { } left && !IsShown(left.Texture, list))
            StopDeveloping();
        while (Stopwatch.GetElapsedTime(start) < pictureBudget && (developing ??= NextDue(list)) is { } job)
        {
            bool more;
            try
            {
                more = job.Steps.MoveNext();
            }
            catch
            {
                // Once: a picture that cannot be drawn must not be tried in every frame.
                job.Texture.PendingPicture = null;
                StopDeveloping();
                throw;
            }
            if (!more)
                StopDeveloping();
            // The renderer would otherwise draw the step later, in time that the budget does not see.
            Gl.Finish();
            if (more && !job.Steps.Current)
                break;
        }
    }

    /// <summary>
    /// Sends back to the card the pictures shown that it let go, before any picture is drawn anew. A texture on its
    /// way is sent to the end even if no longer shown, as a card copy half sent would be sent whole when shown again.
    /// </summary>
    /// <returns>Whether the frame's share for pictures has time left.</returns>
    bool SendDue(DrawList list, long start)
    {
        while (Stopwatch.GetElapsedTime(start) < pictureBudget && (sending ??= NextToSend(list)) is { } job)
        {
            bool more;
            try
            {
                more = job.Steps.MoveNext();
            }
            catch
            {
                StopSending();
                throw;
            }
            if (!more)
                StopSending();
            Gl.Finish();
            if (more && !job.Steps.Current)
                return false;
        }
        return Stopwatch.GetElapsedTime(start) < pictureBudget;
    }

    void StopSending()
    {
        sending?.Steps.Dispose();
        sending = null;
    }

    (Texture Texture, IEnumerator<bool> Steps)? NextToSend(DrawList list)
    {
        foreach (var batch in list.Batches)
        {
            var texture = batch.Texture;
            if (texture.PendingPicture is null && IsSentInSteps(texture) && !gpu.Textures.Has(texture))
                return (texture, SendWhenPainted(texture).GetEnumerator());
        }
        return null;
    }

    IEnumerable<bool> SendWhenPainted(Texture texture)
    {
        while (texture.IsPainting)
            yield return false;
        var large = texture.Width * texture.Height > LargePicturePixels;
        foreach (var step in SendInSteps(texture, mipLimit: 0, large))
            yield return step;
    }

    void StopDeveloping()
    {
        developing?.Steps.Dispose();
        developing = null;
    }

    static bool IsShown(Texture texture, DrawList list)
    {
        foreach (var batch in list.Batches)
        {
            if (batch.Texture == texture)
                return true;
        }
        foreach (var renderer in Renderer.Running)
        {
            if (renderer.Material.Texture == texture)
                return true;
        }
        return false;
    }

    (Texture Texture, IEnumerator<bool> Steps)? NextDue(DrawList list)
    {
        foreach (var batch in list.Batches)
        {
            if (IsDue(batch.Texture, out var picture))
                return (batch.Texture, Develop(batch.Texture, picture).GetEnumerator());
        }
        foreach (var renderer in Renderer.Running)
        {
            if (renderer.Material.Texture is { } texture && IsDue(texture, out var picture))
                return (texture, Develop(texture, picture).GetEnumerator());
        }
        return null;
    }

    static bool IsDue(Texture texture, [NotNullWhen(true)] out ModelPicture? picture)
    {
        picture = texture.PendingPicture;
        return picture is not null && picture.Ready?.Invoke() != false;
    }

    List<Renderer> SeenBy(Camera camera, List<Renderer>? among)
    {
        renderers.Clear();
        if (among is null)
        {
            foreach (var renderer in Renderer.Running)
                AddIfSeen(camera, renderer);
        }
        else
        {
            foreach (var renderer in among)
                AddIfSeen(camera, renderer);
        }
        return renderers;
    }

    void AddIfSeen(Camera camera, Renderer renderer)
    {
        if (camera.Sees(renderer.Node.Layer))
            renderers.Add(renderer);
    }

    Shot ShotOf(Camera camera, Vector2 size, int shadowSide) => new(
        camera.ViewAt(size), camera.Lighting ?? Lighting.Current, camera.Background, shadowMaps[(camera, shadowSide)]);

    void DrawToWindow(Camera camera, List<Renderer> seen)
    {
        var (width, height) = camera.ReducedSize ?? (Screen.Width, Screen.Height);
        // A card draws a whole scene in a fraction of a frame; the processor gains most from not drawing it again.
        var still = gpu.IsSoftware ? stillScenery[(camera, width, height)] : null;
        var target = still?.Frame ?? targets[(width, height, Multisample: !gpu.IsSoftware)];
        scene.Draw(ShotOf(camera, Screen.Size, ScreenShadowSide), seen, target, still);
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
        MakeCardCopy(texture);
        scene.Draw(shot, seen, targets[(texture.Width, texture.Height, Multisample: !gpu.IsSoftware)]);
        texture.PendingPicture = null;
        CopyInto(texture);
        gpu.Textures[texture].TakeDrawn();
    }

    /// <summary>
    /// Makes the card's copy of a texture before the scene is drawn for it: making it binds it where the resolved scene
    /// target is expected, so made in between it would be covered with its own blank pixels.
    /// </summary>
    void MakeCardCopy(Texture texture) => _ = gpu.Textures[texture];

    /// <summary>Covers the texture with the scene target that was resolved last.</summary>
    void CopyInto(Texture texture)
    {
        var id = gpu.Textures[texture].Id;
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
