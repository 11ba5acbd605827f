/*
 * Plays the actions that deal damage: shots, area weapons and stabs. Each Run starts the figure's
 * animation and shows an icon where one is due, and Finish hides it again. CanProceed opens
 * earlier than Finished, so the next character can begin while this one is still ending its
 * animation.
 */
using QuorvelLib.Resolution;

namespace Kestrane.Playback;

/// <summary>A shot, with the second one if a passive granted it.</summary>
public sealed class ShotHA(Hollow actor, NetAction netAction, ShotResult result, Weapon weapon)
    : HollowAction(netAction.abilityId, actor)
{
    const float Duration = 1.2f;
    const float Spotlight = 0.8f;

    public Weapon weapon { get; } = weapon;
    public Shot.Type shotType => result is ScatterResult ? Shot.Type.scatter : Shot.Type.point;
    public Shot.Sum sum => result.sum;
    public byte ammoUsed => result.ammoUsed;

    /// <summary>
    /// Run and Finish both test this, so an icon is hidden only if it was shown.
    /// </summary>
    bool HasIcon => abilityId != AbilityId.shot;

    public void PrepareForShooting() => actor.PrepareForShooting(shotType, netAction);

    /// <summary>
    /// Time alone is not enough: the damage must have been applied. At 0.9 seconds with damage
    /// applied the next character may begin, though this action lasts beyond 1.2.
    /// </summary>
    public override bool CanProceed() => timer > Spotlight && actor.damageApplied;

    public override void Run()
    {
        pers.EnableShotReveal(weapon.obscurity);
        if (HasIcon)
            ShowIcon(abilityId);
        actor.RunShot(abilityId);
    }

    public override bool Finished() => timer > Duration && BodyIsIdle;

    public override void Finish()
    {
        pers.DisableShotReveal();
        if (HasIcon)
            HideIcon(abilityId);
        actor.OnFinishShot();
    }
}

/// <summary>The use of an area weapon.</summary>
public sealed class AoeHA(Hollow actor, AoeInfo aoeInfo) : HollowAction(AbilityId.aoe, actor)
{
    const float Duration = 0.8f;
    const float Spotlight = 0.7f;

    /// <summary>A summons has no animation, so an icon stands in for it.</summary>
    bool IsSummons => AoeWeapon.Summonable(aoeInfo.type);

    int iconId => AbilityId.aoe + aoeInfo.type;

    /// <summary>
    /// True only if this use both hits the victim and kills; a use without damage entries fells
    /// nobody.
    /// </summary>
    public bool Fells(Hollow victim) => aoeInfo.damageList.Exists(hit => hit.id == victim.id && hit.damage.lethal);

    public override bool CanProceed() => timer > Spotlight && actor.damageApplied;

    public override void Run()
    {
        var weapon = pers.ammunition.GetAoe(aoeInfo.weaponId);
        // The weapon may be missing from the figure's ammunition. The reveal and the use are then
        // skipped, but the effect below is still played from aoeInfo.
        if (weapon is not null && AoeWeapon.ObscurityModifiable(weapon.type))
            pers.EnableShotReveal(weapon.obscurity);
        weapon?.Use();
        if (IsSummons)
            ShowIcon(iconId);
        actor.UseAoe(aoeInfo);
    }

    /// <summary>
    /// A summons waits for the time alone, as it has no body animation to end.
    /// </summary>
    public override bool Finished() => timer > Duration && (IsSummons || BodyIsIdle);

    public override void Finish()
    {
        pers.DisableShotReveal();
        if (IsSummons)
            HideIcon(iconId);
    }
}

/// <summary>A stab, which may have found nobody.</summary>
public sealed class StabHA(Hollow actor, byte target, AppliedDamage damage) : HollowAction(AbilityId.stab, actor)
{
    const float Duration = 0.8f;
    const float Spotlight = 0.6f;

    public override bool CanProceed() => timer > Spotlight && actor.damageApplied;

    public override void Run()
    {
        ShowIcon(abilityId);
        actor.UseStab(target, damage);
    }

    /// <summary>
    /// Both are needed: an idle body alone could end the stab before the icon has had its time.
    /// </summary>
    public override bool Finished() => BodyIsIdle && timer >= Duration;

    public override void Finish() => HideIcon(abilityId);
}
