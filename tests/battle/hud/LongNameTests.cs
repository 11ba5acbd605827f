/*
 * Takes a name of the greatest allowed length through a battle's HUD, its log and the statistics
 * screen, looking for clipped text at each stop. The order matters: the log is closed again before
 * the battle ends, and the player's level and the reward are set before the game over that leads
 * to the statistics.
 */
namespace Kestrane.Tests;

public sealed class LongNameTests
{
    /// <summary>As long as a name may be, in capitals and in the widest letter there is.</summary>
    const string LongName = "МАКСИМИЛИАН ВЕЛИКИЙ1";
    const string WideName = "ЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖ";

    const byte Rifleman = 2;

    [Theory]
    [InlineData(LongName)]
    [InlineData(WideName)]
    public void The_longest_name_fits_the_hud_the_log_and_the_statistics(string name)
    {
        // Ties both samples to the limit in the options, so a changed limit fails here instead of
        // leaving them too short.
        Assert.Equal(OptionsView.LongestName, name.Length);
        using var drill = new Drill(Rifleman, name: name);
        var (game, ui) = (drill.Game, drill.Ui);
        Assert.Equal(name, ui.playerView.userName.Text);
        Assert.Empty(game.ClippedTexts());
        Assert.True(Holds(ui.playerView.Node, ui.playerView.hpFiller.Node), "The health bar left the panel");

        new BattleLog(ui.chat).Shot(name, AbilityId.pistolShot, "Пистолет «Мотылёк»", name, 100, 18.3f);
        ui.ingameLog.IgotDamage(123);
        game.Click("log");
        Assert.Empty(game.ClippedTexts());
        game.Click("log");

        Game.pData = new PlayerData { level = 1 };
        ui.endWindow.OnRewardReceived(lvlUp: 1);
        drill.Turn.DefultGameOver(GameResult.teamAWin, game.Figures.ToDictionary(f => f.id, _ => new BattleEfficiency()));
        game.ClickContinue();
        Assert.Equal(StatisticsUI.SceneName, Scenes.Current);
        Assert.True(game.Shows("Новый уровень"));
        Assert.Empty(game.ClippedTexts());
    }

    /// <summary>
    /// The overlap equals the inner area only if no side of it sticks out.
    /// </summary>
    static bool Holds(Node outer, Node inner) =>
        outer.Rect.ScreenArea.Intersect(inner.Rect.ScreenArea) == inner.Rect.ScreenArea;
}
