/*
 * Adds headwear and face pieces to a figure that a Tailor is modelling. Each public method enters
 * the head bone through Tailor.On, adds facets in that bone's space and returns the tailor, so
 * pieces can be chained and laid over one another. Tailor.On does not widen the head, so the
 * measures here hold for a figure of any girth. Cloth facets draw on the tailor's one random
 * sequence, so an earlier piece can change the colouring of later ones.
 */
namespace Kestrane.Assets.Figures;

/// <summary>Hats, helmets and masks: most of what tells one figure from another from above.</summary>
public static class Headgear
{
    /// <summary>
    /// The wrap leaves three of the ten facets open for the face and rises to 0.145, past the
    /// shell's lower edge at 0.142, so no slit shows. The strap stands about 0.004 proud of the
    /// shell: at height 0.168 it is 0.111 against roughly 0.107.
    /// </summary>
    public static Tailor Helmet(this Tailor tailor, Cloth cover, Color strap) => tailor.On(Bone.Head, t => t
        .Shape(cover, new(0.142f, 0.114f, 0.132f, 0.002f), new(0.158f, 0.109f, 0.123f), new(0.205f, 0.1f, 0.114f),
            new(0.245f, 0.068f, 0.08f), new(0.26f, 0.025f, 0.03f))
        .Wrap(cover, 3, new(0.085f, 0.113f, 0.128f, -0.006f), new(0.145f, 0.113f, 0.13f))
        .Shape(strap, new(0.168f, 0.111f, 0.125f), new(0.184f, 0.108f, 0.122f))
        .Box(Gear.Rubber, new(0, 0.192f, 0.116f), new(0.042f, 0.046f, 0.016f))
        .Mirrored(t =>
            t.Mesh.Paint(strap).Beam(new(0.092f, 0.1f, 0.04f), new(0.042f, -0.008f, 0.06f), new(0.008f, 0.016f))));

    /// <summary>
    /// The visor sits sunk between two guards: at height 0.096 its half width is 0.1 against the
    /// lower guard's 0.108, at 0.13 against the upper one's 0.11. All three share those heights, so
    /// move them together or a gap opens.
    /// </summary>
    public static Tailor HeavyHelmet(this Tailor tailor, Color shell, Color visor) => tailor.On(Bone.Head, t => t
        .Smooth(shell, 0.45f, new(0.14f, 0.122f, 0.134f), new(0.2f, 0.114f, 0.126f), new(0.25f, 0.078f, 0.088f),
            new(0.27f, 0.02f, 0.025f))
        .Wrap(shell, 3, new(0.02f, 0.126f, 0.136f), new(0.145f, 0.122f, 0.134f))
        .Shape(shell.Shade(1.2f), new(0, 0.06f, 0.05f, 0.075f), new(0.035f, 0.098f, 0.08f, 0.066f),
            new(0.096f, 0.108f, 0.088f, 0.06f))
        .Smooth(visor, 1, new(0.096f, 0.1f, 0.08f, 0.058f), new(0.13f, 0.1f, 0.08f, 0.058f))
        .Shape(shell.Shade(1.2f), new(0.13f, 0.11f, 0.09f, 0.06f), new(0.165f, 0.106f, 0.084f, 0.056f))
        .Box(shell.Shade(0.6f), new(0, 0.25f, 0), new(0.03f, 0.045f, 0.17f), 0.012f)
        .Mirrored(t => t.Box(Gear.Rubber, new(0.018f, 0.055f, 0.143f), new(0.012f, 0.04f, 0.008f)).Mesh
            .Paint(Gear.Steel, 0.7f).Cylinder(new(0.11f, 0.13f, 0.01f), new(0.138f, 0.13f, 0.01f), 0.028f, 8)));

    public static Tailor FieldCap(this Tailor tailor, Cloth cloth) => tailor.On(Bone.Head, t => t
        .Shape(cloth, new(0.15f, 0.095f, 0.11f), new(0.2f, 0.094f, 0.108f, 0.003f), new(0.24f, 0.088f, 0.1f, 0.006f))
        .Peak(cloth.Main.Shade(0.85f)));

    public static Tailor MountainCap(this Tailor tailor, Color felt, Color trim, Color feather) =>
        tailor.On(Bone.Head, t => t
            .Shape(felt, new(0.15f, 0.097f, 0.111f), new(0.21f, 0.088f, 0.108f), new(0.262f, 0.045f, 0.098f, 0.008f))
            .Shape(trim, new(0.158f, 0.099f, 0.113f), new(0.172f, 0.097f, 0.113f))
            .Peak(felt.Shade(0.75f))
            .Box(trim, new(0, 0.212f, 0.108f), new(0.024f, 0.028f, 0.008f), gloss: 0.8f)
            .At(new(-0.095f, 0.17f, 0), new(0, 0, 14), t => t.Mesh.Paint(feather).ExtrudeSide(Vector3.Zero,
                [new(0.02f, 0), new(0.012f, 0.09f), new(-0.04f, 0.165f), new(-0.12f, 0.2f), new(-0.07f, 0.1f),
                    new(-0.01f, 0.01f)], 0.012f)));

    /// <summary>
    /// Felt and badge share one tilted space and lean together, while the rubber band stays level.
    /// The felt starts 0.012 below its pivot at 0.18, which is within the band, so the joint is
    /// hidden.
    /// </summary>
    public static Tailor Beret(this Tailor tailor, Color felt, Color badge) => tailor.On(Bone.Head, t => t
        .Shape(Gear.Rubber, new(0.158f, 0.092f, 0.106f), new(0.176f, 0.092f, 0.106f))
        .At(new(0.008f, 0.18f, 0), new(-6, 0, -14), t => t
            .Shape(felt, new(-0.012f, 0.086f, 0.1f), new(0.03f, 0.122f, 0.122f), new(0.058f, 0.1f, 0.104f),
                new(0.07f, 0.04f, 0.04f))
            .Box(badge, new(-0.04f, 0.022f, 0.116f), new(0.024f, 0.03f, 0.012f), gloss: 0.9f)));

    /// <summary>
    /// One run of rings makes brim and crown: the first two are equally wide and form the brim's
    /// edge, 0.01 thick, and the third draws in from 0.185 to 0.097 to form its upper side.
    /// </summary>
    public static Tailor BrimHat(this Tailor tailor, Color leather, Color band) => tailor.On(Bone.Head, t => t
        .At(new(0, 0.166f, 0), new(-5, 0, 3), t => t
            .Shape(leather, new(-0.004f, 0.185f, 0.205f), new(0.006f, 0.185f, 0.205f), new(0.014f, 0.097f, 0.111f),
                new(0.085f, 0.082f, 0.098f), new(0.108f, 0.045f, 0.08f))
            .Shape(band, new(0.012f, 0.101f, 0.115f), new(0.04f, 0.096f, 0.11f))));

    /// <summary>
    /// Each ear flap hangs from a pivot at height 0.17. Its box spans from 0.01 above the pivot to
    /// 0.15 below, so the roll swings it about its upper end.
    /// </summary>
    public static Tailor FurHat(this Tailor tailor, Cloth fur, Color crown) => tailor.On(Bone.Head, t => t
        .Shape(fur, new(0.148f, 0.105f, 0.118f), new(0.17f, 0.118f, 0.13f), new(0.235f, 0.116f, 0.128f))
        .Shape(crown, new(0.235f, 0.104f, 0.114f), new(0.268f, 0.07f, 0.08f))
        .Box(fur.Main.Shade(1.15f), new(0, 0.205f, 0.122f), new(0.15f, 0.095f, 0.04f), 0.016f)
        .Wrap(fur, 5, new(0.05f, 0.11f, 0.124f), new(0.16f, 0.116f, 0.128f))
        .Mirrored(t => t.At(new(0.108f, 0.17f, 0.005f), new(0, 0, 12), t => t
            .Box(fur.Main, new(0, -0.07f, 0), new(0.034f, 0.16f, 0.09f), 0.015f))));

    /// <summary>
    /// Three pieces make one surface whose front opening is one facet at the throat, three at the
    /// face and none above. Neighbours repeat the same ring at 0.01 and at 0.16, so change both
    /// copies together or the seam parts.
    /// </summary>
    public static Tailor Hood(this Tailor tailor, Cloth cloth) => tailor.On(Bone.Head, t => t
        .Wrap(cloth, 1, new(-0.05f, 0.085f, 0.1f), new(0.01f, 0.112f, 0.13f))
        .Wrap(cloth, 3, new(0.01f, 0.112f, 0.13f), new(0.09f, 0.124f, 0.15f, 0.006f),
            new(0.16f, 0.118f, 0.156f, 0.008f))
        .Shape(cloth, new(0.16f, 0.118f, 0.156f, 0.008f), new(0.225f, 0.088f, 0.136f, -0.004f),
            new(0.272f, 0.022f, 0.08f, -0.03f)));

    /// <summary>
    /// Flare falls from the crown down: 2.2 leans a spike about 66 degrees away from straight down,
    /// 0.4 only about 22. A gap of 100 degrees keeps the roots between yaw 50 and 310, clear of the
    /// face.
    /// </summary>
    public static Tailor GhillieHood(this Tailor tailor, Cloth leaves) => tailor.Hood(leaves).On(Bone.Head, t => t
        .Fringe(leaves, new(0.275f, 0.025f, 0.05f, -0.02f), 7, 0.11f, 2.2f)
        .Fringe(leaves, new(0.235f, 0.075f, 0.115f), 13, 0.1f, 0.9f)
        .Fringe(leaves, new(0.16f, 0.112f, 0.14f), 11, 0.12f, 0.45f, gapDegrees: 100)
        .Fringe(leaves, new(0.07f, 0.116f, 0.135f), 10, 0.12f, 0.4f, gapDegrees: 110));

    public static Tailor FacePaint(this Tailor tailor, Color paint) => tailor.On(Bone.Head, t => t.Mirrored(t => t
        .At(new(0.043f, 0.08f, 0.09f), new(0, 22, -22), t => t
            .Box(paint, new(0, 0.009f, 0), new(0.042f, 0.009f, 0.012f))
            .Box(paint, new(0, -0.011f, 0), new(0.042f, 0.009f, 0.012f)))));

    /// <summary>
    /// Forward shrinks as half depth grows, so the mask reaches back along the jaw while its front
    /// moves little: 0.036 + 0.066 = 0.102 at the bottom, 0.108 + 0.022 = 0.13 at height 0.068.
    /// </summary>
    public static Tailor HalfMask(this Tailor tailor, Color color) => tailor.On(Bone.Head, t => t
        .Shape(color, new(-0.022f, 0.036f, 0.036f, 0.066f), new(0.02f, 0.076f, 0.084f, 0.03f),
            new(0.068f, 0.088f, 0.108f, 0.022f), new(0.096f, 0.088f, 0.102f, 0.012f))
        .Mirrored(t => t.Box(color.Shade(0.35f), new(0.012f, 0.042f, 0.118f), new(0.007f, 0.036f, 0.012f))));

    /// <summary>Goggles pushed up on a cap.</summary>
    public static Tailor Goggles(this Tailor tailor, Color lens) => tailor.On(Bone.Head, t => t
        .Shape(Gear.Rubber, new(0.186f, 0.098f, 0.112f, 0.002f), new(0.206f, 0.097f, 0.111f, 0.003f))
        .Mirrored(t => t.Lens(new(0.036f, 0.198f, 0.1f), new(0.004f, 0.002f, 0.03f), 0.03f, lens, glow: 0.15f)));

    public static Tailor NightGoggles(this Tailor tailor, Color lens) => tailor.On(Bone.Head, t => t
        .Shape(Gear.Rubber, new(0.14f, 0.092f, 0.106f), new(0.168f, 0.09f, 0.104f))
        .Strap(Gear.Rubber, 0.03f, new(0, 0.16f, 0.104f), new(0, 0.222f, 0.066f), new(0, 0.238f, 0),
            new(0, 0.222f, -0.066f), new(0, 0.16f, -0.1f))
        .Box(Gear.Steel.Shade(0.5f), new(0, 0.145f, 0.118f), new(0.075f, 0.05f, 0.045f), 0.008f)
        .Mirrored(t => t.Lens(new(0.036f, 0.112f, 0.09f), new(0.003f, 0, 0.07f), 0.027f, lens, glow: 1))
        .Lens(new(0, 0.158f, 0.13f), new(0, 0, 0.026f), 0.016f, lens, glow: 1));

    /// <summary>
    /// The first Lens call, with steel for glass and no glow, makes the mouthpiece; it is outside
    /// Mirrored, so there is one.
    /// </summary>
    public static Tailor GasMask(this Tailor tailor, Color filter, Color lens) => tailor.On(Bone.Head, t => t
        .Shape(Gear.Rubber, new(-0.02f, 0.04f, 0.04f, 0.07f), new(0.04f, 0.078f, 0.07f, 0.056f),
            new(0.15f, 0.084f, 0.062f, 0.048f))
        .Lens(new(0, 0.045f, 0.11f), new(0, -0.016f, 0.045f), 0.034f, Gear.Steel.Shade(0.7f), glow: 0)
        .Mirrored(t => t.Lens(new(0.04f, 0.112f, 0.098f), new(0.007f, 0, 0.022f), 0.034f, lens, glow: 0.35f).Mesh
            .Paint(filter, 0.3f).Cylinder(new(0.055f, 0.03f, 0.09f), new(0.1f, 0.005f, 0.125f), 0.038f, 8, 0.007f)));

    public static Tailor Headset(this Tailor tailor) => tailor.On(Bone.Head, t => t.Mesh.Paint(Gear.Rubber)
        .Cylinder(new(-0.085f, 0.1f, 0), new(-0.112f, 0.1f, 0), 0.032f, 8)
        .Tube([new(-0.1f, 0.09f, 0.01f), new(-0.088f, 0.05f, 0.08f), new(-0.035f, 0.036f, 0.122f)], 0.006f, 4));

    /// <summary>
    /// One fixed place serves both caps, whose lowest rings are at 0.15 with a half depth of about
    /// 0.11. The outline's rear corners reach 0.02 behind the pivot, which buries them inside the
    /// cap.
    /// </summary>
    static Tailor Peak(this Tailor tailor, Color color) => tailor.At(new(0, 0.156f, 0.085f), new(8, 0, 0), t =>
        t.Mesh.Paint(color).Prism(Vector3.Zero,
            [new(-0.082f, -0.02f), new(-0.07f, 0.06f), new(-0.035f, 0.088f), new(0.035f, 0.088f), new(0.07f, 0.06f),
                new(0.082f, -0.02f)], 0.01f));

    static Tailor Lens(this Tailor tailor, Vector3 from, Vector3 length, float radius, Color glass, float glow)
    {
        var to = from + length;
        // The glass starts at 0.78 of the tube's radius, which leaves a rubber rim: a radius of
        // 0.03 gives glass of 0.0234. Its direction comes from normalizing the length, which
        // therefore must not be zero.
        tailor.Mesh.Paint(Gear.Rubber, 0.3f).Cylinder(from, to, radius, 8)
            .Paint(glass, gloss: 1, glow).Cone(to, to + length.Normalized() * 0.006f, radius * 0.78f, radius * 0.5f, 8);
        return tailor;
    }
}
