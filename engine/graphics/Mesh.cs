using System.Runtime.InteropServices;

namespace Kestrane.Engine;

/// <summary>Triangles that face the side from which their corners run clockwise.</summary>
public sealed class Mesh
{
    readonly List<Bounds> boneBounds = [];
    Bounds bounds;
    int measuredVersion = -1;

    public string Name { get; init; } = "";

    /// <summary>Call <see cref="Apply"/> after changing a mesh that has been drawn.</summary>
    public List<Vertex> Vertices { get; } = [];

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle.</summary>
    public List<int> Indices { get; } = [];

    public Span<Vertex> VertexSpan => CollectionsMarshal.AsSpan(Vertices);
    public int TriangleCount => Indices.Count / 3;

    /// <summary>Grows with every change, which tells the window to upload the mesh again.</summary>
    public int Version { get; private set; }

    public Bounds Bounds
    {
        get
        {
            Measure();
            return bounds;
        }
    }

    /// <summary>An upright rectangle around the origin, to be seen looking along +z.</summary>
    public static Mesh Quad(float width, float height)
    {
        var mesh = new Mesh();
        mesh.AddSprite(Vector3.Zero, Vector3.UnitX * width / 2, Vector3.UnitY * height / 2, Color.White);
        return mesh;
    }

    /// <summary>A rectangle around the origin that lies flat, with its texture's top towards +z.</summary>
    public static Mesh GroundQuad(float width, float depth)
    {
        var mesh = new Mesh();
        mesh.AddSprite(Vector3.Zero, Vector3.UnitX * width / 2, Vector3.UnitZ * depth / 2, Color.White);
        return mesh;
    }

    public Bounds BoundsOfBone(int bone)
    {
        Measure();
        return bone < boneBounds.Count ? boneBounds[bone] : Bounds.Empty;
    }

    public void Apply() => Version++;

    /// <summary>Gives back the room kept for growing, which in a large finished mesh is megabytes.</summary>
    public Mesh Trimmed()
    {
        Vertices.TrimExcess();
        Indices.TrimExcess();
        return this;
    }

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Apply();
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var first = Vertices.Count;
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
        Vertices.Add(d);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>Adds a rectangle showing a whole texture; right and up lead from its centre to its edges.</summary>
    public void AddSprite(Vector3 center, Vector3 right, Vector3 up, PackedColor color)
    {
        var normal = Vector3.Cross(up, right).Normalized();
        AddQuad(
            new Vertex(center - right + up, normal, color, Vector2.Zero),
            new Vertex(center + right + up, normal, color, Vector2.UnitX),
            new Vertex(center + right - up, normal, color, Vector2.One),
            new Vertex(center - right - up, normal, color, Vector2.UnitY));
    }

    /// <summary>
    /// A shared mesh, such as a weapon's, may be measured first by a picture built aside on another thread while the
    /// frame's culling measures it too, so the first measure is made once under a lock and then published: later
    /// reads take only the version check.
    /// </summary>
    void Measure()
    {
        if (Volatile.Read(ref measuredVersion) == Version)
            return;
        lock (boneBounds)
        {
            if (measuredVersion != Version)
                MeasureNow();
        }
    }

    void MeasureNow()
    {
        boneBounds.Clear();
        foreach (ref var vertex in VertexSpan)
        {
            while (boneBounds.Count <= vertex.Bone)
                boneBounds.Add(Bounds.Empty);
            boneBounds[vertex.Bone] = boneBounds[vertex.Bone].Including(vertex.Position);
        }
        bounds = Bounds.Empty;
        foreach (var part in boneBounds)
            bounds = bounds.Including(part);
        Volatile.Write(ref measuredVersion, Version);
    }
}
