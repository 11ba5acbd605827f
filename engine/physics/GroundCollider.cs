namespace Kestrane.Engine;

/// <summary>A level rectangle around <see cref="Collider.Center"/>, hit from above. Ragdolls land on it.</summary>
public sealed class GroundCollider : Collider
{
    /// <summary>The extent along x and z.</summary>
    public required Vector2 Size { get; set; }

    private protected override float? Entry(Vector3 origin, Vector3 direction)
    {
        if (direction.Y >= 0)
            return null;

        var distance = -origin.Y / direction.Y;
        var point = Vector3.Abs(origin + direction * distance);
        return point.X <= Size.X / 2 && point.Z <= Size.Y / 2 ? distance : null;
    }
}
