namespace Kestrane.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>Ray casts against the running colliders. A mask has one bit per layer: <c>1 &lt;&lt; layer</c>.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    internal static LiveSet<Collider> Colliders { get; } = new();

    /// <summary>Finds the nearest hit. A collider that the ray starts inside is not hit.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.MaxValue, int mask = AllLayers)
    {
        hit = default;
        var found = false;
        foreach (var collider in Colliders)
        {
            if (Test(collider, ray, maxDistance, mask) is not { } nearer)
                continue;
            (hit, maxDistance, found) = (nearer, nearer.Distance, true);
        }

        return found;
    }

    /// <summary>Replaces the contents of <paramref name="hits"/> with every hit, nearest first.</summary>
    public static void RaycastAll(Ray ray, List<RayHit> hits, float maxDistance = float.MaxValue, int mask = AllLayers)
    {
        hits.Clear();
        foreach (var collider in Colliders)
        {
            if (Test(collider, ray, maxDistance, mask) is { } hit)
                hits.Add(hit);
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    static RayHit? Test(Collider collider, Ray ray, float maxDistance, int mask) =>
        (mask & 1 << collider.Node.Layer) != 0 && collider.DistanceAlong(ray) is { } distance && distance <= maxDistance
            ? new RayHit(collider, ray.At(distance), distance)
            : null;
}
