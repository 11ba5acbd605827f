namespace Kestrane.Assets.Scenery;

/// <summary>The meshes and textures of one map, from which any number of node trees can be put up.</summary>
sealed class Diorama
{
    const float ChunkSize = 12.5f;
    const float WoodsChunkSize = 25;
    const float Grain = 0.35f;

    // The camera looks in at a slant, so a roof must count as wider than it is to lift for someone by the wall.
    const float RoofReach = 2.5f;

    readonly List<(Mesh mesh, Texture texture)> ground;
    readonly List<Mesh> chunks;
    readonly List<(Plot plot, Mesh mesh)> roofs;
    readonly List<(Plot plot, Mesh mesh)> trees;
    readonly List<Mesh>[] grass;
    readonly Lamplight? lamplight;

    public Diorama(MapSource source)
    {
        Source = source;
        Props = source.Props();
        var (terrain, models) = (new Terrain(source), new PropModels(source));
        ground = [.. Ground.Sheets(source, terrain, [.. Props, .. source.Decor])];

        var around = new Surroundings(source, terrain, models);
        var still = Props.Where(prop => !IsLoneTree(prop)).Concat(source.Decor);
        var woods = Task.Run(() => Merge(around.Woods().Concat(around.Hills()), WoodsChunkSize));
        var layers = Task.Run(() =>
            Enumerable.Range(0, GrassController.layers).Select(layer => Grass.Layer(source, terrain, layer)).ToArray());

        roofs = source.Buildings.ConvertAll(building => (building.Plot, models.Roof(building)));
        trees = [.. Props.Where(IsLoneTree).Select(tree => (tree.Plot, LaidDown(models.Of(tree), tree.Plot)))];
        chunks =
        [
            .. Merge(still.Select(models.Of).Concat(around.Boundary()), ChunkSize),
            .. woods.Result,
            .. around.Rails(),
        ];
        grass = layers.Result;
        lamplight = source.Look.Lamps is { } light ? new Lamplight(source, light) : null;
        foreach (var chunk in chunks)
            lamplight?.ShineOn(chunk);
    }

    public MapSource Source { get; }
    public List<Prop> Props { get; }

    /// <summary>
    /// A new, inert tree of everything that is seen, with a <see cref="GrassController"/> on its root.
    /// </summary>
    public Node PutUp(bool withRoofs = true)
    {
        var layers = Array.ConvertAll(grass, GrassLayer);
        var root = new Node(Source.Name)
            .With([.. ground.Select(GroundSheet)])
            .With([.. chunks.Select(mesh => Solid("Props", mesh))])
            .With([.. trees.Select(Tree)])
            .With([.. withRoofs ? roofs.Select(Roof) : []])
            .With(layers);
        if (lamplight is not null)
            root.With(lamplight.Pools());
        return root.Add(new GrassController { grass = layers });
    }

    static bool IsLoneTree(Prop prop) => prop is { Kind: PropKind.Tree, Plot.Length: 1 };

    static List<Mesh> Merge(IEnumerable<Mesh> meshes, float size)
    {
        var merged = new Chunks(size);
        foreach (var mesh in meshes)
            merged.Around(mesh.Bounds.Center).Add(mesh);
        return merged.Build();
    }

    /// <summary>The tree at the origin with its trunk along +z, as <see cref="RandomRotateTree"/> expects it.</summary>
    static Mesh LaidDown(Mesh tree, Plot plot)
    {
        var builder = new MeshBuilder();
        using (builder.At(Matrix4x4.CreateTranslation(-plot.Centre) * Matrix4x4.CreateRotationX(MathF.PI / 2)))
            return builder.Add(tree).Build();
    }

    static Node Solid(string name, Mesh mesh) => MeshRenderer.NodeOf(name, mesh, Material.Lit(Grain));

    static Node Shadowless(string name, Mesh mesh, Material material) =>
        new Node(name).Add(new MeshRenderer(mesh, material) { CastsShadow = false });

    // A place put up again, as the home is whenever the menu comes back, finds its painted ground let go.
    static Node GroundSheet((Mesh mesh, Texture texture) sheet)
    {
        sheet.texture.PaintAhead();
        return Shadowless("Ground", sheet.mesh, new Material { Texture = sheet.texture });
    }

    static Node GrassLayer(List<Mesh> meshes) =>
        new Node("Grass").With([.. meshes.Select(mesh => Shadowless("Tufts", mesh, Material.Lit()))]);

    static Node Tree((Plot plot, Mesh mesh) tree)
    {
        var node = Solid("Tree", tree.mesh);
        (node.LocalPosition, node.LocalRotation) = (tree.plot.Centre, Rotations.Euler(-90, 0));
        return node.Add(new RandomRotateTree());
    }

    static Node Roof((Plot plot, Mesh mesh) roof) =>
        Solid("Roof", roof.mesh).SetLayerOfTree(MapShell.roofLayer).Add(new BoxCollider
        {
            Center = roof.plot.Centre.WithY(Walls.Height + 0.3f),
            Size = new Vector3(roof.plot.Width + 2 * RoofReach, 0.4f, roof.plot.Height + 2 * RoofReach),
        });
}
