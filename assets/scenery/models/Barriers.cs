/*
 * Builds the models of walls, fences and wreckage, one method to a model. Each draws into the
 * Sketch it is given, with x along the prop, y up and z through its depth, measured from the
 * middle. The sketch carries the state: its paint lasts until the next Paint or Weathered, its
 * dice supply the variation, and At shifts the drawing space until it is disposed.
 */
using static Kestrane.Assets.Scenery.Sketch;

namespace Kestrane.Assets.Scenery;

/// <summary>What was put up to keep people out, and what has fallen down.</summary>
static class Barriers
{
    public static void Sandbags(Sketch s)
    {
        foreach (var tier in Enumerable.Range(0, 4))
        {
            // Odd tiers are 0.5 shorter, which is half a bag at each end, so their bags straddle
            // the joints of the tier below.
            var span = s.Length - 0.04f - tier % 2 * 0.5f;
            foreach (var x in Steps(span, 0.5f))
            {
                // Disposed at the end of each turn of the loop, so the shifts don't add up. Tiers
                // rise by 0.235 while a bag is 0.27 high, so each one sinks a little into the
                // last.
                using var laid = s.At(x, tier * 0.235f, s.Dice.Spread(0.03f), yaw: s.Dice.Spread(6));
                s.Weathered(Finish.Burlap, 0.11f).Rounded(0, 0, 0, 0.5f, 0.27f, 0.86f - tier * 0.11f, 0.09f);
            }
        }
    }

    public static void Barrier(Sketch s)
    {
        // Picked once, so all the segments of one barrier match.
        var stripe = s.Dice.Pick(Finish.Danger, Finish.Warning);
        foreach (var x in Steps(s.Length, 1))
        {
            // The outline is given as depth and height, from one foot over the top to the other.
            // At 0.95 long, the segments leave narrow gaps between them.
            s.Weathered(Finish.Concrete.Shade(1.08f), 0.05f).Section(x, 0.95f, new(-0.42f, 0), new(-0.42f, 0.2f),
                new(-0.19f, 0.48f), new(-0.19f, 0.94f), new(-0.14f, 1), new(0.14f, 1), new(0.19f, 0.94f),
                new(0.19f, 0.48f), new(0.42f, 0.2f), new(0.42f, 0));
            // These sizes follow the outline: 0.38 is the depth between its upright faces, and
            // 0.28 the width of its flat top.
            s.Paint(stripe).Panels(x, 0.58f, 0.5f, 0.3f, 0.38f).Patch(x, 1, 0, 0.5f, 0.28f);
        }
    }

    public static void Paling(Sketch s)
    {
        var boards = Color.Lerp(s.Livery, Finish.Chalk, 0.35f);
        s.Paint(Finish.Stone).Block(0, 0, 0, s.Length, 0.22f, 0.5f);
        s.Paint(Finish.OldWood).Block(0, 0.7f, 0, s.Length - 0.1f, 0.08f, 0.14f);
        foreach (var x in Ticks(s.Length - 0.3f, 1.5f))
            s.Weathered(Finish.Brick).Block(x, 0, 0, 0.3f, 1.02f, 0.4f)
                .Paint(Finish.Concrete).Block(x, 1.02f, 0, 0.3f, 0.06f, 0.48f);
        // Boards stand on the footing at 0.22 and end between 0.92 and 1, below the brick posts'
        // 1.02. The gaps of 0.04 let the rail show through.
        foreach (var x in Steps(s.Length - 0.4f, 0.18f))
            s.Weathered(boards).Block(x, 0.22f, 0, 0.14f, s.Dice.Range(0.7f, 0.78f), 0.06f);
    }

    public static void Fence(Sketch s)
    {
        const float top = 2.2f;
        const float depth = 0.26f;
        foreach (var x in Steps(s.Length, 1))
        {
            var slab = s.Dice.Vary(Finish.Concrete, 0.05f);
            s.Paint(slab).Block(x, 0, 0, 1, top, depth).Paint(slab.Shade(0.84f));
            foreach (var (dx, y) in Corners(0.22f, 0.4f))
                s.Panels(x + dx, 1.05f + y, 0.32f, 0.55f, depth);
        }
        s.Paint(Finish.Stone).Block(0, 0, 0, s.Length, 0.3f, 0.8f);
        // Shortening the run by 0.36 keeps the end posts, 0.34 wide, within the prop's length.
        foreach (var x in Ticks(s.Length - 0.36f, 2))
        {
            s.Paint(Finish.Concrete.Shade(0.9f)).Block(x, 0, 0, 0.34f, top + 0.12f, 0.55f);
            s.Paint(Finish.Iron).Block(x, top, 0, 0.04f, 0.5f, 0.04f);
        }
        // The wires take the iron paint left by the last stake, and their heights, 2.48 and 2.65,
        // lie between the post's top at 2.32 and the stake's at 2.7.
        s.Block(0, top + 0.28f, 0, s.Length - 0.3f, 0.02f, 0.02f)
            .Block(0, top + 0.45f, 0, s.Length - 0.3f, 0.02f, 0.02f);
    }

    public static void Ruin(Sketch s)
    {
        const float depth = 0.74f;
        foreach (var x in Steps(s.Length, 0.5f))
        {
            // A new height for each slice makes the ragged top. Plaster ends at 1.8 at most and
            // brick starts at 1.9 at least, so some bare brick always shows.
            var (top, plaster) = (s.Dice.Range(1.9f, 2.7f), s.Dice.Range(0.7f, 1.8f));
            s.Weathered(Finish.Brick.Shade(0.9f), 0.07f).Block(x, 0, 0, 0.5f, top, depth);
            s.Weathered(Finish.Brick, 0.15f)
                .Block(x + s.Dice.Spread(0.08f), top, s.Dice.Spread(0.15f), 0.3f, 0.13f, 0.4f)
                .Panels(x, top - 0.3f, 0.3f, 0.11f, depth);
            // Each coat is slightly longer and deeper than the one beneath, since faces in the
            // same plane would flicker.
            s.Weathered(Finish.Concrete, 0.04f).Block(x, 0, 0, 0.505f, plaster, depth + 0.06f);
            s.Weathered(s.Look.Foliage[0], 0.15f).Block(x, 0, 0, 0.51f, s.Dice.Range(0.1f, 0.45f), depth + 0.1f);
        }
    }

    public static void Rubble(Sketch s)
    {
        s.Weathered(Finish.Stone).Lump(0, 0.25f, 0, 0.46f, squash: 1.3f);
        foreach (var (x, z) in Corners(0.24f, 0.24f))
        {
            using var fallen = s.At(x, s.Dice.Range(0.05f, 0.5f), z, s.Dice.Spread(90), s.Dice.Spread(20));
            s.Weathered(s.Dice.Pick(Finish.Brick, Finish.Concrete), 0.12f).Block(0, -0.1f, 0, 0.38f, 0.36f, 0.28f);
        }
        // The rusty bars are 0.92 long against the slab's 0.7, so they stick out 0.11 at each end.
        using (s.At(0, 0.74f, 0, s.Dice.Spread(90), pitch: 18))
            s.Weathered(Finish.Concrete).Block(0, 0, 0, 0.7f, 0.14f, 0.6f)
                .Paint(Finish.Rust).Blocks(0, 0.06f, 0.15f, 0.92f, 0.025f, 0.025f);
    }

    public static void Scaffold(Sketch s)
    {
        // The steel set at the end of this line also colours the poles and braces below.
        s.Weathered(Finish.Brick).Block(0, 0, 0, s.Length - 0.1f, 2.05f, 0.4f).Paint(Finish.Steel);
        foreach (var x in Ticks(s.Length - 0.1f, 1.3f))
            s.Blocks(x, 0, 0.45f, 0.06f, 3, 0.06f);
        foreach (var (x, z) in Steps(s.Length - 0.1f, 1.3f).SelectMany(x => Steps(1.8f, 0.9f).Select(z => (x, z))))
            s.Bar(new(x - 0.5f, 0.2f, z), new(x + 0.5f, 2, z), 0.04f);
        s.Paint(Finish.Warning).Blocks(0, 2.9f, 0.45f, s.Length, 0.05f, 0.05f)
            .Blocks(0, 1, 0.45f, s.Length, 0.05f, 0.05f);
        // The planks lie at 2.1, just above the wall's top at 2.05, and their lengths vary so that
        // the ends look uneven.
        foreach (var z in Steps(0.87f, 0.29f))
            s.Weathered(Finish.Wood).Block(0, 2.1f, z, s.Length - s.Dice.Range(0, 0.3f), 0.05f, 0.26f);
    }

    public static void Pillar(Sketch s)
    {
        s.Paint(Finish.Stone).Block(0, 0, 0, 0.98f, 0.25f, 0.98f);
        s.Weathered(Finish.Concrete).Rounded(0, 0, 0, 0.78f, 2.7f, 0.78f, 0.05f);
        // At 0.8 wide, the bands stand 0.01 proud of the column on each side, which keeps them
        // visible.
        s.Paint(Finish.Warning).Block(0, 0.7f, 0, 0.8f, 0.2f, 0.8f)
            .Paint(Finish.Iron).Block(0, 0.9f, 0, 0.8f, 0.2f, 0.8f);
        // The bars start at the column's top, 2.7, and end at uneven heights, each leaning a
        // little along x.
        foreach (var (x, z) in Corners(0.24f, 0.24f))
            s.Paint(Finish.Rust).Bar(new(x, 2.7f, z), new(x + s.Dice.Spread(0.08f), s.Dice.Range(3, 3.3f), z), 0.035f);
    }
}
