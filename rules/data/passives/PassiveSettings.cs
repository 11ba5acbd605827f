/*
 * Gives rule code typed access to the settings of each passive, so that DamageRules can read
 * ps.masochist.coeff and AbilityEffects ps.bunker.value without a lookup or a conversion where
 * they are used. The lookups behind the fields happen once, during construction: each initializer
 * fetches the entry for its PassiveId and converts it with As. From then on the fields are fixed,
 * while the indexer goes back to the dictionary on each call. IWorld hands out an instance as ps.
 */
namespace QuorvelLib.Data;

/// <summary>The passives by id, each also under its own name and class; a missing id fails the construction.</summary>
public sealed class PassiveSettings(Dictionary<int, PassiveData> dict)
{
    /// <summary>
    /// In these initializers dict means the constructor parameter, so they do not depend on the
    /// dict field, which is assigned after them.
    /// </summary>
    public readonly FloatValuePD evasion = dict[PassiveId.evasion].As<FloatValuePD>();
    public readonly FloatValuePD chameleon = dict[PassiveId.chameleon].As<FloatValuePD>();
    public readonly CritShotPD critshot = dict[PassiveId.critshot].As<CritShotPD>();
    public readonly CamouflagePD camouflage = dict[PassiveId.camouflage].As<CamouflagePD>();
    /// <summary>
    /// DamageRules.BehaviorMultiplier takes only hpLimit from here; the factor itself is a constant
    /// there.
    /// </summary>
    public readonly LiquidatorPD liquidator = dict[PassiveId.liquidator].As<LiquidatorPD>();
    public readonly InitiativePD initiative = dict[PassiveId.initiative].As<InitiativePD>();
    public readonly FloatValuePD speed = dict[PassiveId.speed].As<FloatValuePD>();
    public readonly FloatValuePD secondWind = dict[PassiveId.secondWind].As<FloatValuePD>();
    public readonly InvisibilityPD invisibility = dict[PassiveId.invisibility].As<InvisibilityPD>();
    /// <summary>
    /// A bonus on top of 1: with 0.2, a kill multiplies speed by 1.2.
    /// </summary>
    public readonly FloatValuePD adrenalin = dict[PassiveId.adrenalin].As<FloatValuePD>();
    public readonly FloatValuePD testosteron = dict[PassiveId.testosteron].As<FloatValuePD>();
    public readonly FloatValuePD maniac = dict[PassiveId.maniac].As<FloatValuePD>();
    /// <summary>
    /// With hpLimit 0.2 and coeff 0.5, health 0.5 gives (1 - 0.5) * 0.5 + 1 = 1.25, and health 0.1
    /// counts as 0.2 and gives 1.4.
    /// </summary>
    public readonly MasochistPD masochist = dict[PassiveId.masochist].As<MasochistPD>();
    public readonly ConstitutionPD constitution = dict[PassiveId.constitution].As<ConstitutionPD>();
    public readonly ArmorPD armor = dict[PassiveId.armor].As<ArmorPD>();
    public readonly FloatValuePD damage = dict[PassiveId.damage].As<FloatValuePD>();
    public readonly DoubleShotPD doubleShot = dict[PassiveId.doubleShot].As<DoubleShotPD>();
    public readonly PreparationPD preparation = dict[PassiveId.preparation].As<PreparationPD>();
    public readonly InReservePD inReserve = dict[PassiveId.inReserve].As<InReservePD>();
    public readonly FloatValuePD bunker = dict[PassiveId.bunker].As<FloatValuePD>();
    public readonly FloatValuePD explosivesExpert = dict[PassiveId.explosivesExpert].As<FloatValuePD>();
    /// <summary>
    /// Scales damage by the same formula as masochist, but is tested after it and so wins when both
    /// apply.
    /// </summary>
    public readonly ShootingOnIntuitionPD shootingOnIntuition =
        dict[PassiveId.shootingOnIntuition].As<ShootingOnIntuitionPD>();
    public readonly KillerBulletsPD killerBullets = dict[PassiveId.killerBullets].As<KillerBulletsPD>();
    public readonly FloatValuePD coverMaster = dict[PassiveId.coverMaster].As<FloatValuePD>();
    public readonly FreshSpiritPD freshSpirit = dict[PassiveId.freshSpirit].As<FreshSpiritPD>();
    public readonly CompassivePD compassive = dict[PassiveId.compassive].As<CompassivePD>();
    public readonly FloatValuePD accuracy = dict[PassiveId.accuracy].As<FloatValuePD>();
    public readonly FloatValuePD perception = dict[PassiveId.perception].As<FloatValuePD>();
    public readonly SteelNervesPD steelNerves = dict[PassiveId.steelNerves].As<SteelNervesPD>();
    public readonly FloatValuePD turpentine = dict[PassiveId.turpentine].As<FloatValuePD>();
    public readonly RhinoHuntPD rhinoHunt = dict[PassiveId.rhinoHunt].As<RhinoHuntPD>();
    public readonly HopeOfTheTeamPD hopeOfTheTeam = dict[PassiveId.hopeOfTheTeam].As<HopeOfTheTeamPD>();
    public readonly JustifiedRisksPD justifiedRisks = dict[PassiveId.justifiedRisks].As<JustifiedRisksPD>();
    public readonly ThirstOfBloodPD thirstOfBlood = dict[PassiveId.thirstOfBlood].As<ThirstOfBloodPD>();
    public readonly FloatValuePD throughShot = dict[PassiveId.throughShot].As<FloatValuePD>();
    public readonly BleedingPD bleeding = dict[PassiveId.bleeding].As<BleedingPD>();
    public readonly RustyShellsPD rustyShells = dict[PassiveId.rustyShells].As<RustyShellsPD>();
    public readonly FloatValuePD sharpEye = dict[PassiveId.sharpEye].As<FloatValuePD>();
    public readonly FloatValuePD spiralShells = dict[PassiveId.spiralShells].As<FloatValuePD>();

    /// <summary>
    /// Holds the caller's dictionary, not a copy: an entry replaced later shows through the indexer
    /// but not in the fields above.
    /// </summary>
    readonly Dictionary<int, PassiveData> dict = dict;

    /// <summary>
    /// For code that has only an id; the result is the base class, and an unknown id throws
    /// KeyNotFoundException.
    /// </summary>
    public PassiveData this[int id] => dict[id];
}
