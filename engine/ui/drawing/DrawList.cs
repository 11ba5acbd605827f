using System.Runtime.InteropServices;

namespace Kestrane.Engine;

/// <summary>A corner of a quad: window pixels with y up, texture coordinates from the top left.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>A run of quads that share a texture and a clip rectangle.</summary>
public record struct DrawBatch(Texture Texture, Rect Clip, int FirstQuad, int QuadCount);

/// <summary>The quads of one frame in drawing order. Its storage is reused, so a frame allocates nothing.</summary>
public sealed class DrawList
{
    public const int VerticesPerQuad = 4;

    readonly List<UiVertex> vertices = [];
    readonly List<DrawBatch> batches = [];

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>What the quads added from now on are cut to.</summary>
    public Rect Clip { get; set; } = Rect.Everything;

    public void Clear()
    {
        vertices.Clear();
        batches.Clear();
        Clip = Rect.Everything;
    }

    public void AddQuad(Texture texture, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        if (batches.Count == 0 || batches[^1].Texture != texture || batches[^1].Clip != Clip)
            batches.Add(new DrawBatch(texture, Clip, vertices.Count / VerticesPerQuad, 0));

        CollectionsMarshal.AsSpan(batches)[^1].QuadCount++;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        vertices.Add(d);
    }

    public void AddTriangle(Texture texture, in UiVertex a, in UiVertex b, in UiVertex c) =>
        AddQuad(texture, a, b, c, c);
}
