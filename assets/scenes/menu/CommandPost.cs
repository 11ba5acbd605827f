/*
 * Builds the mesh of an eight-sided tower whose deck lies at a given height, with a kerb, a low
 * rail and gear standing along it. Model owns the one Sketch, and the other methods draw into it
 * in local coordinates, relative to whichever frame is open. Frames nest through using blocks, so
 * the place of a call decides where its shapes land. The helpers return nothing; the mesh comes
 * from the sketch's builder once the deck's frame has closed.
 */
using Kestrane.Assets.Scenery;

namespace Kestrane.Assets;

/// <summary>The tower in the base's yard. Only its deck is seen from close by, so the detail is there.</summary>
static class CommandPost
{
    /// <summary>
    /// Measured from the centre to the middle of a side, not to a corner: the corners of the rail
    /// lie about 2.92 out.
    /// </summary>
    const float Radius = 2.7f;
    const float RailHeight = 0.45f;
    const int Edges = 8;
    const float EdgeAngle = 360f / Edges;

    static readonly Color Plating = Color.Hex(0x59616B);

    public static Mesh Model(PlaceLook look, float height)
    {
        var s = new Sketch(look, new Dice(7, 3), length: 1, breadth: 1);
        // Only the shaft and the slab are turned by half a side, 22.5 degrees; the rails use whole
        // multiples of 45. The shaft ends at height - 0.3, where the slab starts.
        using (s.At(0, 0, 0, yaw: EdgeAngle / 2))
        {
            s.Paint(Finish.Concrete).Cone(0, 0, 0, Radius - 0.4f, Radius - 0.7f, height - 0.3f, Edges);
            s.Paint(Finish.Iron).Drum(0, height - 0.3f, 0, Radius + 0.25f, 0.28f, Edges);
        }

        // From here y = 0 is the deck, so the floor, the rail and the gear need not know the
        // tower's height.
        using (s.At(0, height, 0))
        {
            Floor(s);
            for (var edge = 0; edge < Edges; edge++)
            {
                using (s.At(0, 0, 0, yaw: edge * EdgeAngle))
                    Edge(s);
            }

            // The closest bearings, 85 and 128, put two centres about 1.65 apart, so check the
            // neighbours' widths before moving a piece.
            Furnish(s, bearing: 128, Stores);
            Furnish(s, bearing: 232, RadioTable);
            Furnish(s, bearing: 285, Searchlight);
            Furnish(s, bearing: 40, Stores);
            Furnish(s, bearing: 335, Sandbags);
            Furnish(s, bearing: 85, Sandbags);
        }

        return s.Builder.Build();
    }

    static void Floor(Sketch s)
    {
        const float Plate = 0.8f;
        // Kept as a list because the same positions serve both axes and are walked again for each
        // x.
        var steps = Sketch.Steps(2 * Radius, Plate).ToList();
        s.Paint(Plating.Shade(0.8f)).Disc(0, -0.025f, 0, Radius, sides: 24);
        foreach (var (x, z) in steps.SelectMany(x => steps.Select(z => (x, z))))
        {
            // Half a plate comes off the radius, which leaves 2.3 for the centres: one at (1.6,
            // 1.6) is 2.26 away and stays, one at (0, 2.4) is dropped.
            if (new Vector2(x, z).Length() > Radius - Plate / 2)
                continue;
            s.Weathered(Plating, by: 0.07f).Patch(x, -0.02f, z, Plate - 0.05f, Plate - 0.05f);
            foreach (var (boltX, boltZ) in Sketch.Corners(0.3f, 0.3f))
                s.Paint(Finish.Steel, gloss: 0.5f).Disc(x + boltX, -0.014f, z + boltZ, 0.018f, sides: 6);
        }
    }

    /// <summary>One side of the deck: a striped kerb and a low rail.</summary>
    static void Edge(Sketch s)
    {
        // Keep this even: a side that starts on one colour then ends on the other, and the stripes
        // go on alternating round the corner.
        const int Stripes = 8;
        // The side of an octagon drawn around the circle: 2 * 2.7 * tan(22.5°) is about 2.24.
        var length = 2 * Radius * MathF.Tan(EdgeAngle / 2 * Maths.DegToRad);
        foreach (var (index, x) in Sketch.Steps(length, length / Stripes).Index())
        {
            s.Paint(index % 2 == 0 ? Finish.Warning : Finish.Rubber)
                .Block(x, -0.02f, Radius - 0.05f, length / Stripes, 0.1f, 0.16f);
        }

        // The paint stays set on the sketch, so the posts and the rail below share it.
        s.Paint(Finish.Iron, gloss: 0.4f);
        foreach (var x in Sketch.Steps(length, length / 2))
            s.Drum(x + length / 4, 0, Radius, 0.022f, RailHeight);
        s.Roll(0, RailHeight, Radius, 0.026f, length);
    }

    /// <summary>Stands something by the rail, clear of the circle that the camera flies.</summary>
    static void Furnish(Sketch s, float bearing, Action<Sketch> model)
    {
        // The turn must come before the move: the inner frame then slides 2.25 out along the
        // turned Z axis. In the other order the pieces would all stand in one spot, merely facing
        // different ways. A model's +Z therefore points at the rail.
        using (s.At(0, 0, 0, yaw: bearing))
        using (s.At(0, 0, Radius - 0.45f))
            model(s);
    }

    static void Stores(Sketch s)
    {
        AmmoBox(s, 0, 0, yaw: 4);
        // The lower box's lid ends at 0.245 + 0.07 = 0.315, so 0.32 sets this one just on top of
        // it.
        AmmoBox(s, 0.05f, 0.32f, yaw: -9);
        s.Paint(Finish.Danger, gloss: 0.3f).Rounded(0.72f, 0, 0, 0.16f, 0.42f, 0.32f, bevel: 0.03f);
        s.Paint(Finish.Iron).Block(0.72f, 0.42f, 0.02f, 0.04f, 0.04f, 0.18f);
    }

    static void AmmoBox(Sketch s, float x, float y, float yaw)
    {
        // Holds the frame open until the method returns, so body, lid and straps turn together and
        // the caller's frame is back afterwards.
        using var placed = s.At(x, y, 0, yaw);
        s.Weathered(Finish.Khaki).Rounded(0, 0, 0, 0.95f, 0.24f, 0.48f, bevel: 0.015f);
        s.Weathered(Finish.Khaki.Shade(0.85f)).Rounded(0, 0.245f, 0, 0.98f, 0.07f, 0.51f, bevel: 0.015f);
        s.Paint(Finish.Warning).Panels(0, 0.08f, 0.3f, 0.07f, 0.48f);
        foreach (var side in Sketch.Sides)
            s.Paint(Finish.Iron, gloss: 0.5f).Block(side * 0.32f, 0.17f, 0, 0.06f, 0.12f, 0.53f);
    }

    static void RadioTable(Sketch s)
    {
        const float Top = 0.62f;
        foreach (var (x, z) in Sketch.Corners(0.45f, 0.2f))
            s.Paint(Finish.Iron).Block(x, 0, z, 0.035f, Top, 0.035f);
        s.Paint(Finish.OldWood).Rounded(0, Top - 0.04f, 0, 1.05f, 0.04f, 0.52f, bevel: 0.01f);
        s.Paint(Finish.Plaster).Patch(0.24f, Top - 0.01f, -0.03f, 0.4f, 0.32f);
        s.Paint(Finish.Khaki, gloss: 0.2f).Rounded(-0.24f, Top, 0, 0.42f, 0.26f, 0.26f, bevel: 0.015f);
        s.Paint(Color.Hex(0x7CFFB0), glow: 1).Panels(-0.31f, Top + 0.15f, 0.18f, 0.06f, 0.25f);
        // The knobs are centred on the radio's own x of -0.24. They are 0.3 long in a case 0.26
        // deep, so 0.02 shows at the front.
        foreach (var x in Sketch.Steps(0.33f, 0.11f))
            s.Paint(Finish.Rubber).Axle(x - 0.24f, Top + 0.07f, 0, 0.025f, 0.3f);
        s.Paint(Finish.Iron).Drum(-0.4f, Top, 0.08f, 0.006f, 1.2f, sides: 5);
    }

    static void Searchlight(Sketch s)
    {
        const float Height = 1.15f;
        // Three legs lean in to one point 1.0 up, which is inside the lamp: its body reaches down
        // to about 0.97.
        foreach (var leg in Sketch.Steps(360, 120))
        {
            using (s.At(0, 0, 0, yaw: leg))
                s.Paint(Finish.Iron).Bar(new Vector3(0, 0, 0.32f), new Vector3(0, Height - 0.15f, 0), 0.03f);
        }

        // Opened after the legs so that only the lamp tilts, about its own centre. The yaw adds to
        // the bearing from Furnish: 285 + 40 = 325.
        using var aimed = s.At(0, Height, 0, yaw: 40, pitch: 12);
        s.Paint(Finish.Khaki, gloss: 0.3f).Axle(0, 0, 0, 0.18f, 0.32f, sides: 14);
        s.Lit(Finish.Chalk).Axle(0, 0, 0.16f, 0.15f, 0.02f, sides: 14);
    }

    static void Sandbags(Sketch s)
    {
        const float Bag = 0.46f;
        // The courses hold four, three and two bags. Each rises 0.15 while a bag is 0.17 high, so
        // they sink into one another and the pile ends at 0.47, level with the rail.
        for (var course = 0; course < 3; course++)
        {
            foreach (var x in Sketch.Steps(Bag * (4 - course), Bag))
                s.Weathered(Finish.Burlap).Rounded(x, course * 0.15f, 0.2f, Bag, 0.17f, 0.3f, bevel: 0.06f);
        }
    }
}
