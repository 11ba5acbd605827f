/*
 * Answers from the player's armory level and parts whether a weapon can be assembled. CanProduce
 * needs a breakable grade, an armory that allows it and the parts, and stops at the first that
 * fails.
 */
namespace Kestrane.MainMenu;

/// <summary>What the player's armory and parts allow to be assembled.</summary>
public static class AssemblyRules
{
    public const int MostParts = 6;

    public static bool ArmoryAllows(WeaponData wd) =>
        wd.grade <= KsData.meta.MaxWeaponProductionGrade(Game.pData.BuildLvl(BuildingType.armory));

    public static bool CanProduce(WeaponData wd) =>
        Weapon.Breakable(wd.grade)
        && ArmoryAllows(wd)
        && new Manufacturer(KsData.data).CanBeAssembled(wd.myId, Game.pData);

    /// <summary>
    /// A part without an entry counts as zero.
    /// </summary>
    public static int OwnedCount(WeaponPartData part) => Game.pData.FindPart(part.weaponId, part.type)?.count ?? 0;
}
