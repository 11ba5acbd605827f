namespace Kestrane.Character;

/// <summary>Plays the sound of whatever each foot lands on.</summary>
public sealed class Footsteps(MapShell map, AudioSource leftSource, AudioSource rightSource)
{
    public void PlayLeft() => Play(leftSource);

    public void PlayRight() => Play(rightSource);

    void Play(AudioSource foot)
    {
        if (map.SoundSetByPos(foot.Node.Position) is { } set)
            foot.PlayOneShot(Rng.Pick(set.sounds));
    }
}
