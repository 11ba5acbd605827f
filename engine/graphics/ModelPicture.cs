namespace Kestrane.Engine;

/// <summary>
/// A picture of a model on a clear background: a portrait, an icon, a map. The model is built and drawn only when
/// the texture is first shown, so it costs nothing before, and stays blank where there is no window.
/// </summary>
/// <param name="Build">Makes the tree to draw, already posed. It stays inert, so none of its components run.</param>
public sealed record ModelPicture(Func<Node> Build, int Width, int Height)
{
    static readonly Dictionary<string, Texture> cache = [];

    static ModelPicture() => Host.AtShutdown(cache.Clear);

    /// <summary>The camera's yaw: 180 faces the model, 270 shows it with its front to the right.</summary>
    public float Yaw { get; init; } = 180;

    /// <summary>90 looks straight down.</summary>
    public float Pitch { get; init; }

    /// <summary>0 gives a parallel view.</summary>
    public float FieldOfView { get; init; }

    /// <summary>The part of the model's space that fills the picture; by default all of the model.</summary>
    public Bounds? Frame { get; init; }

    /// <summary>Above 1 moves in, below 1 leaves a margin.</summary>
    public float Zoom { get; init; } = 0.95f;

    /// <summary>By default studio light.</summary>
    public Lighting? Lighting { get; init; }

    /// <summary>Null shows the sky.</summary>
    public Color? Background { get; init; } = Color.Clear;

    /// <summary>
    /// Whether the model can be built at once. Until it can, the picture waits, blank, so that slow modelling can go
    /// on on another thread rather than in a frame.
    /// </summary>
    public Func<bool>? Ready { get; init; }

    /// <summary>
    /// Whether the model may be built on another thread, as it changes nothing the game's frame uses and only reads
    /// what is safe to read at once, such as a shared mesh's bounds; the picture then waits, blank, until it is built.
    /// </summary>
    public bool BuildsAside { get; init; }

    /// <summary>The one texture of that name, which keeps its pixels from scene to scene.</summary>
    public Texture Cached(string name)
    {
        if (!cache.TryGetValue(name, out var texture))
            cache[name] = texture = new Texture(Width, Height) { Mipmaps = true, PendingPicture = this };
        return texture;
    }

    /// <summary>Builds the model and lists its renderers that would run if it were in a scene.</summary>
    public List<Renderer> BuildRenderers() =>
        Build().AllInTree<Renderer>().FindAll(renderer => renderer.Enabled && WouldBeActive(renderer.Node));

    /// <summary>The view in which the frame, or else the renderers' meshes, just fill the picture.</summary>
    public View ViewOf(IReadOnlyList<Renderer> renderers)
    {
        var rotation = Rotations.Euler(Pitch, Yaw);
        var toCamera = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
        var model = Extent(renderers, toCamera);
        var seen = Frame?.Transformed(toCamera) ?? model;
        var height = Math.Max(seen.Size.Y, seen.Size.X * Height / Width) / Zoom;
        var distance = FieldOfView > 0
            ? height / 2 / MathF.Tan(FieldOfView * Maths.DegToRad / 2) + seen.Size.Z / 4
            : seen.Center.Z - model.Min.Z + height;
        var far = distance + model.Max.Z - seen.Center.Z + height;
        var lens = new Lens(FieldOfView, distance / 20, far, FlatHeight: FieldOfView > 0 ? 0 : height);
        var position = rotation.Rotate(seen.Center - Vector3.UnitZ * distance);
        return new View(position, rotation, lens, new Vector2(Width, Height));
    }

    static bool WouldBeActive(Node? node) => node is null || (node.ActiveSelf && WouldBeActive(node.Parent));

    static Bounds Extent(IReadOnlyList<Renderer> renderers, Matrix4x4 toCamera)
    {
        var extent = Bounds.Empty;
        foreach (var renderer in renderers.OfType<MeshRenderer>())
        {
            var matrices = Enumerable.Range(0, renderer.MatrixCount)
                .Select(bone => renderer.Matrix(bone) * toCamera).ToList();
            foreach (var vertex in renderer.Mesh?.Vertices ?? [])
            {
                var matrix = matrices[Math.Min(vertex.Bone, matrices.Count - 1)];
                extent = extent.Including(Vector3.Transform(vertex.Position, matrix));
            }
        }
        return extent.IsEmpty ? new Bounds(-Vector3.One, Vector3.One) : extent;
    }
}
