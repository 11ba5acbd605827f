/*
 * Adds equipment over the body that Anatomy builds, using the same chained Tailor calls and bone
 * spaces. Positive x is the figure's right, y is up and z is forward. Garments are rings slightly
 * wider than the clothes beneath them, so changing a size in Anatomy can make cloth show through
 * here. PlateCarrier and ChestRig both build on Harness and MagazinePouches, and Grenades and
 * Bottles on OnBelt. Inside At, the numbers are in a moved and turned space of their own.
 */
namespace Kestrane.Assets.Figures;

/// <summary>What is worn over the uniform: armour, webbing, cloaks and packs.</summary>
public static class Gear
{
    public static readonly Color Rubber = Color.Hex(0x2A2C30);
    public static readonly Color Steel = Color.Hex(0x9AA2A9);
    public static readonly Color Brass = Color.Hex(0xD9AB45);

    /// <summary>
    /// The ring clears the trousers by about 0.007. The side pouch is on the right alone, because
    /// OnBelt, Binoculars, Satchel and RopeCoil use the left hip; a look should take one of those
    /// four.
    /// </summary>
    public static Tailor Belt(this Tailor tailor, Color leather, Color pouches) => tailor.On(Bone.Hips, t => t
        .Shape(leather, new(0.015f, 0.171f, 0.121f), new(0.065f, 0.164f, 0.117f))
        .Box(Steel, new(0, 0.04f, 0.118f), new(0.05f, 0.042f, 0.012f), gloss: 0.7f)
        .Pouch(pouches, new(0.178f, 0.01f, 0.02f), new(0.08f, 0.1f, 0.045f), yaw: 80)
        .Mirrored(t => t.Pouch(pouches, new(0.08f, 0.01f, -0.13f), new(0.1f, 0.1f, 0.05f), yaw: 165)));

    /// <summary>
    /// Takes the same places on belly and chest as ChestRig, so a look should wear one or the
    /// other.
    /// </summary>
    public static Tailor PlateCarrier(this Tailor tailor, Color vest, Color pouches) => tailor
        .On(Bone.Belly, t => t.Shape(vest.Shade(0.85f), new(-0.05f, 0.166f, 0.124f), new(0.1f, 0.174f, 0.128f)))
        .On(Bone.Chest, t =>
        {
            // The same plate is placed in front and behind, from -0.11 up to 0.165.
            foreach (var z in new[] { 0.108f, -0.108f })
                t.Mesh.Paint(vest).Taper(new(0, -0.11f, z), new(0.28f, 0.07f), new(0.225f, 0.06f), 0.275f, 0.018f);
            t.Box(vest.Shade(0.7f), new(0, 0.1f, 0.14f), new(0.15f, 0.05f, 0.008f))
                .Pouch(pouches, new(0, 0.02f, -0.155f), new(0.16f, 0.2f, 0.04f), yaw: 180);
        })
        .Harness(vest.Shade(0.85f), 0.062f)
        .MagazinePouches(pouches, depth: 0.15f);

    /// <summary>
    /// Its pouches sit at 0.13, not the 0.15 of PlateCarrier, as there is no thick vest to clear.
    /// </summary>
    public static Tailor ChestRig(this Tailor tailor, Color webbing) => tailor
        .On(Bone.Belly, t => t.Shape(webbing.Shade(0.8f), new(0.02f, 0.163f, 0.118f), new(0.07f, 0.166f, 0.119f)))
        .Harness(webbing.Shade(0.8f), 0.036f)
        .MagazinePouches(webbing, depth: 0.13f);

    /// <summary>
    /// The rings stand well away from the neck, which is about 0.06 wide, so the head can turn
    /// inside.
    /// </summary>
    public static Tailor Collar(this Tailor tailor, Color color) => tailor.On(Bone.Chest, t => t
        .Wrap(color, 1, new(0.17f, 0.125f, 0.12f), new(0.24f, 0.122f, 0.115f), new(0.285f, 0.112f, 0.105f)));

    /// <summary>
    /// Hangs from the hips as one stiff piece, so it does not follow the thighs.
    /// </summary>
    public static Tailor Apron(this Tailor tailor, Color color) => tailor.On(Bone.Hips, t => t.Mesh
        .Paint(color).Taper(new(0, -0.16f, 0.125f), new(0.08f, 0.03f), new(0.17f, 0.03f), 0.18f, 0.01f));

    /// <summary>
    /// The top ring of the trim equals the bottom ring of the plate, so the two join without a
    /// step.
    /// </summary>
    public static Tailor ShoulderPlates(this Tailor tailor, Color plate, Color trim) =>
        tailor.OnBoth(Bone.RightArm, t => t.At(new(0.012f, 0, 0), new(0, 0, 6), t => t
            .Shape(trim, new(-0.085f, 0.086f, 0.092f), new(-0.06f, 0.09f, 0.096f))
            .Shape(plate, new(-0.06f, 0.09f, 0.096f), new(0.02f, 0.09f, 0.096f), new(0.065f, 0.062f, 0.07f),
                new(0.078f, 0.02f, 0.03f))));

    /// <summary>
    /// At -0.165 the sleeve is about 0.062 wide and the band 0.066, which keeps it just outside the
    /// cloth.
    /// </summary>
    public static Tailor Armbands(this Tailor tailor, Color color) => tailor.OnBoth(Bone.RightArm, t => t
        .Shape(color, new(-0.165f, 0.066f, 0.072f), new(-0.12f, 0.069f, 0.075f)));

    /// <summary>
    /// The pad reaches from about -0.08 to 0.055, so it covers the joint from both sides while
    /// moving with the shin.
    /// </summary>
    public static Tailor KneePads(this Tailor tailor, Color color) => tailor.OnBoth(Bone.RightShin, t => t
        .Box(color, new(0, -0.012f, 0.062f), new(0.108f, 0.135f, 0.056f), 0.022f, gloss: 0.25f)
        .Shape(color.Shade(0.7f), new(-0.065f, 0.073f, 0.08f), new(-0.04f, 0.072f, 0.078f)));

    /// <summary>
    /// Covers the seam between trousers and boots at -0.25. The trim starts at the height where the
    /// cloth ends, 0.002 wider.
    /// </summary>
    public static Tailor Gaiters(this Tailor tailor, Color color, Color trim) => tailor.OnBoth(Bone.RightShin, t => t
        .Shape(color, new(-0.385f, 0.064f, 0.072f), new(-0.28f, 0.068f, 0.074f), new(-0.13f, 0.078f, 0.088f, -0.005f))
        .Shape(trim, new(-0.13f, 0.08f, 0.09f, -0.005f), new(-0.108f, 0.08f, 0.09f, -0.005f)));

    /// <summary>
    /// On the right thigh alone; the strap clears the trouser leg by about 0.003.
    /// </summary>
    public static Tailor Holster(this Tailor tailor, Color leather) => tailor.On(Bone.RightThigh, t => t
        .Box(leather, new(0.105f, -0.16f, 0.01f), new(0.06f, 0.16f, 0.085f), 0.012f)
        .Shape(leather.Shade(0.8f), new(-0.19f, 0.092f, 0.1f), new(-0.16f, 0.093f, 0.101f)));

    /// <summary>
    /// The hanging corner is painted with the main colour, since mesh paint takes a single one.
    /// </summary>
    public static Tailor Scarf(this Tailor tailor, Cloth cloth) => tailor.On(Bone.Chest, t => t
        .Shape(cloth, new(0.175f, 0.1f, 0.11f, 0.012f), new(0.22f, 0.112f, 0.116f, 0.012f),
            new(0.268f, 0.084f, 0.09f, 0.01f))
        .Mesh.Paint(cloth.Main)
        .ExtrudeFront(new(0, 0.2f, 0.128f), [new(-0.075f, 0), new(0.075f, 0), new(0, -0.1f)], 0.02f));

    /// <summary>A cape over the shoulders that hangs down the back to a height on the chest.</summary>
    public static Tailor Cape(this Tailor tailor, Cloth cloth, Color hem, float bottom) => tailor.On(Bone.Chest, t => t
        .Wrap(cloth, 1, new(0.1f, 0.285f, 0.158f), new(0.195f, 0.262f, 0.128f), new(0.255f, 0.095f, 0.088f))
        .Wrap(hem, 1, new(0.078f, 0.29f, 0.162f), new(0.1f, 0.285f, 0.158f))
        .Wrap(cloth, 7, new(bottom, 0.285f, 0.215f), new(bottom / 2, 0.265f, 0.185f), new(0.1f, 0.25f, 0.15f))
        .Wrap(hem, 7, new(bottom - 0.03f, 0.288f, 0.22f), new(bottom, 0.285f, 0.215f))
        .Box(hem, new(0, 0.18f, 0.122f), new(0.1f, 0.03f, 0.02f), gloss: 0.6f));

    /// <summary>
    /// Rows are stacked so that each hangs over the start of the next: from 0.19, a length of 0.16
    /// reaches to about 0.03, past the row at 0.07. The lower two leave out 200 degrees, so their 8
    /// pieces share 160, or 20 each.
    /// </summary>
    public static Tailor GhillieMantle(this Tailor tailor, Cloth leaves) => tailor
        .On(Bone.Chest, t => t
            .Fringe(leaves, new(0.24f, 0.1f, 0.08f), 14, 0.15f, 1.6f)
            .Fringe(leaves, new(0.19f, 0.18f, 0.115f), 16, 0.16f, 0.4f, gapDegrees: 50)
            .Fringe(leaves, new(0.07f, 0.17f, 0.125f), 8, 0.18f, 0.3f, gapDegrees: 200)
            .Fringe(leaves, new(-0.06f, 0.16f, 0.12f), 8, 0.18f, 0.3f, gapDegrees: 200))
        .OnBoth(Bone.RightArm, t => t
            .Fringe(leaves, new(0.06f, 0.04f, 0.04f), 7, 0.14f, 0.8f)
            .Fringe(leaves, new(-0.04f, 0.062f, 0.068f), 7, 0.13f, 0.3f));

    /// <summary>
    /// The last ring is lower than the one before it, which turns the edge down towards the neck
    /// and gives the collar a thick rim.
    /// </summary>
    public static Tailor FurCollar(this Tailor tailor, Cloth fur) => tailor.On(Bone.Chest, t => t
        .Wrap(fur, 1, new(0.15f, 0.15f, 0.13f), new(0.215f, 0.175f, 0.145f), new(0.275f, 0.13f, 0.12f),
            new(0.26f, 0.07f, 0.07f))
        .Fringe(fur, new(0.205f, 0.15f, 0.125f), 16, 0.095f, 0.6f, gapDegrees: 30));

    /// <summary>Each half hangs from its own thigh, so the coat swings with the stride.</summary>
    public static Tailor CoatSkirts(this Tailor tailor, Cloth cloth, float length) => tailor
        .On(Bone.Hips, t => t.Wrap(cloth, 1, new(-0.12f, 0.205f, 0.14f), new(0.03f, 0.168f, 0.118f)))
        .OnBoth(Bone.RightThigh, t => t.At(Vector3.Zero, new(0, -60, 0), t => t
            .Wrap(cloth, 3, new(-length, 0.135f, 0.13f), new(-length / 2, 0.122f, 0.116f), new(0, 0.108f, 0.098f))));

    /// <summary>
    /// Three rolls of 0.068 cover 0.204, so the belly is padded from -0.1 to 0.104 and the chest
    /// from -0.04 to 0.164.
    /// </summary>
    public static Tailor Quilting(this Tailor tailor, Color color) => tailor
        .On(Bone.Belly, t => t.Rolls(color, from: -0.1f, count: 3, 0.166f, 0.124f))
        .On(Bone.Chest, t => t.Rolls(color, from: -0.04f, count: 3, 0.19f, 0.132f));

    /// <summary>A belt of rounds over one shoulder: 1 is the right, -1 the left.</summary>
    public static Tailor Bandolier(this Tailor tailor, Color leather, Color rounds, int side, float depth) =>
        tailor.On(Bone.Chest, t =>
        {
            // Multiplying x by the side mirrors the belt: for 1 it runs from the right shoulder to
            // the left hip. The upper end is 0.012 less deep because the chest slopes back.
            var (top, low) =
                (new Vector3(0.09f * side, 0.15f, depth - 0.012f), new Vector3(-0.13f * side, -0.2f, depth));
            // The points must stay in order along the body: up the front, over the shoulder and
            // down the back, which repeats the front with z negated.
            t.Strap(leather, 0.055f, low, top, new(0.11f * side, 0.228f, 0.04f), new(0.11f * side, 0.228f, -0.04f),
                top with { Z = -top.Z }, low with { Z = -depth });
            // Half a round, at right angles to the belt: the belt runs along (-0.22, -0.35) for
            // side 1, and the product with (0.028, -0.018) is almost zero.
            var across = new Vector3(0.028f, -0.018f * side, 0);
            for (var i = 0; i < 9; i++)
            {
                // The fractions go from 0.033 to 0.922, which keeps the nine rounds between the
                // two ends. The added 0.012 raises them off the leather.
                var at = Vector3.Lerp(top, low, (i + 0.3f) / 9) + new Vector3(0, 0, 0.012f);
                // A round is about 0.067 long on a belt 0.055 wide, so both tips stick out.
                t.Mesh.Paint(rounds, 0.6f).Beam(at - across, at + across, new(0.02f, 0.024f));
            }
        });

    /// <summary>
    /// The flap is 0.01 wider than the pack and reaches further back, so it covers the top instead
    /// of merging with it.
    /// </summary>
    public static Tailor Backpack(this Tailor tailor, Color canvas, Color roll) => tailor.On(Bone.Chest, t => t
        .Box(canvas, new(0, -0.02f, -0.18f), new(0.27f, 0.32f, 0.13f), 0.03f)
        .Box(canvas.Shade(1.15f), new(0, 0.09f, -0.185f), new(0.28f, 0.11f, 0.14f), 0.025f)
        .Mesh.Paint(roll).Cylinder(new(-0.19f, -0.22f, -0.18f), new(0.19f, -0.22f, -0.18f), 0.058f, 8, 0.012f));

    public static Tailor Radio(this Tailor tailor, Color color, Vector3 size) => tailor.On(Bone.Chest, t =>
    {
        // Keeps the top at 0.16 and the front face at -0.13 for any size, so a larger radio grows
        // down and backwards, not into the back. A height of 0.2 puts the centre at 0.06.
        var center = new Vector3(-0.03f, 0.16f - size.Y / 2, -0.13f - size.Z / 2);
        // On the top face, a third of the width to the left of the centre. The aerial and the lamp
        // are placed from here.
        var socket = center + new Vector3(-size.X / 3, size.Y / 2, 0);
        t.Box(color, center, size, 0.012f, gloss: 0.2f).Mesh.Paint(Rubber)
            .Cylinder(socket, socket + new Vector3(0, 0.07f, 0), 0.016f, 6)
            .Cone(socket, socket + new Vector3(-0.04f, 0.52f, -0.05f), 0.008f, 0.004f, 4)
            .Paint(Color.Hex(0xFF5A3C), glow: 1).Box(socket + new Vector3(size.X / 2, 0.006f, 0), new(0.018f));
    });

    /// <summary>
    /// With x at 0.068 and a radius of 0.064, the mirrored tanks stand 0.008 apart. The bands are
    /// 0.003 wider than the tanks to lie outside the paint.
    /// </summary>
    public static Tailor Canisters(this Tailor tailor, Color paint, Color band) => tailor.On(Bone.Chest, t => t
        .Mirrored(t => t.Mesh
            .Paint(paint, 0.5f).Lathe(new(0.068f, -0.2f, -0.2f),
                [new(0.045f, 0), new(0.064f, 0.02f), new(0.064f, 0.37f), new(0.045f, 0.42f), new(0.018f, 0.435f)], 8)
            .Paint(band).Cylinder(new(0.068f, 0.06f, -0.2f), new(0.068f, 0.11f, -0.2f), 0.067f, 8)
            .Paint(Steel, 0.7f).Box(new(0.068f, 0.25f, -0.2f), new(0.04f))));

    /// <summary>
    /// Mirrored is called inside At, so it makes two barrels side by side on one hip. Eyes nests
    /// them the other way round and gets one on each side.
    /// </summary>
    public static Tailor Binoculars(this Tailor tailor) => tailor.On(Bone.Hips, t => t
        .At(new(-0.165f, 0, 0.075f), new(0, -55, 0), t => t.Mirrored(t => t.Mesh.Paint(Rubber, 0.3f)
            .Cone(new(0.028f, -0.08f, 0), new(0.024f, 0.05f, 0), 0.032f, 0.022f, 6))));

    /// <summary>
    /// The grip is below the sheath, so the knife hangs upside down, ready to be pulled downwards.
    /// </summary>
    public static Tailor ChestKnife(this Tailor tailor) => tailor.On(Bone.Chest, t => t
        .At(new(-0.095f, 0.09f, 0.138f), new(0, 0, -12), t => t
            .Box(Rubber, new(0, 0.03f, 0), new(0.038f, 0.12f, 0.02f))
            .Box(Steel, new(0, -0.035f, 0), new(0.056f, 0.012f, 0.026f), gloss: 0.8f)
            .Box(Color.Hex(0x7A5A3A), new(0, -0.075f, 0), new(0.026f, 0.07f, 0.024f))));

    public static Tailor Satchel(this Tailor tailor, Color canvas, Color charges) => tailor.On(Bone.Hips, t => t
        .At(new(-0.205f, -0.04f, -0.03f), new(0, -100, 0), t =>
        {
            t.Pouch(canvas, Vector3.Zero, new(0.2f, 0.16f, 0.08f)).Mesh.Paint(charges);
            // The sticks fan out slightly, from steps of 0.045 at the bottom to 0.05 at the top.
            // They start inside the bag, whose top is at 0.08, and rise to 0.135.
            for (var i = -1; i <= 1; i++)
                t.Mesh.Cylinder(new(i * 0.045f, 0.05f, 0), new(i * 0.05f, 0.135f, 0), 0.02f, 6);
        }));

    public static Tailor Grenades(this Tailor tailor, Color color) => tailor.OnBelt(t => t.Mesh
        .Paint(color, 0.2f).Sphere(new(0, -0.02f, 0), new Vector3(0.03f, 0.04f, 0.03f), 6, smooth: false)
        .Paint(Steel, 0.6f).Box(new(0, 0.026f, 0), new(0.016f, 0.026f, 0.02f)));

    /// <summary>
    /// The bottle ends at 0.07 and the rag starts at 0.065, inside the neck, so no gap shows.
    /// </summary>
    public static Tailor Bottles(this Tailor tailor, Color glass, Color rag) => tailor.OnBelt(t => t.Mesh
        .Paint(glass, 0.9f).Lathe(new(0, -0.11f, 0.012f),
            [new(0.03f, 0), new(0.03f, 0.11f), new(0.011f, 0.145f), new(0.011f, 0.18f)], 6)
        .Paint(rag).Cone(new(0, 0.065f, 0.012f), new(0.012f, 0.11f, 0.03f), 0.01f, 0.02f, 4));

    /// <summary>
    /// The trap is modelled lying flat and turned by 90 degrees to hang upright behind the
    /// backpack, which reaches back to -0.255.
    /// </summary>
    public static Tailor Trap(this Tailor tailor) => tailor.On(Bone.Chest, t => t
        .At(new(0, -0.04f, -0.26f), new(90, 0, 0), t =>
        {
            t.Mesh.Paint(Steel, 0.7f).Torus(Vector3.Zero, 0.1f, 0.02f, 10, 4)
                .Box(Vector3.Zero, new(0.26f, 0.012f, 0.03f));
            // The ring is centred on zero, so scaling a point by 0.55 moves it straight inwards,
            // from 0.1 to 0.055. Moving the ring off zero would make the teeth point the wrong
            // way.
            foreach (var tooth in Outlines.Circle(0.1f, 10).Ring(Vector3.Zero))
                t.Mesh.Cone(tooth, tooth * 0.55f, 0.016f, sides: 3, smooth: false);
        }));

    /// <summary>
    /// The second coil is smaller, darker and shifted, so that the two look like loops of one rope.
    /// </summary>
    public static Tailor RopeCoil(this Tailor tailor, Color rope) => tailor.On(Bone.Hips, t => t
        .At(new(-0.205f, -0.07f, 0), new(0, 0, 82), t => t.Mesh
            .Paint(rope).Torus(Vector3.Zero, 0.095f, 0.036f, 10, 4)
            .Paint(rope.Shade(0.85f)).Torus(new(0, 0.026f, 0.008f), 0.085f, 0.032f, 10, 4)));

    /// <summary>
    /// Runs the item twice, in two spaces around the left front of the hips, so an item should be
    /// built about its own origin.
    /// </summary>
    static Tailor OnBelt(this Tailor tailor, Action<Tailor> item) => tailor.On(Bone.Hips, t => t
        .At(new(-0.1f, 0.01f, 0.135f), new(0, -20, 0), item)
        .At(new(-0.165f, 0.01f, 0.085f), new(0, -55, 0), item));

    /// <summary>
    /// One strap, mirrored, goes up the front, over the shoulder at 0.222 and down the back, where
    /// the pair closes in from 0.11 to 0.02 on either side.
    /// </summary>
    static Tailor Harness(this Tailor tailor, Color color, float width) => tailor.On(Bone.Chest, t => t.Mirrored(t => t
        .Strap(color, width, new(0.08f, -0.08f, 0.116f), new(0.088f, 0.04f, 0.121f), new(0.095f, 0.15f, 0.112f),
            new(0.11f, 0.222f, 0.045f), new(0.11f, 0.222f, -0.045f), new(0.09f, 0.15f, -0.112f),
            new(0.05f, 0.04f, -0.124f), new(0.02f, -0.08f, -0.118f))));

    static Tailor MagazinePouches(this Tailor tailor, Color color, float depth) => tailor.On(Bone.Belly, t =>
    {
        // The outer two pouches are set back by 0.008 and turned by 12 degrees to follow the
        // belly. Squaring i gives both sides the same setback.
        for (var i = -1; i <= 1; i++)
            t.Pouch(color, new(i * 0.083f, 0.045f, depth - 0.008f * i * i), new(0.07f, 0.125f, 0.045f), yaw: i * 12);
    });

    /// <summary>
    /// Stacks bulging bands upwards from a height, and draws nothing when the count is zero or
    /// less.
    /// </summary>
    static void Rolls(this Tailor tailor, Color color, float from, int count, float halfWidth, float halfDepth)
    {
        const float height = 0.068f;
        const float seam = 0.014f;
        // The count is tested before it is lowered, so 3 gives three rolls; from -0.1 they start
        // at -0.1, -0.032 and 0.036.
        for (var y = from; count-- > 0; y += height)
        {
            // A roll ends on the ring where the next begins, which closes the surface and leaves a
            // groove as deep as the seam.
            tailor.Shape(color, new(y, halfWidth - seam, halfDepth - seam), new(y + height / 2, halfWidth, halfDepth),
                new(y + height, halfWidth - seam, halfDepth - seam));
        }
    }
}
