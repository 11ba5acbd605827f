namespace Quorvel.Common;

/// <summary>What a timed process yields when it completes.</summary>
public enum ProcessType : byte
{
    none = 0,
    recovery = 1,
    weaponProduction = 2,
    medkitProduction = 3,
    itemProduction = 4,
    upgradeBuilding = 5,
}
