/*
 * Resolves the shot once, in Apply, and keeps the outcome in result and second for Visit to write.
 * Apply settles the aim, fires a scatter or a point shot and goes on only if the sum is ok; then a
 * point shot may earn a second one, the actor is revealed and the ability is used. Finish lifts
 * the reveal. If Apply never ran, Visit writes the ability id and IamDead and stops.
 */
namespace QuorvelLib.Action;

/// <summary>Fires a shot, picking the target if the plan left it open, and any second shot a passive grants.</summary>
public sealed class ShotImplementer(Pers actor, byte aimId, ShotDetails details, IWorld world)
    : ApplyAtTheEndImplementer
{
    const float MinWorthwhileChance = 0.1f;

    readonly Weapon weapon = details.weapon;
    readonly Shot.Type shotType = Shot.ShotType(details.weapon, details.abilityId);
    ShotResult? result;
    PointResult? second;

    public int Cost => details.apCost;

    public void Apply(byte order)
    {
        // When BestTarget finds nobody, aim stays Pers.noTarget and the shot has to report the
        // failure through its sum.
        var aim = aimId == Pers.noTarget ? BestTarget(details)?.id ?? aimId : aimId;
        result = shotType == Shot.Type.scatter
            ? ScatterShot.Apply(actor, world, aim, details)
            : PointShot.Apply(actor, world, aim, details);
        result.order = order;
        if (result.sum != Shot.Sum.ok)
            return;

        if (shotType == Shot.Type.point && weapon.magazine.EnoughForShot)
            second = FollowUp(world.GetPers(aim), result.damage.lethal);
        second?.order = order;
        actor.EnableShotReveal(weapon.obscurity);
        actor.abilityList.Use(details.abilityId);
    }

    public void Finish() => actor.DisableShotReveal();

    public void Visit(ByteBuilder builder)
    {
        builder.AddByte(details.abilityId);
        builder.AddByte((byte)(result?.sum ?? Shot.Sum.IamDead));
        if (result is null)
            return;

        builder.AddByte((byte)shotType);
        // The count tells a reader whether a second sum and result follow the first result.
        builder.AddByte((byte)(second is null ? 1 : 2));
        result.Write(builder);
        if (second is null)
            return;

        builder.AddByte((byte)second.sum);
        second.Write(builder);
    }

    PointResult? FollowUp(Pers aim, bool killed)
    {
        var behavior = actor.stats.behavior;
        // The roll comes last, so a passive on cooldown draws no random number. A lost roll still
        // leaves justifiedRisks its chance, but a won one returns what DoubleShot gives, even
        // null.
        if (behavior is { doubleShot: true, doubleShotCd: 0 } && world.random.Test(world.ps.doubleShot.chance))
            return DoubleShot(killed ? BestTarget(details) : aim);
        return behavior.justifiedRisks ? JustifiedRisk(aim) : null;
    }

    PointResult? DoubleShot(Pers? target)
    {
        // Leaves before the cooldown is set, so a double shot without a target costs nothing.
        if (target is null)
            return null;
        actor.stats.behavior.doubleShotCd = world.ps.doubleShot.coolDown;
        return PointShot.Apply(actor, world, target.id, details);
    }

    /// <summary>A hasty shot at somebody who stands near the first target.</summary>
    PointResult? JustifiedRisk(Pers firstAim)
    {
        var risks = world.ps.justifiedRisks;
        var hasty = details with { xDamage = risks.xDamage, xAccuracy = risks.xAccuracy };
        var target = BestTarget(hasty, pers => pers != firstAim && pers.IsWithin(risks.distance, firstAim.position));
        return target is null ? null : PointShot.Apply(actor, world, target.id, hasty);
    }

    Pers? BestTarget(ShotDetails shot, Predicate<Pers>? eligible = null) => Shot.EasiestTarget(
        actor, world, shot, MinWorthwhileChance, pers => pers.team != actor.team && (eligible?.Invoke(pers) ?? true));
}
