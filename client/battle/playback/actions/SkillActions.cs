using QuorvelLib.Effects;

namespace Kestrane.Playback;

/// <summary>An action that takes effect at once and is shown only as an icon over the figure.</summary>
public abstract class IconHA(byte abilityId, Hollow actor) : HollowAction(abilityId, actor)
{
    const float Duration = 0.7f;

    public sealed override void Run()
    {
        ShowIcon(abilityId);
        Apply();
    }

    public sealed override bool Finished() => timer >= Duration;

    public sealed override void Finish() => HideIcon(abilityId);

    protected abstract void Apply();
}

/// <summary>Marks an enemy, unless he got away first.</summary>
public sealed class MarkerHA(Hollow actor, Hollow? target, MarkerAd marker) : IconHA(AbilityId.marker, actor)
{
    protected override void Apply()
    {
        if (target is null)
            actor.RefundCooldown(abilityId);
        else
            target.pers.abilityEffects.AddMarkerEffect(marker.xAccuracy, marker.affectTurns);
    }
}

/// <summary>Slips out of sight, unless marked.</summary>
public sealed class FadeHA(byte abilityId, Hollow actor) : IconHA(abilityId, actor)
{
    protected override void Apply()
    {
        if (pers.effects.Contains(Effect.marker))
            return;
        actor.OnUseFade();
        actor.HideIfLivingEnemy();
    }
}

/// <summary>Lies down until the stage ends.</summary>
public sealed class LieDownHA(Hollow actor, LieDownAd lieDown) : HollowAction(AbilityId.lieDown, actor)
{
    const float Duration = 0.5f;
    const float UntilToldToRise = -1;

    public override void Run()
    {
        pers.abilityEffects.AddLieDownEffect(lieDown.bonusEvasion);
        pers.stats.obscurity.baseValue = pers.stats.lieDownObscurity;
        ShowIcon(abilityId);
        actor.body.LieDown(UntilToldToRise);
    }

    public override bool Finished() => timer > Duration;

    public void FinishByEvent()
    {
        pers.abilityEffects.BreakLieDownEffect();
        pers.stats.SetDefaultObscurity();
        HideIcon(abilityId);
    }
}

/// <summary>Gives the actor the buff of an ability.</summary>
public sealed class BuffHA(byte abilityId, Hollow actor, AbilitySettings ability) : HollowAction(abilityId, actor)
{
    const float Duration = 0.6f;

    public override void Run() => pers.abilityEffects.Add(abilityId, ability);

    public override bool Finished() => timer >= Duration;
}

/// <summary>Takes the other main weapon; the swap itself happens on the animation's event.</summary>
public sealed class ChangeWeaponHA(Hollow actor) : HollowAction(AbilityId.changeWeapon, actor)
{
    const float Duration = 1;

    public override void Run() => actor.body.ChangeWeapon();

    public override bool Finished() => timer >= Duration && BodyIsIdle;
}

/// <summary>An action that is all in one animation of the body.</summary>
public sealed class DelegateHA(byte abilityId, Hollow actor, Action action) : HollowAction(abilityId, actor)
{
    public override void Run() => action();

    public override bool Finished() => BodyIsIdle;
}
