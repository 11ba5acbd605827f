/*
 * Records a real battle, spoils its stored log and replays it, expecting either a whole replay or
 * a stop with a message and the menu. Replay does the work for two of the tests: it loads the map
 * with the given bytes, waits for the menu scene and sorts the outcome into the shared tally by
 * what was logged and what the player was told. Its callers must register a menu scene first,
 * since arriving there is how a replay is seen to end. The last test skips the scenes and drives
 * ReplayScenario directly with FaultyHandler, to tell the game's own faults from damaged data.
 */
using QuorvelLib.Tests;
using Xunit.Abstractions;

namespace Kestrane.Tests;

/// <summary>A stored battle, damaged in every way, replayed as the menu would replay it.</summary>
public sealed class DamagedRecordTests(ITestOutputHelper output)
{
    const string Map = "Crossroads";
    const int RecordsPerKind = 10;
    const int TurnsRecorded = 3;
    const float ReplayTimeout = 300;

    // What a replay says as it stops on a record that it cannot read or set up.
    static readonly string[] Refusals =
    [
        "Stop replay by exception: ", "Log 0 cannot be read: ",
        "The battle cannot be set up: ", $"The battle on {Map} cannot be set up",
    ];

    /// <summary>
    /// A fixed seed, so that a failing record comes up again on the next run.
    /// </summary>
    readonly ByteDamage damage = new(25);
    readonly DamageTally tally = new("battle record");

    [Fact]
    public void A_damaged_record_plays_whole_or_stops_with_a_message_and_the_menu()
    {
        using var game = TestGame.InBattle(Map).AcceptStart();
        // A battle that ends early leaves fewer recorded turns.
        for (var turn = 0; turn < TurnsRecorded && !game.BattleIsOver; turn++)
            game.PlayTurn();
        game.Restart();
        var record = File.ReadAllBytes(EntryPoint.GetGameLogPath() + 0);
        // An empty scene is enough here, as only the arrival in the menu is checked.
        Scenes.Register(MainMenuLoader.MenuScene, _ => { });
        // At 5 frames a second one step covers 0.2 seconds of play, which keeps the many replays
        // short.
        game.FramesPerSecond = 5;

        foreach (var kind in ByteDamage.Kinds)
        {
            for (var i = 0; i < RecordsPerKind; i++)
                Replay(game, kind, damage.Apply(kind, record));
        }

        // Written before the assertion, so that the table is there when the test fails; faults are
        // gathered over all kinds and do not stop at the first.
        output.WriteLine(tally.Table());
        tally.Faults.ToList().ForEach(output.WriteLine);
        Assert.Empty(tally.Faults);
    }

    [Theory]
    [InlineData(new byte[] { 77 })] // No action has this code.
    [InlineData(new byte[] { AbilityId.changeWeapon, 1 })] // The character carries one main weapon.
    public void A_turn_with_an_action_its_character_cannot_play_stops_the_replay_with_a_message(byte[] action)
    {
        using var game = TestGame.InBattle(Map).AcceptStart().PlayTurn();
        var players = game.Rules.chars;
        // A character without a second main weapon has nothing to change to, which makes the
        // changeWeapon action unplayable for it.
        var actor = Array.Find(players, pers => pers.ammunition.main2 is null)!.id;
        game.Restart();
        Scenes.Register(MainMenuLoader.MenuScene, _ => { });
        // No events, then each character's id, visibility and actions.
        byte[] turn = [0, .. players.SelectMany(pers => pers.id == actor ? [actor, 0, 1, .. action] : Idle(pers))];
        var logged = game.Logged.Count;

        // The crafted turn follows the intact record, so the replay gets through the recorded turn
        // before it meets the bad one. With code 77 the actor's part reads: its id, 0, 1, 77.
        Replay(game, "crafted", [.. File.ReadAllBytes(EntryPoint.GetGameLogPath() + 0), .. turn]);

        // Replay puts its verdict in the tally, which this test does not read, so the log decides:
        // exactly one error since the count was taken.
        var complaint = Assert.Single(game.Logged.Skip(logged), entry => entry.Level == LogLevel.Error).Text;
        Assert.StartsWith("Stop replay by exception: System.IO.InvalidDataException: " +
            $"The action with code {action[0]} of character {actor}", complaint);
    }

    [Fact]
    public void A_fault_of_the_games_own_in_a_replay_goes_up_as_itself_and_is_not_told_as_a_damaged_record()
    {
        using var game = TestGame.InBattle(Map).AcceptStart().PlayTurn();
        game.Restart();
        var record = Convert.ToBase64String(File.ReadAllBytes(EntryPoint.GetGameLogPath() + 0));
        Exception[] faults =
            [new ArgumentOutOfRangeException("id"), new ArgumentNullException("figure"), new NullReferenceException()];

        foreach (var fault in faults)
        {
            var replay = new ReplayScenario { data = record };
            // Must come before PlayNextTurn, and its result shows that the record itself can be
            // read, so what fails next is the handler.
            Assert.NotNull(replay.Initialize());

            // Compares the instance and not just the type, so a fault wrapped in another exception
            // would fail here.
            Assert.Same(fault, Assert.ThrowsAny<Exception>(() => replay.PlayNextTurn(null, new FaultyHandler(fault))));
            Assert.Null(PlayerNotices.Take());
        }
    }

    static byte[] Idle(Pers pers) => [pers.id, 0, 0];

    void Replay(TestGame game, string kind, byte[] record)
    {
        var logged = game.Logged.Count;
        var replay = new ReplayScenario { data = Convert.ToBase64String(record) };
        // Registered anew for each replay, before the load, because the scene's setup captures
        // this replay's data.
        Scenes.Register(Map, scene => BattleScenes.Build(scene, Map).SetupAsReplay(replay));
        try
        {
            game.Load(Map);
            game.RunUntil(() => Scenes.Current == MainMenuLoader.MenuScene, ReplayTimeout);
        }
        catch (TimeoutException error)
        {
            // The menu was not reached in time; the stall is noted and the caller goes on with the
            // next record.
            tally.Lose(kind, error.Message);
            return;
        }
        catch (Exception error)
        {
            tally.Add(kind, DamageTally.Outcome.Crashed, error.ToString());
            return;
        }

        // Earlier replays share the same log, so their entries are skipped.
        var complaints = game.Logged.Skip(logged).Where(entry => entry.Level == LogLevel.Error).ToList();
        var told = PlayerNotices.Take()?.Contains(Loc.GetText(PlayerNotices.RecordDamaged)!) ?? false;
        // The order of the cases matters. No error at all counts as whole; errors without a notice
        // to the player are a fault even if their text is a known refusal; with a notice, each
        // error must start with one of Refusals. One known refusal beside one other error is thus
        // HalfKept.
        if (complaints.Count == 0)
            tally.Add(kind, DamageTally.Outcome.KeptWhole);
        else if (!told)
            tally.Add(kind, DamageTally.Outcome.HalfKept, "the player is not told: " + complaints[0].Text);
        else if (complaints.TrueForAll(entry => Refusals.Any(entry.Text.StartsWith)))
            tally.Add(kind, DamageTally.Outcome.Refused);
        else
            tally.Add(kind, DamageTally.Outcome.HalfKept, string.Join(" | ", complaints.Select(entry => entry.Text)));
    }
}

/// <summary>Stands in for the battle's handler and fails on a turn as a fault of the game's own would.</summary>
sealed class FaultyHandler(Exception fault) : IngameHandler
{
    /// <summary>
    /// Both overloads throw the very object they were given, which the test then compares by
    /// reference.
    /// </summary>
    public void ReceiveTurnResult(ByteReader reader) => throw fault;

    public void ReceiveTurnResult(byte[] result) => throw fault;

    public void ClientIsLeaveTheGame(byte id)
    {
    }

    public void ReceiveAllyAction(byte id, byte abilityId, object[] args)
    {
    }

    public void PlayerHasDecided(byte id)
    {
    }

    public void InitialPositionIsChanged(byte id, byte xPos, byte yPos)
    {
    }

    public void AllCompletePlayback()
    {
    }

    public void PositionIsAccepted()
    {
    }

    public void OnBattleComplete(long gameId, BattleReward reward)
    {
    }

    public void OnDisconnected()
    {
    }
}
