namespace QuorvelLib.Tests;

/// <summary>Small maps drawn as text, the first row being y = 0: # wall, = low cover, o pit, * bush.</summary>
static class Sketch
{
    // In the order of the obstacle types.
    const string Symbols = "#=o*";

    public static Map Map(params string[] rows)
    {
        // An origin off the whole numbers shows any mix-up of world and grid coordinates.
        var file = new MapFile { width = rows[0].Length, height = rows.Length, origin = new Point2(-3.25f, 8.5f) };
        file.obstacles.AddRange(
            from y in Enumerable.Range(0, file.height)
            from x in Enumerable.Range(0, file.width)
            where Symbols.Contains(rows[y][x])
            select new MapObstacle(x, y, (byte)Symbols.IndexOf(rows[y][x])));
        return QuorvelLib.Map.FromBytes("Sketch", file.ToBytes());
    }

    public static Map Open(int width, int height) => Map([.. Enumerable.Repeat(new string('.', width), height)]);

    public static Point2 Center(this Map map, int x, int y) => map.GetDirectly(x, y).center;
}
