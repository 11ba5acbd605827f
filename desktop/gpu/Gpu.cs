using System.Runtime.InteropServices;

namespace Kestrane.Desktop;

/// <summary>The graphics card: what it holds for the engine's objects, and the state that all passes assume.</summary>
sealed unsafe class Gpu
{
    static readonly string[] softwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    readonly List<IGpuCache> caches = [];
    readonly int noVertices = Gl.Create(Gl.GenVertexArrays);
    readonly int viewBlock = Gl.Create(Gl.GenBuffers);

    public Gpu()
    {
        Name = Marshal.PtrToStringUTF8((nint)Gl.GetString(Gl.RendererName)) ?? "";
        IsSoftware = softwareRenderers.Any(Name.Contains);
        Meshes = AddCache<Mesh, GpuMesh>(mesh => new GpuMesh(mesh));
        Textures = AddCache<Texture, GpuTexture>(texture => new GpuTexture(texture));

        // The engine's space is left-handed, and every shader puts out colour already multiplied by its alpha.
        Gl.FrontFace(Gl.Clockwise);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Gl.DepthFunc(Gl.LessOrEqual);
    }

    public string Name { get; }

    /// <summary>The processor does the drawing, so every texture read counts.</summary>
    public bool IsSoftware { get; }

    public GpuCache<Mesh, GpuMesh> Meshes { get; }
    public GpuCache<Texture, GpuTexture> Textures { get; }

    public GpuCache<TKey, TValue> AddCache<TKey, TValue>(Func<TKey, TValue> create, float idleSeconds = 30)
        where TKey : notnull
        where TValue : IDisposable
    {
        var cache = new GpuCache<TKey, TValue>(create, idleSeconds);
        caches.Add(cache);
        return cache;
    }

    /// <inheritdoc cref="IGpuCache.HoldsUnusedSince"/>
    public bool HoldsUnusedSince(float time)
    {
        foreach (var cache in caches)
        {
            if (cache.HoldsUnusedSince(time))
                return true;
        }
        return false;
    }

    /// <inheritdoc cref="IGpuCache.FreeUnusedSince"/>
    public void FreeUnusedSince(float time)
    {
        FrameStats.Resources = 0;
        foreach (var cache in caches)
        {
            cache.FreeUnusedSince(time);
            FrameStats.Resources += cache.Count;
        }
    }

    public void SetView(in ViewUniforms uniforms)
    {
        Gl.Upload(Gl.UniformBuffer, viewBlock, new ReadOnlySpan<ViewUniforms>(in uniforms), Gl.StreamDraw);
        Gl.BindBufferBase(Gl.UniformBuffer, 0, viewBlock);
    }

    /// <summary>Covers the target with one triangle, whose corners the vertex shader makes up.</summary>
    public void DrawCover()
    {
        Gl.Disable(Gl.CullFace);
        Gl.BindVertexArray(noVertices);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        FrameStats.Count(1);
    }
}
