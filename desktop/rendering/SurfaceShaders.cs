namespace Kestrane.Desktop;

/// <summary>The switches of the surface shader; each combination is a program that does nothing it needn't.</summary>
[Flags]
enum Features
{
    None = 0,
    Lit = 1,
    Ghost = 2,
    Outline = 4,
    Depth = 8,
    Skinned = 16,
    Textured = 32,
    Grain = 64,
    Shadowed = 128,

    /// <summary>Also puts out what the sun added, for the picture of the still scenery.</summary>
    Still = 256,
}

/// <summary>Compiles the variants of the surface shader as they are first needed.</summary>
sealed class SurfaceShaders(Gpu gpu)
{
    readonly Dictionary<Features, Shader> variants = [];
    readonly CoarseMeshes coarse = new();

    /// <summary>Makes the variant current, set up with the renderer's place in the world.</summary>
    public Shader Use(Features features, Renderer renderer)
    {
        if (renderer.MatrixCount > 1)
            features |= Features.Skinned;
        if (!variants.TryGetValue(features, out var shader))
            variants[features] = shader = Compile(features);
        shader.Use();
        shader.SetModels(renderer);
        return shader;
    }

    public void DrawDepth(in Drawable drawable)
    {
        Use(Features.Depth, drawable.Renderer);
        gpu.Meshes[drawable.Mesh].Draw();
    }

    /// <summary>Draws the depth as the sun sees it; a jointed figure's coarse stand-in does as well as the figure.</summary>
    public void DrawShadowCaster(in Drawable drawable)
    {
        Use(Features.Depth, drawable.Renderer);
        gpu.Meshes[Shape(drawable)].Draw();
    }

    /// <summary>The mesh for a pass that shows only the outline of a figure.</summary>
    public Mesh Shape(in Drawable drawable) =>
        drawable.Renderer.MatrixCount > 1 ? coarse.For(drawable.Mesh) : drawable.Mesh;

    Shader Compile(Features features)
    {
        var defines = features.ToString().ToUpperInvariant().Split(", ");
        var fragment = features.HasFlag(Features.Depth) ? "depth.frag" : "surface.frag";
        return new Shader("surface.vert", fragment, gpu.IsSoftware ? defines : [.. defines, "SOFT_SHADOWS"]);
    }
}
