namespace Kestrane.Engine;

/// <summary>
/// Holds the sum of all sounds under a ceiling. It looks a few milliseconds ahead, so that its gain has come down by
/// the time a peak arrives and no sample is ever bent on its own; it lets the gain back up slowly. Below the ceiling
/// it only delays the sound.
/// </summary>
public sealed class Limiter
{
    /// <summary>Just under −1 dB of full scale, with a margin for the rounding of the gain.</summary>
    public const float Ceiling = 0.84f;

    const float LookAheadSeconds = 0.003f;
    const float ReleaseSeconds = 0.12f;

    readonly int span = (int)(LookAheadSeconds * AudioClip.SampleRate) + 1;
    readonly float release = 1 - MathF.Exp(-1 / (ReleaseSeconds * AudioClip.SampleRate));
    readonly float[] delayed;
    readonly float[] needed;
    readonly float[] envelope;
    int head;
    int delayHead;
    int reductions;
    float level = 1;
    double envelopeSum;

    public Limiter()
    {
        delayed = new float[(span - 1) * 2];
        needed = new float[span];
        envelope = new float[span];
        Array.Fill(needed, 1);
        Array.Fill(envelope, 1);
        envelopeSum = span;
    }

    /// <summary>Limits interleaved left and right samples in place, carrying its state over to the next call.</summary>
    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var gain = Follow(Need(MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]))));
            var at = delayHead * 2;
            (stereo[i], delayed[at]) = (delayed[at] * gain, stereo[i]);
            (stereo[i + 1], delayed[at + 1]) = (delayed[at + 1] * gain, stereo[i + 1]);
            head = (head + 1) % span;
            delayHead = (delayHead + 1) % (span - 1);
        }
    }

    static float Need(float peak) => peak > Ceiling ? Ceiling / peak : 1;

    // The gain is the mean of the last span of an envelope that is never above the least need in the span before it.
    // Every one of those spans holds the sample that leaves the delay now, one span late, so the gain is at most what
    // that sample needs, and it glides there over the look-ahead.
    float Follow(float need)
    {
        reductions += (need < 1 ? 1 : 0) - (needed[head] < 1 ? 1 : 0);
        needed[head] = need;
        var least = reductions == 0 ? 1 : Least();
        level = least < level ? least : level + (least - level) * release;
        envelopeSum += level - envelope[head];
        envelope[head] = level;
        return MathF.Min(1, (float)(envelopeSum / span));
    }

    float Least()
    {
        var least = 1f;
        foreach (var need in needed)
            least = MathF.Min(least, need);
        return least;
    }
}
