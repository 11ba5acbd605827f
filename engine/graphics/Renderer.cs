namespace Kestrane.Engine;

/// <summary>Something that cameras draw. Whatever it is, it hands the window one mesh and one material.</summary>
public abstract class Renderer : Component
{
    /// <summary>Every enabled renderer on an active node.</summary>
    public static LiveSet<Renderer> Running { get; } = new();

    /// <summary>This renderer's own: what is assigned is copied, so one figure can fade while its twin stays.</summary>
    public Material Material { get; set => field = value.Copy(); } = new();

    /// <summary>Only lit surfaces cast shadows.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>The colour of a line around the silhouette, if there is one.</summary>
    public Color? Outline { get; set; }

    /// <summary>From the mesh's space to the world; several where each vertex names its bone.</summary>
    public virtual int MatrixCount => 1;

    public virtual Matrix4x4 Matrix(int index) => Node.WorldMatrix;

    /// <summary>The mesh as this view should see it, or null if there is nothing to draw.</summary>
    public abstract Mesh? MeshFor(in View view);

    public virtual Bounds WorldBounds(Mesh mesh) => mesh.Bounds.Transformed(Matrix(0));

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
