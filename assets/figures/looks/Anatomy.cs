/*
 * Dresses a rig in its basic body: clothes, boots, hands, head and the props that actions show.
 * The methods extend Tailor and return it, so a look is one chain of calls; On picks the bone
 * whose space the numbers are in, and OnBoth takes the right-hand bone and serves the left one
 * too. A ring of a shape is given as height, half width and half depth, with an optional shift
 * along z. On a mesh, Paint sets the colour for the shapes that come after it, so their order
 * matters.
 */
namespace Kestrane.Assets.Figures;

/// <summary>The clothed body that all gear is put on.</summary>
public static class Anatomy
{
    static readonly Color Sole = Color.Hex(0x232120);
    static readonly Color EyeWhite = Color.Hex(0xEDE6DC);
    static readonly Color Pupil = Color.Hex(0x25201E);

    /// <summary>
    /// Rings start a little past each joint, such as 0.036 above the shoulder, so that neighbouring
    /// parts overlap and a bend opens no gap. The collar is shaded from the main colour, since a
    /// cloth itself has no shade. Without bareForearms the sleeves reach the wrist.
    /// </summary>
    public static Tailor Shirt(this Tailor tailor, Cloth cloth, Color? bareForearms = null) => tailor
        .On(Bone.Belly, t => t.Shape(cloth,
            new(-0.15f, 0.148f, 0.104f), new(-0.06f, 0.15f, 0.106f), new(0.03f, 0.156f, 0.11f),
            new(0.13f, 0.16f, 0.11f)))
        .On(Bone.Chest, t => t
            .Shape(cloth, new(-0.06f, 0.162f, 0.113f), new(0.04f, 0.178f, 0.122f), new(0.13f, 0.19f, 0.116f),
                new(0.19f, 0.165f, 0.09f), new(0.228f, 0.075f, 0.062f))
            .Wrap(cloth.Main.Shade(0.85f), 1, new(0.2f, 0.09f, 0.085f), new(0.255f, 0.075f, 0.072f)))
        .OnBoth(Bone.RightArm, t => t.Shape(cloth,
            new(-0.325f, 0.035f, 0.035f), new(-0.28f, 0.055f, 0.057f), new(-0.19f, 0.06f, 0.066f),
            new(-0.1f, 0.066f, 0.072f), new(-0.015f, 0.07f, 0.075f), new(0.036f, 0.046f, 0.056f)))
        .OnBoth(Bone.RightForearm, t => Forearm(t, cloth, bareForearms));

    /// <summary>
    /// The legs end at -0.27, inside the boots, whose top is at -0.25. Halfway between the last two
    /// rings the leg is 0.06 wide, just as the boot top is, so the two meet there. Changing either
    /// one means checking the other.
    /// </summary>
    public static Tailor Trousers(this Tailor tailor, Cloth cloth) => tailor
        .On(Bone.Hips, t => t.Shape(cloth,
            new(-0.135f, 0.07f, 0.06f), new(-0.07f, 0.168f, 0.116f, -0.006f), new(0.01f, 0.164f, 0.114f),
            new(0.07f, 0.152f, 0.106f)))
        .OnBoth(Bone.RightThigh, t => t
            .Shape(cloth, new(-0.465f, 0.04f, 0.04f), new(-0.41f, 0.069f, 0.073f), new(-0.3f, 0.079f, 0.086f),
                new(-0.18f, 0.089f, 0.097f), new(-0.05f, 0.091f, 0.102f), new(0.05f, 0.06f, 0.075f))
            .Pouch(cloth.Main.Shade(0.92f), new(0.08f, -0.25f, 0), new(0.1f, 0.12f, 0.03f), yaw: 90))
        .OnBoth(Bone.RightShin, t => t.Shape(cloth,
            new(-0.27f, 0.052f, 0.056f), new(-0.23f, 0.068f, 0.073f), new(-0.12f, 0.07f, 0.08f, -0.006f),
            new(-0.01f, 0.067f, 0.072f), new(0.035f, 0.045f, 0.045f)));

    /// <summary>
    /// The side outline is given as forward and up. The sole runs from -0.09 to -0.064 in height
    /// and so overlaps the shoe, which ends at -0.07, and it is 0.004 wider to show as a rim.
    /// </summary>
    public static Tailor Boots(this Tailor tailor, Color color) => tailor
        .OnBoth(Bone.RightShin, t => t
            .Shape(color, new(-0.42f, 0.05f, 0.056f), new(-0.34f, 0.052f, 0.057f), new(-0.25f, 0.06f, 0.065f))
            .Box(color.Shade(1.5f), new(0, -0.32f, 0.056f), new(0.028f, 0.11f, 0.01f)))
        .OnBoth(Bone.RightFoot, t => t.Mesh
            .Paint(color, gloss: 0.15f).ExtrudeSide(Vector3.Zero,
                [new(-0.065f, -0.07f), new(-0.06f, 0.02f), new(0.05f, 0.025f), new(0.1f, -0.012f), new(0.175f, -0.025f),
                    new(0.195f, -0.07f)], 0.108f, bevel: 0.018f)
            .Paint(Sole).Box(new(0, -0.077f, 0.064f), new(0.112f, 0.026f, 0.268f)));

    /// <summary>Fists, closed around whatever the figure holds.</summary>
    public static Tailor Hands(this Tailor tailor, Color glove, Color? fingers = null) =>
        tailor.OnBoth(Bone.RightHand, t =>
        {
            // The palm narrows towards the wrist, where it meets the sleeve.
            t.Shape(glove, new(-0.1f, 0.03f, 0.048f), new(-0.035f, 0.04f, 0.05f), new(0.02f, 0.036f, 0.04f));
            // This paint also covers the thumb below. Passing a skin colour makes fingerless
            // gloves; otherwise the fingers are a lighter glove colour, so that they stand out
            // from the palm.
            t.Mesh.Paint(fingers ?? glove.Shade(1.15f));
            // Subtracting 1.5 centres the four fingers at -0.0345, -0.0115, 0.0115 and 0.0345.
            // Each is 0.02 wide on a step of 0.023, which leaves a dark gap of 0.003.
            for (var finger = 0; finger < 4; finger++)
                t.Mesh.Box(new(-0.002f, -0.104f, (finger - 1.5f) * 0.023f), new(0.074f, 0.036f, 0.02f));
            t.Mesh.Beam(new(-0.018f, -0.025f, 0.036f), new(-0.036f, -0.09f, 0.052f), new(0.026f, 0.026f));
        });

    /// <summary>A neck and a bare skull in one colour: skin, or a mask that covers it all.</summary>
    public static Tailor Skull(this Tailor tailor, Color color) => tailor
        .On(Bone.Neck, t => t.Smooth(color.Shade(0.85f), 0, new(-0.02f, 0.06f, 0.058f), new(0.1f, 0.056f, 0.058f)))
        .On(Bone.Head, t => t.Smooth(color, 0.05f,
            new(-0.012f, 0.036f, 0.03f, 0.056f), new(0.018f, 0.068f, 0.076f, 0.02f), new(0.07f, 0.082f, 0.096f, 0.006f),
            new(0.13f, 0.087f, 0.1f, 0.002f), new(0.18f, 0.082f, 0.096f), new(0.218f, 0.055f, 0.066f),
            new(0.23f, 0.015f, 0.02f)));

    /// <summary>
    /// One eye is built at positive x and mirrored. The pupil reaches 0.0055 forward and the white
    /// 0.004, so the pupil is not buried. The turn of 12 degrees follows the curve of the skull.
    /// </summary>
    public static Tailor Eyes(this Tailor tailor, Color brows) => tailor.On(Bone.Head, t => t.Mirrored(t => t
        .At(new(0.035f, 0.112f, 0.095f), new(0, 12, 0), t => t
            .Box(EyeWhite, Vector3.Zero, new(0.028f, 0.012f, 0.008f))
            .Box(Pupil, new(-0.001f, 0, 0.001f), new(0.013f, 0.013f, 0.009f)))
        .At(new(0.036f, 0.127f, 0.097f), new(0, 12, 9), t => t.Box(brows, Vector3.Zero, new(0.042f, 0.011f, 0.012f)))));

    /// <summary>A whole bare head with short hair.</summary>
    public static Tailor Face(this Tailor tailor, Color skin, Color hair) => tailor.Skull(skin).Eyes(hair)
        .On(Bone.Head, t =>
        {
            // The nose is slightly darker than the face, or it would be lost against it from the
            // front.
            t.Mesh.Paint(skin.Shade(0.97f))
                .Taper(new(0, 0.066f, 0.107f), new(0.03f, 0.03f), new(0.012f, 0.01f), 0.052f, lean: new(0, -0.009f));
            // Multiplying the skin by a reddish tint gives lips that suit any skin colour. The
            // hair is two bands that share the ring at 0.12.
            t.Box(skin * Color.Hex(0xB88480), new(0, 0.041f, 0.095f), new(0.04f, 0.006f, 0.006f))
                .Mirrored(t => t.Box(skin.Shade(0.92f), new(0.088f, 0.098f, -0.004f), new(0.014f, 0.044f, 0.026f)))
                .Wrap(hair, 5, new(0.06f, 0.08f, 0.094f), new(0.12f, 0.09f, 0.106f))
                .Wrap(hair, 3, new(0.12f, 0.09f, 0.106f), new(0.18f, 0.087f, 0.101f));
        });

    /// <summary>
    /// Half of it is drawn from the middle outwards, so the mirrored halves join at x = 0.
    /// </summary>
    public static Tailor Moustache(this Tailor tailor, Color hair) => tailor.On(Bone.Head, t => t.Mirrored(t =>
        t.Mesh.Paint(hair)
            .Beam(new(0, 0.058f, 0.106f), new(0.046f, 0.04f, 0.098f), new(0.02f, 0.022f), new(0.012f, 0.012f))));

    /// <summary>
    /// The length lowers the bottom ring alone: 0.06 puts it at -0.08, and 0 leaves it at -0.02, a
    /// close-cropped beard just under the next ring at -0.012. The moustache is included, so a look
    /// should not add it again.
    /// </summary>
    public static Tailor Beard(this Tailor tailor, Color hair, float length) => tailor.Moustache(hair)
        .On(Bone.Head, t => t
            .Shape(hair, new(-0.02f - length, 0.028f, 0.022f, 0.085f), new(-0.012f, 0.064f, 0.062f, 0.048f),
                new(0.034f, 0.081f, 0.082f, 0.024f))
            .Mirrored(t => t.Box(hair, new(0.076f, 0.065f, 0.03f), new(0.018f, 0.08f, 0.05f))));

    /// <summary>The things that appear in a hand during an action.</summary>
    public static Tailor Props(this Tailor tailor) => tailor
        .On(Bone.Grenade, t => t.Mesh
            .Paint(Color.Hex(0x5C6B38))
            .Sphere(new(-0.015f, 0.03f, 0.02f), new Vector3(0.048f, 0.062f, 0.048f), 6, false)
            .Paint(Gear.Steel, 0.6f).Box(new(-0.015f, 0.1f, 0.02f), new(0.024f, 0.035f, 0.03f)))
        .On(Bone.Knife, t => t.Box(Gear.Rubber, new(0, 0.015f, 0.056f), new(0.024f, 0.075f, 0.012f)).Mesh
            .Paint(Color.Hex(0xD5DBE0), 0.9f).ExtrudeSide(new(0, 0.015f, 0.06f),
                [new(0, -0.022f), new(0, 0.022f), new(0.24f, 0.022f), new(0.17f, -0.022f)], 0.01f))
        .On(Bone.Injector, t => t.Mesh
            .Paint(Color.Hex(0xF2F2EE)).Cylinder(new(0, -0.085f, 0), new(0, 0.08f, 0), 0.022f, 6)
            .Paint(Color.Hex(0xE03C32)).Cylinder(new(0, 0.08f, 0), new(0, 0.115f, 0), 0.027f, 6))
        .On(Bone.Mine, t => t.Mesh
            .Paint(Color.Hex(0x56603F)).Cylinder(new(-0.06f, -0.03f, 0.1f), new(-0.06f, 0.02f, 0.1f), 0.11f, 8))
        .On(Bone.Magazine, t => t.Box(Gear.Rubber, new(0, 0.05f, 0.01f), new(0.036f, 0.18f, 0.07f)));

    static void Forearm(Tailor t, Cloth cloth, Color? skin)
    {
        // Null means a long sleeve; otherwise bare holds the unwrapped skin colour.
        if (skin is not { } bare)
        {
            t.Shape(cloth, new(-0.26f, 0.04f, 0.042f), new(-0.22f, 0.048f, 0.05f), new(-0.09f, 0.057f, 0.06f),
                new(0, 0.054f, 0.056f), new(0.03f, 0.035f, 0.035f));
            return;
        }

        // The skin runs up to the elbow, and a rolled cuff, wider than the arm, hides where it
        // meets the upper sleeve. The cuff takes one colour even when the shirt is patterned.
        t.Smooth(bare, 0.05f, new(-0.27f, 0.033f, 0.037f), new(-0.18f, 0.042f, 0.046f), new(-0.08f, 0.053f, 0.056f),
                new(0, 0.048f, 0.05f))
            .Shape(cloth.Main.Shade(1.12f), new(-0.05f, 0.062f, 0.065f), new(0.02f, 0.064f, 0.066f));
    }
}
