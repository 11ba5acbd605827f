/*
 * Computes the hit chance and damage range of a shot before it is made. CalculateExpectation takes
 * the chance first, because a scatter weapon's damage depends on it, then builds the multiplier
 * and the target's armor share and applies both to the weapon's minimum and maximum damage.
 */
using QuorvelLib.Resolution;
using QuorvelLib.StatsModule;

namespace Kestrane.Planning;

/// <summary>Foretells a shot from what the client knows of the battle.</summary>
public sealed class GameMath(World world, GameData data)
{
    const float SpiralShellsArmorShare = 0.5f;

    readonly AbilitySettings ability = data.ability;

    public ShotExpectation CalculateExpectation(byte abilityId, Pers actor, Pers target)
    {
        var weapon = actor.ammunition.GetWeapon(abilityId, actor.ammunition.active);
        var hitChance = CalculateHitChance(abilityId, weapon, actor, target);
        // The factors multiply: with an ability factor of 1, a behavior factor of 1 and a damage
        // bonus of 0.2, the result is 1.2. Damage of 20 to 30 then becomes 24 to 36, and armor of
        // 0.25 leaves 18 to 27.
        var multiplier = GetDamageMultiplier(abilityId, weapon, hitChance)
            * world.GetBehaviorMultiplier(actor, target)
            * (1 + actor.stats.bonusDamage.Calculate());
        var armor = GetArmor(abilityId, weapon.armorPiercing + actor.stats.bonusArmorPiercing, target);
        if (actor.stats.behavior.spiralShells)
            armor *= SpiralShellsArmorShare;
        return new ShotExpectation(
            hitChance,
            ApplyArmor(multiplier * weapon.damage.min, armor),
            ApplyArmor(multiplier * weapon.damage.max, armor));
    }

    public float CalculateHitChance(byte abilityId, Weapon weapon, Pers actor, Pers target)
    {
        var xAccuracy = ability.GetXAccuracy(abilityId, weapon.debuffLvl);
        if (world.HaveHopeOfTheTeamEffect(actor))
            xAccuracy += world.passive.hopeOfTheTeam.accuracy;
        var cover = world.Cover(actor.position, target.position);
        // A wall ends the calculation with 0. For a scatter shot this brings the damage to 0 as
        // well, while other shots keep their damage range beside a zero chance.
        if (Obstacle.BehindTheWall(cover))
            return 0;
        return Calculator.CalculateHitChance(actor, target, weapon, xAccuracy, cover);
    }

    public float GetDamageMultiplier(byte abilityId, Weapon weapon, float hitChance)
    {
        var multiplier = ability.GetXDamage(abilityId, weapon.debuffLvl);
        if (abilityId == AbilityId.aimedShot)
            multiplier *= weapon.critDamage;

        // Pellets never miss as a whole: the chance is the share of them that lands.
        return Shot.ShotType(weapon, abilityId) == Shot.Type.scatter ? multiplier * hitChance : multiplier;
    }

    /// <summary>
    /// The result is a share of the damage, not points: the armor stat times the part that still
    /// counts after the weapon's, the actor's and the ability's penetration.
    /// </summary>
    public float GetArmor(byte abilityId, int penetration, Pers target) =>
        target.stats.armor.Calculate() * Calculator.AccountableArmor(
            penetration + ability.GetBonusArmorPenetration(abilityId), target.stats.armorClass);

    public static float ApplyArmor(float damage, float armor) => damage - damage * armor;
}
