namespace Kestrane.Assets.Weapons;

/// <summary>What leaves a weapon besides the bullet: flame, smoke and spent cases. Emitters face along +z.</summary>
public static class MuzzleEffects
{
    static readonly KeyCurve FadeOut = KeyCurve.Linear((0, 1), (1, 0));
    static readonly KeyCurve Swell = KeyCurve.Linear((0, 0.4f), (1, 1));

    static readonly Texture Soft = Radial((_, distance) => Maths.Smooth(1 - distance));

    static readonly Texture Star =
        Radial((angle, distance) => Maths.Clamp01(2.2f * (1 - distance / (0.68f + 0.32f * MathF.Cos(angle * 5)))));

    static readonly ParticleStyle Flame = new()
    {
        Material = Material.Additive(Color.White, Star),
        Burst = 1,
        Life = 0.06f,
        Direction = Vector3.UnitZ,
        Colors = [Color.Hex(0xFFE9B0), Color.Hex(0xFF9A30)],
    };

    static readonly ParticleStyle Smoke = new()
    {
        Material = Material.Unlit(Color.Hex(0xD8D4CC, 0.3f), Soft),
        Burst = 2,
        Life = (0.4f, 0.8f),
        Speed = (0.8f, 2.6f),
        Size = (0.3f, 0.5f),
        Direction = Vector3.UnitZ,
        Cone = 14,
        Drag = 4,
        Gravity = -0.8f,
        SizeOverLife = Swell,
        AlphaOverLife = FadeOut,
    };

    public static ParticleEmitter Flash(float weight, bool suppressed)
    {
        var size = suppressed ? 0.13f : Maths.Lerp(0.3f, 0.62f, weight);
        var jet = Flame with
        {
            Material = Material.Additive(Color.White, Soft),
            Burst = 2,
            Facing = ParticleFacing.Flight,
            Speed = 1,
            Size = size * 0.55f,
            Stretch = 3.2f,
            Offset = Vector3.UnitZ * size * 0.7f,
        };
        return ParticleEmitter.Compose("Flash", Flame with { Size = size, Offset = Vector3.UnitZ * size * 0.2f }, jet, Smoke);
    }

    public static ParticleEmitter Shell(bool shotgun) => ParticleEmitter.Compose("Shell", new ParticleStyle
    {
        Material = Material.Unlit(shotgun ? Finish.Crimson : Finish.Gold),
        Burst = 1,
        Life = 2.2f,
        Speed = (1.8f, 2.8f),
        Size = shotgun ? 0.028f : 0.018f,
        Stretch = 2.6f,
        Spin = (500, 1100),
        Direction = new Vector3(1, 0.9f, -0.2f),
        Cone = 14,
        Gravity = 9.8f,
        FloorDepth = shotgun ? 1.35f : 1.25f,
        Brightness = (0.8f, 1.1f),
        AlphaOverLife = KeyCurve.Linear((0.7f, 1), (1, 0)),
    });

    public static ParticleEmitter Backblast() => ParticleEmitter.Compose("Backblast",
        Flame with { Burst = 5, Life = (0.1f, 0.2f), Speed = (2, 8), Size = (0.4f, 0.8f), Cone = 14 },
        Smoke with { Burst = 14, Life = (0.8f, 1.6f), Speed = (1, 9), Size = (0.8f, 1.5f), Cone = 22 });

    public static ParticleEmitter Exhaust() => ParticleEmitter.Compose("Exhaust",
        Flame with { Burst = 0, Rate = 120, Life = 0.09f, Size = (0.25f, 0.45f) },
        Smoke with { Burst = 0, Rate = 90, Life = (0.7f, 1.2f), Speed = (0, 0.5f), Size = (0.5f, 0.8f), Cone = 180 });

    static Texture Radial(Func<float, float, float> alphaAtAngleAndDistance) => Texture.Paint(64, 64, uv =>
    {
        var offset = uv * 2 - Vector2.One;
        return Color.White.WithAlpha(alphaAtAngleAndDistance(MathF.Atan2(offset.Y, offset.X), offset.Length()));
    });
}
