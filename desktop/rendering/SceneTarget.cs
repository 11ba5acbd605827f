namespace Kestrane.Desktop;

/// <summary>The colour and depth that one view is drawn into before it is shown.</summary>
sealed unsafe class SceneTarget : IDisposable
{
    const int Samples = 4;

    readonly int texture;
    readonly int[] buffers;
    readonly Framebuffer resolved;
    readonly Framebuffer? multisampled;

    public SceneTarget(int width, int height, bool multisample)
    {
        texture = GpuTexture.Allocate(width, height, Gl.Rgba8, Gl.Linear, Gl.ClampToEdge);
        resolved = new Framebuffer(width, height).WithTexture(Gl.ColorAttachment, texture);
        multisampled = multisample ? new Framebuffer(width, height) : null;
        buffers = multisampled is null
            ? [resolved.AddBuffer(Gl.DepthAttachment, Gl.Depth24, 0)]
            :
            [
                multisampled.AddBuffer(Gl.ColorAttachment, Gl.Rgba8, Samples),
                multisampled.AddBuffer(Gl.DepthAttachment, Gl.Depth24, Samples),
            ];
    }

    /// <summary>Where the drawing goes.</summary>
    public Framebuffer Drawn => multisampled ?? resolved;

    public void Bind() => Drawn.Bind();

    /// <summary>Ends the drawing and binds the result as the picture to read.</summary>
    public void Resolve()
    {
        multisampled?.CopyTo(resolved, Gl.ColorBit);
        GpuTexture.BindId(texture, Shader.PictureUnit);
    }

    public void Dispose()
    {
        multisampled?.Dispose();
        resolved.Dispose();
        Gl.Delete(Gl.DeleteTextures, texture);
        foreach (var buffer in buffers)
            Gl.Delete(Gl.DeleteRenderbuffers, buffer);
    }
}
