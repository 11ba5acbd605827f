namespace Kestrane;

/// <summary>The sound that buttons are bound to.</summary>
public sealed class EngineButtonViewAudio : Component
{
    public required AudioClip sound { get; init; }
    public required AudioSource audioSource { get; init; }

    public void PlaySound()
    {
        audioSource.Clip = sound;
        audioSource.Play();
    }
}
