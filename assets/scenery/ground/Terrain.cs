namespace Kestrane.Assets.Scenery;

/// <summary>The surface of every cell in sight: the field as its source has it, and the land around it.</summary>
sealed class Terrain
{
    public static readonly Plot World = MapSource.Field.Grown(55);

    readonly Surface[,] surfaces = new Surface[World.Width, World.Height];

    public Terrain(MapSource source)
    {
        Outskirts = source.IsWinter ? Surface.Snow : Surface.Grass;
        foreach (var (x, y) in World.Cells())
            surfaces[x - World.X, y - World.Y] = Continue(source, x, y);
    }

    /// <summary>What covers the open country.</summary>
    public Surface Outskirts { get; }

    public Surface this[int x, int y] => World.Contains(x, y) ? surfaces[x - World.X, y - World.Y] : Outskirts;

    public static bool IsPaved(Surface surface) => !IsSoil(surface) && surface != Surface.Gravel;

    /// <summary>How many cells lie between a cell and the field; 0 within it.</summary>
    public static int DistanceBeyond(int x, int y) => Math.Max(Beyond(x), Beyond(y));

    public static bool IsSoil(Surface surface) =>
        surface is Surface.Grass or Surface.Dirt or Surface.Sand or Surface.Snow;

    static int Beyond(int coordinate) => Math.Abs(coordinate - Math.Clamp(coordinate, 0, MapSource.Size - 1));

    // Roads and railways run on to the horizon, yards end soon, and patches of soil fray out.
    Surface Continue(MapSource source, int x, int y)
    {
        var edge = source.SurfaceAt(x, y);
        var reach = edge switch
        {
            Surface.Asphalt or Surface.Gravel when Beyond(x) * Beyond(y) == 0 && IsNarrow(source, x, y) => World.Width,
            _ when !IsSoil(edge) => 15,
            _ => 5 + 2 * MathF.Sin((x + y) * 0.5f) + 2 * MathF.Sin((x - y) * 0.23f),
        };
        return DistanceBeyond(x, y) <= reach ? edge : Outskirts;
    }

    /// <summary>
    /// Whether the surface takes up less than half of the side of the field that the cell lies beyond.
    /// </summary>
    static bool IsNarrow(MapSource source, int x, int y)
    {
        var same = 0;
        for (var i = 0; i < MapSource.Size; i++)
            same += (Beyond(x) > 0 ? source.SurfaceAt(x, i) : source.SurfaceAt(i, y)) == source.SurfaceAt(x, y) ? 1 : 0;
        return same < MapSource.Size / 2;
    }
}
