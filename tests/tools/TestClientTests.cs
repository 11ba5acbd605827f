/*
 * Compares the load tool's client with the game's own network code and checks how it reads what
 * the server sends. Each test starts with one connected TestClient, which becomes the server's
 * client 0; a test that also connects the game gets that as client 1. Requests are queued by plain
 * calls, and the Await helper then polls the client until the server or a callback shows the
 * result. The game host, server and client belong to a single test and are torn down after it.
 */
using Kestrane.Network.LoadTest;
using Kestrane.StandIn;

namespace Kestrane.Tests;

public sealed class TestClientTests : IDisposable
{
    static readonly byte[] Path = [1, 2, 3, 4, 5, 6];

    /// <summary>
    /// Pairs each client request with the game's request that must produce the same bytes, given
    /// the same arguments. Some pairs have different names, such as ChangeInitialPosition and
    /// ChangePosition. To cover a new request, add a pair here; the test calls both sides in this
    /// order, so the two message lists can be compared position by position.
    /// </summary>
    static readonly (Action<TestClient> Tool, Action<NetSystem> Game)[] Twins =
    [
        (c => c.DoLogin(LoginType.pcId, "t1", (_, _, _) => { }), n => n.Login(LoginType.pcId, "t1", (_, _, _) => { })),
        (c => c.RequestVersion((_, _) => { }), n => n.RequestVersion()),
        (c => c.RequestGameData(_ => { }), n => n.RequestGameData()),
        (c => c.RaiseMercRank(2), n => n.RaiseMercRank(2)),
        (c => c.BuyMercSlot(3), n => n.BuyMercSlot(3)),
        (c => c.HireMercenary(3, 9), n => n.HireMercenary(3, 9)),
        (c => c.HealMercenary(2, 1), n => n.HealMercenary(2, 1)),
        (c => c.FinishProcess(ProcessType.weaponProduction, 1, 300),
            n => n.FinishProcess(ProcessType.weaponProduction, 1, 300)),
        (c => c.LearnAbility(2, 7, 1), n => n.LearnAbility(2, 7, 1)),
        (c => c.OpenBonusLootbox(), n => n.OpenBonusLootbox()),
        (c => c.BuyLootbox(258), n => n.BuyLootbox(258)),
        (c => c.ProduceMedkit(1), n => n.ProduceMedkit(1)),
        (c => c.ProduceItem(2, 5), n => n.ProduceItem(2, 5)),
        (c => c.ProduceWeapon(47), n => n.ProduceWeapon(47)),
        (c => c.ExchangeParts(Path), n => n.ExchangeParts(Path)),
        (c => c.UpgradeBuilding(4), n => n.UpgradeBuilding(4)),
        (c => c.ChangeCharacter(1), n => n.ChangeCharacter(1)),
        (c => c.ChangeWeapon(1, 6), n => n.ChangeWeapon(1, 6)),
        (c => c.TakeItemsToBattle(2, -1, 5), n => n.TakeItemsToBattle(2, -1, 5)),
        (c => c.AddToMatchmaking(), n => n.AddToMatchmaking()),
        (c => c.RemoveFromMatchmaking(), n => n.RemoveFromMatchmaking()),
        (c => c.PlaySoloAiGame("M"), n => n.PlaySoloAiGame("M")),
        (c => c.LeaveGame(), n => n.LeaveGame()),
        (c => c.RequestClientsCount(), n => n.RequestClientsCount()),
        (c => c.RequestAvailableRoomsInfo(), n => n.RequestAvailableRoomsInfo()),
        (c => c.CreateRoom("M"), n => n.CreateRoom("M")),
        (c => c.JoinRoom(7), n => n.JoinRoom(7)),
        (c => c.LeaveRoom(), n => n.LeaveRoom()),
        (c => c.ChangeTeam(1), n => n.ChangeTeam(1)),
        (c => c.Ready(), n => n.Ready()),
        (c => c.NotReady(), n => n.NotReady()),
        (c => c.LoadGame(), n => n.LoadGame()),
        (c => c.UpdateLoading(0.5f), n => n.UpdateLoading(0.5f)),
        (c => c.GameIsLoaded(), n => n.GameIsLoaded()),
        (c => c.ChatMessage("hi", ChatChannel.Team), n => n.ChatMessage("hi", ChatChannel.Team)),
        (c => c.EndTurn([0]), n => n.EndTurn([0])),
        (c => c.ChangeInitialPosition(4, 9), n => n.ChangePosition(4, 9)),
        (c => c.ApplyInitialPosition(), n => n.AcceptPosition()),
        (c => c.SynchronizationComplete(), n => n.PlaybackIsFinished()),
        (c => c.AllyAction(100, [Path]), n => n.AllyAction(100, [Path])),
    ];

    readonly TestGame game = TestGame.Blank();
    readonly StandInServer server = new();
    readonly TestClient client;

    public TestClientTests()
    {
        // The server must be serving before the client connects. Waiting for both ends keeps the
        // order of the server's client list fixed, on which the tests rely.
        server.Serve();
        client = new TestClient(server.Address, new EventsHandler(1));
        client.Connect(() => { });
        Await(() => client.State == ConnectionState.connected && server.Clients.Count == 1);
    }

    public void Dispose()
    {
        // The client goes first, while the server it is connected to is still there.
        client.Disconnect();
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Every_request_has_the_bytes_of_the_game_clients()
    {
        server.Mute = true;
        // Game with a capital is the game's static class, whose netSystem is under test here; the
        // field game is the headless host.
        Game.Initialize();
        Game.netSystem.Connect();
        Await(() => Game.Connected && server.Clients.Count == 2);

        foreach (var twins in Twins)
        {
            twins.Tool(client);
            twins.Game(Game.netSystem);
        }
        // Exactly one message for each call is required on both connections. A request that sent
        // nothing, or sent two, would keep the counts from matching.
        Await(() => server.Clients.All(peer => peer.Received.Count == Twins.Length));

        Assert.Equal(server.Clients[1].Received, server.Clients[0].Received);
        Assert.Contains(game.Logged, entry => entry.Text == "AllAction bytes count=8");
    }

    [Fact]
    public void Version_data_and_login_come_back_through_their_callbacks()
    {
        // The starting values differ from the expected ones, so a callback that never ran cannot
        // pass.
        var (version, data, profile) = (0, default(DataHolder), default(PlayerData));
        server.Logins.DataVersion = 77;

        client.RequestVersion((_, dataVersion) => version = dataVersion);
        client.RequestGameData(holder => data = holder);
        client.DoLogin(LoginType.pcId, "t1", (_, received, _) => profile = received);
        // The version is not waited for, so its callback must have run by the time data and
        // profile are there; it was requested first.
        Await(() => data != null && profile != null);

        Assert.Equal((77, "Player1"), (version, profile?.name));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_event_it_does_not_read_is_reported_and_a_size_beyond_the_message_is_refused()
    {
        server.Clients[0].Send(new MessageWriter(EventCode.OnError).String("no"));
        // The message claims a size of 2147483647 with no bytes behind it, so reading must stop at
        // the size.
        server.Clients[0].Send(new MessageWriter(EventCode.TurnResult).Int(int.MaxValue));

        // The condition is never true, so the wait goes on polling until reading the second
        // message throws. Assert.Throws accepts this exact exception type only.
        Assert.Throws<InvalidDataException>(() => Await(() => false));

        // The first event was only logged and did not stop the second from being read, and the
        // connection outlives both.
        Assert.Equal(["Unknown message ID OnError connId:0"], game.Errors);
        Assert.Equal(ConnectionState.connected, client.State);
    }

    /// <summary>
    /// Polls before each check, because the test drives this client itself. Exceptions thrown while
    /// reading a message come out of this call.
    /// </summary>
    void Await(Func<bool> condition) => game.Await(() =>
    {
        client.Poll();
        return condition();
    });
}
