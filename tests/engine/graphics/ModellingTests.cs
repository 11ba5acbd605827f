/*
 * Checks mesh building, crease shading and bounds by measuring finished meshes. The solids table
 * pairs each building step with the volume it must enclose, and one theory builds the entries by
 * name and sums their triangles. The other tests look at vertex colours, at bounds that follow
 * bones, and at bounds read by two threads at once.
 */
namespace Kestrane.Engine.Tests;

public class ModellingTests
{
    /// <summary>
    /// The area is 2 + 1 = 3, so a depth of 2 gives a volume of 6. The inner corner at (1, 1) makes
    /// the outline concave.
    /// </summary>
    static readonly Vector2[] ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// Volumes follow from geometry. The beam is 5 long with a section of 0.2 by 1, which gives 1.
    /// The bevel takes 0.05² / 2 off 24 units of edge, so 6 becomes 5.97. The torus has a ring
    /// radius of 2 and a tube radius of 0.5, which gives π².
    /// </summary>
    static readonly Dictionary<string, (Action<MeshBuilder> Model, float Volume)> solids = new()
    {
        ["box"] = (b => b.Box(Vector3.One, new(1, 2, 3)), 6),
        ["bevelled box"] = (b => b.Box(Vector3.One, new(1, 2, 3), bevel: 0.05f), 5.97f),
        ["pyramid"] = (b => b.Taper(Vector3.One, new(3), Vector2.Zero, 1), 3),
        ["slanting beam"] = (b => b.Beam(Vector3.One, new(4, -3, 1), new(0.2f, 1)), 1),
        ["cylinder pointing down"] = (b => b.Cylinder(Vector3.UnitY, Vector3.Zero, 1, sides: 64), MathF.PI),
        ["cone"] = (b => b.Cone(Vector3.Zero, Vector3.UnitZ * 3, 1, sides: 64), MathF.PI),
        ["sphere"] = (b => b.Sphere(Vector3.One, new Vector3(1, 3, 1), sides: 64), 4 * MathF.PI),
        ["torus"] = (b => b.Torus(Vector3.One, 2, 1, sides: 64, tubeSides: 64), MathF.PI * MathF.PI),
        ["tube"] = (b => b.Tube([new(0, 0, 0), new(0, 5, 0), new(1, 10, 0)], 0.1f, sides: 64), 0.317f),
        ["concave prism"] = (b => b.Prism(Vector3.One, ell, 2), 6),
        ["side view"] = (b => b.ExtrudeSide(Vector3.One, ell, 2, bevel: 0.02f), 6),
        ["mirrored"] = (b => b.Mirrored(side => side.Add(new MeshBuilder().Prism(Vector3.One, ell, 1).Build())), 6),
    };

    public static TheoryData<string> SolidNames => [.. solids.Keys];

    // A hole or a face turned inward changes the signed volume.
    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outward(string name)
    {
        var builder = new MeshBuilder();
        solids[name].Model(builder);
        var mesh = builder.Build();

        var volume = 0f;
        foreach (var corners in mesh.Indices.Select(i => mesh.Vertices[i]).Chunk(3))
        {
            var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
            var facing = Vector3.Cross(b - a, c - a);
            // This is the signed volume of the tetrahedron between the origin and the triangle;
            // over a closed surface the parts outside the solid cancel out.
            volume += Vector3.Dot(a, facing) / 6;
            Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, facing) >= 0));
        }
        // Dividing first makes the tolerance one percent of each solid's own volume, which leaves
        // room for 64 flat sides in place of a circle.
        Assert.Equal(1, volume / solids[name].Volume, tolerance: 0.01f);
    }

    [Fact]
    public void Creases_are_darkened_and_open_faces_are_not()
    {
        var ground = new MeshBuilder().Patch(new Vector3(2.55f, 0, 0), new Vector2(4, 1)).Build();
        var wall = new MeshBuilder().Block(Vector3.Zero, new Vector3(1, 2, 4)).Build();

        BakedShading.ShadeCreases([ground, wall], radius: 0.6f);

        Assert.All(ground.Vertices, vertex => Assert.Equal(vertex.Position.X < 1, vertex.Color.R < byte.MaxValue));
    }

    [Fact]
    public void A_jointed_mesh_is_bounded_where_its_bones_are()
    {
        var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Bone(1).Box(Vector3.UnitZ, Vector3.One).Build();
        var hand = new Node { LocalPosition = new(5, 0, 0), LocalRotation = Rotations.Euler(0, 90) };
        var figure = new Node().Add(new MeshRenderer(mesh) { Bones = [new Node(), hand] });

        // Only the second box hangs on bone 1 and spans z 0.5 to 1.5. The hand's quarter turn lays
        // z along x, so from x 5 it reaches 6.5.
        Assert.Equal(6.5f, figure.WorldBounds(mesh).Max.X, tolerance: 0.001f);
    }

    // A weapon's mesh is measured by the frame's culling and by a picture built aside at once: both must see it whole.
    [Fact]
    public async Task A_fresh_mesh_measured_on_two_threads_at_once_is_bounded_the_same_on_both()
    {
        const int Corners = 20_000;
        const int Bones = 8;
        const int Rounds = 100;
        var corners = Enumerable.Range(0, Corners)
            .Select(i => new Vertex(new Vector3(i, -i, i % 7), Vector3.UnitY, Color.White) { Bone = (byte)(i % Bones) })
            .ToArray();
        var whole = new Bounds(new Vector3(0, 1 - Corners, 0), new Vector3(Corners - 1, 0, 6));
        using var together = new Barrier(2);

        for (var round = 0; round < Rounds; round++)
        {
            // A new mesh each round gives both threads a first reading of its bounds.
            var mesh = new Mesh();
            mesh.Vertices.AddRange(corners);
            var seen = await Task.WhenAll(Measure(mesh), Measure(mesh));
            Assert.All(seen, bounds => Assert.Equal(whole, bounds));
        }

        Task<Bounds> Measure(Mesh mesh) => Task.Factory.StartNew(() =>
        {
            // The barrier holds each thread until the other arrives, so the readings overlap.
            together.SignalAndWait();
            var bounds = mesh.Bounds;
            for (var bone = 0; bone < Bones; bone++)
                bounds = bounds.Including(mesh.BoundsOfBone(bone));
            return bounds;
        }, TaskCreationOptions.LongRunning);
    }
}
