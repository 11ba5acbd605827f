namespace Kestrane.Assets.Scenery;

/// <summary>
/// Shorthand for modelling one prop in its own space: the origin is the middle of its plot on the ground, x runs
/// along its length and z across it. Shapes stand on the height they are given.
/// </summary>
sealed class Sketch(PlaceLook look, Dice dice, float length, float breadth)
{
    public static readonly int[] Sides = [-1, 1];

    // Keeps a flat detail clear of the face that it lies on.
    const float Proud = 0.012f;

    // Old paint is dull, which leaves the bright colours to the fighters and their markers.
    const float Fading = 0.17f;

    public MeshBuilder Builder { get; } = new();
    public PlaceLook Look => look;
    public Dice Dice => dice;
    public float Length => length;
    public float Breadth => breadth;

    /// <summary>One of the place's paints, chosen for this prop.</summary>
    public Color Livery { get; } = Color.Lerp(dice.Vary(dice.Pick<Color>(look.Paints)), Finish.Stone, Fading);

    /// <summary>The middles of equal steps, each about a pitch long, that fill a span around zero.</summary>
    public static IEnumerable<float> Steps(float span, float pitch)
    {
        var count = Math.Max((int)MathF.Round(span / pitch), 1);
        return Enumerable.Range(0, count).Select(i => span * ((i + 0.5f) / count - 0.5f));
    }

    /// <summary>Like <see cref="Steps"/>, but the ends of the steps.</summary>
    public static IEnumerable<float> Ticks(float span, float pitch)
    {
        var count = Math.Max((int)MathF.Round(span / pitch), 1);
        return Enumerable.Range(0, count + 1).Select(i => span * ((float)i / count - 0.5f));
    }

    public static IEnumerable<(float x, float z)> Corners(float x, float z) => [(-x, -z), (x, -z), (x, z), (-x, z)];

    public MeshBuilder.Scope At(float x, float y, float z, float yaw = 0, float pitch = 0, float roll = 0) =>
        Builder.At(new Vector3(x, y, z), new Vector3(pitch, yaw, roll));

    /// <summary>Repeats a model on every cell of the plot.</summary>
    public void OnEachCell(Action<Sketch> model)
    {
        foreach (var (x, z) in Steps(length, 1).SelectMany(x => Steps(breadth, 1).Select(z => (x, z))))
        {
            using (At(x, 0, z))
                model(this);
        }
    }

    public Sketch Paint(Color color, float gloss = 0, float glow = 0) => Then(Builder.Paint(color, gloss, glow));

    public Sketch Weathered(Color color, float by = 0.08f) => Paint(dice.Vary(color, by));

    public Sketch Glazed() => Paint(Finish.Glass, gloss: 0.7f);

    /// <summary>Paints with the lamplight by night, and with the given colour by day.</summary>
    public Sketch Lit(Color byDay) => look.Lamps is { } light ? Paint(light, glow: 1) : Paint(byDay, gloss: 0.5f);

    /// <summary>A box without a bottom, since the camera never gets below the scenery.</summary>
    public Sketch Block(float x, float y, float z, float sizeX, float height, float sizeZ)
    {
        var (west, east, south, north, top) = (x - sizeX / 2, x + sizeX / 2, z - sizeZ / 2, z + sizeZ / 2, y + height);
        Builder
            .Face(new(west, top, north), new(east, top, north), new(east, top, south), new(west, top, south))
            .Face(new(west, top, south), new(east, top, south), new(east, y, south), new(west, y, south))
            .Face(new(east, top, north), new(west, top, north), new(west, y, north), new(east, y, north))
            .Face(new(east, top, south), new(east, top, north), new(east, y, north), new(east, y, south))
            .Face(new(west, top, north), new(west, top, south), new(west, y, south), new(west, y, north));
        return this;
    }

    /// <summary>A pair of blocks, at z and at -z.</summary>
    public Sketch Blocks(float x, float y, float z, float sizeX, float height, float sizeZ) =>
        Block(x, y, z, sizeX, height, sizeZ).Block(x, y, -z, sizeX, height, sizeZ);

    public Sketch Rounded(float x, float y, float z, float sizeX, float height, float sizeZ, float bevel = 0.07f) =>
        Then(Builder.Block(new Vector3(x, y, z), new Vector3(sizeX, height, sizeZ), bevel));

    /// <summary>An upright rectangle on both flanks of something that is as thick as the depth.</summary>
    public Sketch Panels(float x, float y, float width, float height, float depth)
    {
        var (left, right, top, z) = (x - width / 2, x + width / 2, y + height, depth / 2 + Proud);
        return Then(Builder
            .Face(new(left, top, -z), new(right, top, -z), new(right, y, -z), new(left, y, -z))
            .Face(new(right, top, z), new(left, top, z), new(left, y, z), new(right, y, z)));
    }

    /// <summary>An upright rectangle on both ends of something that is as long as the span.</summary>
    public Sketch EndPanels(float z, float y, float width, float height, float span)
    {
        using (At(0, 0, 0, yaw: -90))
            return Panels(z, y, width, height, span);
    }

    public Sketch Patch(float x, float y, float z, float sizeX, float sizeZ) =>
        Then(Builder.Patch(new Vector3(x, y + Proud, z), new Vector2(sizeX, sizeZ)));

    public Sketch Disc(float x, float y, float z, float radius, int sides = 10) =>
        Then(Builder.Disc(new Vector3(x, y + Proud, z), radius, sides));

    public Sketch Drum(float x, float y, float z, float radius, float height, int sides = 10) =>
        Cone(x, y, z, radius, radius, height, sides);

    public Sketch Cone(float x, float y, float z, float radius, float topRadius, float height, int sides = 10) =>
        Then(Builder.Cone(new Vector3(x, y, z), new Vector3(x, y + height, z), radius, topRadius, sides, sides > 8));

    /// <summary>A cylinder that lies along the length; y is its axis.</summary>
    public Sketch Roll(float x, float y, float z, float radius, float span, int sides = 8, float bevel = 0) =>
        Then(Builder.Cylinder(new Vector3(x - span / 2, y, z), new Vector3(x + span / 2, y, z), radius, sides, bevel));

    /// <summary>A cylinder that lies across; y is its axis.</summary>
    public Sketch Axle(float x, float y, float z, float radius, float span, int sides = 10) =>
        Then(Builder.Cylinder(new Vector3(x, y, z - span / 2), new Vector3(x, y, z + span / 2), radius, sides));

    public Sketch Bar(Vector3 from, Vector3 to, float thickness) => Then(Builder.Beam(from, to, new(thickness)));

    /// <summary>A side view of (x, y) points, given a depth.</summary>
    public Sketch Profile(float depth, params ReadOnlySpan<Vector2> side) =>
        Then(Builder.ExtrudeFront(Vector3.Zero, side, depth));

    /// <summary>An end view of (z, y) points, drawn out along the length.</summary>
    public Sketch Section(float x, float span, params ReadOnlySpan<Vector2> end) =>
        Then(Builder.ExtrudeSide(new Vector3(x, 0, 0), end, span));

    /// <summary>A rock or a clump of leaves; y is its middle.</summary>
    public Sketch Lump(float x, float y, float z, float radius, float squash = 1, int sides = 6) =>
        Then(Builder.Lump(new(x, y, z), new Vector3(radius, radius * squash, radius), dice.Seed(), 0.16f, sides));

    /// <summary>A pair of road wheels whose outer faces are the track apart.</summary>
    public Sketch Wheels(float x, float radius, float track, float width = 0.28f)
    {
        foreach (var side in Sides)
            Paint(Finish.Rubber).Axle(x, radius, side * (track - width) / 2, radius, width);
        return Paint(Finish.Zinc).Axle(x, radius, 0, radius * 0.5f, track + 0.03f, sides: 6);
    }

    public Sketch Ladder(float x, float y, float z, float height)
    {
        foreach (var side in Sides)
            Block(x + side * 0.18f, y, z, 0.04f, height, 0.05f);
        foreach (var rung in Steps(height, 0.35f))
            Block(x, y + height / 2 + rung, z, 0.36f, 0.04f, 0.04f);
        return this;
    }

    /// <summary>Streaks of rust or grime down both flanks, from a height.</summary>
    public Sketch Streaks(Color on, float span, float top, float depth)
    {
        foreach (var x in Steps(span, 0.9f).Where(_ => dice.Chance(0.55f)))
        {
            var height = dice.Range(0.15f, 0.5f) * top;
            Paint(Color.Lerp(on, Finish.Rust, dice.Range(0.25f, 0.6f)))
                .Panels(x + dice.Spread(0.25f), top - height, dice.Range(0.06f, 0.2f), height, depth);
        }
        return this;
    }

    Sketch Then(MeshBuilder _) => this;
}
