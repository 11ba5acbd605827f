/*
 * Holds the rules that both kinds of shot share. The static methods choose the kind, judge whether
 * a target can be shot at and compute raw damage. A subclass hands its result to Fire, which
 * checks the aim, calls the subclass's Resolve and then uses up the ammunition. Resolve is put
 * together from HitChance, RollDamage, RollCrit and Wound. The rolls draw on world.random, so
 * changing their order changes the outcome for the same random sequence.
 */
namespace QuorvelLib.Resolution;

/// <summary>What bullets and pellets have in common: who can be shot at, and how hard a hit lands.</summary>
public abstract class Shot(Pers actor, IWorld world, ShotDetails details)
{
    protected readonly Pers actor = actor;
    protected readonly IWorld world = world;
    protected readonly ShotDetails details = details;
    protected readonly Weapon weapon = details.weapon;

    public enum Type : byte
    {
        none = 0,
        point = 1,
        scatter = 2,
    }

    /// <summary>Whether a shot was fired, or else why not.</summary>
    public enum Sum : byte
    {
        none = 0,
        ok = 1,
        IamDead = 2,
        invisibleTarget = 3,
        deadTarget = 4,
        targetOutOfRange = 5,
        targetBehindTheWall = 6,
    }

    /// <summary>
    /// A shotgunPistol scatters with any ability, while a weapon of the shotgun type fires a single
    /// bullet for jacanShot alone.
    /// </summary>
    public static Type ShotType(Weapon weapon, byte abilityId) =>
        weapon.myId == Weapon.shotgunPistol || (weapon.type == Weapon.shotgun && abilityId != AbilityId.jacanShot)
            ? Type.scatter
            : Type.point;

    /// <summary>
    /// Gives the first reason that applies, so a dead target that is also out of range counts as
    /// deadTarget.
    /// </summary>
    public static Sum GetSummary(Pers actor, Pers aim, float weaponRange, IWorld world)
    {
        if (aim.stats.hp.dead)
            return Sum.deadTarget;
        if (!aim.visibility.lighted)
            return Sum.invisibleTarget;
        if (!aim.IsWithin(weaponRange, actor.position))
            return Sum.targetOutOfRange;
        return Obstacle.BehindTheWall(world.Cover(actor.position, aim.position)) ? Sum.targetBehindTheWall : Sum.ok;
    }

    public static float CalculateDamage(Weapon weapon, IRandom random, Stats stats, ShotDetails details)
    {
        // Has to come before Value is read. A value of 100 with xDamage 1.5 and a bonus of 0.2
        // makes 100 * 1.5 * 1.2 = 180.
        weapon.damage.InitValue(random);
        return weapon.damage.Value * details.xDamage * (stats.bonusDamage.Calculate() + 1f);
    }

    /// <summary>The eligible character with the best hit chance above the minimum; the lower id wins a tie.</summary>
    internal static Pers? EasiestTarget(
        Pers actor, IWorld world, ShotDetails details, float minChance, Predicate<Pers> eligible)
    {
        Pers? best = null;
        var bestChance = minChance;
        foreach (var pers in world.FindPers(eligible))
        {
            if (GetSummary(actor, pers, details.weapon.range, world) != Sum.ok)
                continue;
            var cover = world.Cover(actor.position, pers.position);
            var chance = Calculator.CalculateHitChance(actor, pers, details.weapon, details.xAccuracy, cover);
            // The strict comparison keeps the earlier character on a tie, so the lower id wins
            // only as long as FindPers goes in id order. A chance equal to the minimum is not
            // enough.
            if (chance > bestChance)
                (best, bestChance) = (pers, chance);
        }

        return best;
    }

    protected static short Percent(float chance) => (short)MathF.Round(chance * 100f);

    /// <summary>Fires if the aim can be shot at, and notes in the result whether it could.</summary>
    protected void Fire(ShotResult result)
    {
        // Without an aim the sum stays as the result was created, and no ammunition is spent.
        if (result.aimId == Pers.noTarget)
            return;
        var aim = world.GetPers(result.aimId);
        result.sum = GetSummary(actor, aim, weapon.range, world);
        if (result.sum != Sum.ok)
            return;
        Resolve(aim);
        // Paid after Resolve whether or not anybody was hit; a refused shot has returned above and
        // costs nothing.
        weapon.Shot(details.ammoCost);
    }

    protected abstract void Resolve(Pers aim);

    /// <summary>None when a wall shields the target.</summary>
    protected float? HitChance(Pers target)
    {
        var cover = world.Cover(actor.position, target.position);
        if (Obstacle.BehindTheWall(cover))
            return null;
        var inspiration = world.HaveHopeOfTheTeamEffect(actor) ? world.ps.hopeOfTheTeam.accuracy : 0f;
        return Calculator.CalculateHitChance(actor, target, weapon, details.xAccuracy + inspiration, cover);
    }

    protected float RollDamage(Pers target) =>
        CalculateDamage(weapon, world.random, actor.stats, details) * world.GetBehaviorMultiplier(actor, target);

    /// <summary>
    /// The character's chance applies to what the weapon's leaves over: 0.2 and 0.25 give 0.2 + 0.8
    /// * 0.25 = 0.4. Two chances of at most 1 therefore never exceed 1 together.
    /// </summary>
    protected bool RollCrit() =>
        world.random.Test(weapon.critChance + (1f - weapon.critChance) * actor.stats.critChance.Calculate());

    protected float CritMultiplier() => weapon.critDamage + actor.stats.critDamage.Calculate();

    /// <summary>
    /// Piercing from the weapon, the character and the shot simply adds up; xArmor is handed on to
    /// ApplyDamage, with 1 for a shot that has no armour modifier.
    /// </summary>
    protected AppliedDamage Wound(Pers target, float damage, float xArmor)
    {
        var piercing = weapon.armorPiercing + actor.stats.bonusArmorPiercing + details.bonusArmorPenetration;
        return world.ApplyDamage(actor, target, damage, piercing, xArmor);
    }

    protected void HealCompassiveMates(Pers wounded, ShotResult result)
    {
        foreach (var mate in world.CheckForCompassive(wounded))
        {
            // Converted once, so that the health restored and the event are given the same whole
            // number.
            var heal = HpStat.FloatToInt(world.ps.compassive.restoreHp);
            mate.stats.hp.Replenish(heal);
            result.events.Add(new CompassiveHealEvent(mate.id, (short)heal));
        }
    }
}
