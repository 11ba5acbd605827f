/*
 * Turns a slot number into text by looking up the id at that place in the character's talent tree
 * and asking TooltipText for it. SetCharacter has to come before any hint; the tree is read on
 * each call, so setting another character changes the next answer.
 */
namespace Kestrane.UI;

/// <summary>Describes the slots of one mercenary's talent tree.</summary>
public abstract class TalentTooltips
{
    CharacterData? character;

    protected CharacterData cd => Wired.Get(character);

    public void SetCharacter(CharacterData cd) => character = cd;

    public abstract string GetHint(int i);
}

/// <summary>The tree's abilities and area weapons, and what the class itself brings.</summary>
public sealed class ActiveTooltips(TooltipText tooltip) : TalentTooltips
{
    public override string GetHint(int i) => GetText(i);

    public string GetText(int i) => tooltip.Describe(cd.tree[i]);

    /// <summary>
    /// cd.slot goes in as an area weapon id, without the AbilityId.aoe offset that such ids carry
    /// in the tree.
    /// </summary>
    public string ActiveSlot() => cd.clas switch
    {
        Pers.shooter => tooltip.GetTooltip(AbilityId.pistolShot),
        Pers.scout or Pers.infantry => tooltip.GetAoeTooltip(cd.slot),
        _ => "",
    };

    public string ActivBase1() => GetText(0);

    public string ActivBase2() => GetText(1);

    public string ActivRank2() => GetText(2);

    public string ActivRank3() => GetText(3);

    public string ActivRank4_1() => GetText(4);

    public string ActivRank4_2() => GetText(5);
}

/// <summary>The tree's passives.</summary>
public sealed class PassiveTooltips(TooltipText tooltip) : TalentTooltips
{
    public override string GetHint(int i) => tooltip.GetPassive(cd.tree[i]);
}
