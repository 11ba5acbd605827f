/*
 * Forwards a body's movement and action cues to its footstep and cloth sounds, asking CanBePlayed
 * anew for each one; a cue that comes while it returns false is dropped, not delayed.
 */
namespace Kestrane.Character;

/// <summary>A body's footsteps and rustle, which must not give away a figure that is hidden.</summary>
public sealed class BodyNoise(Footsteps footsteps, ClothSounds clothSound, Func<bool> CanBePlayed)
{
    ClothSounds? Cloth => CanBePlayed() ? clothSound : null;

    Footsteps? Feet => CanBePlayed() ? footsteps : null;

    public void LeftFootstep() => Feet?.PlayLeft();

    public void RightFootstep() => Feet?.PlayRight();

    public void Reload() => Cloth?.Reload();

    public void PutDown() => Cloth?.PutDown();

    public void Aim() => Cloth?.Aim();

    public void ThrowGrenade() => Cloth?.ThrowGrenade();

    public void Medicine() => Cloth?.Medicine();

    public void Fall() => Cloth?.Fall();

    public void StartMove() => Cloth?.Run();

    /// <summary>
    /// Bypasses the check, so that a loop started while the figure could be heard still stops once
    /// it is hidden.
    /// </summary>
    public void StopMove() => clothSound.StopRun();
}
