/*
 * Picks a battle map name at random, using the caller's source or else one that all lists share.
 */
namespace QuorvelLib;

/// <summary>The names of the ten battle maps.</summary>
public sealed class MapList(IRandom? random = null)
{
    static readonly IRandom SharedRandom = new SystemRandom();

    public readonly string[] maps =
    [
        "9Floor_lvl", "abandoned_facility", "cargo_station", "Chemical_plant", "construction_site",
        "Crossroads", "DarkFacility", "MechDvor_lvl", "Train_lvl", "Zavod",
    ];

    /// <summary>
    /// Range must leave out its upper bound, as ten names end at index 9.
    /// </summary>
    public string SelectRandomMap() => maps[(random ?? SharedRandom).Range(0, maps.Length)];
}
