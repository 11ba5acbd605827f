/*
 * Carries the outcomes that the rules have already decided over to the figures: damage, misses,
 * slowing, rust, bleeding and heals. Figures are found by id, which is also their index in the
 * array, so the array must be in id order. A point shot wounds its first victim and then walks its
 * events in order, passing along whoever the next event concerns. A scatter shot gathers its
 * wounds, applies them by rising id and fits the heals in between.
 */
using QuorvelLib.Effects;
using QuorvelLib.Resolution;

namespace Kestrane.Playback;

/// <summary>Applies the results of shots, stabs and blasts to the figures they name.</summary>
public sealed class Battle(Hollow[] chars, BattleLog log, MainUI ui)
{
    const int BleedTurns = 3;
    const int RustyShellsCooldown = 2;

    /// <summary>
    /// Only noTarget gives null; another id outside the array throws.
    /// </summary>
    public Hollow? GetTarget(byte id) => id == Pers.noTarget ? null : chars[id];

    public Pers? GetPersTarget(byte id) => GetTarget(id)?.pers;

    public void ApplyStab(Hollow actor, byte target, AppliedDamage damage) =>
        chars[target].ReceiveDamage(damage, actor, DamageType.stab);

    public void ApplyDamageList(Hollow src, List<PlayerDamage> damages)
    {
        foreach (var (id, damage) in damages)
            chars[id].ReceiveDamage(damage, src, DamageType.none);
    }

    public void ApplyPointShot(Hollow src, PointResult result)
    {
        if (GetTarget(result.affectedId) is not { } victim)
            return;

        if (!result.hit)
        {
            // A miss is shown only if the figure affected is the one aimed at. Either way a miss
            // causes no wound, debuff or event.
            if (result.affectedId == result.aimId)
                ui.popup.Miss(victim);
            return;
        }

        victim.ReceiveDamage(result.damage, src, DamageType.shot);
        if (!result.damage.lethal)
            ApplyDebuffs(src, victim, result.crit);

        // The events follow the bullet: what comes after a pass-through is the next victim's.
        var wounded = victim;
        foreach (var shotEvent in result.events)
            wounded = ApplyShotEvent(src, wounded, shotEvent);
    }

    public void ApplyScatterShot(Hollow src, ScatterResult result)
    {
        // The spread makes a new list, so adding the aimed figure leaves the result's own list as
        // it was.
        List<PlayerDamage> wounds = [.. result.victims];
        if (result.aimId != Pers.noTarget)
            wounds.Add(new PlayerDamage(result.aimId, result.damage));

        // The rules wound by id and heal after each wound. Healing stops at full health, so the order counts.
        var heals = new Queue<CompassiveHealEvent>(result.events.OfType<CompassiveHealEvent>());
        // With aim 2 and victims 5 and 0, the wounds land in the order 0, 2, 5.
        foreach (var (id, damage) in wounds.OrderBy(wound => wound.id))
        {
            chars[id].ReceiveDamage(damage, src, DamageType.shot);
            // This is asked after the wound has landed, so it sees the victim's new state. A heal
            // leaves the queue only when its id matches the mate at hand; otherwise it waits for a
            // later match.
            foreach (var mate in src.world.world.CheckForCompassive(chars[id].pers))
            {
                if (heals.TryPeek(out var heal) && heal.id == mate.id)
                    ApplyCompassiveHeal(heals.Dequeue());
            }
        }

        // Heals that matched no mate above are still applied, in the order they came.
        foreach (var heal in heals)
            ApplyCompassiveHeal(heal);
    }

    void ApplyCompassiveHeal(CompassiveHealEvent heal)
    {
        Log.Info("apply compassive heal on " + chars[heal.id].name);
        chars[heal.id].ApplyCompassiveHeal(heal.healAmount);
    }

    static void SlowIfFeetShot(Hollow src, Hollow victim)
    {
        var feetShot = KsData.data.ability.feetShot;
        if (src.shotAbilityId == AbilityId.feetShot)
            victim.SlowDown(src, Effect.feetShot, feetShot.xSpeed, feetShot.duration);
    }

    void ApplyDebuffs(Hollow src, Hollow victim, bool crit)
    {
        SlowIfFeetShot(src, victim);
        if (!crit || src.pers.stats.behavior is not { rustyShells: true, rustyShellsCd: 0 } passives)
            return;
        var rust = KsData.data.passive.rustyShells;
        victim.pers.abilityEffects.AddRustyShellsDebuff(rust.xSpeed, rust.initiativePenalty, rust.duration);
        // The pattern above demands a cooldown of zero, so further crits add no rust until the
        // counter is back there.
        passives.rustyShellsCd = RustyShellsCooldown;
        log.PutRustyShellsEffect(src.name, victim.name);
    }

    /// <returns>The victim whom the following events concern.</returns>
    Hollow ApplyShotEvent(Hollow src, Hollow wounded, ShotEvent shotEvent)
    {
        // With the events bleed, through 7, bleed, the first bleeding falls on the first victim
        // and the second on figure 7.
        switch (shotEvent)
        {
            case BleedShotEvent bleed:
                Bleed(src, wounded, bleed.power);
                break;
            case ThroughShotEvent through:
                return PassThrough(src, through);
            case CompassiveHealEvent heal:
                ApplyCompassiveHeal(heal);
                break;
        }

        return wounded;
    }

    /// <summary>The one behind takes the wound and a slowing, but no rust: that comes of the first hit alone.</summary>
    Hollow PassThrough(Hollow src, ThroughShotEvent through)
    {
        var victim = chars[through.id];
        victim.ReceiveDamage(through.damage, src, DamageType.shot);
        Log.Info($"Trhough shot: {src.name}->{victim.name}, dmg={through.damage}");
        if (!through.damage.lethal)
            SlowIfFeetShot(src, victim);
        return victim;
    }

    void Bleed(Hollow src, Hollow victim, short power)
    {
        var pers = victim.pers;
        // One figure carries one bleeding. A weaker new wound changes nothing, while an equal or
        // stronger one takes over the source and power and restarts the timer.
        if (pers.effects.GetEffect(Effect.bleeding) is FakeBleedEffect wound)
            wound.UpdateEffect(src, power);
        else
            pers.effects.AddAndActivate(new FakeBleedEffect(src, power, pers.stats.GetDebuffDuration(BleedTurns)));
        log.GetBleeding(victim.name);
    }
}
