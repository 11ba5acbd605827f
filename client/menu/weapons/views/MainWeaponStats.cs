/*
 * Writes one weapon's name and values into labels and hands its accuracy to the range strip.
 * Initialize sets the captions and prepares the strip, so it belongs before the first Setup.
 */
namespace Kestrane.MainMenu;

/// <summary>A weapon's numbers in the hands of the selected mercenary.</summary>
public sealed class MainWeaponStats : Component
{
    public required Label weaponName { get; init; }
    public required StatItem damage { get; init; }
    public required StatItem armorPiercing { get; init; }
    public required StatItem initiative { get; init; }
    public required StatItem noticeability { get; init; }
    public required StatItem range { get; init; }
    public required BestRange bestRange { get; init; }

    public void Initialize()
    {
        damage.Label = Loc.GetText("M_DAMAGE");
        armorPiercing.Label = Loc.GetText("M_ARMOR_PENETRATION");
        initiative.Label = Loc.GetText("M_INITIATIVE");
        noticeability.Label = Loc.GetText("M_NOTICEABILITY");
        range.Label = Loc.GetText("M_RANGE");
        bestRange.Initialize();
    }

    /// <summary>
    /// The damage bounds are printed as given, so the caller must already have applied the
    /// mercenary's proficiency. xAccuracy affects only the strip, not the printed range.
    /// </summary>
    public void Setup(WeaponData wd, float minDmg, float maxDmg, float xAccuracy)
    {
        weaponName.Text = wd.name;
        damage.Value = WeaponText.Damage(minDmg, maxDmg);
        armorPiercing.Value = $"{wd.armorPenetration}";
        initiative.Value = $"{wd.initiative}";
        // The stored value is scaled by WholePercent and rounded, and is shown without a percent
        // sign.
        noticeability.Value = $"{Maths.RoundToInt(wd.obscurity * WeaponText.WholePercent)}";
        range.Value = wd.range.ToText();
        bestRange.Setup(wd, xAccuracy);
    }
}
