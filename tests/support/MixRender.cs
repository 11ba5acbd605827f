namespace Kestrane.Tests;

/// <summary>Pulls the mixer offline, in blocks as a sound device would, and measures what came out.</summary>
public static class MixRender
{
    const int BlockFrames = 512;

    /// <summary>Interleaved left and right samples, once every clip asked for so far is made.</summary>
    public static float[] Render(Mixer mixer, float seconds)
    {
        mixer.Settle();
        var stereo = new float[(int)(seconds * AudioClip.SampleRate) * 2];
        for (var at = 0; at < stereo.Length; at += BlockFrames * 2)
            mixer.Mix(stereo.AsSpan(at, Math.Min(BlockFrames * 2, stereo.Length - at)));
        return stereo;
    }

    /// <summary>The loudness of each ear, in decibels of full scale.</summary>
    public static (float Left, float Right) Ears(float[] stereo) =>
        (Loudness.OfMono(Ear(stereo, 0)), Loudness.OfMono(Ear(stereo, 1)));

    public static float Peak(float[] stereo) => stereo.Max(MathF.Abs);

    /// <summary>
    /// The most samples in a row that one ear holds within a hair of the peak: a clipper holds the wave there, while a
    /// wave that is only turned down passes its crest in a few.
    /// </summary>
    public static int LongestFlatTop(float[] stereo)
    {
        const float hair = 0.002f;
        var top = Peak(stereo) * (1 - hair);
        var longest = 0;
        for (var ear = 0; ear < 2; ear++)
        {
            var run = 0;
            foreach (var sample in Ear(stereo, ear))
                longest = Math.Max(longest, run = MathF.Abs(sample) >= top ? run + 1 : 0);
        }

        return longest;
    }

    static float[] Ear(float[] stereo, int ear) => [.. stereo.Where((_, i) => i % 2 == ear)];
}
