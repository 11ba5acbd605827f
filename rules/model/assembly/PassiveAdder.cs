/*
 * Applies a character's learned passive talents to his stats, behaviour flags, magazines and
 * effects. AddPassive goes through the learned passive slots of the tree, looks up the id that
 * pers.data.tree holds for each, and runs the installer filed under that id; simple installers act
 * inline, the others call the static helpers. Numeric installers build on the values already
 * present, so base stats and weapons must be in place first, and a second call for the same
 * character would add the numbers again.
 */
namespace QuorvelLib;

/// <summary>Installs a character's learned passives: some change numbers, others raise a flag the rules test.</summary>
public sealed class PassiveAdder(PassiveSettings ps)
{
    /// <summary>
    /// Keyed by passive id, so a new passive needs an entry here before any character can learn it.
    /// The lambdas read the settings when they run, not when the table is built.
    /// </summary>
    readonly Dictionary<byte, Action<Pers>> installers = new()
    {
        [PassiveId.evasion] = pers => AddChance(pers.stats.evasion, ps.evasion.value),
        [PassiveId.chameleon] = pers => pers.stats.obscurityModifier.value -= ps.chameleon.value,
        [PassiveId.critshot] = pers => AddCritShot(pers.stats, ps.critshot),
        [PassiveId.camouflage] = pers => AddCamouflage(pers, ps.camouflage),
        [PassiveId.liquidator] = pers => AddLiquidator(pers.stats, ps.liquidator),
        [PassiveId.initiative] = pers => pers.stats.initiative += ps.initiative.value,
        [PassiveId.speed] = pers => pers.stats.speed.baseValue += ps.speed.value,
        [PassiveId.secondWind] = pers => pers.stats.behavior.secondWind = true,
        [PassiveId.invisibility] = pers => pers.stats.behavior.invisibility = true,
        [PassiveId.adrenalin] = pers => pers.stats.behavior.adrenalin = true,
        [PassiveId.testosteron] = pers => pers.stats.behavior.testosterone = true,
        [PassiveId.maniac] = pers => pers.stats.behavior.maniac = true,
        [PassiveId.masochist] = pers => pers.stats.behavior.masochist = true,

        [PassiveId.constitution] = pers => AddHitPoints(pers.stats, ps.constitution.bonusHp),
        [PassiveId.armor] = pers => AddArmor(pers.stats, ps.armor),
        [PassiveId.damage] = pers => pers.stats.bonusDamage.baseValue += ps.damage.value,
        [PassiveId.doubleShot] = pers => pers.stats.behavior.doubleShot = true,
        [PassiveId.preparation] = pers => pers.stats.behavior.preparation = true,
        [PassiveId.inReserve] = pers => ExpandMagazines(pers.ammunition, ps.inReserve.expandShots),
        [PassiveId.bunker] = pers => pers.stats.behavior.bunker = true,
        [PassiveId.explosivesExpert] = pers => pers.stats.explosionBonus.baseValue += ps.explosivesExpert.value,
        [PassiveId.shootingOnIntuition] = pers => pers.stats.behavior.shootingOnIntuition = true,
        [PassiveId.killerBullets] = pers =>
            AddHeavyRounds(pers.stats, ps.killerBullets.bonusArmorPenetration, ps.killerBullets.bonusDamage),
        [PassiveId.coverMaster] = pers => pers.stats.behavior.coverMaster = true,
        [PassiveId.freshSpirit] = pers => AddFreshSpirit(pers, ps.freshSpirit),
        [PassiveId.compassive] = pers => pers.stats.behavior.compassive = true,

        [PassiveId.accuracy] = pers => pers.stats.accuracy.baseValue += ps.accuracy.value,
        [PassiveId.perception] = pers => AddVision(pers, ps.perception.value),
        [PassiveId.steelNerves] = pers => AddSteelNerves(pers.stats, ps.steelNerves),
        [PassiveId.turpentine] = pers => AddTurpentine(pers.stats, ps.turpentine.value),
        [PassiveId.rhinoHunt] = pers =>
            AddHeavyRounds(pers.stats, ps.rhinoHunt.bonusArmorPenetration, ps.rhinoHunt.bonusDamage),
        [PassiveId.hopeOfTheTeam] = pers => pers.stats.behavior.hopeOfTheTeam = true,
        [PassiveId.justifiedRisks] = pers => pers.stats.behavior.justifiedRisks = true,
        [PassiveId.thirstOfBlood] = pers => pers.stats.behavior.thirstOfBlood = true,
        [PassiveId.throughShot] = pers => pers.stats.behavior.throughShot = true,
        [PassiveId.bleeding] = pers => pers.stats.behavior.bleeding = true,
        [PassiveId.rustyShells] = pers => pers.stats.behavior.rustyShells = true,
        [PassiveId.sharpEye] = pers => pers.stats.behavior.sharpEye = true,
        [PassiveId.spiralShells] = pers => pers.stats.behavior.spiralShells = true,
    };

    public void AddPassive(Pers pers, TalentTree tree)
    {
        // Slots come in ascending order, and the mask lets through 1, 3, 4, 6, 7 and 9. An id with
        // no installer throws KeyNotFoundException, after the earlier slots have already taken
        // effect.
        foreach (var slot in tree.LearnedSlots().Where(TalentTree.IsPassive))
            installers[pers.data.tree[slot]](pers);
    }

    /// <summary>
    /// Closes a share of the gap between the stat and 1: a base of 0.2 with a chance of 0.25 gives
    /// 0.2 + 0.8 * 0.25 = 0.4. With both in 0 to 1 the result cannot pass 1, and the order in which
    /// several bonuses arrive does not matter.
    /// </summary>
    static void AddChance(Stat stat, float chance) => stat.baseValue += (1f - stat.baseValue) * chance;

    /// <summary>A share of the design vision, so that two such passives do not compound.</summary>
    static void AddVision(Pers pers, float share) => pers.stats.vision.baseValue += pers.data.vision * share;

    /// <summary>
    /// Only the old maximum goes into the new HpStat, and the bonus must pass through FloatToInt
    /// before it can be added to it.
    /// </summary>
    static void AddHitPoints(Stats stats, int bonusHp) =>
        stats.hp = new HpStat(stats.hp.max + HpStat.FloatToInt(bonusHp));

    static void AddCritShot(Stats stats, CritShotPD passive)
    {
        AddChance(stats.critChance, passive.chance);
        // Power is a plain sum, unlike the chance, so it has no ceiling here.
        stats.critDamage.baseValue += passive.power;
    }

    static void AddCamouflage(Pers pers, CamouflagePD passive)
    {
        // Lowers the same modifier as the chameleon installer, so the two add up when both are
        // learned.
        pers.stats.obscurityModifier.value -= passive.obscurity;
        AddVision(pers, passive.vision);
        AddChance(pers.stats.evasion, passive.evasion);
    }

    static void AddLiquidator(Stats stats, LiquidatorPD passive)
    {
        stats.behavior.liquidator = true;
        stats.accuracy.baseValue += passive.accuracy;
        AddChance(stats.critChance, passive.critChance);
    }

    static void AddArmor(Stats stats, ArmorPD passive)
    {
        stats.armorClass += passive.bonusArmorClass;
        // Explosion.Apply multiplies damage by one minus this stat, so it grows through AddChance,
        // which keeps it from passing 1 and turning damage negative.
        AddChance(stats.explosionProtection, passive.explosionProtection);
    }

    static void ExpandMagazines(Ammunition ammunition, int shots)
    {
        ammunition.main1.magazine.Expand(shots);
        // The second main weapon is optional, the first is not; the pistol's magazine stays as it
        // is.
        ammunition.main2?.magazine.Expand(shots);
    }

    /// <summary>
    /// Shared by killerBullets and rhinoHunt, whose bonuses add up if both are learned.
    /// </summary>
    static void AddHeavyRounds(Stats stats, int armorPiercing, float damage)
    {
        stats.bonusArmorPiercing += armorPiercing;
        stats.bonusDamage.baseValue += damage;
    }

    /// <summary>
    /// Changes no stat directly: the bonuses and their hit point limit go into an effect that holds
    /// the rules for them and is activated at once.
    /// </summary>
    static void AddFreshSpirit(Pers pers, FreshSpiritPD passive) =>
        pers.effects.AddAndActivate(
            new CourageEffect(pers.stats, passive.hpLimit, passive.speed, passive.critChance, passive.critDamage));

    static void AddSteelNerves(Stats stats, SteelNervesPD passive)
    {
        stats.bonusDamage.baseValue += passive.bonusDamage;
        AddChance(stats.critChance, passive.critChance);
    }

    static void AddTurpentine(Stats stats, float speed)
    {
        stats.speed.baseValue += speed;
        stats.behavior.turpentine = true;
    }
}
