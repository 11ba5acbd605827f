using System.Numerics;
using Kestrane.Desktop;

namespace Kestrane.Bench;

/// <summary>
/// A fixed scene that costs what a battle's frame may cost at most: some 112,000 lit triangles in 300 draws, in the
/// sun and fog of a battle, seen from a battle's height. It is drawn whole every time, so what it takes in a frame
/// tells how fast the renderer is at that moment, whatever else the machine is doing.
/// </summary>
sealed class Yardstick
{
    const int Columns = 20;
    const int Rows = 15;
    const float Spacing = 2.4f;
    const float Radius = 0.8f;

    /// <summary>A ball of this many sides has some 380 triangles.</summary>
    const int Sides = 17;

    const float GroundGrain = 0.35f;
    const float FieldOfView = 45;

    /// <summary>
    /// The camera sways by this much from frame to frame, too little to see and enough that the renderer takes it for
    /// a moving camera, which it draws whole, as in a pan; standing, it would draw only what changed.
    /// </summary>
    const float Sway = 1e-3f;

    static readonly Vector3 eye = new(0, 30, -20);
    static readonly Color[] paints = [Color.Hex(0x7D8C6A), Color.Hex(0xA3724E), Color.Hex(0x6B7F99)];

    readonly Node scene = new("Yardstick");
    readonly Node camera;
    int frames;

    public Yardstick()
    {
        var ground = new MeshBuilder().Paint(Color.Hex(0x8A8478)).Patch(Vector3.Zero, new Vector2(80, 80)).Build();
        var ball = new MeshBuilder().Paint(Color.White, gloss: 0.2f)
            .Sphere(Vector3.UnitY * Radius, Radius, Sides).Build();
        camera = new Node("Camera") { LocalPosition = eye, LocalRotation = Rotations.Euler(45, 0) };
        camera.Add(new Camera { FieldOfView = FieldOfView, Lighting = new Lighting() });
        scene.With(camera, Placed(ground, Vector3.Zero, Color.White, GroundGrain));
        for (var i = 0; i < Columns * Rows; i++)
        {
            var place = new Vector3((i % Columns - (Columns - 1) / 2f) * Spacing, 0, i / Columns * Spacing);
            scene.With(Placed(ball, place, paints[i % paints.Length]));
        }
    }

    /// <summary>Shows a frame of the scene while the game stands still.</summary>
    public void Step(WindowHost window)
    {
        camera.LocalPosition = eye + Vector3.UnitX * (frames++ % 2 == 0 ? Sway : -Sway);
        window.StepApart(scene);
    }

    static Node Placed(Mesh mesh, Vector3 place, Color paint, float grain = 0)
    {
        var material = Material.Lit(grain);
        material.Color = paint;
        var node = MeshRenderer.NodeOf("Thing", mesh, material);
        node.Position = place;
        return node;
    }
}
