namespace Kestrane.Assets.Figures;

/// <summary>
/// A posture, given as a puppeteer would: where hips, hands and feet are in the figure's space. Angles are pitch, yaw
/// and roll in degrees. <see cref="Poser"/> works out the joints in between.
/// </summary>
public sealed record Pose
{
    public Vector3 Hips { get; init; }
    public Vector3 HipAngles { get; init; }

    /// <summary>The bend of the spine, on top of the hips' angles.</summary>
    public Vector3 Spine { get; init; }

    /// <summary>Where the head faces, whatever the body does.</summary>
    public Vector3 Gaze { get; init; }

    /// <summary>The middle of the right fist, which is the origin of whatever it holds.</summary>
    public Vector3 Right { get; init; }

    /// <summary>How the thing in the right hand is turned.</summary>
    public Quaternion Aim { get; init; } = Quaternion.Identity;

    /// <summary>The left fist while it is free.</summary>
    public Vector3 Left { get; init; }

    /// <summary>The left fist while it holds on, in the space of the thing in the right hand.</summary>
    public Vector3 Support { get; init; }

    /// <summary>From 0 (at <see cref="Left"/>) to 1 (at <see cref="Support"/>).</summary>
    public float Supporting { get; init; }

    /// <summary>The directions in which the elbows stick out.</summary>
    public Vector3 RightElbow { get; init; } = new(0.7f, -1, -0.5f);

    public Vector3 LeftElbow { get; init; } = new(-0.6f, -1, -0.2f);

    public Foot RightFoot { get; init; }
    public Foot LeftFoot { get; init; }

    /// <summary>One of <see cref="Rig.Props"/>, shown from this key until the next.</summary>
    public Bone? Prop { get; init; }

    public static Pose Blend(Pose from, Pose to, float t) => new()
    {
        Hips = Vector3.Lerp(from.Hips, to.Hips, t),
        HipAngles = Vector3.Lerp(from.HipAngles, to.HipAngles, t),
        Spine = Vector3.Lerp(from.Spine, to.Spine, t),
        Gaze = Vector3.Lerp(from.Gaze, to.Gaze, t),
        Right = Vector3.Lerp(from.Right, to.Right, t),
        Aim = Rotations.Slerp(from.Aim, to.Aim, t),
        Left = Vector3.Lerp(from.Left, to.Left, t),
        Support = Vector3.Lerp(from.Support, to.Support, t),
        Supporting = float.Lerp(from.Supporting, to.Supporting, t),
        RightElbow = Vector3.Lerp(from.RightElbow, to.RightElbow, t),
        LeftElbow = Vector3.Lerp(from.LeftElbow, to.LeftElbow, t),
        RightFoot = Foot.Blend(from.RightFoot, to.RightFoot, t),
        LeftFoot = Foot.Blend(from.LeftFoot, to.LeftFoot, t),
        Prop = from.Prop,
    };

    /// <summary>The right fist at a point, with what it holds turned so.</summary>
    public Pose Holding(Vector3 at, float pitch, float yaw, float roll = 0) =>
        this with { Right = at, Aim = Rotations.Euler(pitch, yaw, roll) };

    public Pose LeftOn(Vector3 support) => this with { Support = support, Supporting = 1 };

    public Pose LeftAt(Vector3 point) => this with { Left = point, Supporting = 0 };

    /// <summary>Everything above the legs moved together.</summary>
    public Pose Shifted(Vector3 offset) =>
        this with { Hips = Hips + offset, Right = Right + offset, Left = Left + offset };

    /// <summary>The weapon thrown back and up by a shot; 1 is a rifle's kick.</summary>
    public Pose Kicked(float force) => this with
    {
        Hips = Hips + new Vector3(0, 0, -0.008f) * force,
        Spine = Spine + new Vector3(-2.2f, 1.2f, 0) * force,
        Gaze = Gaze + new Vector3(-1, 0, 0) * force,
        Right = Right + new Vector3(0, 0.008f, -0.032f) * force,
        Aim = Aim * Rotations.Euler(-2.8f * force, 0),
    };
}

/// <summary>Where an ankle is and how its foot is turned.</summary>
public readonly record struct Foot(Vector3 Ankle, float Yaw, float Pitch = 0)
{
    public static Foot Planted(float x, float z, float yaw) => new(new Vector3(x, Rig.AnkleHeight, z), yaw);

    /// <summary>A foot that goes somewhere else is lifted on the way, so it steps and does not slide.</summary>
    public static Foot Blend(Foot from, Foot to, float t)
    {
        var lift = MathF.Min(Vector3.Distance(from.Ankle, to.Ankle) * 0.3f, 0.07f) * MathF.Sin(t * MathF.PI);
        var ankle = Vector3.Lerp(from.Ankle, to.Ankle, t) + Vector3.UnitY * lift;
        return new Foot(ankle, float.Lerp(from.Yaw, to.Yaw, t), float.Lerp(from.Pitch, to.Pitch, t));
    }
}
