/*
 * Combines the design record of a shot ability with the weapon in use. ShotApCost and AmmoCost
 * answer a single cost question, as AbilityChecker needs, while GetShotDetails collects costs,
 * multipliers and after-effect into one record for a planned shot.
 */
namespace QuorvelLib;

/// <summary>What a shot ability costs and does when it is fired from a given weapon.</summary>
public static class ShotLookups
{
    public static int ShotApCost(this AbilitySettings settings, byte abilityId, Weapon weapon) =>
        settings[abilityId].ApCost(weapon);

    /// <summary>
    /// The cast throws for an ability that is not a shot, so callers test Ability.IsShot first.
    /// </summary>
    public static int AmmoCost(this AbilitySettings settings, byte abilityId, Weapon weapon) =>
        ((ShotBaseAd)settings[abilityId]).AmmoCost(weapon);

    public static int ApCost(this AbilityData shot, Weapon weapon) => shot.ap + weapon.apCost;

    /// <summary>
    /// Bursts and doublets take two shots' worth, so a weapon that uses 3 rounds a shot spends 6. A
    /// pistol volley spends its own shotsNum, whatever the weapon's ammoCost.
    /// </summary>
    public static int AmmoCost(this ShotBaseAd shot, Weapon weapon) => shot switch
    {
        BurstFireAd or DoubletShotAd => 2 * weapon.ammoCost,
        PistolShootingAd volley => volley.shotsNum,
        _ => weapon.ammoCost,
    };

    public static ShotDetails GetShotDetails(this AbilitySettings settings, byte abilityId, Weapon weapon)
    {
        var (apCost, ammoCost) = settings.Costs(abilityId, weapon);
        var (arg1, duration) = settings.AfterEffect(abilityId);
        return new ShotDetails
        {
            abilityId = abilityId,
            weapon = weapon,
            apCost = apCost,
            ammoCost = ammoCost,
            xAccuracy = settings.GetXAccuracy(abilityId, weapon.debuffLvl),
            xDamage = settings.GetXDamage(abilityId, weapon.debuffLvl),
            bonusArmorPenetration = settings.GetBonusArmorPenetration(abilityId),
            arg1 = arg1,
            duration = duration,
        };
    }

    /// <summary>
    /// Plain shots cost just what the weapon says. Other ids get zeros, which keeps them away from
    /// the cast in AmmoCost.
    /// </summary>
    static (int Ap, int Ammo) Costs(this AbilitySettings settings, byte abilityId, Weapon weapon) =>
        abilityId switch
        {
            AbilityId.shot or AbilityId.pistolShot => (weapon.apCost, weapon.ammoCost),
            _ when Ability.IsShot(abilityId) =>
                (settings.ShotApCost(abilityId, weapon), settings.AmmoCost(abilityId, weapon)),
            _ => (0, 0),
        };

    /// <summary>
    /// The meaning of the strength depends on the ability: a speed factor for feetShot, a damage
    /// percentage for anatomicShot.
    /// </summary>
    static (float Strength, int Turns) AfterEffect(this AbilitySettings settings, byte abilityId) =>
        abilityId switch
        {
            AbilityId.feetShot => (settings.feetShot.xSpeed, settings.feetShot.duration),
            AbilityId.anatomicShot => (settings.anatomicShot.dmgPercent, settings.anatomicShot.duration),
            _ => (0f, 0),
        };
}
