/*
 * Runs the client against a peer over a Wire and checks what ends the connection, what leaves it
 * open, and which handler hears of the loss. Each test enters a state with the recording handler,
 * causes a close, a pause or a key press, and then looks at Game.Connected and the recorded calls.
 */
namespace Kestrane.Tests;

public class ConnectionTests
{
    const string Lost = "NetStateHandler.OnDisconnected()";

    [Fact]
    public void A_plain_close_is_told_to_the_last_state_entered_and_the_client_can_connect_again()
    {
        using var wire = new Wire();
        wire.Net.EnterMainMenu(wire.Handler);
        // The menu is already left when the peer closes, yet its handler is still the one to be
        // told.
        wire.Net.LeaveMainMenu();

        wire.Peer.Close();
        wire.Host.Await(() => !Game.Connected);
        Assert.Equal([Lost], wire.Calls);

        wire.Connect();
        wire.LogIn();
        // An event that reaches the handler proves that the second connection works, not merely
        // that it opened.
        Assert.Single(wire.Deliver(Wire.Bytes("C9")));
    }

    [Theory]
    [InlineData(true, 36, false)]
    [InlineData(true, 35, true)]
    [InlineData(false, 36, true)]
    public void Only_a_long_pause_in_battle_ends_the_connection(bool inBattle, int seconds, bool staysConnected)
    {
        using var wire = new Wire();
        if (inBattle)
            wire.Net.RegisterIngameHandler(wire.Handler);
        else
            wire.Net.EnterMainMenu(wire.Handler);

        wire.Host.Pause(true);
        // The clock is moved by hand between pause and resume, so no real time passes. In battle
        // 35 seconds are still allowed and 36 are not.
        Clock.UtcNow += TimeSpan.FromSeconds(seconds);
        wire.Host.Pause(false);

        Assert.Equal(staysConnected, Game.Connected);
    }

    [Fact]
    public void The_key_that_cuts_the_connection_works_only_for_developers()
    {
        using var wire = new Wire();
        wire.Net.EnterMainMenu(wire.Handler);

        wire.Host.Press(Key.Equal);
        Assert.True(Game.Connected);

        Game.devMode = true;
        wire.Host.Press(Key.Equal);
        wire.Host.Await(() => wire.Calls.Contains(Lost));
    }

    [Fact]
    public void Nothing_interrupts_an_offline_battle()
    {
        using var wire = new Wire();
        wire.Net.RegisterIngameHandler(wire.Handler);
        wire.Net.EnterOfflineGame();
        var scene = Scenes.Current;

        // A forced disconnect is ignored here. The peer's own close does end the connection, but
        // no handler is told and the scene stays.
        wire.Net.ForceDisconnect();
        Assert.True(Game.Connected);
        wire.Peer.Close(DisconnectCode.accountIsOccupied);
        wire.Host.Await(() => !Game.Connected);

        Assert.Empty(wire.Calls);
        Assert.Equal(scene, Scenes.Current);
    }
}
