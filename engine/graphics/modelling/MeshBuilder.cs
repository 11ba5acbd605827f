namespace Kestrane.Engine;

/// <summary>
/// Models a mesh: holds the current paint, bone and transform, and adds faces with them. <see cref="Solids"/> adds
/// boxes, cylinders and the like on top of it.
/// </summary>
/// <example><code>
/// var barrel = new MeshBuilder().Paint(rust, gloss: 0.3f).Cylinder(new(0, 0, 0), new(0, 0.9f, 0), 0.3f);
/// using (barrel.At(new(0.1f, 0.9f, 0), euler: new(0, 30, 0)))
///     barrel.Paint(steel).Box(Vector3.Zero, new(0.1f, 0.04f, 0.1f), bevel: 0.01f);
/// var mesh = barrel.Build().ShadeContact();
/// </code></example>
public sealed class MeshBuilder
{
    const float NoArea = 1e-16f;

    readonly Mesh mesh = new();
    Matrix4x4 transform = Matrix4x4.Identity;
    Matrix4x4 normalTransform = Matrix4x4.Identity;
    bool mirrored;
    Vertex paint = new(default, default, Color.White);

    public int TriangleCount => mesh.TriangleCount;

    /// <summary>Sets the surface of what is added next. Gloss and glow run from 0 to 1.</summary>
    public MeshBuilder Paint(Color color, float gloss = 0, float glow = 0)
    {
        paint.Color = color;
        paint.Gloss = PackedColor.ToByte(gloss);
        paint.Glow = PackedColor.ToByte(glow);
        return this;
    }

    /// <summary>Gives what is added next to a bone of the renderer; model it in that bone's own space.</summary>
    public MeshBuilder Bone(int index)
    {
        paint.Bone = checked((byte)index);
        return this;
    }

    /// <summary>Moves, turns (pitch, yaw, roll in degrees) and scales what is added until the scope ends.</summary>
    public Scope At(Vector3 position, Vector3 euler = default, Vector3? scale = null) =>
        At(Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Rotations.Euler(euler))
            * Matrix4x4.CreateTranslation(position));

    public Scope At(Matrix4x4 local)
    {
        var scope = new Scope(this, transform);
        SetTransform(local * transform);
        return scope;
    }

    /// <summary>Models something twice: as given, and mirrored in x.</summary>
    public MeshBuilder Mirrored(Action<MeshBuilder> model)
    {
        model(this);
        using (At(Matrix4x4.CreateScale(-1, 1, 1)))
            model(this);
        return this;
    }

    /// <summary>A flat convex face, its corners clockwise as seen from the front.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> corners)
    {
        var area = AreaVector(corners);
        if (area.LengthSquared() < NoArea)
            return this;
        var normal = Vector3.Normalize(area);
        var first = mesh.Vertices.Count;
        foreach (var corner in corners)
            AddVertex(corner, normal);
        for (var i = 2; i < corners.Length; i++)
            AddTriangle(first, first + i - 1, first + i);
        return this;
    }

    /// <summary>A flat convex face that shows from both sides: a leaf, a flag, a blade of grass.</summary>
    public MeshBuilder Sheet(params ReadOnlySpan<Vector3> corners)
    {
        Span<Vector3> back = stackalloc Vector3[corners.Length];
        corners.CopyTo(back);
        back.Reverse();
        return Face(corners).Face(back);
    }

    /// <summary>
    /// Stretches a skin over rings of equally many points, each running clockwise as seen from the next ring.
    /// Caps close the first and last ring, which must then be convex.
    /// </summary>
    public MeshBuilder Loft(ReadOnlySpan<Vector3[]> rings, Smoothing smoothing = Smoothing.None, bool caps = true)
    {
        if (smoothing == Smoothing.Full)
        {
            SmoothSkin(rings);
        }
        else
        {
            for (var i = 0; i + 1 < rings.Length; i++)
            {
                if (smoothing == Smoothing.Around)
                    SmoothSkin(rings.Slice(i, 2));
                else
                    FlatSkin(rings[i], rings[i + 1]);
            }
        }
        return caps ? Face([.. Enumerable.Reverse(rings[0])]).Face(rings[^1]) : this;
    }

    /// <summary>Merges a mesh in at the current transform and bone, keeping its colours unless tinted.</summary>
    public MeshBuilder Add(Mesh other, Color? tint = null)
    {
        var first = mesh.Vertices.Count;
        foreach (var source in other.VertexSpan)
        {
            var vertex = source with { Bone = paint.Bone };
            if (tint is { } factor)
                vertex.Color = vertex.Color.ToColor() * factor;
            Place(vertex);
        }
        for (var i = 0; i < other.Indices.Count; i += 3)
            AddTriangle(first + other.Indices[i], first + other.Indices[i + 1], first + other.Indices[i + 2]);
        return this;
    }

    /// <summary>Adds one vertex for <see cref="AddTriangle"/> and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default) =>
        Place(paint with { Position = position, Normal = normal, Uv = uv });

    public void AddTriangle(int a, int b, int c)
    {
        // A mirror turns clockwise corners anticlockwise.
        if (mirrored)
            mesh.AddTriangle(a, c, b);
        else
            mesh.AddTriangle(a, b, c);
    }

    /// <summary>Hands over the mesh itself, not a copy.</summary>
    public Mesh Build()
    {
        mesh.Apply();
        return mesh;
    }

    int Place(Vertex vertex)
    {
        vertex.Position = Vector3.Transform(vertex.Position, transform);
        vertex.Normal = UnitOrUp(Vector3.TransformNormal(vertex.Normal, normalTransform));
        mesh.Vertices.Add(vertex);
        return mesh.Vertices.Count - 1;
    }

    void SetTransform(Matrix4x4 value)
    {
        transform = value;
        mirrored = value.GetDeterminant() < 0;
        normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
    }

    void FlatSkin(Vector3[] lower, Vector3[] upper)
    {
        for (var i = 0; i < lower.Length; i++)
        {
            var next = (i + 1) % lower.Length;
            Face(lower[i], lower[next], upper[next], upper[i]);
        }
    }

    void SmoothSkin(ReadOnlySpan<Vector3[]> rings)
    {
        var sides = rings[0].Length;
        var first = mesh.Vertices.Count;
        for (var ring = 0; ring < rings.Length; ring++)
        {
            for (var i = 0; i < sides; i++)
                AddVertex(rings[ring][i], SkinNormal(rings, ring, i));
        }
        for (var lower = first; lower + sides < mesh.Vertices.Count; lower += sides)
        {
            for (var i = 0; i < sides; i++)
            {
                var next = (i + 1) % sides;
                AddTriangle(lower + i, lower + next, lower + sides + next);
                AddTriangle(lower + i, lower + sides + next, lower + sides + i);
            }
        }
    }

    static Vector3 SkinNormal(ReadOnlySpan<Vector3[]> rings, int ring, int i)
    {
        var here = rings[ring];
        var below = rings[Math.Max(ring - 1, 0)];
        var above = rings[Math.Min(ring + 1, rings.Length - 1)];
        var around = here[(i + 1) % here.Length] - here[(i + here.Length - 1) % here.Length];
        if (around.LengthSquared() > NoArea)
            return Vector3.Cross(around, above[i] - below[i]);
        // At a pole the ring has shrunk to a point, and the neighbouring ring tells which way it faces.
        return ring == 0 ? -AreaVector(above) : AreaVector(below);
    }

    static Vector3 AreaVector(ReadOnlySpan<Vector3> corners)
    {
        var area = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return area;
    }

    // The cross products of millimetre-sized details are too short for the engine's usual tolerance.
    static Vector3 UnitOrUp(Vector3 v) => v.LengthSquared() > 0 ? Vector3.Normalize(v) : Vector3.UnitY;

    /// <summary>Restores the builder's earlier transform when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 earlier) : IDisposable
    {
        public void Dispose() => builder.SetTransform(earlier);
    }
}

/// <summary>Which edges of a lofted skin are shaded away.</summary>
public enum Smoothing
{
    /// <summary>Every facet shows.</summary>
    None,

    /// <summary>Round, but with a crisp edge at every ring: barrels, pipes, wheels.</summary>
    Around,

    /// <summary>No edges: heads, sandbags.</summary>
    Full,
}
