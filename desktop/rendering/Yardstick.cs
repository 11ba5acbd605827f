namespace Kestrane.Desktop;

/// <summary>
/// A fixed scene that costs what a battle's frame may cost at most: some 112,000 lit triangles in 300 draws, in the
/// sun and fog of a battle, seen from a battle's height. It is drawn whole every time, so what it takes in a frame
/// tells how fast the renderer is at that moment, whatever else the machine is doing.
/// </summary>
sealed class Yardstick : IDisposable
{
    const int Columns = 20;
    const int Rows = 15;
    const float Spacing = 2.4f;
    const float Radius = 0.8f;

    /// <summary>A ball of this many sides has some 380 triangles.</summary>
    const int Sides = 17;

    const int ShadowSide = 2048;
    const float GroundGrain = 0.35f;

    static readonly Color[] paints = [Color.Hex(0x7D8C6A), Color.Hex(0xA3724E), Color.Hex(0x6B7F99)];

    public Yardstick()
    {
        var ground = new MeshBuilder().Paint(Color.Hex(0x8A8478)).Patch(Vector3.Zero, new Vector2(80, 80)).Build();
        var ball = new MeshBuilder().Paint(Color.White, gloss: 0.2f)
            .Sphere(Vector3.UnitY * Radius, Radius, Sides).Build();
        Renderers.Add(RendererOf(ground, Vector3.Zero, Color.White, GroundGrain));
        for (var i = 0; Renderers.Count < Columns * Rows; i++)
        {
            var place = new Vector3((i % Columns - (Columns - 1) / 2f) * Spacing, 0, i / Columns * Spacing);
            Renderers.Add(RendererOf(ball, place, paints[i % paints.Length]));
        }
    }

    public List<Renderer> Renderers { get; } = [];

    public Lighting Lighting { get; } = new();

    public ShadowMap Shadows { get; } = new(ShadowSide);

    public View ViewAt(Vector2 size) =>
        new(new Vector3(0, 30, -20), Rotations.Euler(45, 0), new Lens(45, 0.3f, 300), size);

    public void Dispose() => Shadows.Dispose();

    static MeshRenderer RendererOf(Mesh mesh, Vector3 place, Color paint, float grain = 0)
    {
        var material = Material.Lit(grain);
        material.Color = paint;
        var node = MeshRenderer.NodeOf("Yardstick", mesh, material);
        node.Position = place;
        return node.Get<MeshRenderer>()!;
    }
}
