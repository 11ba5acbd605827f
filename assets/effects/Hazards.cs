/*
 * Builds the lingering area effects: smoke and gas clouds, the bottle's splash and the fire on a
 * cell. None of them calls Once, so no end time is set here, and their runnables are handed the
 * parts to control. The clouds share Billows and Jet for particles and Cloud for the wiring, and
 * differ in colour, height and sounds.
 */
using static Kestrane.Assets.EffectParts;
using static Kestrane.Assets.ParticleStyles;

namespace Kestrane.Assets;

/// <summary>Smoke, gas and fire: what covers a few cells for some turns.</summary>
static class Hazards
{
    static readonly Color gas = Color.Hex(0xA4CC3A);
    static readonly Color staleGas = Color.Hex(0xB4D8A0);

    /// <summary>Tall, white and dense.</summary>
    public static SmokeRunnable SmokeCloud()
    {
        var color = Color.Hex(0xE6E9EC, 0.72f);
        // Composite gets null for its sound but still adds a speaker, which Cloud hands over with
        // the two clips. Billows has to come before Jet, or the runnable would hold the short jet
        // as its emitter.
        return Cloud(
            Composite(PoolKeys.Smoke, null, Billows(color, height: 0.9f, size: 2.5f), Jet(color)),
            EffectSounds.SmokeStart,
            EffectSounds.SmokeHiss);
    }

    /// <summary>Low, green and thin enough to see its victims through.</summary>
    public static SmokeRunnable GasCloud() => Cloud(
        Composite(
            PoolKeys.Poison,
            null,
            Billows(gas.WithAlpha(0.5f), height: 0.35f, size: 2.1f) with { Colors = [Color.White, staleGas] },
            Jet(gas.WithAlpha(0.7f)),
            Pulse(gas, 1.7f, 0.7f)),
        EffectSounds.GasStart,
        EffectSounds.GasHiss);

    public static MolotovRunnable Splash()
    {
        // Emitting starts these particles as soon as the node appears, while the bottle's speaker
        // is not set to play by itself and is left to the MolotovRunnable.
        var node = new Node(PoolKeys.MolotovSplash).Emitting(
            Fireball(10, 1.6f) with { Flatten = 0.7f },
            Droplets(FireLight, 36, 6) with { Cone = 60, FloorDepth = 0, Life = (0.5f, 0.9f), Size = (0.07f, 0.13f) },
            Debris(Color.Hex(0x7FC49A), 12, 5) with { Size = (0.05f, 0.11f), Life = (0.8f, 1.4f) },
            GroundLight(FireLight, 6, 0.9f));
        return node.Add(new MolotovRunnable { audioSource = node.Add(Speaker(EffectSounds.Bottle)) });
    }

    /// <summary>The fire on one cell.</summary>
    public static TickableRunnable Flame()
    {
        var cell = new Vector3(0.58f, 0, 0.58f);
        var fire = Composite(
            PoolKeys.MolotovFire,
            EffectSounds.Fire,
            Flames(20, 0.85f) with { Burst = 3, Volume = cell, Offset = Vector3.UnitY * 0.25f },
            GroundLight(Color.Hex(0xFF6A14, 0.4f), 2.2f, 1) with { Rate = 2, AlphaOverLife = InAndOut },
            Stain(Color.Hex(0x14110F, 0.7f), 1.9f, float.MaxValue),
            Smoke(Color.Hex(0x35302E, 0.18f), 0, 1.5f) with { Rate = 1.1f, Cone = 15, Offset = Vector3.UnitY * 1.2f });
        // Composite's speaker is not set to loop, so without this line the 3 second fire clip
        // would end while the flames burn on.
        fire.Node.Require<AudioSource>().Loop = true;
        return fire.Node.Add(new TickableRunnable { runIt = fire });
    }

    /// <summary>The composite's first emitter is the one that keeps the cloud up.</summary>
    static SmokeRunnable Cloud(RunItAll cloud, AudioClip start, AudioClip loop) => cloud.Node.Add(new SmokeRunnable
    {
        runIt = cloud,
        ps = cloud.Node.Require<ParticleEmitter>(),
        audioSource = cloud.Node.Require<AudioSource>(),
        startClip = start,
        loopClip = loop,
    });

    /// <summary>
    /// Height also scales lift and depth: smoke at 0.9 gets gravity -0.135 and a volume 0.54 high,
    /// gas at 0.35 only -0.0525 and 0.21. With 4.5 puffs a second living 3.5 to 5 seconds, about 19
    /// are up at once.
    /// </summary>
    static ParticleStyle Billows(Color color, float height, float size) => Smoke(color, 6, size) with
    {
        Rate = 4.5f,
        Life = (3.5f, 5),
        Speed = (0.05f, 0.2f),
        Gravity = -0.15f * height,
        Drag = 0.6f,
        Offset = Vector3.UnitY * height,
        Volume = new Vector3(1.25f, height * 0.6f, 1.25f),
    };

    static ParticleStyle Jet(Color color) => Smoke(color, 10, 1.5f) with { Speed = (2, 4), Flatten = 0.5f };
}
