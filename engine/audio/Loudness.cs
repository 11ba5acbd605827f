namespace Kestrane.Engine;

/// <summary>How loud a sound seems: the RMS of its loudest stretch, in decibels of full scale.</summary>
public static class Loudness
{
    /// <summary>Long enough to hold a shot's body, short enough that a tail of silence does not dilute it.</summary>
    public const float WindowSeconds = 0.05f;

    const float Silence = -120;

    /// <summary>The loudness of a mono clip.</summary>
    public static float OfMono(ReadOnlySpan<float> samples) => Loudest(samples, channels: 1);

    /// <summary>The loudness of interleaved left and right samples, both ears counted.</summary>
    public static float OfStereo(ReadOnlySpan<float> stereo) => Loudest(stereo, channels: 2);

    public static float ToDecibels(float amplitude) => amplitude > 0 ? 20 * MathF.Log10(amplitude) : Silence;

    public static float ToAmplitude(float decibels) => MathF.Pow(10, decibels / 20);

    static float Loudest(ReadOnlySpan<float> samples, int channels)
    {
        var window = Math.Max(1, Math.Min((int)(WindowSeconds * AudioClip.SampleRate) * channels, samples.Length));
        double sum = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i];
            if (i >= window)
                sum -= samples[i - window] * (double)samples[i - window];
            if (i >= window - 1)
                loudest = Math.Max(loudest, sum);
        }

        // The ears are averaged, so that a clip played in the middle measures as the clip itself does.
        return ToDecibels((float)Math.Sqrt(loudest / (window / channels)) / MathF.Sqrt(channels));
    }
}
