using Kestrane.Assets.Scenery;

namespace Kestrane.Assets;

/// <summary>The company's base, as the mercenary sees it from the roof of the command post.</summary>
static class HomeBase
{
    public const float DeckHeight = 5.5f;

    const string SourcePath = "MenuBase";

    /// <summary>Where the command post stands among the source's cells.</summary>
    static readonly Vector3 PostFoot = new(25, 0, 37);

    // Modelled once: the menu is loaded again after every battle.
    static readonly Lazy<Diorama> Yard = new(() => new Diorama(MapSourceReader.Parse(SourcePath, SourceText())));
    static readonly Lazy<Mesh> Post = new(() => CommandPost.Model(Look, DeckHeight));
    static readonly Lazy<Mesh> Fittings = new(() => BaseBuildings.Model(Look));

    public static readonly Sprite Panorama = Sprite.FromTexture(new Vector2(16, 9), () => Vista().Cached(SourcePath));

    public static PlaceLook Look => Yard.Value.Source.Look;

    /// <summary>Models the base ahead of the menu. Any thread may call it.</summary>
    public static void Prepare() => _ = (Yard.Value, Post.Value, Fittings.Value);

    public static Node Build(Vector3 middleOfDeck)
    {
        var yard = PutUp();

        // From the deck the tufts are too small to see, yet they would all be drawn.
        yard.Require<GrassController>().Setup(0);
        yard.LocalPosition = middleOfDeck.WithY(0) - PostFoot;
        return yard.Having(new LightingZone(Look.Lighting));
    }

    public static Node PutUp()
    {
        var post = MeshRenderer.NodeOf("CommandPost", Post.Value, Material.Lit(grain: 0.4f));
        post.LocalPosition = PostFoot;
        var fittings = MeshRenderer.NodeOf("Fittings", Fittings.Value, Material.Lit(grain: 0.2f));
        return Yard.Value.PutUp().With(post, fittings);
    }

    static string SourceText() => Resources.Text(SourcePath) ?? throw new FileNotFoundException(SourcePath);

    static ModelPicture Vista() => new(PutUp, 1280, 720)
    {
        Yaw = 205,
        Pitch = 20,
        FieldOfView = 40,
        Frame = new Bounds(new Vector3(8, 0, 8), new Vector3(40, 8, 34)),
        Lighting = Look.Lighting,
        Background = null,
    };
}
