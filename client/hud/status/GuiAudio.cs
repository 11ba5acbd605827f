/*
 * Plays the interface's sounds through one audio source. PlayClip swaps the source's clip and
 * restarts it, while the ally's command is laid over whatever is playing.
 */
namespace Kestrane.UI;

/// <summary>The sounds of the battle's interface. Each cuts off the one before, except an ally's command.</summary>
public sealed class GuiAudio : Component
{
    int randomSound;

    public required AudioClip onReloadClick { get; init; }
    public required AudioClip noAp { get; init; }
    public required AudioClip noAmmo { get; init; }
    public required AudioClip allyMapCommand { get; init; }
    public required IReadOnlyList<AudioClip> soundEnemySeen { get; init; }
    public required AudioSource audioSource { get; init; }

    public void PlayNoAp() => PlayClip(noAp);

    public void PlayNoAmmo() => PlayClip(noAmmo);

    public void PlayReloadClick() => PlayClip(onReloadClick);

    public void PlayAllyMapCommand() => audioSource.PlayOneShot(allyMapCommand);

    /// <summary>
    /// Starts at a random clip and then goes round the list in order: with three clips and a start
    /// of 2, the order is 2, 0, 1. The list needs at least one clip.
    /// </summary>
    public void PlayEnemySeen()
    {
        PlayClip(soundEnemySeen[randomSound]);
        randomSound = (randomSound + 1) % soundEnemySeen.Count;
    }

    protected override void OnCreate() => randomSound = Rng.Range(0, soundEnemySeen.Count);

    void PlayClip(AudioClip clip)
    {
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
