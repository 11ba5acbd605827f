/*
 * Builds four devices, each from a mesh modelled in code, a sound, particle styles and a runnable
 * that is added last and returned. The meshes are built once, in static fields, and shared by the
 * instances of a device. Trap, mine and flag keep everything on one node. The drone is a small
 * tree of nodes, because its frame sways and its rotors spin separately, and its mesh is bound to
 * those nodes by bone number.
 */
using static Kestrane.Assets.ParticleStyles;

namespace Kestrane.Assets;

/// <summary>What is put down or sent up and stays: traps, mines, the mortar's marker and the drone.</summary>
static class Devices
{
    const float JawRadius = 0.34f;
    const float RotorArm = 0.4f;

    static readonly Color steel = Color.Hex(0x9AA0A6);
    static readonly Color darkSteel = Color.Hex(0x33373C);
    static readonly Color warning = Color.Hex(0xF03A28);
    static readonly Color amber = Color.Hex(0xF2B02E);
    static readonly Color signal = Color.Hex(0x62D2FF);
    /// <summary>
    /// The mesh fields must stay below the colours: static initialisers run from top to bottom, and
    /// the mesh methods read the colours, which would still hold default values if a mesh were
    /// built first.
    /// </summary>
    static readonly Mesh trap = TrapMesh();
    static readonly Mesh mine = MineMesh();
    static readonly Mesh flag = FlagMesh();
    static readonly Mesh drone = DroneMesh();

    public static TrapRunnable Trap() => MeshRenderer.NodeOf(PoolKeys.Trap, trap)
        .Sounding(EffectSounds.TrapSet)
        .Emitting(Pulse(steel, 0.6f, 0.5f))
        .Add(new TrapRunnable());

    public static MineRunnable Mine() => MeshRenderer.NodeOf(PoolKeys.Mine, mine)
        .Sounding(EffectSounds.MineSet)
        .Emitting(Glow(warning, 0.7f, 0.4f) with { Rate = 0.9f, Offset = Vector3.UnitY * 0.2f })
        .Add(new MineRunnable());

    /// <summary>
    /// The glow and the smoke share x 0.25 and z -0.15 with the upper end of the last cylinder in
    /// FlagMesh, so they seem to come out of it. Move all three together.
    /// </summary>
    public static FlagRunnable MortarFlag() => MeshRenderer.NodeOf(PoolKeys.MortarFlag, flag)
        .Sounding(EffectSounds.Flare)
        .Emitting(
            Pulse(warning.WithAlpha(0.6f), 4, 1.8f) with { Rate = 0.55f },
            Glow(warning, 1.1f, 0.2f) with { Rate = 9, Offset = new Vector3(0.25f, 0.15f, -0.15f) },
            Smoke(Color.Hex(0xE8483A, 0.5f), 0, 0.8f) with
            {
                Rate = 6,
                Cone = 14,
                Direction = new Vector3(1, 2, 0),
                Offset = new Vector3(0.25f, 0.3f, -0.15f),
                Gravity = -1.8f,
            })
        .Add(new FlagRunnable());

    public static DroneRunnable Drone()
    {
        // DroneFlight overwrites the local position and rotation of the node it sits on, so the
        // frame gets a node of its own below Body. The speaker and the sweep hang on Body and do
        // not sway or turn with it.
        var frame = new Node("Frame");
        var rotors = Array.ConvertAll(RotorPlaces(), at => new Node("Rotor") { LocalPosition = at }.SetParent(frame));
        // Bone 0 is the frame and bones 1 to 4 are the rotors, in RotorPlaces order. DroneMesh
        // numbers its parts the same way, so both must change together.
        frame.Add(new MeshRenderer(drone) { Bones = [frame, .. rotors] });
        frame.Add(new DroneFlight { Rotors = rotors });
        var sweep = Pulse(signal.WithAlpha(0.35f), 7, 2.6f) with { Rate = 0.3f, Offset = Vector3.UnitY * -2.9f };
        var body = new Node("Body").With(frame).Sounding(EffectSounds.Rotors, loop: true).Emitting(sweep);
        return new Node(PoolKeys.Drone).With(body).Add(new DroneRunnable());
    }

    /// <summary>
    /// Four points on a circle of 0.4 times the root of 2, about 0.57, form a square with sides of
    /// 0.8, twice RotorArm.
    /// </summary>
    static Vector3[] RotorPlaces() => Outlines.Circle(RotorArm * MathF.Sqrt(2), 4).Ring(Vector3.UnitY * 0.1f);

    static Mesh TrapMesh()
    {
        const int teeth = 14;
        var b = new MeshBuilder().Paint(darkSteel, gloss: 0.4f)
            .Torus(new Vector3(0, 0.04f, 0), JawRadius, 0.06f, sides: teeth, tubeSides: 4)
            .Block(Vector3.Zero, new Vector3(0.96f, 0.03f, 0.08f))
            .Mirrored(side => side.Cylinder(new(0.42f, 0.06f, -0.07f), new(0.42f, 0.06f, 0.07f), 0.055f, 8))
            .Paint(Color.Hex(0xB5622C)).Cylinder(Vector3.Zero, Vector3.UnitY * 0.06f, 0.13f, bevel: 0.015f)
            .Paint(steel.Shade(1.25f), gloss: 0.8f);
        // A tooth's root lies at radius 0.34 and its tip at 0.88 of that, about 0.3, and 0.2 up,
        // so the teeth lean inwards.
        foreach (var root in Outlines.Circle(JawRadius, teeth).Ring(Vector3.UnitY * 0.05f))
            b.Cone(root, (root * 0.88f).WithY(0.2f), 0.045f, sides: 4, smooth: false);
        return b.Build();
    }

    static Mesh MineMesh()
    {
        var b = new MeshBuilder().Paint(Color.Hex(0x55633A), gloss: 0.3f)
            .Lathe(Vector3.Zero, [new(0.3f, 0), new(0.31f, 0.07f), new(0.25f, 0.12f)], sides: 14)
            .Paint(amber).Cylinder(Vector3.Zero, Vector3.UnitY * 0.13f, 0.18f, sides: 14)
            .Paint(darkSteel, gloss: 0.5f).Cylinder(Vector3.Zero, Vector3.UnitY * 0.16f, 0.13f, bevel: 0.015f);
        foreach (var lug in Outlines.Circle(0.29f, 6).Ring(Vector3.Zero))
            b.Cylinder(lug, lug.WithY(0.11f), 0.04f, sides: 6);
        return b.Paint(warning, glow: 1).Dome(Vector3.UnitY * 0.16f, new Vector3(0.045f), sides: 8).Build();
    }

    static Mesh FlagMesh() => new MeshBuilder()
        .Paint(darkSteel).Cone(Vector3.Zero, Vector3.UnitY * 0.14f, 0.16f, 0.04f, sides: 6, smooth: false)
        .Paint(Color.Hex(0xE8E4DA), gloss: 0.3f).Cylinder(Vector3.Zero, Vector3.UnitY * 1.8f, 0.028f, sides: 6)
        .Paint(warning, glow: 0.35f)
        .Sheet(new(0, 1.78f, 0), new(-0.35f, 1.68f, 0.1f), new(-0.35f, 1.32f, 0.02f), new(0, 1.22f, 0))
        .Sheet(new(-0.35f, 1.68f, 0.1f), new(-0.8f, 1.46f, -0.05f), new(-0.35f, 1.32f, 0.02f))
        .Cylinder(new Vector3(0.45f, 0.04f, -0.3f), new Vector3(0.25f, 0.1f, -0.15f), 0.035f, sides: 6)
        .Build();

    static Mesh DroneMesh()
    {
        var b = new MeshBuilder().Paint(Color.Hex(0xD5D9DC), gloss: 0.5f)
            .Taper(Vector3.UnitY * -0.06f, new Vector2(0.32f, 0.5f), new Vector2(0.22f, 0.36f), 0.17f, bevel: 0.035f)
            .Paint(amber).Block(Vector3.UnitY * 0.1f, new Vector3(0.07f, 0.02f, 0.28f))
            .Paint(darkSteel, gloss: 0.5f).Sphere(new Vector3(0, -0.11f, 0.15f), 0.09f, sides: 8)
            .Paint(signal, glow: 1).Sphere(new Vector3(0, -0.13f, 0.22f), 0.04f, sides: 6);
        foreach (var (index, place) in RotorPlaces().Index())
        {
            b.Bone(0).Paint(darkSteel, gloss: 0.4f)
                .Beam(Vector3.Zero, place.WithY(0.03f), new Vector2(0.055f, 0.035f))
                .Cylinder(place.WithY(-0.03f), place, 0.05f, sides: 8)
                .Torus(place, 0.25f, 0.03f, sides: 14, tubeSides: 4)
                .Paint(place.Z > 0 ? signal : warning, glow: 1).Sphere(place + Vector3.UnitY * 0.02f, 0.03f, sides: 6);
            // The blade is centred on zero because a rotor's node already stands at its place;
            // adding the place here would make the blade circle that point instead of spinning on
            // it.
            b.Bone(index + 1).Paint(steel).Box(Vector3.Zero, new Vector3(0.44f, 0.012f, 0.05f));
        }
        return b.Build();
    }
}
