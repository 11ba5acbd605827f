/*
 * Gives a turn-counted cloud its sound and a slow end. Run starts the particles and the Sound
 * coroutine, which plays the opening clip and then the loop. When the turns are over, End starts
 * ThinOut instead of hiding the node, so the copy stays in use for another 8 + 7 = 15 seconds.
 */
namespace Kestrane;

/// <summary>A cloud of smoke or gas, which thins out slowly when its turns are over.</summary>
public sealed class SmokeRunnable : TickableRunnable
{
    const float HissAfterEnd = 8;
    const float LingerAfterHiss = 7;

    public required AudioSource audioSource { get; init; }
    public required AudioClip startClip { get; init; }
    public required AudioClip loopClip { get; init; }
    public required ParticleEmitter ps { get; init; }

    public override void Run()
    {
        // ThinOut left emission off on a reused cloud, so it has to be turned on again.
        ps.Emitting = true;
        base.Run();
        Run(Sound());
    }

    protected override void End() => Run(ThinOut());

    IEnumerable<Wait> Sound()
    {
        Play(startClip, loop: false);
        yield return Wait.Seconds(startClip.Length);
        Play(loopClip, loop: true);
    }

    IEnumerable<Wait> ThinOut()
    {
        ps.Emitting = false;
        yield return Wait.Seconds(HissAfterEnd);
        audioSource.Loop = false;
        yield return Wait.Seconds(LingerAfterHiss);
        Node.SetActive(false);
    }

    void Play(AudioClip clip, bool loop)
    {
        (audioSource.Clip, audioSource.Loop) = (clip, loop);
        audioSource.Play();
    }
}
