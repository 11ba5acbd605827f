namespace Kestrane.Desktop;

/// <summary>
/// Keeps what the graphics card holds for engine objects. It is made on first use and freed when it has lain idle
/// or its scene has gone, so game code never has to release anything.
/// </summary>
sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create, float idleSeconds) : IGpuCache
    where TKey : notnull
    where TValue : IDisposable
{
    readonly Dictionary<TKey, (TValue Value, float LastUse)> entries = [];

    public int Count => entries.Count;

    public TValue this[TKey key]
    {
        get
        {
            if (!entries.TryGetValue(key, out var entry))
            {
                using var timing = FrameWork.Time(Work.Uploads);
                entry.Value = create(key);
                FrameStats.Made++;
            }
            entries[key] = (entry.Value, Clock.RealTime);
            return entry.Value;
        }
    }

    public bool Has(TKey key) => entries.ContainsKey(key);

    /// <summary>Counts as a use, but makes nothing that is not there.</summary>
    public void Keep(TKey key)
    {
        if (entries.ContainsKey(key))
            _ = this[key];
    }

    public void KeepAll()
    {
        foreach (var key in entries.Keys.ToArray())
            _ = this[key];
    }

    public bool HoldsUnusedSince(float time)
    {
        time = Math.Max(time, Clock.RealTime - idleSeconds);
        foreach (var (_, entry) in entries)
        {
            if (entry.LastUse < time)
                return true;
        }
        return false;
    }

    public void FreeUnusedSince(float time)
    {
        time = Math.Max(time, Clock.RealTime - idleSeconds);
        foreach (var (key, entry) in entries)
        {
            if (entry.LastUse >= time)
                continue;
            entry.Value.Dispose();
            entries.Remove(key);
        }
    }
}

/// <summary>What caches of all kinds have in common.</summary>
interface IGpuCache
{
    int Count { get; }

    /// <summary>Whether <see cref="FreeUnusedSince"/> would free anything.</summary>
    bool HoldsUnusedSince(float time);

    /// <summary>Frees what was last used before that real time, and whatever has lain idle too long.</summary>
    void FreeUnusedSince(float time);
}
