/*
 * Synthesises the sounds of a soldier's movements and bundles them for use. The clips are static,
 * made once and shared, while each call to Cloth creates a new node with its own source and
 * ClothSounds. Loudness is fixed in the clips, mostly at the Body level, with the two loops set
 * lower.
 */
using Kestrane.Character;

namespace Kestrane.Assets.Sounds;

/// <summary>The rustle and rattle of a soldier's kit.</summary>
public static class BodySounds
{
    static readonly AudioClip Aim = Rustle(0.22f, 2600, rattle: 1500);
    static readonly AudioClip PutDown = Rustle(0.3f, 1700, rattle: 1100);
    static readonly AudioClip Reload = Rustle(0.35f, 2200, rattle: 1300);

    /// <summary>
    /// Two rubs of cloth, the second at 0.42, with a crackle starting between them at 0.2.
    /// </summary>
    static readonly AudioClip Medicine = AudioClip.Of(0.7f, s => s
        .Noise(500, 2400, 0.2f, attack: 0.08f).Crackle(2600, 140, 0.16f, at: 0.2f)
        .Noise(400, 1500, 0.2f, at: 0.42f, attack: 0.06f),
        SoundLevels.Body);

    static readonly AudioClip Throw = AudioClip.Of(1.1f, s => s
        .Noise(500, 2000, 0.2f, attack: 0.08f, gain: 0.4f).Clank(2900, 0.14f, at: 0.44f)
        .Noise(300, 900, 0.16f, at: 0.76f, toHighHz: 2600, attack: 0.1f), SoundLevels.Body);

    /// <summary>The knees, then the body, then the weapon.</summary>
    static readonly AudioClip Fall = AudioClip.Of(1.1f, s => s
        .Noise(400, 1800, 0.3f, attack: 0.15f, gain: 0.3f).Tone(110, 0.1f, at: 0.35f, gain: 0.5f, toHz: 60)
        .Tone(90, 0.22f, at: 0.6f, toHz: 42).Noise(150, 900, 0.16f, at: 0.6f, gain: 0.7f)
        .Clank(1200, 0.1f, at: 0.72f, gain: 0.35f), SoundLevels.Body);

    /// <summary>
    /// The tremolo fits four whole swells into the 1.12 seconds, so the loop closes at the same
    /// point of a swell; change both numbers together. The level is -26 - 10 / 2 = -31.
    /// </summary>
    static readonly AudioClip Run = AudioClip.Loop(1.12f, s => s
        .Noise(400, 1900, 1, hold: Synth.Forever).Crackle(2400, 14, Synth.Forever, gain: 1.5f)
        .Tremolo(4 / 1.12f, 0.85f),
        SoundLevels.Body - SoundLevels.Background / 2);

    /// <summary>
    /// One swell per loop, for the same seamless join, at -26 - 10 = -36.
    /// </summary>
    static readonly AudioClip Breath = AudioClip.Loop(3.5f, s => s
        .Noise(250, 900, 1, hold: Synth.Forever).Tremolo(1 / 3.5f, 1), SoundLevels.Body - SoundLevels.Background);

    /// <summary>A soldier's source. Its clips carry their own loudness, from the plan in <see cref="SoundLevels"/>.
    /// </summary>
    public static AudioSource Source(string name) =>
        new Node(name).Add(new AudioSource { Positional = true, PitchVariation = 0.04f });

    /// <summary>
    /// The source and the component share one node, which the caller can reach through the result
    /// and still has to place.
    /// </summary>
    public static ClothSounds Cloth()
    {
        var source = Source("ClothAudio");
        return source.Node.Add(new ClothSounds
        {
            aim = Aim,
            putDown = PutDown,
            run = Run,
            reload = Reload,
            medicine = Medicine,
            throwGrenade = Throw,
            fall = Fall,
            idle = Breath,
            source = source,
        });
    }

    /// <summary>
    /// The times scale with the length: for 0.35 seconds the noise swells for about 0.12, the clank
    /// falls at 0.28 and the clip lasts 0.47. The extra 0.12 leaves room for the clank to die away.
    /// </summary>
    static AudioClip Rustle(float seconds, float brightness, float rattle) => AudioClip.Of(seconds + 0.12f, s => s
        .Noise(400, brightness, seconds, attack: seconds / 3).Clank(rattle, 0.05f, at: seconds * 0.8f, gain: 0.5f),
        SoundLevels.Body);
}
