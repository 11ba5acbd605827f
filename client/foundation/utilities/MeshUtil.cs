namespace Kestrane;

/// <summary>Meshes that are made while the game runs.</summary>
public static class MeshUtil
{
    /// <summary>An upright quad whose pivot lies at (hx, hy) from its top left corner.</summary>
    public static Mesh CreateMesh(float width, float height, float hx, float hy)
    {
        var mesh = Mesh.Quad(width, height);
        foreach (ref var vertex in mesh.VertexSpan)
            vertex.Position += new Vector3(width / 2 - hx, hy - height / 2, 0);
        return mesh;
    }
}
