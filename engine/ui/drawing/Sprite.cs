namespace Kestrane.Engine;

/// <summary>A picture that an <see cref="Image"/> can show. Nothing is loaded before it is needed.</summary>
public abstract class Sprite
{
    static readonly Dictionary<string, Sprite> Loaded = [];

    /// <summary>A plain white rectangle.</summary>
    public static Sprite Solid { get; } = new SolidSprite();

    /// <summary>The natural size in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The width of the rim that keeps its size when the sprite is stretched; 0 stretches all.</summary>
    public virtual float Border => 0;

    /// <summary>How far the picture reaches beyond the image's rectangle, as a shadow or a glow does.</summary>
    public virtual float Outset => 0;

    /// <summary>Whether everything inside the rim is clear and need not be drawn.</summary>
    public virtual bool Hollow => false;

    /// <summary>The colour that the picture is multiplied by wherever it is drawn.</summary>
    public virtual Color Tint => Color.White;

    /// <summary>The SVG file at a resource path, given without its extension: "Icons/close".</summary>
    public static Sprite Load(string path)
    {
        if (Loaded.TryGetValue(path, out var sprite))
            return sprite;
        if (Resources.HasFile(path + SvgSprite.Extension))
            return Loaded[path] = new SvgSprite(path);

        // Said now and not when it is drawn, so that a run without a window notices it too.
        Log.Error($"There is no picture {path}");
        return new SvgSprite(path);
    }

    /// <summary>Readies the reader of icon files. Any thread may call it.</summary>
    public static void WarmUp() => SvgSprite.Rehearse();

    public static Sprite FromTexture(Texture texture) =>
        FromTexture(new Vector2(texture.Width, texture.Height), () => texture);

    /// <summary>A picture whose texture is made when it is first drawn, such as a portrait of a model.</summary>
    public static Sprite FromTexture(Vector2 size, Func<Texture> make) => new TextureSprite(size, make);

    public Sprite Tinted(Color tint) => new TintedSprite(this, Tint * tint);

    /// <summary>The texels for drawing the sprite at a size in canvas units and a density in pixels per unit.</summary>
    public abstract Patch GetPatch(Vector2 size, float density);

    sealed class SolidSprite : Sprite
    {
        public override Vector2 Size => Vector2.Zero;

        public override Patch GetPatch(Vector2 size, float density) => Atlas.White;
    }

    sealed class TextureSprite(Vector2 naturalSize, Func<Texture> make) : Sprite
    {
        Texture? texture;

        public override Vector2 Size => naturalSize;

        public override Patch GetPatch(Vector2 size, float density) => Patch.Whole(texture ??= make());
    }

    sealed class TintedSprite(Sprite source, Color tint) : Sprite
    {
        public override Vector2 Size => source.Size;
        public override float Border => source.Border;
        public override float Outset => source.Outset;
        public override bool Hollow => source.Hollow;
        public override Color Tint => tint;

        public override Patch GetPatch(Vector2 size, float density) => source.GetPatch(size, density);

        // A tint is the same picture in another colour, so it goes by the picture's name.
        public override string? ToString() => source.ToString();
    }
}
