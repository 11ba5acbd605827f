/*
 * Renders the ground texture of one area into pixels. Paint fills two brushes side by side: one
 * takes the blended surfaces and then kerbs, markings and wear, the other takes soft patches and
 * shadows at a lower resolution and is glazed over the first at the end. Positions are in cells. A
 * brush keeps its last dip, so the order of dips and strokes matters: later strokes cover earlier
 * ones.
 */
namespace Kestrane.Assets.Scenery;

/// <summary>Paints the ground's texture: surfaces, markings, wear, and the shade at the foot of everything.</summary>
sealed class GroundPainter(MapSource source, Terrain terrain, Brush brush)
{
    /// <summary>
    /// The shade is soft, so a quarter of the resolution is enough: 2048 pixels become 512 a side,
    /// a sixteenth of the work.
    /// </summary>
    const int ShadeCoarseness = 4;

    public static byte[] Paint(MapSource source, Terrain terrain, Plot area, int pixels, IEnumerable<Prop> standing)
    {
        using var brush = new Brush(area, pixels, Color.Black);
        using var shade = new Brush(area, pixels / ShadeCoarseness, Color.Clear);
        // The branches draw on separate brushes, which lets them run in parallel; the glaze has to
        // wait for both.
        Parallel.Invoke(
            () =>
            {
                // This overwrites whole pixels, so it must precede the details. The division is in
                // whole numbers: the area's width has to divide pixels evenly, or the rows would
                // not line up with the brush's.
                new SurfaceBlend(terrain, source.Look, pixels / area.Width).Paint(brush);
                new GroundPainter(source, terrain, brush).PaintDetails();
            },
            () =>
            {
                Mottle(shade);
                ShadeFeet(shade, standing);
                DimBeyondTheField(shade);
            });
        brush.Glaze(shade);
        return brush.Pixels;
    }

    void PaintDetails()
    {
        foreach (var (x, y) in brush.Area.Cells().Where(cell => terrain[cell.x, cell.y] == Surface.Asphalt))
            Kerbs(x, y);
        foreach (var mark in source.Marks)
            Markings.Paint(brush, mark);
        // Wear comes last, so that cracks and stains run over the markings too.
        foreach (var (x, y) in MapSource.Field.Grown(5).Cells())
            Wear(x, y);
    }

    void Kerbs(int x, int y)
    {
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (0, 1), (-1, 0), (0, -1)])
        {
            if (terrain[x + dx, y + dy] != Surface.Concrete)
                continue;
            // Offsets are from the cell's centre: 0.46 puts the shadow just inside the asphalt,
            // and 0.57 puts the kerb just over the border, on the concrete. The kerb is drawn
            // second and covers the overlap.
            Edge(brush.Dip(Finish.Shadow, 0.35f), 0.46f, 0.5f);
            // Fresh dice for each side give all the kerbs of one cell the same shade.
            Edge(brush.Dip(new Dice(x, y).Vary(Finish.Concrete, 0.06f)), 0.57f, 0.48f);

            void Edge(Brush dipped, float across, float half)
            {
                var (midX, midY) = (x + 0.5f + dx * across, y + 0.5f + dy * across);
                dipped.Line(midX - dy * half, midY - dx * half, midX + dy * half, midY + dx * half, 0.16f);
            }
        }
    }

    void Wear(int x, int y)
    {
        var (dice, surface) = (source.DiceAt(x, y, salt: 1), terrain[x, y]);
        if (surface is Surface.Asphalt or Surface.Concrete)
        {
            if (dice.Chance(0.035f))
                Crack(dice, x, y);
            if (dice.Chance(0.025f))
                Scatter(dice, x, y, Finish.Shadow, alpha: 0.055f, size: 0.3f, spread: 0.45f);
            if (dice.Chance(0.003f))
                brush.Dip(Finish.Iron).Dab(x, y, 0.36f)
                    .Dip(Finish.Steel, 0.6f).Ring(x, y, 0.36f, 0.05f).Ring(x, y, 0.18f, 0.04f);
        }
        // The "or" belongs to the pattern, so the room test and the odds hold for asphalt and dirt
        // alike.
        if (surface is Surface.Asphalt or Surface.Dirt && !source.IsRoom(x, y) && dice.Chance(0.012f))
            Puddle(dice, x, y);
        if (Terrain.IsPaved(surface) && dice.Chance(source.IsRoom(x, y) ? 0.14f : 0.012f))
            brush.Dip(Finish.Chalk, 0.7f).Line(x, y, x + dice.Spread(0.2f), y + 0.2f, 0.17f);
        if (surface == Surface.Grass && dice.Chance(0.03f))
            Scatter(dice, x, y, dice.Pick(Finish.Chalk, Finish.Warning), alpha: 0.8f, size: 0.04f, spread: 0.6f);
        if (surface != Surface.Snow && !source.IsRoom(x, y) && dice.Chance(0.05f))
            Scatter(dice, x, y, dice.Pick<Color>(source.Look.Foliage), alpha: 0.7f, size: 0.06f, spread: 0.9f);
    }

    void Puddle(Dice dice, float x, float y)
    {
        // The list fixes the random pools once; a lazy query would roll new ones for the second
        // pass, and the rims would not fit the water.
        var pools = Enumerable.Range(0, 5)
            .Select(_ => (x: x + dice.Spread(0.55f), y: y + dice.Spread(0.28f), radius: dice.Range(0.14f, 0.3f)))
            .ToList();
        var water = Color.Lerp(source.Look.Ground[terrain[(int)x, (int)y]], source.Look.Lighting.SkyLight, 0.38f);
        // All rims go down before any water, so overlapping pools merge into one puddle with a
        // single outline.
        pools.ForEach(pool => brush.Dip(Finish.Shadow, 0.1f).Dab(pool.x, pool.y, pool.radius + 0.1f, stretch: 1.4f));
        pools.ForEach(pool => brush.Dip(water).Dab(pool.x, pool.y, pool.radius, stretch: 1.4f));
    }

    void Crack(Dice dice, float x, float y)
    {
        var heading = dice.Spread(MathF.PI);
        brush.Dip(Finish.Shadow, 0.35f);
        for (var i = 0; i < 6; i++)
        {
            // Each of the six pieces strays from the one heading, not from the piece before, so
            // the crack wanders but never curls up.
            var (sin, cos) = MathF.SinCos(heading + dice.Spread(0.9f));
            brush.Line(x, y, x + cos * 0.25f, y + sin * 0.25f, 0.035f);
            (x, y) = (x + cos * 0.25f, y + sin * 0.25f);
        }
    }

    void Scatter(Dice dice, float x, float y, Color color, float alpha, float size, float spread)
    {
        for (var i = 0; i < 8; i++)
            brush.Dip(dice.Vary(color), alpha)
                .Dab(x + dice.Spread(spread), y + dice.Spread(spread), size * dice.Range(0.5f, 1.2f));
    }

    /// <summary>Broad lighter and darker patches, which keep the patterns from showing their repeat.</summary>
    static void Mottle(Brush shade) => shade.Blurred(0.7f, () =>
    {
        // The rim of the world stays plain, since it is drawn out to the horizon.
        foreach (var (x, y) in Terrain.World.Grown(-6).Cells())
        {
            // Seeded by cell and not by texture, so the near and far sheets show the same patches
            // where they meet.
            var dice = new Dice(x, y, salt: 2);
            if (dice.Chance(0.09f))
                shade.Dip(dice.Pick(Finish.Shadow, Color.Hex(0xF0E2B0)), dice.Range(0.04f, 0.13f))
                    .Dab(x, y, dice.Range(0.8f, 2.6f));
        }
    });

    static void ShadeFeet(Brush shade, IEnumerable<Prop> standing) => shade.Blurred(0.24f, () =>
    {
        shade.Dip(Finish.Shadow, 0.5f);
        foreach (var (kind, plot) in standing)
        {
            // A round blot is only for props of length 1; a longer row of bushes gets a rectangle,
            // 0.04 wider than its plot on each side.
            if (kind is PropKind.Tree or PropKind.Tyres or PropKind.Bush && plot.Length == 1)
                shade.Dab(plot.Centre.X, plot.Centre.Z, 0.6f);
            else
                shade.Rectangle(plot.X - 0.04f, plot.Y - 0.04f, plot.Width + 0.08f, plot.Height + 0.08f);
        }
    });

    static void DimBeyondTheField(Brush shade)
    {
        // The frame's rectangle lies half a stroke outside the field, so a stroke centred on it
        // begins at the field's edge and reaches past the world's rim.
        var margin = Terrain.World.Width;
        shade.Dip(Finish.Shadow, 0.16f)
            .Frame(-margin / 2f, -margin / 2f, MapSource.Size + margin, MapSource.Size + margin, margin);
    }
}
