/*
 * Holds a vertex buffer, an index buffer and the vertex array that ties them to shader inputs. The
 * constructor records the layout once; data can then be replaced at will before Draw.
 */
namespace Kestrane.Desktop;

/// <summary>One field of a vertex. Bytes reach the shader as 0 to 1.</summary>
readonly record struct VertexField(int Count, int Type)
{
    /// <summary>
    /// In bytes: three floats take 12, four bytes take 4.
    /// </summary>
    public int Size => Count * (Type == Gl.Float ? sizeof(float) : sizeof(byte));
}

/// <summary>Indexed triangles on the graphics card.</summary>
sealed unsafe class VertexArray : IDisposable
{
    readonly int array = Gl.Create(Gl.GenVertexArrays);
    readonly int vertices = Gl.Create(Gl.GenBuffers);
    readonly int indices = Gl.Create(Gl.GenBuffers);

    /// <param name="fields">In the order of the vertex's memory and of the shader's locations.</param>
    public VertexArray(int stride, params ReadOnlySpan<VertexField> fields)
    {
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ArrayBuffer, vertices);
        var offset = 0;
        for (var i = 0; i < fields.Length; i++)
        {
            Gl.EnableVertexAttribArray(i);
            // Also records the buffer now bound to ArrayBuffer, so later uploads need no new
            // layout. True scales a byte of 255 to 1 and leaves floats alone.
            Gl.VertexAttribPointer(i, fields[i].Count, fields[i].Type, Gl.True, stride, offset);
            offset += fields[i].Size;
        }
    }

    public void SetVertices<T>(ReadOnlySpan<T> data, int usage) where T : unmanaged =>
        Gl.Upload(Gl.ArrayBuffer, vertices, data, usage);

    public void SetIndices(ReadOnlySpan<int> data, int usage)
    {
        // The element binding belongs to the current vertex array, so another one would be altered
        // without this.
        Gl.BindVertexArray(array);
        Gl.Upload(Gl.ElementBuffer, indices, data, usage);
    }

    public void Draw(int firstIndex, int indexCount)
    {
        Gl.BindVertexArray(array);
        // OpenGL wants bytes: first index 6 becomes offset 24.
        Gl.DrawElements(Gl.Triangles, indexCount, Gl.UnsignedInt, firstIndex * sizeof(int));
        FrameStats.Count(indexCount / 3);
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteVertexArrays, array);
        Gl.Delete(Gl.DeleteBuffers, vertices);
        Gl.Delete(Gl.DeleteBuffers, indices);
    }
}
