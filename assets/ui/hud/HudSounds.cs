using Kestrane.Assets.Sounds;

namespace Kestrane.Assets;

/// <summary>What the battle's interface sounds like.</summary>
public static class HudSounds
{
    static readonly AudioClip Refusal =
        AudioClip.Of(0.3f, s => s.Tone(220, 0.09f).Tone(165, 0.16f, at: 0.1f).Drive(2), SoundLevels.Interface);

    static readonly AudioClip DryFire =
        AudioClip.Of(0.12f, s => s.Clank(2200, 0.05f).Tone(300, 0.03f, gain: 0.5f), SoundLevels.Interface);

    static readonly AudioClip Latch =
        AudioClip.Of(0.3f, s => s.Clank(1300, 0.07f).Clank(1900, 0.1f, at: 0.12f), SoundLevels.Interface);

    static readonly AudioClip Ping =
        AudioClip.Of(0.8f, s => s.Bell(Synth.Note(15), 0.3f).Echo(0.16f, 0.35f), SoundLevels.Interface);

    /// <summary>The same radio alert at three pitches, so that it does not wear on the ear.</summary>
    static readonly AudioClip[] Contact = [Alert(5), Alert(7), Alert(10)];

    static readonly AudioClip Chime = AudioClip.Of(0.7f, s => s.Melody(0.09f, 0.35f, -2, 3).Reverb(0.15f), SoundLevels.Interface);

    static readonly AudioClip Tick = AudioClip.Loop(1, s => s.Tone(1050, 0.06f, at: 0.1f), SoundLevels.Interface);

    /// <summary>Every sound of the interface in battle, for a measure of the mix.</summary>
    public static IReadOnlyList<AudioClip> All => [Refusal, DryFire, Latch, Ping, .. Contact, Chime, Tick];

    /// <summary>Sounds each time its node is shown.</summary>
    public static AudioSource PlanningCall() => new() { Clip = Chime, PlayOnEnable = true };

    /// <summary>Ticks for as long as its node is shown.</summary>
    public static AudioSource Ticking() => new() { Clip = Tick, Loop = true, PlayOnEnable = true };

    public static GuiAudio AddTo(Node node) => node.Add(new GuiAudio
    {
        noAp = Refusal,
        noAmmo = DryFire,
        onReloadClick = Latch,
        allyMapCommand = Ping,
        soundEnemySeen = Contact,
        audioSource = node.Add(new AudioSource()),
    });

    static AudioClip Alert(int semitones) => AudioClip.Of(0.8f, s => s
        .Noise(1200, 4200, 0.07f, gain: 0.25f)
        .Tone(Synth.Note(semitones), 0.12f, at: 0.05f)
        .Tone(Synth.Note(semitones + 6), 0.3f, at: 0.17f)
        .Reverb(0.2f, 0.4f), SoundLevels.Interface);
}
