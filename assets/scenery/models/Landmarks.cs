/*
 * Draws the large background buildings and structures. House, Hall and Highrise raise their walls
 * with Storeys and then put a roof on with Roofs.Over, whose height must match the walls' top.
 * Tower, Mast and Crane use Lattice for their braced frames, and the rest stack simple solids
 * whose heights add up by hand, so a change to one part has to be carried on to those above it.
 */
using static Kestrane.Assets.Scenery.Sketch;

namespace Kestrane.Assets.Scenery;

/// <summary>The large things beyond the field that tell where the battle is.</summary>
static class Landmarks
{
    /// <summary>
    /// Height of one floor. Walls start at 0.3, so they end at 0.3 + count * Storey, the height the
    /// roofs are given.
    /// </summary>
    const float Storey = 2.6f;

    public static void House(Sketch s)
    {
        // Drawn once and used for both walls and roof, so that the two match.
        var style = s.Dice.Pick(BuildingStyle.Plaster, BuildingStyle.Timber);
        Storeys(s, Walls.Facing(style, s.Look), count: 1);
        Roofs.Over(s, style, Storey + 0.3f);
    }

    public static void Hall(Sketch s)
    {
        Storeys(s, Finish.Brick, count: 2);
        Roofs.Over(s, BuildingStyle.Brick, 2 * Storey + 0.3f);
    }

    public static void Highrise(Sketch s)
    {
        const int floors = 9;
        Storeys(s, s.Dice.Vary(Finish.Chalk.Shade(0.88f)), floors);
        Roofs.Over(s, BuildingStyle.Panel, floors * Storey + 0.3f);
        foreach (var x in Steps(s.Length, 7))
        {
            s.Paint(Finish.Rust).Panels(x, 0, 1.2f, 2.2f, s.Breadth + 0.1f);
            // Starts at 1 because the entrance takes the ground floor. One block runs through the
            // building and sticks out 0.8 beyond the footprint on both sides as balconies.
            for (var floor = 1; floor < floors; floor++)
                s.Weathered(s.Livery, 0.15f).Block(x, floor * Storey, 0, 2.8f, 1.1f, s.Breadth + 1.6f);
        }
    }

    /// <summary>The bare slabs and columns of an unfinished house.</summary>
    public static void Frame(Sketch s)
    {
        for (var floor = 0; floor < 4; floor++)
        {
            s.Weathered(Finish.Concrete).Block(0, (floor + 1) * Storey, 0, s.Length, 0.25f, s.Breadth);
            // Columns are 0.9 longer than a storey and pass through the slab above; over the last
            // slab they remain as stumps.
            foreach (var x in Ticks(s.Length - 0.6f, 4))
                s.Blocks(x, floor * Storey + 0.25f, s.Breadth / 2 - 0.3f, 0.5f, Storey + 0.9f, 0.5f);
            // The brickwork thins out upwards: 0.9, 0.68, 0.46 and 0.24 of the length. The formula
            // turns negative at a sixth floor.
            s.Paint(Finish.Brick)
                .Block(0, floor * Storey, 0, s.Length * (0.9f - floor * 0.22f), Storey, s.Breadth - 1.2f);
        }
    }

    public static void Chimney(Sketch s)
    {
        const int bands = 8;
        const float band = 2.4f;
        var radius = s.Breadth * 0.36f;
        s.Paint(Finish.Stone).Rounded(0, 0, 0, s.Length * 0.85f, 1.6f, s.Breadth * 0.85f, 0.15f);
        for (var i = 0; i < bands; i++)
        {
            // The lower four bands are brick, the upper four alternate chalk and red. Each band's
            // head, 0.95 - 0.05 * i, equals the next one's foot, so the taper has no steps.
            s.Weathered(i < bands / 2 ? Finish.Brick : i % 2 == 0 ? Finish.Chalk : Finish.Danger)
                .Cone(0, i * band, 0, radius * (1 - 0.05f * i), radius * (0.95f - 0.05f * i), band, sides: 12);
        }
        s.Paint(Finish.Shadow).Disc(0, bands * band, 0, radius * 0.45f);
    }

    public static void Cooler(Sketch s)
    {
        var r = s.Breadth / 2;
        s.Paint(Finish.Concrete).Builder.Lathe(Vector3.Zero,
            [new(r, 0), new(r * 0.76f, r * 0.7f), new(r * 0.6f, r * 1.5f), new(r * 0.58f, r * 1.9f),
                new(r * 0.63f, r * 2.3f)], 20);
        // At 2.1 r the shell measures 0.605 r, halfway between its last two points, so the band
        // stands 0.007 r out at both edges.
        s.Paint(Finish.Danger).Cone(0, r * 2.1f, 0, r * 0.612f, r * 0.637f, r * 0.2f, 20);
        s.Paint(Finish.Shadow).Disc(0, r * 2.3f, 0, r * 0.57f, 20);
    }

    public static void Column(Sketch s)
    {
        var (radius, top) = (s.Breadth * 0.3f, s.Dice.Range(9, 13));
        s.Paint(Finish.Zinc, gloss: 0.4f).Drum(0, 0, 0, radius, top, 12).Cone(0, top, 0, radius, 0.2f, 0.6f, 12);
        s.Paint(s.Livery).Drum(radius + 0.2f, 0, 0, 0.14f, top - 1, sides: 6);
        // Steps is centred on zero, hence the added top / 2. A top of 9 with steps of 3 puts the
        // platforms at 2.5, 5.5 and 8.5.
        foreach (var y in Steps(top, 3))
            s.Paint(Finish.Warning).Drum(0, top / 2 + y + 1, 0, radius + 0.5f, 0.14f, 12);
    }

    public static void Silo(Sketch s)
    {
        var radius = s.Breadth / 2 - 0.1f;
        // Six rings of 1.2 end at 7.2, where the roof starts and the ladder stops. Painting them
        // one by one keeps the seams visible.
        for (var ring = 0; ring < 6; ring++)
            s.Weathered(Finish.Zinc, 0.07f).Drum(0, ring * 1.2f, 0, radius, 1.2f, 16);
        s.Paint(s.Livery).Cone(0, 7.2f, 0, radius + 0.15f, 0.3f, 1.3f, 16)
            .Paint(Finish.Iron).Ladder(0, 0, -radius - 0.05f, 7.2f);
    }

    public static void WaterTower(Sketch s)
    {
        var radius = s.Breadth / 2;
        s.Paint(Finish.Brick).Cone(0, 0, 0, radius * 0.75f, radius * 0.6f, 5.5f, 8)
            .Cone(0, 5.5f, 0, radius * 0.6f, radius, 0.7f, 8);
        s.Paint(Finish.OldWood).Drum(0, 6.2f, 0, radius, 2.2f, 8)
            .Paint(s.Livery).Cone(0, 8.4f, 0, radius + 0.3f, 0, 1.4f, 8);
    }

    /// <summary>A watchtower.</summary>
    public static void Tower(Sketch s)
    {
        const float deck = 4.2f;
        Lattice(s.Paint(Finish.OldWood), 1.2f, 0.9f, deck, 0.14f);
        s.Paint(Finish.Khaki).Block(0, deck, 0, 2.3f, 1, 2.3f).Lit(Finish.Glass).Block(0, deck + 1, 0, 2, 0.8f, 2);
        // The half quarter-turn lines the four-sided roof up with the cabin. A radius of 2 puts
        // its sides 1.41 out, over the deck's 1.15.
        using (s.At(0, deck + 1.8f, 0, yaw: 45))
            s.Paint(s.Livery).Cone(0, 0, 0, 2, 0, 0.8f, sides: 4);
    }

    public static void Mast(Sketch s)
    {
        Lattice(s.Paint(Finish.Danger), 1.2f, 0.15f, 14, 0.1f);
        s.Paint(Finish.Chalk).Axle(0.4f, 10, 0, 0.6f, 0.5f).Drum(0, 14, 0, 0.05f, 2.5f, sides: 5);
    }

    public static void Dish(Sketch s)
    {
        var r = s.Breadth / 2;
        s.Paint(Finish.Concrete).Rounded(0, 0, 0, r * 1.2f, 1.5f, r * 1.2f)
            .Paint(Finish.Steel).Cone(0, 1.5f, 0, 0.9f, 0.5f, 2, 8);
        // Tilts all that follows, dish and struts alike, until the method ends.
        using var aimed = s.At(0, 3.3f, 0, yaw: 110, pitch: 40);
        // The profile runs out along the back to the rim at r and returns along the inside, giving
        // the bowl two faces.
        s.Paint(Finish.Chalk).Builder.Lathe(Vector3.Zero,
            [new(0.4f, 0), new(r * 0.65f, 0.4f), new(r, 1.1f), new(r * 0.62f, 0.55f), new(0, 0.2f)], 14,
                Smoothing.None);
        foreach (var (x, z) in Corners(r * 0.5f, r * 0.5f))
            s.Paint(Finish.Steel).Bar(new(x, 0.6f, z), new(0, r, 0), 0.07f);
    }

    public static void Crane(Sketch s)
    {
        const float top = 15;
        s.Paint(Finish.Concrete).Block(0, 0, 0, 3, 0.8f, 3).Block(0, top - 0.9f, -4, 1.1f, 1.3f, 1.6f);
        Lattice(s.Paint(Finish.Warning), 0.6f, 0.6f, top, 0.13f);
        // Lays a lattice on its side as the jib: 20 long from z = -5, past the load at z = 10. It
        // keeps the mast's paint.
        using (s.At(0, top + 0.4f, -5, pitch: 90))
            Lattice(s, 0.45f, 0.25f, 20, 0.1f);
        s.Cone(0, top, 0, 0.6f, 0.1f, 3, sides: 4).Paint(Finish.Chalk).Rounded(1, top - 1.6f, 0.5f, 1.1f, 1.4f, 1.4f);
        s.Paint(Finish.Iron).Bar(new(0, top + 3, 0), new(0, top + 0.7f, 11), 0.06f)
            .Bar(new(0, top + 3, 0), new(0, top + 0.7f, -4.5f), 0.06f)
            .Block(0, 6, 10, 0.05f, top - 6, 0.05f).Paint(Finish.Concrete).Block(0, 5.7f, 10, 1.4f, 0.3f, 3);
    }

    public static void Gantry(Sketch s)
    {
        const float top = 9;
        s.Paint(Finish.Warning).Blocks(0, top, 1.2f, s.Length + 3, 0.9f, 0.5f);
        // Legs lean inwards, and the sign of z keeps each one under the girder on its own side.
        foreach (var (x, z) in Corners(s.Length / 2, s.Breadth / 2 - 1))
            s.Bar(new(x, 0.5f, z), new(x, top, MathF.Sign(z) * 1.2f), 0.5f);
        foreach (var side in Sides)
            s.Paint(Finish.Iron).Block(side * s.Length / 2, 0, 0, 0.7f, 0.8f, s.Breadth - 1);
        s.Blocks(1, 7.2f, 0.6f, 0.06f, 2, 0.06f).Block(1, 7, 0, 4, 0.2f, 1.6f);
        s.Paint(Finish.Chalk).Rounded(1, top + 0.9f, 0, 2.4f, 1.2f, 3);
    }

    static void Storeys(Sketch s, Color facing, int count)
    {
        var (length, depth) = (s.Length - 0.2f, s.Breadth - 0.2f);
        // The plinth reaches 0.5 and so hides the walls' lower edge at 0.3.
        s.Paint(Finish.Stone).Block(0, 0, 0, s.Length, 0.5f, s.Breadth);
        for (var floor = 0; floor < count; floor++)
        {
            var y = 0.3f + floor * Storey;
            s.Weathered(facing, 0.03f).Block(0, y, 0, length, Storey, depth);
            foreach (var x in Steps(length - 0.6f, 2.2f))
            {
                s.Paint(Finish.Chalk).Panels(x, y + 0.8f, 1.3f, 1.4f, depth);
                (s.Dice.Chance(0.4f) ? s.Lit(Finish.Glass.Shade(1.5f)) : s.Glazed())
                    .Panels(x, y + 0.9f, 1.1f, 1.2f, depth + 0.06f);
            }
            // End windows take no draw from the dice here, unlike the front ones, which are lit in
            // four cases of ten.
            foreach (var z in Steps(depth - 0.6f, 3))
                s.Glazed().EndPanels(z, y + 0.9f, 1.1f, 1.2f, length + 0.04f);
        }
    }

    /// <summary>Four braced legs; the foot and the head are half the width at either end.</summary>
    static void Lattice(Sketch s, float foot, float head, float height, float bar)
    {
        // Truncated: the mast has 14 / 1.95 = 7.18, so 7 bays. The height must be at least foot +
        // head + 0.6, as zero bays would make Leg divide by zero.
        var bays = (int)(height / (foot + head + 0.6f));
        foreach (var turn in Steps(360, 90))
        {
            // A turn draws one corner leg and the bracing of one face; four turns close the frame.
            using var face = s.At(0, 0, 0, yaw: turn + 45);
            s.Bar(Leg(0, 1), Leg(bays, 1), bar);
            // The side flips with each bay, so a brace starts where the last one ended and they
            // form one zigzag.
            for (var bay = 0; bay < bays; bay++)
                s.Bar(Leg(bay, Sides[bay % 2]), Leg(bay + 1, -Sides[bay % 2]), bar * 0.6f);
        }

        Vector3 Leg(int bay, int side)
        {
            // The cast matters: integer division would give 0 up to the last bay, and the legs
            // wouldn't taper evenly.
            var half = float.Lerp(foot, head, (float)bay / bays);
            return new Vector3(side * half, height * bay / bays, half);
        }
    }
}
