/*
 * Gives each clip event an empty default body, so a handler writes just the methods it needs and
 * the rest do nothing. AnimEventsReceiver calls them through the interface; a method whose name or
 * signature doesn't match leaves the empty default in force without a compile error.
 */
namespace Kestrane.Character.Animation;

/// <summary>Answers the events of character clips; an implementation overrides those that concern it.</summary>
public interface AnimEventHandler
{
    void ApplyDamage() { }
    void DropBulletShell() { }
    void FireRpg() { }
    void FireUnderbarrel() { }
    void GrenadeComplete() { }
    void HideMagazine() { }
    void HideMain() { }
    void HidePistol() { }
    void HideRPG() { }
    void LeftFootstep() { }
    void Medicine() { }
    void ReloadComplete() { }
    void RightFootstep() { }
    void ShotComplete() { }
    void ShowMagazine() { }
    void Stab() { }
    void StartReload() { }
    void StartShot() { }
    void TakeMain() { }
    void TakePistol() { }
    void TakeRPG() { }
    void ThrowGrenade() { }
    void Use() { }
    void UseApply() { }
    void UseComplete() { }
}
