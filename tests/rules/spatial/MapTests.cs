/*
 * Checks the binary map format and the grid lookups built on it. File() is one small valid map;
 * the format tests read it, write it back, cut it short or overwrite single bytes at the named
 * offsets. Damage must surface as InvalidDataException with the field and byte in its message, not
 * as some other exception. The lookup tests use drawn maps and cover borders, neighbours and world
 * coordinates.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace QuorvelLib.Tests;

public class MapTests
{
    /// <summary>
    /// These offsets must follow the layout in File(): inserting or resizing a field there shifts
    /// the ones after it. A count takes four bytes, so the first room at 66 follows its count at
    /// 62.
    /// </summary>
    const int WidthAt = 2;
    const int HeightAt = 6;
    const int CellSizeAt = 10;
    const int OriginAt = 14;
    const int ZoneBAt = 38;
    const int SpawnAt = 55;
    const int RoomCountAt = 62;
    const int RoomAt = 66;
    const int ObstacleCountAt = 68;
    const int ObstacleAt = 72;

    /// <summary>
    /// A fresh array on every call, so a test may overwrite bytes without disturbing the others.
    /// </summary>
    static byte[] File() => Convert.FromHexString(string.Concat(
        "0102", "03000000", "02000000", // version, width, height
        "0000803F", "000020C1", "00000040", // cell size, origin
        "00000000", "00000000", "03000000", "01000000", // zone A
        "01000000", "01000000", "02000000", "01000000", // zone B
        "0200000100", "010201", // spawns
        "01000000", "0101", // rooms
        "03000000", "020001", "020000", "000103")); // obstacles

    [Fact]
    public void A_file_is_read_field_by_field()
    {
        var map = Map.FromBytes("Yard", File());

        Assert.Equal((new FormatVersion(1, 2), 3, 2, 6), (map.version, map.Width, map.Height, map.Count));
        Assert.Equal(new Zone(1, 1, 3, 2), map.zoneB);
        // Spawn points are asked for by team and then by index within the team; a team that does
        // not exist yields null.
        Assert.Equal(new Point2(-7.5f, 3.5f), map.GetSpawnCell(1, 0)!.center);
        Assert.Equal(1, map.GetSpawnCell(0, 1)!.id);
        Assert.Null(map.GetSpawnCell(2, 0));
        Assert.Equal([4], map.grid.Where(cell => cell.room).Select(cell => cell.id));
        Assert.True(map[2, 0] is { Walkable: false, obstacle.Height: 2 }, "the later obstacle of a cell stands");
        Assert.True(map[0, 1] is { Walkable: true, obstacle.Bush: true });
    }

    [Fact]
    public void The_writer_reproduces_the_file() =>
        Assert.Equal(File(), MapFile.Read(new MemoryStream(File())).ToBytes());

    [Fact]
    public void A_truncated_or_lengthened_file_is_refused_wherever_it_is_cut()
    {
        // Cuts at every length from 0 to one byte short of the whole, so each field is interrupted
        // at each of its bytes. The reported position may not lie past the cut.
        for (var length = 0; length < File().Length; length++)
        {
            var error = Assert.Throws<InvalidDataException>(() => Map.FromBytes("Cut", File()[..length]));
            var field = Regex.Match(error.Message, "^The map 'Cut' is damaged: .+ at byte (\\d+): ");
            Assert.InRange(int.Parse(field.Groups[1].Value, CultureInfo.InvariantCulture), 0, length);
        }

        // Trailing bytes are refused too, so the reader must end exactly where the data ends.
        Assert.Throws<InvalidDataException>(() => Map.FromBytes("Long", [.. File(), 0]));
    }

    /// <summary>
    /// An offset of + 3 hits the highest byte of a four-byte number, which makes it huge (0x7F) or
    /// negative (0xFF). On a coordinate, 3 is one past the last column and 2 one past the last row
    /// of the 3 by 2 grid.
    /// </summary>
    [Theory]
    [InlineData(WidthAt, 0)]
    [InlineData(WidthAt + 1, 1)]
    [InlineData(HeightAt + 3, 0x7F)]
    [InlineData(HeightAt + 3, 0xFF)]
    [InlineData(RoomCountAt + 3, 0xFF)]
    [InlineData(RoomAt, 3)]
    [InlineData(ObstacleAt, 3)] // Its index would still fall inside the grid, one row up.
    [InlineData(ObstacleAt + 1, 2)]
    [InlineData(SpawnAt, 3)]
    [InlineData(SpawnAt + 2, 2)] // Inside the wall.
    [InlineData(SpawnAt + 2, 0)] // On the other spawn point.
    [InlineData(0, 2)] // A version that this reader does not know.
    [InlineData(ObstacleAt + 5, 9)] // No obstacle has this type.
    [InlineData(ZoneBAt, 2)]
    [InlineData(CellSizeAt + 3, 0x40)]
    [InlineData(OriginAt + 3, 0x7F)]
    public void A_garbled_file_is_refused_with_the_field_and_its_byte(int offset, byte value)
    {
        var bytes = File();
        bytes[offset] = value;

        var error = Assert.Throws<InvalidDataException>(() => Map.FromBytes("Garbled", bytes));
        Assert.Matches(@"^The map 'Garbled' is damaged: [a-z A-Z]+ at byte \d+: ", error.Message);
    }

    [Fact]
    public void A_huge_count_allocates_nothing_large()
    {
        var bytes = File();
        // Claims about 250 million obstacles while only three follow. A reader that reserved room
        // for the count before reading would exceed the limit of a million bytes.
        bytes[ObstacleCountAt + 3] = 0x0F;
        // Counts this thread alone, so tests running in parallel do not distort the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => Map.FromBytes("Huge", bytes));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    }

    [Fact]
    public void Lookups_end_at_the_border()
    {
        var map = Sketch.Open(3, 2);

        // (3, 0) must not wrap round to index 3, which is the first cell of the next row.
        Assert.All([map.Get(-1, 0), map.Get(3, 0), map.Get(0, 2), map.Get(6)], Assert.Null);
        // A corner cell has three neighbours: two along the edges and one diagonal.
        Assert.Equal(3, Enumerable.Range(0, MapMask.all).Count(m => map.Next(map.GetDirectly(0), m) is not null));
        // A point slightly outside the origin still counts as the first column, as it would when
        // -0.4 is truncated to 0, whereas -1.2 falls off the map.
        Assert.Same(map.Get(0), map.GetCell(map.origin - new Point2(0.4f, 0)));
        Assert.Null(map.GetCell(map.origin - new Point2(1.2f, 0)));
    }

    /// <summary>
    /// A straight step is flanked by the target's neighbours across the direction of travel, a
    /// diagonal one by the two cells touching both its ends. From (2, 2) to (1, 1) these are the
    /// bush at (2, 1), which is kept, and the low cover at (1, 2), which becomes null.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "0, 1", "2, 1")]
    [InlineData(0, 1, "1, 0", null)]
    [InlineData(2, 2, "2, 1", null)]
    public void The_cells_beside_a_step_leave_out_obstacles_but_not_bushes(int x, int y, string? left, string? right)
    {
        var map = Sketch.Map("...", "..*", ".=.");

        map.SetupNeighbors(map.GetDirectly(x, y), map.GetDirectly(1, 1), out var a, out var b);

        Assert.Equal((left, right), (a?.ToString(), b?.ToString()));
    }
}
