namespace Kestrane.Tests;

public class ScenarioTests
{
    const string Map = "Crossroads";

    [Fact]
    public void A_saved_record_replays_to_the_same_scores()
    {
        using var game = TestGame.InBattle(Map).AcceptStart();
        game.FramesPerSecond = 5;
        var scores = Scores(game.PlayToTheEnd());

        Replay(game, new ReplayScenario { logId = Owner.gameId });
        game.RunUntil(() => game.BattleIsOver, timeout: 1200);

        Assert.Equal(scores, Scores(game));
        game.RunFor(3);
        game.Click(game.Battle.ui.endWindow.continueBtn);
        game.Step(2);
        Assert.Equal(StatisticsUI.SceneName, Scenes.Current);
        Assert.Empty(game.Complaints);
    }

    [Theory]
    [InlineData("whole", null)]
    [InlineData("missing", "does not exist")]
    [InlineData("cut in the header", "cannot be read")]
    [InlineData("cut in a turn", "Stop replay by exception")]
    public void A_record_that_runs_out_or_is_broken_leads_to_the_menu(string damage, string? error)
    {
        using var game = TestGame.InBattle(Map).AcceptStart().PlayTurn();
        game.Restart();
        var record = File.ReadAllBytes(EntryPoint.GetGameLogPath() + 0);
        Scenes.Register(MainMenuLoader.MenuScene, _ => { });

        Replay(game, damage switch
        {
            "missing" => new ReplayScenario { logId = 77 },
            "cut in the header" => new ReplayScenario { data = Convert.ToBase64String(record[..40]) },
            "cut in a turn" => new ReplayScenario { data = Convert.ToBase64String(record[..^3]) },
            _ => new ReplayScenario { data = Convert.ToBase64String(record) },
        });
        game.RunUntil(() => Scenes.Current == MainMenuLoader.MenuScene);

        if (error is null)
            Assert.Empty(game.Complaints);
        else
            Assert.Contains(error, game.Complaints.First());
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void A_script_plays_its_turns_and_then_hands_the_battle_to_the_player(bool scripted, int scriptedTurns)
    {
        using var game = new TestGame(game =>
        {
            Scenes.Register(Map, scene => BattleScenes.Build(scene, Map, roster => new ScenarioBattleHandler
            {
                playersProperties = roster,
                scenario = scripted ? scene.Add(new TutorScenario { target = 4 }) : null,
            }));
            game.Load(Map);
        });

        game.RunUntil(() => game.Turn.State == GameState.planning);
        Assert.Equal(scriptedTurns, game.Rules.currentTurn);
        Assert.Equal(scripted ? 1.3f : 1, Clock.Scale);

        Assert.Equal(scriptedTurns + 1, game.PlayTurn().Rules.currentTurn);
        Assert.Empty(game.Complaints);
    }

    static void Replay(TestGame game, ReplayScenario replay)
    {
        Scenes.Register(Map, scene => BattleScenes.Build(scene, Map).SetupAsReplay(replay));
        game.Load(Map);
    }

    static string[] Scores(TestGame game) =>
    [
        .. game.Turn.turnReceiver.scores.Select(score =>
            $"{score.Key}: {score.Value.kills} {score.Value.damage} {score.Value.experience} {score.Value.soft}"),
    ];
}
