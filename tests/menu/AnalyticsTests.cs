/*
 * Plays through menu screens and compares the analytics events with the exact list expected, in
 * order. Each test notes how many events exist before its first click and skips them, so those
 * from opening the menu do not count. An extra, missing or doubled event fails the comparison.
 */
namespace Kestrane.Tests;

public class AnalyticsTests
{
    const short SteelPlate = 0;

    [Fact]
    public void An_early_finish_names_the_item_made_and_the_level_reached()
    {
        using var game = TestGame.InMenu(profile => (profile.soft, profile.hard) = (1000, 100));
        var item = KsData.data.consumables[SteelPlate].name;
        var earlier = game.AnalyticsEvents.Count();

        game.Click("workshop");
        game.Click("produceItem");
        game.Request("craft");
        game.Agree("timerButton");
        game.Click("baza");
        game.Agree("upgrade");
        game.Agree("timerButton");

        // Agree accounts for the pairs of "Ask to confirm" and "Chose Yes", while crafting, sent
        // by Request, has none. The upgrade names level 1 both when it starts and when it is
        // finished early.
        string[] expected =
        [
            "Entered workshop", "Tap to produce item", $"Chose item: {item}", $"Produce item: {item}",
            "Finalise process: itemProduction. Ask to confirm", "Chose Yes", $"Finalise item production: {item}",
            "Entered base", "Switch base tab: commandCenter",
            "Upgrade. Ask to confirm", "Chose Yes", "Upgrade building: commandCenter, 1",
            "Finalise process: upgradeBuilding. Ask to confirm", "Chose Yes",
            "Finalise building upgrade: commandCenter, 1",
        ];
        Assert.Equal(expected, game.AnalyticsEvents.Skip(earlier));
    }

    [Fact]
    public void A_screen_reports_only_what_the_player_did_on_it()
    {
        using var game = TestGame.InMenu();
        // This is the category of the weapon already selected, and its tab must be reported just
        // once although the test also clicks it.
        var category = QuorvelLib.Weapon.CategoryName(KsData.data.weapon[Game.pData.SelectedWeapon().uid].type);
        var earlier = game.AnalyticsEvents.Count();

        game.Click("weaponBtn");
        game.Click(category);
        game.Click(game.Menu.routing.header.back);
        game.Click("market");
        game.Click("shop");

        string[] expected =
        [
            "Tap Weapon", "Entered weapon", $"Switch weapon tab: {category}", "Tap Back", "Entered mainscreen",
            "Entered marketplace", "Switch grade: 1", "Entered shop", "Switch shop tab: misc",
        ];
        Assert.Equal(expected, game.AnalyticsEvents.Skip(earlier));
    }
}
