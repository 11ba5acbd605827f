namespace Kestrane.Engine;

/// <summary>Darkens vertex colours where little of the sky reaches, which costs nothing when drawing.</summary>
public static class BakedShading
{
    const int StepsPerRay = 4;

    static readonly Vector3[] Directions = SpreadOverSphere(20);

    /// <summary>Darkens a model towards the ground it stands on, fading out at a height.</summary>
    public static Mesh ShadeContact(this Mesh mesh, float height = 0.6f, float strength = 0.3f, float groundY = 0)
    {
        foreach (ref var vertex in mesh.VertexSpan)
        {
            var nearness = 1 - Math.Clamp((vertex.Position.Y - groundY) / height, 0, 1);
            Darken(ref vertex, strength * nearness * (1 - Math.Max(vertex.Normal.Y, 0)));
        }
        mesh.Apply();
        return mesh;
    }

    /// <summary>Darkens corners that have other faces within the radius. Bones are not taken into account.</summary>
    public static Mesh ShadeCreases(this Mesh mesh, float radius, float strength = 0.5f)
    {
        ShadeCreases([mesh], radius, strength);
        return mesh;
    }

    /// <summary>The same for meshes that share one space and shade one another, such as ground and props.</summary>
    public static void ShadeCreases(IReadOnlyList<Mesh> meshes, float radius, float strength = 0.5f)
    {
        var solid = new VoxelGrid(meshes, radius / StepsPerRay);
        foreach (var mesh in meshes)
        {
            foreach (ref var vertex in mesh.VertexSpan)
                Darken(ref vertex, strength * Occlusion(solid, vertex.Position, vertex.Normal));
            mesh.Apply();
        }
    }

    /// <summary>Recolours every vertex from its place and colour: stains, gradients, camouflage.</summary>
    public static Mesh Recolor(this Mesh mesh, Func<Vector3, Color, Color> colorAt)
    {
        foreach (ref var vertex in mesh.VertexSpan)
            vertex.Color = colorAt(vertex.Position, vertex.Color.ToColor());
        mesh.Apply();
        return mesh;
    }

    static void Darken(ref Vertex vertex, float amount)
    {
        if (vertex.Glow == 0)
            vertex.Color = vertex.Color.Shaded(1 - amount);
    }

    static float Occlusion(VoxelGrid solid, Vector3 position, Vector3 normal)
    {
        // The rays start clear of the voxels that the vertex's own face fills.
        var start = position + normal * solid.CellSize * Vector3.Dot(Vector3.Abs(normal), Vector3.One);
        var (blocked, rays) = (0, 0);
        foreach (var direction in Directions)
        {
            if (Vector3.Dot(direction, normal) < 0.1f)
                continue;
            rays++;
            if (solid.Blocks(start, direction, StepsPerRay))
                blocked++;
        }
        return rays == 0 ? 0 : (float)blocked / rays;
    }

    static Vector3[] SpreadOverSphere(int count)
    {
        const float goldenAngle = 2.399963f;
        var directions = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var y = 1 - (2 * i + 1f) / count;
            var (sin, cos) = MathF.SinCos(i * goldenAngle);
            var radius = MathF.Sqrt(1 - y * y);
            directions[i] = new Vector3(sin * radius, y, cos * radius);
        }
        return directions;
    }
}
