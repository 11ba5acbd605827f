namespace QuorvelLib;

/// <summary>One entry of a map file's obstacle list; the types are the constants of <see cref="Obstacle"/>.</summary>
public readonly record struct MapObstacle(int x, int y, byte type);

/// <summary>The content of a binary map file, with its reader and its writer.</summary>
public sealed class MapFile
{
    public const int maxSize = byte.MaxValue;

    public FormatVersion version = new(1, 0);
    public required int width;
    public required int height;
    public Point2 origin;
    public Zone zoneA;
    public Zone zoneB;
    public List<Int2> spawnA = [];
    public List<Int2> spawnB = [];
    public List<Int2> rooms = [];
    public List<MapObstacle> obstacles = [];

    /// <summary>Reads the stream and closes it.</summary>
    /// <exception cref="EndOfStreamException">The file ends early.</exception>
    /// <exception cref="InvalidDataException">The file is corrupt.</exception>
    public static MapFile Read(Stream stream)
    {
        using var reader = new BinaryReader(stream);
        var file = new MapFile
        {
            version = new FormatVersion(reader.ReadByte(), reader.ReadByte()),
            width = reader.ReadInt32(),
            height = reader.ReadInt32(),
        };
        file.CheckSize();

        _ = reader.ReadSingle();
        file.origin = new Point2(reader.ReadSingle(), reader.ReadSingle());
        file.zoneA = ReadZone(reader);
        file.zoneB = ReadZone(reader);
        file.spawnA = ReadList(reader, reader.ReadByte(), ReadCell);
        file.spawnB = ReadList(reader, reader.ReadByte(), ReadCell);
        file.rooms = ReadList(reader, reader.ReadInt32(), ReadCell);
        file.obstacles = ReadList(reader, reader.ReadInt32(), ReadObstacle);
        file.CheckCells();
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
        if (width is < 1 or > maxSize || height is < 1 or > maxSize)
            throw Corrupt($"the size {width} x {height} is outside 1 to {maxSize}");
    }

    void CheckCells()
    {
        foreach (var (x, y) in rooms)
            CheckOnGrid("room", x, y);
        foreach (var (x, y, _) in obstacles)
            CheckOnGrid("obstacle", x, y);
    }

    void CheckOnGrid(string what, int x, int y)
    {
        if (x < 0 || y < 0 || x >= width || y >= height)
            throw Corrupt($"the {what} at {x}, {y} is off the grid");
    }

    static InvalidDataException Corrupt(string reason) => new($"Corrupt map file: {reason}");

    // The list grows with what the stream really holds, so a garbled count cannot claim a huge allocation.
    static List<T> ReadList<T>(BinaryReader reader, int count, Func<BinaryReader, T> readItem)
    {
        if (count < 0)
            throw Corrupt($"a list has {count} entries");

        var items = new List<T>();
        while (items.Count < count)
            items.Add(readItem(reader));
        return items;
    }

    static Int2 ReadCell(BinaryReader reader) => new(reader.ReadByte(), reader.ReadByte());

    static MapObstacle ReadObstacle(BinaryReader reader) =>
        new(reader.ReadByte(), reader.ReadByte(), reader.ReadByte());

    static Zone ReadZone(BinaryReader reader)
    {
        var xMin = reader.ReadInt32();
        var yMin = reader.ReadInt32();
        return new Zone(xMin, yMin, xMin + reader.ReadInt32(), yMin + reader.ReadInt32());
    }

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
