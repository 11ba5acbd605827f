/*
 * Draws plant, sheds and street furniture from simple solids, with one method to a model and no
 * state kept between calls. A method writes into the Sketch it is given, sized from the sketch's
 * Length and Breadth or by fixed numbers. Paint stays in force until the next Paint, Weathered or
 * Lit, so the order of calls decides which shape gets which colour. Variation comes from s.Dice,
 * whose draws form one sequence: adding or moving a draw changes the later ones.
 */
using static Kestrane.Assets.Scenery.Sketch;

namespace Kestrane.Assets.Scenery;

/// <summary>Plant, sheds and street furniture.</summary>
static class Fixtures
{
    /// <summary>
    /// Distance from the pole to the centre of the lamp head. The arm stops 0.2 short of it, inside
    /// the housing, and the lit block hangs at the same x.
    /// </summary>
    public const float LampReach = 0.9f;

    public static void Tank(Sketch s)
    {
        const int sides = 18;
        // Height grows with breadth: a breadth of 4 gives a radius of 1.88 and a top at 3.1.
        var (radius, top) = (s.Breadth / 2 - 0.12f, 1.7f + s.Breadth * 0.35f);
        var shell = s.Dice.Vary(s.Dice.Pick(Finish.Chalk, Finish.Zinc), 0.05f);
        // The bund fills the corners, which the rules count as tank.
        s.Paint(Finish.Concrete).Rounded(0, 0, 0, s.Length - 0.04f, 0.4f, s.Breadth - 0.04f);
        s.Paint(shell, gloss: 0.3f).Drum(0, 0.4f, 0, radius, top - 0.4f, sides);
        // The band and the rim are 0.015 and 0.05 wider than the shell, because surfaces at the
        // same radius would flicker through each other.
        s.Paint(s.Livery).Drum(0, top * 0.62f, 0, radius + 0.015f, top * 0.16f, sides)
            .Drum(0, top - 0.06f, 0, radius + 0.05f, 0.1f, sides);
        // The roof starts at top + 0.04, exactly where the rim ends (top - 0.06 + 0.1).
        s.Paint(shell.Shade(0.88f)).Cone(0, top + 0.04f, 0, radius - 0.06f, 0.3f, radius * 0.22f, sides)
            .Drum(0, top * 0.35f, 0, radius + 0.015f, 0.04f, sides);
        // The roof rises by radius * 0.22, so the vent's height contains the same term and it
        // stands 0.16 above the peak at any size.
        s.Paint(Finish.Steel).Drum(0, top, 0, 0.3f, radius * 0.22f + 0.2f, sides: 8)
            .Ladder(0, 0.4f, -radius - 0.06f, top);
        s.Paint(s.Livery).Drum(radius * 0.55f, top, 0, 0.2f, radius * 0.1f + 0.2f, sides: 8);
        foreach (var (x, z) in Corners(radius - 0.14f, radius - 0.14f))
        {
            // Scales a corner's offset towards the axis. For a radius of 1.88 the corner lies 2.46
            // out, clear of the shell, while 0.6 of that is 1.48, so the pipe ends hidden inside
            // the shell.
            Vector3 Bend(float y, float outward) => new(x * outward, y, z * outward);
            // Set again on every pass, because the handwheel below leaves the paint at Danger.
            s.Paint(Finish.Steel, gloss: 0.3f);
            s.Builder.Tube([Bend(0.4f, 1), Bend(1.9f, 1), Bend(2.1f, 0.92f), Bend(2.1f, 0.6f)], 0.13f);
            s.Paint(Finish.Danger).Drum(x, 1, z, 0.19f, 0.12f, sides: 6);
        }
    }

    public static void Machine(Sketch s)
    {
        var (length, width) = (s.Length - 0.2f, s.Breadth - 0.2f);
        // The inner block runs from 1 to 1.7 and closes the gap between the lower body, which ends
        // at 1.05, and the upper one, which starts at 1.6.
        s.Paint(Finish.Iron).Block(0, 0, 0, length + 0.12f, 0.2f, width + 0.12f)
            .Block(0, 1, 0, length * 0.8f, 0.7f, width * 0.7f);
        s.Paint(s.Livery, gloss: 0.3f).Rounded(0, 0.2f, 0, length, 0.85f, width)
            .Rounded(0, 1.6f, 0, length, 0.5f, width * 0.86f);
        foreach (var (x, z) in Corners(length / 2 - 0.16f, width * 0.36f))
            s.Paint(Finish.Zinc, gloss: 0.6f).Drum(x, 1, z, 0.08f, 0.65f, sides: 6);
        s.Paint(Finish.Steel).Roll(-length * 0.15f, 2.15f, 0, 0.26f, length * 0.5f).Paint(Finish.Warning)
            .Roll(length * 0.15f, 2.15f, 0, 0.36f, 0.12f, sides: 10).Panels(0, 0.3f, length - 0.2f, 0.1f, width);
        s.Paint(Finish.Shadow).Panels(0.3f, 0.55f, 0.6f, 0.36f, width);
        // The extra 0.02 of depth puts the glowing screen in front of the dark panel.
        s.Paint(Color.Hex(0x7BE08A), glow: 1).Panels(0.2f, 0.66f, 0.24f, 0.15f, width + 0.02f);
    }

    public static void Transformer(Sketch s)
    {
        // The body gives up 0.6 of breadth to make room for the fins, which are 0.45 wider than it
        // and so stay 0.075 inside the footprint on either side.
        var (length, width) = (s.Length - 0.3f, s.Breadth - 0.6f);
        s.Paint(Finish.Concrete).Block(0, 0, 0, s.Length - 0.04f, 0.2f, s.Breadth - 0.04f);
        // The closing Paint draws nothing itself; it sets the darker steel for the fins in the
        // loop.
        s.Paint(Finish.Steel).Rounded(0, 0.2f, 0, length, 1.75f, width).Paint(Finish.Steel.Shade(0.8f));
        foreach (var x in Steps(length - 0.2f, 0.2f))
            s.Block(x, 0.4f, 0, 0.07f, 1.25f, width + 0.45f);
        s.Paint(Finish.Warning).EndPanels(0, 1.1f, 0.4f, 0.4f, length);
        foreach (var x in Steps(length - 0.2f, 0.5f))
        {
            // Three flared discs stacked from the lid at 1.95 (0.2 + 1.75) in steps of their own
            // height, up to 2.4.
            foreach (var tier in Enumerable.Range(0, 3))
                s.Paint(Finish.Brick, gloss: 0.6f).Cone(x, 1.95f + tier * 0.15f, 0, 0.16f, 0.05f, 0.15f, sides: 6);
        }
    }

    public static void Cabin(Sketch s)
    {
        var (length, width) = (s.Length - 0.16f, s.Breadth - 0.16f);
        s.Paint(Finish.Iron).Block(0, 0, 0, length - 0.1f, 0.2f, width - 0.1f);
        s.Paint(s.Livery).Block(0, 0.2f, 0, length, 0.9f, width)
            .Paint(Finish.Chalk).Block(0, 1.1f, 0, length, 1.15f, width);
        foreach (var x in Steps(length - 0.2f, 1.4f))
            s.Paint(s.Livery.Shade(0.7f)).Panels(x, 1.2f, 0.95f, 0.75f, width)
                .Lit(Finish.Glass).Panels(x, 1.27f, 0.8f, 0.6f, width + 0.02f);
        s.Paint(Finish.OldWood).EndPanels(0, 0.22f, 0.8f, 1.8f, length);
        // The eaves sit at 2.25, where the walls end (0.2 + 0.9 + 1.15). Full length and breadth
        // let the roof overhang the walls by 0.08.
        s.Paint(s.Livery.Shade(0.75f))
            .Section(0, s.Length, new(-s.Breadth / 2, 2.25f), new(0, 2.52f), new(s.Breadth / 2, 2.25f));
        // The ribs repeat the roof's profile 0.03 higher; change both together or the ribs sink in
        // or float.
        foreach (var x in Ticks(s.Length - 0.06f, 0.5f))
            s.Paint(s.Livery.Shade(0.62f))
                .Section(x, 0.05f, new(-s.Breadth / 2, 2.28f), new(0, 2.55f), new(s.Breadth / 2, 2.28f));
        s.Paint(Finish.Steel).Drum(length * 0.3f, 2.3f, 0.4f, 0.08f, 0.6f, sides: 6);
    }

    public static void Garages(Sketch s)
    {
        // Dividing by the number of positions makes the bays fill the length without a remainder:
        // four positions on a length of 8.8 give bays of 2.2.
        var (bay, depth) = (s.Length / Steps(s.Length, 2.2f).Count(), s.Breadth - 0.16f);
        foreach (var x in Steps(s.Length, 2.2f))
        {
            // Each bay draws its own height and door colour. The lowest roof, 2.1, still clears
            // the door, which ends at 1.85.
            var (top, door) = (s.Dice.Range(2.1f, 2.35f), s.Dice.Vary(s.Dice.Pick<Color>(s.Look.Paints)));
            s.Weathered(s.Dice.Pick(Finish.Brick, Finish.Concrete)).Block(x, 0, 0, bay - 0.02f, top, depth);
            s.Paint(door).Panels(x, 0.05f, bay - 0.45f, 1.8f, depth);
            s.Paint(Finish.Iron).Panels(x, 0.05f, 0.04f, 1.8f, depth + 0.02f)
                .Panels(x, 0.95f, 0.3f, 0.06f, depth + 0.02f);
            var felt = s.Dice.Vary(s.Dice.Pick(Finish.Steel, Finish.Rust, Finish.Stone));
            // The strips split the full breadth as the bays split the length, while their
            // thickness is drawn one by one, so the roof looks patched.
            foreach (var z in Steps(s.Breadth, 0.75f))
                s.Weathered(felt)
                    .Block(x, top, z, bay, s.Dice.Range(0.07f, 0.11f), s.Breadth / Steps(s.Breadth, 0.75f).Count());
        }
    }

    public static void Dumpster(Sketch s)
    {
        s.Weathered(s.Livery.Shade(0.85f)).Builder.Taper(new(0, 0.1f, 0), new(0.7f, 0.66f), new(0.9f, 0.88f), 0.8f);
        // Still in the body's weathered paint. The rim ends at 0.93, where the dark patch lies
        // flush and makes the bin look open.
        s.Block(0, 0.86f, 0, 0.96f, 0.07f, 0.94f)
            .Paint(Finish.Shadow).Patch(0, 0.93f, 0, 0.8f, 0.78f).Block(0, 0, 0, 0.6f, 0.1f, 0.6f);
        s.Weathered(Finish.Iron, 0.2f).Lump(0.12f, 0.93f, 0.1f, 0.26f, 0.7f, sides: 5)
            .Paint(Finish.Chalk).Lump(-0.18f, 0.93f, -0.14f, 0.18f, 0.7f, sides: 5);
    }

    /// <summary>A workbench with drawers and whatever was left on it.</summary>
    public static void Bench(Sketch s)
    {
        s.Paint(s.Livery.Shade(0.8f)).Block(0, 0, 0, s.Length - 0.2f, 0.82f, 0.74f);
        foreach (var z in Steps(0.9f, 0.3f))
            s.Weathered(Finish.Wood).Block(0, 0.82f, z, s.Length - 0.06f, 0.08f, 0.29f);
        foreach (var x in Steps(s.Length - 0.3f, 0.55f))
        {
            s.Paint(s.Livery).Panels(x, 0.12f, 0.46f, 0.36f, 0.74f).Panels(x, 0.54f, 0.46f, 0.22f, 0.74f);
            // Moves the origin onto the worktop (0.82 + 0.08) until the end of this pass. Even at
            // a shift of 0.2 and a turn of 40 degrees the item reaches only 0.38 from the middle,
            // within the top's 0.445.
            using var dropped = s.At(x, 0.9f, s.Dice.Spread(0.2f), yaw: s.Dice.Spread(40));
            s.Paint(s.Dice.Pick(Finish.Danger, Finish.Steel, Finish.Chalk))
                .Block(0, 0, 0, 0.32f, s.Dice.Range(0.02f, 0.16f), 0.2f);
        }
    }

    public static void Tent(Sketch s)
    {
        var (length, half) = (s.Length - 0.2f, s.Breadth / 2 - 0.1f);
        var canvas = s.Dice.Vary(Finish.Khaki.Shade(1.2f));
        Canopy(s.Paint(canvas), 0, length, 0);
        // Ribs are narrow slices of the same outline, pushed 0.03 outwards to show on the canvas.
        foreach (var x in Ticks(length - 0.1f, 1.2f))
            Canopy(s.Paint(canvas.Shade(0.8f)), x, 0.08f, 0.03f);
        foreach (var x in Steps(length, 1.2f))
            s.Paint(Finish.Burlap).Panels(x, 0.9f, 0.62f, 0.5f, 2 * half)
                .Paint(Finish.Glass).Panels(x, 0.96f, 0.5f, 0.38f, 2 * half + 0.02f);
        s.Paint(canvas.Shade(0.45f)).EndPanels(0, 0, 0.9f, 1.7f, length);

        // Draws the cross-section from foot to eave, over the ridge and down again. The parameter
        // proud widens and raises it, but the feet stay on the ground.
        void Canopy(Sketch painted, float x, float span, float proud) => painted.Section(x, span,
            new(-half - proud, 0), new(-half - proud, 1.7f + proud), new(0, 2.6f + proud),
            new(half + proud, 1.7f + proud), new(half + proud, 0));
    }

    /// <summary>A rocket on a plinth.</summary>
    public static void Monument(Sketch s)
    {
        s.Paint(Finish.Stone).Rounded(0, 0, 0, s.Length - 0.04f, 0.35f, s.Breadth - 0.04f);
        s.Paint(Finish.Concrete).Rounded(0, 0.35f, 0, s.Length - 0.35f, 1.55f, s.Breadth - 0.35f);
        s.Paint(Finish.Warning, gloss: 0.6f).Panels(0, 0.9f, 0.9f, 0.5f, s.Breadth - 0.35f);
        s.Paint(Finish.Zinc, gloss: 0.6f)
            .Builder.Lathe(Vector3.Zero, [new(0.2f, 1.9f), new(0.36f, 2.6f), new(0.3f, 3.4f)]);
        s.Paint(Finish.Danger).Cone(0, 3.4f, 0, 0.3f, 0, 0.75f);
        // The fins keep the nose's paint. Their inner edge, 0.2 to 0.3 out, lies inside the hull,
        // so no gap shows; the using block undoes each turn before the next.
        foreach (var turn in Steps(360, 90))
        {
            using (s.At(0, 1.9f, 0, yaw: turn))
                s.Profile(0.06f, new(0.2f, 0.2f), new(0.3f, 0.9f), new(0.7f, 0.35f), new(0.7f, 0));
        }
    }

    /// <summary>A row of shooting targets.</summary>
    public static void Targets(Sketch s)
    {
        foreach (var x in Steps(s.Length, 1.5f))
        {
            s.Paint(Finish.OldWood).Block(x, 0, 0, 0.08f, 1, 0.08f)
                .Paint(Finish.Chalk).Block(x, 0.8f, 0, 0.9f, 0.9f, 0.05f);
            // The discs get thicker as they get smaller, 0.07, 0.09 and 0.11, so each inner ring
            // stands 0.01 in front of the one around it.
            s.Paint(Finish.Danger).Axle(x, 1.25f, 0, 0.36f, 0.07f).Paint(Finish.Chalk).Axle(x, 1.25f, 0, 0.24f, 0.09f);
            s.Paint(Finish.Danger).Axle(x, 1.25f, 0, 0.11f, 0.11f);
        }
    }

    public static void Lamp(Sketch s)
    {
        s.Paint(Finish.Iron).Drum(0, 0, 0, 0.09f, 0.6f, sides: 6)
            .Paint(Finish.Steel).Cone(0, 0.6f, 0, 0.055f, 0.04f, 3.2f, sides: 6)
            .Bar(new(0, 3.75f, 0), new(LampReach - 0.2f, 4, 0), 0.05f)
            .Rounded(LampReach, 3.97f, 0, 0.55f, 0.1f, 0.24f, 0.04f);
        // Hangs 0.09 below the housing and reaches 0.02 into it, so no gap opens between them.
        s.Lit(Finish.Chalk).Block(LampReach, 3.88f, 0, 0.44f, 0.11f, 0.28f);
    }

    public static void Signal(Sketch s)
    {
        s.Paint(Finish.Zinc).Drum(0, 0, 0, 0.05f, 2.6f, sides: 6)
            .Paint(Finish.Iron).Rounded(0, 2.4f, 0, 0.2f, 0.75f, 0.36f);
        // Both lamps are 0.24 long in a housing 0.2 thick, so they show on both faces. Only the
        // upper one glows.
        s.Paint(Finish.Danger.Shade(1.3f), glow: 1).Roll(0, 2.95f, 0, 0.1f, 0.24f)
            .Paint(Finish.Glass).Roll(0, 2.62f, 0, 0.1f, 0.24f);
    }

    public static void Swings(Sketch s)
    {
        // Legs lean from 0.5 on either side to the middle, meeting at the beam's height of 2.3.
        foreach (var (x, z) in Corners(s.Length / 2, 0.5f))
            s.Paint(s.Livery).Bar(new(x, 0, z), new(x, 2.3f, 0), 0.06f);
        s.Paint(Finish.Warning).Roll(0, 2.3f, 0, 0.05f, s.Length + 0.1f, sides: 6);
        foreach (var x in Steps(s.Length, 1.4f))
        {
            // The last Paint is for the chains below, which run from the seat at 0.5 up to the
            // beam.
            s.Paint(Finish.Danger).Block(x, 0.5f, 0, 0.5f, 0.04f, 0.24f).Paint(Finish.Steel);
            s.Block(x - 0.22f, 0.5f, 0, 0.02f, 1.8f, 0.02f).Block(x + 0.22f, 0.5f, 0, 0.02f, 1.8f, 0.02f);
        }
    }
}
