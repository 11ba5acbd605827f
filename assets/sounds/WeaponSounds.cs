namespace Kestrane.Assets.Sounds;

/// <summary>Gunshots and the clatter of reloading. The times match the moments of the figures' clips.</summary>
public static class WeaponSounds
{
    public static AudioClip MagazineReload { get; } = AudioClip.Of(1.4f, s => s
        .Clank(1500, 0.05f, at: 0.2f, gain: 0.7f).Noise(900, 2600, 0.1f, at: 0.24f, gain: 0.3f, attack: 0.03f)
        .Clank(700, 0.08f, at: 0.88f).Tone(160, 0.06f, at: 0.88f)
        .Clank(1200, 0.05f, at: 1.1f, gain: 0.7f).Clank(900, 0.1f, at: 1.21f), SoundLevels.Body);

    public static AudioClip LooseReload { get; } = AudioClip.Of(1.4f, s => s
        .Clank(1000, 0.06f, at: 0.2f, gain: 0.7f).Clank(620, 0.05f, at: 0.78f, gain: 0.6f)
        .Clank(660, 0.05f, at: 0.9f, gain: 0.6f).Clank(800, 0.07f, at: 1.1f).Clank(560, 0.1f, at: 1.21f), SoundLevels.Body);

    public static AudioClip Launch { get; } = AudioClip.Of(1.3f, s => s
        .Tone(120, 0.3f, toHz: 45).Noise(100, 3000, 0.25f, toHighHz: 600)
        .Noise(500, 1500, 0.7f, gain: 0.5f, toHighHz: 4000, attack: 0.06f).Drive(2).Reverb(), SoundLevels.Heavy);

    public static AudioClip RocketMotor { get; } = AudioClip.Loop(0.8f, s => s
        .Noise(200, 2400, 1, hold: Synth.Forever).Tremolo(30, 0.3f), SoundLevels.Body);

    /// <param name="weight">From 0, a small pistol, to 1, the heaviest rifle.</param>
    /// <param name="tail">The seconds that it rings on; the rounds within a burst need little.</param>
    /// <param name="voice">Any number; it detunes the shot so that no two weapons sound alike.</param>
    /// <param name="loudness">Its class in <see cref="SoundLevels"/>.</param>
    public static AudioClip Shot(float weight, bool suppressed, float tail, int voice, float loudness)
    {
        var tuning = 0.88f + voice * 7 % 11 * 0.024f;
        var thump = Maths.Lerp(230, 105, weight) * tuning;
        var body = Maths.Lerp(0.09f, 0.3f, weight);
        return suppressed
            ? AudioClip.Of(body + tail / 3, s => s
                .Noise(500, 3400 * tuning, body * 0.6f, toHighHz: 900)
                .Tone(thump * 1.4f, 0.06f, toHz: thump / 2, gain: 0.7f)
                .Clank(1500 * tuning, 0.04f, at: 0.03f, gain: 0.35f).Reverb(0.12f, tail / 3), loudness, voice)
            : AudioClip.Of(body + tail, s => s
                .Noise(900, 8000, 0.025f, attack: 0.0004f)
                .Noise(110, Maths.Lerp(4600, 3000, weight) * tuning, body, toHighHz: 500, attack: 0.0008f)
                .Tone(thump, body * 0.8f, toHz: thump / 3, gain: 1.2f).Drive(2.2f)
                .Noise(70, 900, tail, gain: 0.1f, toHighHz: 250, attack: 0.03f).Reverb(0.25f, tail),
                loudness, voice);
    }
}
