using System.Diagnostics;

namespace Kestrane.Engine;

/// <summary>What all sounds share: the master volume, the way to the sound device and what makes plays differ.</summary>
public static class Audio
{
    // Not the engine's random source: a run must take the same course with and without a sound device.
    const int VariationSeed = 27;

    // A play starts up to this late, so that sounds set off together do not start on the same sample.
    const float StartJitterSeconds = 0.008f;

    // Further copies of one clip started in the same frame follow each other by this much and more, rather than
    // adding up sample for sample into one loud sound.
    const float CopySpreadSeconds = 0.016f;

    // Beyond this many, copies take the first ones' places again, so that a volley of one sound still starts within a
    // few tens of milliseconds rather than trailing on.
    const int SpreadCopies = 4;

    static readonly Dictionary<AudioClip, (int Frame, int Copies)> startedThisFrame = [];
    static Random variation = new(VariationSeed);
    static long workTicks;

    static Audio() => Host.AtShutdown(() =>
    {
        Mixer?.Dispose();
        (Volume, Mixer, Played, workTicks) = (1, null, null, 0);
        variation = new Random(VariationSeed);
        startedThisFrame.Clear();
    });

    /// <summary>Raised whenever a source starts a clip, with or without a sound device.</summary>
    public static event Action<AudioSource, AudioClip>? Played;

    /// <summary>The master volume, 0 to 1.</summary>
    public static float Volume { get; set; } = 1;

    /// <summary>Set by a host that mixes sound, with a device or silently. Without one no clip is ever synthesised.
    /// </summary>
    public static Mixer? Mixer { get; set; }

    /// <summary>The time that the game's frames have spent on sound since the last call.</summary>
    public static TimeSpan TakeWork()
    {
        var work = Stopwatch.GetElapsedTime(0, workTicks);
        workTicks = 0;
        return work;
    }

    internal static void NotifyPlayed(AudioSource source, AudioClip clip) => Played?.Invoke(source, clip);

    internal static void AddWork(long since) => workTicks += Stopwatch.GetTimestamp() - since;

    /// <summary>A number from −1 to 1.</summary>
    internal static float Vary() => variation.NextSingle() * 2 - 1;

    /// <summary>How late a play of the clip starts: a little, and more for each copy already started this frame.</summary>
    internal static float StartDelay(AudioClip clip)
    {
        var copies = startedThisFrame.TryGetValue(clip, out var started) && started.Frame == Clock.Frame
            ? started.Copies
            : 0;
        startedThisFrame[clip] = (Clock.Frame, copies + 1);
        return copies % SpreadCopies * CopySpreadSeconds + variation.NextSingle() * StartJitterSeconds;
    }
}
