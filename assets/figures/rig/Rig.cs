namespace Kestrane.Assets.Figures;

/// <summary>
/// The skeleton that all figures share, so that they share their clips too. At rest no bone is turned: the figure
/// faces +z and its limbs hang along -y.
/// </summary>
public sealed class Rig
{
    public const float UpperArm = 0.29f;
    public const float Forearm = 0.27f;
    public const float Thigh = 0.42f;
    public const float Shin = 0.40f;
    public const float AnkleHeight = 0.09f;

    /// <summary>From the wrist to the middle of the fist.</summary>
    public const float Fist = 0.07f;

    // Not zero, which would leave the bone's normals without a direction.
    public static readonly Vector3 HiddenScale = new(0.001f);

    public static readonly Bone[] Props = [Bone.Grenade, Bone.Knife, Bone.Injector, Bone.Mine, Bone.Magazine];

    /// <summary>Turns a hand's frame into that of what it holds, which points along the fingers.</summary>
    public static readonly Quaternion HandToItem = Rotations.Euler(90, 0);

    // A slightly large head keeps faces and headgear readable from the battle camera.
    const float HeadScale = 1.12f;

    readonly Node[] bones = new Node[Enum.GetValues<Bone>().Length];

    public Rig()
    {
        Root.With(bones[(int)Bone.Hips] = new Node("Hips1") { LocalPosition = new(0, 0.95f, 0) });
        Add(Bone.Waist, "Spine1", Bone.Hips, new(0, 0.06f, 0));
        Add(Bone.Belly, "Spine2", Bone.Waist, new(0, 0.12f, 0));
        Add(Bone.Chest, "Spine3", Bone.Belly, new(0, 0.14f, 0));
        Add(Bone.Neck, "Neck1", Bone.Chest, new(0, 0.21f, 0));
        Add(Bone.Head, "Head1", Bone.Neck, new(0, 0.06f, 0.012f)).LocalScale = new Vector3(HeadScale);
        AddLimbs("R", side: 0);
        AddLimbs("L", side: 1);
        foreach (var prop in Props)
        {
            var node = Add(prop, $"{prop}Prop", prop == Bone.Magazine ? Bone.LeftHand : Bone.RightHand, InFist);
            (node.LocalRotation, node.LocalScale) = (HandToItem, HiddenScale);
        }

        Hand = Socket("Rhand", Bone.RightHand, InFist, HandToItem);
        Sling = Socket("Weapon1", Bone.Chest, new(0.07f, -0.1f, 0.235f), Rotations.Euler(44, -86));
        Back = Socket("Weapon2", Bone.Chest, new(0.14f, 0.1f, -0.255f), Rotations.Euler(62, -90));
        Launcher = Socket("Weapon_RPG", Bone.Chest, new(0.17f, 0.06f, -0.25f), Rotations.Euler(-66, 90));
        Holster = Socket("Pistol", Bone.RightThigh, new(0.115f, -0.05f, -0.06f), Rotations.Euler(90, 0));
    }

    public Node Root { get; } = new("root");

    public IReadOnlyList<Node> Bones => bones;

    public Node Hand { get; }
    public Node Sling { get; }
    public Node Back { get; }
    public Node Launcher { get; }
    public Node Holster { get; }

    static Vector3 InFist => new(0, -Fist, 0);

    public Node this[Bone bone] => bones[(int)bone];

    /// <summary>Gives the limbs their shapes, weights and joints for falling.</summary>
    public void AddRagdoll()
    {
        Limb(Bone.Hips, 0.13f, -0.14f, 0.16f, new RigidBody { Mass = 16, ReleaseVelocity = new(0, 0, -0.5f) });
        Limb(Bone.Belly, 0.15f, -0.02f, 0.38f,
            new RigidBody { Mass = 20, Joint = new Joint.Ball(20), ReleaseVelocity = new(0.4f, 0.4f, -2.8f) });
        Limb(Bone.Head, 0.12f, -0.01f, 0.27f, new RigidBody { Mass = 5, Joint = new Joint.Ball(30) });
        for (var side = 0; side < 2; side++)
        {
            // The arms are drawn outwards, or they would come to lie inside the trunk.
            var outward = side == 0 ? 1 : -1;
            Limb(Bone.RightArm + side, 0.06f, -UpperArm, 0,
                new RigidBody { Mass = 3, Joint = new Joint.Ball(45, Roll: 80 * outward, Twist: 70) });
            Limb(Bone.RightForearm + side, 0.05f, -Forearm - Fist, 0,
                new RigidBody { Mass = 3, Joint = new Joint.Hinge(-110, 0) });
            Limb(Bone.RightThigh + side, 0.085f, -Thigh, 0,
                new RigidBody { Mass = 8, Joint = new Joint.Ball(35, Pitch: -25, Roll: 22 * outward) });
            Limb(Bone.RightShin + side, 0.07f, -Shin - AnkleHeight, 0,
                new RigidBody { Mass = 5, Joint = new Joint.Hinge(0, 95) });
        }
    }

    void AddLimbs(string prefix, int side)
    {
        var outward = side == 0 ? 1 : -1;
        Add(Bone.RightClavicle + side, $"{prefix}_Clavicle1", Bone.Chest, new(0.04f * outward, 0.15f, 0));
        Add(Bone.RightArm + side, $"{prefix}_Arm1", Bone.RightClavicle + side, new(0.17f * outward, 0, 0));
        Add(Bone.RightForearm + side, $"{prefix}_ForeArm1", Bone.RightArm + side, new(0, -UpperArm, 0));
        Add(Bone.RightHand + side, $"{prefix}_Hand1", Bone.RightForearm + side, new(0, -Forearm, 0));
        Add(Bone.RightThigh + side, $"{prefix}_UpLeg1", Bone.Hips, new(0.095f * outward, -0.04f, 0));
        Add(Bone.RightShin + side, $"{prefix}_Leg1", Bone.RightThigh + side, new(0, -Thigh, 0));
        Add(Bone.RightFoot + side, $"{prefix}_Foot1", Bone.RightShin + side, new(0, -Shin, 0));
    }

    Node Add(Bone bone, string name, Bone parent, Vector3 offset) =>
        bones[(int)bone] = Socket(name, parent, offset, Quaternion.Identity);

    Node Socket(string name, Bone parent, Vector3 offset, Quaternion rotation) =>
        new Node(name) { LocalPosition = offset, LocalRotation = rotation }.SetParent(this[parent]);

    void Limb(Bone bone, float radius, float bottom, float top, RigidBody body)
    {
        var center = Vector3.UnitY * (bottom + top) / 2;
        this[bone].Add(new CapsuleCollider
        {
            Center = center,
            Radius = radius,
            Height = top - bottom,
            Enabled = false,
        });
        this[bone].Add(body);
    }
}
