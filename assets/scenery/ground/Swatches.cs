/*
 * Draws a square tile of pixels for each surface, for SurfaceBlend to repeat across the ground.
 * OfAll draws the tiles in parallel, and Of starts each from its flat colour and adds blades,
 * specks or slabs on top. The dice are seeded by the surface's number, so a surface keeps its
 * pattern from one call to the next.
 */
namespace Kestrane.Assets.Scenery;

/// <summary>The repeating pattern of each surface.</summary>
static class Swatches
{
    /// <summary>
    /// SurfaceBlend wraps with a bit mask, so this times the pixels per cell must stay a power of
    /// two.
    /// </summary>
    public const int Cells = 8;

    static readonly Plot Tile = new(0, 0, Cells, Cells);

    /// <summary>In the order of the surfaces.</summary>
    public static byte[][] OfAll(PlaceLook look, int pixelsPerCell)
    {
        var all = new byte[Enum.GetValues<Surface>().Length][];
        // The surface's number is the index that SurfaceBlend looks up, so the enum has to count
        // up from 0 without gaps. Each task fills its own slot.
        Parallel.For(0, all.Length, i => all[i] = Of((Surface)i, look.Ground[(Surface)i], pixelsPerCell));
        return all;
    }

    static byte[] Of(Surface surface, Color color, int pixelsPerCell)
    {
        using var brush = new Brush(Tile, Cells * pixelsPerCell, color);
        var dice = new Dice((int)surface, 0);
        switch (surface)
        {
            case Surface.Grass:
                Blades(brush, dice, color);
                break;
            case Surface.Gravel:
                // Counts are for the whole tile of 64 cells: 3200 makes 50 specks a cell.
                Specks(brush, dice, color, count: 3200, size: 0.07f, contrast: 0.2f);
                break;
            case Surface.Dirt or Surface.Sand or Surface.Snow:
                // Broad, faint blotches first, then fine grains over them.
                Specks(brush, dice, color, count: 260, size: 0.28f, contrast: 0.03f);
                Specks(brush, dice, color, count: 700, size: 0.045f, contrast: surface == Surface.Snow ? 0.05f : 0.15f);
                break;
            case Surface.Asphalt:
                Specks(brush, dice, color, count: 2600, size: 0.04f, contrast: 0.12f);
                break;
            case Surface.Concrete:
                Slabs(brush, dice, color, new Vector2(2, 2));
                break;
            case Surface.Tiles:
                Slabs(brush, dice, color, new Vector2(0.5f, 0.5f));
                break;
            case Surface.Planks:
                Slabs(brush, dice, color, new Vector2(4, 0.25f));
                break;
        }
        return brush.Pixels;
    }

    static void Blades(Brush brush, Dice dice, Color color)
    {
        for (var i = 0; i < 2200; i++)
        {
            var (x, y) = (dice.Range(0, Tile.Width), dice.Range(0, Tile.Height));
            brush.Dip(dice.Vary(color, 0.13f)).Line(x, y, x + dice.Spread(0.1f), y + dice.Spread(0.16f), 0.055f);
        }
    }

    static void Specks(Brush brush, Dice dice, Color color, int count, float size, float contrast)
    {
        for (var i = 0; i < count; i++)
        {
            brush.Dip(dice.Vary(color, contrast))
                .Dab(dice.Range(0, Tile.Width), dice.Range(0, Tile.Height), size * dice.Range(0.4f, 1),
                    dice.Range(1, 1.5f));
        }
    }

    static void Slabs(Brush brush, Dice dice, Color color, Vector2 size)
    {
        const float joint = 0.035f;
        // The joint colour floods the tile, and each slab leaves a strip of it bare on two sides.
        // The last slab's strip ends at the tile's edge, so the joints carry on across the repeat.
        brush.Dip(color.Shade(0.74f)).Fill(Tile);
        // Slab sizes must divide 8, or the last row would be cut; 2, 0.5, 4 and 0.25 also add up
        // without rounding error.
        for (var y = 0f; y < Tile.Height; y += size.Y)
        {
            for (var x = 0f; x < Tile.Width; x += size.X)
                brush.Dip(dice.Vary(color, 0.045f)).Rectangle(x, y, size.X - joint, size.Y - joint);
        }
        Specks(brush, dice, color, count: 700, size: 0.035f, contrast: 0.1f);
    }
}
