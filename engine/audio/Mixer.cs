namespace Kestrane.Engine;

/// <summary>Sums the playing sounds into stereo. The sound device calls <see cref="Mix"/> on its own thread.</summary>
public sealed class Mixer
{
    const int MaxChannels = 48;
    const float LimiterKnee = 0.7f;

    // Gains follow their targets over a few milliseconds, or every change and stop would click.
    const float GainGlide = 0.004f;
    const float Inaudible = 0.0005f;

    readonly List<Channel> channels = [];
    readonly Lock gate = new();
    readonly Dictionary<AudioClip, float[]> synthesised = [];

    /// <summary>Samples go with their scene; a sound that is still playing holds on to its own.</summary>
    public Mixer() => Scenes.Unloaded += _ => synthesised.Clear();

    /// <summary>Fills a buffer of interleaved left and right samples, all within -1 to 1.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            for (var i = channels.Count - 1; i >= 0; i--)
            {
                if (!channels[i].AddTo(stereo))
                    channels.RemoveAt(i);
            }
        }

        foreach (ref var sample in stereo)
            sample = Limit(sample);
    }

    internal Channel Start(AudioClip clip, bool loop, float pitch, Vector2 gain)
    {
        if (!synthesised.TryGetValue(clip, out var samples))
            synthesised[clip] = samples = clip.Synthesise();
        var channel = new Channel(samples, loop, pitch, gain);
        lock (gate)
        {
            if (channels.Count < MaxChannels)
                channels.Add(channel);
        }

        return channel;
    }

    static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }

    /// <summary>One clip being played. The game only ever writes its target gain and its stop flag.</summary>
    internal sealed class Channel(float[] samples, bool loop, float pitch, Vector2 startGain)
    {
        public volatile bool Loop = loop;
        Vector2 gain = startGain;
        double cursor;

        public Vector2 TargetGain { get; set; } = startGain;

        public bool Stopped { get; set; }

        public bool AddTo(Span<float> stereo)
        {
            var target = Stopped ? Vector2.Zero : TargetGain;
            for (var i = 0; i + 1 < stereo.Length; i += 2)
            {
                if (cursor >= samples.Length)
                {
                    if (!Loop || samples.Length == 0)
                        return false;
                    cursor %= samples.Length;
                }

                var index = (int)cursor;
                var sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(cursor - index));
                gain += (target - gain) * GainGlide;
                stereo[i] += sample * gain.X;
                stereo[i + 1] += sample * gain.Y;
                cursor += pitch;
            }

            return !Stopped || gain.X + gain.Y > Inaudible;
        }
    }
}
