/*
 * Checks the texts built by TooltipText and BattleLog against the game data. One test sweeps the
 * ids gathered by Ids and the area weapons for missing or unfinished texts; the other changes
 * numbers in KsData.data and looks for them in the finished tooltips.
 */
namespace Kestrane.Tests;

public class DescriptionTests
{
    [Fact]
    public void Every_ability_passive_and_area_weapon_has_a_name_and_a_description()
    {
        using var game = TestGame.InBattle().AcceptStart();
        var (tooltips, log) = (new TooltipText(KsData.data, Owner.planningPers), new BattleLog(game.Ui.chat));
        // Area weapons have no constants of their own: each id is AbilityId.aoe plus its key in
        // the data. The bare base and undo are left out, and undo is checked through its tooltip
        // alone.
        int[] usable =
        [
            .. Ids(typeof(AbilityId)).Except([AbilityId.aoe, AbilityId.undo]),
            .. KsData.data.aoe.dict.Keys.Select(id => AbilityId.aoe + id),
        ];

        string[] texts =
        [
            .. usable.Select(tooltips.Describe),
            .. usable.Select(id => log.GetAbilityName((byte)id)),
            .. Ids(typeof(PassiveId)).Select(tooltips.GetPassive),
            tooltips.GetTooltip(AbilityId.undo),
            tooltips.GetTooltip(TooltipText.endTurnId),
        ];

        // A text must begin with a Cyrillic capital and contain no braces or angle brackets, so
        // empty texts, unfilled placeholders and leftover tags fail.
        Assert.All(texts, text => Assert.Matches("^[А-Я][^{}<>]+$", RichText.Strip(text)));
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Numbers_are_read_when_asked_for_and_land_in_their_places()
    {
        using var game = TestGame.Blank();
        var tooltips = new TooltipText(KsData.data, pers: null);
        var (burst, evasion) = (KsData.data.ability.burstFire, KsData.data.ability.evasion);

        (burst.xDmg, burst.xAccuracy, burst.coolDown, evasion.bonusEvasion) = (1.15f, 0.8f, 7, 0.125f);
        // Set after tooltips was created, so a text prepared in advance would show old numbers.
        // The same 0.125 reads as 12.5% for evasion but as 12% for the passive.
        KsData.data.passive.damage.value = 0.125f;

        Assert.Matches(@"(?s)Урон \+15%, точность -20%.*Цена: 5.*Откат: 7", Plain(AbilityId.burstFire));
        Assert.Contains("+12.5%", Plain(AbilityId.evasion));
        Assert.Contains("+12%", tooltips.GetPassive(PassiveId.damage));
        Assert.Equal("", Plain(AbilityId.move));
        Assert.Equal("no item with 77 id", tooltips.GetAoeTooltip(77));

        string Plain(int id) => RichText.Strip(tooltips.GetTooltip(id));
    }

    /// <summary>
    /// Reflection picks up new constants by itself. GetRawConstantValue throws on a public field
    /// that is not a constant.
    /// </summary>
    static IEnumerable<int> Ids(Type constants) =>
        constants.GetFields().Select(field => Convert.ToInt32(field.GetRawConstantValue()));
}
