namespace Kestrane.Engine;

/// <summary>A shape in its node's space that rays can hit, on its node's layer.</summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }

    internal float? DistanceAlong(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return null;

        // The direction keeps its scaled length, so that local distances are world distances.
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        return Entry(origin, Vector3.TransformNormal(ray.Direction, toLocal)) is >= 0 and var entry ? entry : null;
    }

    /// <summary>Where a line enters the shape, which lies around the origin; negative if that is behind it.</summary>
    private protected abstract float? Entry(Vector3 origin, Vector3 direction);

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable() => Physics.Colliders.Remove(this);
}
