/*
 * Moves a node along a path, one step per update. SetNext aims at the next waypoint and has
 * PlanCorner fit an arc to the corner there; WalkStraight hands over to WalkArc within d of such a
 * corner, and the arc's end calls SetNext again. The last waypoint gets no arc: reaching it ends
 * the walk and runs the callback. Planning is flat, in X and Z, and heights come from a ray cast
 * at the ground.
 */
namespace Kestrane.Character;

/// <summary>Walks a model over the ground along waypoints, rounding corners on an arc.</summary>
public sealed class PathFollow : Component
{
    /// <summary>How far before and after a waypoint its arc starts and ends.</summary>
    public const float d = 0.4f;

    public const float DefaultSpeed = 4;

    const float LongestStep = 0.03f;
    const float GentlestCorner = 5;
    const float SharpestCorner = 160;
    const float SmallestRadius = 0.02f;
    const float StraightTurnSpeed = 11;
    const float ArcTurnSpeed = 15;
    const float RayHeight = 10;
    const float RayLength = 40;

    public float speed = DefaultSpeed;
    public int moveMask;

    Vector3[] points = [];
    Action? OnComplete;
    Vector2 next;
    Vector2 dir;
    Vector2 turnPoint;
    int cur;
    bool last;
    bool turning;
    bool allowTurning;
    bool turnRight;
    float turnRadius;
    float curveLength;
    float turnPassDist;

    public bool moving { get; private set; }

    public void Move(Vector3[] path, Action onComplete)
    {
        if (path.Length < 2)
        {
            onComplete();
            Log.Warning($"Try to move on path with points num {path.Length}");
            return;
        }

        // A repeated waypoint is approached from just past it, which would be taken for a corner.
        points = [.. path.Where((point, i) => i < 2 || point != path[i - 1])];
        (OnComplete, moving, cur) = (onComplete, true, 0);
        // Raises cur to 1 first, so points[0] is never a target. The filter keeps the first two
        // points even if equal, so points[1] exists.
        SetNext();
    }

    /// <summary>
    /// The callback of a walk stopped here is not run.
    /// </summary>
    public void StopMove() => moving = false;

    public Vector3 GetGroundPos(Vector3 point) =>
        Physics.Raycast(new Ray(point.WithY(RayHeight), -Vector3.UnitY), out var hit, RayLength, moveMask)
            ? hit.Point
            : point;

    /// <summary>The t at which the line p2 + t * d2 meets the line through p1 along d1.</summary>
    public static float Intersect(Vector2 p1, Vector2 d1, Vector2 p2, Vector2 d2) =>
        (d1.X * (p2.Y - p1.Y) - d1.Y * (p2.X - p1.X)) / (d1.Y * d2.X - d1.X * d2.Y);

    protected override void OnUpdate()
    {
        if (!moving)
            return;
        // At the default speed a step is at most 0.12, well below d, so a slow frame cannot leap
        // over a corner.
        var dt = MathF.Min(Clock.Delta, LongestStep);
        if (turning)
            WalkArc(dt);
        else
            WalkStraight(dt);
    }

    void SetNext()
    {
        cur++;
        (turning, allowTurning) = (false, false);
        next = Flat(points[cur]);
        // Taken from where the figure stands, so small misses at one waypoint do not add up.
        dir = (next - Flat(Node.Position)).Normalized();
        last = cur == points.Length - 1;
        if (!last)
            PlanCorner(to: (Flat(points[cur + 1]) - next).Normalized());
    }

    void PlanCorner(Vector2 to)
    {
        var angle = Vectors.Angle(Spatial(dir), Spatial(to));
        // Towards 0 or 180 degrees the normals become parallel and Intersect would divide by
        // almost zero. Such corners are walked right up to the waypoint.
        if (angle is <= GentlestCorner or >= SharpestCorner)
            return;

        var (p1, p2) = (next - dir * d, next + to * d);
        allowTurning = true;
        turnRight = Vector2.Dot(dir, RightOf(to)) < 0;
        // The centre is where the normals at both ends of the arc meet. A right angle gives a
        // radius of 0.4 and a length of 0.63.
        turnPoint = p2 + RightOf(to) * Intersect(p1, RightOf(dir), p2, RightOf(to));
        turnRadius = MathF.Max(Vector2.Distance(p2, turnPoint), SmallestRadius);
        curveLength = angle * Maths.DegToRad * turnRadius;
    }

    void WalkArc(float dt)
    {
        // Tight arcs are taken more slowly, down to half speed.
        turnPassDist += dt * speed * Math.Clamp(turnRadius / d * 0.9f, 0.5f, 1);
        var side = turnRight ? 1 : -1;
        // The angle from the centre to the figure. Heading along +Z into a right-hand right angle,
        // it runs from 180 degrees down to 90.
        var theta = MathF.Atan2(dir.Y, dir.X) + side * (MathF.PI / 2 - turnPassDist / turnRadius);
        var outward = new Vector2(MathF.Cos(theta), MathF.Sin(theta));
        Node.Position = GetGroundPos(Spatial(turnPoint + outward * turnRadius));
        Face(RightOf(outward) * side, dt * ArcTurnSpeed);
        if (turnPassDist >= curveLength)
            SetNext();
    }

    void WalkStraight(float dt)
    {
        // Measured before the step: at 0.35 the arc begins 0.05 along.
        var distance = Vector2.Distance(Flat(Node.Position), next);
        Node.Position = GetGroundPos(Node.Position + Spatial(dir) * dt * speed);
        if (allowTurning)
            (turning, turnPassDist) = (distance < d, d - distance);
        else if (distance <= dt * speed)
            PassWaypoint();

        // After the pass, so that a sharp corner is turned in the frame that reaches it.
        Face(dir, dt * StraightTurnSpeed);
    }

    void PassWaypoint()
    {
        if (!last)
        {
            SetNext();
            return;
        }

        // Cleared before the callback, which may start a new walk.
        moving = false;
        Node.Position = GetGroundPos(points[cur]);
        OnComplete?.Invoke();
    }

    void Face(Vector2 direction, float share)
    {
        if (direction != Vector2.Zero)
            Node.Rotation = Rotations.Slerp(Node.Rotation, Rotations.Look(Spatial(direction)), share);
    }

    static Vector2 RightOf(Vector2 direction) => new(direction.Y, -direction.X);

    static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    static Vector3 Spatial(Vector2 point) => new(point.X, 0, point.Y);
}
