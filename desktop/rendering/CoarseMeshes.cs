using System.Runtime.CompilerServices;

namespace Kestrane.Desktop;

/// <summary>
/// Cheaper stand-ins for jointed figures in the passes that show none of their detail: the sun's depth picture and
/// the silhouette behind scenery. A figure is redrawn into both every frame, and the processor that does the drawing
/// pays for every corner, while straps, buckles and pouches make no shadow that anyone could tell apart.
/// </summary>
sealed class CoarseMeshes
{
    /// <summary>Corners of one bone closer than this merge into one.</summary>
    const float Cell = 0.06f;

    readonly ConditionalWeakTable<Mesh, Coarse> made = [];

    public Mesh For(Mesh mesh)
    {
        var coarse = made.GetOrCreateValue(mesh);
        if (coarse.Version != mesh.Version || coarse.Mesh is null)
            (coarse.Mesh, coarse.Version) = (Coarsen(mesh), mesh.Version);
        return coarse.Mesh;
    }

    /// <summary>Snaps the corners of each bone to a grid and keeps the triangles that still have three corners.</summary>
    static Mesh Coarsen(Mesh mesh)
    {
        var coarse = new Mesh { Name = mesh.Name };
        var cells = new Dictionary<(byte Bone, int X, int Y, int Z), int>();
        var merged = new int[mesh.Vertices.Count];
        for (var i = 0; i < merged.Length; i++)
        {
            var vertex = mesh.Vertices[i];
            var snapped = Vector3.Round(vertex.Position / Cell);
            var key = (vertex.Bone, (int)snapped.X, (int)snapped.Y, (int)snapped.Z);
            if (!cells.TryGetValue(key, out var index))
            {
                cells[key] = index = coarse.Vertices.Count;
                coarse.Vertices.Add(vertex);
            }
            merged[i] = index;
        }

        var kept = new HashSet<(int, int, int)>();
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (merged[mesh.Indices[i]], merged[mesh.Indices[i + 1]], merged[mesh.Indices[i + 2]]);
            if (a != b && b != c && a != c && kept.Add(FirstLowest(a, b, c)))
                coarse.AddTriangle(a, b, c);
        }
        return coarse;
    }

    /// <summary>The same triangle, named from its lowest corner, so that a repeat is found whichever corner leads.</summary>
    static (int, int, int) FirstLowest(int a, int b, int c) =>
        a < b && a < c ? (a, b, c) : b < c ? (b, c, a) : (c, a, b);

    sealed class Coarse
    {
        public Mesh? Mesh;
        public int Version;
    }
}
