namespace Kestrane;

/// <summary>One shot as the scene shows it.</summary>
public sealed class ShotInfo(Vector3 targetPos, bool hit, bool useBullet)
{
    public readonly Vector3 targetPos = targetPos;
    public readonly bool hit = hit;

    /// <summary>A tracer flies.</summary>
    public readonly bool useBullet = useBullet;

    public Vector3 Target => targetPos;
}
