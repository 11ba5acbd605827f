namespace Kestrane.Tools;

/// <summary>Tries out a grid mesh whose cells are lit by changing nothing but triangles and colours.</summary>
public sealed class MhTest : Component, IGizmoSource
{
    const float HalfSide = 0.48f;
    const float GizmoEdge = 0.4f;
    const int LitX = 2;
    const int LitY = 2;

    static readonly Vector3[] corners =
    [
        new(-HalfSide, 0, HalfSide), new(HalfSide, 0, HalfSide),
        new(HalfSide, 0, -HalfSide), new(-HalfSide, 0, -HalfSide),
    ];

    public int width { get; init; } = 10;
    public int height { get; init; } = 10;
    public required MeshRenderer meshFilter { get; init; }

    public Mesh mesh { get; } = new() { Name = "Procedural Grid" };

    public void OnDrawGizmos(Gizmos gizmos)
    {
        foreach (var vertex in mesh.Vertices)
            gizmos.DrawCube(vertex.Position, new Vector3(GizmoEdge));
        for (var i = 1; i < mesh.Indices.Count; i++)
            gizmos.DrawLine(mesh.Vertices[mesh.Indices[i - 1]].Position, mesh.Vertices[mesh.Indices[i]].Position);
    }

    protected override void OnCreate()
    {
        meshFilter.Mesh = mesh;
        for (var i = 0; i < width * height; i++)
        {
            var centre = new Vector3(i % width, 0, i / width);
            mesh.Vertices.AddRange(corners.Select(corner => new Vertex(centre + corner, Vector3.UnitY, Color.Clear)));
        }
        foreach (var vertex in mesh.Vertices)
            Log.Info($"{vertex.Position:0.##}");
    }

    protected override void OnStart() => Draw();

    protected override void OnUpdate()
    {
        if (Input.Pressed(Key.K))
            Draw();
    }

    void Draw()
    {
        var first = (LitX + LitY * width) * corners.Length;
        mesh.Indices.Clear();
        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first, first + 2, first + 3);
        foreach (ref var vertex in mesh.VertexSpan.Slice(first, corners.Length))
            vertex.Color = DebugColors.Green;
        mesh.Apply();
    }
}
