/*
 * Uploads the list's quads in one go, then draws them batch by batch in list order, each cut to
 * its own clip rectangle. The index buffer outlives the call and only grows, as its pattern suits
 * any list. Blending stays on and culling off afterwards.
 */
using System.Runtime.CompilerServices;

namespace Kestrane.Desktop;

/// <summary>Draws the UI's list of quads over the window.</summary>
/// <param name="isWithheld">Whether a texture is to be left out for now, as it is not yet whole on the card.</param>
sealed unsafe class UiPass(Gpu gpu, Func<Texture, bool> isWithheld)
{
    static readonly int[] quadCorners = [0, 1, 2, 0, 2, 3];

    readonly Shader shader = new("ui.vert", "ui.frag");
    readonly VertexArray quads = new(Unsafe.SizeOf<UiVertex>(), new(2, Gl.Float), new(2, Gl.Float), new(4, Gl.Float));
    int indexedQuads;

    public void Draw(DrawList list)
    {
        if (list.Batches.IsEmpty)
            return;
        IndexAtLeast(list.Vertices.Length / DrawList.VerticesPerQuad);
        quads.SetVertices(list.Vertices, Gl.StreamDraw);
        shader.Use();
        shader.SetOptions(Screen.Width, Screen.Height);
        Gl.Enable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.ScissorTest);
        foreach (var batch in list.Batches)
        {
            // The skipped quads stay in the vertex buffer, so FirstQuad of later batches still
            // holds.
            if (isWithheld(batch.Texture))
                continue;
            Clip(batch.Clip);
            gpu.Textures[batch.Texture].Bind(Shader.PictureUnit);
            quads.Draw(batch.FirstQuad * quadCorners.Length, batch.QuadCount * quadCorners.Length);
        }
        Gl.Disable(Gl.ScissorTest);
    }

    static void Clip(Rect clip)
    {
        var min = Vector2.Round(Vector2.Clamp(clip.Min, Vector2.Zero, Screen.Size));
        // Clamping to the rounded min keeps the size from going negative, which OpenGL rejects; a
        // clip wholly off screen becomes empty.
        var size = Vector2.Round(Vector2.Clamp(clip.Max, min, Screen.Size)) - min;
        Gl.Scissor((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
    }

    void IndexAtLeast(int quadCount)
    {
        if (quadCount <= indexedQuads)
            return;
        // Twice the need, so that a slowly growing list seldom rebuilds the indices.
        indexedQuads = quadCount * 2;
        var indices = new int[indexedQuads * quadCorners.Length];
        // Index 8 is in quad 1 (8 / 6), corner 2 (8 % 6): vertex VerticesPerQuad + 2.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / quadCorners.Length * DrawList.VerticesPerQuad + quadCorners[i % quadCorners.Length];
        quads.SetIndices(indices, Gl.StaticDraw);
    }
}
