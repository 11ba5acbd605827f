namespace Kestrane.Engine;

/// <summary>A renderer that turns to the camera, and so lays out its mesh in world space anew for every view.</summary>
public abstract class WorldSpaceRenderer : Renderer
{
    readonly Mesh mesh = new();

    protected WorldSpaceRenderer() => Material.Shading = Shading.Unlit;

    public sealed override Matrix4x4 Matrix(int index) => Matrix4x4.Identity;

    public sealed override Mesh? MeshFor(in View view)
    {
        mesh.Clear();
        Fill(mesh, view);
        return mesh.Indices.Count > 0 ? mesh : null;
    }

    protected abstract void Fill(Mesh mesh, in View view);
}
