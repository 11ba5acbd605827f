/*
 * Spreads one roll of damage over the enemies in a sector around the aim. Apply builds the shot,
 * and the inherited Fire checks the aim before it calls Resolve. The ScatterResult keeps the aim's
 * own wound apart from the list of other victims.
 */
namespace QuorvelLib.Resolution;

/// <summary>A spread of pellets. It never misses: each enemy in its sector takes his hit chance's share.</summary>
public sealed class ScatterShot : Shot
{
    readonly ScatterResult result;

    ScatterShot(Pers actor, IWorld world, byte aimId, ShotDetails details)
        : base(actor, world, details) => result = new ScatterResult(aimId, (byte)details.ammoCost);

    public static ScatterResult Apply(Pers actor, IWorld world, byte aimId, ShotDetails details)
    {
        var shot = new ScatterShot(actor, world, aimId, details);
        shot.Fire(shot.result);
        return shot.result;
    }

    protected override void Resolve(Pers aim)
    {
        // Damage and crit are rolled once, with the behaviour multiplier of the aim, and hold for
        // all victims.
        var damage = RollDamage(aim);
        result.crit = RollCrit();
        if (result.crit)
            damage *= CritMultiplier();
        weapon.DepleteDurabilityByShot();

        foreach (var victim in world.detector.AlivePersInSector(actor, aim.position, weapon.range, weapon.sector))
        {
            if (HitChance(victim) is not { } chance)
                continue;

            // The chance scales the damage instead of being rolled: 100 at a chance of 0.4 passes
            // 40 to Wound.
            var applied = Wound(victim, damage * chance, 1f);
            HealCompassiveMates(victim, result);
            if (victim == aim)
                (result.damage, result.chance) = (applied, Percent(chance));
            else
                result.victims.Add(new PlayerDamage(victim.id, applied));
        }
    }
}
