/*
 * Gives typed access to the ability records and turns an ability id plus a weapon's debuff level
 * into the numbers that modify a shot. Construction looks up each named record in the caller's
 * dictionary, then adds the basic shot to that same dictionary, which the indexer reads from then
 * on. The accuracy and damage methods multiply the ability's own factor by the debuff factor,
 * while the armour penetration bonus depends on the ability alone.
 */
namespace QuorvelLib.Data;

/// <summary>The abilities by id, each also under its own name and class; a missing id fails the construction.</summary>
public sealed class AbilitySettings(Dictionary<int, AbilityData> dict)
{
    public readonly BurstFireAd burstFire = dict[AbilityId.burstFire].As<BurstFireAd>();
    public readonly AimedShotAd aimedShot = dict[AbilityId.aimedShot].As<AimedShotAd>();
    public readonly JacanShotAd jacanShot = dict[AbilityId.jacanShot].As<JacanShotAd>();
    public readonly BuckshotAd buckshot = dict[AbilityId.buckshot].As<BuckshotAd>();
    public readonly ShotBaseAd overwatch = dict[AbilityId.overwatch].As<ShotBaseAd>();
    public readonly FeetShotAd feetShot = dict[AbilityId.feetShot].As<FeetShotAd>();
    public readonly DoubletShotAd doubletShot = dict[AbilityId.doubletShot].As<DoubletShotAd>();
    public readonly OffhandShotAd offhandShot = dict[AbilityId.offhandShot].As<OffhandShotAd>();
    public readonly ShotBaseAd pistolShot = dict[AbilityId.pistolShot].As<ShotBaseAd>();
    public readonly PistolShootingAd pistolShooting = dict[AbilityId.pistolShooting].As<PistolShootingAd>();
    public readonly AnatomicShotAd anatomicShot = dict[AbilityId.anatomicShot].As<AnatomicShotAd>();
    public readonly DoubletShotAd pistolDoublet = dict[AbilityId.pistolDoublet].As<DoubletShotAd>();
    public readonly BinocularsAd binoculars = dict[AbilityId.binoculars].As<BinocularsAd>();
    public readonly EvasionAd evasion = dict[AbilityId.evasion].As<EvasionAd>();
    public readonly AssaultAd assault = dict[AbilityId.assault].As<AssaultAd>();
    public readonly IncArmorAd incArmor = dict[AbilityId.incArmor].As<IncArmorAd>();
    public readonly MaskingAd masking = dict[AbilityId.masking].As<MaskingAd>();
    /// <summary>
    /// Taken without As because the plain AbilityData fields suffice, so a record of any class is
    /// accepted here.
    /// </summary>
    public readonly AbilityData silentStep = dict[AbilityId.silentStep];
    public readonly SprintAd sprint = dict[AbilityId.sprint].As<SprintAd>();
    public readonly TakePositionAd takePosition = dict[AbilityId.takePosition].As<TakePositionAd>();
    public readonly MedicineAd medicine = dict[AbilityId.medicine].As<MedicineAd>();
    public readonly AbilityData fade = dict[AbilityId.fade];
    public readonly AbilityData freeFade = dict[AbilityId.freeFade];
    public readonly LieDownAd lieDown = dict[AbilityId.lieDown].As<LieDownAd>();
    public readonly StabAd stab = dict[AbilityId.stab].As<StabAd>();
    public readonly MarkerAd marker = dict[AbilityId.marker].As<MarkerAd>();
    public readonly ProvocationAd provocation = dict[AbilityId.provocation].As<ProvocationAd>();
    public readonly AbilityData changeWeapon = dict[AbilityId.changeWeapon];

    /// <summary>
    /// In this initialiser dict means the constructor parameter, in the members below it means this
    /// field. Both refer to one dictionary, so an entry replaced later shows in the indexer but not
    /// in the named fields.
    /// </summary>
    readonly Dictionary<int, AbilityData> dict = WithBasicShot(dict);

    public AbilityData this[int id] => dict[id];

    /// <summary>What is left of a shot's accuracy and damage at a weapon's debuff level.</summary>
    public static float DebuffFactor(int debuffLvl) =>
        debuffLvl switch { 1 => Weapon.debuffPenalty1, 2 => Weapon.debuffPenalty2, _ => 1f };

    /// <summary>
    /// The switch binds tighter than the multiplication, so the debuff scales whichever arm is
    /// chosen. An id without an arm counts as 1: buckshot at level 1 gives just debuffPenalty1.
    /// </summary>
    public float GetXAccuracy(byte abilityId, int debuffLvl) => DebuffFactor(debuffLvl) * abilityId switch
    {
        AbilityId.burstFire => burstFire.xAccuracy,
        AbilityId.aimedShot => aimedShot.xAccuracy,
        AbilityId.offhandShot => offhandShot.xAccuracy,
        _ => 1f,
    };

    /// <summary>
    /// A doublet record that leaves xDmg at its default of 2 gives 1 * 2 = 2 at level 0.
    /// </summary>
    public float GetXDamage(byte abilityId, int debuffLvl) => DebuffFactor(debuffLvl) * abilityId switch
    {
        AbilityId.burstFire => burstFire.xDmg,
        AbilityId.aimedShot => aimedShot.xDmg,
        AbilityId.jacanShot => jacanShot.xDmg,
        AbilityId.buckshot => buckshot.xDmg,
        AbilityId.doubletShot => doubletShot.xDmg,
        AbilityId.offhandShot => offhandShot.xDmg,
        AbilityId.pistolShooting => pistolShooting.xDmg,
        AbilityId.pistolDoublet => pistolDoublet.xDmg,
        _ => 1f,
    };

    /// <summary>
    /// The result is a term to add, not a factor, so an ability without a bonus yields 0 rather
    /// than 1.
    /// </summary>
    public int GetBonusArmorPenetration(byte abilityId) => abilityId switch
    {
        AbilityId.jacanShot => jacanShot.bonusArmorPenetration,
        AbilityId.buckshot => buckshot.bonusArmorPenetration,
        _ => 0,
    };

    static Dictionary<int, AbilityData> WithBasicShot(Dictionary<int, AbilityData> dict)
    {
        // Add throws if id 0 is already taken, so the loaded data must not hold a basic shot, and
        // one dictionary cannot serve two instances. The new record keeps ap and coolDown at 0.
        dict.Add(AbilityId.shot, new ShotBaseAd { name = "Shot" });
        return dict;
    }
}
