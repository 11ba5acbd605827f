/*
 * Runs a load test from one window: two lists of simulated players, one playing bots and one using
 * matchmaking, plus a listener connection made at start. New handlers go through Connect, which
 * gives them a client and opens the connection before they are stored. OnUpdate passes the frame
 * time on to them, and quitting or destroying the window disconnects them. The name prefix is
 * edited in the bots' column but also decides whether the players' column offers its add buttons.
 */
namespace Kestrane.Network.LoadTest;

/// <summary>The load test: adds and removes simulated players, and shows their number and traffic.</summary>
public sealed class TestClientManager : DebugWindow
{
    const int MostTrafficLines = 20;
    const float SectionGap = 15;

    static readonly Rect BotsArea = new(5, 10, 250, 900);
    static readonly Rect BotsTrafficArea = new(300, 10, 400, 900);
    static readonly Rect PlayersArea = new(705, 10, 250, 900);
    static readonly Rect PlayersTrafficArea = new(1000, 10, 400, 900);

    readonly ServerAddress address = ServerAddress.Load();
    string prefix = EventsHandler.DefaultPrefix;
    bool showStats = true;
    int lastId;

    public List<SimulatedPlayer> clients { get; } = [];
    public List<SimulatedPlayer> players { get; } = [];
    public ServerEvHandler? server { get; private set; }

    /// <summary>
    /// Bots, players and the listener share this counter, and removal gives no number back. With
    /// the listener at 0, adding a bot, removing it and adding another yields the ids 1 and 2.
    /// </summary>
    public int GetNextId() => lastId++;

    public void AddServerListener() => server = Connect(new ServerEvHandler(GetNextId()));

    public void AddBots(int count)
    {
        for (var i = 0; i < count; i++)
            clients.Add(Connect(new WithBots(GetNextId())));
        Log.Info($"{count} bot clients are added. Overall={clients.Count}");
    }

    public void AddPlayers(int count)
    {
        for (var i = 0; i < count; i++)
            players.Add(Connect(new WithPlayers(GetNextId())));
        Log.Info($"{count} players are added. Overall={players.Count}");
    }

    public void RemoveBots(int count) => Remove(clients, count);

    public void RemovePlayers(int count) => Remove(players, count);

    public int ConnectedCount() => CountConnected(clients);

    public int PlayersConnectedCount() => CountConnected(players);

    /// <summary>
    /// Called on quit and on destroy, so it has to bear a second run: the lists are empty by then
    /// and Remove does nothing, while the listener, which is kept, is told to disconnect again.
    /// </summary>
    public void DisconnectAll()
    {
        server?.client.Disconnect();
        RemoveBots(clients.Count);
        RemovePlayers(players.Count);
    }

    protected override void OnStart() => AddServerListener();

    protected override void OnUpdate()
    {
        // The handlers must not add or remove clients from within Update, since changing a List
        // during foreach throws.
        foreach (var bot in clients)
            bot.Update(Clock.Delta);
        foreach (var player in players)
            player.Update(Clock.Delta);
        server?.Update(Clock.Delta);
    }

    protected override void OnQuit() => DisconnectAll();

    protected override void OnDestroy() => DisconnectAll();

    protected override void OnGui(DebugGui gui)
    {
        using (gui.Area(BotsArea))
            DrawBots(gui);
        using (gui.Area(PlayersArea))
            DrawPlayers(gui);
        if (!showStats)
            return;

        DrawTraffic(gui, BotsTrafficArea, clients);
        DrawTraffic(gui, PlayersTrafficArea, players);
    }

    static void Remove(List<SimulatedPlayer> list, int count)
    {
        // Takes the newest first and stops when either the count or the list runs out: "-10" on a
        // list of 4 removes 4, and a count of 0 removes none.
        for (; count > 0 && list.Count > 0; count--)
        {
            list[^1].client.Disconnect();
            list.RemoveAt(list.Count - 1);
        }
    }

    static int CountConnected(List<SimulatedPlayer> list) =>
        list.Count(player => player.client.State == ConnectionState.connected);

    static void DrawButtons(DebugGui gui, Action<int> act, params ReadOnlySpan<(string Caption, int Count)> buttons)
    {
        foreach (var (caption, count) in buttons)
        {
            if (gui.Button(caption))
                act(count);
        }
    }

    static void DrawCount(DebugGui gui, List<SimulatedPlayer> list)
    {
        gui.Space(SectionGap);
        gui.Label($"Clients={CountConnected(list)}/{list.Count}");
        gui.Space(SectionGap);
    }

    static void DrawTraffic(DebugGui gui, Rect place, List<SimulatedPlayer> list)
    {
        using var area = gui.Area(place);
        // Shows the oldest clients, since new ones are added at the end; with 30 bots the last 10
        // get no line.
        for (var i = 0; i < Math.Min(list.Count, MostTrafficLines); i++)
            gui.Label($"{list[i].Id}: {list[i].client.GetStatsStr()}");
    }

    T Connect<T>(T handler) where T : EventsHandler
    {
        // The client needs its handler and the handler its client, so the handler is built first
        // and linked here, before it is told to connect.
        handler.SetClient(new TestClient(address, handler));
        handler.Connect();
        return handler;
    }

    void DrawBots(DebugGui gui)
    {
        using (gui.Row())
        {
            gui.Label("Prefix:");
            prefix = gui.TextField(prefix);
        }

        // An empty field hides the add buttons in both columns, and the static prefix keeps its
        // last text; removing still works.
        if (prefix != "")
        {
            EventsHandler.prefix = prefix;
            DrawButtons(gui, AddBots, ("+30 bot games", 30), ("+10 bot games", 10), ("+1 bot game", 1));
        }

        DrawCount(gui, clients);
        DrawButtons(gui, RemoveBots, ("-10", 10), ("-1", 1));
        gui.Space(SectionGap);
        if (server != null)
            gui.Label($"Игроков на сервере {server.clients}");
        showStats = gui.Toggle(showStats, "Statistics");
    }

    void DrawPlayers(DebugGui gui)
    {
        if (prefix != "")
            DrawButtons(gui, AddPlayers, ("+24 players", 24), ("+8 players", 8), ("+1 player", 1));
        DrawCount(gui, players);
        DrawButtons(gui, RemovePlayers, ("-24", 24), ("-8", 8), ("-1", 1));
    }
}
