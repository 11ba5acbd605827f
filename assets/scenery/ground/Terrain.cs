namespace Kestrane.Assets.Scenery;

/// <summary>The surface of every cell in sight: the field as its source has it, and the land around it.</summary>
sealed class Terrain
{
    public static readonly Plot World = MapSource.Field.Grown(55);

    readonly Surface[,] surfaces = new Surface[World.Width, World.Height];

    public Terrain(MapSource source)
    {
        Outskirts = MapSource.Field.Cells().Where(cell => DistanceBeyond(cell.x, cell.y, inset: 1) > 0)
            .Select(cell => source.SurfaceAt(cell.x, cell.y)).Where(surface => surface < Surface.Gravel)
            .CountBy(surface => surface).MaxBy(count => count.Value).Key;
        foreach (var (x, y) in World.Cells())
            surfaces[x - World.X, y - World.Y] = Continue(source.SurfaceAt(x, y), x, y);
    }

    /// <summary>What covers the open country.</summary>
    public Surface Outskirts { get; }

    public Surface this[int x, int y] => World.Contains(x, y) ? surfaces[x - World.X, y - World.Y] : Outskirts;

    public static bool IsPaved(Surface surface) => surface >= Surface.Asphalt;

    /// <summary>How many cells lie between a cell and the field; 0 within it.</summary>
    public static int DistanceBeyond(int x, int y, int inset = 0)
    {
        var last = MapSource.Size - 1 - inset;
        return Math.Max(Math.Abs(x - Math.Clamp(x, inset, last)), Math.Abs(y - Math.Clamp(y, inset, last)));
    }

    // Roads and railways run on to the horizon, yards end soon, and patches of soil fray out.
    Surface Continue(Surface edge, int x, int y)
    {
        var reach = edge switch
        {
            Surface.Asphalt or Surface.Gravel => World.Width,
            Surface.Concrete => 15,
            _ => 3 + 2 * MathF.Sin((x + y) * 0.7f),
        };
        return DistanceBeyond(x, y) <= reach ? edge : Outskirts;
    }
}
