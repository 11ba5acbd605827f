namespace Kestrane.Assets.Scenery;

/// <summary>The ground as two painted sheets: a fine one under the field and a coarse one out to the horizon.</summary>
static class Ground
{
    const int NearPixels = 2048;
    const int FarPixels = 1280;

    static readonly Plot Near = MapSource.Field.Grown(7);

    // The far texture's last pixels are drawn out this far, where the fog has long swallowed them.
    static readonly Plot Horizon = MapSource.Field.Grown(300);

    public static IEnumerable<(Mesh mesh, Texture texture)> Sheets(MapSource source, Terrain terrain, List<Prop> props)
    {
        var holes = props.Where(prop => prop.Kind is PropKind.Pit or PropKind.Pond).Select(prop => prop.Plot).ToList();
        var standing = props.FindAll(prop => Legend.ObstacleType(prop.Kind) is not null);
        yield return (Sheet(Near, Near, holes), Painted(Near, NearPixels));
        yield return (Sheet(Horizon, Terrain.World, [Near]), Painted(Terrain.World, FarPixels));

        Texture Painted(Plot area, int pixels) =>
            Texture.Deferred(pixels, pixels, () => GroundPainter.Paint(source, terrain, area, pixels, standing));
    }

    // Cut along every edge of every hole, so that all the pieces meet corner to corner and leave no cracks.
    static Mesh Sheet(Plot extent, Plot textured, List<Plot> holes)
    {
        var cuts = holes.Append(extent).ToList();
        var xs = cuts.SelectMany(plot => new[] { plot.X, plot.Right }).Distinct().Order().ToList();
        var ys = cuts.SelectMany(plot => new[] { plot.Y, plot.Top }).Distinct().Order().ToList();
        var mesh = new Mesh { Name = "Ground" };
        foreach (var (west, east) in xs.Zip(xs.Skip(1)))
        {
            foreach (var (south, north) in ys.Zip(ys.Skip(1)))
            {
                if (!holes.Exists(hole => hole.Contains(west, south)))
                    mesh.AddQuad(At(west, north), At(east, north), At(east, south), At(west, south));
            }
        }
        return mesh;

        Vertex At(float x, float z) => new(new Vector3(x, 0, z), Vector3.UnitY, Color.White,
            new Vector2((x - textured.X) / textured.Width, (textured.Top - z) / textured.Height));
    }
}
