namespace Quorvel.Common;

/// <summary>The deals that the marketplace makes with weapon parts.</summary>
public enum ExchangeMode : byte
{
    none = 0,
    fiveToOneRandom = 1,
    threeToOneRandom = 2,
    fiveToOneSelected = 3,
}
