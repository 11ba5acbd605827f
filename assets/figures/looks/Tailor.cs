namespace Kestrane.Assets.Figures;

/// <summary>
/// One cross-section of a rounded shape: its height, half width, half depth and how far forward it sits.
/// </summary>
public readonly record struct Ring(float Y, float HalfWidth, float HalfDepth, float Forward = 0);

/// <summary>
/// Models a figure bone by bone. Whatever goes on the trunk or a limb is widened to the figure's girth.
/// </summary>
public sealed class Tailor(float girth)
{
    const int Sides = 10;

    /// <summary>Below 1 squares a cross-section off, as a chest or a jaw is.</summary>
    const float Roundness = 0.8f;

    readonly Random random = new(1);

    public MeshBuilder Mesh { get; } = new();

    public Tailor On(Bone bone, Action<Tailor> model) => On(bone, model, mirrored: false);

    /// <summary>Models on a right bone, and mirrored on its left twin.</summary>
    public Tailor OnBoth(Bone right, Action<Tailor> model) => On(right, model).On(right + 1, model, mirrored: true);

    public Tailor Mirrored(Action<Tailor> model)
    {
        Mesh.Mirrored(_ => model(this));
        return this;
    }

    /// <summary>Models something moved and turned (pitch, yaw, roll).</summary>
    public Tailor At(Vector3 position, Vector3 angles, Action<Tailor> model)
    {
        using (Mesh.At(position, angles))
            model(this);
        return this;
    }

    /// <summary>A closed, faceted shape through rings listed from the bottom up.</summary>
    public Tailor Shape(Cloth cloth, params ReadOnlySpan<Ring> rings)
    {
        var points = Points(rings);
        Skin(cloth, points, gap: 0);
        Mesh.Face([.. Enumerable.Reverse(points[0])]).Face(points[^1]);
        return this;
    }

    /// <summary>The same without edges, for skin and hard shells.</summary>
    public Tailor Smooth(Color color, float gloss, params ReadOnlySpan<Ring> rings)
    {
        Mesh.Paint(color, gloss).Loft(Points(rings), Smoothing.Full);
        return this;
    }

    /// <summary>
    /// A lined sheet that goes round the back and leaves an odd number of front facets out: a hood, a cape.
    /// </summary>
    public Tailor Wrap(Cloth cloth, int gap, params ReadOnlySpan<Ring> rings)
    {
        Skin(cloth, Points(rings), gap);
        return this;
    }

    public Tailor Box(Color color, Vector3 center, Vector3 size, float bevel = 0, float gloss = 0)
    {
        Mesh.Paint(color, gloss).Box(center, size, bevel);
        return this;
    }

    /// <summary>A flat band from point to point, lying against the front or the back.</summary>
    public Tailor Strap(Color color, float width, params ReadOnlySpan<Vector3> path)
    {
        const float thickness = 0.016f;
        var rings = new Vector3[path.Length][];
        for (var i = 0; i < path.Length; i++)
        {
            var along = path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)];
            var outward = Vector3.Cross(Vector3.UnitX, along).Normalized();
            var (x, z) = (Vector3.Cross(along, outward).Normalized() * width / 2, outward * thickness / 2);
            rings[i] = [path[i] - x + z, path[i] + x + z, path[i] + x - z, path[i] - x - z];
        }

        Mesh.Paint(color).Loft(rings);
        return this;
    }

    /// <summary>A box with a flap, which faces away from the body's axis.</summary>
    public Tailor Pouch(Color color, Vector3 center, Vector3 size, float yaw = 0) =>
        At(center, new(0, yaw, 0), t => t
            .Box(color, Vector3.Zero, size)
            .Box(color.Shade(1.16f), new(0, size.Y * 0.33f, 0.004f),
                new(size.X + 0.006f, size.Y * 0.4f, size.Z + 0.004f))
            .Box(color.Shade(0.55f), new(0, size.Y * 0.12f, size.Z / 2 + 0.005f), new(0.014f, 0.026f, 0.006f)));

    /// <summary>Ragged spikes that hang from a ring: leaves, fur.</summary>
    public Tailor Fringe(Cloth cloth, Ring ring, int count, float length, float flare, float gapDegrees = 0)
    {
        for (var i = 0; i < count; i++)
        {
            var yaw = gapDegrees / 2 + (360 - gapDegrees) * (i + random.NextSingle() * 0.6f + 0.2f) / count;
            var (sin, cos) = MathF.SinCos(yaw * Maths.DegToRad);
            var root = new Vector3(sin * ring.HalfWidth, ring.Y, cos * ring.HalfDepth + ring.Forward);
            var hang = new Vector3(sin * flare, -1, cos * flare).Normalized()
                * length * (0.7f + random.NextSingle() * 0.6f);
            Mesh.Paint(cloth.Facet(random)).Cone(root, root + hang, length * 0.3f, sides: 3, smooth: false);
        }

        return this;
    }

    Tailor On(Bone bone, Action<Tailor> model, bool mirrored)
    {
        var widening = bone switch
        {
            Bone.Head or >= Bone.Grenade => 1,
            Bone.RightHand or Bone.LeftHand or Bone.RightFoot or Bone.LeftFoot => MathF.Sqrt(girth),
            _ => girth,
        };
        using (Mesh.Bone((int)bone).At(Matrix4x4.CreateScale(mirrored ? -widening : widening, 1, widening)))
            model(this);
        return this;
    }

    void Skin(Cloth cloth, Vector3[][] rings, int gap)
    {
        for (var level = 0; level + 1 < rings.Length; level++)
        {
            var (lower, upper) = (rings[level], rings[level + 1]);

            // The last facet is the one that faces forward.
            for (var i = gap / 2; i < Sides - (gap + 1) / 2; i++)
            {
                var next = (i + 1) % Sides;
                Facet(cloth, lower[i], lower[next], upper[next], upper[i]);
                if (gap > 0)
                    Mesh.Paint(cloth.Main.Shade(0.5f)).Face(upper[i], upper[next], lower[next], lower[i]);
            }
        }
    }

    /// <summary>Cut along either diagonal into two colours, which breaks a camouflage up into splinters.</summary>
    void Facet(Cloth cloth, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        if (!cloth.IsPatterned)
        {
            Mesh.Paint(cloth.Facet(random)).Face(a, b, c, d);
            return;
        }

        if (random.Next(2) == 0)
            (a, b, c, d) = (b, c, d, a);
        Mesh.Paint(cloth.Facet(random)).Face(a, b, c).Paint(cloth.Facet(random)).Face(a, c, d);
    }

    static Vector3[][] Points(ReadOnlySpan<Ring> rings)
    {
        var outline = Outlines.Circle(1, Sides);
        return Array.ConvertAll(rings.ToArray(), ring => Array.ConvertAll(outline, point =>
            new Vector3(Square(point.X) * ring.HalfWidth, ring.Y, Square(point.Y) * ring.HalfDepth + ring.Forward)));

        static float Square(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), Roundness), value);
    }
}
