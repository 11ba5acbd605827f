/*
 * Flies a pooled tracer frame by frame. Shot resets what a reused copy still holds and activates
 * the node; OnUpdate then calls Fly until complete is set, and Linger until the wait is over.
 * Deactivating the node frees the copy for its pool.
 */
namespace Kestrane;

/// <summary>A tracer. A hit stops at its target; a miss passes beside it and flies on.</summary>
public sealed class Bullet : PooledObject
{
    const float MissDistance = 0.3f;
    const float MissFlightSeconds = 2;
    const float LingerSeconds = 0.5f;

    Vector3 target;
    Vector3 dir;
    bool hit;
    bool complete;
    float timer;
    float waitTimer;

    /// <summary>Units a second.</summary>
    public required float speed { get; init; }

    public void Shot(Vector3 aim, Vector3 source, bool hits)
    {
        // The cross product with the up axis is level and square to the shot, so a miss is shifted
        // 0.3 units to either side. The shift comes before dir is computed, so the flight follows
        // it.
        if (!hits)
            aim += Vector3.Cross(aim - source, Vector3.UnitY).Normalized() * (Rng.Value > 0.5f ? 1 : -1) * MissDistance;
        (target, hit, dir) = (aim, hits, (aim - source).Normalized());
        (timer, waitTimer, complete) = (0, LingerSeconds, false);
        Node.Position = source;
        Node.LookAt(aim);
        Node.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (complete)
            Linger();
        else
            Fly();
    }

    void Linger()
    {
        waitTimer -= Clock.Delta;
        if (waitTimer <= 0)
            Node.SetActive(false);
    }

    void Fly()
    {
        var step = speed * Clock.Delta;
        // Stops a hit from overshooting: at speed 100 and a frame of 0.02 seconds the step is 2,
        // so a target 1.5 away is reached now.
        var arrive = hit && Vector3.Distance(Node.Position, target) <= step;
        Node.Position = arrive ? target : Node.Position + dir * step;
        timer += Clock.Delta;
        complete = hit ? arrive : timer > MissFlightSeconds;
    }
}
