using Kestrane.StandIn;

namespace Kestrane.Tests;

public sealed class OnlineMenuTests : IDisposable
{
    /// <summary>
    /// Counts 0 to 4 lead to battles played offline on fixed maps; 5 is the first that leads to the
    /// matchmaking queue.
    /// </summary>
    const int BattlesBeforeMatchmaking = 5;

    /// <summary>Long enough for a message on the loopback to wait in the client's queue.</summary>
    const int ArrivalMs = 300;

    readonly StandInServer server = new();
    readonly TestGame game;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own server and login. The
    /// server is a field initializer and so exists before this runs.
    /// </summary>
    public OnlineMenuTests() => game = TestGame.InOnlineMenu(server);

    /// <summary>How the server lets the menu down while it waits for an answer.</summary>
    public enum Letdown { AnswerLost, AnswerRecoded, AnswerCut, LeaveLost, ClosedWithReason, NetworkLost }

    /// <summary>
    /// Looked up at each use: after a reconnect it is the newest client. Keep it in a local where
    /// the connection may end in between.
    /// </summary>
    StandInClient Client => server.Clients[^1];

    MatchmakingWindow Matchmaking => game.Menu.signalsHandler.matchmaking;

    /// <summary>
    /// The game goes first, so the server is still there while the client shuts down.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_purchase_changes_the_profile_only_with_its_answer_and_a_refusal_changes_nothing()
    {
        // Comparing the whole profile as text catches a change in any field that is written, not
        // just in the balance.
        var before = ProfileJson.Write(Game.pData);
        game.Click("shop");

        // A mute server still records requests, which makes it possible to look at the client
        // between the request and its answer.
        server.Mute = true;
        BuyFirstBox();
        game.Await(() => Client.Requests.Contains(OperationCode.BuyLootbox));
        Assert.True(Waiting.Busy);
        Refuse();
        Assert.Equal(before, ProfileJson.Write(Game.pData));
        Assert.False(game.Screens.lootboxOpenerScreen.IsOpening);

        server.Mute = false;
        BuyFirstBox();
        game.Await(() => game.Screens.lootboxOpenerScreen.IsOpening);
        Assert.NotEqual(before, ProfileJson.Write(Game.pData));
        // The client's balance must match the server's, not merely differ from the old one.
        Assert.Equal(Client.LoggedIn.Profile.soft, Game.pData.soft);
    }

    [Fact]
    public void A_count_of_players_in_the_queue_leaves_the_busy_overlay_up_for_the_answer_awaited()
    {
        game.Click("shop");
        server.Mute = true;
        BuyFirstBox();
        game.Await(() => Client.Requests.Contains(OperationCode.BuyLootbox));

        // This message is no answer to the purchase. If it took the overlay down, the player could
        // act while the purchase is still open.
        Client.Send(new MessageWriter(EventCode.UpdatePlayersInMatchCount).Byte(3));
        game.RunFor(1);

        Assert.True(Waiting.Busy);
        Refuse();
    }

    [Fact]
    public void Another_mercenary_is_sent_on_leaving_and_a_refused_way_home_can_be_tried_again()
    {
        game.Click("barracks");
        game.Click("Фантом");
        // Picking a mercenary is local so far; the request goes out when the barracks are left.
        Assert.DoesNotContain(OperationCode.ChangeCharacter, Client.Requests);

        server.Mute = true;
        game.Click("barracks");
        game.Await(() => Client.Requests.Contains(OperationCode.ChangeCharacter));
        Refuse();
        // After the refusal both the screen and the selected slot, 0, are as before, so leaving
        // again sends the request again.
        Assert.Equal((Routing.States.barracks, 0), (game.CurrentScreen, Game.pData.selectedMercenary));

        server.Mute = false;
        game.Press(Key.Escape);
        game.Await(() => game.CurrentScreen == Routing.States.main);
        Assert.Equal((1, "main"), (Game.pData.selectedMercenary, game.Menu.routing.GetHistoryStr()));
    }

    [Theory]
    [InlineData(0, "Train_lvl")]
    [InlineData(1, "9Floor_lvl")]
    [InlineData(2, "abandoned_facility")]
    [InlineData(3, "Zavod")]
    [InlineData(4, "Train_lvl")]
    public void The_first_battles_are_fought_here_on_fixed_maps(int played, string map)
    {
        // The count picks the map. Counts 0 to 3 give four different maps, and 4 gives the first
        // one again.
        Metrics.Instance.battleCount = played;

        game.Click("toBattle");
        game.Await(() => Scenes.Current != MainMenuLoader.MenuScene);

        Assert.Equal((map, true), (Scenes.Current, Game.offlineBattle));
        // Order matters in this check: the items are taken to battle before the battle itself is
        // asked for.
        Assert.Equal([OperationCode.TakeItemsToBattle, OperationCode.PlayOfflineGame], Client.Requests.TakeLast(2));
    }

    [Fact]
    public void A_first_battle_on_a_map_with_a_spawn_point_too_few_leaves_the_player_in_the_menu_with_a_message()
    {
        const string map = "Zavod";
        // A count of 3 leads to Zavod, the map damaged below.
        Metrics.Instance.battleCount = 3;
        var file = MapFile.Read(new MemoryStream(Resources.Bytes("Data/Maps/" + map)!));
        file.spawnB.RemoveAt(0);
        var damaged = file.ToBytes();
        // The damaged bytes are made before the registration, so the loader reads them under the
        // map's usual name.
        Resources.Register("Data/Maps/" + map, () => damaged);

        game.Click("toBattle");
        game.Await(() => game.Shows(Loc.GetTextFormat(MapLoader.MapDamagedKey, Loc.GetText(map))!));

        Assert.Equal((MainMenuLoader.MenuScene, false), (Scenes.Current, Game.offlineBattle));
        Assert.Null(Scenes.Find<MapLoader>());
        Assert.All(game.Complaints, complaint => Assert.StartsWith($"The map '{map}' is damaged", complaint));
    }

    [Fact]
    public void The_sixth_battle_opens_matchmaking_whose_cancel_works_once()
    {
        JoinMatchmaking();
        // A click near the corner of the screen, away from the window, must not close it.
        game.ClickAt(Vector2.One);
        Assert.True(Matchmaking.Node.ActiveSelf);

        server.Mute = true;
        game.Click(Matchmaking.cancel);
        Refuse();
        // The second click must neither send another request nor raise the busy overlay, which
        // would then wait for an answer to nothing.
        game.Click(Matchmaking.cancel);
        Assert.False(Waiting.Busy);

        // The window closes on this message and not on the click, so the player stays in the queue
        // until the server lets him go.
        Client.Send(EventCode.LeaveMatchmaking);
        game.Await(() => !Matchmaking.Node.ActiveSelf);
        Assert.Single(Client.Requests, OperationCode.RemoveFromMatchmaking);
    }

    [Fact]
    public void A_match_takes_the_mercenary_away_only_if_its_map_exists()
    {
        JoinMatchmaking();
        // The name leads to no battle map. The handler is called directly, and the mercenary must
        // stay free while the window closes.
        game.Menu.signalsHandler.LoadMatchMakingGame("../Login", []);
        Assert.False(Game.pData.SelectedMercenary().InBattle || Matchmaking.Node.ActiveSelf);

        server.Matchmaking.Map = "Crossroads";
        server.Matchmaking.StartMatch();
        game.Await(() => Scenes.Current == "Crossroads");
        Assert.True(Game.pData.SelectedMercenary().InBattle);
    }

    [Fact]
    public void In_developer_mode_the_server_is_asked_for_a_battle_on_the_picked_map()
    {
        Game.devMode = true;

        game.Click("toBattle");
        game.Click(game.Menu.battleStart.createRoomWindow.items.Single(item => item.level == "Zavod"));
        game.Click("play");
        game.Await(() => Scenes.Current == "Zavod");

        Assert.Contains(OperationCode.PlaySoloAiGame, Client.Requests);
    }

    [Fact]
    public void The_developers_key_that_cuts_the_connection_is_only_typed_while_a_field_has_the_keys()
    {
        Game.devMode = true;
        game.Click("options");
        game.Click("Общие");
        game.Click(Scenes.Find<OptionsView>()!.nameInput);

        game.Press(Key.Equal);
        // Press is the key itself and Type the character it enters. With the field focused,
        // neither may reach the developer's shortcut.
        game.Type("=");
        game.RunFor(1);
        Assert.True(Game.Connected);

        // Escape takes the focus from the field, after which the same key does cut the connection.
        game.Press(Key.Escape);
        game.Press(Key.Equal);
        game.Await(() => Scenes.Current == Login.SceneName);
    }

    [Fact]
    public void A_reward_that_arrives_in_the_menu_refreshes_both_balances_and_the_level()
    {
        var (header, hard) = (game.Menu.routing.header, Game.pData.hard);
        var reward = new BattleReward { soft = 7, lvlUp = 1, drop = [BoxItem.CreateCurrency(CurrencyType.hard, 5)] };

        // The reward goes to the generic handler first and then to the menu's, whose header must
        // end up with the balances that the profile holds by then.
        Game.genericHandler.ReceiveReward(reward);
        game.Menu.signalsHandler.OnBattleComplete(reward);

        Assert.Equal(($"{Game.pData.soft}", $"{hard + 5}"), (header.soft.Text, header.hard.Text));
        Assert.Equal("2", header.level.Text);
    }

    [Fact]
    public void A_lost_connection_returns_to_the_login_scene()
    {
        Client.Close();

        game.Await(() => Scenes.Current == Login.SceneName);

        // Both handlers belonged to the menu, which is gone. Left in place, they would receive
        // messages for a scene that no longer exists.
        Assert.Null(Game.netSystem.mainMenuHandler);
        Assert.Null(Game.procManager.handler);
    }

    [Theory]
    [InlineData(Letdown.AnswerLost, "SERVER_SILENT")]
    [InlineData(Letdown.AnswerRecoded, "SERVER_DAMAGED")]
    [InlineData(Letdown.AnswerCut, "SERVER_DAMAGED")]
    [InlineData(Letdown.LeaveLost, "SERVER_SILENT")]
    [InlineData(Letdown.ClosedWithReason, "ACCOUNT_OCCUPIED")]
    [InlineData(Letdown.NetworkLost, "NO_CONNECTION")]
    public void Every_way_a_request_is_let_down_ends_in_time_at_the_login_saying_why(Letdown letdown, string why)
    {
        // Tamper gets each outgoing message and returns what to send in its place: an empty list
        // loses it, [bytes] leaves it alone, and bytes[..2] keeps its first two bytes. Null sends
        // all as it is.
        server.Tamper = letdown switch
        {
            Letdown.AnswerLost => Answer(EventCode.AllowProduceMedkit, _ => []),
            // Of the same shape, and it would hide the busy overlay too, but it is no answer to the request.
            Letdown.AnswerRecoded => Answer(EventCode.AllowProduceMedkit, bytes => [[(byte)EventCode.JoinMatchmaking]]),
            Letdown.AnswerCut => Answer(EventCode.AllowProduceMedkit, bytes => [bytes[..2]]),
            Letdown.LeaveLost => Answer(EventCode.LeaveMatchmaking, _ => []),
            _ => null,
        };
        // When the connection is to be closed by hand, the server must not answer first, or no
        // request would be pending at that moment.
        server.Mute = letdown is Letdown.ClosedWithReason or Letdown.NetworkLost;
        if (letdown == Letdown.LeaveLost)
            LeaveMatchmaking();
        else
            ProduceMedkit();

        if (letdown == Letdown.ClosedWithReason)
            Client.Close(DisconnectCode.accountIsOccupied);
        if (letdown == Letdown.NetworkLost)
            Client.Close();
        // Two seconds past the patience, so that a silent server has been given up by now. The
        // cases with damage or a closed connection end sooner.
        game.RunFor(ServerPatience.Answer + 2);
        game.Await(() => Scenes.Current == Login.SceneName);

        Assert.True(game.Shows(Loc.GetText(why) ?? why), $"The login does not say {why}");
        Assert.DoesNotContain(game.Logged, entry => entry.Exception is not null);
    }

    [Fact]
    public void An_answer_owed_when_the_server_fell_silent_is_not_taken_after_the_reconnect()
    {
        server.Mute = true;
        ProduceMedkit();
        // The patience runs out with the medkit request unanswered, which ends the first
        // connection.
        game.RunFor(ServerPatience.Answer + 2);
        game.Await(() => game.Shows(Loc.GetText("SERVER_SILENT") ?? ""));
        server.Mute = false;
        game.Click(Loc.GetText("CONNECT") ?? "");
        // Routing can't be found while the menu is still loading, hence the null check on each
        // look.
        game.Await(() => Scenes.Find<Routing>()?.curState == Routing.States.main);
        game.AwaitAnswer();
        var soft = Game.pData.soft;

        // The request belonged to the old connection, so on this one nobody has asked for a
        // medkit. The balance of soft - 1 would show at once if the answer were applied.
        Client.Send(new MessageWriter(EventCode.AllowProduceMedkit).Byte(0).Int(soft - 1));
        game.Await(() => game.Shows(Loc.GetText("SERVER_DAMAGED") ?? ""));

        Assert.Equal(soft, Game.pData.soft);
    }

    [Fact]
    public void A_later_request_does_not_put_off_the_wait_for_an_earlier_one_with_no_busy_overlay_up()
    {
        // Both answers are dropped and other messages pass, so nothing but the unanswered requests
        // can end the connection.
        server.Tamper = bytes => bytes[0] is (byte)EventCode.AllowProduceItem or (byte)EventCode.AllowProduceMedkit
            ? []
            : [bytes];
        Game.netSystem.ProduceItem(slot: 0, uid: 0);
        game.RunFor(ServerPatience.Answer / 2);

        // With a patience of P, the first request falls due at P and this one at P/2 + P. The game
        // runs to P + 2, so a wait restarted by the second request would still be going on.
        Game.netSystem.ProduceMedkit(slot: 0);
        game.RunFor(ServerPatience.Answer / 2 + 2);
        game.Await(() => Scenes.Current == Login.SceneName, leadSeconds: 0);

        Assert.True(game.Shows(Loc.GetText("SERVER_SILENT") ?? ""));
    }

    [Fact]
    public void A_request_made_in_the_frame_an_answer_comes_is_given_its_full_patience_by_a_slow_server()
    {
        // Each answer comes three seconds before its patience ends. The two waits together are 2P
        // - 6, more than P for any P above 6, so a clock carried over from the first request would
        // run out.
        const float Slowness = ServerPatience.Answer - 3;
        var held = new List<byte[]>();
        server.Tamper = bytes =>
        {
            held.Add(bytes);
            return [];
        };
        Game.netSystem.ProduceMedkit(slot: 0);
        game.RunFor(Slowness);

        // The answer is queued on the client's side before the next request goes out, so both meet in one frame.
        Release(held);
        // Sleeping passes real time without a game frame, so the message can arrive while the
        // client hasn't yet looked at its queue.
        Thread.Sleep(ArrivalMs);
        Game.netSystem.ChangeCharacter(Game.pData.SelectedMercenary().slot);
        game.Step();
        game.RunFor(Slowness);
        Assert.True(Game.Connected, "The second request was taken for unanswered");
        // Shows that the second request was served and its answer held back, so the wait just
        // tested was a real one.
        Assert.Contains(held, bytes => bytes[0] == (byte)EventCode.AllowChangeCharacter);
        Release(held);
        game.Await(() => server.Idle);
        game.RunFor(1);

        Assert.Equal(MainMenuLoader.MenuScene, Scenes.Current);
        Assert.False(game.Shows(Loc.GetText("SERVER_SILENT") ?? ""));
    }

    /// <summary>Sends on what the server has held back, and nothing after it.</summary>
    void Release(List<byte[]> held)
    {
        // Holding back has to stop before the messages are sent on, or they could land in the list
        // again. The list is emptied before it resumes, so nothing is sent twice.
        server.Tamper = null;
        held.ForEach(bytes => Client.Send(bytes));
        held.Clear();
        server.Poll();
        server.Tamper = bytes =>
        {
            held.Add(bytes);
            return [];
        };
    }

    /// <summary>
    /// Applies the damage to messages whose first byte is the given event code and passes others on
    /// unchanged.
    /// </summary>
    static Func<byte[], IEnumerable<byte[]>> Answer(EventCode code, Func<byte[], IEnumerable<byte[]>> damage) =>
        bytes => bytes[0] == (byte)code ? damage(bytes) : [bytes];

    /// <summary>
    /// Starts from the main screen and returns when the request has been served, whatever became of
    /// the answer.
    /// </summary>
    void ProduceMedkit()
    {
        game.Click("workshop");
        game.Click("produceMedkit");
        game.Confirm();
        AwaitServed(OperationCode.ProduceMedkit);
    }

    /// <summary>Asks to leave the queue, which no answer but the server's word of it lets the player do.</summary>
    void LeaveMatchmaking()
    {
        JoinMatchmaking();
        game.Click(Matchmaking.cancel);
        AwaitServed(OperationCode.RemoveFromMatchmaking);
    }

    /// <summary>The request has reached the server, and whatever it sent back has reached the game.</summary>
    void AwaitServed(OperationCode request)
    {
        // A damaged answer may have ended the connection, and the server forgotten the client, by the next look.
        var client = Client;
        game.Await(() => client.Requests.Contains(request) && server.Idle, leadSeconds: 1);
    }

    /// <summary>
    /// Needs the shop to be open. Confirm agrees to the purchase, and that sends the request.
    /// </summary>
    void BuyFirstBox()
    {
        game.Click(game.Screens.shopScreen.list[0].openBtn);
        game.Confirm();
    }

    /// <summary>The server refuses the request, which the player is told of and reads.</summary>
    void Refuse()
    {
        // Sent by hand, so it arrives from a mute server too. The last Confirm closes the message
        // and leaves the screen free for more clicks.
        Client.Send(new MessageWriter(EventCode.OnError).String("Refused"));
        game.AwaitAnswer();
        Assert.True(game.Shows(Loc.GetText(BaseAnswersHandler.ServerRefusedKey)!));
        game.Confirm();
    }

    /// <summary>
    /// Sets the count that skips the offline battles, then waits for "1/8", the player alone in the
    /// queue, and for the pending answer.
    /// </summary>
    void JoinMatchmaking()
    {
        Metrics.Instance.battleCount = BattlesBeforeMatchmaking;
        game.Click("toBattle");
        game.Await(() => game.Shows("1/8"));
        game.AwaitAnswer();
    }
}
