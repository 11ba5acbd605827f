/*
 * Checks the developer aids by starting the headless game with the same kind of command line a
 * developer would type, then pressing keys and reading the resulting state. A restart runs the
 * command again on the same data folder, which is how the tests on screenshots, profiles and
 * replays carry results from one run into the next. Most checks end on the game's complaints, so
 * an aid that works but logs an error still fails.
 */
using Kestrane.Planning;
using Kestrane.Tools;
using QuorvelLib.AI;
using static Kestrane.Tests.ToolPlay;

namespace Kestrane.Tests;

public class DeveloperModeTests
{
    const string PlayBattle = "play Crossroads";

    [Fact]
    public void An_ordinary_battle_carries_no_debug_aids()
    {
        using var game = TestGame.InBattle();
        // The aids are recognised by their assembly, the one that holds Tool, so a newly added aid
        // is covered without being named here.
        Assert.DoesNotContain(Scenes.FindAll<Component>(), each => each.GetType().Assembly == typeof(Tool).Assembly);
    }

    [Fact]
    public void The_time_keys_slow_pause_and_step_the_game_but_only_within_their_scene()
    {
        using var game = TestGame.InTool(PlayBattle);
        game.FramesPerSecond = 240;
        (Key Key, float Scale)[] presses =
            [(Key.LeftBracket, 1), (Key.T, 0.1f), (Key.P, 0), (Key.T, 0), (Key.P, 1), (Key.T, 1), (Key.P, 0)];
        // Each press acts on the state the earlier ones left, so the order matters. T under the
        // pause leaves the scale at 0, the next P resumes at 1 rather than at 0.1, and the last P
        // leaves the game paused for the stepping below.
        foreach (var (key, scale) in presses)
        {
            game.Press(key);
            Assert.Equal(scale, Clock.Scale);
        }
        Assert.True(game.Battle.cameraSmooth.customMode);

        var before = Clock.Time;
        // The three steps together let about 0.3 seconds of game time pass, and the pause is back
        // before the half second is over.
        foreach (var key in (Key[])[Key.LeftBracket, Key.RightBracket, Key.LeftBracket])
            game.Press(key);
        game.RunFor(0.5f);
        Assert.InRange(Clock.Time - before, 0.29f, 0.35f);
        Assert.Equal(0, Clock.Scale);

        // Resuming right after a step has to last: 0.2 seconds later no pause left over from the
        // step may have come back.
        game.Press(Key.RightBracket);
        game.Press(Key.P);
        game.RunFor(0.2f);
        Assert.Equal(1, Clock.Scale);

        // The battle is left while paused, and the menu must still be reached and run at normal
        // speed.
        game.Press(Key.P);
        game.Battle.battleHandler.OnLeaveBattle();
        game.RunUntil(() => Scenes.Current == MainMenuLoader.MenuScene, timeout: 5);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void The_view_keys_switch_their_views_and_a_turn_plays_out_under_a_hidden_HUD()
    {
        using var game = TestGame.InTool(PlayBattle).AcceptStart();
        var (ui, me) = (game.Battle.ui, game.Turn.my.pers);

        game.Press(Key.B);
        Assert.True(game.Shows($"радиус видимости: {me.stats.vision.Calculate():0.0}"));
        game.Press(Key.B);
        Assert.False(ui.statsText.IsRunning);

        game.Press(Key.I);
        game.Press(Key.O);
        Assert.True(MoveHighlighter.showCost && game.Battle.cameraSmooth.customControl);
        // The second press gives the camera back before the turns are played.
        game.Press(Key.O);

        game.Press(Key.L);
        var labels = Scenes.FindAll<AiCellInfo>().FindAll(label => label.IsRunning);
        Assert.True(labels.Count > 10);
        var first = labels[0];
        // 0.125 lies exactly halfway between two hundredths and is expected as 0.12, while 0.456
        // becomes 46%.
        first.Setup(new AiCell { cell = me.standOn, value = 12.34f, dev = 0.125f, explore = 3, bestChance = 0.456f });
        Assert.Equal(["12.3", "0.12\n3", "46%"], [first.value.Text, first.info.Text, first.chance.Text]);

        game.Press(Key.G);
        Assert.False(ui.IsRunning);
        game.PlayTurn().Press(Key.G);
        Assert.True(ui.IsRunning);
        Assert.Empty(game.PlayTurn().Complaints);
    }

    [Fact]
    public void A_detection_line_is_green_only_if_it_reaches_its_enemy()
    {
        using var game = TestGame.InTool(PlayBattle).AcceptStart();
        var near = game.Turn.cWorld.chars.First(hollow => hollow.IsEnemy);
        // Moving the enemy along X alone lays its line along that axis, so the difference in X
        // below is the line's whole length. The step lets the lines be drawn anew.
        near.Node.Position = game.Turn.my.Node.Position + Vector3.UnitX * 3;
        game.Step();

        var lines = Only<GizmoView>().Gizmos.Lines;
        var green = Assert.Single(lines, line => line.Color == DebugColors.Green);
        // The line is as long as the player's vision times the enemy's obscurity: a vision of 10
        // and an obscurity of 0.5 would give 5, enough to reach an enemy 3 away.
        var reach = game.Turn.my.pers.stats.vision.Calculate() * near.pers.stats.obscurity.Calculate();
        Assert.Equal(reach, green.To.X - green.From.X, 0.01f);
        Assert.Equal(3, lines.Count(line => line.Color == DebugColors.Red));
    }

    [Fact]
    public void Screenshots_are_numbered_on_across_runs_and_a_failed_one_takes_no_number()
    {
        using var game = TestGame.InTool("play Login width=8 height=8 tap");
        var folder = DataFolder.PathOf("ScreenShots");
        game.Restart();

        // The two starts have taken numbers 0 and 1, so a folder named 2.png makes the next write
        // fail. With it gone, the second press must use 2 again and not skip to 3.
        var obstacle = Directory.CreateDirectory(Path.Combine(folder, "2.png"));
        game.Press(Key.F9);
        Assert.StartsWith("Cannot write", Assert.Single(game.Errors));
        obstacle.Delete();
        game.Press(Key.F9);

        Assert.Equal(["0.png", "1.png", "2.png"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_menu_opens_on_the_modified_profile()
    {
        const int experience = 1_000_000;
        using var game = TestGame.InTool(
            $"play MainMenu addSoft=7 addHard=3 addMedkits=2 addExp={experience} makeInjury=1 dieOffset=5 fillWeapons");
        Assert.Contains("No data to modify", game.LogLines);
        // The first start finds no stored profile to modify, so this one is untouched and serves
        // as the baseline for the restart, which applies the same command to it.
        var fresh = Game.pData;

        game.Restart();
        var profile = Game.pData;
        Assert.Equal(
            (fresh.soft + 7, fresh.hard + 3, fresh.medkits + 2, fresh.weapons.Count + 10),
            (profile.soft, profile.hard, profile.medkits, profile.weapons.Count));
        // Even a million points raise the level by only one; what level 1 needs is taken off and
        // the rest stays as experience.
        Assert.Equal((2, experience - KsData.meta.NeedExpForNextLevel(1)), (profile.level, profile.exp));
        Assert.Equal(MercState.injured, profile.mercenaries[1].state);

        game.Restart();
        // The third start applies the command once more, yet only one recovery may be stored.
        Assert.Single(OfflineStore.LoadProcesses(), process => process.type == ProcessType.recovery);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void The_scenario_hurts_and_gasses_its_target_and_then_hands_over()
    {
        using var game = TestGame.InTool("scenario");
        game.FramesPerSecond = 10;
        game.RunUntil(() => game.Rules.currentTurn == 3 && game.Turn.State == GameState.planning, timeout: 200);

        // The percentage is a fraction, so the target must have lost at least 40% of its health; 0
        // is accepted too, while the player has to be alive.
        Assert.InRange(game.Rules.GetPers(2).stats.hp.percent, 0, 0.6f);
        Assert.Contains(game.Battle.ui.chat.Node.AllInTree<Label>(), log => log.Text.Contains("Газовая граната"));
        Assert.False(game.Rules.gameOver || game.Turn.my.Dead);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void A_replay_opens_its_own_map_once_and_a_missing_one_opens_the_menu()
    {
        // The lambda below captures this variable and not its value, so assigning a new command
        // changes what the next restart opens.
        var command = "play Crossroads";
        using var game = new TestGame(game => game.Open(command)).AcceptStart().PlayTurn();

        command = $"replay {Owner.gameId}";
        game.Restart();
        Assert.IsType<ScenarioBattleHandler>(game.Battle.battleHandler);
        game.RunUntil(() => Scenes.Current == MainMenuLoader.MenuScene);
        // The replay is used up by now, so loading the same map again must give an ordinary
        // battle.
        game.Load("Crossroads");
        Assert.IsType<NetBattleHandler>(game.Battle.battleHandler);
        Assert.Empty(game.Complaints);

        command = "replay 77";
        game.Restart();
        Assert.Equal(MainMenuLoader.MenuScene, Scenes.Current);
        Assert.Equal(["Log 77 does not exist"], game.Complaints);
    }
}
