/*
 * Looks each caption up by its key whenever it is read, so nothing is cached here: a label keeps
 * the string it was given until its owner reads the property again.
 */
namespace Kestrane.MainMenu;

/// <summary>The fixed captions that the menu's screens share.</summary>
public static class MainMenuTextController
{
    public static string? rankInBarracks => Loc.GetText("M_RANK");
    public static string? openLootbox => Loc.GetText("M_OPEN");
    public static string? ability => Loc.GetText("M_ABILITY");
    public static string? weapon => Loc.GetText("M_WEAPON");
    public static string? curveLabel => Loc.GetText("M_CURVE_LABEL");
    public static string? create => Loc.GetText("M_CREATE");
    public static string? productionTabName => Loc.GetText("PRODUCTION_TAB_NAME");
    public static string? weaponShop => Loc.GetText("M_WEAPON_SHOP");
}
