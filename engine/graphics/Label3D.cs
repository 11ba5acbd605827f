namespace Kestrane.Engine;

/// <summary>An outlined text that stands in the world, centred on its node and facing the camera.</summary>
public sealed class Label3D : WorldSpaceRenderer
{
    /// <summary>The letters are rasterised at one size, however near the camera comes.</summary>
    const float RasterSize = 28;

    static readonly DrawList quads = new();

    readonly TextBlock block = new() { Format = new TextFormat(RasterSize, Bold: true, TextEffect.Outline) };

    public string Text
    {
        get => block.Text;
        set => block.Text = value;
    }

    /// <summary>The font size in world units, before the node's scale.</summary>
    public float Size { get; set; } = 0.3f;

    public Color Color { get; set; } = Color.White;

    protected override void Fill(Mesh mesh, in View view)
    {
        quads.Clear();
        block.Draw(new Pen(quads, Matrix3x2.Identity), Rect.Around(Vector2.Zero, block.NaturalSize), Color);
        Material.Texture = Atlas.Texture;

        var scale = Node.Scale * Size / RasterSize;
        var (origin, right, up) = (Node.Position, view.Right * scale.X, view.Up * scale.Y);
        var corners = quads.Vertices;
        for (var i = 0; i < corners.Length; i += DrawList.VerticesPerQuad)
            mesh.AddQuad(Place(corners[i]), Place(corners[i + 1]), Place(corners[i + 2]), Place(corners[i + 3]));

        Vertex Place(in UiVertex corner) =>
            new(origin + right * corner.Position.X + up * corner.Position.Y, Vector3.UnitY, corner.Color, corner.Uv);
    }
}
