/*
 * Turns weapon values into menu text, taking words from the localization.
 */
namespace Kestrane.MainMenu;

/// <summary>How the menu words a weapon's numbers and parts.</summary>
public static class WeaponText
{
    public const int WholePercent = 100;

    /// <summary>By <see cref="PartType"/>.</summary>
    static readonly string[] partKeys =
    [
        "WP_STVOL", "WP_STVOL_KOROB", "WP_MAGAZINE", "WP_TRIGGER_MECHANIZM", "WP_ZIP", "WP_ZATVOR", "WP_BUTT",
        "WP_HAND_GUARD", "WP_FLAME_ARRESTER", "WP_MUFFLER", "WP_AIM",
    ];

    /// <summary>
    /// The invariant culture keeps the decimal point in every language: 7 and 9.5 give 7.0 — 9.5.
    /// </summary>
    public static string Damage(float min, float max) => FormattableString.Invariant($"{min:0.0} — {max:0.0}");

    /// <summary>
    /// Any negative size means unlimited; zero is printed as 0.
    /// </summary>
    public static string? Magazine(int size) => size < 0 ? Loc.GetText("M_UNLIMITED") : $"{size}";

    public static string? PartName(int partType) => Loc.GetText(partKeys[partType]);
}
