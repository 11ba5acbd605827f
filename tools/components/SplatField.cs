namespace Kestrane.Tools;

/// <summary>A rectangular field on the ground, marked out for painting.</summary>
public sealed class SplatField : Component, IGizmoSource
{
    public Vector2 offset { get; init; }
    public required Vector2 size { get; init; }

    public Vector3 Center => Node.Position + new Vector3(offset.X, 0, offset.Y);

    Vector3 Box => new(size.X, 1, size.Y);

    public bool Inside(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Box / 2);

    /// <summary>From (0, 0) at the field's least x and z to (1, 1) at the opposite corner.</summary>
    public Vector2 NormalizedPos(Vector3 point) =>
        Rect.Around(new Vector2(Center.X, Center.Z), size).FractionOf(new Vector2(point.X, point.Z));

    public void OnDrawGizmos(Gizmos gizmos) => gizmos.DrawWireCube(Center, Box);
}
