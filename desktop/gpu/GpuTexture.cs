namespace Kestrane.Desktop;

/// <summary>The graphics card's copy of a texture, kept up to date.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    readonly Texture texture;
    int? version;
    int baseLevel;
    bool mipmapsDue;

    public GpuTexture(Texture texture)
    {
        this.texture = texture;
        var filter = texture.Smooth ? Gl.Linear : Gl.Nearest;
        Id = Allocate(texture.Width, texture.Height, Gl.Rgba8, filter, texture.Repeat ? Gl.Repeat : Gl.ClampToEdge);
        if (texture.Mipmaps)
            Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.LinearMipmapNearest);
    }

    public int Id { get; }

    /// <summary>Makes an empty texture and leaves it bound to the picture unit.</summary>
    public static int Allocate(int width, int height, int format, int filter, int wrap)
    {
        var id = Gl.Create(Gl.GenTextures);
        BindId(id, Shader.PictureUnit);
        var (layout, type) = format == Gl.Rgba8 ? (Gl.Rgba, Gl.UnsignedByte) : (Gl.Depth, Gl.UnsignedInt);
        Gl.TexImage2D(Gl.Texture2D, 0, format, width, height, 0, layout, type, null);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, wrap);
        return id;
    }

    public static void BindId(int id, int unit)
    {
        Gl.ActiveTexture(Gl.Texture0 + unit);
        Gl.BindTexture(Gl.Texture2D, id);
    }

    public void Bind(int unit, int mipLimit = 0)
    {
        BindId(Id, unit);
        if (version != texture.Version && !texture.IsRenderTarget)
            Upload();
        if (mipmapsDue)
            MakeMipmaps();
        if (texture.Mipmaps)
            SetBaseLevel(Math.Min(mipLimit, int.Log2(Math.Max(texture.Width, texture.Height))));
    }

    /// <summary>Sends the pixels, but leaves their smaller copies to the next bind, so that the two can fall in two
    /// frames.</summary>
    public void Send()
    {
        BindId(Id, Shader.PictureUnit);
        if (version != texture.Version && !texture.IsRenderTarget)
            Upload(mipmaps: false);
    }

    /// <summary>
    /// The texture's pixels were drawn on the card and then read into it, so they need not be sent back; its smaller
    /// copies are made from them.
    /// </summary>
    public void TakeDrawn()
    {
        texture.TakeChangedRows();
        version = texture.Version;
        if (!texture.Mipmaps)
            return;
        BindId(Id, Shader.PictureUnit);
        MakeMipmaps();
    }

    public void Dispose() => Gl.Delete(Gl.DeleteTextures, Id);

    void Upload(bool mipmaps = true)
    {
        using var timing = FrameWork.Time(Work.Uploads);
        var (first, count) = texture.TakeChangedRows();
        if (version is null)
            (first, count) = (0, texture.Height);
        version = texture.Version;
        fixed (byte* rows = texture.Pixels.AsSpan(first * texture.Width * Texture.BytesPerPixel))
            Gl.TexSubImage2D(Gl.Texture2D, 0, 0, first, texture.Width, count, Gl.Rgba, Gl.UnsignedByte, rows);
        texture.DropPaintedPixels();
        mipmapsDue = texture.Mipmaps;
        if (mipmaps && mipmapsDue)
            MakeMipmaps();
    }

    void MakeMipmaps()
    {
        using var timing = FrameWork.Time(Work.Uploads);
        SetBaseLevel(0);
        Gl.GenerateMipmap(Gl.Texture2D);
        mipmapsDue = false;
    }

    void SetBaseLevel(int level)
    {
        if (level != baseLevel)
            Gl.TexParameteri(Gl.Texture2D, Gl.BaseLevel, baseLevel = level);
    }
}
