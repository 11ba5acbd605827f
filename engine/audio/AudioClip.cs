namespace Kestrane.Engine;

/// <summary>
/// A mono sound, synthesised by the mixer ahead of its first play. Keep clips in static fields: each one made is
/// offered to the mixer as soon as it exists.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    /// <summary>The loudness, in decibels of full scale, of a clip that is given none.</summary>
    public const float DefaultLoudness = -24;

    /// <summary>No clip peaks higher on its own, so that one sound alone never reaches the limiter.</summary>
    public const float HighestPeak = 0.6f;

    static readonly List<AudioClip> made = [];
    static readonly Lock gate = new();

    readonly Func<float[]> render;

    AudioClip(float seconds, Func<float[]> render)
    {
        (Length, this.render) = (seconds, render);
        Action<AudioClip>? notify;
        lock (gate)
        {
            made.Add(this);
            notify = Made;
        }

        notify?.Invoke(this);
    }

    /// <summary>Raised for each clip made from now on, on the thread that made it.</summary>
    internal static event Action<AudioClip>? Made;

    /// <summary>The duration in seconds, known without synthesising anything.</summary>
    public float Length { get; }

    /// <summary>The bytes that its samples take.</summary>
    public long Bytes => (long)(Length * SampleRate) * sizeof(float);

    /// <summary>A sound that plays once, scaled to <paramref name="loudness"/> as <see cref="Loudness"/> measures it.
    /// </summary>
    public static AudioClip Of(float seconds, Action<Synth> compose, float loudness = DefaultLoudness, int seed = 0) =>
        new(seconds, () => Composed(seconds, compose, seed).ToOneShot(loudness));

    /// <summary>A sound whose end blends into its start. Give its layers <c>hold: Synth.Forever</c>.</summary>
    public static AudioClip Loop(float seconds, Action<Synth> compose, float loudness = DefaultLoudness, int seed = 0) =>
        new(seconds, () => Composed(seconds + Synth.LoopOverlap, compose, seed).ToLoop(loudness));

    public float[] Synthesise() => render();

    /// <summary>Every clip made so far, and from then on each new one, without missing one made meanwhile.</summary>
    internal static void Follow(Action<AudioClip> offer)
    {
        AudioClip[] existing;
        lock (gate)
        {
            existing = [.. made];
            Made += offer;
        }

        foreach (var clip in existing)
            offer(clip);
    }

    internal static void Unfollow(Action<AudioClip> offer)
    {
        lock (gate)
            Made -= offer;
    }

    static Synth Composed(float seconds, Action<Synth> compose, int seed)
    {
        var synth = new Synth(seconds, seed);
        compose(synth);
        return synth;
    }
}
