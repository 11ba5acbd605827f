/*
 * Turns a checked map file into a grid of cells and answers lookups by coordinates, id or world
 * position. Initialize must run first: until then the grid is empty and the size is 0. A cell's id
 * is its index in the grid, which Index computes and CreateCell undoes. The Get methods return
 * null off the grid, while GetDirectly leaves the bounds to its caller.
 */
namespace QuorvelLib;

/// <summary>The square grid that a battle is fought on; read once, never changed afterwards.</summary>
public sealed class Map
{
    public string name = "";

    public FormatVersion version { get; private set; }
    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>The world position of the grid's lower-left corner.</summary>
    public Point2 origin { get; private set; }

    public Zone zoneA { get; private set; }
    public Zone zoneB { get; private set; }
    public SpawnPoints spawnA { get; private set; } = new([]);
    public SpawnPoints spawnB { get; private set; } = new([]);

    /// <summary>The cells by id, row after row.</summary>
    public Cell[] grid { get; private set; } = [];

    public int Width => width;
    public int Height => height;
    public int Count => grid.Length;

    public Cell? this[int x, int y] => Get(x, y);

    public static Map FromBytes(string name, byte[] bytes)
    {
        // The name is set before reading because the reader puts it into its error messages.
        var map = new Map { name = name };
        map.Initialize(new MemoryStream(bytes));
        return map;
    }

    /// <inheritdoc cref="MapFile.Read"/>
    public void Initialize(Stream stream)
    {
        var file = MapFile.Read(stream, name);
        version = file.version;
        width = file.width;
        height = file.height;
        origin = file.origin;
        zoneA = file.zoneA;
        zoneB = file.zoneB;
        spawnA = new SpawnPoints(file.spawnA);
        spawnB = new SpawnPoints(file.spawnB);
        // CreateCell uses width and origin, so both must be set by now.
        grid = [.. Enumerable.Range(0, width * height).Select(CreateCell)];

        // Unchecked access will do here and below, as MapFile.Read has rejected every room and
        // obstacle off the grid.
        foreach (var (x, y) in file.rooms)
            GetDirectly(x, y).MarkAsRoom();
        // For a cell listed twice, the last obstacle stays.
        foreach (var (x, y, type) in file.obstacles)
            GetDirectly(x, y).SetObstacle(new Obstacle(type));
    }

    /// <summary>
    /// The cast turns a negative number into a huge one, so one comparison covers both ends.
    /// Without the check on x, -1, 1 at width 10 would give index 9, a cell of the row below.
    /// </summary>
    public Cell? Get(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height ? GetDirectly(x, y) : null;

    public Cell? Get(int n) => (uint)n < (uint)grid.Length ? grid[n] : null;

    public Cell GetDirectly(int n) => grid[n];

    public Cell GetDirectly(int x, int y) => grid[Index(x, y)];

    public int Index(int x, int y) => x + y * width;

    /// <summary>The neighbour in direction <paramref name="m"/> of <see cref="MapMask"/>.</summary>
    public Cell? Next(Cell cell, int m) => Get(cell.x + MapMask.X[m], cell.y + MapMask.Y[m]);

    public Cell? GetCell(Point2 position) => Get((int)(position.x - origin.x), (int)(position.y - origin.y));

    public float RealDistance(Cell a, Cell b) => Point2.Distance(a.center, b.center);

    public float RealDistance(int a, int b) => RealDistance(grid[a], grid[b]);

    public float SqrRealDistance(Cell a, Cell b) => Point2.SqrDistance(a.center, b.center);

    public float SqrRealDistance(int a, int b) => SqrRealDistance(grid[a], grid[b]);

    /// <summary>A battle that places characters on a side's spawn points needs one for each.</summary>
    /// <exception cref="InvalidDataException">The side has fewer; the message names the map.</exception>
    public void RequireSpawnPoints(int team, int count)
    {
        // An unknown team counts as having no points, so it fails for any positive count.
        var points = team switch { Team.A => spawnA.Count, Team.B => spawnB.Count, _ => 0 };
        if (points < count)
            throw new InvalidDataException(
                $"The map '{name}' is damaged: team {team} has {points} spawn points for the {count} placed on them");
    }

    /// <summary>
    /// An unknown team gives null, but an index beyond the team's points throws, so call
    /// RequireSpawnPoints first.
    /// </summary>
    public Cell? GetSpawnCell(int team, int index)
    {
        var spawn = team switch { Team.A => spawnA, Team.B => spawnB, _ => null };
        return spawn is null ? null : Get(spawn.GetX(index), spawn.GetY(index));
    }

    /// <summary>The two walkable cells beside the step from <paramref name="s"/> to its neighbour.</summary>
    public void SetupNeighbors(Cell s, Cell t, out Cell? left, out Cell? right)
    {
        // A straight step yields the cells on both sides of t, ordered by coordinate and not by
        // the direction of travel. A diagonal one yields the two cells it passes between: from 2,
        // 2 to 3, 3 these are 2, 3 and 3, 2. Either is null if it is off the grid or impassable.
        if (s.x == t.x)
            (left, right) = (GetWalkable(t.x - 1, t.y), GetWalkable(t.x + 1, t.y));
        else if (s.y == t.y)
            (left, right) = (GetWalkable(t.x, t.y - 1), GetWalkable(t.x, t.y + 1));
        else
            (left, right) = (GetWalkable(s.x, t.y), GetWalkable(t.x, s.y));
    }

    Cell? GetWalkable(int x, int y) => Get(x, y) is { Walkable: true } cell ? cell : null;

    Cell CreateCell(int id)
    {
        // With width 10, id 23 becomes row 2, column 3, centred 3.5, 2.5 from the origin. The byte
        // casts lose nothing, as a map is at most 255 cells a side.
        var (y, x) = Math.DivRem(id, width);
        return new Cell((byte)x, (byte)y, id, origin + new Point2(x + Cell.hSize, y + Cell.hSize));
    }
}
