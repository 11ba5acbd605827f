/*
 * Walks the network tool's windows through a whole session against the stage's server: lobby,
 * room, loading, planning, synchronization and back. Each click is followed by a wait for the
 * state it should lead to, because the answer comes over the network some frames later. A second
 * test does the same for the bare client, which is followed through its log and the server's
 * client list.
 */
using Kestrane.NetTest;

namespace Kestrane.Tests;

public class NetworkTestTests
{
    [Fact]
    public void Two_windows_walk_through_all_their_states()
    {
        using var stage = new NetworkToolStage("network");
        var (game, windows) = (stage.Game, Scenes.FindAll<NetworkTest>());
        var (host, guest) = (windows[0], windows[1]);
        // Set before the battle starts, this makes the second completed turn lead back to the room
        // instead of to synchronization.
        stage.Server.Battles.TurnLimit = 2;

        void AwaitBoth(State state) => game.Await(() => windows.All(window => window.model.state == state));
        // The second match is clicked first, so that index 0 still means the other window's button
        // even if a clicked one disappears.
        void BothClick(string caption, State next)
        {
            game.Click(caption, index: 1);
            game.Click(caption);
            AwaitBoth(next);
        }

        game.Click("All");
        AwaitBoth(State.lobby);
        game.Click("Create room");
        game.Await(() => host.model.state == State.inRoom && game.Shows("1: 1"));
        // The room just created is shown with id 1, which the guest must type to join it.
        game.Retype(Field(guest), "1");
        game.Click("Connect to room");
        AwaitBoth(State.inRoom);

        // The same field now holds the team number; 1 is checked below as Team.B.
        game.Retype(Field(guest), "1");
        game.Click("Change team", index: 1);
        BothClick("Ready", State.inRoom);
        game.Await(() => host.model.myRoom?.clients.Values.All(client => client.ready) == true);
        Assert.Equal(Team.B, host.model.myRoom?.clients[guest.model.myId].team);
        Assert.Single(game.Texts(), "Run game");

        game.Click("Run game");
        AwaitBoth(State.loading);
        game.Slide(Scenes.FindAll<Slider>()[0], 0.15f);
        game.Slide(Scenes.FindAll<Slider>()[0], 0.5f);
        BothClick("Load compete", State.initialPlanning);
        var reports = stage.Server.Clients.SelectMany(client => client.Requests);
        Assert.Equal(3, reports.Count(code => code == OperationCode.UpdateLoading));

        game.Click("Change position");
        Assert.True(game.Shows("Can't parse position"));
        BothClick("Apply position", State.planning);
        BothClick("Complete turn", State.synchronization);
        BothClick("Complete synchronization", State.planning);
        BothClick("Complete turn", State.inRoom);

        game.Click("Leave room");
        // When the host leaves, the guest left in the room must take over as host.
        game.Await(() => host.model.state == State.lobby && guest.model.Host);
        game.Press(Key.Equal);
        AwaitBoth(State.none);
        game.Click("All");
        AwaitBoth(State.lobby);
        Assert.DoesNotContain(game.Logged, entry => entry.Level != LogLevel.Info);
    }

    [Fact]
    public void The_bare_client_logs_its_connection_and_can_start_again_after_a_stop()
    {
        using var stage = new NetworkToolStage("client");

        stage.Game.Click("Connect", index: 1);
        stage.Game.Await(() => stage.Logged("[1]OnNetworkReceive: ReliableOrdered") == 1);
        stage.Game.Click("Stop", index: 1);
        // Waits until the server has dropped the client, so the next connection is a new one.
        stage.Game.Await(() => stage.Server.Clients.Count == 0);
        stage.Game.Click("Connect", index: 1);
        // The log keeps growing, so 2 means one line from each of the two connections.
        stage.Game.Await(() => stage.Logged("Connected to server: 127.0.0.1:") == 2);
    }

    /// <summary>
    /// Fails unless the window has exactly one input field, which the steps above reuse for room id
    /// and team.
    /// </summary>
    static InputField Field(NetworkTest window) => window.Node.AllInTree<InputField>().Single();
}
