namespace QuorvelLib.Data;

/// <summary>The price and the time, in minutes, of one building level.</summary>
public sealed class Cost
{
    public float time;
    public int cost;
}

/// <summary>The tuning of the base; times are in minutes.</summary>
public sealed class MetaSettings
{
    public int[] partsForRanks = [];
    public float treatmetCostPerMinute;

    /// <summary>Hard currency per minute to finish a process at once.</summary>
    public float timeCost;

    public float expCost;
    public int[] expForLevels = [];
    public float recoveryTimeAfterWin;
    public float recoveryTimeDefault;
    public float medkitProductionTime;
    public int medkitProductionCost;

    /// <summary>By weapon grade.</summary>
    public float[] weaponProductionTime = [];

    public int[] mercSlotCost = [];

    /// <summary>By source grade - 1.</summary>
    public int[] randomExchangeCost = [];

    /// <summary>By source grade - 1.</summary>
    public int[] concreteExchangeCost = [];

    public Cost[] commandCenter = [];
    public Cost[] medicalCenter = [];
    public Cost[] armory = [];
    public Cost[] barracks = [];
    public Cost[] workshop = [];
}
