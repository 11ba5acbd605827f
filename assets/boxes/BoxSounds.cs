/*
 * Synthesises a clip for each kind of box from one recipe, plus the sound of an item appearing.
 * Opening turns a knock pitch, a choice of metal or not and a tune into a clip by way of Compose.
 * The times come from BoxOpening's constants, so moving a moment there moves its sound as well.
 * BoxAssets pairs the clips with the models.
 */
using Kestrane.Assets.Sounds;

namespace Kestrane.Assets.Boxes;

/// <summary>The sounds of an opening, timed to its clip.</summary>
public static class BoxSounds
{
    /// <summary>
    /// Longer than the animation, for the tune outlasts it: the fifth bell of Fanfare starts at
    /// 1.35 + 4 * 0.09 = 1.71 and lasts 0.9, to 2.61, and the rest is left for the reverb.
    /// </summary>
    const float Seconds = 3.2f;

    public static readonly AudioClip Wood = Opening(knockHz: 190, metal: false, [0, 4, 7]);
    public static readonly AudioClip Paper = Opening(knockHz: 130, metal: false, [2, 5, 9]);
    public static readonly AudioClip Metal = Opening(knockHz: 520, metal: true, [-2, 5, 10]);
    public static readonly AudioClip Till = Opening(knockHz: 760, metal: true, [19, 24, 19, 24]);
    public static readonly AudioClip Fanfare = Opening(knockHz: 420, metal: true, [3, 7, 10, 15, 19]);

    public static readonly AudioClip ItemAppears = AudioClip.Of(
        0.5f, synth => synth.Bell(Synth.Note(15), 0.35f).Noise(2000, 6000, 0.06f, gain: 0.15f), SoundLevels.Interface);

    /// <summary>Every sound of the boxes, for a measure of the mix.</summary>
    public static IReadOnlyList<AudioClip> All => [Wood, Paper, Metal, Till, Fanfare, ItemAppears];

    /// <summary>A thud, knocks that grow louder, a rush of air and a tune of so many semitones.</summary>
    static AudioClip Opening(float knockHz, bool metal, int[] tune) =>
        AudioClip.Of(Seconds, Compose(knockHz, metal, tune), SoundLevels.Interface);

    /// <summary>
    /// Returns the composing function without running it; the clip decides when to call it.
    /// </summary>
    static Action<Synth> Compose(float knockHz, bool metal, int[] tune) => synth =>
    {
        // The thud falls from 95 to 45 Hz at the moment the box lands.
        synth.Tone(95, 0.28f, BoxOpening.Lands, toHz: 45).Noise(80, 900, 0.16f, BoxOpening.Lands, gain: 0.7f);
        // Ten knocks, from 0.65 to 1.325; the next would fall after the opening.
        for (var at = BoxOpening.Rattles; at < BoxOpening.Opens; at += 0.075f)
        {
            // From 0.1 to about 0.44 at the last knock, growing as the visible rattle does.
            var gain = 0.1f + 0.35f * Maths.InverseLerp(BoxOpening.Rattles, BoxOpening.Opens, at);
            if (metal)
                synth.Clank(knockHz, 0.06f, at, gain);
            else
                synth.Tone(knockHz, 0.05f, at, gain).Noise(300, 1800, 0.03f, at, gain);
        }

        synth.Noise(300, 1500, 0.45f, BoxOpening.Opens, gain: 0.5f, toHighHz: 7000);
        // Bells start 0.09 apart and ring for 0.9, so the notes overlap into a chord.
        foreach (var (index, semitones) in tune.Index())
            synth.Bell(Synth.Note(semitones), 0.9f, BoxOpening.Opens + index * 0.09f, gain: 0.5f);
        synth.Reverb();
    };
}
