/*
 * Resolves a stab in Apply and keeps the victim, damage and order for Visit to write. The victim
 * is looked for only when Apply runs, so the plan names nobody. Without one no damage is rolled,
 * the ability is not used and the record ends after Pers.noTarget.
 */
namespace QuorvelLib.Action;

/// <summary>Knifes a wounded enemy within arm's reach.</summary>
public sealed class StabImplementer(Pers actor, StabAd stab, IWorld world) : ApplyAtTheEndImplementer
{
    const float Reach = 1.6f;
    /// <summary>
    /// The upper limit of health for a victim: a percent of 0.99 still qualifies, 0.996 and 1 do
    /// not.
    /// </summary>
    const float WoundedShare = 0.995f;

    Pers? target;
    AppliedDamage damage;
    byte order;

    public int Cost => stab.ap;

    public void Apply(byte order)
    {
        this.order = order;
        target = ChooseVictim();
        if (target is null)
            return;
        var rolled = world.random.Range(stab.minDmg, stab.maxDmg);
        damage = world.ApplyDamage(actor, target, rolled, stab.armorPenetration, 1f);
        actor.abilityList.Use(AbilityId.stab);
    }

    public void Visit(ByteBuilder builder)
    {
        builder.AddByte(AbilityId.stab);
        builder.AddByte(target?.id ?? Pers.noTarget);
        if (target is null)
            return;
        damage.Write(builder);
        builder.AddByte(order);
    }

    /// <summary>The healthiest of the wounded: those at full health are never stabbed.</summary>
    Pers? ChooseVictim() => world.detector.AlivePersInRadius(actor.position, Reach)
        .Where(pers => pers.team != actor.team && pers.stats.hp.percent is > 0f and <= WoundedShare)
        .MaxBy(pers => pers.stats.hp.percent);
}
