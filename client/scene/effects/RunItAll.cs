namespace Kestrane;

/// <summary>Starts all parts of a composite effect: animators, particles, heat waves and its sound.</summary>
public sealed class RunItAll : Component
{
    public const string PlayState = "Play";

    List<Animator>? anim;
    List<HeatWave>? hw;

    public AudioSource? audioSource { get; init; }

    public void Run()
    {
        foreach (var animator in anim ??= Node.AllInTree<Animator>())
            animator.Play(PlayState);
        ParticleEmitter.PlayAll(Node);
        foreach (var wave in hw ??= Node.AllInTree<HeatWave>())
            wave.Run();
        if (audioSource is { Enabled: true })
            audioSource.Play();
    }
}
