/*
 * Routes the clip events of one body to its noise maker, its equipment or the body itself.
 * BodyAssembler creates it from parts of the same body and gives it to that model's
 * AnimEventsReceiver. Events without a method here, such as ApplyDamage, end in the interface's
 * empty defaults.
 */
namespace Kestrane.Character.Animation;

/// <summary>The visible and audible side of clip events. What they do to the battle is the figure's business.</summary>
public sealed class TheAnimEventHandler(BodyNoise noiseMaker, Equipment equipment, Body body) : AnimEventHandler
{
    public void DropBulletShell() => body.DropBulletShell();

    public void HideMagazine() => equipment.HideMagazine();

    public void HideMain()
    {
        Log.Info($"HideMain. Cur action = {body.current}");
        // The same event arrives in two situations, and the body's current action tells them
        // apart.
        if (body.current == Body.Actions.changeWeapon)
            equipment.SwitchMainWeapons();
        else
            equipment.HideMain();
    }

    public void HidePistol() => equipment.HidePistol();

    public void HideRPG() => equipment.HideRPG();

    public void LeftFootstep() => noiseMaker.LeftFootstep();

    public void RightFootstep() => noiseMaker.RightFootstep();

    public void ShowMagazine() => equipment.ShowMagazine();

    public void StartReload()
    {
        noiseMaker.Reload();
        // The weapon's sound is gated here by the same check that BodyNoise receives as a
        // delegate.
        if (body.CanBePlayedSound())
            equipment.PlayReloadSound();
    }

    public void StartShot() => body.ae_StartShot();

    public void TakeMain() => equipment.TakeActiveMainWeaponInHand();

    public void TakePistol() => equipment.TakePistol();

    public void TakeRPG() => equipment.TakeRPG();
}
