using SkiaSharp;

namespace Kestrane.Assets.Scenery;

/// <summary>Paints the ground's texture: surfaces, markings, wear, and the shade at the foot of everything.</summary>
sealed class GroundPainter(MapSource source, Terrain terrain, Brush brush)
{
    const int ShadeCoarseness = 4;

    readonly Dictionary<Surface, SKShader> patterns = [];

    public static byte[] Paint(MapSource source, Terrain terrain, Plot area, int pixels, IEnumerable<Prop> standing)
    {
        using var brush = new Brush(area, pixels, Color.Black);
        using var shade = new Brush(area, pixels / ShadeCoarseness, Color.Clear);
        new GroundPainter(source, terrain, brush).PaintSurfaces((float)pixels / area.Width);
        Mottle(shade);
        ShadeFeet(shade, standing);
        DimBeyondTheField(shade);
        brush.Glaze(shade);
        return brush.Pixels;
    }

    void PaintSurfaces(float pixelsPerCell)
    {
        foreach (var (surface, color) in source.Look.Ground)
            patterns[surface] = Swatches.Of(surface, color, pixelsPerCell);
        var area = brush.Area;
        for (var y = area.Y; y < area.Top; y++)
            FillRow(y);
        foreach (var (x, y) in area.Cells())
            Fray(x, y);
        foreach (var (_, plot) in source.Buildings)
            brush.Dip(patterns[terrain[plot.X, plot.Y]]).Fill(plot);
        foreach (var mark in source.Marks)
            Markings.Paint(brush, mark);
        foreach (var (x, y) in MapSource.Field.Grown(6).Cells())
            Wear(x, y);
        foreach (var pattern in patterns.Values)
            pattern.Dispose();
    }

    void FillRow(int y)
    {
        var start = brush.Area.X;
        for (var x = start + 1; x <= brush.Area.Right; x++)
        {
            if (x < brush.Area.Right && terrain[x, y] == terrain[start, y])
                continue;
            brush.Dip(patterns[terrain[start, y]]).Fill(new Plot(start, y, x - start, 1));
            start = x;
        }
    }

    // Loose ground spills over its neighbours, which hides the grid that it was drawn on.
    void Fray(int x, int y)
    {
        var surface = terrain[x, y];
        if (Terrain.IsPaved(surface))
            return;
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (0, 1), (-1, 0), (0, -1)])
        {
            var other = terrain[x + dx, y + dy];
            if (other == surface)
                continue;
            var dice = new Dice(x * 3 + dx, y * 3 + dy);
            var reach = Terrain.IsPaved(other) ? 0.2f : 0.45f;
            for (var i = 0; i < 7; i++)
            {
                var (across, along) = (0.5f + dice.Range(-0.3f, 0.7f) * reach, dice.Spread(0.6f));
                brush.Dip(patterns[surface], dice.Range(0.45f, 1))
                    .Dab(x + 0.5f + dx * across + dy * along, y + 0.5f + dy * across + dx * along, dice.Range(0.3f, 1) * reach);
            }
        }
    }

    void Wear(int x, int y)
    {
        var (dice, surface) = (new Dice(x, y, salt: 1), terrain[x, y]);
        if (surface is Surface.Asphalt or Surface.Concrete)
        {
            if (dice.Chance(0.035f))
                Crack(dice, x, y);
            if (dice.Chance(0.025f))
                Scatter(dice, x, y, Finish.Shadow, alpha: 0.09f, size: 0.4f, spread: 0.35f);
            if (dice.Chance(0.003f))
                brush.Dip(Finish.Iron).Dab(x, y, 0.36f).Dip(Finish.Steel, 0.6f).Ring(x, y, 0.36f, 0.05f).Ring(x, y, 0.18f, 0.04f);
        }
        if (surface == Surface.Grass && dice.Chance(0.03f))
            Scatter(dice, x, y, dice.Pick(Finish.Chalk, Finish.Warning), alpha: 0.8f, size: 0.04f, spread: 0.6f);
        if (surface != Surface.Snow && dice.Chance(0.05f))
            Scatter(dice, x, y, dice.Pick<Color>(source.Look.Foliage), alpha: 0.7f, size: 0.06f, spread: 0.9f);
    }

    void Crack(Dice dice, float x, float y)
    {
        var heading = dice.Spread(MathF.PI);
        brush.Dip(Finish.Shadow, 0.35f);
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(heading + dice.Spread(0.9f));
            brush.Line(x, y, x + cos * 0.25f, y + sin * 0.25f, 0.035f);
            (x, y) = (x + cos * 0.25f, y + sin * 0.25f);
        }
    }

    void Scatter(Dice dice, float x, float y, Color color, float alpha, float size, float spread)
    {
        for (var i = 0; i < 8; i++)
            brush.Dip(dice.Vary(color), alpha).Dab(x + dice.Spread(spread), y + dice.Spread(spread), size * dice.Range(0.5f, 1.2f));
    }

    /// <summary>Broad lighter and darker patches, which keep the patterns from showing their repeat.</summary>
    static void Mottle(Brush shade) => shade.Blurred(0.7f, () =>
    {
        foreach (var (x, y) in shade.Area.Grown(3).Cells())
        {
            var dice = new Dice(x, y, salt: 2);
            if (dice.Chance(0.09f))
                shade.Dip(dice.Pick(Finish.Shadow, Color.Hex(0xF0E2B0)), dice.Range(0.03f, 0.1f)).Dab(x, y, dice.Range(0.8f, 2.6f));
        }
    });

    static void ShadeFeet(Brush shade, IEnumerable<Prop> standing) => shade.Blurred(0.24f, () =>
    {
        shade.Dip(Finish.Shadow, 0.5f);
        foreach (var (kind, plot) in standing)
        {
            if (kind is PropKind.Tree or PropKind.Tyres or PropKind.Bush && plot.Length == 1)
                shade.Dab(plot.Centre.X, plot.Centre.Z, 0.6f);
            else
                shade.Rectangle(plot.X - 0.04f, plot.Y - 0.04f, plot.Width + 0.08f, plot.Height + 0.08f);
        }
    });

    static void DimBeyondTheField(Brush shade)
    {
        var margin = Terrain.World.Width;
        shade.Dip(Finish.Shadow, 0.16f).Frame(-margin / 2f, -margin / 2f, MapSource.Size + margin, MapSource.Size + margin, margin);
    }
}
