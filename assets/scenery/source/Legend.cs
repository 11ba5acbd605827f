/*
 * Ties the characters of a map source to surfaces and props, and props to the obstacle types of
 * the compiled map. MapSourceReader looks glyphs up in Surfaces and Props, and MapCompiler asks
 * ObstacleType about the resulting kinds. The High and Low tables serve both purposes, so moving
 * an entry from one to the other changes the cover it gives as well.
 */
using QuorvelLib;

namespace Kestrane.Assets.Scenery;

/// <summary>What the ground of a cell is made of.</summary>
public enum Surface { Grass, Dirt, Sand, Snow, Gravel, Asphalt, Concrete, Tiles, Planks }

/// <summary>The glyphs of a map source's two grids, and what each prop is to the rules.</summary>
public static class Legend
{
    /// <summary>
    /// The reader tests for this before it looks in Props. In the ground grid the same character
    /// means dirt.
    /// </summary>
    public const char Nothing = '.';

    /// <summary>
    /// The two grids have separate legends, so a glyph may occur in both: '~' is sand here and a
    /// pond among the props.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, Surface> Surfaces = new Dictionary<char, Surface>
    {
        [','] = Surface.Grass,
        ['.'] = Surface.Dirt,
        ['~'] = Surface.Sand,
        ['*'] = Surface.Snow,
        [':'] = Surface.Gravel,
        ['='] = Surface.Asphalt,
        ['#'] = Surface.Concrete,
        ['+'] = Surface.Tiles,
        ['-'] = Surface.Planks,
    };

    static readonly (char glyph, PropKind kind)[] High =
    [
        ('#', PropKind.Wall), ('A', PropKind.Scaffold), ('B', PropKind.Bus), ('C', PropKind.Container),
        ('E', PropKind.Transformer), ('F', PropKind.Fence), ('G', PropKind.Garages), ('H', PropKind.Cabin),
        ('K', PropKind.CrateStack), ('L', PropKind.Locomotive), ('M', PropKind.Machine), ('O', PropKind.Boulder),
        ('P', PropKind.Pillar), ('R', PropKind.Ruin), ('S', PropKind.Shelves), ('T', PropKind.Tank),
        ('U', PropKind.Truck), ('V', PropKind.Tractor), ('W', PropKind.Wagon), ('X', PropKind.Armour),
        ('Y', PropKind.Tree), ('Z', PropKind.Cistern), ('D', PropKind.Tent), ('Q', PropKind.Monument),
    ];

    static readonly (char glyph, PropKind kind)[] Low =
    [
        ('b', PropKind.Barrier), ('c', PropKind.Car), ('d', PropKind.Dumpster), ('e', PropKind.Reel),
        ('f', PropKind.Flatcar), ('h', PropKind.Hay), ('i', PropKind.Paling), ('k', PropKind.Crate),
        ('l', PropKind.Logs), ('m', PropKind.Bricks), ('n', PropKind.Bench), ('o', PropKind.Barrels),
        ('p', PropKind.Pipes), ('r', PropKind.Rubble), ('s', PropKind.Sandbags), ('t', PropKind.Tyres),
        ('u', PropKind.Planter), ('w', PropKind.Window),
    ];

    /// <summary>
    /// These belong to neither cover table. ObstacleType names the pit, pond and bush itself, and a
    /// doorway falls through to null.
    /// </summary>
    static readonly (char glyph, PropKind kind)[] Others =
        [('_', PropKind.Pit), ('~', PropKind.Pond), ('*', PropKind.Bush), ('+', PropKind.Doorway)];

    /// <summary>
    /// Must stay below the three tables, because static fields are initialised in textual order. A
    /// glyph used twice makes ToDictionary throw.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, PropKind> Props =
        High.Concat(Low).Concat(Others).ToDictionary(entry => entry.glyph, entry => entry.kind);

    /// <summary>The obstacle type of the map file, or null for what does not obstruct.</summary>
    public static byte? ObstacleType(PropKind kind) => kind switch
    {
        PropKind.Pit or PropKind.Pond => Obstacle.pitType,
        PropKind.Bush => Obstacle.bushType,
        _ when Array.Exists(High, entry => entry.kind == kind) => Obstacle.highType,
        _ when Array.Exists(Low, entry => entry.kind == kind) => Obstacle.lowType,
        _ => null,
    };
}
