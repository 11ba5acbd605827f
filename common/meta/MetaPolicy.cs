using QuorvelLib.Data;

namespace Quorvel.Common;

/// <summary>Prices, durations in seconds and limits of the base, which client and server must agree on.</summary>
public class MetaPolicy(MetaSettings meta)
{
    public const int maxRank = 10;
    public const int maxBuildLvl = 5;
    public const float timePerMin = 60f;
    public const float secToMin = 1f / timePerMin;
    public const float bonusLootboxIntervalSec = 8 * 60 * timePerMin;
    public const short bonusLootboxUid = 3;

    /// <summary>The grade of the exclusives, which only boxes bring.</summary>
    public const int topGrade = GameData.exclusiveGrade;

    const int firstGrade = 1;

    const int mercSlotsWithoutBarracks = 3;

    // All by building level, 0 to 5.
    static readonly float[] medkitProdTimeMod = [1, 0.9f, 0.9f, 0.8f, 0.7f, 0.7f];
    static readonly int[] medkitsCount = [3, 3, 5, 5, 5, 10];
    static readonly float[] weaponProdTimeMod = [1, 1, 0.9f, 0.9f, 0.8f, 0.8f];
    static readonly int[] maxWeaponProdGrade = [1, 2, 2, 3, 3, 4];
    static readonly int[] maxItemProdSlots = [1, 1, 1, 2, 2, 3];
    static readonly float[] itemProdTimeMod = [1, 0.9f, 0.9f, 0.9f, 0.8f, 0.8f];

    public readonly MetaSettings meta = meta;

    readonly Dictionary<BuildingType, Cost[]> buildCostDict = new()
    {
        [BuildingType.commandCenter] = meta.commandCenter,
        [BuildingType.medicalCenter] = meta.medicalCenter,
        [BuildingType.armory] = meta.armory,
        [BuildingType.barracks] = meta.barracks,
        [BuildingType.workshop] = meta.workshop,
    };

    public float TreatmentDuration(MercState state) => state switch
    {
        MercState.injuredAfterWin => meta.recoveryTimeAfterWin * timePerMin,
        MercState.injured => meta.recoveryTimeDefault * timePerMin,
        _ => throw new ArgumentException("bad mercenary state"),
    };

    /// <summary>Hard currency to heal at once.</summary>
    public int TreatmentCost(float timeLeft) => PriceOfTime(meta.treatmetCostPerMinute, timeLeft);

    /// <summary>Hard currency to finish a process at once.</summary>
    public int TimeCost(float time) => PriceOfTime(meta.timeCost, time);

    public int UpgradeBuildCost(BuildingType type, int lvl) => buildCostDict[type][lvl].cost;

    /// <summary>Only the step to a building's highest level is paid in hard currency.</summary>
    public static bool UpgradeWithHard(int lvl) => lvl == maxBuildLvl - 1;

    public float UpgradeBuildTime(BuildingType type, int lvl) => buildCostDict[type][lvl].time * timePerMin;

    public float MedkitProductionTime(int medcenterLvl) =>
        meta.medkitProductionTime * medkitProdTimeMod[medcenterLvl] * timePerMin;

    public int MaxMedkitsCount(int medcenterLvl) => medkitsCount[medcenterLvl];

    public float GetWeaponProductionTime(int grade, int armoryLvl) =>
        meta.weaponProductionTime[grade] * weaponProdTimeMod[armoryLvl] * timePerMin;

    public int MaxWeaponProductionGrade(int armoryLvl) => maxWeaponProdGrade[armoryLvl];

    public float ItemProductionTime(ConsumableData cd, int workshopLvl) =>
        cd.productionTime * itemProdTimeMod[workshopLvl] * timePerMin;

    public int MaxItemProductionSlotCount(int workshopLvl) => maxItemProdSlots[workshopLvl];

    /// <summary>Always four entries; those that the workshop has not unlocked yet are <c>none</c>.</summary>
    public byte[] GetAvailableProductionTypes(int workshopLvl)
    {
        byte[] types =
        [
            ConsumableType.armorClass, ConsumableType.armorPiercing,
            ConsumableType.armorPercent, ConsumableType.damagePercent,
        ];
        var unlocked = workshopLvl switch
        {
            <= 1 => 1,
            < maxBuildLvl => 2,
            _ => types.Length,
        };
        types.AsSpan(unlocked).Clear();
        return types;
    }

    /// <summary>0 at the last level.</summary>
    public int NeedExpForNextLevel(int curLvl) => meta.expForLevels.ElementAtOrDefault(curLvl - 1);

    public int PartsForRank(int rank) => rank < maxRank ? meta.partsForRanks[rank] : 0;

    /// <summary>The grade of the recruitment parts that raise a rank: the top grade has none of its own.</summary>
    public static int RankPartsGrade(int characterGrade) => characterGrade == topGrade ? firstGrade : characterGrade;

    public int MaxMercenariesSlotCount(int barracksLvl) => barracksLvl + mercSlotsWithoutBarracks;

    public int MercSlotCost(int slot) => meta.mercSlotCost[slot];

    /// <summary>The lootbox for going up from this level.</summary>
    public int LootboxUidByCurrentLevel(int level) => LootboxData.lvlStartId + level - 1;

    public int ExchangeCost(ExchangeMode mode, int srcGrade) => mode switch
    {
        ExchangeMode.fiveToOneRandom => meta.randomExchangeCost[srcGrade - 1],
        ExchangeMode.fiveToOneSelected => meta.concreteExchangeCost[srcGrade - 1],
        _ => throw new ArgumentException("Wrong exhcnage mode: " + mode),
    };

    /// <summary>Whether the marketplace has a price for this deal, which it must have to make it.</summary>
    public bool HasExchange(ExchangeMode mode, int srcGrade) => mode switch
    {
        ExchangeMode.fiveToOneRandom => srcGrade >= 1 && srcGrade <= meta.randomExchangeCost.Length,
        ExchangeMode.fiveToOneSelected => srcGrade >= 1 && srcGrade <= meta.concreteExchangeCost.Length,
        _ => false,
    };

    /// <summary>The two deals that yield a part of the best grade are paid in hard currency.</summary>
    public bool ExhcnageWithHard(ExchangeMode mode, int srcGrade) =>
        (mode, srcGrade) is (ExchangeMode.fiveToOneRandom, 3) or (ExchangeMode.fiveToOneSelected, 4);

    public void WithdrawExchangeCost(ExchangeMode mode, int srcGrade, PlayerData pd)
    {
        var cost = ExchangeCost(mode, srcGrade);
        if (ExhcnageWithHard(mode, srcGrade))
            pd.hard -= cost;
        else
            pd.soft -= cost;
    }

    // The server multiplies in single precision, in this order; dividing by 60 would round some prices differently.
    static int PriceOfTime(float perMinute, float seconds) => (int)MathF.Ceiling(perMinute * seconds * secToMin);
}
