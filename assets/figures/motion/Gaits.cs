namespace Kestrane.Assets.Figures;

/// <summary>The motions that repeat: breathing and running. Each takes the share of its cycle, 0 to 1.</summary>
public static class Gaits
{
    static readonly KeyCurve Glance =
        KeyCurve.Eased((0.2f, 0), (0.3f, -20), (0.48f, -17), (0.6f, 12), (0.78f, 14), (0.9f, 0));

    /// <summary>Two breaths, a shift of weight and a look around.</summary>
    public static Pose Breathing(Pose rest, float share)
    {
        var breath = (1 - MathF.Cos(share * MathF.Tau * 2)) / 2;
        var sway = MathF.Sin(share * MathF.Tau);
        var glance = Glance.Evaluate(share);
        var moved = rest.Shifted(new Vector3(0.012f * sway, 0.004f * breath, 0));
        return moved with
        {
            Spine = rest.Spine + new Vector3(-2.2f * breath, glance * 0.15f, sway),
            Gaze = rest.Gaze + new Vector3(-breath, glance, 0),
            Right = moved.Right + new Vector3(0, 0.008f * breath, 0),
            Aim = rest.Aim * Rotations.Euler(-1.5f * breath, 1.5f * sway),
        };
    }

    /// <summary>Two strides; the left foot lands at the start.</summary>
    public static Pose Running(Pose ready, float share)
    {
        var phase = share * MathF.Tau;
        var swing = MathF.Cos(phase);
        var bounce = -0.035f * MathF.Cos(2 * (phase - 1.2f));
        return (ready with
        {
            Hips = new(-0.015f * MathF.Sin(phase), 0.89f + bounce, 0),
            HipAngles = new(15, 4 + 11 * swing, 0),
            Spine = new(9 - 40 * bounce, 10 - 20 * swing, 0),
            Gaze = new(3, 0, 0),
            LeftFoot = Stride(phase, x: -0.1f),
            RightFoot = Stride(phase + MathF.PI, x: 0.1f),
        }).Holding(new(0.13f - 0.04f * swing, 1.07f + bounce * 0.7f, 0.39f + 0.02f * swing), -10, -52 - 8 * swing);
    }

    static Foot Stride(float phase, float x)
    {
        // The heel kicks up early in the swing, and the foot stays down for a third of the cycle.
        var lift = MathF.Pow(Maths.Clamp01((MathF.Cos(phase - 4.3f) + 0.55f) / 1.55f), 1.5f);
        var ankle = new Vector3(x, Rig.AnkleHeight + 0.36f * lift, 0.47f * MathF.Cos(phase) - 0.08f);
        return new Foot(ankle, Yaw: x * 40, Pitch: 32 - 40 * MathF.Cos(phase - 0.7f));
    }
}
