/*
 * Plays out the end of a battle: the window with its outcome and the statistics scene that
 * follows. xUnit builds a new instance for each case, so each gets its own started battle with a
 * blank score per figure, and Dispose ends it. A test fills in scores or the profile, drives the
 * window directly or through ShowStatistics, and reads the resulting nodes. Continuing needs both
 * Show and OnRewardReceived, in either order.
 */
namespace Kestrane.Tests;

public sealed class ResultsTests : IDisposable
{
    readonly TestGame game = TestGame.InBattle().AcceptStart();
    readonly Hollow[] figures;
    readonly Dictionary<byte, BattleEfficiency> scores;

    public ResultsTests()
    {
        figures = game.Figures;
        // Gives each figure an entry, so the tests can write to scores[id] without adding one
        // first.
        scores = figures.ToDictionary(figure => figure.id, _ => new BattleEfficiency());
    }

    EndWindow Window => game.Ui.endWindow;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_draw_is_a_loss_a_second_showing_is_ignored_and_continue_waits_for_the_reward()
    {
        Window.Show(GameResult.draw, scores, figures);
        // The first result stands: a win reported now must neither replace the defeat text nor add
        // a second sound node.
        Window.Show(GameResult.teamAWin, scores, figures);
        game.RunFor(2);
        Assert.True(game.Shows("Поражение"));
        Assert.Single(Scenes.Kept.Children, node => node.Name == EndWindow.SoundName);

        // The reward has not arrived, so this click must not lead to the statistics. The options
        // window still opens and closes meanwhile.
        game.Click("Продолжить");
        Assert.NotEqual(StatisticsUI.SceneName, Scenes.Current);

        game.Click(game.Ui.optionsBtn);
        Assert.True(game.Shows("Настройки"));
        game.Press(Key.Escape);

        Window.OnRewardReceived(lvlUp: 0);
        game.Click("Продолжить");
        Assert.Equal(StatisticsUI.SceneName, Scenes.Current);
        Assert.True(game.Shows("Поражение"));
        Assert.False(game.Shows("Новый уровень"));
    }

    [Fact]
    public void The_cards_mark_the_player_by_id_and_the_first_of_the_best()
    {
        // Damage is kept in tenths and shown rounded half to even: 125 becomes 12, 135 becomes 14
        // and 140 is 14. The second and third cards tie on the shown number, so the second is best
        // although the third did more damage.
        var team = Array.FindAll(figures, figure => !figure.IsEnemy);
        (scores[team[0].id].damage, scores[team[1].id].damage, scores[team[2].id].damage) = (125, 135, 140);
        // The player now shares a name with the last of the team, so only the id can tell the two
        // cards apart.
        Owner.SetName(team[^1].name);

        ShowStatistics();

        var cards = Scenes.FindAll<StatisticsTemplate>();
        Assert.Equal(["12", "14", "14", "0"], cards.Select(card => card.damage.Text));
        Assert.Equal([false, true, false, false], cards.Select(card => card.best.ActiveSelf));
        Assert.Equal(team.Select(figure => figure.id == Owner.id), cards.Select(card => card.selector.ActiveSelf));
        Assert.Empty(game.ClippedTexts());
        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// With no reward pending the profile's numbers appear unchanged, whatever was earned. A
    /// pending reward is added: level 1 needs 120, so 100 + 50 gives level 2 with 30 left. Only one
    /// level is gained, so 0 + 5000 gives level 2 with 4880 and a full bar. Level 30 stays at 30
    /// and is shown full.
    /// </summary>
    [Theory]
    [InlineData(3, 20, 50, false, 3, 20, false)]
    [InlineData(4, 20, 700, false, 4, 20, false)]
    [InlineData(1, 0, 300, false, 1, 0, false)]
    [InlineData(3, 400, 100, false, 3, 400, true)]
    [InlineData(1, 100, 50, true, 2, 30, false)]
    [InlineData(1, 0, 5000, true, 2, 4880, true)]
    [InlineData(30, 10, 50, true, 30, 60, true)]
    public void The_level_bar_ends_on_the_profile_s_level_and_stays_within_its_track(
        int level, int exp, int earned, bool rewardPending, int shownLevel, int shownExp, bool full)
    {
        (Game.pData.level, Game.pData.exp, scores[Owner.id].experience) = (level, exp, earned);
        Game.offlineBattle = rewardPending;
        if (rewardPending)
            OfflineReward.Add(earned, soft: 0);

        ShowStatistics();

        var bar = Scenes.Find<StatisticsLevelProgress>()!;
        var need = KsData.meta.NeedExpForNextLevel(shownLevel);
        Assert.Equal(($"{shownLevel}Ур.", $"{shownExp}"), (RichText.Strip(bar.curLevel.Text), bar.curExp.Text));
        Assert.Equal($"{need}", bar.targetExp.Text);
        Assert.InRange(bar.pointer.X, 0, bar.progressRect.Width);
        // Full means the pointer is exactly at the end of the track; experience beyond the need
        // pushes it no further.
        Assert.Equal(full, bar.pointer.X == bar.progressRect.Width);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_of_a_battle_is_left_when_its_results_are_cut_short(bool inStatistics)
    {
        // Copied before any result is shown, to compare with what survives the scene change.
        var kept = Scenes.Kept.Children.ToArray();
        if (inStatistics)
            ShowStatistics();
        else
            Window.Show(GameResult.teamAWin, scores, figures);

        game.Load("Zavod");
        game.Step(2);

        Assert.Equal(kept, Scenes.Kept.Children);
    }

    /// <summary>
    /// Delivers the reward before the window opens, the reverse of the first test, so the click can
    /// go straight on to the statistics.
    /// </summary>
    void ShowStatistics()
    {
        Window.OnRewardReceived(lvlUp: 1);
        Window.Show(GameResult.teamAWin, scores, figures);
        game.ClickContinue();
    }
}
