/*
 * Turns poses into joint rotations on one rig, and samples moving poses into clips. Clip and Loop
 * both hand Record a function from time to pose; Record applies each sample to the rig and reads
 * the local transforms back as keys. The rig is shared working state: Apply, Reaching and
 * recording all leave it in the last pose applied, so two recordings must not overlap on one rig.
 */
namespace Kestrane.Assets.Figures;

/// <summary>Bends a rig into poses, solving arms and legs by inverse kinematics, and records them as clips.</summary>
public sealed class Poser(Rig rig)
{
    const float KeysPerSecond = 40;
    const float PalmUpTwist = 55;

    // The side of a limb's own z axis on which its middle joint sticks out.
    const int Knee = 1;
    const int Elbow = -1;

    public Rig Rig => rig;

    public void Apply(Pose pose)
    {
        // The trunk goes first, because the limbs are solved from where hips and chest have put
        // their upper ends.
        PoseTrunk(pose);
        PoseLeg(Bone.RightThigh, pose.RightFoot);
        PoseLeg(Bone.LeftThigh, pose.LeftFoot);
        PoseArms(pose);
        foreach (var prop in Rig.Props)
            rig[prop].LocalScale = prop == pose.Prop ? Vector3.One : Rig.HiddenScale;
    }

    /// <summary>The pose with its right hand exactly on a socket, so a weapon changes over without a jump.</summary>
    public Pose Reaching(Pose pose, Node socket)
    {
        // The socket hangs on the body, so its place is known only once the pose is applied.
        // Moving the right hand afterwards does not move the trunk or legs, so the result stays
        // valid.
        Apply(pose);
        return pose with { Right = socket.Position, Aim = socket.Rotation };
    }

    /// <summary>A clip that eases from key to key and ends at the last.</summary>
    public AnimationClip Clip(string name, (float Time, Pose Pose)[] keys, params ClipEvent[] events) =>
        new(name, keys[^1].Time, Record(keys[^1].Time, time => Between(keys, time)), events);

    /// <summary>
    /// The share runs from 0 to 1 inclusive, so the function must give the same pose at both ends
    /// or the loop jumps. The length must be above zero, as it divides the time.
    /// </summary>
    public AnimationClip Loop(string name, float length, Func<float, Pose> poseAtShare, params ClipEvent[] events) =>
        new(name, length, Record(length, time => poseAtShare(time / length)), events) { Loops = true };

    public static Pose Between((float Time, Pose Pose)[] keys, float time)
    {
        // Keys must be in order of time and the first must not lie after the time asked for, or
        // there is no key before it. Two keys at one time make a cut: with keys at 0, 0.3, 0.3 and
        // 0.5, time 0.3 already starts from the second of the pair.
        var next = Array.FindIndex(keys, key => key.Time > time);
        if (next < 0)
            return keys[^1].Pose;
        var (from, to) = (keys[next - 1], keys[next]);
        return Pose.Blend(from.Pose, to.Pose, Maths.Smooth(Maths.InverseLerp(from.Time, to.Time, time)));
    }

    IEnumerable<BoneTrack> Record(float length, Func<float, Pose> poseAt)
    {
        // A clip of 0.5 s gets 20 steps and 21 keys; one of 0.1 s is raised from 4 steps to 8, and
        // one of 3 s is held to 80.
        var steps = (int)Math.Clamp(length * KeysPerSecond, 8, 80);
        var positions = new Keyframe<Vector3>[steps + 1];
        var rotations = rig.Bones.Select(_ => new Keyframe<Quaternion>[steps + 1]).ToArray();
        var scales = rig.Bones.Select(_ => new Keyframe<Vector3>[steps + 1]).ToArray();
        for (var step = 0; step <= steps; step++)
        {
            var time = length * step / steps;
            Apply(poseAt(time));
            positions[step] = new(time, rig[Bone.Hips].LocalPosition);
            for (var bone = 0; bone < rig.Bones.Count; bone++)
            {
                rotations[bone][step] = new(time, rig.Bones[bone].LocalRotation);
                scales[bone][step] = new(time, rig.Bones[bone].LocalScale);
            }
        }

        // Only the hips move, only props change scale, and the other bones just turn, as their
        // lengths are fixed.
        return Enum.GetValues<Bone>().Select(bone => new BoneTrack(PathOf(rig[bone]))
        {
            Positions = bone == Bone.Hips ? positions : [],
            Rotations = Rig.Props.Contains(bone) ? [] : Lean(rotations[(int)bone]),
            Scales = Rig.Props.Contains(bone) ? Lean(scales[(int)bone]) : [],
        });
    }

    /// <summary>
    /// A track that never changes shrinks to its first key. The comparison is exact, so the
    /// slightest difference keeps them all.
    /// </summary>
    static Keyframe<T>[] Lean<T>(Keyframe<T>[] keys) where T : IEquatable<T> =>
        Array.TrueForAll(keys, key => key.Value.Equals(keys[0].Value)) ? keys[..1] : keys;

    string PathOf(Node node) => node == rig.Root ? node.Name : $"{PathOf(node.Parent!)}/{node.Name}";

    void PoseTrunk(Pose pose)
    {
        rig[Bone.Hips].LocalPosition = pose.Hips;
        rig[Bone.Hips].LocalRotation = Rotations.Euler(pose.HipAngles);
        // Three bones share the bend, so a pitch of 9 gives 3 each; the divisor must match the
        // number of bones from Waist to Chest.
        for (var bone = Bone.Waist; bone <= Bone.Chest; bone++)
            rig[bone].LocalRotation = Rotations.Euler(pose.Spine / 3);

        var gaze = Rotations.Euler(pose.Gaze);
        rig[Bone.Neck].Rotation = Rotations.Slerp(rig[Bone.Chest].Rotation, gaze, 0.4f);
        rig[Bone.Head].Rotation = gaze;
    }

    void PoseLeg(Bone thigh, Foot foot)
    {
        var knee = Rotations.Euler(rig[Bone.Hips].Rotation.Pitch() / 2, foot.Yaw * 0.7f).Rotate(Vector3.UnitZ);
        // Right and left bones alternate in the enum, so + 2 is the same side's shin and + 4 its
        // foot.
        Reach(rig[thigh], rig[thigh + 2], Rig.Thigh, Rig.Shin, foot.Ankle, knee, Knee);
        rig[thigh + 4].Rotation = Rotations.Euler(foot.Pitch, foot.Yaw);
    }

    void PoseArms(Pose pose)
    {
        // The held thing points along the fingers, so the wrist lies one Fist behind the grip on
        // the aim's z axis.
        var wrist = pose.Right - pose.Aim.Rotate(Vector3.UnitZ) * Rig.Fist;
        Reach(rig[Bone.RightArm], rig[Bone.RightForearm], Rig.UpperArm, Rig.Forearm, wrist, pose.RightElbow, Elbow);
        // The hand socket adds HandToItem again, which leaves the held thing turned exactly as
        // Aim. This must precede the left arm, whose support point is read through that socket.
        rig[Bone.RightHand].Rotation = pose.Aim * Quaternion.Inverse(Rig.HandToItem);

        // The left wrist stays straight, so forearm and hand reach as one bone.
        var left = Vector3.Lerp(pose.Left, rig.Hand.ToWorld(pose.Support), pose.Supporting);
        Reach(rig[Bone.LeftArm], rig[Bone.LeftForearm], Rig.UpperArm, Rig.Forearm + Rig.Fist, left, pose.LeftElbow,
            Elbow);
        rig[Bone.LeftHand].LocalRotation = Rotations.Euler(0, -PalmUpTwist * pose.Supporting);
    }

    static void Reach(Node upper, Node lower, float upperLength, float lowerLength, Vector3 target, Vector3 bendToward,
        int jointSide)
    {
        var offset = target - upper.Position;
        var direction = offset.Normalized();
        // A target out of reach leaves the limb almost straight and short of it. The lower limit
        // keeps the division below away from zero.
        var distance = Math.Clamp(offset.Length(), 0.1f, (upperLength + lowerLength) * 0.999f);
        // Only the part of the wish that lies across the limb counts, so it needs no unit length
        // but must not run along the limb.
        var bend = (bendToward - direction * Vector3.Dot(bendToward, direction)).Normalized();
        // The law of cosines gives how far along the line the joint lies. For a leg with the ankle
        // 0.6 away: (0.1764 - 0.16 + 0.36) / 1.2 = 0.314, and the knee stands out by 0.279.
        var along = (upperLength * upperLength - lowerLength * lowerLength + distance * distance) / (2 * distance);
        var joint = direction * along + bend * MathF.Sqrt(MathF.Max(upperLength * upperLength - along * along, 0));
        // Both bones turn around this one axis, so the joint bends like a hinge. A negative side
        // flips it, which puts the elbow on the bone's -z.
        var hinge = Vector3.Cross(-direction, bend * jointSide);
        upper.Rotation = Hanging(joint, hinge);
        lower.Rotation = Hanging(direction * distance - joint, hinge);
    }

    /// <summary>The rotation of a bone that hangs in a direction and bends around the given x axis.</summary>
    static Quaternion Hanging(Vector3 direction, Vector3 x)
    {
        var y = -direction.Normalized();
        var z = Vector3.Cross(x, y);
        // The rows are the bone's axes, as System.Numerics multiplies row vectors; as columns they
        // would give the inverse rotation. The x axis must be of unit length and square to the
        // direction.
        var frame = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(frame));
    }
}
