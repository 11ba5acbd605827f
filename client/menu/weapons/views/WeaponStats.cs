/*
 * Writes a weapon's numbers into lines with localized captions. SetWeaponStats fills what the
 * weapon's data alone decides; the caller sets damage and durability by separate calls, and until
 * then those two lines keep their former text. Durability has two forms, points or a percentage,
 * and both write to the same line.
 */
namespace Kestrane.MainMenu;

/// <summary>The labelled stat lines of one weapon.</summary>
public sealed class WeaponStats : Component
{
    public required Label weaponName { get; init; }
    public required StatItem damage { get; init; }
    public required StatItem armorPenetration { get; init; }
    public required StatItem range { get; init; }
    public required StatItem magazine { get; init; }
    public required StatItem initiative { get; init; }
    public required StatItem durability { get; init; }

    /// <summary>Sets all but the damage and the durability, which depend on the owner and the copy.</summary>
    public void SetWeaponStats(WeaponData wd)
    {
        SetWeaponName(wd.name);
        SetArmorPenetration(wd.armorPenetration);
        SetRange(wd.range);
        SetMagazineCapacity(wd.magazine);
        SetInitiative(wd.initiative);
    }

    public void SetWeaponName(string? name) => weaponName.Text = name;

    public void SetDamage(float min, float max)
    {
        damage.label.Text = Loc.GetText("M_DAMAGE") + ":";
        damage.Value = WeaponText.Damage(min, max);
    }

    public void SetArmorPenetration(int value) => Set(armorPenetration, "M_ARMOR_PENETRATION", $"{value}");

    public void SetRange(float value) => Set(range, "M_RANGE", value.ToText());

    public void SetMagazineCapacity(int size) => Set(magazine, "M_MAGAZINE", WeaponText.Magazine(size));

    public void SetInitiative(int value) => Set(initiative, "M_INITIATIVE", $"{value}");

    /// <summary>
    /// Gives plain points, which suits a kind of weapon rather than a worn copy.
    /// </summary>
    public void SetDurability(int value) => Set(durability, "M_DURABILITY", $"{value}");

    public void SetDurability(int current, int max)
    {
        // Whole-number division drops the fraction: 37 of 80 gives 3700 / 80, shown as 46%. A
        // maximum of zero counts as full, which also avoids dividing by zero.
        var percent = max == 0 ? WeaponText.WholePercent : current * WeaponText.WholePercent / max;
        Set(durability, "M_DURABILITY", $"{percent}%");
    }

    static void Set(StatItem line, string key, string? value) => (line.Label, line.Value) = (Loc.GetText(key), value);
}
