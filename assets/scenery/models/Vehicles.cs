/*
 * Builds road and tracked vehicles around the middle of their plot, with the front at positive x.
 * Most measures count back from the nose, which lies just inside half the plot's length, so a body
 * stretches with its plot. Colours stay in force from one shape to the next, and Lights and Wheels
 * both change them, so whatever follows either has to paint again. Dice vary the body or its cover
 * on some models.
 */
using static Kestrane.Assets.Scenery.Sketch;

namespace Kestrane.Assets.Scenery;

/// <summary>What stands on wheels or tracks. Each faces +x.</summary>
static class Vehicles
{
    /// <summary>
    /// Truck and Bus build on this width; the other models carry their own.
    /// </summary>
    const float Width = 1.8f;

    public static void Car(Sketch s)
    {
        const float belt = 0.76f;
        const float roof = 1.16f;
        // One car in five is a wreck: rust without gloss, and dark shadow in place of glass.
        var burnt = s.Dice.Chance(0.2f);
        var (paint, nose) = (burnt ? Finish.Rust : s.Livery, s.Length / 2 - 0.1f);
        // The tail of the cabin has two shapes. With a length of 4 the nose is at 1.9 and the
        // windscreen starts at 0.8, while the rear window starts at -1.14 or, for a long cabin, at
        // -1.75.
        var (front, rear) = (nose * 0.42f, -nose * s.Dice.Pick(0.6f, 0.92f));
        // The front posts lean in by 0.35 and the rear ones by 0.25, so the middle of the roof
        // sits 0.05 further back than that of the cabin.
        s.Paint(paint, burnt ? 0 : 0.5f).Rounded(0, 0.22f, 0, nose * 2, belt - 0.22f, 1.66f, 0.1f)
            .Rounded((front + rear) / 2 - 0.05f, roof - 0.02f, 0, front - rear - 0.55f, 0.07f, 1.44f, 0.03f)
            .Block((front + rear) / 2, belt, 0, 0.1f, roof - belt, 1.44f);
        // Yields two values, -0.68 and 0.68, one for the posts on each flank.
        foreach (var z in Steps(2.72f, 1.36f))
            s.Bar(new(front, belt, z), new(front - 0.35f, roof, z), 0.08f)
                .Bar(new(rear, belt, z), new(rear + 0.25f, roof, z), 0.09f);
        (burnt ? s.Paint(Finish.Shadow) : s.Glazed())
            .Profile(1.38f, new(rear, belt), new(rear + 0.25f, roof), new(front - 0.35f, roof), new(front, belt));
        s.Paint(paint.Shade(0.85f)).Patch((nose + front) / 2, belt, 0, nose - front - 0.3f, 1.1f);
        s.Paint(Finish.Steel).Block(0, 0.24f, 0, nose * 2 + 0.14f, 0.12f, 1.56f);
        Lights(s, nose, 0.46f, 0.55f);
        s.Wheels(nose * 0.62f, 0.3f, 1.74f).Wheels(-nose * 0.6f, 0.3f, 1.74f);
    }

    public static void Truck(Sketch s)
    {
        var nose = s.Length / 2 - 0.1f;
        // The bed's rear end stays 0.05 behind the frame and its front 0.125 behind the cab at any
        // length, because bed and span change together with the nose.
        var (cab, bed, bedSpan) = (nose - 1.5f, -1.1f, s.Length - 2.5f);
        s.Paint(Finish.Iron).Block(0, 0.45f, 0, nose * 2, 0.3f, 1.2f).Block(nose - 0.03f, 0.45f, 0, 0.2f, 0.2f, Width);
        s.Paint(s.Livery, gloss: 0.3f).Rounded(cab, 0.7f, 0, 1.25f, 1.45f, Width - 0.1f, 0.12f)
            .Rounded(nose - 0.55f, 0.7f, 0, 1.1f, 0.75f, 1.25f, 0.12f)
            .Rounded(nose - 0.7f, 0.88f, 0, 1.2f, 0.16f, Width + 0.06f);
        s.Glazed().Panels(cab, 1.5f, 0.8f, 0.45f, Width - 0.1f).Block(cab + 0.6f, 1.52f, 0, 0.08f, 0.45f, 1.36f);
        s.Paint(Finish.Shadow).Block(nose, 0.82f, 0, 0.04f, 0.45f, 0.75f);
        s.Lit(Finish.Chalk).Blocks(nose - 0.15f, 1.04f, 0.76f, 0.14f, 0.18f, 0.2f);
        s.Weathered(Finish.OldWood).Block(bed, 0.9f, 0, bedSpan, 0.55f, Width + 0.06f);
        var canvas = s.Dice.Pick(Finish.Khaki, Finish.Burlap, Finish.Zinc);
        Tilt(s.Paint(canvas), bed, bedSpan - 0.06f, 0.88f);
        foreach (var x in Ticks(bedSpan - 0.1f, 0.85f))
        {
            // The hoops use a half width of 0.91 against the canvas's 0.88, so they stand out from
            // it by 0.03.
            Tilt(s.Paint(canvas.Shade(0.85f)), bed + x, 0.08f, 0.91f);
            s.Paint(Finish.Iron).Panels(bed + x, 0.9f, 0.07f, 0.55f, Width + 0.06f);
        }
        // The front axle has single narrow wheels, and the two rear axles, 0.95 apart, have wheels
        // 0.4 wide.
        s.Wheels(nose - 0.75f, 0.44f, 1.9f).Wheels(0.7f - nose, 0.44f, 1.9f, 0.4f)
            .Wheels(1.65f - nose, 0.44f, 1.9f, 0.4f);
    }

    public static void Bus(Sketch s)
    {
        var span = s.Length - 0.16f;
        s.Paint(s.Livery, gloss: 0.4f).Rounded(0, 0.3f, 0, span, 1.1f, Width + 0.06f, 0.1f);
        s.Paint(Finish.Chalk, gloss: 0.4f).Rounded(0, 1.15f, 0, span - 0.04f, 1.25f, Width, 0.2f);
        // Glass stays in force for the side windows in the next loop.
        s.Glazed().EndPanels(0, 1.45f, 1.36f, 0.68f, span - 0.04f);
        foreach (var x in Steps(span - 0.6f, 0.9f))
            s.Panels(x, 1.5f, 0.74f, 0.6f, Width);
        foreach (var x in Steps(span - 1, 2))
            s.Paint(Finish.Zinc).Rounded(x, 2.38f, 0, 0.8f, 0.1f, 0.7f, 0.04f);
        s.Paint(s.Livery).Blocks(0, 2.39f, 0.58f, span - 0.6f, 0.03f, 0.12f);
        // The stripe lies on the lower body, which is 0.06 wider than the upper one, and so needs
        // the greater depth.
        s.Paint(Finish.Chalk).Panels(0, 0.9f, span - 0.3f, 0.1f, Width + 0.06f);
        s.Paint(Finish.Iron).Block(0, 0.3f, 0, span + 0.14f, 0.18f, Width - 0.1f);
        Lights(s, span / 2, 0.7f, 0.6f);
        s.Wheels(span * 0.3f, 0.42f, 1.94f).Wheels(-span * 0.28f, 0.42f, 1.94f);
    }

    /// <summary>
    /// The sizes are fixed and ignore the plot's length: the tractor is always about 2.8 long.
    /// </summary>
    public static void Tractor(Sketch s)
    {
        const float cab = -0.6f;
        s.Paint(Finish.Iron).Block(0.1f, 0.4f, 0, 2.5f, 0.5f, 0.7f).Drum(0.75f, 1.4f, 0.25f, 0.06f, 0.95f, sides: 6)
            .Panels(0.7f, 1, 0.9f, 0.3f, 0.85f).Block(1.4f, 0.95f, 0, 0.04f, 0.4f, 0.55f);
        s.Paint(s.Livery, gloss: 0.4f).Rounded(0.65f, 0.8f, 0, 1.5f, 0.72f, 0.85f, 0.1f)
            .Block(cab, 0.8f, 0, 1.2f, 0.7f, 1.1f).Blocks(cab - 0.1f, 1.42f, 0.74f, 1.25f, 0.07f, 0.44f);
        foreach (var (x, z) in Corners(0.55f, 0.5f))
            s.Block(cab + x, 1.5f, z, 0.1f, 0.7f, 0.1f);
        // The glass is a little smaller than the outline of the four posts, which therefore stay
        // visible at its corners.
        s.Glazed().Block(cab, 1.5f, 0, 1.12f, 0.7f, 1.02f);
        s.Paint(Finish.Chalk).Rounded(cab, 2.18f, 0, 1.36f, 0.16f, 1.26f);
        s.Wheels(cab - 0.12f, 0.7f, 1.92f, 0.42f).Wheels(0.98f, 0.42f, 1.6f);
    }

    public static void Armour(Sketch s)
    {
        var (nose, hull) = (s.Length / 2 - 0.05f, s.Dice.Vary(Finish.Khaki));
        // The outline runs from the bottom at the rear, over the flat deck at 1.62, to the bottom
        // at the front. The turret and hatches below rely on that deck height.
        s.Paint(hull).Profile(1.7f, new(0.3f - nose, 0.4f), new(-nose, 1.1f), new(0.3f - nose, 1.62f),
            new(nose - 1.3f, 1.62f), new(nose, 1.05f), new(nose - 0.5f, 0.4f));
        s.Blocks(-0.1f, 1, 0.88f, s.Length - 0.7f, 0.07f, 0.2f).Streaks(hull, s.Length - 2, 1.6f, 1.7f);
        // The turret is 0.52 high and ends at 2.14, where the hatch on it starts.
        s.Paint(hull.Shade(1.12f)).Cone(0.2f, 1.62f, 0, 0.68f, 0.48f, 0.52f, sides: 8);
        s.Paint(hull.Shade(0.75f)).Drum(0.1f, 2.14f, 0.1f, 0.24f, 0.06f).Blocks(-1, 1.62f, 0.4f, 0.6f, 0.06f, 0.55f);
        // The gun ends 0.3 to the side and 0.1 lower than it starts, so it hangs slightly askew.
        s.Paint(Finish.Iron).Bar(new(0.7f, 1.9f, 0), new(nose - 0.1f, 1.8f, 0.3f), 0.1f)
            .Patch(0.7f - nose, 1.62f, 0, 0.5f, 1.2f).Block(-0.4f, 1.6f, -0.7f, 0.02f, 1.3f, 0.02f);
        // The number of wheel pairs follows the length: 6 gives 5.2 / 1.05, which rounds to five.
        foreach (var x in Steps(s.Length - 0.8f, 1.05f))
            s.Wheels(x - 0.05f, 0.46f, 1.94f, 0.34f);
    }

    /// <summary>
    /// The canvas starts at 1.45, the top edge of the truck's bed. Half widens the cover and also
    /// raises its crown, so a slightly larger value wraps round a smaller one.
    /// </summary>
    static void Tilt(Sketch s, float x, float span, float half) =>
        s.Section(x, span, new(-half, 1.45f), new(-half, 1.3f + half), new(-0.55f, 1.56f + half),
            new(0.55f, 1.56f + half), new(half, 1.3f + half), new(half, 1.45f));

    /// <summary>
    /// The tail lights go to -nose, so the body must reach equally far both ways from the origin.
    /// The z value serves twice, as the width of the grille and as the distance of the lamps from
    /// the middle.
    /// </summary>
    static void Lights(Sketch s, float nose, float y, float z)
    {
        s.Paint(Finish.Shadow).Block(nose, y, 0, 0.03f, 0.16f, z);
        s.Paint(Finish.Chalk, gloss: 0.6f).Blocks(nose, y, z, 0.05f, 0.16f, 0.26f);
        s.Paint(Finish.Danger).Blocks(-nose, y, z, 0.05f, 0.14f, 0.28f);
    }
}
