/*
 * Builds a private Jitter world from one figure and its surroundings, and copies the simulated
 * pose back to the nodes. The constructor places static copies of the ground and of nearby boxes,
 * then makes a solid for each limb and joins it to the nearest limb above. Step advances the world
 * and writes the nodes, while Simulate only advances it, so a fall can run without moving the
 * figure. The surroundings are read once, so colliders that move or appear later have no effect.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Solid = Jitter2.Dynamics.RigidBody;

namespace Kestrane.Engine;

/// <summary>The simulation of one figure's limbs against the ground and the boxes around it.</summary>
sealed class Ragdoll : IDisposable, IBroadPhaseFilter
{
    const float StepLength = 1f / 120;
    const float Reach = 3;

    // A pose may start outside a joint's limits; it is eased back, not flung.
    const float LimitCorrection = 0.02f;

    // Wider than the ground itself, so that nobody slides off the edge of the playing field.
    static readonly Vector3 Floor = new(4 * Reach, 2, 4 * Reach);

    readonly World world = new() { SolverIterations = (12, 4) };
    readonly List<(CapsuleCollider Capsule, Solid Solid)> limbs = [];
    float backlog;

    public Ragdoll(RigidBody top)
    {
        world.BroadPhaseFilter = this;
        AddSurroundings(top.Node.Position);
        var solids = new Dictionary<RigidBody, Solid>();
        // Limbs must come parents first, with the top at the head: solids[above] has to exist
        // already, and Step takes limbs[0] for the top.
        foreach (var body in top.Node.AllInTree<RigidBody>())
        {
            solids[body] = AddLimb(body);
            if (body != top && body.Node.Parent?.InParents<RigidBody>() is { } above)
                Connect(solids[above], solids[body], body);
        }
    }

    public void Simulate(float seconds)
    {
        // The remainder waits in the backlog for the next call: 0.01 seconds make one step of
        // 1/120 and leave about 0.0017.
        for (backlog += seconds; backlog >= StepLength; backlog -= StepLength)
            world.Step(StepLength, multiThread: false);
    }

    public void Step(float seconds)
    {
        Simulate(seconds);
        foreach (var (capsule, solid) in limbs)
            capsule.Node.Rotation = solid.Orientation;

        // The other limbs keep their places on the skeleton, so a strained joint never shows as a gap.
        var (top, topSolid) = limbs[0];
        // The rotations must be set before this, since they move where top.Center lies in the
        // world.
        top.Node.Position += (Vector3)topSolid.Position - top.Node.ToWorld(top.Center);
    }

    public void Dispose() => world.Dispose();

    /// <summary>Limbs pass through each other; a tight pose would otherwise burst apart.</summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => IsScenery(proxyA) || IsScenery(proxyB);

    static bool IsScenery(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody.MotionType: MotionType.Static };

    /// <summary>
    /// The floor's centre sits 1 below the ground, so that its top face is level with it. A box
    /// counts when its bounding sphere comes within Reach: a crate of side 2 has a half diagonal of
    /// 1.73, so it is taken up to 4.73 away.
    /// </summary>
    void AddSurroundings(Vector3 near)
    {
        foreach (var collider in Physics.Colliders)
        {
            var center = collider.Node.ToWorld(collider.Center);
            if (collider is GroundCollider)
                AddScenery(near.WithY(center.Y - Floor.Y / 2), Quaternion.Identity, Floor);
            else if (collider is BoxCollider box && Vector3.Abs(box.Size * box.Node.Scale) is var size
                && Vector3.Distance(center, near) < Reach + size.Length() / 2)
                AddScenery(center, box.Node.Rotation, size);
        }
    }

    void AddScenery(Vector3 center, Quaternion rotation, Vector3 size)
    {
        var solid = world.CreateRigidBody();
        solid.AddShape(new BoxShape(Vector3.Max(size, new Vector3(0.05f))));
        (solid.Position, solid.Orientation) = (center, rotation);
        solid.Friction = 0.8f;
        solid.MotionType = MotionType.Static;
    }

    Solid AddLimb(RigidBody body)
    {
        var capsule = body.Node.Require<CapsuleCollider>();
        var solid = world.CreateRigidBody();
        solid.AddShape(new CapsuleShape(capsule.Radius, capsule.ShaftLength));
        // The inertia is computed from the shapes, so the capsule must already be added.
        solid.SetMassInertia(body.Mass);
        solid.Position = body.Node.ToWorld(capsule.Center);
        solid.Orientation = body.Node.Rotation;
        solid.Velocity = body.Node.Rotation.Rotate(body.ReleaseVelocity);
        solid.Damping = (linear: 0.002f, angular: 0.04f);
        solid.DeactivationThreshold = (angular: 0.6f, linear: 0.15f);
        solid.DeactivationTime = TimeSpan.FromSeconds(0.3);
        limbs.Add((capsule, solid));
        return solid;
    }

    void Connect(Solid above, Solid limb, RigidBody body)
    {
        world.CreateConstraint<BallSocket>(above, limb).Initialize(body.Node.Position);

        // Limits are measured from the pose in which they are made, so the limb is straightened for the moment.
        var posed = limb.Orientation;
        Quaternion rest = limb.Orientation = above.Orientation;
        if (body.Joint is Joint.Hinge hinge)
        {
            world.CreateConstraint<HingeAngle>(above, limb)
                .Initialize(rest.Rotate(Vector3.UnitX), AngularLimit.FromDegree(hinge.MinPitch, hinge.MaxPitch));
        }
        else if (body.Joint is Joint.Ball ball)
        {
            var along = rest.Rotate(Vector3.UnitY);
            // Tilting the middle shifts the range: a pitch of 40 with a swing of 30 allows leans
            // from 10 to 70 degrees in that plane.
            var middle = (rest * Rotations.Euler(ball.Pitch, 0, ball.Roll)).Rotate(Vector3.UnitY);
            var cone = world.CreateConstraint<ConeLimit>(above, limb);
            var twist = world.CreateConstraint<TwistAngle>(above, limb);
            cone.Initialize(middle, along, AngularLimit.FromDegree(0, ball.Swing));
            twist.Initialize(along, along, AngularLimit.FromDegree(-ball.Twist, ball.Twist));
            cone.Bias = twist.Bias = LimitCorrection;
        }

        // Without this the fall would start from the straightened pose instead of the one the
        // figure was in.
        limb.Orientation = posed;
    }
}
