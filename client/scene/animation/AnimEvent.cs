/*
 * Holds the strings by which a clip event finds its answer: AnimEventsReceiver uses them as the
 * keys of its dispatch table and looks up the name that a clip sends. The match is exact, case
 * included, so a name changed here but not in the clips is dropped silently, with no call and no
 * error.
 */
namespace Kestrane.Character.Animation;

/// <summary>The names of the events in character clips.</summary>
public static class AnimEvent
{
    public const string ApplyDamage = "AE_ApplyDamage";
    public const string FireRpg = "AE_FireRpg";
    public const string FireUnderbarrel = "AE_FireUnderbarrel";
    /// <summary>
    /// Leads to a handler method of a different name: the receiver maps it to DropBulletShell.
    /// </summary>
    public const string Gilza = "AE_Gilza";
    public const string GrenadeComplete = "AE_GrenadeComplete";
    public const string HideMagazine = "AE_HideMagazine";
    public const string HideMain = "AE_HideMain";
    public const string HidePistol = "AE_HidePistol";
    public const string HideRPG = "AE_HideRPG";
    public const string LeftFootstep = "AE_LeftFootstep";
    public const string Medicine = "AE_Medicine";
    public const string ReloadComplete = "AE_ReloadComplete";
    public const string RightFootstep = "AE_RightFootstep";
    public const string ShotComplete = "AE_ShotComplete";
    public const string ShowMagazine = "AE_ShowMagazine";
    public const string Stab = "AE_Stab";
    public const string StartReload = "AE_StartReload";
    public const string StartShot = "AE_StartShot";
    public const string TakeMain = "AE_TakeMain";
    public const string TakePistol = "AE_TakePistol";
    public const string TakeRPG = "AE_TakeRPG";
    public const string ThrowGrenade = "AE_ThrowGrenade";
    public const string Use = "AE_Use";
    public const string UseApply = "AE_UseApply";
    public const string UseComplete = "AE_UseComplete";
}
