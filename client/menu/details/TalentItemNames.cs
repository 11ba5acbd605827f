/*
 * Turns a position in a character's talent tree into a display name. The tree holds ids, and the
 * position decides which table an id belongs to: GetName sends active positions to GetText and
 * looks the others up among the passives. The ActivBase and ActivRank methods are GetText at fixed
 * positions.
 */
namespace Kestrane.MainMenu;

/// <summary>Names the entries of one character's talent tree.</summary>
public sealed class TalentItemNames(GameData data, int characterId)
{
    readonly CharacterData cd = data.character[characterId];

    public string? GetName(int i)
    {
        if (i is < 0 or >= TalentTree.elements)
            throw new ArgumentException("Try to get name with wrong 'i' parameter or mask");
        return TalentTree.IsActive(i) ? GetText(i) : data.passive[cd.tree[i]].name;
    }

    /// <summary>
    /// One id range covers two tables: ids from AbilityId.aoe up index the aoe table after that
    /// offset is subtracted, so AbilityId.aoe + 2 reads aoe[2]. Lower ids index the ability table
    /// directly. The position must be an active one, because passives are not looked up here.
    /// </summary>
    public string? GetText(int i) =>
        cd.tree[i] >= AbilityId.aoe ? data.aoe[cd.tree[i] - AbilityId.aoe].name : data.ability[cd.tree[i]].name;

    /// <summary>
    /// The same slot number indexes a different table depending on the class, so it means nothing
    /// without clas.
    /// </summary>
    public string? ActiveSlot() => cd.clas switch
    {
        Pers.shooter => data.weapon[cd.slot].name,
        Pers.scout or Pers.infantry => data.aoe[cd.slot].name,
        _ => "",
    };

    public string? ActivBase1() => GetText(0);

    public string? ActivBase2() => GetText(1);

    public string? ActivRank1() => GetText(2);

    public string? ActivRank2() => GetText(3);

    public string? ActivRank3_1() => GetText(4);

    public string? ActivRank3_2() => GetText(5);
}
