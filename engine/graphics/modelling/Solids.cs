namespace Kestrane.Engine;

/// <summary>The closed shapes that models are put together from.</summary>
public static class Solids
{
    public static MeshBuilder Box(this MeshBuilder b, Vector3 center, Vector3 size, float bevel = 0)
    {
        var footprint = new Vector2(size.X, size.Z);
        return b.Taper(center - Vector3.UnitY * size.Y / 2, footprint, footprint, size.Y, bevel);
    }

    /// <summary>A box that stands on a point.</summary>
    public static MeshBuilder Block(this MeshBuilder b, Vector3 foot, Vector3 size, float bevel = 0) =>
        b.Box(foot + Vector3.UnitY * size.Y / 2, size, bevel);

    /// <summary>A box standing on a point whose top (x, z) has another size than its bottom and may lean.</summary>
    public static MeshBuilder Taper(
        this MeshBuilder b, Vector3 foot, Vector2 bottom, Vector2 top, float height, float bevel = 0,
        Vector2 lean = default)
    {
        bevel = Math.Min(bevel, height / 2);
        return bevel > 0
            ? b.Loft([Ring(0, bevel), Ring(bevel, 0), Ring(height - bevel, 0), Ring(height, bevel)])
            : b.Loft([Ring(0, 0), Ring(height, 0)]);

        Vector3[] Ring(float y, float inset)
        {
            var share = height > 0 ? y / height : 0;
            var size = Vector2.Max(Vector2.Lerp(bottom, top, share) - new Vector2(2 * inset), Vector2.Zero);
            var outline = Outlines.Rectangle(size, bevel - inset);
            if (bevel <= 0)
                outline = [outline[0], outline[2], outline[4], outline[6]];
            return outline.Ring(foot + new Vector3(lean.X * share, y, lean.Y * share));
        }
    }

    /// <summary>A bar between two points. Its section is (width, height), or (x, z) when it is upright.</summary>
    public static MeshBuilder Beam(
        this MeshBuilder b, Vector3 from, Vector3 to, Vector2 section, Vector2? endSection = null, float bevel = 0)
    {
        using (b.At(Along(from, to - from)))
            return b.Taper(Vector3.Zero, section, endSection ?? section, Vector3.Distance(from, to), bevel);
    }

    public static MeshBuilder Cylinder(
        this MeshBuilder b, Vector3 from, Vector3 to, float radius, int sides = 10, float bevel = 0, bool smooth = true)
    {
        if (bevel <= 0)
            return b.Cone(from, to, radius, radius, sides, smooth);
        var length = Vector3.Distance(from, to);
        ReadOnlySpan<Vector2> profile =
            [new(radius - bevel, 0), new(radius, bevel), new(radius, length - bevel), new(radius - bevel, length)];
        using (b.At(Along(from, to - from)))
            return b.Lathe(Vector3.Zero, profile, sides, smooth ? Smoothing.Around : Smoothing.None);
    }

    public static MeshBuilder Cone(
        this MeshBuilder b, Vector3 from, Vector3 to, float fromRadius, float toRadius = 0, int sides = 10,
        bool smooth = true)
    {
        ReadOnlySpan<Vector2> profile = [new(fromRadius, 0), new(toRadius, Vector3.Distance(from, to))];
        using (b.At(Along(from, to - from)))
            return b.Lathe(Vector3.Zero, profile, sides, smooth ? Smoothing.Around : Smoothing.None);
    }

    /// <summary>Spins a profile of (radius, height) points, listed from the bottom up, around the upright.</summary>
    public static MeshBuilder Lathe(
        this MeshBuilder b, Vector3 foot, ReadOnlySpan<Vector2> profile, int sides = 10,
        Smoothing smoothing = Smoothing.Around)
    {
        var rings = new Vector3[profile.Length][];
        for (var i = 0; i < rings.Length; i++)
            rings[i] = Outlines.Circle(profile[i].X, sides).Ring(foot + Vector3.UnitY * profile[i].Y);
        return b.Loft(rings, smoothing);
    }

    public static MeshBuilder Sphere(
        this MeshBuilder b, Vector3 center, float radius, int sides = 10, bool smooth = true) =>
        b.Sphere(center, new Vector3(radius), sides, smooth);

    public static MeshBuilder Sphere(
        this MeshBuilder b, Vector3 center, Vector3 radii, int sides = 10, bool smooth = true)
    {
        using (b.At(center, scale: radii))
            return b.Loft(Latitudes(-90, Math.Max(sides * 2 / 3, 2), sides), smooth ? Smoothing.Full : Smoothing.None);
    }

    /// <summary>The upper half of a sphere, closed below.</summary>
    public static MeshBuilder Dome(this MeshBuilder b, Vector3 foot, Vector3 radii, int sides = 10, bool smooth = true)
    {
        using (b.At(foot, scale: radii))
            return b.Loft(Latitudes(0, Math.Max(sides / 3, 2), sides), smooth ? Smoothing.Full : Smoothing.None);
    }

    /// <summary>A faceted, dented sphere, the same for the same seed: a rock, a bush, a tree's crown.</summary>
    public static MeshBuilder Lump(
        this MeshBuilder b, Vector3 center, Vector3 radii, int seed, float roughness = 0.2f, int sides = 7)
    {
        var random = new Random(seed);
        var rings = Latitudes(-90, Math.Max(sides * 2 / 3, 3), sides);
        foreach (var ring in rings[1..^1])
        {
            for (var i = 0; i < sides; i++)
                ring[i] += new Vector3(Dent(), Dent(), Dent());
        }
        using (b.At(center, scale: radii))
        {
            foreach (var (lower, upper) in rings.Zip(rings[1..]))
            {
                for (var i = 0; i < sides; i++)
                {
                    var next = (i + 1) % sides;
                    b.Face(lower[i], lower[next], upper[next]).Face(lower[i], upper[next], upper[i]);
                }
            }
        }
        return b;

        float Dent() => (random.NextSingle() * 2 - 1) * roughness;
    }

    /// <summary>A ring that lies flat: a tyre, a valve wheel.</summary>
    public static MeshBuilder Torus(
        this MeshBuilder b, Vector3 center, float radius, float thickness, int sides = 12, int tubeSides = 6)
    {
        var section = Outlines.Circle(thickness / 2, tubeSides);
        var rings = section.Append(section[0]).Reverse()
            .Select(point => Outlines.Circle(radius + point.X, sides).Ring(center + Vector3.UnitY * point.Y));
        return b.Loft([.. rings], Smoothing.Full, caps: false);
    }

    /// <summary>A round pipe, cable or handle through the points of a path.</summary>
    public static MeshBuilder Tube(this MeshBuilder b, ReadOnlySpan<Vector3> path, float radius, int sides = 6)
    {
        var section = Outlines.Circle(radius, sides);
        var rings = new Vector3[path.Length][];
        var across = Vector3.TransformNormal(Vector3.UnitX, Along(Vector3.Zero, path[1] - path[0]));
        for (var i = 0; i < path.Length; i++)
        {
            var point = path[i];
            var arriving = (point - path[Math.Max(i - 1, 0)]).Normalized();
            var heading = (arriving + (path[Math.Min(i + 1, path.Length - 1)] - point).Normalized()).Normalized();
            // Each ring takes its turn from the one before, so the tube never twists.
            var forward = Vector3.Cross(across, heading).Normalized();
            across = Vector3.Cross(heading, forward);
            rings[i] = Array.ConvertAll(section, p => point + across * p.X + forward * p.Y);
        }
        return b.Loft(rings, Smoothing.Full);
    }

    /// <summary>Raises a plan of (x, z) points, convex or not, from a point to a height.</summary>
    public static MeshBuilder Prism(
        this MeshBuilder b, Vector3 foot, ReadOnlySpan<Vector2> plan, float height, float bevel = 0)
    {
        var outline = Outlines.Clockwise(plan);
        var face = Outlines.Inset(outline, bevel);
        var (bottom, top) = (face.Ring(foot), face.Ring(foot + Vector3.UnitY * height));
        Vector3[][] rings = bevel > 0 ? [bottom, Wall(bevel), Wall(height - bevel), top] : [bottom, top];
        foreach (var (i, j, k) in Outlines.Triangulate(outline))
            b.Face(top[i], top[j], top[k]).Face(bottom[k], bottom[j], bottom[i]);
        return b.Loft(rings, caps: false);

        Vector3[] Wall(float y) => outline.Ring(foot + Vector3.UnitY * y);
    }

    /// <summary>Gives a side view of (z, y) points a width in x: a stock, a car's body.</summary>
    public static MeshBuilder ExtrudeSide(
        this MeshBuilder b, Vector3 origin, ReadOnlySpan<Vector2> side, float width, float bevel = 0)
    {
        using (b.At(Frame(origin, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY)))
            return b.Prism(new Vector3(0, -width / 2, 0), side, width, bevel);
    }

    /// <summary>Gives a front view of (x, y) points a depth in z: a gable, a rail.</summary>
    public static MeshBuilder ExtrudeFront(
        this MeshBuilder b, Vector3 origin, ReadOnlySpan<Vector2> front, float depth, float bevel = 0)
    {
        using (b.At(Frame(origin, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY)))
            return b.Prism(new Vector3(0, -depth / 2, 0), front, depth, bevel);
    }

    /// <summary>A flat rectangle (x, z) that faces up: a marking, a patch of ground.</summary>
    public static MeshBuilder Patch(this MeshBuilder b, Vector3 center, Vector2 size)
    {
        var (x, z) = (Vector3.UnitX * size.X / 2, Vector3.UnitZ * size.Y / 2);
        return b.Face(center - x + z, center + x + z, center + x - z, center - x - z);
    }

    /// <summary>A flat circle that faces up.</summary>
    public static MeshBuilder Disc(this MeshBuilder b, Vector3 center, float radius, int sides = 16) =>
        b.Face(Outlines.Circle(radius, sides).Ring(center));

    static Vector3[][] Latitudes(float lowest, int bands, int sides)
    {
        var rings = new Vector3[bands + 1][];
        for (var i = 0; i <= bands; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(lowest, 90, (float)i / bands)));
            rings[i] = Outlines.Circle(Math.Abs(sin) < 0.9999f ? cos : 0, sides).Ring(Vector3.UnitY * sin);
        }
        return rings;
    }

    /// <summary>A frame whose y runs along the direction and whose x stays level.</summary>
    static Matrix4x4 Along(Vector3 origin, Vector3 direction)
    {
        const float steep = 0.9f;
        var y = direction == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(direction);
        var x = Vector3.Normalize(Vector3.Cross(y, Math.Abs(y.Y) > steep ? Vector3.UnitZ : Vector3.UnitY));
        return Frame(origin, x, y, Vector3.Cross(x, y));
    }

    static Matrix4x4 Frame(Vector3 origin, Vector3 x, Vector3 y, Vector3 z) =>
        new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, origin.X, origin.Y, origin.Z, 1);
}
