/*
 * Draws a mesh from buffers on the card, comparing version numbers at each draw and sending
 * vertices and indices again only when they differ.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrane.Desktop;

/// <summary>The graphics card's copy of a mesh, kept up to date.</summary>
sealed class GpuMesh(Mesh mesh) : IDisposable
{
    readonly VertexArray array = new(
        Unsafe.SizeOf<Vertex>(),
        new(3, Gl.Float), new(3, Gl.Float), new(2, Gl.Float), new(4, Gl.UnsignedByte), new(4, Gl.UnsignedByte));

    /// <summary>
    /// Null until the first draw, which therefore always uploads.
    /// </summary>
    int? version;
    int indexCount;

    public void Draw()
    {
        if (version != mesh.Version)
        {
            using var timing = FrameWork.Time(Work.Uploads);
            // A mesh uploaded a second time has proved changeable, so its buffers switch to the
            // streaming hint.
            var usage = version is null ? Gl.StaticDraw : Gl.StreamDraw;
            array.SetVertices<Vertex>(mesh.VertexSpan, usage);
            array.SetIndices(CollectionsMarshal.AsSpan(mesh.Indices), usage);
            (version, indexCount) = (mesh.Version, mesh.Indices.Count);
        }
        array.Draw(0, indexCount);
    }

    public void Dispose() => array.Dispose();
}
