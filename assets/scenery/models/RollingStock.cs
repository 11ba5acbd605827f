/*
 * Builds rail vehicles from simple shapes, with x along the track. Each public model calls Chassis
 * first, which draws the underframe, buffers and bogies and returns the length left for the body.
 * The body is then stacked on the Deck height within that length. A wagon is finished by either
 * Hopper or Boxcar, and Arch serves the boxcar's roof. Paint stays in force until the next call
 * that changes it, so the order of the calls decides the colours.
 */
using static Kestrane.Assets.Scenery.Sketch;

namespace Kestrane.Assets.Scenery;

/// <summary>What stands on rails.</summary>
static class RollingStock
{
    /// <summary>
    /// Sets the length of the axles and the width of the bogies. The bodies follow Width instead
    /// and do not move with it.
    /// </summary>
    public const float Gauge = 1.2f;

    /// <summary>
    /// The chassis block starts at 0.55 and is Deck - 0.55 high, so its top meets the bodies
    /// exactly here.
    /// </summary>
    const float Deck = 0.75f;
    const float Width = 1.8f;

    public static void Wagon(Sketch s)
    {
        var span = Chassis(s);
        // About three wagons in ten are open hoppers.
        if (s.Dice.Chance(0.3f))
            Hopper(s, span);
        else
            Boxcar(s, span);
    }

    public static void Cistern(Sketch s)
    {
        // The shell's radius of 0.9 below this axis puts its underside at 0.75, right on the deck.
        const float axis = 1.65f;
        var span = Chassis(s);
        var shell = s.Dice.Pick(Finish.Zinc, Finish.Chalk, s.Livery);
        s.Paint(shell, gloss: 0.3f).Roll(0, axis, 0, 0.9f, span, sides: 14, bevel: 0.28f);
        // The band is 0.01 wider in radius than the shell, or it would be lost inside it.
        s.Paint(Finish.Danger).Roll(0, axis, 0, 0.91f, 0.9f, sides: 14);
        s.Paint(shell).Drum(0, 2.45f, 0, 0.36f, 0.3f).Paint(Finish.Iron).Drum(0, 2.75f, 0, 0.28f, 0.06f);
        foreach (var side in Sides)
        {
            // The iron of the hatch lid is still in force for the rings, saddles, ladders and
            // walkways.
            s.Roll(side * span * 0.3f, axis, 0, 0.92f, 0.1f, sides: 14)
                .Block(side * span * 0.3f, Deck, 0, 0.5f, 0.4f, 1.5f);
            s.Ladder(0, 0.5f, side * 0.94f, 1.9f).Block(0, 2.38f, side * 0.66f, 1.2f, 0.05f, 0.55f);
        }
    }

    public static void Flatcar(Sketch s)
    {
        var span = Chassis(s);
        foreach (var x in Steps(span, 0.4f))
            s.Weathered(Finish.OldWood, 0.15f).Block(x, Deck, 0, 0.37f, 0.06f, Width - 0.1f);
        // The last Paint draws nothing here; it sets the darker shade for the stakes in the loop
        // below.
        s.Paint(s.Livery).Blocks(0, Deck, Width / 2, span, 0.28f, 0.07f).Paint(s.Livery.Shade(0.7f));
        foreach (var x in Ticks(span - 0.1f, 1.1f))
            s.Blocks(x, 0.6f, Width / 2 + 0.03f, 0.1f, 0.48f, 0.1f);
        // Four beams lie at z -0.45, -0.15, 0.15 and 0.45. Being 0.26 wide, they leave gaps of
        // 0.04.
        foreach (var z in Steps(1.2f, 0.3f))
            s.Weathered(Finish.Wood, 0.12f).Block(s.Dice.Spread(0.3f), Deck, z, span * 0.7f, 0.26f, 0.26f);
    }

    public static void Locomotive(Sketch s)
    {
        var span = Chassis(s);
        // These hold for any span well above 3.2. With a span of 7.6 the cab is centred at -1.9
        // and reaches to -1, while the hood is 4.4 long and runs from -1.1 to 3.3, so the two
        // overlap by 0.1 and show no gap.
        var (cab, hood, hoodSpan) = (1.9f - span / 2, 1.1f, span - 3.2f);
        s.Paint(s.Livery, gloss: 0.3f).Rounded(hood, Deck, 0, hoodSpan, 1.55f, 1.35f, 0.14f)
            .Rounded(cab, Deck, 0, 1.8f, 2, Width, 0.1f).Rounded(cab - 1.25f, Deck, 0, 0.9f, 1.2f, 1.35f, 0.14f);
        s.Paint(Finish.Zinc).Rounded(cab, 2.7f, 0, 2, 0.14f, Width + 0.06f);
        // The glass block is 1.84 long against the cab's 1.8, so it shows as a window at both
        // ends.
        s.Glazed().Panels(cab, 1.85f, 1.3f, 0.6f, Width).Block(cab, 2.3f, 0, 1.84f, 0.3f, 1.4f);
        s.Paint(Finish.Warning).Panels(hood, 1.1f, hoodSpan - 0.3f, 0.18f, 1.35f).Panels(cab, 1.1f, 1.6f, 0.18f, Width)
            .Blocks(hood, 1.45f, 0.88f, hoodSpan, 0.04f, 0.04f);
        foreach (var x in Ticks(hoodSpan - 0.1f, 1))
            s.Blocks(hood + x, Deck, 0.88f, 0.04f, 0.7f, 0.04f);
        s.Paint(Finish.Iron).Drum(hood - 1, 2.3f, 0, 0.16f, 0.45f, sides: 8).Drum(hood + 1.3f, 2.3f, 0, 0.45f, 0.06f);
        foreach (var x in Steps(hoodSpan - 0.6f, 0.7f))
            s.Panels(hood + x, 1.55f, 0.5f, 0.5f, 1.35f);
        s.Paint(Finish.Danger).Block(span / 2 - 0.05f, 0.25f, 0, 0.14f, 0.55f, Width + 0.04f);
        s.Lit(Finish.Chalk).Roll(hood + hoodSpan / 2, 1.95f, 0, 0.15f, 0.12f);
    }

    static void Boxcar(Sketch s, float span)
    {
        const float eaves = 2.45f;
        var frame = s.Livery.Shade(0.7f);
        // Five boards of 0.34 make 1.7, just the height from the deck to the eaves. Change the
        // eaves and the boards no longer fit.
        foreach (var board in Enumerable.Range(0, 5))
            s.Weathered(s.Livery, 0.06f).Block(0, Deck + board * 0.34f, 0, span, 0.34f, Width - 0.08f);
        s.Paint(frame);
        foreach (var x in Ticks(span - 0.06f, 1.1f))
            s.Block(x, Deck, 0, 0.1f, eaves - Deck, Width);
        s.Paint(s.Livery.Shade(0.85f)).Block(0, Deck + 0.05f, 0, 1.5f, 1.55f, Width + 0.06f);
        s.Paint(Finish.Iron).Panels(0.4f, 2.3f, 2.6f, 0.06f, Width + 0.06f).Panels(0, 0.8f, 0.04f, 1.5f, Width + 0.06f);
        s.Paint(Finish.Chalk).Panels(-1.6f, 1.85f, 0.6f, 0.14f, Width - 0.08f)
            .Panels(1.6f, 1.1f, 0.3f, 0.3f, Width - 0.08f);
        var roof = Color.Lerp(Finish.Steel, s.Livery, 0.3f);
        Arch(s.Paint(roof), 0, span + 0.12f, eaves);
        // The ribs sit 0.03 above the roof sheet, which would otherwise swallow them.
        foreach (var x in Ticks(span, 0.8f))
            Arch(s.Paint(roof.Shade(0.82f)), x, 0.07f, eaves + 0.03f);
    }

    /// <summary>
    /// The half width of 0.96 lets the roof overhang the body, whose posts end at 0.9.
    /// </summary>
    static void Arch(Sketch s, float x, float span, float y) =>
        s.Section(x, span, new(-0.96f, y), new(-0.55f, y + 0.2f), new(0, y + 0.27f), new(0.55f, y + 0.2f),
            new(0.96f, y));

    static void Hopper(Sketch s, float span)
    {
        const float rim = 2.2f;
        s.Paint(s.Livery).Block(0, Deck, 0, span, rim - Deck, Width - 0.1f).Streaks(s.Livery, span, rim, Width - 0.1f);
        // Streaks leaves its own rust colour in force, so the rim has to be painted anew.
        s.Paint(s.Livery.Shade(0.72f)).Blocks(0, rim, Width / 2 - 0.04f, span, 0.1f, 0.14f);
        foreach (var side in Sides)
            s.Block(side * (span / 2 - 0.05f), rim, 0, 0.14f, 0.1f, Width - 0.22f);
        foreach (var x in Ticks(span - 0.08f, 0.9f))
            s.Blocks(x, Deck, Width / 2 - 0.02f, 0.1f, rim - Deck, 0.1f);
        s.Paint(Finish.Rubber).Patch(0, rim, 0, span - 0.2f, Width - 0.2f);
        // Each lump is centred on the rim, so its lower half is hidden and it rises by about 0.37.
        foreach (var x in Steps(span - 0.9f, 0.8f))
            s.Weathered(Finish.Iron, 0.2f).Lump(x, rim, s.Dice.Spread(0.08f), 0.68f, squash: 0.55f);
    }

    /// <summary>Returns the length that is left for the body between the buffers.</summary>
    static float Chassis(Sketch s)
    {
        // Keeps 0.2 free at each end. The two long bars below run the full length, and their tips
        // stick out there as buffers.
        var span = s.Length - 0.4f;
        s.Paint(Finish.Iron).Block(0, 0.55f, 0, span, Deck - 0.55f, Width).Block(0, 0.2f, 0, span - 0.6f, 0.35f, 0.9f);
        foreach (var side in Sides)
        {
            // With a length of 6 the span is 5.6, the bogies stand at -1.9 and 1.9, and their
            // axles lie 0.4 to either side.
            var bogie = side * (span / 2 - 0.9f);
            s.Paint(Finish.Iron).Roll(0, 0.62f, side * 0.55f, 0.1f, s.Length, sides: 6)
                .Block(bogie, 0.25f, 0, 1.2f, 0.16f, Gauge + 0.36f).Paint(Finish.Rust);
            foreach (var axle in Sides)
                s.Axle(bogie + axle * 0.4f, 0.36f, 0, 0.28f, Gauge + 0.2f);
        }
        return span;
    }
}
