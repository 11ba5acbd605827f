namespace Kestrane.Engine;

/// <summary>How a surface takes light and mixes with what lies behind it.</summary>
public enum Shading
{
    /// <summary>Solid, lit and shadowed; it fades through <see cref="Material.Opacity"/>.</summary>
    Lit,

    /// <summary>In its own colours, see-through by their alpha: markers, smoke, labels.</summary>
    Unlit,

    /// <summary>Adds light: flashes, flames, tracers.</summary>
    Additive,

    /// <summary>A see-through shell in the material's colour alone, brightest at its rim.</summary>
    Ghost,
}

/// <summary>The look of a surface. Vertex colour, <see cref="Color"/> and texture multiply.</summary>
public sealed class Material
{
    public Shading Shading { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public float Opacity { get; set; } = 1;

    /// <summary>Mottles a lit surface in world space, so that ground and walls are not flat colour. 0 to 1.</summary>
    public float Grain { get; set; }

    /// <summary>Shows through whatever stands in front of it.</summary>
    public bool OnTop { get; set; }

    /// <summary>The flat colour in which the parts that lie well behind something solid still show.</summary>
    public Color? Silhouette { get; set; }

    /// <summary>Among see-through surfaces, higher queues are drawn later; equal ones from far to near.</summary>
    public int Queue { get; set; }

    public float Alpha => Color.A * Opacity;
    public bool IsOpaque => Shading == Shading.Lit && Alpha >= 1;

    public static Material Lit(float grain = 0) => new() { Grain = grain };

    public static Material Unlit(Color color, Texture? texture = null, int queue = 0) =>
        new() { Shading = Shading.Unlit, Color = color, Texture = texture, Queue = queue };

    public static Material Additive(Color color, Texture? texture = null, int queue = 0) =>
        new() { Shading = Shading.Additive, Color = color, Texture = texture, Queue = queue };

    public static Material Ghost(Color color) => new() { Shading = Shading.Ghost, Color = color };

    public Material Copy() => (Material)MemberwiseClone();

    /// <summary>Takes a colour and opacity between those of two other materials.</summary>
    public void Lerp(Material from, Material to, float t) =>
        (Color, Opacity) = (Color.Lerp(from.Color, to.Color, t), Maths.Lerp(from.Opacity, to.Opacity, t));
}
