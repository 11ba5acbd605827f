/*
 * Builds the middle and rear of a weapon as chained calls that add plates, bars and pipes to a
 * Gun. Plates are side profiles whose points are (z, y), with z forward and y up. The separate
 * stocks run from Butt to Back, where the default receivers begin. Besides adding shapes, the
 * bodies set Front, and some set Top, Foregrip or KeepsShells. Receiver and the sights read Top as
 * it stands, so whatever sets it has to come earlier in the chain.
 */
using static Kestrane.Assets.Weapons.Finish;
using static Kestrane.Assets.Weapons.Gun;

namespace Kestrane.Assets.Weapons;

/// <summary>The middle and rear of a weapon: receivers, grips and stocks.</summary>
public static class Receivers
{
    /// <summary>
    /// The rear face of a receiver and the front end of the stocks that join it. Moving it shifts
    /// both together.
    /// </summary>
    const float Back = -0.06f;
    const float Butt = -0.29f;
    const float Width = 0.052f;

    /// <summary>
    /// Hangs the profile down from the gun's present Top and does not change it. Another value for
    /// back moves only the receiver, as the stocks still end at Back.
    /// </summary>
    public static Gun Receiver(this Gun gun, Color color, float front = 0.18f, float depth = 0.08f, float back = Back)
    {
        var (top, bottom) = (gun.Top, gun.Top - depth);
        gun.Front = front;
        // The bars are a little wider than the plate, by 0.002 and 0.003, so that they show on its
        // sides instead of lying hidden within it. With front at 0.18 the dark port spans 0.07 to
        // 0.14, and the silver handle within it sticks out 0.013 on either side.
        return gun
            .Plate(color, Width, new(back, bottom), new(back, top - 0.018f), new(back + 0.025f, top), new(front, top),
                new(front, bottom + 0.012f), new(front - 0.02f, bottom))
            .Bar(color.Shade(0.7f), back + 0.01f, front - 0.006f, Bore - 0.014f, Width + 0.002f, 0.005f)
            .Bar(Hole, front - 0.11f, front - 0.04f, Bore + 0.008f, Width + 0.003f, 0.016f)
            .Bar(Silver, front - 0.058f, front - 0.044f, Bore + 0.008f, Width + 0.026f, 0.011f);
    }

    /// <summary>
    /// Sets Front but leaves Top as it was, so sights added later stand at the height that the gun
    /// had before.
    /// </summary>
    public static Gun TubeReceiver(this Gun gun, Color color, float front = 0.2f)
    {
        gun.Front = front;
        return gun.Pipe(color, Back, front, 0.029f).Bar(color.Shade(0.8f), -0.03f, 0.12f, 0.052f, 0.04f, 0.03f)
            .Bar(Hole, 0.04f, 0.13f, Bore, 0.06f, 0.011f);
    }

    /// <summary>A shell that runs back to the shoulder, with the action behind the grip.</summary>
    public static Gun Bullpup(this Gun gun, Color color, float front)
    {
        (gun.Front, gun.Top, gun.Foregrip) = (front, Bore + 0.04f, new(0, 0.015f, front - 0.06f));
        // The profile reaches back to Butt and Grip is called at the end, so this needs neither a
        // stock nor a grip of its own. Top has to be set first, because the outline reads it.
        return gun
            .Plate(color, 0.062f, new(Butt, -0.03f), new(Butt, 0.118f), new(Butt + 0.03f, gun.Top),
                new(front - 0.04f, gun.Top),
                new(front, 0.1f), new(front, 0.055f), new(front - 0.04f, 0.035f), new(-0.17f, 0.035f),
                new(-0.23f, -0.02f))
            .Bar(Black, Butt - 0.015f, Butt, 0.044f, 0.056f, 0.15f).Bar(Hole, -0.19f, -0.11f, Bore, 0.065f, 0.018f)
            .Row(Hole, front - 0.16f, front - 0.03f, 4, Bore, 0.065f, 0.014f).Grip(Black);
    }

    /// <summary>
    /// Brings the trigger guard along. Bullpup and ThumbholeStock already call it, and a second
    /// call would lay the same shapes over each other.
    /// </summary>
    public static Gun Grip(this Gun gun, Color color) => gun
        .Plate(color, 0.038f, new(-0.012f, 0.05f), new(0.034f, 0.05f), new(0.004f, -0.07f), new(-0.046f, -0.06f))
        .TriggerGuard();

    /// <summary>One piece from butt to fore-end, with a barrelled action let into it.</summary>
    public static Gun RifleStock(this Gun gun, Color color, float foreEnd)
    {
        (gun.Front, gun.Top, gun.Foregrip) =
            (foreEnd, Bore + 0.022f, new(0, 0.025f, MathF.Min(foreEnd - 0.06f, 0.27f)));
        // ShoulderStock supplies the wrist and the trigger guard, so no Grip is needed. The
        // fore-end has to lie beyond 0.16, where the second pipe starts. The hand stays 0.06
        // behind its tip but no further out than 0.27: a fore-end of 0.3 puts it at 0.24, one of
        // 0.45 at 0.27.
        return gun.ShoulderStock(color)
            .Plate(color, Width, new(0, 0.03f), new(0, 0.082f), new(foreEnd, 0.084f), new(foreEnd - 0.015f, 0.052f),
                new(0.14f, 0.03f))
            .Pipe(Blued, -0.03f, 0.16f, 0.022f).Pipe(Blued, 0.16f, foreEnd, 0.017f, endRadius: 0.014f);
    }

    /// <summary>A hunting stock whose wrist is the grip.</summary>
    public static Gun ShoulderStock(this Gun gun, Color color) => gun
        .Plate(color, 0.046f, new(Butt, -0.055f), new(Butt, 0.07f), new(-0.11f, 0.072f), new(-0.07f, 0.052f),
            new(0.01f, 0.085f),
            new(0.03f, 0.03f), new(0, 0.008f), new(-0.025f, -0.042f), new(-0.07f, -0.03f), new(-0.09f, -0.005f))
        .Bar(Black, Butt - 0.014f, Butt, 0.008f, 0.048f, 0.128f).TriggerGuard();

    public static Gun Bolt(this Gun gun)
    {
        // The handle slopes down and out to positive x, and the knob is centred just past its end
        // so that the two overlap.
        gun.Body.Paint(Silver, 0.8f).Beam(new(0.015f, Bore, 0.01f), new(0.055f, Bore - 0.025f, 0), new(0.01f, 0.01f))
            .Sphere(new(0.058f, Bore - 0.028f, 0), 0.014f, 6);
        return gun;
    }

    /// <summary>
    /// The pad's height of 0.128 is centred on the butt, which measures 0.125, so it overlaps both
    /// edges slightly.
    /// </summary>
    public static Gun SolidStock(this Gun gun, Color color) => gun
        .Plate(color, 0.044f, new(Butt, -0.03f), new(Butt, 0.095f), new(-0.15f, 0.1f), new(-0.12f, 0.092f),
            new(Back, 0.104f), new(Back, 0.046f))
        .Bar(Black, Butt - 0.014f, Butt, 0.032f, 0.046f, 0.128f);

    /// <summary>
    /// Two struts that spread towards the butt with open space between them. The end plate spans
    /// -0.033 to 0.109 and so covers the ends of both.
    /// </summary>
    public static Gun SkeletonStock(this Gun gun, Color color) => gun
        .Plate(color, 0.04f, new(Butt, 0.068f), new(Butt, 0.108f), new(Back, 0.104f), new(Back, 0.074f))
        .Plate(color, 0.032f, new(Butt, -0.03f), new(Butt, -0.002f), new(Back, 0.07f), new(Back, 0.044f))
        .Bar(color.Shade(0.8f), Butt - 0.014f, Butt + 0.022f, 0.038f, 0.044f, 0.142f);

    /// <summary>
    /// The outline is concave: its lower arm runs forward under the thumb's opening to -0.02, where
    /// it meets the foot of the grip. That grip closes the hole, which is why it is added here.
    /// </summary>
    public static Gun ThumbholeStock(this Gun gun, Color color) => gun
        .Plate(color, 0.044f, new(Butt, -0.04f), new(Butt, 0.1f), new(Back, 0.1f), new(Back, 0.055f),
            new(-0.19f, 0.05f), new(-0.2f, -0.005f), new(-0.02f, -0.04f), new(-0.02f, -0.068f))
        .Bar(color.Shade(0.7f), -0.24f, -0.12f, 0.108f, 0.048f, 0.022f)
        .Bar(Black, Butt - 0.014f, Butt, 0.03f, 0.046f, 0.142f)
        .Grip(color);

    public static Gun WireStock(this Gun gun, Color color)
    {
        // An open path: it starts and ends at Back, at two heights, and leaves the front for the
        // receiver to close. The points 0.02 before Butt cut the corners, so the wire does not
        // bend at a right angle.
        gun.Body.Paint(color, 0.5f).Tube(
            [new(0, 0.1f, Back), new(0, 0.095f, Butt + 0.02f), new(0, 0.08f, Butt), new(0, -0.01f, Butt),
                new(0, -0.018f, Butt + 0.02f), new(0, 0.058f, Back)], 0.009f, 5);
        return gun;
    }

    /// <summary>
    /// The pipe runs back to -0.2 and the shoulder piece forward to -0.14, so they overlap and look
    /// joined.
    /// </summary>
    public static Gun SlidingStock(this Gun gun, Color color) => gun
        .Pipe(Black, -0.2f, Back, 0.018f)
        .Plate(color, 0.046f, new(Butt + 0.01f, -0.02f), new(Butt + 0.01f, 0.115f), new(-0.14f, 0.115f),
            new(-0.14f, 0.062f), new(-0.22f, 0.05f), new(-0.25f, -0.02f));

    /// <summary>An adjustable marksman's stock with a cheek rest.</summary>
    public static Gun PrecisionStock(this Gun gun, Color color) => gun
        .Plate(color, 0.046f, new(Butt, -0.045f), new(Butt, 0.092f), new(Back, 0.1f), new(Back, 0.046f),
            new(-0.15f, 0.04f), new(-0.18f, -0.04f))
        .Bar(Hole, -0.265f, -0.2f, 0.018f, 0.048f, 0.05f).Bar(Black, -0.25f, -0.12f, 0.112f, 0.05f, 0.026f)
        .Bar(Black, Butt - 0.02f, Butt, 0.025f, 0.05f, 0.15f);

    public static Gun Slide(this Gun gun, Color color, float front)
    {
        (gun.Front, gun.Top) = (front, Bore + 0.018f);
        // The frame below is shorter by 0.012 and reaches up to 0.07, just into the slide, whose
        // lower edge is at 0.068. The last two rows have a count of one: they are the rear and
        // front sights, so the slide needs no RearSight.
        return gun
            .Plate(color, 0.04f, new(-0.045f, 0.068f), new(-0.04f, gun.Top), new(front, gun.Top), new(front, 0.068f))
            .Bar(Black, -0.05f, front - 0.012f, 0.058f, 0.036f, 0.024f)
            .Row(Hole, -0.035f, 0.005f, 4, Bore - 0.002f, 0.042f, 0.026f)
            .Bar(Silver, 0.04f, 0.075f, Bore + 0.011f, 0.042f, 0.012f)
            .Row(Black, -0.04f, -0.02f, 1, gun.Top, 0.02f, 0.016f)
            .Row(Black, front - 0.025f, front, 1, gun.Top, 0.008f, 0.016f);
    }

    /// <summary>A revolver's frame with its drum.</summary>
    public static Gun Revolver(this Gun gun, Color color)
    {
        (gun.Front, gun.KeepsShells) = (0.11f, true);
        // The drum is part of the body, not of gun.Magazine, so by itself it does not make the
        // weapon count as having a magazine. KeepsShells also stops the effect of a case flying
        // out at each shot.
        return gun
            .Plate(color, 0.03f, new(-0.025f, 0.04f), new(-0.015f, 0.09f), new(-0.04f, 0.12f), new(0, 0.104f),
                new(0.015f, 0.116f), new(0.11f, 0.116f), new(0.11f, 0.04f))
            .Pipe(color.Shade(0.75f), 0.025f, 0.09f, 0.032f, y: 0.078f)
            .Bar(Hole, 0.045f, 0.09f, 0.078f, 0.061f, 0.009f);
    }

    /// <summary>The hinged block of a gun that breaks open.</summary>
    public static Gun BreakAction(this Gun gun, Color color)
    {
        (gun.Front, gun.KeepsShells) = (0.1f, true);
        // The profile ends at 0.1, the same value as Front, so the two have to change together.
        // Top is left alone.
        return gun.Plate(color, 0.062f, new(-0.005f, 0.04f), new(-0.005f, 0.09f), new(-0.025f, 0.125f),
            new(0.015f, 0.105f), new(0.1f, 0.11f), new(0.1f, 0.045f));
    }

    /// <summary>A stripe of another colour along the side.</summary>
    public static Gun Trim(this Gun gun, Color color, float from, float to, float y = Bore - 0.028f) =>
        gun.Bar(color, from, to, y, 0.066f, 0.012f);

    /// <summary>
    /// The guard is open at the rear, where the grip or the stock's wrist closes it. The lower bar
    /// starts at 0.015, inside the grip, whose front edge is at about 0.022 at that height.
    /// </summary>
    static Gun TriggerGuard(this Gun gun) => gun
        .Bar(Black, 0.015f, 0.078f, 0.002f, 0.014f, 0.007f).Bar(Black, 0.072f, 0.079f, 0.025f, 0.014f, 0.046f)
        .Bar(Silver, 0.042f, 0.049f, 0.03f, 0.008f, 0.028f);
}
