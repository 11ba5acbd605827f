namespace Kestrane.Engine;

/// <summary>A smooth-edged line through points given in canvas units from its rectangle's lower-left corner.</summary>
public sealed class Polyline : Graphic
{
    const float LongestMitre = 2.5f;

    public List<Vector2> Points { get; } = [];
    public float Width { get; set; } = 2;

    /// <summary>Shades the area between the line and the rectangle's bottom edge, as under a graph.</summary>
    public float AreaOpacity { get; set; }

    protected internal override Rect Reach(Rect area) => Rect.Everything;

    protected internal override void Draw(in Pen pen, Rect area)
    {
        // The outer bands fade to nothing over one pixel, which smooths the edges.
        var core = MathF.Max(0, Width - pen.PixelSize) / 2;
        var rim = core + pen.PixelSize;
        var clear = Color.WithAlpha(0);
        for (var i = 0; i + 1 < Points.Count; i++)
        {
            var (start, end) = (area.Min + Points[i], area.Min + Points[i + 1]);
            var (a, b) = (Mitre(i), Mitre(i + 1));
            var floor = (start with { Y = area.Min.Y }, end with { Y = area.Min.Y }, clear);
            if (AreaOpacity > 0)
                Band(pen, (start, end, Color.WithAlpha(AreaOpacity)), floor);
            Band(pen, (start + a * rim, end + b * rim, clear), (start + a * core, end + b * core, Color));
            Band(pen, (start + a * core, end + b * core, Color), (start - a * core, end - b * core, Color));
            Band(pen, (start - a * core, end - b * core, Color), (start - a * rim, end - b * rim, clear));
        }
    }

    static void Band(
        in Pen pen,
        (Vector2 From, Vector2 To, Color Color) one,
        (Vector2 From, Vector2 To, Color Color) other)
    {
        var (texture, uv) = (Atlas.White.Texture, Atlas.White.Uv.Min);
        pen.List.AddQuad(
            texture,
            pen.Vertex(one.From, uv, one.Color),
            pen.Vertex(one.To, uv, one.Color),
            pen.Vertex(other.To, uv, other.Color),
            pen.Vertex(other.From, uv, other.Color));
    }

    /// <summary>The way to the line's left edge at a point, for a half width of 1.</summary>
    Vector2 Mitre(int index)
    {
        var before = (Points[index] - Points[Math.Max(index - 1, 0)]).Normalized();
        var after = (Points[Math.Min(index + 1, Points.Count - 1)] - Points[index]).Normalized();
        var along = (before + after).Normalized();
        var cosine = MathF.Max(Vector2.Dot(along, before), Vector2.Dot(along, after));
        return new Vector2(-along.Y, along.X) / MathF.Max(cosine, 1 / LongestMitre);
    }
}
