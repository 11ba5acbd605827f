namespace Kestrane.Engine;

/// <summary>What all sounds share: the master volume and the way to the sound device.</summary>
public static class Audio
{
    static Audio() => Host.AtShutdown(() => (Volume, Mixer, Played) = (1, null, null));

    /// <summary>Raised whenever a source starts a clip, with or without a sound device.</summary>
    public static event Action<AudioSource, AudioClip>? Played;

    /// <summary>The master volume, 0 to 1.</summary>
    public static float Volume { get; set; } = 1;

    /// <summary>Set by a host that has a sound device. Without one no clip is ever synthesised.</summary>
    public static Mixer? Mixer { get; set; }

    internal static void NotifyPlayed(AudioSource source, AudioClip clip) => Played?.Invoke(source, clip);
}
