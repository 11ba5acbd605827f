/*
 * Samples the triangles of some meshes into a grid of bits, so that a walk through space can be
 * tested without touching the triangles again. The constructor fits the grid around the joint
 * bounds and must set cell size, origin and dimensions before filling, since IndexOf and StepsOver
 * read them. Blocks then looks its points up through the same IndexOf.
 */
using System.Collections;

namespace Kestrane.Engine;

/// <summary>The cells of space that the faces of some meshes pass through.</summary>
sealed class VoxelGrid
{
    const float MostCells = 128e6f;

    readonly BitArray cells;
    readonly Vector3 origin;
    readonly int width;
    readonly int height;
    readonly int depth;

    public VoxelGrid(IReadOnlyList<Mesh> meshes, float cellSize)
    {
        var bounds = meshes.Aggregate(Bounds.Empty, (all, mesh) => all.Including(mesh.Bounds)).Grown(cellSize / 2);
        var size = bounds.Size;
        // Cells grow once the volume would need more than MostCells of them, so a step in Blocks
        // can be longer than the size asked for.
        CellSize = Math.Max(cellSize, MathF.Cbrt(size.X * size.Y * size.Z / MostCells));
        origin = bounds.Min;
        width = (int)(size.X / CellSize) + 1;
        height = (int)(size.Y / CellSize) + 1;
        depth = (int)(size.Z / CellSize) + 1;
        cells = new BitArray(width * height * depth);
        foreach (var mesh in meshes)
            Fill(mesh);
    }

    public float CellSize { get; }

    public bool Blocks(Vector3 start, Vector3 direction, int steps)
    {
        // The start itself is not sampled, and points outside the grid count as open.
        for (var step = 1; step <= steps; step++)
        {
            var index = IndexOf(start + direction * (step * CellSize));
            if (index >= 0 && cells[index])
                return true;
        }
        return false;
    }

    void Fill(Mesh mesh)
    {
        var vertices = mesh.VertexSpan;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Count; i += 3)
            Fill(vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
    }

    void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        var rows = StepsOver(Math.Max(Vector3.Distance(a, b), Vector3.Distance(a, c)));
        for (var row = 0; row <= rows; row++)
        {
            var from = Vector3.Lerp(a, b, (float)row / rows);
            var to = Vector3.Lerp(a, c, (float)row / rows);
            var columns = StepsOver(Vector3.Distance(from, to));
            for (var column = 0; column <= columns; column++)
            {
                var index = IndexOf(Vector3.Lerp(from, to, (float)column / columns));
                if (index >= 0)
                    cells[index] = true;
            }
        }
    }

    /// <summary>
    /// At least 1, so a triangle without extent causes no division by zero. A length of 5 cells
    /// gives 6 + 1 = 7 steps of about 0.71 cells.
    /// </summary>
    int StepsOver(float length) => (int)(length / CellSize * 1.3f) + 1;

    int IndexOf(Vector3 point)
    {
        var cell = (point - origin) / CellSize;
        // Tested before the cast, which would turn -0.5 into cell 0.
        if (cell.X < 0 || cell.Y < 0 || cell.Z < 0 || cell.X >= width || cell.Y >= height || cell.Z >= depth)
            return -1;
        return ((int)cell.Y * depth + (int)cell.Z) * width + (int)cell.X;
    }
}
