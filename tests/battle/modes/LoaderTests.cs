/*
 * Checks the loader that opens a battle map and the one that leads back to the menu. A TestGame
 * must exist before a loader is called, because the loaders work on shared state such as
 * Scenes.Current. Frames pass when the test steps or runs the game, so results are asserted after
 * that.
 */
namespace Kestrane.Tests;

public class LoaderTests
{
    [Fact]
    public void The_loading_screen_starts_the_battle_once_and_goes()
    {
        using var game = TestGame.Blank();

        MapLoader.LoadMap("Zavod", multiplayer: false);
        game.Step(2);
        Assert.True(game.Shows(Loc.GetText("Zavod")!));
        game.AcceptStart();

        Assert.Null(Scenes.Find<MapLoader>());
        Assert.Single(game.AnalyticsEvents, "Battle started");
    }

    [Theory]
    [InlineData("Login")]
    [InlineData("../Characters")]
    public void Only_battle_scenes_are_loaded_as_maps(string name)
    {
        using var game = TestGame.Blank();
        var scene = Scenes.Current;

        // A refused name leaves three marks, all checked below: the scene stays, no loader is left
        // in it, and one error is logged.
        MapLoader.LoadMap(name, multiplayer: true);
        game.RunFor(1);

        Assert.Equal(scene, Scenes.Current);
        Assert.Null(Scenes.Find<MapLoader>());
        Assert.Single(game.Errors);
    }

    [Fact]
    public void Leaving_while_the_bots_decide_resolves_no_turn()
    {
        using var game = TestGame.InBattle().AcceptStart();
        // The menu gets an empty scene, enough for the way back to end somewhere.
        Scenes.Register(MainMenuLoader.MenuScene, _ => { });
        var rules = game.Rules;

        game.Turn.OnEndTurnClick();
        game.Battle.battleHandler.OnLeaveBattle();
        game.RunFor(3);

        Assert.Equal((MainMenuLoader.MenuScene, 0), (Scenes.Current, rules.currentTurn));
        Assert.Null(Scenes.Find<MainMenuLoader>());
        Assert.Empty(game.Complaints);
    }

    // Halves go to the even neighbour, as everywhere else in the game.
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(1, "100%")]
    public void The_way_back_to_the_menu_shows_whole_percents(float progress, string shown)
    {
        using var game = TestGame.Blank();
        var loader = Resources.Require<MainMenuLoader>(MainMenuLoader.TemplatePath);

        // The bar keeps the exact fraction while the text is rounded: 0.125 is 12.5 percent and
        // shows 12, 0.375 is 37.5 and shows 38.
        loader.UpdateProgress(progress);

        Assert.Equal((progress, shown), (loader.filler.FillAmount, loader.progressText.Text));
    }
}
