/*
 * Drives the load tool through its buttons and manager while a stage server takes real
 * connections. The tests add and remove simulated players, then step the game until the server's
 * clients or the log show the result. xUnit builds a new instance for each test, so each gets its
 * own stage, disposed afterwards.
 */
using Kestrane.Network.LoadTest;

namespace Kestrane.Tests;

public sealed class LoadTestTests : IDisposable
{
    readonly NetworkToolStage stage = new("load");

    TestGame Game => stage.Game;
    static TestClientManager Manager => Scenes.FindAll<TestClientManager>().Single();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Thirty_players_each_begin_a_second_game_and_outlive_a_restart_of_the_server()
    {
        Game.FramesPerSecond = 4;
        Game.Click("+10 bot games");
        Game.Click("+24 players");
        Game.Click("-1", index: 1);
        // Leaves 24 - 1 - 3 = 20 players, which with the 10 bots make the 30 logged-in accounts
        // awaited next.
        Manager.RemovePlayers(3);
        Game.Await(() => stage.Server.Clients.Count(client => client.Account != null) == 30);
        var sockets = OpenSockets();

        Game.Await(
            () => Manager.clients.Concat(Manager.players).All(player => GamesBegun(player) >= 2),
            leadSeconds: float.PositiveInfinity);
        Assert.True(Game.Shows("Clients=10/10") && Game.Shows("Clients=20/20"));
        Assert.True(Game.Shows("Игроков на сервере 31"));
        Assert.All(Game.Errors, error => Assert.StartsWith("Unknown message ID JoinMatchmaking", error));

        stage.RestartServer();
        Game.Await(() => stage.Server.Clients.Count(client => client.Account != null) == 30);
        // The upper bound is the count taken before the restart, so reconnecting must not leave
        // old sockets open.
        Assert.InRange(OpenSockets(), 31, sockets);
    }

    [Fact]
    public void Ids_go_on_across_removals_and_an_empty_prefix_adds_nobody()
    {
        Manager.AddBots(3);
        Game.Click("-10");
        Game.Click("-1");
        Assert.Empty(Manager.clients);

        var prefix = Scenes.FindAll<InputField>().Single();
        Game.Retype(prefix, "");
        Assert.False(Game.Shows("+1 player"));
        Game.Type("ab");
        Game.Click("+1 player");

        // The removed bots used up ids 1 to 3, so this player gets 4 and logs in as prefix plus
        // id.
        var login = Requests.Login(LoginType.pcId, "ab4").ToArray();
        Game.Await(() => stage.Server.Clients.Any(client => client.Received.Any(login.SequenceEqual)));
        Assert.True(Game.Shows("4: receive="));
        Game.Click("Statistics");
        Assert.False(Game.Shows("receive="));
    }

    static int OpenSockets() => new DirectoryInfo("/proc/self/fd").GetFileSystemInfos()
        .Count(handle => handle.LinkTarget?.StartsWith("socket:") == true);

    /// <summary>
    /// The colon and space after the id keep player 1 from also counting the lines of player 10.
    /// </summary>
    int GamesBegun(SimulatedPlayer player) =>
        Game.Logged.Count(entry => entry.Text.StartsWith($"{player.Id}: ") && entry.Text.EndsWith("game is loaded"));
}
