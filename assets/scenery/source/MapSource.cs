namespace Kestrane.Assets.Scenery;

public enum BuildingStyle { Brick, Plaster, Panel, Timber, Metal, Bunker }

public enum MarkKind { Rails, Tracks, Furrows, Line, Dashes, Zebra, Parking, Hazard, Bay, Ring, Pad, Court }

/// <summary>One model and the cells it stands on.</summary>
public readonly record struct Prop(PropKind Kind, Plot Plot);

/// <summary>A roofed building. The plot includes its walls; the cells within them are the map's room cells.</summary>
public readonly record struct Building(BuildingStyle Style, Plot Plot);

/// <summary>Something painted on the ground or laid flat on it.</summary>
public readonly record struct Mark(MarkKind Kind, Plot Plot);

/// <summary>One fighter of a map's roster. A weapon of -1 is the character's own.</summary>
public sealed record RosterEntry(byte Team, int X, int Y, byte Character, short Weapon, string Name);

/// <summary>Where one team begins.</summary>
public sealed class TeamStart
{
    public Plot Zone { get; set; }
    public List<(int x, int y)> Spawns { get; } = [];
}

/// <summary>A map as its author wrote it. Both the rules' map file and the scenery are made from this.</summary>
public sealed class MapSource
{
    public const int Size = 50;
    public static readonly Plot Field = new(0, 0, Size, Size);

    public required string Name { get; init; }
    public PlaceLook Look { get; } = new();
    public TeamStart[] Teams { get; } = [new(), new()];

    /// <summary>The local player comes first.</summary>
    public List<RosterEntry> Roster { get; } = [];

    public List<Building> Buildings { get; } = [];
    public List<Mark> Marks { get; } = [];

    /// <summary>
    /// Models that the rules know nothing of: lamp posts between cells and the world beyond the field.
    /// </summary>
    public List<Prop> Decor { get; } = [];

    internal PropKind?[,] PropGrid { get; } = new PropKind?[Size, Size];
    internal Surface[,] GroundGrid { get; } = new Surface[Size, Size];

    /// <summary>Sets this map's chance details apart from those of the others.</summary>
    internal Dice DiceAt(int x, int y, int salt = 0) => new(x, y, salt + Name[0] * Name[^1] * Name.Length);

    public bool IsWinter => GroundGrid.Cast<Surface>().Contains(Surface.Snow);

    public PropKind? PropAt(int x, int y) => Field.Contains(x, y) ? PropGrid[x, y] : null;

    /// <summary>Beyond the field the ground goes on as it was at the edge, so roads lead somewhere.</summary>
    public Surface SurfaceAt(int x, int y) => GroundGrid[Math.Clamp(x, 0, Size - 1), Math.Clamp(y, 0, Size - 1)];

    public bool IsRoom(int x, int y) => Buildings.Exists(building => building.Plot.Grown(-1).Contains(x, y));

    /// <summary>The grid's props: every rectangle of one glyph is one model.</summary>
    public List<Prop> Props()
    {
        var props = new List<Prop>();
        var left = (PropKind?[,])PropGrid.Clone();
        foreach (var (x, y) in Field.Cells())
        {
            if (left[x, y] is not { } kind)
                continue;
            var plot = RectangleFrom(left, x, y);
            props.Add(new Prop(kind, plot));
            foreach (var cell in plot.Cells())
                left[cell.x, cell.y] = null;
        }
        return props;
    }

    static Plot RectangleFrom(PropKind?[,] grid, int x, int y)
    {
        bool Filled(Plot strip) =>
            strip.Cells().All(cell => Field.Contains(cell.x, cell.y) && grid[cell.x, cell.y] == grid[x, y]);

        var (width, height) = (1, 1);
        while (Filled(new Plot(x + width, y, 1, 1)))
            width++;
        while (Filled(new Plot(x, y + height, width, 1)))
            height++;
        return new Plot(x, y, width, height);
    }
}
