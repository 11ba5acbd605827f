/*
 * Finds where a ray enters a capsule by treating it as a shaft between two spheres. Entry tries
 * the shaft first and falls back on the caps, and SphereEntry solves the quadratic for both.
 */
namespace Kestrane.Engine;

/// <summary>A capsule along its node's y axis: a figure or one of its limbs.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set; } = 2;

    internal float ShaftLength => MathF.Max(0, Height - 2 * Radius);

    private protected override float? Entry(Vector3 origin, Vector3 direction)
    {
        var cap = Vector3.UnitY * ShaftLength / 2;
        // Without y the sphere test becomes one of an endless cylinder. A vertical ray gives null
        // here and is left to the caps.
        var shaft = SphereEntry(origin.WithY(0), direction.WithY(0));
        if (shaft is { } side && MathF.Abs(origin.Y + direction.Y * side) <= cap.Y)
            return side;

        var (top, bottom) = (SphereEntry(origin - cap, direction), SphereEntry(origin + cap, direction));
        // A comparison with null is false, so a missing bottom leaves top.
        return top is null || bottom < top ? bottom : top;
    }

    float? SphereEntry(Vector3 origin, Vector3 direction)
    {
        var scale = direction.LengthSquared();
        var along = Vector3.Dot(origin, direction);
        var discriminant = along * along - scale * (origin.LengthSquared() - Radius * Radius);
        return scale > 0 && discriminant >= 0 ? (-along - MathF.Sqrt(discriminant)) / scale : null;
    }
}
