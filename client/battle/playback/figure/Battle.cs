using QuorvelLib.Effects;
using QuorvelLib.Resolution;

namespace Kestrane.Playback;

/// <summary>Applies the results of shots, stabs and blasts to the figures they name.</summary>
public sealed class Battle(Hollow[] chars, BattleLog log, MainUI ui)
{
    const int BleedTurns = 3;
    const int RustyShellsCooldown = 2;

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
            if (result.affectedId == result.aimId)
                ui.popup.Miss(victim);
            return;
        }

        victim.ReceiveDamage(result.damage, src, DamageType.shot);
        if (!result.damage.lethal)
            ApplyDebuffs(src, victim, result.crit);
        foreach (var shotEvent in result.events)
            ApplyShotEvent(src, victim, shotEvent);
    }

    public void ApplyScatterShot(Hollow src, ScatterResult result)
    {
        List<PlayerDamage> wounds = [.. result.victims];
        if (result.aimId != Pers.noTarget)
            wounds.Add(new PlayerDamage(result.aimId, result.damage));

        // The rules wound by id and heal after each wound. Healing stops at full health, so the order counts.
        var heals = new Queue<CompassiveHealEvent>(result.events.OfType<CompassiveHealEvent>());
        foreach (var (id, damage) in wounds.OrderBy(wound => wound.id))
        {
            chars[id].ReceiveDamage(damage, src, DamageType.shot);
            foreach (var mate in src.world.world.CheckForCompassive(chars[id].pers))
            {
                if (heals.TryPeek(out var heal) && heal.id == mate.id)
                    ApplyCompassiveHeal(heals.Dequeue());
            }
        }

        foreach (var heal in heals)
            ApplyCompassiveHeal(heal);
    }

    void ApplyCompassiveHeal(CompassiveHealEvent heal)
    {
        Log.Info("apply compassive heal on " + chars[heal.id].name);
        chars[heal.id].ApplyCompassiveHeal(heal.healAmount);
    }

    void ApplyDebuffs(Hollow src, Hollow victim, bool crit)
    {
        var feetShot = KsData.data.ability.feetShot;
        if (src.shotAbilityId == AbilityId.feetShot)
            victim.SlowDown(src, Effect.feetShot, feetShot.xSpeed, feetShot.duration);

        if (!crit || src.pers.stats.behavior is not { rustyShells: true, rustyShellsCd: 0 } passives)
            return;
        var rust = KsData.data.passive.rustyShells;
        victim.pers.abilityEffects.AddRustyShellsDebuff(rust.xSpeed, rust.initiativePenalty, rust.duration);
        passives.rustyShellsCd = RustyShellsCooldown;
        log.PutRustyShellsEffect(src.name, victim.name);
    }

    void ApplyShotEvent(Hollow src, Hollow victim, ShotEvent shotEvent)
    {
        switch (shotEvent)
        {
            case BleedShotEvent bleed:
                Bleed(src, victim, bleed.power);
                break;
            case ThroughShotEvent through:
                chars[through.id].ReceiveDamage(through.damage, src, DamageType.shot);
                Log.Info($"Trhough shot: {src.name}->{chars[through.id].name}, dmg={through.damage}");
                break;
            case CompassiveHealEvent heal:
                ApplyCompassiveHeal(heal);
                break;
        }
    }

    void Bleed(Hollow src, Hollow victim, short power)
    {
        var pers = victim.pers;
        if (pers.effects.GetEffect(Effect.bleeding) is FakeBleedEffect wound)
            wound.UpdateEffect(src, power);
        else
            pers.effects.AddAndActivate(new FakeBleedEffect(src, power, pers.stats.GetDebuffDuration(BleedTurns)));
        log.GetBleeding(victim.name);
    }
}
