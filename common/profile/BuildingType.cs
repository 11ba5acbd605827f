namespace Quorvel.Common;

/// <summary>The buildings of the base; <c>Count</c> is their number.</summary>
public enum BuildingType : byte
{
    commandCenter = 0,
    medicalCenter = 1,
    armory = 2,
    barracks = 3,
    workshop = 4,
    Count = 5,
}
