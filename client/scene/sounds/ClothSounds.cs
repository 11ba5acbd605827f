/*
 * Plays a figure's cloth sounds through one shared source. Single actions are one-shots, which
 * leave the source's clip alone, while Run and Idle set that clip and loop it. Starting one loop
 * therefore replaces the other, and a loop goes on until it is stopped or replaced.
 */
namespace Kestrane.Character;

/// <summary>The rustle of a figure's clothes and gear.</summary>
public sealed class ClothSounds : Component
{
    public required AudioClip aim;
    public required AudioClip putDown;
    public required AudioClip run;
    public required AudioClip reload;
    public required AudioClip medicine;
    public required AudioClip throwGrenade;
    public required AudioClip fall;
    public required AudioClip idle;
    public required AudioSource source;

    public void Reload() => source.PlayOneShot(reload);

    public void Aim() => source.PlayOneShot(aim);

    public void PutDown() => source.PlayOneShot(putDown);

    public void ThrowGrenade() => source.PlayOneShot(throwGrenade);

    public void Medicine() => source.PlayOneShot(medicine);

    public void Fall() => source.PlayOneShot(fall);

    public void Run() => StartLoop(run);

    public void Idle() => StartLoop(idle);

    public void StopRun()
    {
        source.Stop();
        source.Loop = false;
    }

    /// <summary>
    /// Both loops use the same source, so this also silences a run loop that has replaced the idle
    /// one.
    /// </summary>
    public void StopIdle() => StopRun();

    void StartLoop(AudioClip clip)
    {
        (source.Clip, source.Loop) = (clip, true);
        source.Play();
    }
}
