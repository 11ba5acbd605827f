/*
 * Scatters tufts and pebbles over the ground and gathers them into chunk meshes. Layer walks the
 * cells in and just around the field; Density sets the odds for a cell and IsBare rules out props,
 * rooms and marks, and a cell that passes both gets one Tuft or one Pebble. The dice are seeded by
 * cell and layer, so one layer's pattern differs from the next.
 */
namespace Kestrane.Assets.Scenery;

/// <summary>One layer of the small things that stand out of the ground: tufts, weeds in the cracks, pebbles.</summary>
static class Grass
{
    const float ChunkSize = 25;

    public static List<Mesh> Layer(MapSource source, Terrain terrain, int layer)
    {
        var chunks = new Chunks(ChunkSize);
        foreach (var (x, y) in MapSource.Field.Grown(4).Cells())
        {
            var (dice, surface) = (new Dice(x, y, salt: 10 + layer), terrain[x, y]);
            if (!dice.Chance(Density(surface)) || !IsBare(source, x, y))
                continue;
            var foot = new Vector3(x + dice.Range(0.1f, 0.9f), 0, y + dice.Range(0.1f, 0.9f));
            // Feet outside the field are clamped to its edge for this lookup alone, so they join a
            // border chunk but keep their own position.
            var builder = chunks.Around(Vector3.Clamp(foot, Vector3.Zero, new Vector3(MapSource.Size - 1)));
            if (surface == Surface.Grass || dice.Chance(0.5f))
                Tuft(builder, dice, foot, surface == Surface.Snow ? Finish.Burlap : source.Look.Ground[Surface.Grass]);
            else
                Pebble(builder, dice, foot, source.Look.Ground[surface]);
        }
        return chunks.Build();
    }

    static bool IsBare(MapSource source, int x, int y) =>
        source.PropAt(x, y) is null && !source.IsRoom(x, y) && !source.Marks.Exists(mark => mark.Plot.Contains(x, y));

    /// <summary>
    /// Odds per cell and per layer: at 0.24, about 24 of 100 bare grass cells get a tuft in one
    /// layer. Surfaces not listed stay empty.
    /// </summary>
    static float Density(Surface surface) => surface switch
    {
        Surface.Grass => 0.24f,
        Surface.Dirt or Surface.Gravel => 0.08f,
        Surface.Sand or Surface.Snow => 0.04f,
        Surface.Concrete => 0.012f,
        _ => 0,
    };

    static void Tuft(MeshBuilder builder, Dice dice, Vector3 foot, Color color)
    {
        var (height, turn) = (dice.Range(0.18f, 0.36f), dice.Spread(MathF.PI));
        for (var blade = 0; blade < 4; blade++)
        {
            // Steps of 1.7 radians put the four blades at 0, 1.7, 3.4 and 5.1 from the turn,
            // nearly a full circle.
            var (sin, cos) = MathF.SinCos(turn + blade * 1.7f);
            var (lean, half) = (new Vector3(cos, 0, sin), new Vector3(-sin, 0, cos) * 0.045f);
            var root = foot + lean * 0.04f;
            // Lit like the ground beneath, from whichever side it is seen.
            var left = builder.Paint(color.Shade(0.8f)).AddVertex(root - half, Vector3.UnitY);
            var right = builder.AddVertex(root + half, Vector3.UnitY);
            var tip = builder.Paint(dice.Vary(color.Shade(1.3f)))
                .AddVertex(root + lean * dice.Range(0.05f, 0.18f) + Vector3.UnitY * height, Vector3.UnitY);
            // Added in both windings, so that the blade shows from either side.
            builder.AddTriangle(left, tip, right);
            builder.AddTriangle(right, tip, left);
        }
    }

    static void Pebble(MeshBuilder builder, Dice dice, Vector3 foot, Color ground)
    {
        var radius = dice.Range(0.07f, 0.14f);
        builder.Paint(dice.Vary(Color.Lerp(ground, Finish.Stone, 0.5f), 0.2f))
            .Cone(foot, foot + Vector3.UnitY * radius * 0.7f, radius, radius * 0.5f, sides: 5, smooth: false);
    }
}
