/*
 * Models the title picture's near half and puts it together with the Sunset backdrop. Prop lists
 * are merged into two meshes, Camp and Forest, which are made on first use and then kept. Prepare
 * forces both early, Place wraps them in nodes with the ground and the campfire, and Build adds a
 * swaying camera. Place also sets the current lighting, so calling it affects more than the node
 * it returns.
 */
using Kestrane.Assets.Scenery;

namespace Kestrane.Assets;

/// <summary>The title picture: a company's outpost in the hills, with its lamps just lit.</summary>
static class Outpost
{
    /// <summary>
    /// The number of tries, not of trees: Woods skips a place too near the yard, and the same goes
    /// for the scrub.
    /// </summary>
    const int TreeCount = 260;
    const int ScrubCount = 70;

    /// <summary>
    /// Places both the modelled hearth and the node with its flames, so the two move together.
    /// </summary>
    static readonly Vector3 Campfire = new(4.6f, 0, 3.6f);
    /// <summary>
    /// Middle of the bare earth and of the circles that Woods keeps clear.
    /// </summary>
    static readonly Vector3 Yard = new(11, 0, 12);

    static readonly PlaceLook Look = new()
    {
        Foliage = [Color.Hex(0x35543A), Color.Hex(0x45603A)],
        Paints = [Color.Hex(0x66704A), Color.Hex(0x8C4E34)],
        Lamps = Color.Hex(0xFFC468),
    };

    /// <summary>
    /// The camera stands at z -16 and looks towards larger z, so a larger Z is farther away. Moving
    /// a prop can also change its random details, because Merge seeds its dice from X and Z.
    /// </summary>
    static readonly Prop[] Props =
    [
        new(Landmarks.Tower, X: 15.6f, Z: 18, Yaw: 25, Scale: 1.45f),
        new(Landmarks.Mast, X: 3, Z: 46, Yaw: 20),
        new(Landmarks.Dish, X: 18.5f, Z: 40, Yaw: 110, Length: 6, Breadth: 6),
        new(Fixtures.Cabin, X: 7, Z: 22, Yaw: -18, Length: 7, Breadth: 3),
        new(Goods.Container, X: 20, Z: 25, Yaw: 30, Length: 6, Breadth: 2),
        new(Vehicles.Truck, X: 0.8f, Z: 16, Yaw: 150, Length: 5, Breadth: 2),
        new(Vehicles.Armour, X: 8.4f, Z: 11, Yaw: 155, Length: 5, Breadth: 2),
        new(Fixtures.Lamp, X: 3.6f, Z: 11, Yaw: 180),
        new(Barriers.Fence, X: -6, Z: 22, Yaw: -8, Length: 16),
        new(Goods.Logs, X: 1.6f, Z: 1.4f, Yaw: 35, Length: 3, Scale: 0.7f),
        new(Barriers.Barrier, X: 13.6f, Z: 12, Yaw: 20, Length: 3),
        new(Barriers.Barrier, X: -0.8f, Z: 7, Yaw: 15, Length: 2),
        new(Goods.CrateStack, X: 9.8f, Z: 4.6f, Yaw: 20),
        new(Goods.Crate, X: 8.3f, Z: 4, Yaw: -25),
        new(Goods.Barrels, X: 2.6f, Z: 7, Yaw: 40),
        new(Goods.Tyres, X: 1.4f, Z: 6.4f),
    ];

    /// <summary>
    /// The hearth is added here since it needs the campfire's position. Lazy runs this once even
    /// when several threads ask together; the others wait for the result.
    /// </summary>
    static readonly Lazy<Mesh> Camp =
        new(() => Merge(Props.Append(new Prop(Hearth, Campfire.X, Campfire.Z))).ShadeContact());

    static readonly Lazy<Mesh> Forest = new(() => Merge(Woods()));

    /// <summary>Models the place ahead of its scene. Any thread may call it.</summary>
    public static void Prepare() => _ = (Forest.Value, Camp.Value);

    /// <summary>
    /// The far plane of 500 takes in the sun, which is 330 + 16 = 346 ahead of the camera.
    /// </summary>
    public static Node Build() =>
        Place().With(
            new Node("Camera") { LocalPosition = new Vector3(0, 4.2f, -16), LocalRotation = Rotations.Euler(-0.5f, 0) }
                .Having(new Camera { FieldOfView = 36, Far = 500 })
                .Having(new Drift()));

    /// <summary>The place and its light, for any camera.</summary>
    public static Node Place()
    {
        // Set as soon as the place is built, before its node has joined a scene.
        Lighting.Current = Sunset.Light();
        return new Node("Outpost").With(
            Sunset.Build(),
            new Node("Ground").Add(new MeshRenderer(Ground(), Material.Lit(grain: 0.8f)) { CastsShadow = false }),
            MeshRenderer.NodeOf("Camp", Camp.Value),
            MeshRenderer.NodeOf("Woods", Forest.Value),
            Flames());
    }

    /// <summary>
    /// Each prop is modelled around its own origin in a sketch of its own, then added to the shared
    /// mesh moved, turned and scaled. One mesh per list keeps the many props down to a single node.
    /// </summary>
    static Mesh Merge(IEnumerable<Prop> props)
    {
        var all = new MeshBuilder();
        foreach (var prop in props)
        {
            // The seed is the position cut to whole numbers, so a prop looks the same on each run.
            // Logs at (1.6, 1.4) get the seed (1, 1), and another prop within that same cell would
            // share it.
            var sketch = new Sketch(Look, new Dice((int)prop.X, (int)prop.Z), prop.Length, prop.Breadth);
            prop.Model(sketch);
            // The frame ends with this statement, so the next prop does not inherit its transform.
            using (all.At(new Vector3(prop.X, 0, prop.Z), new Vector3(0, prop.Yaw, 0), new Vector3(prop.Scale)))
                all.Add(sketch.Builder.Build());
        }
        return all.Build().Trimmed();
    }

    /// <summary>
    /// A fixed seed gives the same woods each time. The draws form one sequence, and a tree's yaw
    /// is drawn just when its place is accepted, so altering a count, a range or a distance
    /// reshuffles what follows.
    /// </summary>
    static IEnumerable<Prop> Woods()
    {
        var dice = new Dice(1, 2);
        for (var i = 0; i < TreeCount; i++)
        {
            // Depth comes first because the sideways reach depends on it: 47 at z 30 and 137 at z
            // 130, which widens the forest along with the camera's view.
            var z = dice.Range(30, 130);
            var x = dice.Spread(z * 0.9f + 20);
            if (Vector3.Distance(new Vector3(x, 0, z), Yard) > 34)
                yield return new Prop(s => Nature.WildTree(s, firShare: 1), x, z, dice.Range(0, 360), Scale: 1.15f);
        }
        for (var i = 0; i < ScrubCount; i++)
        {
            // Scrub may grow closer than trees. A place at (0, 0) is about 16.3 from the yard's
            // middle and is just kept.
            var place = new Vector3(dice.Spread(34), 0, dice.Range(-6, 34));
            if (Vector3.Distance(place, Yard) > 16)
                yield return new Prop(Nature.Scrub, place.X, place.Z, Scale: 0.7f);
        }
    }

    /// <summary>
    /// One wide patch reaches into the distance, and small tiles cover the yard. The tiles supply
    /// enough vertices for Recolor to draw a smooth edge, and the wide patch lies 0.05 lower so
    /// that the surfaces do not flicker through each other.
    /// </summary>
    static Mesh Ground()
    {
        const float Cell = 1.5f;
        var (grass, dirt) = (Color.Hex(0x5A6638), Color.Hex(0x8A7052));
        var ground = new MeshBuilder().Paint(grass).Patch(new Vector3(0, -0.05f, 80), new Vector2(600, 220));
        foreach (var (x, z) in Sketch.Steps(54, Cell).SelectMany(x => Sketch.Steps(54, Cell).Select(z => (x, z))))
            ground.Patch(Yard + new Vector3(x, 0, z), new Vector2(Cell));

        return ground.Build().Recolor((place, _) =>
        {
            // The waves move the border by up to 2 either way. Dirt begins turning to grass at an
            // edge value of 14 and is all grass at 17, so the mixing happens between 12 and 19
            // from the yard's middle.
            var edge = Vector3.Distance(place, Yard) + 2 * MathF.Sin(place.X * 0.7f) * MathF.Cos(place.Z * 0.5f);
            return Color.Lerp(dirt, grass, (edge - 14) / 3);
        });
    }

    static void Hearth(Sketch s)
    {
        foreach (var turn in Sketch.Steps(360, 40))
        {
            // Disposed at the end of each pass, so the turns do not add up. Each turn sets one
            // stone and one branch leaning in towards the middle.
            using var around = s.At(0, 0, 0, yaw: turn);
            s.Weathered(Finish.Stone).Lump(0.6f, 0.08f, 0, 0.17f);
            s.Paint(Finish.Bark).Bar(new Vector3(0.4f, 0, 0), new Vector3(0.05f, 0.45f, 0), 0.08f);
        }
        s.Paint(Color.Hex(0xFF7A28), glow: 1).Disc(0, 0.02f, 0, 0.45f);
    }

    static Node Flames()
    {
        // Pulled 0.8 towards the camera so that the glow lies in front of the fire.
        var glow = EffectParts.Halo(new Vector3(0, 0.6f, -0.8f), 4.5f, Color.Hex(0xFF8430, 0.55f));
        // Copies the shared flame style and changes three values for this fire.
        var flames = ParticleStyles.Flames(rate: 22, size: 0.6f) with
        {
            Volume = new Vector3(0.45f, 0.05f, 0.45f),
            Offset = new Vector3(0, 0.4f, 0),
            Gravity = -0.9f,
        };
        var sparks = new ParticleStyle
        {
            Material = Material.Additive(Color.White, EffectSprites.Halo),
            Rate = 6,
            Life = (1.5f, 3),
            Speed = (0.7f, 1.4f),
            Size = (0.1f, 0.16f),
            Cone = 22,
            Volume = new Vector3(0.3f, 0.1f, 0.3f),
            Offset = new Vector3(0, 0.25f, 0),
            SizeOverLife = KeyCurve.Linear((0, 1), (1, 0.2f)),
            Colors = [Color.Hex(0xFFC050), Color.Hex(0xFF5A14)],
        };
        return new Node("Campfire") { LocalPosition = Campfire }.With(glow)
            .Having(new ParticleEmitter(flames) { AutoPlay = true })
            .Having(new ParticleEmitter(sparks) { AutoPlay = true });
    }

    /// <summary>
    /// Length and Breadth go to the sketch for the model to use, while Scale enlarges the finished
    /// mesh.
    /// </summary>
    sealed record Prop(
        Action<Sketch> Model, float X, float Z, float Yaw = 0, float Length = 1, float Breadth = 1, float Scale = 1);

    /// <summary>Sways the camera just enough for the picture to show its depth.</summary>
    sealed class Drift : Component
    {
        const float Reach = 0.7f;
        const float RadiansPerSecond = 0.16f;

        /// <summary>
        /// X is computed from the clock instead of being added up, so frame rate does not matter.
        /// It replaces the X set in Build, and one full sway takes 2π / 0.16, about 39 seconds.
        /// </summary>
        protected override void OnUpdate() =>
            Node.LocalPosition = Node.LocalPosition with { X = Reach * MathF.Sin(Clock.Time * RadiansPerSecond) };
    }
}
