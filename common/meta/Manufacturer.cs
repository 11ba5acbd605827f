using QuorvelLib.Data;

namespace Quorvel.Common;

/// <summary>Assembles weapons from the parts that a player owns.</summary>
public class Manufacturer(GameData gameData)
{
    public bool CanBeAssembled(short uid, PlayerData pd) =>
        gameData.weapon[uid].parts.All(part => pd.FindPart(part.weaponId, part.type) is { count: > 0 });

    /// <summary>Spends one of each part of the recipe. Ask <see cref="CanBeAssembled"/> first.</summary>
    public void UsePartsForProduction(short uid, PlayerData pd)
    {
        foreach (var part in gameData.weapon[uid].parts)
            pd.UsePart(part.weaponId, part.type);
    }
}
