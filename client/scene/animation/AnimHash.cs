/*
 * Hashes the controllers' parameter names once, when the class is initialised, so that callers
 * hand the animator ready integers. A weapon brings its own controller, so the strings must match
 * the parameter names in whichever one is loaded. State names stay strings because they are played
 * by name.
 */
namespace Kestrane.Character.Animation;

/// <summary>The parameters and states that every character controller has.</summary>
public static class AnimHash
{
    public const string idleState = "Idle";
    public const string runState = "Run";
    public const string lieDownState = "LieDown";
    public const string standUpState = "StandUp";

    /// <summary>The values of <see cref="weaponParam"/>.</summary>
    public const int pistolWeapon = 0, mainWeapon = 1;

    public static readonly int putParam = Animator.Hash("put");
    /// <summary>
    /// BodyAssembler sets this from the pistol's data item, or to 0 for a body without a pistol.
    /// </summary>
    public static readonly int pistolAnimParam = Animator.Hash("pistolAnim");
    public static readonly int moveParam = Animator.Hash("move");
    public static readonly int coverParam = Animator.Hash("cover");
    public static readonly int weaponParam = Animator.Hash("weapon");
    public static readonly int aimParam = Animator.Hash("aim");
    public static readonly int hideWeaponParam = Animator.Hash("hideWeapon");
    public static readonly int pauseShotsParam = Animator.Hash("pauseShots");
    public static readonly int shotTrigger = Animator.Hash("shot");
    public static readonly int justAimTrigger = Animator.Hash("justAim");
    public static readonly int reloadTrigger = Animator.Hash("reload");
    public static readonly int changeWeaponTrigger = Animator.Hash("changeWeapon");
    public static readonly int useTrigger = Animator.Hash("use");
    public static readonly int aidTrigger = Animator.Hash("aid");
    /// <summary>
    /// The parameter is called "knife" in the controllers, unlike this field.
    /// </summary>
    public static readonly int stabTrigger = Animator.Hash("knife");
    public static readonly int underbarrelTrigger = Animator.Hash("underbarrel");
    public static readonly int rpgTrigger = Animator.Hash("rpg");
    public static readonly int grenadeTrigger = Animator.Hash("grenade");
    /// <summary>
    /// Hashed from the same text as the idle state, so a change to idleState changes this tag too.
    /// </summary>
    public static readonly int idleTag = Animator.Hash(idleState);
}
