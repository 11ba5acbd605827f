using Kestrane.MainMenu;
using Kestrane.StandIn;

namespace Kestrane.Tests;

/// <summary>The real client in a battle that the stand-in runs, beside a team-mate on a second connection.</summary>
public sealed class OnlineBattleTests : IDisposable
{
    /// <summary>
    /// The mate takes the second seat in the constructor, hence 1. The same number indexes the
    /// client's characters and its allies' plans.
    /// </summary>
    const byte MateId = 1;

    static readonly byte[] EmptyPlan = [0];

    readonly StandInServer server = new();
    readonly TestGame game;
    readonly OtherPlayer mate;
    /// <summary>
    /// The server's end of the game's connection: Send goes to the client under test, and Requests
    /// and Received hold what that client has sent.
    /// </summary>
    readonly StandInClient me;

    public OnlineBattleTests()
    {
        game = TestGame.InOnlineMenu(server);
        // The game is the first to log in, so its connection is at index 0 and the mate's comes
        // after it.
        me = server.Clients[0];
        mate = OtherPlayer.LogIn(game, server, "Mate");
        server.Battles.TeamSize = 2;
        server.Battles.Start(
            "Crossroads", EventCode.LoadGameByMatchmaking, new Seat(me, Team.A), new Seat(mate.Peer, Team.A));
    }

    /// <summary>
    /// The order is that of a battle's course and must stay so, because Reach compares moments with
    /// &lt; and &gt;=.
    /// </summary>
    public enum Moment { LoadingScreen, WaitingForOthers, Planning, Playback, Statistics }

    static IngameNetEventsHandler Sink => Assert.IsType<IngameNetEventsHandler>(Game.netSystem.ingameHandler);
    StandInBattle Battle => server.Battles.Latest;
    static AllyPlan MatesPlan => Sink.alliesPlanDrawer.plans[MateId];

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_battle_beside_a_team_mate_is_played_to_its_reward()
    {
        // Read before the battle, as the base against which the reward is measured at the end.
        var soft = Game.pData.soft;
        ReachPlanning();

        var path = MatesPath();
        mate.Send(Requests.AllyAction(AbilityId.move, [path]));
        mate.Send(Requests.AllyAction(AbilityId.reload, []));
        game.Await(() => MatesPlan.queue.Count == 2);
        // The path has two points, start and goal, and the reload adds the one icon. Undo takes
        // back the last action, so the icon goes and the path stays.
        Assert.Equal((2, 1), (MatesPlan.factory.path.Points.Count, MatesIcons()));

        mate.Send(Requests.AllyAction(AbilityId.undo, []));
        game.Await(() => MatesPlan.queue.Count == 1);
        Assert.Equal((2, 0), (MatesPlan.factory.path.Points.Count, MatesIcons()));

        // The colour is noted before the mate decides, since a change of it is the sign that his
        // decision has arrived.
        var planning = MatesPlan.factory.path.Material.Color;
        mate.Send(Requests.MakeDecision(EmptyPlan));
        game.Await(() => MatesPlan.factory.path.Material.Color != planning);

        var goal = FreeCellBeside(Battle.Game.GetPers(Owner.id));
        game.ClickCell(goal.x, goal.y).ClickCell(goal.x, goal.y);
        Assert.Equal(AbilityId.move, ReadRelayedAbility());

        // The mate has decided above, so the click alone completes the turn. EndTurn would send
        // his decision a second time.
        game.Turn.OnEndTurnClick();
        AwaitNextPlanning();
        Assert.Empty(MatesPlan.factory.path.Points);
        Assert.Equal(goal, Battle.Game.GetPers(Owner.id).standOn);

        EndTurn();
        AwaitNextPlanning();
        // The third turn is the last one here: the end window follows it, so no further planning
        // is awaited.
        EndTurn();
        ContinueToStatistics();

        Assert.True(Game.pData.soft > soft);
        Assert.Equal((me.LoggedIn.Profile.soft, me.LoggedIn.Profile.exp), (Game.pData.soft, Game.pData.exp));
        Assert.False(Game.pData.SelectedMercenary().InBattle);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void A_relayed_action_that_does_not_fit_the_battle_is_dropped_and_the_mates_plan_goes_on()
    {
        ReachPlanning();
        // The list is built once because the iterator draws random values as it runs: a second
        // pass for the count would draw others. The fixed seed repeats the same cases on each run.
        var damaged = DamagedRelays(new Random(6)).ToList();
        foreach (var (abilityId, args) in damaged)
            mate.Send(Requests.AllyAction(abilityId, args));
        mate.Send(Requests.AllyAction(AbilityId.move, [MatesPath()]));
        mate.Send(Requests.AllyAction(AbilityId.reload, []));
        // The reload was sent last, so once it is queued the damaged actions before it have been
        // dealt with.
        game.Await(() => MatesPlan.queue.Any(action => action.abilityId == AbilityId.reload));

        Assert.Equal([AbilityId.move, AbilityId.reload], MatesPlan.queue.Select(action => action.abilityId));
        Assert.Equal((2, 1), (MatesPlan.factory.path.Points.Count, MatesIcons()));
        Assert.Equal(damaged.Count, game.Logged.Count(entry => entry.Text.StartsWith("The relayed action")));
        Assert.DoesNotContain(game.Logged, entry => entry.Exception is not null);
    }

    [Fact]
    public void A_start_cell_off_the_map_or_for_nobody_moves_nobody()
    {
        mate.Ask(Requests.MapIsLoaded(), EventCode.BattleStarted);
        game.Await(() => game.Turn.State == GameState.positionSelection);
        var (map, figure) = (Battle.Game.map, Sink.chars[MateId]);
        // Kept to show that nobody moved. Cells count from zero, so a column equal to Width or a
        // row equal to Height is the first one outside, and an id equal to the number of
        // characters is the first that belongs to nobody.
        var start = figure.pers.standOn;
        (int Id, int X, int Y)[] misfits =
        [
            (MateId, map.Width, start.y), (MateId, 255, 0), (MateId, start.x, map.Height), (Sink.chars.Length, 0, 0),
        ];

        foreach (var (id, x, y) in misfits)
            me.Send(new MessageWriter(EventCode.ChangePosition).Byte((byte)id).Byte((byte)x).Byte((byte)y));
        // A refused cell changes nothing that could be awaited, so the test waits for a later
        // message instead.
        AwaitDelivery();

        Assert.Equal(start, figure.pers.standOn);
        Assert.Equal(misfits.Length, game.Logged.Count(entry => entry.Text.Contains("cannot start at")));
    }

    [Theory]
    [InlineData(Moment.LoadingScreen)]
    [InlineData(Moment.WaitingForOthers)]
    [InlineData(Moment.Planning)]
    [InlineData(Moment.Playback)]
    [InlineData(Moment.Statistics)]
    public void A_lost_connection_ends_in_a_usable_login_scene(Moment moment)
    {
        Reach(moment);

        // Cut from this side, so that the loss is heard in the very next frame.
        Game.netSystem.ForceDisconnect();

        AssertLoginIsUsable();
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void A_close_with_a_reason_while_loading_leaves_no_loading_screen_behind()
    {
        Reach(Moment.WaitingForOthers);

        // Here the server closes and gives a code, whereas the test above cuts the connection from
        // the client.
        me.Close(DisconnectCode.accountIsOccupied);

        AssertLoginIsUsable();
    }

    [Fact]
    public void The_loading_screen_reports_in_steps_and_holds_the_battle_until_everybody_has_loaded()
    {
        Reach(Moment.WaitingForOthers);
        mate.Send(Requests.UpdateLoading(0.5f));
        game.Await(() => MatesRow().progress.FillAmount == 0.5f);

        var reports = me.Received.Where(message => message[0] == (byte)OperationCode.UpdateLoading);
        // A report is the operation code in byte 0 and a float from byte 1 on. Quarters are exact
        // in binary, so they can be compared for equality.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1], reports.Select(message => BitConverter.ToSingle(message, 1)));
        Assert.Single(me.Requests, OperationCode.MapIsLoaded);
        // The game has reported its map as loaded, but the mate has not, so the loading screen
        // must still stand. ReachPlanning below sends his report.
        Assert.NotNull(Scenes.Find<MapLoader>());
        Assert.DoesNotContain("Battle started", game.AnalyticsEvents);
        Assert.Empty(game.ClippedTexts());

        ReachPlanning();
        Assert.Null(Scenes.Find<MapLoader>());
    }

    static PlayersLoadingView MatesRow() =>
        Scenes.FindAll<PlayersLoadingView>().Single(row => row.playerName.Text == "Mate");

    // A result holds its events, then four characters' id, visibility, and actions.
    [Theory]
    [InlineData("00 000000 010000 02")]
    [InlineData("00 000000 010000 020000 090000")]
    [InlineData("00 000000 010000 020000 030001 6405020101FFFF")]
    public void A_turn_result_that_is_cut_short_or_names_the_unknown_counts_as_a_lost_connection(string result)
    {
        ReachPlanning();
        // Replaces the body of the turn result with the bytes of the case. The spaces there are
        // for the reader and are removed before conversion.
        server.Battles.Garble = _ => Convert.FromHexString(result.Replace(" ", ""));

        EndTurn();

        AssertLoginIsUsable(because: "SERVER_DAMAGED");
        Assert.StartsWith("The turn result cannot be read", Assert.Single(game.Errors));
    }

    // A battle that waits for others to load, or plans its first turn, hears of what belongs to another moment.
    [Theory]
    [InlineData(Moment.WaitingForOthers, "BD")]
    [InlineData(Moment.WaitingForOthers, "95")]
    [InlineData(Moment.WaitingForOthers, "96 02000000 0102")]
    [InlineData(Moment.WaitingForOthers, "BE 01 02 03")]
    [InlineData(Moment.Planning, "BD")]
    [InlineData(Moment.Planning, "BE 01 02 03")]
    public void An_event_that_does_not_fit_the_battle_costs_the_connection_and_never_the_frame(
        Moment moment, string message)
    {
        Reach(moment);

        me.Send(Convert.FromHexString(message.Replace(" ", "")));

        AssertLoginIsUsable(because: "SERVER_DAMAGED");
        Assert.Contains(game.Errors, error => error.Contains("does not fit a battle"));
    }

    [Fact]
    public void A_fault_of_the_clients_own_in_a_turn_is_logged_with_its_stack_and_not_blamed_on_the_server()
    {
        ReachPlanning();
        // The one way to have the client's own code fail on a sound turn.
        game.Turn.turnReceiver = null!;

        EndTurn();
        // The condition never holds, so frames run until the fault comes out of Await as an
        // AggregateException.
        var fault = Assert.Throws<AggregateException>(() => game.Await(() => false));

        Assert.IsType<InvalidOperationException>(Assert.Single(fault.InnerExceptions));
        Assert.NotEqual(Login.SceneName, Scenes.Current);
        Assert.DoesNotContain(game.Logged, entry => entry.Text.Contains("The turn result cannot be read"));
    }

    [Fact]
    public void A_turn_result_whose_frame_is_cut_short_counts_as_a_lost_connection()
    {
        ReachPlanning();
        // Takes the last byte off a turn result, so one of 40 bytes arrives with 39. Messages with
        // another code pass unchanged.
        server.Tamper = message => [message[0] == (byte)EventCode.TurnResult ? message[..^1] : message];
        // Taken before the turn ends, so that the time until the login scene appears can be held
        // against the patience for planning.
        var sent = Clock.RealTime;

        EndTurn();
        game.Await(() => Scenes.Current == Login.SceneName);

        // At once, not when the wait for the result runs out.
        Assert.InRange(Clock.RealTime - sent, 0, ServerPatience.Planning / 2);
        AssertLoginIsUsable(because: "SERVER_DAMAGED");
    }

    [Fact]
    public void The_servers_time_out_waits_for_the_playback_and_so_does_what_follows_it()
    {
        Reach(Moment.Playback);
        // Stopping the clock holds the playback where it is while messages still arrive, so the
        // time-out is sure to come in the middle of it.
        Clock.Scale = 0;

        Battle.TimeOutPlayback();
        mate.Await(EventCode.TurnResult);
        mate.Await(EventCode.PlaybackTimeOut);
        mate.Send(Requests.AllyAction(AbilityId.reload, []));
        // The answer to this request shows that the server has already handled the reload sent
        // before it. AwaitDelivery then makes sure that the game has heard what the server passed
        // on.
        mate.Ask(Requests.RequestVersion(), EventCode.ReceiveVersion);
        AwaitDelivery();
        Assert.Equal((GameState.playback, true), (game.Turn.State, game.Turn.IsPlayingBack));

        Clock.Scale = 1;
        // With the clock running the playback ends, and the held messages take effect in order:
        // planning begins first, then the mate's reload enters the new plan. One queued action
        // shows that it was not lost with the old turn.
        game.Await(() => game.Turn.State == GameState.planning && MatesPlan.queue.Count == 1);
        Assert.Equal(
            Battle.Game.chars.Select(pers => (pers.standOn.x, pers.standOn.y, pers.stats.hp.value)),
            Sink.chars.Select(h => (h.pers.standOn.x, h.pers.standOn.y, h.pers.stats.hp.value)));

        EndTurn();
        AwaitNextPlanning();
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void One_who_leaves_gets_his_reward_in_the_menu()
    {
        ReachPlanning();

        game.Battle.battleHandler.OnLeaveBattle();
        AwaitMenu();
        Assert.True(game.Screens.mainscreen.inBattleWnd.ActiveSelf);
        // The battle goes on for the mate after the player has left, and the window in the menu
        // says so. When he leaves too, the battle is over and the reward arrives.
        mate.Send(Requests.LeaveGame());

        game.Await(() => !game.Screens.mainscreen.inBattleWnd.ActiveSelf);
        Assert.Equal(me.LoggedIn.Profile.soft, Game.pData.soft);
        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// Brings a freshly started battle to the given moment, passing through those before it. It is
    /// meant to be called once, at the start of a test.
    /// </summary>
    void Reach(Moment moment)
    {
        game.Await(() => Game.netSystem.clientState == ClientState.loadGame);
        if (moment == Moment.WaitingForOthers)
            game.Await(() => me.Requests.Contains(OperationCode.MapIsLoaded));
        if (moment >= Moment.Planning)
            ReachPlanning();
        if (moment < Moment.Playback)
            return;

        // Makes the first turn the last, and so must be set before EndTurn.
        if (moment == Moment.Statistics)
            server.Battles.TurnLimit = 1;
        EndTurn();
        game.Await(() => game.Turn.IsPlayingBack);
        if (moment == Moment.Statistics)
            ContinueToStatistics();
    }

    void ContinueToStatistics()
    {
        game.Await(() => game.Ui.endWindow.continueBtn.IsRunning);
        game.Click(game.Ui.endWindow.continueBtn);
        game.Await(() => Scenes.Current == StatisticsUI.SceneName);
    }

    /// <summary>
    /// Needs a battle that is still loading. The mate's report lets the battle start, then both
    /// accept their positions, and planning begins.
    /// </summary>
    void ReachPlanning()
    {
        mate.Ask(Requests.MapIsLoaded(), EventCode.BattleStarted);
        mate.Send(Requests.AcceptPosition());
        game.Await(() => game.Turn.State == GameState.positionSelection);
        game.Click(game.Ui.acceptInitialPosition);
        game.Await(() => game.Turn.State == GameState.planning);
        // The state turns to planning while the camera may still be moving, so tests that click on
        // cells wait for it to settle.
        game.RunUntil(() => game.Battle.cameraSmooth.state == CameraSmooth.State.normal);
    }

    /// <summary>
    /// A turn is resolved when both players have decided. This returns at once, and the caller
    /// awaits the playback, the next planning or the failure.
    /// </summary>
    void EndTurn()
    {
        mate.Send(Requests.MakeDecision(EmptyPlan));
        game.Turn.OnEndTurnClick();
    }

    /// <summary>
    /// The next turn needs word from both players that the playback is over. The mate gives his
    /// here, after he has received the result, and the game gives its own as its playback ends.
    /// </summary>
    void AwaitNextPlanning()
    {
        mate.Await(EventCode.TurnResult);
        mate.Ask(Requests.PlaybackIsFinished(), EventCode.PlaybackIsFinished);
        game.Await(() => game.Turn.State == GameState.planning);
    }

    /// <summary>Waits until the game has heard everything that the server has sent so far.</summary>
    void AwaitDelivery()
    {
        // The flag is cleared first, as it may be left set from before. The event that sets it is
        // sent last, so when it is set the messages ahead of it have been heard.
        MainScreen.bonusLootboxReady = false;
        me.Send(EventCode.BonusLootboxIsReady);
        game.Await(() => MainScreen.bonusLootboxReady);
    }

    void AwaitMenu()
    {
        game.Await(() => Scenes.Find<Routing>()?.curState == Routing.States.main);
        // The menu's routing can be in place while its loading screen still covers it, so both are
        // awaited.
        game.Await(() => Scenes.Find<MainMenuLoader>() is null);
        game.AwaitAnswer();
    }

    /// <summary>
    /// Takes the key of the expected text, not the text itself. Logging in again and opening a
    /// screen proves that the client still works after the loss.
    /// </summary>
    void AssertLoginIsUsable([LocKey] string? because = null)
    {
        game.Await(() => Scenes.Current == Login.SceneName);
        // Some more time passes, so that anything the battle left running would show itself before
        // the checks.
        game.RunFor(1);
        Assert.Null(Scenes.Find<CharactersCarrier>());
        if (because is not null)
            Assert.True(game.Shows(Loc.GetText(because)!), $"The login does not say {because}");
        game.Click(Loc.GetText("CONNECT") ?? "");
        AwaitMenu();

        game.Click(game.Screens.mainscreen.details);
        Assert.Equal(Routing.States.characterDetails, game.CurrentScreen);
    }

    /// <summary>Aims at nobody, walks off the map, or uses what the game or the team-mate lacks.</summary>
    IEnumerable<(byte AbilityId, object[] Args)> DamagedRelays(Random random)
    {
        // The body runs when the result is enumerated, so the battle must be in progress by then.
        var map = Battle.Game.map;
        var (x, y) = (MatesPath()[0], MatesPath()[1]);
        var mate = Battle.Game.GetPers(MateId);
        var areaWeapons = mate.ammunition.aoe.Select(weapon => weapon.myId).ToList();
        // Ability ids below aoe for which the mate has nothing. Move and undo are left out.
        var lacked = Enumerable.Range(0, AbilityId.aoe)
            .Where(id => id is not (AbilityId.move or AbilityId.undo) && mate.abilityList[id] is null).ToList();
        yield return (200, []);
        // The upper bound of Next is exclusive, so 256 allows bytes up to 255, and a target stops
        // just below noTarget, which is a valid choice. A round gives seven cases and one more for
        // each area weapon: with one weapon, three rounds give 24, and the two outside the loop
        // make 26.
        for (var i = 0; i < 3; i++)
        {
            yield return ((byte)lacked[random.Next(lacked.Count)], [(byte)0]);
            yield return ((byte)random.Next(AbilityId.aoe + 1, 256), []);
            yield return (AbilityId.shot, [(byte)random.Next(Battle.Game.chars.Length, Pers.noTarget)]);
            yield return (AbilityId.move, [new[] { x, y, (byte)random.Next(map.Width, 256), y }]);
            yield return (AbilityId.move, [new[] { x, y, x, (byte)random.Next(map.Height, 256) }]);
            // Three bytes make one point and half of another.
            yield return (AbilityId.move, [new[] { x, y, (byte)random.Next(256) }]);
            yield return (AbilityId.aoe, [(short)random.Next(1000, short.MaxValue), (short)0]);
            foreach (var weapon in areaWeapons)
                yield return (AbilityId.aoe, [weapon, (short)random.Next(map.Count, short.MaxValue)]);
        }
        // An empty path lacks even the starting point.
        yield return (AbilityId.move, [Array.Empty<byte>()]);
    }

    static int MatesIcons() => MatesPlan.factory.root.AllInTree<AbilityIcon>().Count(icon => icon.IsRunning);

    /// <summary>
    /// Two points as x, y pairs: from (4, 7) to its right-hand neighbour gives 4, 7, 5, 7.
    /// </summary>
    byte[] MatesPath()
    {
        var pers = Battle.Game.GetPers(MateId);
        var next = FreeCellBeside(pers);
        return [pers.standOn.x, pers.standOn.y, next.x, next.y];
    }

    /// <summary>
    /// Tries the left neighbour, then the right one. OfType drops a null cell, and First throws if
    /// neither can be occupied.
    /// </summary>
    Cell FreeCellBeside(Pers pers) =>
        new[] { -1, 1 }.Select(step => Battle.Game.map[pers.standOn.x + step, pers.standOn.y])
            .OfType<Cell>().First(Battle.Game.CanBeOccupied);

    byte ReadRelayedAbility()
    {
        // The relayed message starts with the id of the acting character, which has to be read off
        // before the action that follows it.
        var relayed = mate.Await(EventCode.AllyAction);
        Assert.Equal(Owner.id, relayed.Byte());
        return AllyActionFormat.Read(relayed).AbilityId;
    }
}
