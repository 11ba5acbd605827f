/*
 * Builds a figure's still poses from two shared bases, one upright and one braced, by replacing
 * some joints and then placing the hands. The static poses depend on no main weapon, while the
 * constructor derives four more from one Handling: its foregrip places the left fist, and its
 * Heavy flag picks the hand positions for carrying and aiming. The bases are declared first
 * because static initialisers run in textual order; placed below the poses that copy them, they
 * would still be null.
 */
namespace Kestrane.Assets.Figures;

/// <summary>The postures that clips start from, pass through and return to, for one way of holding a weapon.</summary>
public sealed class Stances
{
    static readonly Pose Standing = new()
    {
        Hips = new(0, 0.925f, 0),
        HipAngles = new(0, 14, 0),
        Spine = new(3, 4, 0),
        RightFoot = Foot.Planted(0.17f, -0.09f, 26),
        LeftFoot = Foot.Planted(-0.16f, 0.1f, -8),
        Left = new(-0.27f, 0.98f, 0.2f),
    };

    static readonly Pose Braced = Standing with
    {
        Hips = new(0, 0.875f, -0.03f),
        HipAngles = new(4, 30, 0),
        Spine = new(10, 10, 0),
        RightFoot = Foot.Planted(0.17f, -0.24f, 48),
        LeftFoot = Foot.Planted(-0.15f, 0.2f, 8),
    };

    public Stances(Handling handling)
    {
        var grip = handling.Foregrip;
        Ready = handling.Heavy
            ? Standing.Holding(new(0.15f, 1.04f, 0.2f), 12, -52).LeftOn(grip)
            : Standing.Holding(new(0.09f, 1.13f, 0.26f), 28, -54).LeftOn(grip);
        // Hands are given in the figure's space, so the barrel points straight along +z although
        // hips and spine are yawed, by 30 + 10 degrees for a shouldered weapon.
        Aiming = handling.Heavy
            ? (Braced with { Spine = new(6, 16, 0), RightElbow = new(0.6f, -0.3f, -1) })
                .Holding(new(0.2f, 1.06f, 0.16f), 0, 0).LeftOn(grip)
            : (Braced with { Gaze = new(9, 3, -12), RightElbow = new(1, -0.8f, -0.2f) })
                .Holding(new(0.14f, 1.335f, 0.29f), 0, 0).LeftOn(grip);
        // Starts from an empty Pose, so nothing carries over from Standing. Hips pitched by 84 and
        // a spine of -24 leave the chest at about 60 degrees. The grip's z is capped: 0.35 becomes
        // 0.2, which puts the left fist at 0.47 + 0.2 = 0.67 ahead, while 0.15 is kept.
        Prone = new Pose
        {
            Hips = new(0, 0.15f, -0.2f),
            HipAngles = new(84, 0, 0),
            Spine = new(-24, 6, 0),
            Gaze = new(8, 2, -8),
            RightFoot = new(new(0.26f, 0.15f, -1), 20, 100),
            LeftFoot = new(new(-0.2f, 0.15f, -1.03f), -15, 100),
            RightElbow = new(1, -0.8f, 0),
            LeftElbow = new(-0.6f, -1, 0),
        }.Holding(new(0.11f, 0.27f, 0.47f), 0, 0).LeftOn(grip with { Z = MathF.Min(grip.Z, 0.2f) });
        Dropping = (Kneeling with { HipAngles = new(42, 6, 0), Hips = new(0, 0.48f, -0.14f) })
            .Holding(new(0.17f, 0.55f, 0.44f), 0, -14).LeftOn(grip);
    }

    /// <summary>At ease with empty hands.</summary>
    public static Pose Unarmed { get; } = (Standing with
    {
        Hips = new(0, 0.935f, 0),
        HipAngles = new(0, 5, 0),
        Spine = new(-2, -3, 0),
        RightFoot = Foot.Planted(0.17f, -0.02f, 16),
        LeftFoot = Foot.Planted(-0.17f, 0.03f, -14),
        RightElbow = new(0.5f, 0, -1),
        LeftElbow = new(-0.5f, 0, -1),
    }).Holding(new(0.3f, 0.81f, 0.06f), 72, 0).LeftAt(new(-0.3f, 0.8f, 0.07f));

    /// <summary>
    /// Sets no right hand, which stays at the figure's origin until Holding places it, as Dropping
    /// does.
    /// </summary>
    public static Pose Kneeling { get; } = Standing with
    {
        Hips = new(0, 0.5f, -0.1f),
        HipAngles = new(14, 12, 0),
        Spine = new(22, 0, 0),
        Gaze = new(30, 0, 0),
        RightFoot = new(new(0.14f, 0.19f, -0.42f), 5, 65),
        LeftFoot = Foot.Planted(-0.2f, 0.24f, -12),
    };

    /// <summary>Both hands on a pistol at arm's length.</summary>
    public static Pose PistolAiming { get; } =
        (Braced with { HipAngles = new(4, 20, 0), Spine = new(9, -20, 0), Gaze = new(5, 0, -3) })
        .Holding(new(0.04f, 1.39f, 0.6f), 0, 0).LeftOn(new(-0.035f, -0.025f, 0));

    /// <summary>The launcher's tube on the right shoulder.</summary>
    public static Pose LauncherAiming { get; } =
        (Braced with { Spine = new(4, 0, 0), Gaze = new(3, 2, -6) })
        .Holding(new(0.2f, 1.39f, 0.24f), 1, 0).LeftOn(new(0, 0, 0.18f));

    /// <summary>Feet apart and knees bent, for whatever needs force.</summary>
    public static Pose Fighting => Braced;

    /// <summary>The weapon held low across the body.</summary>
    public Pose Ready { get; }

    public Pose Aiming { get; }

    /// <summary>Half way between standing and lying.</summary>
    public Pose Dropping { get; }

    public Pose Prone { get; }
}
