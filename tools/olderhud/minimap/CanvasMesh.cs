namespace Kestrane.Tools.OlderHud;

/// <summary>A filled quadrilateral on the canvas whose corners can be moved.</summary>
public sealed class CanvasMesh : Component
{
    const float Side = 10;

    public required Polygon canvasRenderer { get; init; }

    public void CreateMesh() =>
        UpdateMesh([.. MeshUtil.CreateMesh(Side, Side, 0, 0).Vertices.Select(vertex => vertex.Position.AsVector2())]);

    public void UpdateMesh(ReadOnlySpan<Vector2> vert)
    {
        canvasRenderer.Points.Clear();
        canvasRenderer.Points.AddRange(vert);
    }
}
