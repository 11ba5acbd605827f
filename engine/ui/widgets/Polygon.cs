/*
 * Fills the outline with a fan of triangles that share the first point, all in one colour.
 */
namespace Kestrane.Engine;

/// <summary>A filled convex polygon, in canvas units from its rectangle's lower-left corner.</summary>
public sealed class Polygon : Graphic
{
    public List<Vector2> Points { get; } = [];

    /// <summary>
    /// Points may lie outside the rectangle, so its area sets no bound.
    /// </summary>
    protected internal override Rect Reach(Rect area) => Rect.Everything;

    protected internal override void Draw(in Pen pen, Rect area)
    {
        var (texture, uv) = (Atlas.White.Texture, Atlas.White.Uv.Min);
        // Four points give triangles 0-1-2 and 0-2-3; fewer than three give none.
        for (var i = 2; i < Points.Count; i++)
        {
            pen.List.AddTriangle(
                texture,
                pen.Vertex(area.Min + Points[0], uv, Color),
                pen.Vertex(area.Min + Points[i - 1], uv, Color),
                pen.Vertex(area.Min + Points[i], uv, Color));
        }
    }
}
