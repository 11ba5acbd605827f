using System.Runtime.CompilerServices;

namespace Kestrane.Desktop;

/// <summary>
/// Tells what has never moved. Such a renderer is drawn once into the sun's depth picture and, in software, into the
/// picture of the still scenery; a renderer counts as moving for good from its first change on.
/// </summary>
sealed class Stillness
{
    readonly ConditionalWeakTable<Renderer, FirstSight> firstSights = [];

    public bool Moves(Renderer renderer, Mesh mesh) => firstSights.GetOrCreateValue(renderer).HasChanged(renderer, mesh);

    /// <summary>How a renderer stood when first seen.</summary>
    sealed class FirstSight
    {
        (Matrix4x4 Matrix, Mesh Mesh, int Version)? first;
        bool changed;

        public bool HasChanged(Renderer renderer, Mesh mesh)
        {
            var now = (renderer.Matrix(0), mesh, mesh.Version);
            first ??= now;
            return changed |= renderer.MatrixCount > 1 || first != now;
        }
    }
}
