using Kestrane.Assets.Sounds;

namespace Kestrane.Assets;

/// <summary>The click of every control. It plays on a kept node, since a click often hides its own button.</summary>
public static class ClickSound
{
    public static readonly AudioClip Clip = AudioClip.Of(
        0.09f,
        synth => synth.Tone(1500, 0.04f, toHz: 900).Tone(420, 0.06f, gain: 0.6f).Noise(2500, 7000, 0.015f, gain: 0.4f),
        SoundLevels.Interface);

    static EngineButtonViewAudio? player;

    public static void Play()
    {
        if (player is null or { IsDestroyed: true })
        {
            var node = new Node("ClickSound").Keep();
            player = node.Add(new EngineButtonViewAudio { sound = Clip, audioSource = node.Add(new AudioSource()) });
        }

        player.PlaySound();
    }
}
