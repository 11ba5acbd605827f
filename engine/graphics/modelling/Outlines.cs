namespace Kestrane.Engine;

/// <summary>Flat closed outlines, clockwise with y up, from which solids are lofted and extruded.</summary>
public static class Outlines
{
    /// <summary>A regular polygon with a flat side at the top.</summary>
    public static Vector2[] Circle(float radius, int sides)
    {
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / sides);
            points[i] = new Vector2(sin, cos) * radius;
        }
        return points;
    }

    /// <summary>Eight points, which meet in pairs when the corners are not cut.</summary>
    public static Vector2[] Rectangle(Vector2 size, float cornerCut = 0)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        var cut = Math.Min(cornerCut, Math.Min(x, y));
        return
        [
            new(-x, y - cut), new(cut - x, y), new(x - cut, y), new(x, y - cut),
            new(x, cut - y), new(x - cut, -y), new(cut - x, -y), new(-x, cut - y),
        ];
    }

    /// <summary>Lays an outline flat at a height, its y becoming z: one ring of an upright loft.</summary>
    public static Vector3[] Ring(this Vector2[] outline, Vector3 center) =>
        Array.ConvertAll(outline, point => center + new Vector3(point.X, 0, point.Y));

    internal static Vector2[] Clockwise(ReadOnlySpan<Vector2> outline)
    {
        var points = outline.ToArray();
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
            area += Turn(Vector2.Zero, points[i], points[(i + 1) % points.Length]);
        if (area < 0)
            Array.Reverse(points);
        return points;
    }

    internal static Vector2[] Inset(Vector2[] outline, float distance)
    {
        const float sharpestMitre = 0.4f;
        var points = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var before = Inward(outline[(i + outline.Length - 1) % outline.Length], outline[i]);
            var after = Inward(outline[i], outline[(i + 1) % outline.Length]);
            var mitre = Math.Max(1 + Vector2.Dot(before, after), sharpestMitre);
            points[i] = outline[i] + (before + after) * distance / mitre;
        }
        return points;
    }

    /// <summary>Cuts a clockwise outline, convex or not, into triangles by clipping its ears.</summary>
    internal static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        while (left.Count >= 3)
        {
            // An outline that crosses itself may have no ear; any corner then keeps the work finite.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(outline, left, Corner(left, i)));
            yield return Corner(left, ear);
            left.RemoveAt(ear);
        }
    }

    static (int A, int B, int C) Corner(List<int> ring, int i) =>
        (ring[(i + ring.Count - 1) % ring.Count], ring[i], ring[(i + 1) % ring.Count]);

    static bool IsEar(Vector2[] outline, List<int> left, (int A, int B, int C) corner)
    {
        var (a, b, c) = (outline[corner.A], outline[corner.B], outline[corner.C]);
        return Turn(a, b, c) > 0 && !left.Select(i => outline[i]).Any(p =>
            p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
    }

    /// <summary>Positive where the three points run clockwise.</summary>
    static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.Y - a.Y) * (c.X - a.X) - (b.X - a.X) * (c.Y - a.Y);

    static Vector2 Inward(Vector2 from, Vector2 to) =>
        from == to ? Vector2.Zero : Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));
}
