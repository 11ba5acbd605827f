namespace Kestrane;

/// <summary>One shot as the scene shows it.</summary>
public sealed class ShotInfo(Vector3 targetPos, bool hit, bool useBullet)
{
    public readonly Body? target;
    public readonly Vector3 targetPos = targetPos;
    public readonly bool hit = hit;

    /// <summary>A tracer flies.</summary>
    public readonly bool useBullet = useBullet;

    public bool visible;

    /// <summary>False for a shot that could not be made: the figure only aims.</summary>
    public bool makeShot = true;

    public ShotInfo(Body target, bool hit, bool useBullet)
        : this(Vector3.Zero, hit, useBullet) => this.target = target;

    public Vector3 Target => target?.links.chest?.Position ?? targetPos;
}
