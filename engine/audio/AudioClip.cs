namespace Kestrane.Engine;

/// <summary>A mono sound, synthesised when a scene first really plays it. Keep clips in static fields.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    const float DefaultPeak = 0.6f;

    readonly Func<float[]> render;

    AudioClip(float seconds, Func<float[]> render) => (Length, this.render) = (seconds, render);

    /// <summary>The duration in seconds, known without synthesising anything.</summary>
    public float Length { get; }

    /// <summary>A sound that plays once. Its loudest sample is scaled to <paramref name="peak"/>.</summary>
    public static AudioClip Of(float seconds, Action<Synth> compose, float peak = DefaultPeak, int seed = 0) =>
        new(seconds, () => Composed(seconds, compose, seed).ToOneShot(peak));

    /// <summary>A sound whose end blends into its start. Give its layers <c>hold: Synth.Forever</c>.</summary>
    public static AudioClip Loop(float seconds, Action<Synth> compose, float peak = DefaultPeak, int seed = 0) =>
        new(seconds, () => Composed(seconds + Synth.LoopOverlap, compose, seed).ToLoop(peak));

    public float[] Synthesise() => render();

    static Synth Composed(float seconds, Action<Synth> compose, int seed)
    {
        var synth = new Synth(seconds, seed);
        compose(synth);
        return synth;
    }
}
