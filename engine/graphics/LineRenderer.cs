namespace Kestrane.Engine;

/// <summary>A line through points of the world that is equally many pixels wide at every distance.</summary>
public sealed class LineRenderer : WorldSpaceRenderer
{
    /// <summary>The line is pulled this share of the way to the camera, or it would sink into the ground.</summary>
    const float Lift = 0.012f;

    const float SharpestMitre = 0.5f;
    const float HaloWidth = 2;

    readonly List<Vector3> onScreen = [];

    /// <summary>In world space; the line follows any change. Ending on the first point closes it.</summary>
    public List<Vector3> Points { get; } = [];

    /// <summary>In pixels of a picture as high as the default window.</summary>
    public float Width { get; set; } = 4;

    /// <summary>The opacity of a soft dark edge, which keeps a bright line readable on bright ground.</summary>
    public float Halo { get; set; }

    protected override void Fill(Mesh mesh, in View view)
    {
        var near = view.Lens.Near * 2;
        for (var i = 0; i + 1 < Points.Count; i++)
        {
            var (from, to) = (Points[i], Points[i + 1]);
            var (fromDepth, toDepth) = (view.DepthOf(from), view.DepthOf(to));
            if (fromDepth < near && toDepth < near)
                continue;
            var crossing = Vector3.Lerp(from, to, Maths.InverseLerp(fromDepth, toDepth, near));
            Extend(view.ToScreen(fromDepth < near ? crossing : from));
            Extend(view.ToScreen(toDepth < near ? crossing : to));
            if (toDepth < near)
                Flush(mesh, view);
        }
        Flush(mesh, view);
    }

    static bool Coincide(Vector3 a, Vector3 b) => (a - b).AsVector2().LengthSquared() < 0.01f;

    void Extend(Vector3 point)
    {
        if (onScreen.Count == 0 || !Coincide(onScreen[^1], point))
            onScreen.Add(point);
    }

    /// <summary>Lays a ribbon along the points: a solid core between edges that fade out in a pixel.</summary>
    void Flush(Mesh mesh, in View view)
    {
        const int across = 6;
        var core = Math.Max(Width * view.Size.Y / Screen.DefaultSize.Y - 1, 0) / 2;
        ReadOnlySpan<float> offsets = [-core - 1 - HaloWidth, -core - 1, -core, core, core + 1, core + 1 + HaloWidth];
        var edge = (Halo > 0 ? Color.Black : Color.White).WithAlpha(Halo);
        ReadOnlySpan<Color> colors = [Color.Clear, edge, Color.White, Color.White, edge, Color.Clear];
        for (var i = 0; i < onScreen.Count; i++)
        {
            var (point, mitre) = (onScreen[i], Mitre(i));
            for (var k = 0; k < across; k++)
            {
                var position = view.ToWorld(point.AsVector2() + mitre * offsets[k], point.Z * (1 - Lift));
                mesh.Vertices.Add(new Vertex(position, -view.Forward, colors[k]));
                var last = mesh.Vertices.Count - 1;
                if (i == 0 || k == 0)
                    continue;
                mesh.AddTriangle(last - across - 1, last - across, last);
                mesh.AddTriangle(last - across - 1, last, last - 1);
            }
        }
        onScreen.Clear();
    }

    Vector2 Mitre(int i)
    {
        var last = onScreen.Count - 1;
        if (last == 0)
            return Vector2.Zero;
        var closed = Coincide(onScreen[0], onScreen[last]);
        var before = Side(i > 0 ? i - 1 : closed ? last - 1 : 0);
        var after = Side(i < last ? i : closed ? 0 : last - 1);
        return (before + after) / Math.Max(1 + Vector2.Dot(before, after), SharpestMitre);
    }

    Vector2 Side(int segment)
    {
        var along = (onScreen[segment + 1] - onScreen[segment]).AsVector2().Normalized();
        return new Vector2(-along.Y, along.X);
    }
}
