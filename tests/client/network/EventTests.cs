/*
 * Sends raw event messages to the client and checks which handler is called, with what arguments,
 * and which messages are logged, skipped or end the connection. Catalogue pairs the bytes of each
 * event with the expected call, grouped by the state that accepts it, and States tells how to
 * enter and leave those states. Most tests send through a Wire and compare the calls its recorder
 * has written down. Answers to profile requests are checked more strictly than other events: one
 * that no request awaits costs the connection, so tests make the request first or leave such
 * events out.
 */
namespace Kestrane.Tests;

public class EventTests
{
    // Map "M" with the one player "P".
    const string GameInfo = "1D000000 014D 01 00 00 02 0A00 6400 FFFF FFFF 00000000000000000000 0150 03 04 00";

    // Three hard currency, then a weapon, which travels without a count.
    const string Drop = "02 0100 FDFF 0300 2F00 FFFF";
    /// <summary>
    /// The drop as CallRecorder prints it, uid/type and count. Numbers travel with the lowest byte
    /// first, so FDFF is -3, and the weapon gets a count of 1 although none is sent.
    /// </summary>
    const string DropText = "[1/-3x3, 47/-1x1]";

    /// <summary>
    /// The first byte is the event code and the rest its fields, lowest byte first: "E1 34000000
    /// 03000000" carries 52 and 3. "always" holds the events taken in all states after login; the
    /// other keys must match those of States. The order within a list is the order of sending and
    /// of the expected calls, and the menu's first twenty entries must keep the order of
    /// AskForEveryAnswer.
    /// </summary>
    static readonly Dictionary<string, (string Bytes, string Call)[]> Catalogue = new()
    {
        ["always"] =
        [
            ("CA 02 00 2F00", "weaponProduction 0 47"),
            ("B4 0100 FFFF", "ConsumeItems(1, -1)"),
            ("86 00 10000000 0500", "ReceiveOfflineReward(0, 16, 5, null)"),
            ($"86 01 10000000 0500 {Drop}", $"ReceiveOfflineReward(1, 16, 5, {DropText})"),
            ($"6F {GameInfo}", "LoadTutorial(M, [P])"),
        ],
        ["login"] = [("E1 34000000 03000000", "CheckVersion(52, 3)")],
        ["menu"] =
        [
            ("DB 02 09", "MercRankIsRaised(2)"),
            ("DA 03 10000000", "MercSlotIsPurchased(3, 16)"),
            ("D9 03 09 0400", "MercenaryIsHired(3, 9, 4)"),
            ("D8 02 01 05000000", "LetsHeal(2, 1, 5)"),
            ("D7 02 00 2F00 07000000", "OnFinishedProcess(weaponProduction, 0, 47, 7)"),
            ("D7 05 04 07000000", "OnFinishedProcess(upgradeBuilding, 4, 0, 7)"),
            ("D6 02 07 01 09000000", "LearnAbility(2, 7, 1, 9)"),
            ($"D5 0300 {Drop}", $"BonusLootboxIsOpened(3, {DropText})"),
            ($"D4 0100 02000000 03000000 {Drop}", $"LootboxIsPurchased(1, 2, 3, {DropText})"),
            ("D3 01 00010000", "LetsProduceMedkit(1, 256)"),
            ("D2 01 0500 08000000", "LetsProduceItem(1, 5, 8)"),
            ("D1 2F00", "LetsProduceWeapon(47)"),
            ("D0 2F00 06 02000000 0102", "ExchangeParts(47, 6, [1, 2])"),
            ("CF 03 04 09000000", "StarBuildUpgrading(3, 4, 9)"),
            ($"72 {GameInfo}", "LoadSoloAiGame(M, [P])"),
            ("6E", "LoadOfflineGame()"),
            ("EF 02000000 D0AF", "PlayerNameChanged(Я)"),
            ("EF 00000000", "PlayerNameChanged()"),
            ("EB 02", "ChangeMercenary(2)"),
            ("EA 02 0600", "ChangeWeapon(2, 6)"),
            ("63 02000000 6E6F", "OnError(no)"),
            ("EE", "OnEnteredMainMenu()"),
            ("CC", "JoinBattle()"),
            ($"71 {GameInfo}", "LoadMatchMakingGame(M, [P])"),
            ("77", "JoinMatchmaking()"),
            ("76", "LeaveMatchmaking()"),
            ("78 05", "UpdatePlayersInMatchCount(5)"),
        ],
        ["lobby"] =
        [
            ("F9 02 07000000 01 09000000 04", "UpdateRoomListResponse([7, 9], [1, 4])"),
            ("F8 07000000 01000000 4D", "CreateRoomResponse(7, M)"),
            // A join answer lists the client who joined: here the first to connect, whose id is 1.
            ("F7 07000000 05000000 01 01000000 01000000 50 01 02 01",
                "JoinRoomResponse(1=7, 2=1, 3=5, 4=1, 5=P, 6=1, 7=2, 8=True)"),
            ("F6", "LeaveRoomResponse()"),
            ("FD 07000000", "RoomIsCreatedEvent(7)"),
            ("FC 07000000", "RoomIsDeletedEvent(7)"),
            ("FE 07000000 03", "UpdateInRoomCountEvent(7, 3)"),
            ("F3 05000000 01000000 50", "HostIsChangedEvent(5, P)"),
            ("81 05000000 01 02 01000000 50", "ClientIsJoinedEvent(5, 1, 2, P)"),
            ("83 05000000", "ClientIsLeftTheRoomEvent(5)"),
            ("F2 05000000 01", "ChangeTeamEvent(5, 1)"),
            ("F1 05000000 01", "ChangeReadyEvent(5, True)"),
            ("F0 05000000 01000000 50", "ClientIsNotReadyEvent(5, P)"),
            ($"73 {GameInfo}", "LoadGameEvent(M, [P], True)"),
        ],
        ["loading"] = [("C7 02 0000003F", "UpdateProgress(2, 0.5)"), ("C6", "GameIsLoaded()")],
        ["battle"] =
        [
            ("96 02000000 0102", "ReceiveTurnResult([1, 2])"),
            ("5A 03", "ClientIsLeaveTheGame(3)"),
            ("8B 02 04 64 02 0506", "ReceiveAllyAction(2, 100, [[5, 6]])"),
            ("8B 02 01 05", "ReceiveAllyAction(2, 5, [])"),
            ("8B 02 02 01 07", "ReceiveAllyAction(2, 1, [7])"),
            ("8B 02 05 78 0800 0102", "ReceiveAllyAction(2, 120, [8, 513])"),
            ("8B 02 01 68", "ReceiveAllyAction(2, 104, [])"),
            ("91 03", "PlayerHasDecided(3)"),
            ("BE 03 04 05", "InitialPositionIsChanged(3, 4, 5)"),
            ("BD", "PositionIsAccepted()"),
            ("95", "AllCompletePlayback()"),
            ("94", "AllCompletePlayback()"),
        ],
        ["chat"] = [("8C 03 02000000 6869 01000000 50", "ReceiveMessage(hi, Team, P)")],
    };

    /// <summary>
    /// The actions take the net system and handler as arguments, so one table serves each test's
    /// own Wire. InEveryState uses only the Enter half and lets the states overlap.
    /// </summary>
    static readonly Dictionary<string, (Action<NetSystem, AnyHandler> Enter, Action<NetSystem> Leave)> States = new()
    {
        ["login"] = ((net, handler) => net.EnterLogin(handler), net => net.LeaveLogin()),
        ["menu"] = ((net, handler) => net.EnterMainMenu(handler), net => net.LeaveMainMenu()),
        ["lobby"] = ((net, handler) => net.RegisterLobby(handler), net => net.UnregisterLobby()),
        ["loading"] = ((net, handler) => net.EnterGameLoading(handler), net => net.LeaveGameLoading()),
        ["battle"] = ((net, handler) => net.RegisterIngameHandler(handler), net => net.UnregisterIngame()),
        ["chat"] = ((net, handler) => net.RegisterChat(handler), net => net.UnregisterChat()),
    };

    /// <summary>
    /// The arrays are built anew at each read, in catalogue order with "always" first; the expected
    /// calls rely on that order.
    /// </summary>
    static List<byte[]> AllEvents =>
        [.. Catalogue.Values.SelectMany(events => events).Select(e => Wire.Bytes(e.Bytes))];

    /// <summary>A damaged one of these costs the connection, which the menu's own tests show.</summary>
    static readonly HashSet<EventCode> Answers = [.. MenuEvents.Table.Keys, .. GenericEvents.Answers];

    /// <summary>The call without its handler's name.</summary>
    static string Called(string call) => call[(call.IndexOf('.') + 1)..];

    /// <summary>
    /// Needs at least one byte, since the event code is the first.
    /// </summary>
    static bool IsAnswer(byte[] message) => Answers.Contains((EventCode)message[0]);

    /// <summary>
    /// The menu's answers are taken only for requests, one each and in turn, as the catalogue has them; the events
    /// that answer no such request follow once nothing awaits.
    /// </summary>
    static void AskForEveryAnswer(NetSystem net)
    {
        net.RaiseMercRank(2);
        net.BuyMercSlot(3);
        net.HireMercenary(3, 9);
        net.HealMercenary(2, 1);
        // Two finished processes are asked for, and two names below, because the catalogue holds
        // two answers of each of these kinds.
        net.FinishProcess(ProcessType.weaponProduction, 0, 47);
        net.FinishProcess(ProcessType.upgradeBuilding, 4, 0);
        net.LearnAbility(2, 7, 1);
        net.OpenBonusLootbox();
        net.BuyLootbox(1);
        net.ProduceMedkit(1);
        net.ProduceItem(1, 5);
        net.ProduceWeapon(47);
        net.ExchangeParts([1, 2]);
        net.UpgradeBuilding(3);
        net.PlaySoloAiGame("M");
        net.PlayOfflineGame();
        net.ChangePlayerName("Я");
        net.ChangePlayerName("");
        net.ChangeCharacter(2);
        net.ChangeWeapon(2, 6);
    }

    [Fact]
    public void Every_event_reaches_its_handler_and_only_in_its_own_state()
    {
        using var wire = new Wire();
        foreach (var (name, state) in States)
        {
            state.Enter(wire.Net, wire.Handler);
            // Elsewhere the answers reach no handler, and so would leave their questions waiting.
            if (name == "menu")
                AskForEveryAnswer(wire.Net);

            // The events of all states are sent each time. Those of the present state must each
            // give one call, and the others must each give one logged problem and no call.
            var calls = wire.Deliver(AllEvents);
            // Each state stands for the start of another battle, with its own items.
            wire.Net.Ledger.BattleStarts();

            var expected = Catalogue["always"].Concat(Catalogue[name]).Select(e => e.Call);
            Assert.Equal(expected, calls.Select(Called));
            Assert.Equal(AllEvents.Count - calls.Count, wire.Problems.Count());
            Assert.All(wire.Problems, problem => Assert.StartsWith("Unknown message ID", problem));
            state.Leave(wire.Net);
        }
    }

    [Fact]
    public void Shared_events_go_to_the_profile_first_and_then_to_whoever_is_on_screen()
    {
        using var wire = new Wire();
        var battle = Wire.Bytes("E8 03 0900000000000000");
        // After the code come the battle's number in eight bytes, here 9, and then the fields of
        // the expected text: 10000000 is 16, 0500 is 5, 0300 is 3 and 5A00 is 90. No drop follows,
        // which reads as null.
        var reward = Wire.Bytes("AF 0900000000000000 02 01 00 10000000 0500 0300 5A00");
        var nextBattle = Wire.Bytes("E8 03 0A00000000000000");
        var nextReward = Wire.Bytes("AF 0A00000000000000 02 01 00 10000000 0500 0300 5A00");
        const string Reward = "2, injured, 0, 16, 5, 3, 90, null";
        var count = Wire.Bytes("FF 0700");
        var bonus = Wire.Bytes("C9");

        wire.Net.EnterLogin(wire.Handler);
        Assert.Equal(
            ["LoginHandler.UpdateClientsCount(7)", "GenericHandler.BonusLootboxIsReady()"], wire.Deliver(count, bonus));

        // Lobby and menu are entered together without leaving the login. The client count now goes
        // to the lobby, while bonus and reward reach the generic handler before the menu.
        wire.Net.RegisterLobby(wire.Handler);
        wire.Net.EnterMainMenu(wire.Handler);
        Assert.Equal(
            [
                "LobbyHandler.UpdateClientsCountEvent(7)",
                "GenericHandler.BonusLootboxIsReady()",
                "MainMenuHandler.BonusLootboxIsReady()",
                $"GenericHandler.ReceiveReward({Reward})",
                $"MainMenuHandler.OnBattleComplete({Reward})",
            ],
            wire.Deliver(count, bonus, battle, reward));

        wire.Net.RegisterIngameHandler(wire.Handler);
        // The reward of battle 9 is sent once more at the end and must give no call, as it was
        // taken above. The menu was never left, yet the result now goes to the battle's handler
        // instead.
        Assert.Equal(
            [$"GenericHandler.ReceiveReward({Reward})", $"IngameHandler.OnBattleComplete(10, {Reward})"],
            wire.Deliver(nextBattle, nextReward, reward));
        // The last battle start leaves its two values in Owner: player 3 and battle 10.
        Assert.Equal((3, 10L), ((int)Owner.id, Owner.gameId));
    }

    [Fact]
    public void An_event_that_speaks_of_a_profile_is_skipped_before_the_login_and_the_login_goes_on()
    {
        using var wire = new Wire(logIn: false);
        wire.Net.EnterLogin(wire.Handler);
        // The game has the menu's and the lobby's readers only after a login, but they too go to the profile.
        wire.Net.EnterMainMenu(wire.Handler);
        wire.Net.RegisterLobby(wire.Handler);
        List<byte[]> profileEvents =
        [
            .. from state in (string[])["always", "menu", "lobby"]
               from e in Catalogue[state]
               select Wire.Bytes(e.Bytes),
            Wire.Bytes("E8 03 0900000000000000"),
            Wire.Bytes("AF 0900000000000000 02 01 00 10000000 0500 0300 5A00"),
        ];
        wire.Host.Logged.Clear();

        foreach (var message in profileEvents)
            wire.Peer.Send(message);
        // This count needs no profile and is sent last. Messages are handled in order, so once it
        // has arrived the profile events before it have been dealt with.
        wire.Peer.Send(Wire.Bytes("FF 0700"));
        wire.Host.Await(() => wire.Calls.Count > 0);

        Assert.Equal(["LobbyHandler.UpdateClientsCountEvent(7)"], wire.Calls);
        Assert.Equal(profileEvents.Count, wire.Problems.Count(problem => problem.Contains("before a profile")));
        Assert.True(Game.Connected);
        wire.LogIn();
        var always = Catalogue["always"];
        // The same events now reach the handler, so having been skipped before the login does not
        // make them count as repeats.
        Assert.Equal(always.Select(e => e.Call), wire.Deliver(always.Select(e => Wire.Bytes(e.Bytes))).Select(Called));
    }

    [Fact]
    public void A_repeated_reward_is_taken_once_and_one_nobody_awaits_costs_the_connection()
    {
        using var wire = new Wire();
        wire.Net.EnterMainMenu(wire.Handler);
        var battle = Wire.Bytes("E8 03 0900000000000000");
        var reward = Wire.Bytes("AF 0900000000000000 02 01 00 10000000 0500 0300 5A00");

        // The battle start makes the reward of battle 9 awaited; the second copy is recognised by
        // the battle's number and dropped without harm.
        var calls = wire.Deliver(battle, reward, reward);

        Assert.Single(calls, call => call.StartsWith("GenericHandler.ReceiveReward"));
        Assert.True(Game.Connected);
        // Battle 10 was never started, so its reward is not a repeat but one that nobody awaits.
        AssertCostsTheConnection(wire, Wire.Bytes("AF 0A00000000000000 02 01 00 10000000 0500 0300 5A00"));
    }

    [Fact]
    public void A_profile_answer_nobody_asked_for_changes_nothing_and_costs_the_connection()
    {
        using var wire = new Wire();
        wire.Net.EnterMainMenu(wire.Handler);
        var medkit = Wire.Bytes("D3 01 00010000");
        // One request allows one answer. The first message uses it up, and the same bytes sent
        // again find nothing waiting.
        wire.Net.ProduceMedkit(1);

        Assert.Single(wire.Deliver(medkit), call => call.EndsWith("LetsProduceMedkit(1, 256)"));
        AssertCostsTheConnection(wire, medkit);
    }

    [Fact]
    public void A_refusal_answers_its_request_so_a_later_answer_of_that_kind_is_nobodys()
    {
        using var wire = new Wire();
        wire.Net.EnterMainMenu(wire.Handler);
        wire.Net.ProduceMedkit(0);

        // The error text, 6E6F for "no", closes the open medkit request, so the medkit answer that
        // follows has no request left although its slot fits.
        Assert.Single(wire.Deliver(Wire.Bytes("63 02000000 6E6F")), call => call.EndsWith("OnError(no)"));
        AssertCostsTheConnection(wire, Wire.Bytes("D3 00 00010000"));
    }

    /// <summary>
    /// Each message is well formed for its own code, so it is refused because of what is awaited
    /// and not because it cannot be read. The first, for example, has the fields of a slot purchase
    /// under the code of a medkit answer.
    /// </summary>
    [Theory]
    [InlineData("AllowBuyMercSlot", "D3 03 10000000")]
    [InlineData("LoadOfflineGame", "77")]
    [InlineData("LoadOfflineGame", "CC")]
    [InlineData("PlayerNameChanged", "D1 0100")]
    public void Another_answer_in_place_of_the_awaited_one_costs_the_connection(string awaited, string recoded)
    {
        using var wire = new Wire();
        wire.Net.EnterMainMenu(wire.Handler);
        // Exactly one request is made, so the message can only be measured against that one.
        switch (Enum.Parse<EventCode>(awaited))
        {
            case EventCode.AllowBuyMercSlot:
                wire.Net.BuyMercSlot(3);
                break;
            case EventCode.LoadOfflineGame:
                wire.Net.PlayOfflineGame();
                break;
            default:
                wire.Net.ChangePlayerName("Ёж");
                break;
        }

        AssertCostsTheConnection(wire, Wire.Bytes(recoded));
    }

    [Fact]
    public void Items_told_again_as_other_items_cost_the_connection()
    {
        using var wire = new Wire();
        wire.Net.EnterMainMenu(wire.Handler);
        var items = Wire.Bytes("B4 0100 FFFF");

        // The same items told twice give one call, and the repeat does no harm. The next message
        // names item 1's place with item 5, which contradicts what was already told.
        Assert.Single(wire.Deliver(items, items), call => call.EndsWith("ConsumeItems(1, -1)"));
        AssertCostsTheConnection(wire, Wire.Bytes("B4 0500 FFFF"));
    }

    /// <summary>
    /// The lengths are -1, then 128 with a single byte following, then 3 with only two bytes
    /// following.
    /// </summary>
    [Theory]
    [InlineData("EF FFFFFFFF")]
    [InlineData("EF 80000000 D0")]
    [InlineData("EF 03000000 D081")]
    public void A_name_whose_length_is_negative_or_past_the_end_costs_the_connection(string answer)
    {
        using var wire = new Wire();
        wire.Net.EnterMainMenu(wire.Handler);
        wire.Net.ChangePlayerName("");

        AssertCostsTheConnection(wire, Wire.Bytes(answer));
    }

    /// <summary>
    /// Needs an open connection and a state entered with the wire's handler, because the loss is
    /// told to that handler. Earlier calls are cleared, so only the effects of this message are
    /// compared.
    /// </summary>
    static void AssertCostsTheConnection(Wire wire, byte[] message)
    {
        wire.Calls.Clear();
        wire.Peer.Send(message);
        wire.Host.Await(() => !Game.Connected);
        // The loss is told, and nothing else reaches a handler.
        Assert.Equal(["NetStateHandler.OnDisconnected()"], wire.Calls);
    }

    [Fact]
    public void A_message_cut_short_or_claiming_too_much_is_logged_and_never_reaches_a_handler()
    {
        using var wire = InEveryState();
        // Left out are a turn result, without which the battle is lost, and so is the connection, and the download,
        // which then falls back on the packaged data.
        EventCode[] vital = [EventCode.TurnResult, EventCode.PrepareForReceivingGameData, EventCode.ReceiveGameData];
        // Each remaining event is cut at every length from one byte to one short of whole, so an
        // event of five bytes gives four messages. The "73" messages claim 2147483647, 1073741824
        // and 3 bytes where two follow, and the last one claims 255 entries where one byte
        // follows.
        List<byte[]> broken =
        [
            .. from bytes in AllEvents.Where(bytes => !vital.Contains((EventCode)bytes[0]) && !IsAnswer(bytes))
               from length in Enumerable.Range(1, bytes.Length - 1)
               select bytes[..length],
            .. from code in (string[])["73"]
               from size in (string[])["FFFFFF7F", "00000040", "03000000"]
               select Wire.Bytes($"{code} {size} 0000"),
            Wire.Bytes("F9 FF 00"),
        ];
        // The counter covers the current thread only. The limit of 200 MiB is far below the sizes
        // claimed above, so a reader that reserved memory on the strength of a claim would fail
        // here.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        Assert.Empty(wire.Deliver(broken));

        // One problem for each message, so none is dropped in silence or logged twice.
        Assert.Equal(broken.Count, wire.Problems.Count());
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, 200 << 20);

        // The transport does not carry an empty message, but another peer's might.
        new EventDispatcher().DispatchGuarded([], peerId: 4);
        Assert.Equal("Invalid message header from connection 4", wire.Problems.Last());
    }

    [Fact]
    public void After_thousands_of_random_messages_the_next_good_one_works()
    {
        using var wire = InEveryState();
        var random = new Random(1);
        var noise = Enumerable.Range(0, 3000).Select(i =>
        {
            // Six of the messages are 20,000 bytes long, the others 1 to 23.
            var bytes = new byte[i % 500 == 0 ? 20_000 : random.Next(1, 24)];
            // Bytes are drawn again while they look like an answer, because an answer out of place
            // would rightly end the connection and hide what is tested here.
            do
                random.NextBytes(bytes);
            while (IsAnswer(bytes));
            return bytes;
        }).Where(bytes => bytes[0] is not ((byte)EventCode.TurnResult or (byte)EventCode.ReceiveGameData
            or (byte)EventCode.PrepareForReceivingGameData));

        // The last message answers this request. The noise contains no answers, so the request is
        // still waiting when it comes. The noise is generated lazily, while the list below is
        // being filled.
        wire.Net.ChangeCharacter(2);
        var calls = wire.Deliver([.. noise, Wire.Bytes("EB 02")]);

        Assert.Equal("BaseAnswers.ChangeMercenary(2)", calls[^1]);
        Assert.True(Game.Connected);
    }

    [Fact]
    public void A_fault_of_a_readers_own_is_logged_with_its_stack_and_never_taken_for_damage()
    {
        // A dispatcher without a connection is enough here; it is told that a login has taken
        // place, so the answers are not skipped for want of a profile.
        var events = new EventDispatcher(loggedIn: () => true);
        // The first reader fails by its own fault. The second is sound but asks for four bytes of
        // a message that has one, which is damage.
        var table = new EventTable<object>
        {
            [EventCode.AllowProduceMedkit] = (_, _) => throw new NullReferenceException(),
            [EventCode.AllowProduceItem] = (m, _) => m.Int(),
        };
        events.RegisterAnswers(table, () => new object());
        var damaged = new List<string>();
        events.AnswerDamaged += () => damaged.Add("answer");
        events.EventDamaged += code => damaged.Add($"{code}");
        var logged = new List<LogEntry>();
        Log.Written += logged.Add;
        try
        {
            events.DispatchGuarded([(byte)EventCode.AllowProduceMedkit], peerId: 1);
            events.DispatchGuarded([(byte)EventCode.AllowProduceItem, 1], peerId: 1);
        }
        finally
        {
            // Log.Written is static, so the handler must come off even when a dispatch throws, or
            // it would go on collecting entries from other tests.
            Log.Written -= logged.Add;
        }

        var fault = Assert.Single(logged, entry => entry.Exception is not null);
        Assert.Equal(LogLevel.Error, fault.Level);
        Assert.IsType<NullReferenceException>(fault.Exception);
        // The failing reader is a lambda written in this method, so its stack frame carries the
        // method's name, and finding that name in the text shows that the stack was logged.
        Assert.Contains(nameof(A_fault_of_a_readers_own_is_logged_with_its_stack_and_never_taken_for_damage), fault.Text);
        // Only the short message counts as damage, and as the table was registered for answers it
        // raises AnswerDamaged and not EventDamaged.
        Assert.Equal(["answer"], damaged);
    }

    [Fact]
    public void A_fault_of_the_client_s_own_at_the_end_of_a_download_is_never_taken_for_a_failed_download()
    {
        using var wire = new Wire(logIn: false);
        // The handler throws at the moment the finished data is handed over, after the download
        // itself has succeeded.
        wire.Recorder.FaultIn = nameof(LoginHandler.ReceiveGameData);
        wire.Net.EnterLogin(wire.Handler);
        // No map, then eight settings texts "{}".
        var download = Wire.Bytes(string.Concat(Enumerable.Repeat("02000000 7B7D", 8)));

        wire.Host.Logged.Clear();
        // The 48 bytes are announced as one fragment of the full size with no maps, so the single
        // fragment below, number 0, completes the download.
        wire.Peer.Send(new MessageWriter(EventCode.PrepareForReceivingGameData)
            .Int(download.Length).Short((short)download.Length).Short(1).Short(0));
        wire.Peer.Send(new MessageWriter(EventCode.ReceiveGameData).Block([0, .. download]));
        // The host hands a test every fault that a frame has logged.
        var faults = Assert.Throws<AggregateException>(() => wire.Host.Await(() => false));

        // The condition above never becomes true, so Await can end only by throwing, and the one
        // fault inside must be the handler's own.
        Assert.IsType<InvalidOperationException>(Assert.Single(faults.InnerExceptions));
        var fault = Assert.Single(wire.Host.Logged, entry => entry.Exception is not null);
        Assert.Equal(LogLevel.Error, fault.Level);
        Assert.DoesNotContain(wire.Host.Logged, entry => entry.Text.Contains("cannot be downloaded"));
        // The handler is called once: its fault leads to no second attempt with other data.
        Assert.Single(wire.Calls, call => call.Contains(nameof(LoginHandler.ReceiveGameData)));
    }

    [Fact]
    public void A_fragment_that_no_download_asked_for_is_damage_and_skipped()
    {
        using var wire = new Wire(logIn: false);
        wire.Net.EnterLogin(wire.Handler);

        wire.Host.Logged.Clear();
        // No sizes were announced before this fragment, so there is nothing to fit it into. It is
        // reported as text without an exception, and the connection stays open.
        wire.Peer.Send(new MessageWriter(EventCode.ReceiveGameData).Block([0, 1, 2]));
        wire.Host.Await(() => wire.Host.Logged.Any(entry => entry.Text.Contains("cannot be downloaded")));

        Assert.DoesNotContain(wire.Host.Logged, entry => entry.Exception is not null);
        Assert.True(Game.Connected);
    }

    [Fact]
    public void Entering_a_state_twice_keeps_one_reader_for_each_event()
    {
        using var wire = new Wire();

        wire.Net.EnterLogin(wire.Handler);
        wire.Net.EnterLogin(wire.Handler);
        wire.Net.RegisterChat(wire.Handler);
        wire.Net.RegisterChat(wire.Handler);

        // Entering the login again passes in silence, while the second chat registration is
        // reported once. The single call below shows that the new reader replaced the old one.
        Assert.Equal(["Handler for ChatMessage event already registered. Replace by new handler"], wire.Problems);
        Assert.Single(wire.Deliver(Wire.Bytes(Catalogue["chat"][0].Bytes)));
    }

    /// <summary>
    /// No state is left before the next is entered, so the readers of all of them are active
    /// together. The caller owns the wire and must dispose it.
    /// </summary>
    static Wire InEveryState()
    {
        var wire = new Wire();
        foreach (var state in States.Values)
            state.Enter(wire.Net, wire.Handler);
        return wire;
    }
}
