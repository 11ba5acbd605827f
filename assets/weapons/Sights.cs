/*
 * Adds sights, rails and handles on top of a weapon. They take their height from gun.Top and leave
 * it unchanged, so they belong after the receiver or slide that sets it. For the same reason a
 * sight added after a rail does not rise by the rail's height.
 */
using static Kestrane.Assets.Weapons.Finish;

namespace Kestrane.Assets.Weapons;

/// <summary>What is mounted on top of a weapon.</summary>
public static class Sights
{
    public static Gun RearSight(this Gun gun) => gun.Bar(Black, -0.02f, 0.005f, gun.Top + 0.01f, 0.024f, 0.024f);

    /// <summary>
    /// The count of teeth is cut to a whole number: 0.1 of rail gives 3, and less than 0.026 gives
    /// none.
    /// </summary>
    public static Gun Rail(this Gun gun, float from, float to) => gun
        .Bar(Black, from, to, gun.Top + 0.002f, 0.024f, 0.008f)
        .Row(Black, from, to, (int)((to - from) / 0.026f), gun.Top + 0.008f, 0.028f, 0.008f);

    public static Gun Scope(this Gun gun, Color color, float length, float radius = 0.018f)
    {
        // The point at 0.42 of the length always falls on z = 0.07, where the turret sits. A
        // length of 0.3 runs from -0.056 to 0.244. The bell clears Top by 0.022 less 0.55 of the
        // radius, so a radius above 0.04 would cut into the weapon.
        var (from, y) = (0.07f - length * 0.42f, gun.Top + radius + 0.022f);
        var (to, bell) = (from + length, radius * 1.55f);
        gun.Row(Black, from + length * 0.15f, to - length * 0.25f, 2, (gun.Top + y) / 2, 0.02f, y - gun.Top)
            .Pipe(color, from, from + length * 0.2f, radius * 1.3f, y, endRadius: radius * 1.15f)
            .Pipe(color, from, to - length * 0.3f, radius, y)
            .Pipe(color, to - length * 0.3f, to - length * 0.15f, radius, y, endRadius: bell)
            .Pipe(color, to - length * 0.15f, to, bell, y)
            .Bar(color.Shade(1.4f), 0.06f, 0.082f, y + 0.006f, radius * 2 + 0.014f, radius * 2 + 0.012f);
        gun.Body.Paint(Glass, 1, 0.4f).Cone(new(0, y, to), new(0, y, to + 0.005f), bell * 0.85f, bell * 0.4f, 8);
        return gun;
    }

    public static Gun RedDot(this Gun gun)
    {
        var y = gun.Top + 0.032f;
        gun.Bar(Black, 0.04f, 0.085f, gun.Top + 0.008f, 0.026f, 0.018f).Pipe(Black, 0.03f, 0.095f, 0.02f, y);
        // Longer than its housing by 0.003 behind and 0.004 in front, so one cylinder shows as a
        // lens at both ends.
        gun.Body.Paint(Crimson, 1, 0.8f).Cylinder(new(0, y, 0.027f), new(0, y, 0.099f), 0.015f, 8);
        return gun;
    }

    public static Gun Holographic(this Gun gun)
    {
        gun.Plate(Black, 0.042f, new(0.02f, gun.Top), new(0.03f, gun.Top + 0.06f), new(0.07f, gun.Top + 0.06f),
            new(0.078f, gun.Top + 0.026f), new(0.12f, gun.Top + 0.02f), new(0.12f, gun.Top));
        // The glass reaches from 0.023 to 0.079, past the sloping faces of the housing, and so
        // shows as a window front and rear.
        gun.Body.Paint(Glass, 1, 0.6f).Box(new(0, gun.Top + 0.04f, 0.051f), new(0.028f, 0.024f, 0.056f));
        return gun;
    }

    /// <summary>
    /// The outline goes over the top and returns underneath, leaving a foot at either end. The span
    /// has to exceed 0.064, or the inner points would cross.
    /// </summary>
    public static Gun CarryHandle(this Gun gun, Color color, float from = -0.035f, float to = 0.16f) => gun
        .Plate(color, 0.022f, new(from, gun.Top), new(from, gun.Top + 0.054f), new(to - 0.02f, gun.Top + 0.046f),
            new(to, gun.Top),
            new(to - 0.022f, gun.Top), new(to - 0.034f, gun.Top + 0.028f), new(from + 0.03f, gun.Top + 0.032f),
            new(from + 0.03f, gun.Top));
}
