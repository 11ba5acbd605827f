namespace Kestrane.Desktop;

/// <summary>Something to draw into. Its attachments belong to whoever attached them.</summary>
sealed unsafe class Framebuffer(int width, int height) : IDisposable
{
    readonly int id = Gl.Create(Gl.GenFramebuffers);

    public int Width => width;
    public int Height => height;

    public static void BindWindow()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(0, 0, Screen.Width, Screen.Height);
    }

    /// <summary>Copies what is bound into the texture's pixels, in OpenGL's order of rows.</summary>
    public static void ReadInto(Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
            Gl.ReadPixels(0, 0, texture.Width, texture.Height, Gl.Rgba, Gl.UnsignedByte, pixels);
        texture.Apply();
    }

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, id);
        Gl.Viewport(0, 0, Width, Height);
    }

    public Framebuffer WithTexture(int attachment, int texture)
    {
        Bind();
        Gl.FramebufferTexture2D(Gl.Framebuffer, attachment, Gl.Texture2D, texture, 0);
        return this;
    }

    /// <summary>Attaches a new render buffer and returns its name.</summary>
    public int AddBuffer(int attachment, int format, int samples)
    {
        var buffer = Gl.Create(Gl.GenRenderbuffers);
        Bind();
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, format, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }

    public void CopyTo(Framebuffer other, int bits) => CopyTo(other, bits, 0, 0, Width, Height);

    /// <param name="across">How far the copy lands to the right of where it was taken, in pixels.</param>
    /// <param name="up">How far it lands above.</param>
    public void CopyTo(
        Framebuffer other, int bits, int left, int bottom, int right, int top, int across = 0, int up = 0)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, id);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, other.id);
        Gl.BlitFramebuffer(
            left, bottom, right, top, left + across, bottom + up, right + across, top + up, bits, Gl.Nearest);
    }

    public void Dispose() => Gl.Delete(Gl.DeleteFramebuffers, id);
}
