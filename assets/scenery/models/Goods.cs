/*
 * Draws freight and stores, each model into the Sketch it is given. Container and Stack share
 * ContainerOf, Crate and CrateStack share CrateOf, and Logs takes its positions from Pile; the
 * other models are drawn in place. A using on s.At moves the origin for the shapes that follow and
 * puts it back when the scope ends, so models are written around zero. Dice draws happen in
 * drawing order, and reordering them changes the look.
 */
using static Kestrane.Assets.Scenery.Sketch;

namespace Kestrane.Assets.Scenery;

/// <summary>Freight and stores: whatever has been put down and could be picked up again.</summary>
static class Goods
{
    /// <summary>
    /// Serves as both the height of a container and the step between tiers in Stack, so that piled
    /// containers meet.
    /// </summary>
    const float ContainerHeight = 2.3f;

    public static void Container(Sketch s) => ContainerOf(s, s.Livery, s.Length - 0.08f, s.Breadth - 0.1f);

    /// <summary>Containers side by side, piled to uneven heights.</summary>
    public static void Stack(Sketch s)
    {
        foreach (var x in Steps(s.Length, 6))
        {
            // Tiers is asked once for each z, so neighbouring piles get their own height.
            // SelectMany is lazy: the next pile's height is drawn only after the previous pile's
            // containers.
            foreach (var (z, tier) in Steps(s.Breadth, 2).SelectMany(z => Tiers(s).Select(tier => (z, tier))))
            {
                using (s.At(x + s.Dice.Spread(0.1f), tier * ContainerHeight, z))
                    ContainerOf(s, s.Dice.Pick<Color>(s.Look.Paints).Shade(0.85f), 5.7f, 1.9f);
            }
        }
    }

    public static void Crate(Sketch s) => CrateOf(s, 0, s.Dice.Range(0.8f, 0.86f), 0.95f);

    public static void CrateStack(Sketch s)
    {
        CrateOf(s, 0, 0.9f, 1.1f);
        // Starts at 1.1, the height of the crate below, and is a little smaller.
        CrateOf(s, 1.1f, 0.82f, 1);
    }

    public static void Barrels(Sketch s)
    {
        const float radius = 0.235f;
        // Centres 0.49 apart leave 0.02 between barrels of radius 0.235. In one case of three the
        // first barrel is left out.
        foreach (var (x, z) in Corners(0.245f, 0.245f).Skip(s.Dice.Pick(0, 0, 1)))
        {
            var paint = s.Dice.Vary(s.Dice.Pick(s.Livery, s.Livery, s.Livery, Finish.Rust), 0.12f);
            var height = s.Dice.Range(0.88f, 0.98f);
            s.Paint(paint, gloss: 0.3f).Drum(x, 0, z, radius, height, sides: 9);
            // This darker paint also colours the two hoops below, which stand 0.012 out from the
            // barrel.
            s.Paint(paint.Shade(0.7f)).Disc(x, height, z, radius - 0.035f, sides: 9);
            s.Drum(x, 0.28f, z, radius + 0.012f, 0.04f, sides: 9).Drum(x, 0.6f, z, radius + 0.012f, 0.04f, sides: 9);
            s.Paint(Finish.Zinc).Disc(x + 0.1f, height + 0.01f, z, 0.04f, sides: 5);
        }
    }

    public static void Tyres(Sketch s)
    {
        foreach (var tier in Enumerable.Range(0, 4))
        {
            var centre = new Vector3(s.Dice.Spread(0.05f), 0.13f + tier * 0.24f, s.Dice.Spread(0.05f));
            s.Weathered(s.Dice.Pick(Finish.Iron, Finish.Iron, Finish.Iron, Finish.Chalk), 0.15f);
            s.Builder.Torus(centre, 0.31f, 0.28f, sides: 10, tubeSides: 5);
        }
    }

    public static void Bricks(Sketch s)
    {
        var brick = s.Dice.Pick(Finish.Brick, Finish.Brick, Finish.Chalk.Shade(0.88f));
        s.Paint(Finish.Wood).Block(0, 0, 0, 0.96f, 0.12f, 0.96f);
        foreach (var tier in Enumerable.Range(0, 4))
        {
            // A quarter turn per tier crosses the courses. The step of 0.21 over bricks 0.2 high
            // leaves a thin joint.
            using var turned = s.At(0, 0.12f + tier * 0.21f, 0, yaw: tier * 90);
            // Integer division: tier / 3 is 0 for tiers 0 to 2 and 1 for tier 3, so only the top
            // course lacks its first row.
            foreach (var z in Steps(0.87f, 0.29f).Skip(tier / 3))
                s.Weathered(brick, 0.13f).Block(0, 0, z, 0.85f, 0.2f, 0.27f);
        }
    }

    public static void Reel(Sketch s)
    {
        using var turned = s.At(0, 0, 0, yaw: s.Dice.Pick(0, 90) + s.Dice.Spread(8));
        // The winding ends at 0.35 on either side, inside the flanges, which span 0.32 to 0.4. The
        // centre height equals the flange radius, so the reel rests on the ground.
        s.Paint(Finish.Rubber, gloss: 0.3f).Axle(0, 0.48f, 0, 0.36f, 0.7f).Axle(0, 0.48f, 0, 0.09f, 0.84f, sides: 6);
        foreach (var side in Sides)
            s.Weathered(Finish.Wood).Axle(0, 0.48f, side * 0.36f, 0.48f, 0.08f, sides: 12);
    }

    public static void Hay(Sketch s)
    {
        foreach (var (tier, side) in Enumerable.Range(0, 2).SelectMany(tier => Sides.Select(side => (tier, side))))
        {
            // The upper pair lies across the lower one. The turn is drawn for each bale, so the
            // two of a tier are slightly out of line.
            using var turned = s.At(0, tier * 0.48f, 0, yaw: tier * 90 + s.Dice.Spread(4));
            s.Weathered(Finish.Straw, 0.1f).Rounded(0, 0, side * 0.235f, 0.92f, 0.49f, 0.46f);
            s.Paint(Finish.OldWood);
            // The twine is a thin hoop 0.005 outside the bale, just enough to be seen.
            foreach (var x in Steps(0.9f, 0.45f))
                s.Block(x, 0.05f, side * 0.235f, 0.025f, 0.445f, 0.47f);
        }
    }

    public static void Logs(Sketch s)
    {
        foreach (var (y, z) in Pile(0.16f, rows: 3))
        {
            var (x, span) = (s.Dice.Spread(0.08f), s.Length - 0.22f);
            s.Weathered(Finish.Bark.Shade(1.25f), 0.15f).Roll(x, y, z, 0.17f, span, sides: 7);
            // The core is thinner but 0.03 longer than the bark, so pale wood shows at both ends.
            s.Weathered(Finish.Wood.Shade(1.15f)).Roll(x, y, z, 0.135f, span + 0.03f, sides: 7);
        }
        foreach (var (x, z) in Corners(s.Length / 2 - 0.5f, 0.47f))
            s.Paint(Finish.OldWood).Block(x, 0, z, 0.08f, 1, 0.06f);
    }

    public static void Pipes(Sketch s)
    {
        (float, float, Color)[] runs =
            [(0.36f, -0.22f, Finish.Zinc), (0.36f, 0.22f, Finish.Steel), (0.76f, 0, s.Livery)];
        // The third pipe lies in the groove of the two below. Its centre is 0.457 from theirs,
        // more than two radii of 0.2, so the pipes don't cut into each other.
        foreach (var (y, z, paint) in runs)
        {
            s.Paint(paint, gloss: 0.4f).Roll(0, y, z, 0.2f, s.Length - 0.06f).Paint(paint.Shade(0.7f));
            foreach (var x in Ticks(s.Length - 0.1f, 2))
                s.Roll(x, y, z, 0.245f, 0.08f);
        }
        foreach (var x in Steps(s.Length, 2))
            s.Paint(Finish.Concrete).Block(x, 0, 0, 0.3f, 0.5f, 0.96f);
        // The stem starts inside the top pipe, which ends at 0.96, and the wheel sits on the
        // stem's end.
        s.Paint(Finish.Danger).Drum(0.4f, 0.9f, 0, 0.04f, 0.18f, sides: 5).Drum(0.4f, 1.06f, 0, 0.16f, 0.03f, sides: 8);
    }

    public static void Shelves(Sketch s)
    {
        s.Paint(Finish.Steel);
        foreach (var x in Ticks(s.Length - 0.1f, 1))
            s.Blocks(x, 0, 0.42f, 0.06f, 2.2f, 0.06f);
        // Boards are 0.7 apart. Board and tallest goods take 0.07 + 0.62 = 0.69, so goods never
        // reach the board above.
        foreach (var y in new[] { 0.1f, 0.8f, 1.5f })
        {
            s.Paint(s.Livery).Block(0, y, 0, s.Length - 0.08f, 0.07f, 0.88f);
            foreach (var x in Steps(s.Length - 0.14f, 0.48f))
            {
                s.Weathered(s.Dice.Pick(Finish.Wood, Finish.Burlap, Finish.Khaki))
                    .Block(x, y + 0.07f, 0, 0.4f, s.Dice.Range(0.42f, 0.62f), s.Dice.Range(0.6f, 0.8f));
            }
        }
    }

    /// <summary>
    /// Gives one tier in a quarter of cases, two in half and three in a quarter.
    /// </summary>
    static IEnumerable<int> Tiers(Sketch s) => Enumerable.Range(0, s.Dice.Pick(1, 2, 2, 3));

    /// <summary>
    /// For radius 0.16 and three rows, the rows are 0.96, 0.64 and 0.32 wide, room for three, two
    /// and one, at heights 0.176, 0.48 and 0.784.
    /// </summary>
    static IEnumerable<(float y, float z)> Pile(float radius, int rows) =>
        Enumerable.Range(0, rows).SelectMany(row =>
            Steps((rows - row) * 2 * radius, 2 * radius).Select(z => (radius * (1.1f + row * 1.9f), z)));

    static void CrateOf(Sketch s, float y, float size, float height)
    {
        var wood = s.Dice.Vary(s.Dice.Pick(Finish.Wood, Finish.Wood, Finish.Khaki.Shade(1.15f)), 0.1f);
        var (edge, inner) = (size / 2 - 0.04f, size - 0.06f);
        using var turned = s.At(0, y, 0, yaw: s.Dice.Pick(0, 90) + s.Dice.Spread(6));
        // The plank width assumes that four fit. That holds for the sizes used, 0.8 to 0.9, whose
        // inner width is 0.74 to 0.84; a much larger crate would need another divisor.
        foreach (var z in Steps(inner, 0.2f))
            s.Weathered(wood, 0.07f).Block(0, 0, z, inner, height - 0.02f, inner / 4 - 0.012f);
        s.Paint(wood.Shade(0.74f)).Block(0, 0, 0, size, 0.1f, size).Blocks(0, height - 0.1f, edge, size, 0.1f, 0.09f);
        foreach (var side in Sides)
        {
            s.Blocks(side * edge, 0, edge, 0.1f, height - 0.01f, 0.1f)
                .Block(side * edge, height - 0.11f, 0, 0.09f, 0.1f, inner);
            s.Bar(new(-edge, 0.1f, side * edge), new(edge, height - 0.1f, side * edge), 0.075f);
        }
    }

    static void ContainerOf(Sketch s, Color paint, float length, float width)
    {
        const float top = ContainerHeight;
        var (skin, frame) = (width - 0.12f, paint.Shade(0.72f));
        s.Paint(paint.Shade(0.88f)).Block(0, 0, 0, length - 0.08f, top - 0.06f, skin);
        // Ribs 0.19 wide at a spacing of 0.36 let the darker box show between them, which reads as
        // corrugated sheet.
        foreach (var x in Steps(length - 0.3f, 0.36f))
            s.Weathered(paint, 0.04f).Block(x, 0.1f, 0, 0.19f, top - 0.13f, skin + 0.07f);
        s.Paint(frame).Block(0, 0, 0, length, 0.14f, width)
            .Blocks(0, top - 0.12f, width / 2 - 0.06f, length, 0.12f, 0.12f);
        foreach (var side in Sides)
        {
            var end = side * (length / 2 - 0.07f);
            // Posts end 0.01 above the container, so a container on top covers their ends.
            s.Paint(frame).Blocks(end, 0, width / 2 - 0.06f, 0.16f, top + 0.01f, 0.15f)
                .Block(end, top - 0.13f, 0, 0.14f, 0.12f, skin);
            s.Paint(Finish.Zinc).EndPanels(side * 0.15f, 0.15f, 0.04f, top - 0.3f, length - 0.08f)
                .EndPanels(side * 0.55f, 0.15f, 0.04f, top - 0.3f, length - 0.08f);
        }
        s.Paint(Finish.Chalk).Panels(length * 0.22f, 1.4f, 1.3f, 0.42f, skin + 0.07f);
        // The stripe lies 0.015 in front of the plate, which is level with the ribs.
        s.Paint(frame).Panels(length * 0.22f, 1.54f, 1, 0.14f, skin + 0.1f);
    }
}
