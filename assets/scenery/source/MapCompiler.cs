/*
 * Converts a parsed MapSource into the bytes of a MapFile, taking over zones, spawns, room cells
 * and obstacles but no scenery. WriteAll reads the text sources of a content folder through
 * MapSourceReader and writes one binary file for each, while Compile handles a single source in
 * memory.
 */
using QuorvelLib;
using QuorvelLib.MathUtil;

namespace Kestrane.Assets.Scenery;

/// <summary>Turns map sources into the binary files that the rules read.</summary>
public static class MapCompiler
{
    public static byte[] Compile(MapSource source) => new MapFile
    {
        width = MapSource.Size,
        height = MapSource.Size,
        zoneA = ZoneOf(source.Teams[0].Zone),
        zoneB = ZoneOf(source.Teams[1].Zone),
        spawnA = Points(source.Teams[0].Spawns),
        spawnB = Points(source.Teams[1].Spawns),
        rooms = Points(MapSource.Field.Cells().Where(cell => source.IsRoom(cell.x, cell.y))),
        obstacles = [.. Obstacles(source)],
    }.ToBytes();

    /// <summary>Rewrites the map file of every source in a content folder and returns the maps' names.</summary>
    public static List<string> WriteAll(string contentFolder)
    {
        var target = Directory.CreateDirectory(Path.Combine(contentFolder, "Data", "Maps")).FullName;
        var sources = Directory.GetFiles(Path.Combine(contentFolder, MapSourceReader.Folder), "*.txt").Order()
            .Select(file => MapSourceReader.Parse(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)))
            .ToList();
        // ToList has already parsed every source by now, so a malformed one throws before any map
        // file is rewritten.
        foreach (var source in sources)
            File.WriteAllBytes(Path.Combine(target, $"{source.Name}.bytes"), Compile(source));
        return sources.ConvertAll(source => source.Name);
    }

    static IEnumerable<MapObstacle> Obstacles(MapSource source)
    {
        foreach (var (x, y) in MapSource.Field.Cells())
        {
            // Works cell by cell, so a prop of 3 by 2 cells gives six obstacles.
            if (source.PropAt(x, y) is { } kind && Legend.ObstacleType(kind) is { } type)
                yield return new MapObstacle(x, y, type);
        }
    }

    /// <summary>
    /// Right and Top are exclusive: a plot at 10,0 of 30x6 becomes 10, 0, 40, 6.
    /// </summary>
    static Zone ZoneOf(Plot plot) => new(plot.X, plot.Y, plot.Right, plot.Top);

    static List<Int2> Points(IEnumerable<(int x, int y)> cells) => [.. cells.Select(cell => new Int2(cell.x, cell.y))];
}
