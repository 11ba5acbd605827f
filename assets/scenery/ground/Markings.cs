/*
 * Draws the marks that lie on the ground, from road lines to ploughed rows. Paint builds one
 * Markings for a mark, Painter picks the routine for its kind, and the brush runs it within the
 * plot, where x runs along the length and y across the breadth, both from the centre. The dice are
 * seeded by the plot's corner, so marks with different corners wear differently.
 */
using static Kestrane.Assets.Scenery.Sketch;

namespace Kestrane.Assets.Scenery;

/// <summary>Paints one mark in its plot's own space.</summary>
sealed class Markings(Brush brush, Dice dice, float length, float breadth)
{
    const float Stripe = 0.12f;
    const float Worn = 0.75f;

    public static void Paint(Brush brush, Mark mark)
    {
        var plot = mark.Plot;
        brush.Within(plot, new Markings(brush, new Dice(plot.X, plot.Y), plot.Length, plot.Breadth).Painter(mark.Kind));
    }

    /// <summary>
    /// An unknown kind throws here, before the brush enters the plot.
    /// </summary>
    Action Painter(MarkKind kind) => kind switch
    {
        MarkKind.Rails => Sleepers,
        MarkKind.Tracks => Ruts,
        MarkKind.Furrows => Furrows,
        MarkKind.Line => () => Yellow().Line(-length / 2, 0, length / 2, 0, Stripe),
        MarkKind.Dashes => Dashes,
        MarkKind.Zebra => () => Bars(Steps(length, 0.8f), 0.42f),
        MarkKind.Parking => () => Bars(Ticks(length, 2.2f), Stripe),
        MarkKind.Hazard => Hazard,
        MarkKind.Bay => () => Outline(Yellow()),
        MarkKind.Ring => () => Yellow().Ring(0, 0, breadth / 2 - Stripe, Stripe * 1.5f),
        MarkKind.Pad => Pad,
        MarkKind.Court => Court,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Rolls anew on each call, for an opacity between 0.6 and 0.825, so neighbouring stripes look
    /// unevenly worn.
    /// </summary>
    Brush White() => brush.Dip(Finish.Chalk, Worn * dice.Range(0.8f, 1.1f));

    Brush Yellow() => brush.Dip(Finish.Warning, Worn);

    /// <summary>
    /// Takes a brush already dipped, so the frame shares its paint with whatever the caller drew in
    /// the same chain.
    /// </summary>
    void Outline(Brush dipped) => dipped.Frame(-length / 2, -breadth / 2, length, breadth, Stripe);

    void Sleepers()
    {
        brush.Dip(Finish.Soil, 0.35f).Line(-length / 2, 0, length / 2, 0, breadth + 0.3f);
        foreach (var x in Steps(length, 0.6f))
        {
            // Shifted by 0.04 and a little wider than the wood laid over it, so about 0.06 of
            // shadow shows along one side.
            brush.Dip(Finish.Shadow, 0.4f).Line(x + 0.04f, -0.92f, x + 0.04f, 0.92f, 0.28f);
            brush.Dip(dice.Vary(Finish.OldWood.Shade(0.85f), 0.18f))
                .Line(x, -0.9f, x + dice.Spread(0.03f), 0.9f, 0.24f);
        }
    }

    void Ruts()
    {
        foreach (var phase in new[] { dice.Spread(3), dice.Spread(3) })
        {
            foreach (var x in Steps(length, 0.16f))
            {
                // The sway leaves room for the wheels: at breadth 4 it is 1.2, and with 0.65 to
                // the wheel and 0.16 for half its width the track just reaches the plot's edge.
                var y = MathF.Sin(x * 0.22f + phase) * (breadth - 1.6f) / 2;
                // Fades out over the last 4 units at either end: at length 20, x = 8 gives 0.5.
                var fade = Maths.Clamp01((length / 2 - MathF.Abs(x)) / 4);
                foreach (var side in Sides)
                    brush.Dip(Finish.Soil, dice.Range(0.2f, 0.4f) * fade)
                        .Rectangle(x, y + side * 0.65f - 0.16f, 0.11f, 0.32f);
            }
        }
    }

    void Furrows()
    {
        brush.Dip(Finish.Soil.Shade(1.25f), 0.85f).Line(-length / 2, 0, length / 2, 0, breadth);
        foreach (var y in Steps(breadth, 0.6f))
        {
            brush.Dip(Finish.Soil, 0.8f).Line(-length / 2, y, length / 2, y, 0.24f);
            // Plants sit 0.25 off the furrow's line, clear of its half width of 0.12, and so on
            // the ridge.
            foreach (var x in Steps(length, 0.4f))
                brush.Dip(dice.Vary(Color.Hex(0x6E9A45), 0.2f)).Dab(x, y + 0.25f, dice.Range(0.05f, 0.15f));
        }
    }

    void Dashes()
    {
        foreach (var x in Steps(length, 3))
            White().Line(x - 0.8f, 0, x + 0.8f, 0, Stripe * 1.2f);
    }

    void Bars(IEnumerable<float> places, float width)
    {
        foreach (var x in places)
            White().Line(x, -breadth / 2, x, breadth / 2, width);
    }

    void Hazard()
    {
        brush.Dip(Finish.Rubber, 0.6f).Line(-length / 2, 0, length / 2, 0, 0.5f);
        foreach (var x in Steps(length - 0.3f, 0.6f))
            Yellow().Line(x - 0.16f, -0.19f, x + 0.16f, 0.19f, 0.22f);
    }

    void Pad()
    {
        Yellow().Ring(0, 0, breadth * 0.42f, 0.3f);
        // The crossbar stops at 0.88, where the uprights' inner edges are, because translucent
        // paint would show a denser patch where strokes overlap.
        White().Line(-1.1f, -1.6f, -1.1f, 1.6f, 0.45f).Line(1.1f, -1.6f, 1.1f, 1.6f, 0.45f)
            .Line(-0.88f, 0, 0.88f, 0, 0.45f);
        Outline(White());
    }

    void Court()
    {
        brush.Dip(Finish.Brick, 0.7f).Line(-length / 2, 0, length / 2, 0, breadth);
        Outline(White().Ring(0, 0, 1.1f, Stripe).Line(0, -breadth / 2, 0, breadth / 2, Stripe));
    }
}
