namespace Quorvel.Common;

/// <summary>The kinds of part that weapons are assembled from.</summary>
public enum PartType : byte
{
    barrel = 0,
    receiver = 1,
    magazine = 2,
    trigger = 3,
    zip = 4,
    breechblock = 5,
    butt = 6,
    handguard = 7,
    flashSuppressor = 8,
    muffler = 9,
    sight = 10,
}
