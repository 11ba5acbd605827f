/*
 * Covers ray queries against placed colliders and a two-limbed ragdoll. The constructor lays a
 * flat ground of 20 by 10 on its own layer, so a test can mask it out or aim at it alone. Ray
 * tests query directly after placing shapes, with no frame in between, while the ragdoll test
 * steps the host and switches its bodies between kinematic and simulated.
 */
namespace Kestrane.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    const int GroundLayer = 10;

    readonly HeadlessHost host = new();

    public PhysicsTests() => Place(new GroundCollider { Size = new Vector2(20, 10) }, Vector3.Zero).Layer = GroundLayer;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The capsule's upper cap is centred at 1.3, so at x = 0.3 the ray meets it at 1.3 + sqrt(0.25
    /// - 0.09) = 1.7. The box, doubled and turned, spans x from 4.5 to 5.5, z from -2 to 2 and
    /// reaches up to 3. The ground ends at z = 5, so 5.1 finds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1.8f)]
    [InlineData(0.3f, 0, 1.7f)]
    [InlineData(0.6f, 0, 0f)]
    [InlineData(5, 1.9f, 3f)]
    [InlineData(5.9f, 0, 0f)]
    [InlineData(0, 5.1f, null)]
    public void A_ray_from_above_stops_at_the_highest_shape(float x, float z, float? height)
    {
        Place(new CapsuleCollider { Center = new Vector3(0, 0.9f, 0), Radius = 0.5f, Height = 1.8f }, Vector3.Zero);
        var turnedBox = Place(new BoxCollider { Size = new Vector3(2, 1, 0.5f) }, new Vector3(5, 2, 0));
        (turnedBox.LocalRotation, turnedBox.LocalScale) = (Rotations.Euler(0, 90), new Vector3(2));

        var found = Physics.Raycast(new Ray(new Vector3(x, 10, z), -Vector3.UnitY), out var hit);

        Assert.Equal(height is not null, found);
        Assert.Equal(height ?? 0, hit.Point.Y, 0.001);
    }

    [Fact]
    public void Rays_heed_mask_length_and_activity_and_list_hits_nearest_first()
    {
        // Placed before the nearer one, so the expected order cannot come from the order of
        // creation.
        var far = Place(new BoxCollider(), new Vector3(0, 2, 3));
        var near = Place(new CapsuleCollider(), new Vector3(0, 3, 2));
        Place(new BoxCollider(), new Vector3(0, 1, 4)).SetActive(false);
        Place(new BoxCollider(), new Vector3(0, 7, -2));
        // Height falls as z grows: y = 4.9 - z. The line also runs through the inactive box and,
        // backwards, through the one at z = -2, and neither may be reported.
        var ray = new Ray(new Vector3(0, 4.9f, 0), new Vector3(0, -1, 1));
        var hits = new List<RayHit>();

        Physics.RaycastAll(ray, hits, mask: ~(1 << GroundLayer));

        Assert.Equal([near, far], hits.Select(hit => hit.Node));
        Assert.True(Physics.Raycast(ray, out var ground, mask: 1 << GroundLayer));
        Assert.Equal(4.9f, ground.Point.Z, 0.001);
        Assert.False(Physics.Raycast(ray, out _, maxDistance: 1));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(144)]
    public void A_ragdoll_topples_in_one_piece_comes_to_rest_and_can_be_taken_back(float framesPerSecond)
    {
        host.FramesPerSecond = framesPerSecond;
        // The limbs are 0.75 long and hang down from their origins, so the leg hinges at the
        // trunk's lower end and its foot just touches the ground.
        var trunk = Limb(new Vector3(0, 1.5f, 0), new RigidBody { Mass = 20, ReleaseVelocity = -Vector3.UnitZ });
        var leg = Limb(new Vector3(0, -0.75f, 0), new RigidBody { Mass = 10, Joint = new Joint.Hinge(0, 60) });
        var bodies = trunk.With(leg).Spawn().AllInTree<RigidBody>();
        host.RunFor(0.5f);
        // Still kinematic, so gravity must not have moved it.
        Assert.Equal(1.5f, trunk.Position.Y);

        bodies.ForEach(body => body.IsKinematic = false);
        host.RunFor(4);
        var resting = trunk.Position;
        host.RunFor(1);

        Assert.InRange(resting.Y, 0, 0.5f);
        Assert.InRange(Vector3.Distance(resting, trunk.Position), 0, 0.01f);
        // The hinge allows 0 to 60 degrees, and the test grants 5 degrees of slack either way.
        Assert.InRange(leg.LocalRotation.Pitch(), -5, 65);

        bodies.ForEach(body => body.IsKinematic = true);
        trunk.Position = Vector3.UnitY;
        host.RunFor(0.5f);
        Assert.Equal(Vector3.UnitY, trunk.Position);
    }

    static Node Limb(Vector3 position, RigidBody body)
    {
        var limb = new Node { LocalPosition = position };
        limb.Add(new CapsuleCollider { Center = new Vector3(0, -0.375f, 0), Radius = 0.1f, Height = 0.75f });
        return limb.Add(body);
    }

    static Node Place(Collider collider, Vector3 position) =>
        new Node { LocalPosition = position }.Add(collider).Node.Spawn();
}
