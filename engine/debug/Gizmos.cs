namespace Kestrane.Engine;

/// <summary>A component that draws developers' shapes into the world, given a <see cref="GizmoView"/>.</summary>
public interface IGizmoSource
{
    void OnDrawGizmos(Gizmos gizmos);
}

/// <summary>One frame's lines and solids for developers, each in the colour and space set when it was drawn.</summary>
public sealed class Gizmos
{
    /// <summary>Enough own light to keep a colour readable, with enough shading left to show the shape.</summary>
    const byte Glow = 170;

    static readonly Mesh cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();
    static readonly Mesh sphere = new MeshBuilder().Sphere(Vector3.Zero, radius: 1).Build();

    public Color Color { get; set; } = Color.White;
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    /// <summary>In world space.</summary>
    public List<(Vector3 From, Vector3 To, Color Color)> Lines { get; } = [];

    public Mesh Solids { get; } = new();

    public void DrawLine(Vector3 from, Vector3 to) =>
        Lines.Add((Vector3.Transform(from, Matrix), Vector3.Transform(to, Matrix), Color));

    public void DrawCube(Vector3 center, Vector3 size) => Stamp(cube, center, size);

    public void DrawSphere(Vector3 center, float radius) => Stamp(sphere, center, new Vector3(radius));

    public void DrawWireCube(Vector3 center, Vector3 size)
    {
        const int axes = 3;
        const int edgesPerAxis = 4;
        for (var axis = 0; axis < axes; axis++)
        {
            var (along, across, up) = (Side(axis), Side(axis + 1), Side(axis + 2));
            for (var edge = 0; edge < edgesPerAxis; edge++)
            {
                var start = center - size / 2 + across * (edge % 2) + up * (edge / 2);
                DrawLine(start, start + along);
            }
        }

        Vector3 Side(int axis) => Vector3.Zero.WithElement(axis % axes, size[axis % axes]);
    }

    internal void Clear()
    {
        (Color, Matrix) = (Color.White, Matrix4x4.Identity);
        Lines.Clear();
        Solids.Clear();
    }

    void Stamp(Mesh shape, Vector3 center, Vector3 size)
    {
        var (first, color) = (Solids.Vertices.Count, (PackedColor)Color);
        foreach (ref var vertex in shape.VertexSpan)
        {
            var position = Vector3.Transform(center + vertex.Position * size, Matrix);
            var normal = Vector3.TransformNormal(vertex.Normal, Matrix);
            Solids.Vertices.Add(new Vertex(position, normal, color) { Glow = Glow });
        }
        foreach (var index in shape.Indices)
            Solids.Indices.Add(first + index);
    }
}
