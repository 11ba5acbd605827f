/*
 * Synthesises the clips for weapons, hits and devices in code and keeps them in static fields, so
 * each is made once. A clip is given a length, a chain of synth calls and a level; Of serves
 * single sounds and Loop those that run on. Four explosions start from Blast, and Hits gets its
 * clips from Hit. A clip's length can also decide how long an effect lives, since Once waits at
 * least that long.
 */
using Kestrane.Assets.Sounds;

namespace Kestrane.Assets;

/// <summary>What the area weapons and hits sound like.</summary>
public static class EffectSounds
{
    public static readonly AudioClip Grenade = AudioClip.Of(1.7f, s => Blast(s, thumpHz: 95, decay: 0.9f)
        .Crackle(2600, perSecond: 45, duration: 0.8f, at: 0.2f, gain: 0.16f).Reverb(0.3f, 0.7f), SoundLevels.Explosion);

    public static readonly AudioClip Underbarrel = AudioClip.Of(1.2f, s => Blast(s, thumpHz: 135, decay: 0.5f)
        .Clank(1500, 0.25f, gain: 0.3f).Reverb(0.25f, 0.6f), SoundLevels.Explosion);

    public static readonly AudioClip Rocket = AudioClip.Of(2.3f, s => Blast(s, thumpHz: 72, decay: 1.3f)
        .Noise(80, 900, 1.1f, at: 0.12f, gain: 0.4f, attack: 0.15f).Echo(0.23f, 0.3f), SoundLevels.Explosion);

    public static readonly AudioClip Mortar = AudioClip.Of(3, s => Blast(s, thumpHz: 56, decay: 1.8f)
        .Tone(1900, 0.14f, gain: 0.2f, toHz: 600)
        .Crackle(900, perSecond: 60, duration: 1.3f, at: 0.5f, gain: 0.2f).Echo(0.34f, 0.35f), SoundLevels.Explosion);

    public static readonly AudioClip Stun = AudioClip.Of(1.9f, s => s
        .Noise(500, 9000, 0.16f).Tone(190, 0.14f, toHz: 70).Drive(3).Reverb(0.35f, 0.6f)
        .Tone(3100, 1.5f, at: 0.08f, gain: 0.06f, attack: 0.15f), SoundLevels.Explosion);

    public static readonly AudioClip SmokeStart = AudioClip.Of(1.3f, s => s
        .Tone(240, 0.1f, toHz: 90).Clank(900, 0.12f, gain: 0.3f)
        .Noise(1500, 7000, 0.9f, at: 0.04f, gain: 0.4f, toHighHz: 3500, attack: 0.06f, hold: 0.3f), SoundLevels.Body);

    /// <summary>
    /// Start and hiss are a pair that Hazards hands to one SmokeRunnable. The endless hold keeps
    /// the noise level, as a fade would be heard again at each repeat.
    /// </summary>
    public static readonly AudioClip SmokeHiss =
        AudioClip.Loop(2, s => s.Noise(900, 3200, 1, hold: Synth.Forever), SoundLevels.Body - SoundLevels.Background);

    public static readonly AudioClip GasStart = AudioClip.Of(1.3f, s => s
        .Tone(150, 0.16f, toHz: 330).Noise(400, 2400, 0.8f, gain: 0.5f, attack: 0.1f, hold: 0.35f)
        .Tremolo(17, 0.5f), SoundLevels.Body);

    public static readonly AudioClip GasHiss =
        AudioClip.Loop(2, s => s.Noise(300, 1400, 1, hold: Synth.Forever).Tremolo(7, 0.5f),
            SoundLevels.Body - SoundLevels.Background);

    public static readonly AudioClip Bottle = AudioClip.Of(1.5f, s => s
        .Clank(2900, 0.2f).Clank(4100, 0.16f, at: 0.04f, gain: 0.7f)
        .Crackle(5200, perSecond: 80, duration: 0.3f, gain: 0.5f)
        .Noise(60, 500, 0.9f, at: 0.14f, gain: 1.1f, toHighHz: 1700, attack: 0.18f), SoundLevels.Pistol);

    /// <summary>
    /// The crackle's 3.2 seconds outlast the 3 second loop, so it does not fall silent before the
    /// repeat.
    /// </summary>
    public static readonly AudioClip Fire = AudioClip.Loop(3, s => s
        .Noise(50, 420, 1, gain: 0.4f, hold: Synth.Forever).Tremolo(3, 0.3f)
        .Crackle(2100, perSecond: 13, duration: 3.2f), SoundLevels.Body - SoundLevels.Background / 2);

    public static readonly AudioClip Launcher = AudioClip.Of(0.7f, s => s
        .Tone(290, 0.17f, toHz: 85).Noise(150, 2600, 0.13f, gain: 0.6f).Drive(2).Reverb(0.25f, 0.4f), SoundLevels.Heavy);

    public static readonly AudioClip SilencedLauncher = AudioClip.Of(0.35f, s => s
        .Tone(190, 0.1f, toHz: 90).Noise(300, 1100, 0.14f, gain: 0.5f).Clank(1700, 0.05f, gain: 0.15f), SoundLevels.Suppressed);

    /// <summary>
    /// The saws at 186 and 191 Hz drift in and out of step 5 times a second, which gives the throb.
    /// In 2 seconds they make 372 and 382 whole cycles, so they meet the loop's seam without a
    /// jump; keep frequency times length whole when changing either.
    /// </summary>
    public static readonly AudioClip Rotors = AudioClip.Loop(2, s => s
        .Tone(186, 1, wave: Wave.Saw, hold: Synth.Forever).Tone(191, 1, wave: Wave.Saw, hold: Synth.Forever)
        .Noise(700, 2500, 1, gain: 0.5f, hold: Synth.Forever).Tremolo(31, 0.3f), SoundLevels.Body - SoundLevels.Background);

    public static readonly AudioClip Flare = AudioClip.Of(1.1f, s => s
        .Tone(1250, 0.05f, gain: 0.4f, hold: 0.05f).Tone(940, 0.08f, at: 0.14f, gain: 0.4f, hold: 0.08f)
        .Noise(1800, 6500, 0.7f, at: 0.25f, gain: 0.4f, attack: 0.04f), SoundLevels.Body);

    public static readonly AudioClip TrapSet = AudioClip.Of(0.55f, s => s
        .Clank(1250, 0.06f, gain: 0.5f).Clank(1400, 0.06f, at: 0.08f, gain: 0.5f)
        .Clank(760, 0.3f, at: 0.2f), SoundLevels.Body);

    public static readonly AudioClip MineSet = AudioClip.Of(0.55f, s => s
        .Clank(520, 0.08f).Tone(1760, 0.04f, at: 0.2f, gain: 0.4f, hold: 0.03f)
        .Tone(2350, 0.08f, at: 0.32f, gain: 0.4f, hold: 0.04f), SoundLevels.Body);

    public static readonly AudioClip Whizz =
        AudioClip.Of(0.16f, s => s.Noise(1800, 7000, 0.11f, toHighHz: 2200, attack: 0.03f), SoundLevels.Body);

    /// <summary>
    /// The clips follow the order of PoolKeys.Blood, so that Gunfire.Blood can use one variant
    /// number for both lists.
    /// </summary>
    public static readonly IReadOnlyList<AudioClip> Hits = [.. PoolKeys.Blood.Select((_, variant) => Hit(variant))];

    /// <summary>
    /// The arguments shape the tone and the long noise, while the short crack of 900 to 8000 Hz is
    /// the same in each blast. With the grenade's 95 and 0.9, the tone gets 0.54 and falls from 95
    /// to about 32 Hz, and the noise's upper edge closes from 2090 to 190 Hz.
    /// </summary>
    static Synth Blast(Synth synth, float thumpHz, float decay) => synth
        .Tone(thumpHz, decay * 0.6f, gain: 1.2f, toHz: thumpHz / 3)
        .Noise(30, thumpHz * 22, decay, toHighHz: thumpHz * 2)
        .Noise(900, 8000, 0.07f, gain: 0.6f)
        .Drive(2.2f);

    /// <summary>
    /// Higher variants sound brighter: variant 0 starts its tone at 130 Hz with noise up to 1100
    /// Hz, variant 2 at 162 Hz with noise up to 1620 Hz.
    /// </summary>
    static AudioClip Hit(int variant) => AudioClip.Of(0.22f, s => s
        .Tone(130 + variant * 16, 0.1f, toHz: 60).Noise(200, 1100 + variant * 260, 0.09f, gain: 0.7f), SoundLevels.Body, variant);
}
