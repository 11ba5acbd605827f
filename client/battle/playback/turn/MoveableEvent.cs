/*
 * Defines the events that strike a character at a given step of the playback. GameTurnReceiver
 * builds them with their figures already resolved, and TurnPlayer.CheckMoveable takes each from
 * its list and calls Apply when its step comes. Apply works on the figures directly and uses the
 * facade for the log, the weapon data and the objects on the map.
 */
using QuorvelLib.Effects;

namespace Kestrane.Playback;

/// <summary>Something that befalls a character at one action-point step, while the moves play.</summary>
public abstract class MoveableEvent(Hollow target, int time)
{
    public Hollow target { get; } = target;
    /// <summary>
    /// Compared for equality in CheckMoveable. Step 0 is played before the first stage, and the
    /// stages count on from 1 without starting over.
    /// </summary>
    public int time { get; } = time;

    public abstract void Apply(EventsFacade facade);
}

/// <summary>The character is spotted.</summary>
public sealed class LightEv(Hollow target, int time) : MoveableEvent(target, time)
{
    public override void Apply(EventsFacade facade) => target.LightUp();
}

/// <summary>A step spent on burning ground.</summary>
public sealed class MolotovEv(Hollow src, Hollow target, MolotovEvent e) : MoveableEvent(target, e.time)
{
    public override void Apply(EventsFacade facade)
    {
        target.ReceiveDamage(e.damage, src, DamageType.none);
        facade.log.DamageAoeTick(target.name, e.damage.realDamage, AoeType.molotov);
    }
}

/// <summary>A step spent in gas.</summary>
public sealed class PoisonEv(Hollow src, Hollow target, PoisonEvent e) : MoveableEvent(target, e.time)
{
    public override void Apply(EventsFacade facade)
    {
        target.ReceiveDamage(e.damage, src, DamageType.none);
        facade.log.DamageAoeTick(target.name, e.damage.realDamage, AoeType.poison);
        // The damage and its log entry stand even if there is no poison data; just the effect is
        // left out.
        if (facade.GetPoisonData() is { } poison)
            target.pers.abilityEffects.AddOrUpdatePoisonEffect(poison.xAccuracy, poison.durationOfEffect);
    }
}

/// <summary>A trap springs.</summary>
public sealed class TrapEv(Hollow src, Hollow target, TrapEvent e) : MoveableEvent(target, e.time)
{
    public override void Apply(EventsFacade facade)
    {
        target.ReceiveDamage(e.damage, src, DamageType.none);
        facade.log.StepOnTrap(target.name, src.name, e.damage.realDamage);
        // The slowdown depends on the weapon's data being that of a trap, while the trap is taken
        // off the map either way.
        if (facade.GetAoeData(e.weaponId) is TrapData trap)
            target.SlowDown(src, Effect.trap, trap.xSpeed, trap.durationOfEffect);
        facade.Trapped(e.instanceId);
    }
}

/// <summary>A mine goes off under the character and hurts everyone near.</summary>
public sealed class MineEv(Hollow src, Hollow target, MineEvent e) : MoveableEvent(target, e.time)
{
    /// <summary>
    /// Also read before Apply: if a mine of a stage's last step wounds someone whose medicine or
    /// weapon change is still due, TwoStageTurnPlayer holds back that step's events, other than
    /// LightEv, until the skills have been shown.
    /// </summary>
    public List<PlayerDamage> damages => e.damages;

    public override void Apply(EventsFacade facade)
    {
        // The whole list is dealt in one call, and the loop after it adds just the log entries;
        // dealing damage there as well would count it twice.
        facade.ApplyDamageList(src, damages);
        foreach (var (id, damage) in damages)
            facade.log.StepOnMine(facade.GetHollow(id).name, src.name, damage.realDamage);
        facade.ExplodeMine(e.instanceId);
    }
}
