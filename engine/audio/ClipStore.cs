namespace Kestrane.Engine;

/// <summary>
/// Synthesises clips on a thread of its own, ahead of their first play where it can, and keeps their samples across
/// scenes until they pass a bound, when the least recently played go first.
/// </summary>
sealed class ClipStore : IDisposable
{
    /// <summary>Room for every clip the game has, twice over; a playing sound holds on to its own samples.</summary>
    public const long DefaultBound = 96L << 20;

    readonly Dictionary<AudioClip, Samples> kept = [];
    readonly Queue<Samples> urgent = [];
    readonly Queue<Samples> ahead = [];
    readonly Lock gate = new();
    readonly SemaphoreSlim queued = new(0);
    readonly Thread worker;
    readonly bool prepareAhead;
    readonly long bound;
    long bytes;
    long uses;
    int outstanding;
    volatile bool closed;

    /// <param name="prepareAhead">Makes every clip as soon as it exists, rather than at its first play.</param>
    /// <param name="bound">The most bytes of samples kept.</param>
    public ClipStore(bool prepareAhead, long bound)
    {
        (this.prepareAhead, this.bound) = (prepareAhead, bound);
        worker = new Thread(Work) { IsBackground = true, Name = "Clip synthesis", Priority = ThreadPriority.BelowNormal };
        worker.Start();
        if (prepareAhead)
            AudioClip.Follow(Offer);
    }

    /// <summary>The bytes of samples kept now.</summary>
    public long Bytes => Interlocked.Read(ref bytes);

    /// <summary>The samples of a clip, which may still be on their way. It never waits for them.</summary>
    public Samples Request(AudioClip clip)
    {
        lock (gate)
        {
            var samples = Find(clip, out var isNew);
            samples.LastUse = ++uses;
            if (samples.Data is null && (isNew || !samples.Urgent))
            {
                samples.Urgent = true;
                Enqueue(urgent, samples);
            }

            return samples;
        }
    }

    /// <summary>Waits for the work queued so far to be done, for a caller that renders offline.</summary>
    public void Settle()
    {
        while (Volatile.Read(ref outstanding) > 0 && worker.IsAlive)
            Thread.Sleep(1);
    }

    public void Dispose()
    {
        if (prepareAhead)
            AudioClip.Unfollow(Offer);
        closed = true;
        queued.Release();
    }

    void Offer(AudioClip clip)
    {
        lock (gate)
        {
            var samples = Find(clip, out var isNew);
            if (isNew)
                Enqueue(ahead, samples);
        }
    }

    Samples Find(AudioClip clip, out bool isNew)
    {
        isNew = !kept.TryGetValue(clip, out var samples);
        if (isNew)
            kept[clip] = samples = new Samples(clip);
        return samples!;
    }

    void Enqueue(Queue<Samples> queue, Samples samples)
    {
        queue.Enqueue(samples);
        Interlocked.Increment(ref outstanding);
        queued.Release();
    }

    void Work()
    {
        while (true)
        {
            queued.Wait();
            if (closed)
                return;
            if (Next() is { } next)
                Make(next);
            Interlocked.Decrement(ref outstanding);
        }
    }

    // Whether to make a clip is decided under the lock that a play asks under, so that a clip a play has just asked
    // for is never dropped, and one that is dropped is out of the store before anyone can ask for it again.
    Samples? Next()
    {
        lock (gate)
        {
            if (!urgent.TryDequeue(out var next))
                next = ahead.Dequeue();

            // A clip that was queued twice, or that would only push out others before anyone asked for it, is skipped.
            if (next.Data is not null)
                return null;
            if (!next.Urgent && Bytes + next.Clip.Bytes > bound)
            {
                kept.Remove(next.Clip);
                return null;
            }

            return next;
        }
    }

    void Make(Samples samples)
    {
        try
        {
            samples.Data = samples.Clip.Synthesise();
        }
        catch (Exception fault)
        {
            Log.Error($"A clip could not be synthesised: {fault}");
            samples.Data = [];
        }

        Interlocked.Add(ref bytes, samples.Data.LongLength * sizeof(float));
        while (Bytes > bound && LeastRecentlyUsed(samples) is { } oldest)
            Forget(oldest);
    }

    Samples? LeastRecentlyUsed(Samples spared)
    {
        lock (gate)
        {
            Samples? oldest = null;
            foreach (var samples in kept.Values)
            {
                if (samples != spared && samples.Data is not null && (oldest is null || samples.LastUse < oldest.LastUse))
                    oldest = samples;
            }

            return oldest;
        }
    }

    void Forget(Samples samples)
    {
        lock (gate)
            kept.Remove(samples.Clip);
        if (samples.Data is { } data)
            Interlocked.Add(ref bytes, -data.LongLength * sizeof(float));
    }

    /// <summary>A clip's samples, null until they are made. A sound that plays them keeps them once they are.</summary>
    internal sealed class Samples(AudioClip clip)
    {
        public AudioClip Clip => clip;

        public volatile float[]? Data;

        public long LastUse;

        /// <summary>Asked for by a play; read and written only under the store's lock.</summary>
        public bool Urgent;
    }
}
