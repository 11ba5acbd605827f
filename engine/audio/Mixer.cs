namespace Kestrane.Engine;

/// <summary>
/// Sums the playing sounds into stereo and limits the sum. The sound device, or a silent stand-in for one, calls
/// <see cref="Mix"/> on its own thread; the game only ever hands it new channels, and never waits for it.
/// </summary>
public sealed partial class Mixer : IDisposable
{
    const int MaxChannels = 48;

    readonly List<Channel> channels = [];
    readonly List<Channel> started = [];
    readonly Lock gate = new();
    readonly Limiter limiter = new();
    readonly ClipStore store;
    int lateStarts;

    /// <param name="prepareAhead">Synthesises every clip as soon as it exists, as a game does; a test that renders a
    /// few clips has them made when they first play.</param>
    /// <param name="keptBytes">The most bytes of synthesised samples kept; the least recently played go first.</param>
    public Mixer(bool prepareAhead = false, long keptBytes = ClipStore.DefaultBound) =>
        store = new ClipStore(prepareAhead, keptBytes);

    /// <summary>The bytes of synthesised samples that the mixer keeps.</summary>
    public long KeptBytes => store.Bytes;

    /// <summary>The plays so far whose clip was not made yet when they were due, and so started late.</summary>
    public int LateStarts => Volatile.Read(ref lateStarts);

    /// <summary>Fills a buffer of interleaved left and right samples, all under the limiter's ceiling.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (var channel in started)
            {
                if (channels.Count < MaxChannels)
                    channels.Add(channel);
                if (!channel.IsReady)
                    lateStarts++;
            }

            started.Clear();
        }

        for (var i = channels.Count - 1; i >= 0; i--)
        {
            if (!channels[i].AddTo(stereo))
                channels.RemoveAt(i);
        }

        limiter.Process(stereo);
    }

    /// <summary>Waits until every clip asked for so far is synthesised, for a caller that renders offline.</summary>
    public void Settle() => store.Settle();

    public void Dispose() => store.Dispose();

    internal Channel Start(AudioClip clip, bool loop, float pitch, Vector2 gain, float delaySeconds)
    {
        var channel = new Channel(store.Request(clip), loop, pitch, gain, (int)(delaySeconds * AudioClip.SampleRate));
        lock (gate)
            started.Add(channel);
        return channel;
    }
}
