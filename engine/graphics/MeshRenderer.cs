namespace Kestrane.Engine;

/// <summary>Draws a mesh at its node or, given bones, a whole jointed figure in one go.</summary>
public sealed class MeshRenderer : Renderer
{
    public const int MostBones = 48;

    public MeshRenderer(Mesh? mesh = null, Material? material = null)
    {
        Mesh = mesh;
        if (material is not null)
            Material = material;
    }

    public Mesh? Mesh { get; set; }

    /// <summary>Each vertex lies in the space of the bone that it names (see <see cref="MeshBuilder.Bone"/>).</summary>
    public IReadOnlyList<Node> Bones
    {
        get;
        init => field = value.Count <= MostBones ? value : throw new ArgumentException($"Over {MostBones} bones.");
    } = [];

    public override int MatrixCount => Math.Max(Bones.Count, 1);

    /// <summary>A new, inert node that shows a mesh.</summary>
    public static Node NodeOf(string name, Mesh mesh, Material? material = null) =>
        new Node(name).Add(new MeshRenderer(mesh, material)).Node;

    public override Matrix4x4 Matrix(int index) => Bones.Count > 0 ? Bones[index].WorldMatrix : Node.WorldMatrix;

    public override Mesh? MeshFor(in View view) => Mesh;

    public override Bounds WorldBounds(Mesh mesh)
    {
        if (Bones.Count == 0)
            return base.WorldBounds(mesh);
        var bounds = Bounds.Empty;
        for (var bone = 0; bone < Bones.Count; bone++)
            bounds = bounds.Including(mesh.BoundsOfBone(bone).Transformed(Matrix(bone)));
        return bounds;
    }
}
