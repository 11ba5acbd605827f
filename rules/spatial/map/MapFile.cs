namespace QuorvelLib;

/// <summary>One entry of a map file's obstacle list; the types are the constants of <see cref="Obstacle"/>.</summary>
public readonly record struct MapObstacle(int x, int y, byte type);

/// <summary>The content of a binary map file, with its reader and its writer.</summary>
public sealed class MapFile
{
    public const int maxSize = byte.MaxValue;

    /// <summary>
    /// The layout this reader knows. A file of another major version would be read as nonsense; a minor one only
    /// adds meaning to what the same bytes hold.
    /// </summary>
    public static readonly FormatVersion current = new(1, 0);

    const int CellBytes = 2;
    const int ObstacleBytes = 3;

    public FormatVersion version = current;
    public required int width;
    public required int height;
    public Point2 origin;
    public Zone zoneA;
    public Zone zoneB;
    public List<Int2> spawnA = [];
    public List<Int2> spawnB = [];
    public List<Int2> rooms = [];
    public List<MapObstacle> obstacles = [];

    /// <summary>
    /// Reads the stream whole, closes it, and checks every size, cell, marker and obstacle type before any is used,
    /// and that each spawn point is a cell of its own that can be stood on. How many a battle needs is its own
    /// business: <see cref="Map.RequireSpawnPoints"/>.
    /// </summary>
    /// <param name="name">Names the map in the error.</param>
    /// <exception cref="InvalidDataException">
    /// The file is damaged; the message names the map, what was being read and the byte where it begins.
    /// </exception>
    public static MapFile Read(Stream stream, string name = "")
    {
        using var whole = new MemoryStream();
        using (stream)
            stream.CopyTo(whole);
        var reader = new MapReader(whole.ToArray(), name);
        var file = new MapFile
        {
            version = new FormatVersion(reader.Byte("the version"), reader.Byte("the version")),
            width = reader.Int("the width"),
            height = reader.Int("the height"),
        };
        if (file.version.major != current.major)
            throw reader.Damaged("the version", $"{Text(file.version)} is not {current.major}.x, which is read", at: 0);
        if (file.SizeFault() is { } fault)
            throw reader.Damaged("the size", fault, at: 2);

        if (reader.Float("the cell size") != Cell.size)
            throw reader.Damaged("the cell size", $"it is not {Cell.size}");
        file.origin = new Point2(reader.Coordinate("the origin"), reader.Coordinate("the origin"));
        file.zoneA = file.ReadZone(reader, "the start zone of team A");
        file.zoneB = file.ReadZone(reader, "the start zone of team B");
        var spawnsAt = reader.at;
        file.spawnA = file.ReadCells(reader, reader.Byte("the spawn count of team A"), "a spawn point of team A");
        file.spawnB = file.ReadCells(reader, reader.Byte("the spawn count of team B"), "a spawn point of team B");
        file.rooms = file.ReadCells(reader, reader.Int("the room count"), "a room");
        file.obstacles = file.ReadObstacles(reader, reader.Int("the obstacle count"));
        file.CheckSpawnCells(reader, spawnsAt);
        reader.End();
        return file;
    }

    public byte[] ToBytes()
    {
        CheckSize();
        CheckCells();

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write([version.major, version.minor]);
        writer.Write(width);
        writer.Write(height);
        writer.Write(Cell.size);
        writer.Write(origin.x);
        writer.Write(origin.y);
        WriteZone(writer, zoneA);
        WriteZone(writer, zoneB);
        WriteSpawns(writer, spawnA);
        WriteSpawns(writer, spawnB);
        writer.Write(rooms.Count);
        WriteCells(writer, rooms);
        writer.Write(obstacles.Count);
        foreach (var (x, y, type) in obstacles)
            writer.Write([(byte)x, (byte)y, type]);
        return stream.ToArray();
    }

    void CheckSize()
    {
        if (SizeFault() is { } fault)
            throw Corrupt(fault);
    }

    string? SizeFault() =>
        width is < 1 or > maxSize || height is < 1 or > maxSize
            ? $"the size {width} x {height} is outside 1 to {maxSize}"
            : null;

    void CheckCells()
    {
        foreach (var (x, y) in spawnA.Concat(spawnB))
            CheckOnGrid("spawn point", x, y);
        foreach (var (x, y) in rooms)
            CheckOnGrid("room", x, y);
        foreach (var (x, y, _) in obstacles)
            CheckOnGrid("obstacle", x, y);
    }

    void CheckOnGrid(string what, int x, int y)
    {
        if (!IsOnGrid(x, y))
            throw Corrupt($"the {what} at {x}, {y} is off the grid");
    }

    static InvalidDataException Corrupt(string reason) => new($"Corrupt map file: {reason}");

    static string Text(FormatVersion version) => $"{version.major}.{version.minor}";

    /// <summary>Every spawn point must be a cell of its own that a character can stand on.</summary>
    /// <param name="spawnsAt">The byte of team A's spawn count, which the spawn points follow.</param>
    void CheckSpawnCells(MapReader reader, int spawnsAt)
    {
        // A cell listed twice takes the last obstacle, as the map does.
        var standing = new Dictionary<Int2, byte>();
        foreach (var (x, y, type) in obstacles)
            standing[new Int2(x, y)] = type;
        var taken = new HashSet<Int2>();
        var teamBAt = spawnsAt + 1 + spawnA.Count * CellBytes + 1;
        CheckSpawnCells(reader, (spawnA, spawnsAt + 1, "a spawn point of team A"), standing, taken);
        CheckSpawnCells(reader, (spawnB, teamBAt, "a spawn point of team B"), standing, taken);
    }

    static void CheckSpawnCells(
        MapReader reader, (List<Int2> cells, int at, string what) spawns, Dictionary<Int2, byte> standing,
        HashSet<Int2> taken)
    {
        for (var i = 0; i < spawns.cells.Count; i++)
        {
            var (cell, at) = (spawns.cells[i], spawns.at + i * CellBytes);
            if (!taken.Add(cell))
                throw reader.Damaged(spawns.what, $"{cell.x}, {cell.y} is another spawn point's cell", at);
            if (standing.TryGetValue(cell, out var type) && new Obstacle(type).Impassable)
                throw reader.Damaged(spawns.what, $"{cell.x}, {cell.y} lies inside an obstacle", at);
        }
    }

    List<Int2> ReadCells(MapReader reader, int count, string what)
    {
        reader.Need(count, CellBytes, what);
        var cells = new List<Int2>(count);
        for (var i = 0; i < count; i++)
        {
            var at = reader.at;
            var cell = new Int2(reader.Byte(what), reader.Byte(what));
            if (!IsOnGrid(cell.x, cell.y))
                throw reader.Damaged(what, $"{cell.x}, {cell.y} is off the grid", at);
            cells.Add(cell);
        }
        return cells;
    }

    List<MapObstacle> ReadObstacles(MapReader reader, int count)
    {
        const string what = "an obstacle";
        reader.Need(count, ObstacleBytes, what);
        var obstacles = new List<MapObstacle>(count);
        for (var i = 0; i < count; i++)
        {
            var at = reader.at;
            var obstacle = new MapObstacle(reader.Byte(what), reader.Byte(what), reader.Byte(what));
            if (!IsOnGrid(obstacle.x, obstacle.y))
                throw reader.Damaged(what, $"{obstacle.x}, {obstacle.y} is off the grid", at);
            if (!Obstacle.IsKnown(obstacle.type))
                throw reader.Damaged(what, $"there is no obstacle type {obstacle.type}", at + CellBytes);
            obstacles.Add(obstacle);
        }
        return obstacles;
    }

    /// <summary>A zone is stored as its corner and its size, and must lie on the grid.</summary>
    Zone ReadZone(MapReader reader, string what)
    {
        var at = reader.at;
        var (xMin, yMin, xSize, ySize) = (reader.Int(what), reader.Int(what), reader.Int(what), reader.Int(what));
        if (xMin < 0 || yMin < 0 || xSize < 0 || ySize < 0 || xMin + xSize > width || yMin + ySize > height)
            throw reader.Damaged(what, $"{xMin}, {yMin} sized {xSize} x {ySize} is off the grid", at);
        return new Zone(xMin, yMin, xMin + xSize, yMin + ySize);
    }

    bool IsOnGrid(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;
    static void WriteZone(BinaryWriter writer, Zone zone)
    {
        writer.Write(zone.xMin);
        writer.Write(zone.yMin);
        writer.Write(zone.xMax - zone.xMin);
        writer.Write(zone.yMax - zone.yMin);
    }

    static void WriteSpawns(BinaryWriter writer, List<Int2> cells)
    {
        writer.Write(checked((byte)cells.Count));
        WriteCells(writer, cells);
    }

    static void WriteCells(BinaryWriter writer, List<Int2> cells)
    {
        foreach (var (x, y) in cells)
            writer.Write([checked((byte)x), checked((byte)y)]);
    }
}
