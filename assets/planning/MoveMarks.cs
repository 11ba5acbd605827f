/*
 * Assembles the marks for moving under one "Moves" node, whose MoveHighlighter holds references to
 * them. Build makes the lines, the tiles and the target, which starts inactive, then hangs them in
 * the tree; eyes and cost labels stay callbacks that make one per call. Target surrounds its frame
 * with shields, each placed by its index alone.
 */
using Kestrane.Planning;
using QuorvelLib;

namespace Kestrane.Assets;

/// <summary>The look of the start zone, the move area, the path and the cover at its end.</summary>
static class MoveMarks
{
    const float ShieldHeight = 0.45f;
    const float ShieldRing = 0.66f;
    const float SlantReach = 1.4f;

    static readonly Color Border = Color.Hex(0x5CCBFF);
    static readonly Color Fill = Color.Hex(0x1585FF, 0.7f);

    public static MoveHighlighter Build(MapShell map)
    {
        var marks = new Node("Moves").Add(new MoveHighlighter
        {
            outline = GroundMarks.Line("Outline", Border, 3),
            outline2 = GroundMarks.Line("Outline2", Theme.Muted, 2),
            path = GroundMarks.Line("Path", Color.White, 4),
            meshHighlighter = GroundMarks.Tiles(map, MarkTextures.Tile),
            fillColor = Fill,
            cellSelection = Target(),
            eyePrefab = () => GroundMarks.Badge("Eye", MarkTextures.ShutEye, Color.White.WithAlpha(0.9f), 0.56f),
            infoPrefab = () => new Node("Cost").Add(new Label3D()),
        });
        // The initializer only hands over references; this step gives the marks their place in the
        // tree.
        marks.Node.With(marks.outline, marks.outline2, marks.path, marks.meshHighlighter, marks.cellSelection);
        return marks;
    }

    static CellSelection Target()
    {
        Renderer[] shields = [.. Enumerable.Range(0, CellCover.Shields).Select(Shield)];
        return new Node("Target")
            .With(GroundMarks.Decal("Frame", MarkTextures.Frame, Color.White, 1.04f))
            .With([.. shields.Select(shield => shield.Node)])
            .SetActive(false)
            .Add(new CellSelection
            {
                full = MarkTextures.FullShield,
                half = MarkTextures.HalfShield,
                shields = shields,
            });
    }

    /// <summary>Shields stand like the hours on a dial: large ones on the sides, two small in each corner.</summary>
    static Renderer Shield(int index)
    {
        var slant = index - MapMask.orthogonal;
        // Sides at index 0 to 3 take hours 0, 3, 6 and 9. Corners fill the hours between, two by
        // two: slant 0 gives 1, slant 1 gives 2, and slant 5 gives 2 * 3 + 1 + 1 = 8.
        var (hour, size) = slant < 0 ? (index * 3, 0.72f) : (slant / 2 * 3 + slant % 2 + 1, 0.34f);
        var (sin, cos) = MathF.SinCos(hour * MathF.Tau / CellCover.Shields);
        var shield = GroundMarks.Badge("Shield", MarkTextures.FullShield, Color.White, size);
        var reach = slant < 0 ? ShieldRing : ShieldRing * SlantReach;
        // Hour 0 points along +z. Corner shields stand further out, at 0.66 * 1.4 = 0.924.
        shield.Node.LocalPosition = new Vector3(sin * reach, ShieldHeight, cos * reach);
        return shield;
    }
}
