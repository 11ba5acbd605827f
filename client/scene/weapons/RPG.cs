/*
 * Plays the launcher's two particle effects and its shot sound together; the rocket is not started
 * here and flies only through its own Shot.
 */
namespace Kestrane;

/// <summary>The rocket launcher that a figure carries.</summary>
public sealed class RPG : Component
{
    public required ParticleEmitter shotFx;
    public required ParticleEmitter backFx;
    public required RocketFlying rocket;
    public required AudioSource shotAudioSrc;

    public void Run()
    {
        shotFx.Play();
        backFx.Play();
        shotAudioSrc.Play();
    }
}
