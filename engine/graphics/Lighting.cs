namespace Kestrane.Engine;

/// <summary>Sun, sky and fog. By default a clear afternoon; a scene's builder sets <see cref="Current"/>.</summary>
public sealed class Lighting
{
    static Lighting() => Host.AtShutdown(Reset);

    /// <summary>Returns to the defaults before each scene is built.</summary>
    public static Lighting Current { get; set; } = new();

    /// <summary>How far the sun stands above the horizon, in degrees.</summary>
    public float SunPitch { get; set; } = 46;

    /// <summary>The yaw in which the sunlight travels, and so the shadows fall.</summary>
    public float SunYaw { get; set; } = 55;

    public Color SunColor { get; set; } = Color.Hex(0xFFEBCB);
    public float SunStrength { get; set; } = 1.35f;

    /// <summary>The light from above, which colours the shadows.</summary>
    public Color SkyLight { get; set; } = Color.Hex(0x94A8CC);

    /// <summary>The light thrown back by the ground.</summary>
    public Color GroundLight { get; set; } = Color.Hex(0x857A70);

    /// <summary>A cool edge of light that lifts figures off a dark backdrop; 0 to 1.</summary>
    public float Rim { get; set; } = 0.1f;

    public bool Shadows { get; set; } = true;

    /// <summary>The sky overhead; at the horizon it has the fog's colour.</summary>
    public Color Zenith { get; set; } = Color.Hex(0x5C8FCB);

    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = Color.Hex(0xC3D0D8);

    /// <summary>At a distance of 1 / density, a third of a surface's own colour is left.</summary>
    public float FogDensity { get; set; } = 0.009f;

    /// <summary>The direction in which the sunlight travels.</summary>
    public Vector3 SunDirection => Rotations.Euler(SunPitch, SunYaw).Rotate(Vector3.UnitZ);

    /// <summary>Bright, fogless light for a model on show, from the upper left of a camera of that yaw.</summary>
    public static Lighting Studio(float cameraYaw) => new()
    {
        SunPitch = 35,
        SunYaw = cameraYaw + 35,
        SunColor = Color.Hex(0xFFF3E0),
        SunStrength = 1.45f,
        SkyLight = Color.Hex(0xAAB8D2),
        GroundLight = Color.Hex(0x8C8884),
        Rim = 0.45f,
        Fog = false,
    };

    public Lighting Copy() => (Lighting)MemberwiseClone();

    internal static void Reset() => Current = new Lighting();
}
