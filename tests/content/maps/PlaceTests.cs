/*
 * Compares the built scenery with the rules' map: model bounds with obstacle cells, colliders with
 * ground and rooms, and ground colours with surfaces. Tests of colliders and grass spawn the
 * place's root before they measure, and Under then probes a single layer with a ray from above.
 * The obstacle test needs no scene tree, as it takes bounds from PropModels. The map names come
 * from MapTests, so both classes cover the same maps.
 */
using Kestrane.Assets.Scenery;

namespace Kestrane.Tests;

/// <summary>What is drawn is what the rules see.</summary>
public sealed class PlaceTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a case gets its own host and Dispose
    /// ends it.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory, MemberData(nameof(MapTests.AllMaps), MemberType = typeof(MapTests))]
    public void Every_obstacle_stands_on_its_cells_and_is_as_tall_as_its_cover(string name)
    {
        // Leaves and eaves may hang over, but never as far as a fighter in the next cell.
        const float overhang = 0.3f;
        var (source, map) = (MapSourceReader.Load(name), KsData.mapFactory.CreateMap(name));
        var models = new PropModels(source);
        var props = source.Props().FindAll(prop => prop.Kind != PropKind.Doorway);

        Assert.Equal(map.grid.Count(cell => cell.IsObstacle), props.Sum(prop => prop.Plot.Width * prop.Plot.Height));
        Assert.All(props, prop =>
        {
            var (plot, drawn) = (prop.Plot, models.Of(prop).Bounds);
            // A margin is positive where the model stays inside its plot and negative where it
            // hangs over. With the left edge at 10, a model starting at 9.8 gives -0.2 and passes;
            // one starting at 10.4 gives 0.4 and fails.
            float[] margins =
                [drawn.Min.X - plot.X, drawn.Min.Z - plot.Y, plot.Right - drawn.Max.X, plot.Top - drawn.Max.Z];
            Assert.All(margins, margin => Assert.InRange(margin, -overhang, 0.27f));

            // The order of the arms matters: a window is judged by its kind, and a bush before the
            // heights, since its height of 2 would otherwise demand 1.9 to 4.5.
            var (lowest, tallest) = map.GetDirectly(plot.X, plot.Y).obstacle switch
            {
                _ when prop.Kind == PropKind.Window => (2, 3),
                { Bush: true } => (1.2f, 2),
                { Height: 0 } => (0, 0.3f),
                { Height: 1 } => (0.8f, 1.25f),
                _ => (1.9f, 4.5f),
            };
            Assert.InRange(drawn.Max.Y, lowest, tallest);
        });
    }

    [Theory, MemberData(nameof(MapTests.AllMaps), MemberType = typeof(MapTests))]
    public void No_decor_but_a_post_stands_on_the_field(string name) =>
        Assert.DoesNotContain(MapSourceReader.Load(name).Decor, decor =>
            decor.Kind is not (PropKind.Lamp or PropKind.Signal)
            && decor.Plot.Cells().Any(cell => MapSource.Field.Contains(cell.x, cell.y)));

    [Theory, MemberData(nameof(MapTests.AllMaps), MemberType = typeof(MapTests))]
    public void A_place_fits_its_map(string name)
    {
        var (place, map) = (Places.Build(name), KsData.mapFactory.CreateMap(name));
        var shell = place.Shell;
        place.Root.Spawn();
        shell.Initialize(map);

        Assert.Equal(new Rect(map.origin.x, map.origin.y, map.Width, map.Height), shell.GetBounds());
        Assert.True(Under(0.1f, 0.1f, MapShell.groundLayer) && Under(49.9f, 49.9f, MapShell.groundLayer));
        Assert.False(Under(-0.1f, 25, MapShell.groundLayer) || Under(25, 50.1f, MapShell.groundLayer));
        Assert.DoesNotContain(map.grid, cell => cell.room && !Under(cell.center.x, cell.center.y, MapShell.roofLayer));
        Assert.DoesNotContain(map.grid, cell => shell.SoundSetByPos(shell.GetPosition(cell)) is null);
        Assert.All(place.Roster.players, player => Assert.True(player.StartCell(map)!.Walkable));
    }

    [Fact]
    public void Each_grass_level_shows_one_layer_more()
    {
        var place = Places.Build(Places.Tutorial);
        place.Root.Spawn();

        // Level 0 counts too, so n layers give n + 1 totals. ToList runs the sweep once; left
        // lazy, Zip would run it twice with the levels interleaved.
        var drawn = Enumerable.Range(0, GrassController.layers + 1).Select(level =>
        {
            place.Grass.Setup(level);
            return place.Root.AllInTree<MeshRenderer>().Where(each => each.IsRunning)
                .Sum(each => each.Mesh!.TriangleCount);
        }).ToList();

        Assert.All(drawn.Zip(drawn.Skip(1)), step => Assert.True(step.First < step.Second));
    }

    [Fact]
    public void The_ground_is_painted_with_the_surface_of_each_cell()
    {
        var sheet = Places.Build(Places.Tutorial).Root.InTree<MeshRenderer>()!;
        var (texture, extent) = (sheet.Material.Texture!, sheet.Mesh!.Bounds);

        var (meadow, sand, road) = (At(40.5f, 41.5f), At(38.5f, 30.5f), At(20.3f, 35.5f));

        Assert.True(meadow.G > meadow.R && meadow.G > 1.4f * meadow.B);
        Assert.True(sand.R > sand.G && sand.R > 0.6f);
        Assert.Equal(road.R, road.B, tolerance: 0.06f);

        // Pixel rows count down from the largest z, hence the flip: on a sheet from 0 to 64 with
        // 1024 rows, z 40 lands on row 24 / 64 * 1024 = 384.
        Color At(float x, float z) => texture.GetPixel(
            (int)((x - extent.Min.X) / extent.Size.X * texture.Width),
            (int)((extent.Max.Z - z) / extent.Size.Z * texture.Height));
    }

    static bool Under(float x, float z, int layer) =>
        Physics.Raycast(new Ray(new Vector3(x, 20, z), -Vector3.UnitY), out _, mask: 1 << layer);
}
