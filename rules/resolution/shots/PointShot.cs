/*
 * Fires a single bullet and gathers what it did in a PointResult. Apply builds the shot and calls
 * the inherited Fire, which goes on to Resolve only if the aim can be shot at. Resolve walks the
 * enemies on the line, nearest first, so somebody in front of the aim may take the bullet. Hit
 * deals with the first one struck and HitThrough with a second. The steps share the result, whose
 * hit flag tells whether the bullet has already struck.
 */
namespace QuorvelLib.Resolution;

/// <summary>One bullet, flying along the line to its aim until it hits somebody.</summary>
public sealed class PointShot : Shot
{
    const float ProvocationReach = 3f;
    const float MinProvocationChance = 0.2f;

    readonly PointResult result;

    PointShot(Pers actor, IWorld world, byte aimId, ShotDetails details)
        : base(actor, world, details) => result = new PointResult(aimId, (byte)details.ammoCost);

    Behavior Passives => actor.stats.behavior;

    public static PointResult Apply(Pers actor, IWorld world, byte aimId, ShotDetails details)
    {
        var shot = new PointShot(actor, world, aimId, details);
        shot.Fire(shot.result);
        return shot.result;
    }

    protected override void Resolve(Pers aim)
    {
        // The detector hands out its one shared list, so nothing called inside this loop may run
        // another query on it.
        foreach (var candidate in world.detector.AlivePersOnTheWay(actor, aim.position, weapon.range))
        {
            // A wall shields only this candidate; the bullet is still tried on the ones after him.
            if (HitChance(candidate) is not { } chance)
                continue;

            if (DamageFactor(candidate, chance) is not { } factor)
            {
                result.chance = Percent(chance);
                continue;
            }

            // Only a through shot gets here, and its second victim ends the flight.
            if (result.hit)
            {
                HitThrough(candidate, factor);
                return;
            }

            result.chance = Percent(chance);
            Hit(candidate, factor);
            if (!Passives.throughShot)
                return;
        }
    }

    /// <summary>Rolls for the hit. A likely shot that fails still grazes; none means a clean miss.</summary>
    float? DamageFactor(Pers target, float chance)
    {
        if (world.random.Test(chance))
            return 1f;

        // The value is the share of damage a graze keeps: a failed roll at 0.75 gives 0.3. Below
        // 0.5 only a weapon with a hybrid distance, and a target within it, still grazes, with the
        // chance itself as the share.
        return chance switch
        {
            >= 0.9f => 0.65f,
            >= 0.8f => 0.45f,
            >= 0.7f => 0.3f,
            >= 0.5f => 0.2f,
            _ when weapon.hybridDistance > 0 && target.IsWithin(weapon.hybridDistance, actor.position) => chance,
            _ => null,
        };
    }

    void Hit(Pers candidate, float factor)
    {
        // The factor was rolled against the candidate, but the damage, the crit and the effects go
        // to the provoker if there is one.
        var provoker = FindProvoker(candidate);
        var victim = provoker ?? candidate;
        if (provoker is not null)
            result.events.Add(new ProvocationShotEvent(provoker.id));

        (var damage, result.crit) = RollBullet(victim);
        result.damage = Wound(victim, factor * damage);
        result.affectedId = victim.id;
        result.hit = true;

        // The provoker's bonus armour has to meet the bullet before it goes.
        provoker?.effects.Remove(Effect.provocation);
        // Reads result.damage and result.crit, so both must be set by now.
        CheckForShotEvents(victim);
        weapon.DepleteDurabilityByShot();
        AfterWound(victim, result.damage);
    }

    void HitThrough(Pers victim, float factor)
    {
        // Damage and crit are rolled afresh for the second victim, and this crit is not noted in
        // the result.
        var damage = RollBullet(victim).Damage * world.ps.throughShot.value;
        var applied = Wound(victim, factor * damage);
        result.events.Add(new ThroughShotEvent(victim.id, applied));
        AfterWound(victim, applied);
    }

    /// <summary>
    /// EasiestTarget also demands that the mate could be shot at himself: lit, in range, not behind
    /// a wall, and with a chance above 0.2.
    /// </summary>
    Pers? FindProvoker(Pers victim) => EasiestTarget(actor, world, details, MinProvocationChance, mate =>
        mate != victim
        && mate.team == victim.team
        && mate.effects.Contains(Effect.provocation)
        && mate.IsWithin(ProvocationReach, victim.position));

    (float Damage, bool Crit) RollBullet(Pers victim)
    {
        var damage = RollDamage(victim);
        // An aimed shot is a crit without a roll, so it skips that random draw.
        var crit = details.abilityId == AbilityId.aimedShot || RollCrit();
        return (crit ? damage * CritMultiplier() : damage, crit);
    }

    AppliedDamage Wound(Pers victim, float damage) =>
        Wound(victim, damage, Passives.spiralShells ? world.ps.spiralShells.value : 1f);

    void CheckForShotEvents(Pers victim)
    {
        actor.abilityEffects.RemoveSharpEye();
        if (result.damage.lethal)
            return;

        if (Passives.bleeding && world.random.Test(world.ps.bleeding.chance))
            AddBleeding(victim);

        if (Passives is { rustyShells: true, rustyShellsCd: 0 } && result.crit)
        {
            var rust = world.ps.rustyShells;
            victim.abilityEffects.AddRustyShellsDebuff(rust.xSpeed, rust.initiativePenalty, rust.duration);
            Passives.rustyShellsCd = rust.coolDown;
        }
    }

    void AfterWound(Pers victim, AppliedDamage damage)
    {
        HealCompassiveMates(victim, result);
        if (damage.lethal)
            actor.abilityEffects.CheckForKillEffects(world.ps);
        else if (details.abilityId == AbilityId.feetShot)
            victim.abilityEffects.AddSpeedDebaff(Effect.feetShot, details.arg1, details.duration);
        else if (details.abilityId == AbilityId.anatomicShot)
            AddBleeding(victim);
    }

    void AddBleeding(Pers victim)
    {
        var bleeding = world.ps.bleeding;
        var power = (short)HpStat.FloatToInt(weapon.damage.Average * bleeding.dmgPercent);
        // A victim who already bleeds has his effect updated instead of getting a second one. This
        // also happens when an anatomic shot follows the passive within the same hit, and then two
        // events are added.
        if (victim.effects.GetEffect(Effect.bleeding) is BleedingEffect wound)
        {
            wound.UpdateEffect(actor, power);
        }
        else
        {
            var duration = victim.stats.GetDebuffDuration(bleeding.duration);
            victim.effects.AddAndActivate(new BleedingEffect(actor, victim, power, duration, world));
        }

        result.events.Add(new BleedShotEvent(power));
    }
}
