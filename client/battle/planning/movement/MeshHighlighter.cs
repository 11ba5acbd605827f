/*
 * Builds one mesh of flat squares, in the order Begin, SetupCell for each cell, End. Show does
 * this in a single colour.
 */
namespace Kestrane.Planning;

/// <summary>Tints any set of cells, all in one mesh.</summary>
public sealed class MeshHighlighter : Component
{
    /// <summary>
    /// A square is 0.96 wide, so on a grid of one-unit cells neighbours stay 0.04 apart.
    /// </summary>
    const float HalfWidth = 0.48f;

    readonly Mesh mesh = new() { Name = "Procedural Grid" };

    public required MapShell map { get; init; }
    public required MeshRenderer meshRenderer { get; init; }

    public void Begin() => mesh.Clear();

    public void SetupCell(Cell cell, Color color) =>
        mesh.AddSprite(map.TerrainPos(cell.id), Vector3.UnitX * HalfWidth, Vector3.UnitZ * HalfWidth, color);

    public void End()
    {
        mesh.Apply();
        // With no cells the renderer gets no mesh, which leaves it as Hide does.
        meshRenderer.Mesh = mesh.TriangleCount > 0 ? mesh : null;
    }

    public void Show(List<Cell> cells, Color color)
    {
        Begin();
        foreach (var cell in cells)
            SetupCell(cell, color);
        End();
    }

    public void Hide() => meshRenderer.Mesh = null;
}
