/*
 * Fills a fixed Russian template with a character's current figures, computed anew on each call to
 * Of.
 */
namespace Kestrane.Tools;

/// <summary>A character's stats as they stand, with every effect and the weapon in hand counted in.</summary>
public static class StatsSheet
{
    /// <summary>
    /// The numbers in braces are positions in Of's argument list, so a figure added or moved here
    /// must be added or moved there as well.
    /// </summary>
    const string Format =
        "точность: {0}%\r\nбронебойность: {1}\r\nув. урона: {2}%\r\nшанс крита: {3}%\r\nкрит. урон: {4}%\r\n"
        + "ув. урона от взрывов: {5}%\r\n\r\n"
        + "уклонение: {6}%\r\nброня: {7}%\r\nкласс брони: {8}\r\nзащита от взрывного урона: {9}\r\n\r\n"
        + "заметность: {10:0.00}\r\nрадиус видимости: {11:0.0}\r\nскорость: {12:0.0}\r\nинициатива: {13}\r\n";

    public static string Of(Pers pers)
    {
        var (stats, weapon) = (pers.stats, pers.ammunition.hand);
        // The stats' critical chance applies only to what the weapon's leaves over: 0.2 and 0.5
        // make 0.2 + 0.8 * 0.5 = 0.6, shown as 60%, so two chances of up to 1 cannot pass 100%.
        // Critical damage is a plain sum.
        return string.Format(
            Format,
            Percent(stats.accuracy.Calculate()),
            weapon.armorPiercing + stats.bonusArmorPiercing,
            Percent(stats.bonusDamage.Calculate()),
            Percent(weapon.critChance + (1 - weapon.critChance) * stats.critChance.Calculate()),
            Percent(weapon.critDamage + stats.critDamage.Calculate()),
            Percent(stats.explosionBonus.Calculate()),
            Percent(stats.evasion.Calculate()),
            Percent(stats.armor.Calculate()),
            stats.armorClass,
            Percent(stats.explosionProtection.Calculate()),
            stats.obscurity.Calculate(),
            stats.vision.Calculate(),
            stats.speed.Calculate(),
            stats.initiative + weapon.initiative);
    }

    static int Percent(float fraction) => Maths.RoundToInt(fraction * 100);
}
