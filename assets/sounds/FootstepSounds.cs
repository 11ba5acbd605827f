/*
 * Makes one set of step clips for each kind of ground, once, when the class is first used. The
 * grounds differ only in the layer passed to Steps, which adds the shared thump beneath it.
 */
namespace Kestrane.Assets.Sounds;

/// <summary>A few different steps for each kind of ground.</summary>
public static class FootstepSounds
{
    const int Variants = 4;

    public static FootstepSoundSet Concrete { get; } =
        Steps(s => s.Noise(500, 3200, 0.05f).Noise(900, 4000, 0.04f, at: 0.04f, gain: 0.4f));

    public static FootstepSoundSet Dirt { get; } =
        Steps(s => s.Noise(150, 1100, 0.1f).Crackle(2000, 130, 0.1f, gain: 0.6f));

    public static FootstepSoundSet Grass { get; } = Steps(s => s.Noise(900, 3800, 0.14f, attack: 0.025f, gain: 0.55f));

    public static FootstepSoundSet Wood { get; } =
        Steps(s => s.Tone(190, 0.1f, toHz: 150).Noise(300, 1500, 0.05f, gain: 0.7f));

    /// <summary>
    /// The thump starts at 95, 101, 107 or 113 Hz, and the surface is layered onto it. A surface
    /// has to fit within the clip's 0.24 seconds.
    /// </summary>
    static FootstepSoundSet Steps(Action<Synth> surface) => new()
    {
        sounds =
        [
            .. Enumerable.Range(0, Variants).Select(variant => AudioClip.Of(0.24f,
                s => surface(s.Tone(95 + 6 * variant, 0.08f, toHz: 55, gain: 0.8f)), SoundLevels.Body - SoundLevels.Background / 2, variant)),
        ],
    };
}
