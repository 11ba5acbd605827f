/*
 * Plays battles that a recording or a script decides and checks where they end up. The tests start
 * a battle through TestGame, run frames until a condition holds, then compare turn counters,
 * scores, the current scene and the collected complaints. Replay registers a new builder for the
 * map and loads it again, so one TestGame can play a battle and then its recording. A Scenario
 * given to ScenarioBattleHandler resolves turns itself until PlayNextTurn returns false.
 */
namespace Kestrane.Tests;

public class ScenarioTests
{
    const string Map = "Crossroads";
    const byte Trooper = 2;
    const byte Specialist = 3;
    const byte Gunner = 6;

    [Fact]
    public void A_saved_record_replays_to_the_same_scores()
    {
        using var game = TestGame.InBattle(Map).AcceptStart();
        game.FramesPerSecond = 5;
        // Scores are copied into strings now, because game.Turn belongs to the replayed battle
        // once Replay has loaded the map again.
        var scores = Scores(game.PlayToTheEnd());

        Replay(game, new ReplayScenario { logId = Owner.gameId });
        game.RunUntil(() => game.BattleIsOver, timeout: 1200);

        Assert.Equal(scores, Scores(game));
        game.ClickContinue();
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

        // The first 40 bytes end inside the header, dropping the last 3 bytes breaks off a turn,
        // and 77 is an id with no record. The whole record takes the default arm; it holds one
        // turn of an unfinished battle, so it runs out too, but without a complaint.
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
        // The script throws gas, which is what the specialist carries.
        Fighter[] cast =
        [
            new(Specialist, Team.A, 24, 16), new(Trooper, Team.A, 21, 17),
            new(Gunner, Team.B, 24, 23), new(Trooper, Team.B, 25, 28),
        ];
        using var game = TestGame.InBattle(Map, roster => new ScenarioBattleHandler
        {
            playersProperties = Fighter.Roster(cast),
            scenario = scripted ? roster.Node.Add(new TutorScenario()) : null,
        });

        game.RunUntil(() => game.Turn.State == GameState.planning);
        // With the script, turns 0, 1 and 2 are resolved before planning first opens, so the
        // counter reads 3 and the player's own turn makes it 4. Without it the counts are 0 and 1.
        Assert.Equal(scriptedTurns, game.Rules.currentTurn);
        Assert.Equal(scripted ? 1.3f : 1, Clock.Scale);

        Assert.Equal(scriptedTurns + 1, game.PlayTurn().Rules.currentTurn);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void A_player_killed_by_the_script_resolves_no_turn_of_his_own_until_it_ends()
    {
        var script = new Ambush();
        // List order gives the ids that Ambush relies on: 0 is the player and 1 his killer. The
        // third fighter keeps team A alive after the player's death.
        Fighter[] cast = [new(Trooper, Team.A, 9, 7), new(Trooper, Team.B, 12, 8), new(Trooper, Team.A, 6, 5)];
        using var game = TestGame.InBattle(TutorialBattleHandler.SceneName,
            _ => new ScenarioBattleHandler { playersProperties = Fighter.Roster(cast), scenario = script });

        game.RunUntil(() => game.Rules.currentTurn > Ambush.Turns);

        Assert.True(game.Turn.my.Dead);
        // The script plays at 0, 1 and 2 and declines at 3. The battle still reaches turn 4 with
        // the player dead, and the script is not asked again.
        Assert.Equal([0, 1, 2, 3], script.AskedAt);
        Assert.Equal(game.Rules.currentTurn, game.Turn.turn);
        Assert.Empty(game.Complaints);
    }

    static void Replay(TestGame game, ReplayScenario replay)
    {
        // Registration must precede Load, which builds the scene with the builder registered at
        // that moment.
        Scenes.Register(Map, scene => BattleScenes.Build(scene, Map).SetupAsReplay(replay));
        game.Load(Map);
    }

    static string[] Scores(TestGame game) =>
    [
        .. game.Turn.turnReceiver.scores.Select(score =>
            $"{score.Key}: {score.Value.kills} {score.Value.damage} {score.Value.experience} {score.Value.soft}"),
    ];

    /// <summary>Character 1 kills the player with a grenade, and then nothing happens for two turns.</summary>
    sealed class Ambush : Scenario
    {
        public const int Turns = 3;

        public List<int> AskedAt { get; } = [];

        public override bool PlayNextTurn(TbsGame? game, IngameHandler eventsHandler)
        {
            AskedAt.Add(game!.currentTurn);
            if (game.currentTurn >= Turns)
                return false;
            if (game.currentTurn == 0)
            {
                // With hp set to 1, the area attack on the player's own cell is enough to kill
                // him. The decision has to be in place before CalculateTurn resolves the turn.
                var player = game.GetPers(0);
                player.stats.hp.Setup(1);
                game.Decide(1, new ActionProtocolFacade().Aoe(0, (short)player.standOn.id));
            }

            eventsHandler.ReceiveTurnResult(game.CalculateTurn());
            return true;
        }
    }
}
