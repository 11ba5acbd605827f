/*
 * Adds the parts ahead of the receiver as extension methods that draw on the Gun and return it for
 * chaining. They share the gun's Front: Handguard, Shroud, Barrel, Cluster, Suppressor, FlashHider
 * and Brake draw from it and then move it on, while the rest leave it where it was. Several also
 * set Foregrip, the place of the left hand, where the latest call wins. Openings are dark shapes
 * laid on the solid part, so they must be placed from the right value of Front, before or after it
 * moves.
 */
using static Kestrane.Assets.Weapons.Finish;
using static Kestrane.Assets.Weapons.Gun;

namespace Kestrane.Assets.Weapons;

/// <summary>The front of a weapon: handguards, barrels and what is fixed to them.</summary>
public static class Barrels
{
    /// <summary>The furthest that the left hand comfortably reaches.</summary>
    const float Reach = 0.27f;

    /// <summary>
    /// The number of vents is the length divided by 0.04 with the fraction dropped: 0.17 gives 4,
    /// and a length under 0.04 gives none. The vents are 0.058 wide on a plate of 0.056, so they
    /// stand out by 0.001 on either side.
    /// </summary>
    public static Gun Handguard(this Gun gun, Color color, float length)
    {
        var (from, to) = (gun.Front, gun.Front + length);
        return gun.HeldAt(from + length / 2)
            .Plate(color, 0.056f, new(from, 0.048f), new(from, 0.118f), new(to - 0.012f, 0.114f), new(to, 0.1f),
                new(to, 0.06f))
            .Row(color.Shade(0.4f), from + 0.015f, to - 0.015f, (int)(length / 0.04f), Bore + 0.004f, 0.058f, 0.011f)
            .Extend(length);
    }

    /// <summary>A perforated cooling jacket.</summary>
    public static Gun Shroud(this Gun gun, Color color, float length, float radius = 0.03f)
    {
        // Holes are spaced about 0.035 apart and rounded down, so a length of 0.16 gets 4. The two
        // rows below share their places: the wide, low bars mark the sides, and the narrow, tall
        // ones mark the top and bottom.
        var (from, to, holes) = (gun.Front, gun.Front + length, (int)(length / 0.035f));
        return gun.HeldAt(from + length / 2).Pipe(color, from, to, radius)
            .Row(Hole, from + 0.01f, to - 0.01f, holes, Bore, radius * 1.9f, radius * 0.55f)
            .Row(Hole, from + 0.01f, to - 0.01f, holes, Bore, radius * 0.55f, radius * 1.9f).Extend(length);
    }

    /// <summary>A sliding fore-end on a tube of shells, under the barrel that follows.</summary>
    public static Gun Pump(this Gun gun, Color color, float tube)
    {
        // The sliding grip begins 0.04 along the tube and is 0.16 long. Front is not moved, so the
        // barrel called next starts level with the tube and runs above it.
        var from = gun.Front + 0.04f;
        (gun.Pumps, gun.Foregrip) = (true, new(0, 0.015f, Reach));
        // The tube lies at a height of 0.055, under the Bore of 0.09. The hand is placed at Reach
        // whatever the length of the tube.
        return gun.Pipe(Blued, gun.Front, gun.Front + tube, 0.015f, y: 0.055f)
            .Pipe(color, from, from + 0.16f, 0.03f, y: 0.052f)
            .Row(color.Shade(0.55f), from + 0.015f, from + 0.145f, 6, 0.05f, 0.058f, 0.026f);
    }

    /// <summary>A slim fore-end under the barrel that follows.</summary>
    public static Gun ForeEnd(this Gun gun, Color color, float length) => gun.HeldAt(gun.Front + length * 0.7f)
        .Plate(color, 0.058f, new(gun.Front, 0.042f), new(gun.Front, 0.086f), new(gun.Front + length, 0.086f),
            new(gun.Front + length - 0.015f, 0.055f));

    /// <summary>
    /// Extend comes before Bored so that the dark bore lands on the new muzzle and not at the start
    /// of the pipe. Chained barrels work because a later one starts over the bore of the one
    /// before.
    /// </summary>
    public static Gun Barrel(this Gun gun, Color color, float length, float radius = 0.013f) =>
        gun.Pipe(color, gun.Front, gun.Front + length, radius).Extend(length).Bored(radius);

    /// <summary>Two barrels side by side, or three in a bundle.</summary>
    public static Gun Cluster(this Gun gun, Color color, float length, int count, float radius = 0.017f)
    {
        var end = gun.Front + length;
        // Places are in multiples of the radius, measured from the bore line. Any count other than
        // 2 gives the bundle of three, whose upper barrel lies about 2.06 radii from either lower
        // one, so they almost touch.
        Vector2[] places = count == 2 ? [new(-1, 0), new(1, 0)] : [new(-1, -0.7f), new(1, -0.7f), new(0, 1.1f)];
        // Barrels get their own dark ends here, since Bored would put a single one on the centre
        // line. Pipe takes y before x.
        foreach (var (x, y) in places.Select(place => (place.X * radius, Bore + place.Y * radius)))
            gun.Pipe(color, gun.Front, end, radius, y, x).Pipe(Hole, end, end + 0.001f, radius * 0.7f, y, x);
        // The clamp is 4 radii wide, the width of two barrels side by side. Its height follows the
        // count: 2.6 radii for two barrels and 3.6 for three.
        return gun.Bar(color.Shade(0.7f), end - 0.05f, end - 0.03f, Bore + 0.002f, radius * 4, radius * (count + 0.6f))
            .Extend(length);
    }

    /// <summary>Runs beside the barrel that follows.</summary>
    public static Gun GasTube(this Gun gun, float length, float y = Bore + 0.026f) => gun
        .Pipe(Blued, gun.Front - 0.02f, gun.Front + length, 0.01f, y)
        .Bar(Black, gun.Front + length - 0.018f, gun.Front + length, (Bore + y) / 2, 0.022f, 0.046f);

    public static Gun Suppressor(this Gun gun, Color color, float length, float radius = 0.025f)
    {
        // Stays set when more parts are added in front, as when Widow puts a short barrel after
        // its suppressor.
        gun.Suppressed = true;
        // The lighter ring is drawn first because Barrel moves Front. Its radius is 0.002 larger
        // than the body's, so it stands proud of it.
        return gun.Pipe(color.Shade(1.35f), gun.Front + 0.012f, gun.Front + 0.028f, radius + 0.002f)
            .Barrel(color, length, radius);
    }

    /// <summary>
    /// The slot has to be placed before Barrel moves Front; it covers 0.015 to 0.046 of the 0.05
    /// length.
    /// </summary>
    public static Gun FlashHider(this Gun gun, Color color, float radius = 0.018f) =>
        gun.Bar(Hole, gun.Front + 0.015f, gun.Front + 0.046f, Bore, radius * 1.95f, 0.007f)
            .Barrel(color, 0.05f, radius);

    /// <summary>
    /// Size is the height, and length and width follow from it: 0.04 gives a block 0.072 long and
    /// 0.052 wide. The three vents are 0.002 wider than the block, so they show on both sides.
    /// </summary>
    public static Gun Brake(this Gun gun, Color color, float size = 0.04f) => gun
        .Bar(color, gun.Front, gun.Front + size * 1.8f, Bore, size * 1.3f, size)
        .Row(Hole, gun.Front + 0.005f, gun.Front + size * 1.8f - 0.005f, 3, Bore, size * 1.3f + 0.002f, size * 0.55f)
        .Extend(size * 1.8f).Bored(size / 2.5f);

    /// <summary>
    /// Stands from 0.05 to 0.016 behind Front, so it is called after the part that carries it and
    /// before the muzzle device.
    /// </summary>
    public static Gun FrontSight(this Gun gun) => gun.Plate(Black, 0.014f, new(gun.Front - 0.05f, Bore),
        new(gun.Front - 0.028f, Bore + 0.058f), new(gun.Front - 0.016f, Bore + 0.058f), new(gun.Front - 0.016f, Bore));

    /// <summary>
    /// The hinge sits 0.03 behind the current Front, so the place of this call in the chain decides
    /// where the legs go. The foot is 0.11 lower than the hinge, 0.1 further forward and 0.035
    /// further out.
    /// </summary>
    public static Gun Bipod(this Gun gun)
    {
        var hinge = new Vector3(0.012f, Bore - 0.02f, gun.Front - 0.03f);
        var foot = hinge + new Vector3(0.035f, -0.11f, 0.1f);
        gun.Body.Mirrored(b =>
            b.Paint(Blued, 0.4f).Beam(hinge, foot, new(0.011f, 0.011f)).Paint(Black).Box(foot, new(0.02f)));
        return gun;
    }

    /// <summary>
    /// Takes its place along the weapon from the current Foregrip and lowers the hand to a height
    /// of 0. It belongs after Handguard, which would otherwise set the hand back to 0.03.
    /// </summary>
    public static Gun VerticalGrip(this Gun gun, Color color)
    {
        gun.Foregrip = gun.Foregrip with { Y = 0 };
        gun.Body.Paint(color).Cylinder(gun.Foregrip.WithY(-0.045f), gun.Foregrip.WithY(0.06f), 0.018f, 6);
        return gun;
    }

    /// <summary>
    /// Replaces the earlier hold and stops it at Reach: a handguard of 0.2 starting at 0.2 has its
    /// middle at 0.3, but the hand goes to 0.27.
    /// </summary>
    static Gun HeldAt(this Gun gun, float z) => gun.With(g => g.Foregrip = new(0, 0.03f, MathF.Min(z, Reach)));

    /// <summary>
    /// A dark disc 0.001 deep at Front, which is not moved. Its radius is 0.65 of the barrel's, up
    /// to 0.012: a barrel of 0.013 gives 0.00845, while one of 0.025 reaches the limit.
    /// </summary>
    static Gun Bored(this Gun gun, float radius) =>
        gun.Pipe(Hole, gun.Front, gun.Front + 0.001f, MathF.Min(radius * 0.65f, 0.012f));
}
