/*
 * Turns a prop, or the roof of a building, into a finished mesh. Of looks the prop's kind up in a
 * table of model functions and hands the one it finds to On, while a kind without an entry is
 * drawn by Masonry. On makes a new Sketch for each mesh, opens a scope at the plot's centre, lets
 * the model add its shapes there, and then builds, shades and perhaps snows over the result.
 * Models therefore work around their own origin and need not know where they stand on the map.
 */
namespace Kestrane.Assets.Scenery;

/// <summary>Models any prop of a map and stands it on its cells.</summary>
public sealed class PropModels(MapSource source)
{
    /// <summary>
    /// A bare entry models its whole plot at once, and the wrappers EachCell and OnCorner move the
    /// origin first. A kind that is left out here raises no error: Of passes it to Masonry, which
    /// draws it as a wall.
    /// </summary>
    static readonly Dictionary<PropKind, Action<Sketch>> Models = new()
    {
        [PropKind.Wagon] = RollingStock.Wagon,
        [PropKind.Cistern] = RollingStock.Cistern,
        [PropKind.Flatcar] = RollingStock.Flatcar,
        [PropKind.Locomotive] = RollingStock.Locomotive,
        [PropKind.Car] = Vehicles.Car,
        [PropKind.Truck] = Vehicles.Truck,
        [PropKind.Bus] = Vehicles.Bus,
        [PropKind.Tractor] = Vehicles.Tractor,
        [PropKind.Armour] = Vehicles.Armour,
        [PropKind.Container] = Goods.Container,
        [PropKind.Stack] = Goods.Stack,
        [PropKind.Logs] = Goods.Logs,
        [PropKind.Pipes] = Goods.Pipes,
        [PropKind.Shelves] = Goods.Shelves,
        [PropKind.Crate] = EachCell(Goods.Crate),
        [PropKind.CrateStack] = EachCell(Goods.CrateStack),
        [PropKind.Barrels] = EachCell(Goods.Barrels),
        [PropKind.Tyres] = EachCell(Goods.Tyres),
        [PropKind.Bricks] = EachCell(Goods.Bricks),
        [PropKind.Reel] = EachCell(Goods.Reel),
        [PropKind.Hay] = EachCell(Goods.Hay),
        [PropKind.Sandbags] = Barriers.Sandbags,
        [PropKind.Barrier] = Barriers.Barrier,
        [PropKind.Paling] = Barriers.Paling,
        [PropKind.Fence] = Barriers.Fence,
        [PropKind.Ruin] = Barriers.Ruin,
        [PropKind.Scaffold] = Barriers.Scaffold,
        [PropKind.Rubble] = EachCell(Barriers.Rubble),
        [PropKind.Pillar] = EachCell(Barriers.Pillar),
        [PropKind.Tank] = Fixtures.Tank,
        [PropKind.Machine] = Fixtures.Machine,
        [PropKind.Transformer] = Fixtures.Transformer,
        [PropKind.Cabin] = Fixtures.Cabin,
        [PropKind.Garages] = Fixtures.Garages,
        [PropKind.Bench] = Fixtures.Bench,
        [PropKind.Dumpster] = EachCell(Fixtures.Dumpster),
        [PropKind.Lamp] = OnCorner(Fixtures.Lamp),
        [PropKind.Signal] = OnCorner(Fixtures.Signal),
        [PropKind.Swings] = Fixtures.Swings,
        [PropKind.Tent] = Fixtures.Tent,
        [PropKind.Monument] = Fixtures.Monument,
        [PropKind.Targets] = Fixtures.Targets,
        [PropKind.Planter] = Nature.Planter,
        [PropKind.Tree] = EachCell(Nature.Fir),
        [PropKind.Bush] = EachCell(Nature.Bush),
        [PropKind.Boulder] = Nature.Boulder,
        [PropKind.Heap] = Nature.Heap,
        [PropKind.Pit] = Nature.Pit,
        [PropKind.Pond] = Nature.Pond,
        [PropKind.House] = Landmarks.House,
        [PropKind.Highrise] = Landmarks.Highrise,
        [PropKind.Hall] = Landmarks.Hall,
        [PropKind.Frame] = Landmarks.Frame,
        [PropKind.Chimney] = Landmarks.Chimney,
        [PropKind.Cooler] = Landmarks.Cooler,
        [PropKind.Column] = Landmarks.Column,
        [PropKind.Silo] = Landmarks.Silo,
        [PropKind.WaterTower] = Landmarks.WaterTower,
        [PropKind.Tower] = Landmarks.Tower,
        [PropKind.Mast] = Landmarks.Mast,
        [PropKind.Dish] = Landmarks.Dish,
        [PropKind.Crane] = Landmarks.Crane,
        [PropKind.Gantry] = Landmarks.Gantry,
    };

    readonly bool snowy = source.IsWinter;

    /// <summary>The prop's mesh in world space.</summary>
    public Mesh Of(Prop prop) => Models.TryGetValue(prop.Kind, out var model)
        ? On(prop.Plot, model)
        : On(prop.Plot, sketch => Masonry(sketch, prop), turned: false);

    /// <summary>
    /// The 0.06 lifts the eaves just clear of the wall tops. The roof goes through On with turning
    /// enabled, so its ridge follows the plot's length.
    /// </summary>
    internal Mesh Roof(Building building) =>
        On(building.Plot, s => Roofs.Over(s, building.Style, Walls.Height + 0.06f));

    /// <param name="turned">Lays the model along the plot's length, facing either way.</param>
    internal Mesh On(Plot plot, Action<Sketch> model, bool turned = true)
    {
        // The sketch draws its livery from these dice while it is constructed, the yaw comes next
        // and the model last. An extra draw at any point changes what the later ones get.
        var sketch = new Sketch(source.Look, source.DiceAt(plot.X, plot.Y), plot.Length, plot.Breadth);
        // A plot of length 5 that runs along y gets 90 or 270. A plot of length 1 skips the pick
        // and uses up no draw. Masonry passes turned as false because it compares neighbours on
        // the map's axes, which a yaw would twist.
        var yaw = turned ? (plot.AlongX ? 0 : 90) + (plot.Length > 1 ? sketch.Dice.Pick(0, 180) : 0) : 0;
        using (sketch.At(plot.Centre.X, 0, plot.Centre.Z, yaw))
            model(sketch);
        // The scope has closed by now, and Dust follows, so snow blends over the colours that the
        // shading leaves.
        var mesh = sketch.Builder.Build().ShadeContact(height: 0.9f, strength: 0.3f);
        // The plot's X and Y cell alone decides for the whole mesh, even when the plot covers many
        // cells.
        if (snowy && !source.IsRoom(plot.X, plot.Y))
            Dust(mesh, source.Look.Ground[Surface.Snow]);
        return mesh;
    }

    /// <summary>
    /// The cells share one sketch, so they have the same livery but go on drawing from the same
    /// dice. Length and Breadth still measure the whole plot inside the model.
    /// </summary>
    static Action<Sketch> EachCell(Action<Sketch> model) => sketch => sketch.OnEachCell(model);

    // A post stands where four cells meet, so nobody ever stands in it.
    static Action<Sketch> OnCorner(Action<Sketch> model) => sketch =>
    {
        // Half a cell on both axes leads from the centre of a one-cell plot to its corner. This
        // scope lies inside the one from On, so the plot's yaw decides which corner it is.
        using (sketch.At(-0.5f, 0, -0.5f))
            model(sketch);
    };

    static void Dust(Mesh mesh, Color snow)
    {
        // The ref makes the loop write into the mesh's own vertices.
        foreach (ref var vertex in mesh.VertexSpan)
        {
            // Glowing vertices stay bare, as do those within 0.2 of the ground. Snow grows with
            // how far the face looks up: a normal Y of 0.6 is halfway from 0.3 to 0.9 and gives a
            // blend of 0.39, and 0.9 gives 0.78, so some paint shows through.
            if (vertex.Position.Y > 0.2f && vertex.Glow == 0)
                vertex.Color = Color.Lerp(vertex.Color.ToColor(), snow,
                    0.78f * Maths.InverseLerp(0.3f, 0.9f, vertex.Normal.Y));
        }
    }

    /// <summary>
    /// Walls, windows and doorways take their style from their building and their turn from their neighbours.
    /// </summary>
    void Masonry(Sketch sketch, Prop prop)
    {
        // A wall that belongs to no building gets the first style, brick.
        var style = source.Buildings.Find(building => building.Plot.Contains(prop.Plot.X, prop.Plot.Y)).Style;
        foreach (var (x, y) in prop.Plot.Cells())
        {
            // One masonry neighbour on either side is enough for a run along that axis.
            var (alongX, alongY) =
                (IsMasonry(x - 1, y) || IsMasonry(x + 1, y), IsMasonry(x, y - 1) || IsMasonry(x, y + 1));
            // On has already moved the origin to the plot's centre, so only the difference is
            // added here.
            var offset = new Plot(x, y, 1, 1).Centre - prop.Plot.Centre;
            // A wall with neighbours along just one axis is a straight piece. With both, as at a
            // bend or crossing, or with none, it becomes a corner piece. Windows and doorways keep
            // their shape whatever stands beside them.
            Action<Sketch, BuildingStyle> piece = prop.Kind switch
            {
                PropKind.Window => Walls.Window,
                PropKind.Doorway => Walls.Doorway,
                _ => alongX == alongY ? Walls.Corner : Walls.Solid,
            };
            // The x axis wins when both match, and a piece without neighbours is turned by 90.
            using (sketch.At(offset.X, 0, offset.Z, yaw: alongX ? 0 : 90))
                piece(sketch, style);
        }
    }

    /// <summary>
    /// Windows and doorways count too, so a wall keeps its direction next to an opening.
    /// </summary>
    bool IsMasonry(int x, int y) => source.PropAt(x, y) is PropKind.Wall or PropKind.Window or PropKind.Doorway;
}
