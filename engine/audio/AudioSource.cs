using System.Diagnostics;

namespace Kestrane.Engine;

/// <summary>Plays its own clip and any number of overlapping one-shots. It is silent unless it is running.</summary>
public sealed class AudioSource : Component
{
    const float DefaultPitchVariation = 0.03f;

    readonly List<Voice> voices = [];
    Voice? main;

    public AudioClip? Clip { get; set; }

    /// <summary>Switching it off lets the pass that is playing be the last, fading out at its end.</summary>
    public bool Loop
    {
        get;
        set
        {
            field = value;
            if (!value)
                main?.FinishPass();
        }
    }

    /// <summary>Starts <see cref="Clip"/> whenever the source becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    public float Volume { get; set; } = 1;

    public bool Mute { get; set; }

    /// <summary>Heard from where the node is; otherwise equally everywhere, as the interface is.</summary>
    public bool Positional { get; set; }

    /// <summary>A positional sound gets quieter only beyond this distance from the listener.</summary>
    public float FullVolumeDistance { get; set; } = 22;

    /// <summary>Each start is detuned by up to this share, so that a repeated clip does not sound mechanical.</summary>
    public float PitchVariation { get; set; } = DefaultPitchVariation;

    /// <summary>Whether the clip started by <see cref="Play"/> is still sounding.</summary>
    public bool IsPlaying => main is { HasEnded: false };

    /// <summary>Starts <see cref="Clip"/> from its beginning, cutting off the previous one.</summary>
    public void Play()
    {
        main?.Stop();
        main = Start(Clip, Loop, volume: 1);
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1) => Start(clip, loop: false, volume);

    /// <summary>Stops the clip started by <see cref="Play"/>; one-shots ring out.</summary>
    public void Stop() => main?.Stop();

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnLateUpdate()
    {
        if (voices.Count == 0)
            return;
        var began = Stopwatch.GetTimestamp();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].HasEnded)
                voices.RemoveAt(i);
            else
                voices[i].Channel?.TargetGain = Gain * voices[i].Volume;
        }

        Audio.AddWork(began);
    }

    protected override void OnDisable()
    {
        foreach (var voice in voices)
            voice.Stop();
        voices.Clear();
    }

    Vector2 Gain =>
        (Positional ? AudioListener.GainAt(Node.Position, FullVolumeDistance) : Vector2.One)
        * (Mute ? 0 : Volume * Audio.Volume);

    Voice? Start(AudioClip? clip, bool loop, float volume)
    {
        if (clip is null || !IsRunning)
            return null;

        var began = Stopwatch.GetTimestamp();
        var pitch = 1 + PitchVariation * Audio.Vary();
        var delay = Audio.StartDelay(clip);
        var channel = Audio.Mixer?.Start(clip, loop, pitch, Gain * volume, delay);
        var voice = new Voice(channel, volume, delay, clip.Length / pitch, loop);
        voices.Add(voice);
        Audio.AddWork(began);
        Audio.NotifyPlayed(this, clip);
        return voice;
    }

    sealed class Voice(Mixer.Channel? channel, float volume, float delaySeconds, float passSeconds, bool loop)
    {
        readonly double startTime = Clock.RealElapsed + delaySeconds;
        double endTime = loop ? double.MaxValue : Clock.RealElapsed + delaySeconds + passSeconds;

        public Mixer.Channel? Channel => channel;

        public float Volume => volume;

        public bool HasEnded => Clock.RealElapsed >= endTime;

        public void FinishPass()
        {
            var passes = Math.Floor((Clock.RealElapsed - startTime) / passSeconds) + 1;
            endTime = Math.Min(endTime, startTime + passes * passSeconds);
            channel?.Loop = false;
        }

        public void Stop()
        {
            endTime = 0;
            channel?.Stopped = true;
        }
    }
}
