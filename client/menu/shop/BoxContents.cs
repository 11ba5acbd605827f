/*
 * Builds the text of a box by describing each loot line and joining the results with line breaks.
 * The alias keeps the loot data type apart from the menu's own LootboxItem, which is a card.
 */
using Loot = QuorvelLib.Data.LootboxItem;

namespace Kestrane.MainMenu;

/// <summary>Tells a buyer what a box holds, a line for each kind of thing.</summary>
public static class BoxContents
{
    static readonly string[] partKeys = ["LOOT_PARTS_1", "LOOT_PARTS_2", "LOOT_PARTS_3", "LOOT_PARTS_4"];
    static readonly string[] tokenKeys = ["LOOT_TOKENS_1", "LOOT_TOKENS_2", "LOOT_TOKENS_3"];

    public static string Describe(LootboxData box) => string.Join('\n', box.loot.Select(WithChance));

    /// <summary>
    /// A chance of 1 or more counts as certain and is not mentioned.
    /// </summary>
    static string? WithChance(Loot line) =>
        line.chance < 1 ? Loc.GetTextFormat("LOOT_CHANCE", Describe(line), line.chance) : Describe(line);

    /// <summary>
    /// Types without an arm of their own are read as currency, where uid tells hard from the rest.
    /// </summary>
    static string? Describe(Loot line) => line.type switch
    {
        Loot.Type.parts => Counted(partKeys, line),
        Loot.Type.mercParts => Counted(tokenKeys, line),
        Loot.Type.weapon => Loc.GetText("LOOT_WEAPON"),
        Loot.Type.concreteWeapon => Loc.GetTextFormat("LOOT_ELITE_WEAPON", KsData.data.weapon[line.uid].softBonus),
        Loot.Type.mercenary => Loc.GetTextFormat("LOOT_ELITE_MERC", KsData.data.character[line.uid].softBonus),
        _ => Loc.GetTextFormat(line.uid == CurrencyType.hard ? "LOOT_HARD" : "LOOT_SOFT", Amount(line)),
    };

    /// <summary>
    /// Grades count from 1, so grade 3 takes the key at index 2. A grade outside the array gives a
    /// null key instead of an exception.
    /// </summary>
    static string? Counted(string[] keysByGrade, Loot line) =>
        Loc.GetTextFormat(keysByGrade.ElementAtOrDefault(line.grade - 1), Amount(line));

    /// <summary>
    /// A count of 5 with a maximum of 10 reads "5–10"; with a maximum of 5 or less it reads "5".
    /// </summary>
    static string Amount(Loot line) => line.maxCount > line.count ? $"{line.count}–{line.maxCount}" : $"{line.count}";
}
