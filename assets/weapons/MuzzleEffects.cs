/*
 * Composes the particle effects of firing out of a few shared styles. Flash, Shell, Backblast and
 * Exhaust each return one emitter made of one or more layers, and the private Smoke and Pellets
 * supply layers to them. Sizes and speeds are fixed here, while the caller places and turns the
 * emitter, as the launcher does to send its backblast to the rear.
 */
namespace Kestrane.Assets.Weapons;

/// <summary>What leaves a weapon besides the bullet: flame, smoke and spent cases. Emitters face along +z.</summary>
public static class MuzzleEffects
{
    const float FlashSeconds = 0.07f;

    static readonly Color Flame = Color.Hex(0xFFC870);
    static readonly Color Fumes = Color.Hex(0xD8D4CC, 0.3f);

    /// <param name="buckshot">A shotgun fires no tracer, so its fan of pellets shows where it was aimed.</param>
    public static ParticleEmitter Flash(float weight, bool suppressed, bool buckshot = false)
    {
        // A suppressed weapon ignores its weight. Otherwise a weight of 0.5 gives 1.15, and the
        // star, the jet and their offsets scale with it; the smoke does not.
        var size = suppressed ? 0.35f : Maths.Lerp(0.9f, 1.4f, weight);
        var star = ParticleStyles.Flash(Flame, size, FlashSeconds) with { Offset = Vector3.UnitZ * size * 0.1f };
        var jet = ParticleStyles.Glow(Flame, size * 0.4f, FlashSeconds) with
        {
            Burst = 2,
            Facing = ParticleFacing.Flight,
            Direction = Vector3.UnitZ,
            Speed = 1,
            Stretch = 3.2f,
            Offset = Vector3.UnitZ * size * 0.4f,
        };
        var smoke = Smoke(count: 2, size: 0.35f, speed: 2.6f);
        return buckshot
            ? ParticleEmitter.Compose("Flash", star, jet, smoke, Pellets())
            : ParticleEmitter.Compose("Flash", star, jet, smoke);
    }

    /// <summary>
    /// The case flies to positive x, up and a little back. It stays opaque for 0.7 of its life,
    /// about 1.5 seconds, and then fades out, so that it does not vanish at a blow.
    /// </summary>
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
        FloorDepth = 1.25f,
        Brightness = (0.8f, 1.1f),
        AlphaOverLife = KeyCurve.Linear((0.7f, 1), (1, 0)),
    });

    public static ParticleEmitter Backblast() => ParticleEmitter.Compose("Backblast",
        ParticleStyles.Fireball(5, 0.6f) with
        {
            Direction = Vector3.UnitZ,
            Cone = 14,
            Speed = (2, 9),
            Life = (0.15f, 0.3f),
        },
        Smoke(count: 12, size: 1.2f, speed: 9) with { Life = (0.8f, 1.6f) });

    /// <summary>
    /// Both layers stream at a rate instead of bursting, since the motor burns on. At 140 a second
    /// and 0.09 seconds of life, about 13 glows show at a time.
    /// </summary>
    public static ParticleEmitter Exhaust() => ParticleEmitter.Compose("Exhaust",
        ParticleStyles.Glow(Flame, 0.5f, seconds: 0.09f) with { Burst = 0, Rate = 140 },
        Smoke(count: 0, size: 0.7f, speed: 0.5f) with { Rate = 90, Cone = 180, Life = (0.7f, 1.2f) });

    static ParticleStyle Pellets() => ParticleStyles.Sparks(Flame, count: 14, speed: 42) with
    {
        Direction = Vector3.UnitZ,
        Cone = 9,
        Life = (0.16f, 0.26f),
        Size = (0.07f, 0.1f),
        Gravity = 0,
    };

    /// <summary>
    /// The slowest puffs get a quarter of the speed, so 2.6 spreads them from 0.65 to 2.6 and the
    /// cloud stretches out. Callers override life, cone or rate with a further "with", which wins
    /// over the values here.
    /// </summary>
    static ParticleStyle Smoke(int count, float size, float speed) => ParticleStyles.Smoke(Fumes, count, size) with
    {
        Life = (0.4f, 0.8f),
        Speed = (speed / 4, speed),
        Direction = Vector3.UnitZ,
        Cone = 16,
        Drag = 4,
    };
}
