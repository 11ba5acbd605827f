/*
 * Plays the winning or losing clip on the source that the caller passes, replacing the clip that
 * the source held before.
 */
namespace Kestrane.Tools.OlderHud;

/// <summary>The sounds of a battle's end.</summary>
public sealed class EndGameSounds : Component
{
    public required AudioClip winSound { get; init; }
    public required AudioClip defeatSound { get; init; }

    public void PlayWin(AudioSource source) => Play(source, winSound);

    public void PlayDefeat(AudioSource source) => Play(source, defeatSound);

    static void Play(AudioSource source, AudioClip clip)
    {
        source.Clip = clip;
        source.Play();
    }
}
