/*
 * Models what feeds a weapon, as extension methods that chain on a Gun. Magazines, drums and belt
 * boxes go into gun.Magazine, a mesh apart from the body, and end in FedAt, which records the
 * point where the hand reaches. Spare shells go into gun.Body instead and leave that point alone.
 * In all of them z runs along the weapon, y is up, and negative x is the side where the hand takes
 * hold.
 */
using static Kestrane.Assets.Weapons.Finish;

namespace Kestrane.Assets.Weapons;

/// <summary>The ways a weapon is fed. Each also tells the left hand where to reach during a reload.</summary>
public static class Magazines
{
    const float Well = 0.125f;
    const float Mouth = 0.05f;

    /// <param name="curve">How far forward its foot swings.</param>
    public static Gun BoxMagazine(this Gun gun, Color color, float length, float curve = 0.012f, float depth = 0.066f,
        float at = Well)
    {
        // Shares of the length from top to foot. The outline runs down the rear edge and back up
        // the front one, hence the Reverse; without it the polygon would cross itself.
        var shares = new[] { 0, 0.35f, 0.7f, 1 };
        var rear = shares.Select(share => Edge(share, -1));
        gun.Magazine.Paint(color, 0.3f)
            .ExtrudeSide(Vector3.Zero, [.. rear, .. shares.Reverse().Select(share => Edge(share, 1))], 0.034f, 0.005f)
            .Paint(color.Shade(0.65f))
            .ExtrudeSide(Vector3.Zero,
                [.. shares[..^1].Select(share => Edge(share + 0.2f, -0.2f)),
                    .. shares[..^1].Reverse().Select(share => Edge(share + 0.2f, 0.2f))], 0.037f);
        // The point 0.7 of the way down the centre line. The curve grows with the square of the
        // share, and 0.7 squared is 0.49, hence half the curve. A length of 0.2 gives y = 0.05 -
        // 0.14 = -0.09.
        return gun.FedAt(new(0, Mouth - length * 0.7f, at + curve / 2));

        Vector2 Edge(float share, float side) =>
            new(at + curve * share * share + side * depth / 2, Mouth - length * share + side * curve * share * 0.3f);
    }

    public static Gun Drum(this Gun gun, Color color, float radius, float x = 0)
    {
        // The centre hangs 0.85 of the radius below Mouth, so the drum's top reaches 0.15 of the
        // radius above it and leaves no gap.
        var center = new Vector3(x, Mouth - radius * 0.85f, Well + 0.03f);
        var half = Vector3.UnitX * 0.034f;
        gun.Magazine.Paint(color, 0.4f).Cylinder(center - half, center + half, radius, 12, 0.008f)
            .Paint(color.Shade(0.6f), 0.4f).Cylinder(center - half * 1.12f, center + half * 1.12f, radius * 0.4f, 8);
        return gun.FedAt(center - half);
    }

    /// <summary>A box of belted rounds, with the belt climbing into the receiver.</summary>
    public static Gun BeltBox(this Gun gun, Color color, float size, float bevel = 0.008f)
    {
        // Half the size is taken off so that the box's top stays at 0.025 whatever its size.
        var center = new Vector3(0, 0.025f - size / 2, Well + 0.03f);
        gun.Magazine.Paint(color).Box(center, new(0.11f, size, size * 1.05f), bevel)
            .Paint(color.Shade(0.7f)).Box(center + Vector3.UnitY * size * 0.22f, new(0.114f, 0.012f, size * 1.08f))
            .Paint(Gold, 0.7f);
        // The rounds take the gold paint set last above. Their x falls with the square of i, from
        // 0.056 through 0.0496 to 0.0304, which bends the belt inward as it climbs.
        for (var i = 0; i < 5; i++)
        {
            var round = new Vector3(0.056f - 0.0016f * i * i, 0.03f + 0.016f * i, center.Z);
            gun.Magazine.Cone(round - Vector3.UnitZ * 0.035f, round + Vector3.UnitZ * 0.04f, 0.009f, 0.005f, 4);
        }

        return gun.FedAt(center with { X = -0.05f });
    }

    /// <summary>A magazine that lies along the weapon, above or below the barrel.</summary>
    public static Gun LongMagazine(this Gun gun, Color color, float from, float to, float y, float radius)
    {
        gun.Magazine.Paint(color, 0.6f).Cylinder(new(0, y, from), new(0, y, to), radius, 8, 0.006f)
            .Paint(color.Shade(0.55f));
        // Raised rings, stopped short of the end. From 0 to 0.2 they stand at 0.03, 0.075, 0.12
        // and 0.165.
        for (var z = from + 0.03f; z < to - 0.02f; z += 0.045f)
            gun.Magazine.Cylinder(new(0, y, z), new(0, y, z + 0.01f), radius + 0.002f, 8);
        return gun.FedAt(new(-0.03f, y, (from + to) / 2));
    }

    public static Gun SideMagazine(this Gun gun, Color color)
    {
        gun.Magazine.Paint(color, 0.4f)
            .Beam(new(-0.02f, Gun.Bore, 0.16f), new(-0.2f, 0.03f, 0.16f), new(0.044f, 0.026f));
        return gun.FedAt(new(-0.13f, 0.06f, 0.16f));
    }

    /// <summary>Spare shells in loops on the receiver.</summary>
    public static Gun ShellHolder(this Gun gun)
    {
        for (var i = 0; i < 4; i++)
        {
            var foot = new Vector3(0.036f, 0.05f, -0.03f + i * 0.026f);
            gun.Body.Paint(Crimson).Cylinder(foot, foot.WithY(0.1f), 0.011f, 6)
                .Paint(Gold, 0.7f).Cylinder(foot.WithY(0.1f), foot.WithY(0.114f), 0.012f, 6);
        }

        return gun;
    }

    /// <summary>
    /// A second call replaces the point, so the magazine added last decides where the hand goes.
    /// </summary>
    static Gun FedAt(this Gun gun, Vector3 point) => gun.With(g => g.Feed = point);
}
