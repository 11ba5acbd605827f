namespace Kestrane.Tests;

public sealed class LongNameTests
{
    /// <summary>As long as a name may be, and in capitals, which are the widest letters one types.</summary>
    const string LongName = "МАКСИМИЛИАН ВЕЛИКИЙ1";

    const byte Rifleman = 2;

    [Fact]
    public void The_longest_name_fits_the_hud_the_log_and_the_statistics()
    {
        Assert.Equal(OptionsView.LongestName, LongName.Length);
        using var drill = new Drill(Rifleman, name: LongName);
        var (game, ui) = (drill.Game, drill.Ui);
        Assert.Equal(LongName, ui.playerView.userName.Text);

        new BattleLog(ui.chat).Shot(LongName, AbilityId.pistolShot, "Пистолет «Мотылёк»", LongName, 100, 18.3f);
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
}
