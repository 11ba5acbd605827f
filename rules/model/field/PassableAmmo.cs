namespace QuorvelLib;

/// <summary>Something installed on a cell that goes off when an enemy passes through its circle.</summary>
public abstract class PassableAmmo(Pers owner, short instanceId, short cellId, Point2 center, float radius)
{
    /// <summary>No stretch of one time step is longer, so a start beyond this margin cannot reach the circle.</summary>
    const float RejectionMargin = 4f;

    public readonly Pers owner = owner;
    public readonly short instanceId = instanceId;
    public readonly short cellId = cellId;
    public readonly Point2 center = center;
    public readonly float r2 = radius * radius;
    public readonly float rejectionR2 = (radius + RejectionMargin) * (radius + RejectionMargin);

    public bool IsSetOffBy(Pers mover, Point2 start, Point2 end) => mover.team != owner.team && Intersect(start, end);

    public bool Intersect(Point2 start, Point2 end)
    {
        var distance2 = Point2.SqrDistance(start, center);
        if (distance2 > rejectionR2)
            return false;
        if (distance2 <= r2)
            return true;

        var length = Point2.Distance(start, end);
        if (length == 0)
            return false;

        var along = Point2.Dot(center - start, end - start) / length;
        var discriminant = r2 - distance2 + along * along;
        if (discriminant < 0)
            return false;

        // The start lies outside the circle, so the stretch touches it exactly when it holds the entry point.
        var entry = along - MathF.Sqrt(discriminant);
        return entry >= 0 && entry <= length;
    }
}

/// <summary>Wounds and slows the enemy who steps into it.</summary>
public sealed class Trap(Pers owner, TrapAW weapon, short instanceId, short cellId, Point2 center)
    : PassableAmmo(owner, instanceId, cellId, center, radius)
{
    public const float radius = 0.5f;

    public readonly TrapAW weapon = weapon;
}

/// <summary>Explodes when an enemy comes near.</summary>
public sealed class Mine(Pers owner, ExplosionAW weapon, short instanceId, short cellId, Point2 center)
    : PassableAmmo(owner, instanceId, cellId, center, radius)
{
    public const float radius = 1.6f;

    public readonly ExplosionAW weapon = weapon;
}
