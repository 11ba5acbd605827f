namespace QuorvelLib;

/// <summary>How a hit gets through armour to hit points, and how passives scale it.</summary>
public static class DamageRules
{
    /// <summary>The armour piercing of fire, poison and bleeding, which no armour stops.</summary>
    public const int ignoreArmor = -1;

    const float MinDamage = 0.1f;
    const float FullAbsorbChance = 0.25f;
    const float LiquidatorMultiplier = 2f;

    internal static AppliedDamage Apply(
        Pers actor, Pers target, float damage, int armorPiercing, float xArmor, IRandom random)
    {
        var hp = target.stats.hp;
        if (damage < MinDamage || hp.dead)
            return default;

        if (armorPiercing >= 0 && target.stats.armorHp > 0)
            damage = WearArmor(target.stats, damage, AbsorbedShare(target, armorPiercing, xArmor, random));

        var taken = Math.Min(HpStat.FloatToInt(damage), hp.value);
        hp.Deplete(taken);
        if (hp.dead)
            target.Die();

        if (actor.team != target.team)
        {
            actor.efficiency.damage += taken;
            if (hp.dead && !target.knockdown)
                actor.efficiency.kills++;
        }

        return new AppliedDamage((short)taken, hp.dead);
    }

    /// <summary>The passives do not stack: each one that applies replaces those before it.</summary>
    internal static float BehaviorMultiplier(Pers actor, Pers aim, PassiveSettings ps)
    {
        var behavior = actor.stats.behavior;
        var health = actor.stats.hp.percent;
        var multiplier = 1f;
        if (behavior.liquidator && aim.stats.hp.percent <= ps.liquidator.hpLimit)
            multiplier = LiquidatorMultiplier;
        if (behavior.invisibility && actor.IsWithin(ps.invisibility.distance, aim.position))
            multiplier = ps.invisibility.bonusDamage + 1f;
        if (behavior.masochist && health < 1f)
            multiplier = WoundedMultiplier(health, ps.masochist.hpLimit, ps.masochist.coeff);
        if (behavior.shootingOnIntuition && health < 1f)
            multiplier = WoundedMultiplier(health, ps.shootingOnIntuition.hpLimit, ps.shootingOnIntuition.coeff);
        return multiplier;
    }

    static float WoundedMultiplier(float health, float hpLimit, float coeff) =>
        (1f - MathF.Max(health, hpLimit)) * coeff + 1f;

    static float AbsorbedShare(Pers target, int armorPiercing, float xArmor, IRandom random)
    {
        if (target.effects.Contains(Effect.incArmor) && random.Test(FullAbsorbChance))
            return 1f;

        var stats = target.stats;
        var share = stats.armor.Calculate() * Calculator.AccountableArmor(armorPiercing, stats.armorClass) * xArmor;
        // Stacked armour against a weak round can pass 1, and the hit would heal.
        return MathF.Min(share, 1f);
    }

    /// <summary>Returns the damage that gets through; armour that breaks stops only its part of the hit.</summary>
    static float WearArmor(Stats stats, float damage, float share)
    {
        var absorbed = share * damage;
        if (stats.armorHp >= absorbed)
        {
            stats.armorHp -= absorbed;
            return damage - absorbed;
        }

        var held = stats.armorHp / absorbed;
        stats.armorHp = 0;
        return (damage - absorbed) * held + (1f - held) * damage;
    }
}
