/*
 * Draws plants, rocks, mounds and holes into the given Sketch. Plants take their colour from
 * Leaves, Fir and WildTree share FirOf, and Pit and Pond line their hole with Hollow before
 * drawing the contents and finishing with Rim. Ground level is y = 0, so hole parts have negative
 * heights. Shapes and tones vary through s.Dice, and an extra draw alters the ones after it.
 */
using static Kestrane.Assets.Scenery.Sketch;

namespace Kestrane.Assets.Scenery;

/// <summary>Plants, rocks and holes in the ground.</summary>
static class Nature
{
    /// <summary>A fir: the one tree that is dense down to the ground, as high cover has to look.</summary>
    public static void Fir(Sketch s) => FirOf(s, radius: 0.72f, height: s.Dice.Range(3.2f, 3.8f));

    /// <summary>Any tree of the woods beyond the field.</summary>
    public static void WildTree(Sketch s, float firShare)
    {
        var size = s.Dice.Range(0.8f, 1.3f);
        // Chance compares a number from 0 up to but not including 1, so a share of 0 never gives a
        // fir and 1 always does.
        if (s.Dice.Chance(firShare))
        {
            FirOf(s, 1.3f * size, 4.6f * size);
            return;
        }
        var leaves = Leaves(s);
        s.Paint(s.Dice.Pick(Finish.Bark, Finish.Bark, Finish.Chalk))
            .Cone(0, 0, 0, 0.2f * size, 0.1f, 2.6f * size, sides: 5);
        s.Paint(leaves.Shade(1.1f)).Lump(0, 3.3f * size, 0, 1.25f * size, sides: 7);
        foreach (var turn in Steps(360, 120))
        {
            // Branches are 120 degrees apart and stray by up to 40, so two neighbours keep at
            // least 40 between them.
            using var around = s.At(0, 0, 0, yaw: turn + s.Dice.Spread(40));
            s.Weathered(leaves, 0.12f)
                .Lump(0.85f * size, s.Dice.Range(2.1f, 2.8f) * size, 0, 0.9f * size, 0.85f, sides: 5);
        }
    }

    public static void Bush(Sketch s)
    {
        var leaves = Leaves(s);
        s.Weathered(leaves.Shade(1.12f))
            .Lump(s.Dice.Spread(0.08f), s.Dice.Range(0.85f, 1.1f), s.Dice.Spread(0.08f), 0.42f, 1.25f);
        foreach (var (x, z) in Corners(0.22f, 0.22f))
            s.Weathered(leaves, 0.14f).Lump(x, s.Dice.Range(0.3f, 0.6f), z, s.Dice.Range(0.3f, 0.38f), 1.3f, sides: 5);
        foreach (var turn in Steps(360, 40))
        {
            // Turns and tilts the origin for one leaf, then restores it at the end of the pass.
            // The stray of 20 is half the spacing of 40, so leaves may meet but not change places.
            using var sprig = s.At(0, s.Dice.Range(0.5f, 1.1f), 0, turn + s.Dice.Spread(20), s.Dice.Range(15, 50));
            s.Weathered(leaves.Shade(1.3f))
                .Builder.Sheet(new(0, 0.35f, 0), new(-0.07f, 0.56f, 0), new(0, 0.74f, 0.04f), new(0.07f, 0.56f, 0));
        }
    }

    /// <summary>A shrub or a stone at the edge of the woods.</summary>
    public static void Scrub(Sketch s)
    {
        // One colour for all three lumps. Leaves draws from the dice only when stone isn't chosen,
        // so the two cases continue the sequence differently.
        var color = s.Dice.Chance(0.25f) ? Finish.Stone : Leaves(s);
        for (var i = 0; i < 3; i++)
            s.Weathered(color, 0.14f)
                .Lump(s.Dice.Spread(0.6f), 0.2f, s.Dice.Spread(0.6f), s.Dice.Range(0.3f, 0.65f), 0.9f);
    }

    public static void Boulder(Sketch s)
    {
        s.Weathered(Finish.Stone).Lump(0, 0.7f, 0, s.Breadth * 0.44f, squash: 1.7f, sides: 7);
        foreach (var (x, z) in Corners(s.Length / 2 - 0.48f, s.Breadth / 2 - 0.48f))
            s.Weathered(Finish.Stone, 0.14f).Lump(x, 0.3f, z, 0.45f, s.Dice.Range(1, 2), sides: 5);
    }

    public static void Hill(Sketch s, Color cover)
    {
        var (radius, height) = (s.Dice.Range(24, 34), s.Dice.Range(5, 11));
        // Sunk by 0.2, so the foot of the hill is buried and shows no edge.
        using var turned = s.At(0, -0.2f, 0, yaw: s.Dice.Spread(180));
        s.Weathered(cover.Shade(0.82f), 0.06f).Builder.Lathe(Vector3.Zero,
            [new(radius, 0), new(radius * 0.55f, height * 0.6f), new(radius * 0.22f, height * 0.93f), new(0, height)],
            sides: 9, Smoothing.None);
    }

    public static void Planter(Sketch s)
    {
        s.Weathered(Finish.Concrete).Block(0, 0, 0, s.Length - 0.14f, 0.65f, 0.8f)
            .Block(0, 0.65f, 0, s.Length - 0.04f, 0.15f, 0.92f);
        s.Paint(Finish.Soil).Patch(0, 0.8f, 0, s.Length - 0.28f, 0.68f);
        foreach (var x in Steps(s.Length - 0.3f, 0.34f))
        {
            // Kept in a variable because the plant and its flower must share the same z.
            var z = s.Dice.Spread(0.12f);
            s.Paint(Color.Lerp(Leaves(s), Finish.Khaki, 0.6f)).Lump(x, 0.86f, z, 0.2f, 0.8f, sides: 5);
            s.Paint(s.Dice.Pick(Finish.Danger, Finish.Chalk, Finish.Warning))
                .Cone(x, 1, z, 0.03f, 0.08f, 0.08f, sides: 5);
        }
    }

    public static void Heap(Sketch s)
    {
        // Picks one kind of ground and takes its colour from the Look, so the heap matches the
        // place.
        var spoil = s.Look.Ground[s.Dice.Pick(Surface.Gravel, Surface.Dirt)];
        s.Paint(spoil).Cone(0, 0, 0, s.Breadth * 0.45f, 0.3f, s.Breadth * 0.36f, sides: 8);
        foreach (var (x, z) in Corners(s.Length * 0.2f, s.Breadth * 0.2f))
            s.Weathered(spoil).Lump(x, 0, z, s.Breadth * 0.27f, s.Dice.Range(0.5f, 0.8f));
    }

    public static void Pit(Sketch s)
    {
        const float depth = 1.1f;
        Hollow(s, Finish.Soil, depth);
        foreach (var x in Steps(s.Length - 0.2f, 0.6f))
            s.Weathered(Finish.OldWood, 0.15f)
                .Blocks(x, -depth, s.Breadth / 2 - 0.1f, 0.22f, depth + s.Dice.Range(0.05f, 0.2f), 0.06f);
        // The pipe's underside is at -1.04, just above the floor.
        s.Paint(Finish.Rust).Roll(0, 0.2f - depth, 0.05f, 0.14f, s.Length - 0.1f);
        Rim(s, Finish.Wood.Shade(0.8f), 0.05f);
    }

    public static void Pond(Sketch s)
    {
        const float level = -0.4f;
        // Hollow wants a positive depth, hence the minus. It lays its floor 0.02 below that depth,
        // which keeps the floor beneath the water patch.
        Hollow(s, Finish.Stone, -level);
        s.Paint(s.Look.Water, gloss: 0.6f, glow: 0.1f).Patch(0, level, 0, s.Length, s.Breadth);
        foreach (var x in Steps(s.Length - 0.6f, 0.5f))
        {
            // Pale discs 0.01 to 0.03 above the surface, since at the same height they would
            // flicker with it.
            s.Paint(s.Look.Water.Shade(1.3f), glow: 0.1f)
                .Disc(x, level + s.Dice.Range(0.01f, 0.03f), s.Dice.Spread(s.Breadth / 2 - 0.4f),
                    s.Dice.Range(0.06f, 0.22f), sides: 7);
        }
        Rim(s, Finish.Stone, 0.1f);
    }

    /// <summary>
    /// Draws anew on every call. Call it once and keep the result where a plant should have one
    /// tone.
    /// </summary>
    static Color Leaves(Sketch s) => s.Dice.Vary(s.Dice.Pick<Color>(s.Look.Foliage));

    static void FirOf(Sketch s, float radius, float height)
    {
        const int tiers = 4;
        // Pulls the local foliage 65 percent towards a fixed dark green, so firs stay distinct
        // from other trees.
        var needles = Color.Lerp(Leaves(s), Color.Hex(0x2C5A40), 0.65f);
        s.Paint(Finish.Bark).Drum(0, 0, 0, radius * 0.2f, height * 0.2f, sides: 5);
        for (var tier = 0; tier < tiers; tier++)
        {
            // Tiers start at 0.1, 0.3, 0.5 and 0.7 of the height and are 0.3 tall, so they overlap
            // by 0.1 and the last ends exactly at the full height.
            using var turned = s.At(0, height * (0.1f + 0.2f * tier), 0, yaw: s.Dice.Spread(180));
            // Skirts shrink from 1 to 0.49 of the radius. Each is wider than the tip it covers,
            // and the top tier closes to a point.
            var (skirt, tip) = (radius * (1 - 0.17f * tier), tier == tiers - 1 ? 0 : radius * (0.42f - 0.1f * tier));
            s.Paint(needles.Shade(0.9f + 0.1f * tier)).Cone(0, 0, 0, skirt, tip, height * 0.3f, sides: 7);
        }
    }

    /// <summary>The walls and floor of a hole, seen from within.</summary>
    static void Hollow(Sketch s, Color lining, float depth)
    {
        var rim = Corners(s.Length / 2, s.Breadth / 2).Select(corner => new Vector3(corner.x, 0, corner.z)).ToArray();
        var down = Vector3.UnitY * -depth;
        s.Paint(lining);
        for (var i = 0; i < rim.Length; i++)
        {
            // The remainder joins the last corner to the first. Corners must come in order around
            // the edge, or the walls would cross.
            var (from, to) = (rim[i], rim[(i + 1) % rim.Length]);
            // Taking the corners as to, from, down turns the wall's face inwards, where it is
            // seen.
            s.Builder.Face(to, from, from + down, to + down);
        }
        s.Paint(lining.Shade(0.5f)).Patch(0, -depth - 0.02f, 0, s.Length, s.Breadth);
    }

    static void Rim(Sketch s, Color color, float height)
    {
        s.Paint(color).Blocks(0, -0.1f, s.Breadth / 2 - 0.06f, s.Length, height + 0.1f, 0.14f);
        // The end pieces finish 0.01 lower than the long ones, so their tops don't flicker where
        // they overlap.
        foreach (var side in Sides)
            s.Block(side * (s.Length / 2 - 0.06f), -0.1f, 0, 0.14f, height + 0.09f, s.Breadth - 0.1f);
    }
}
