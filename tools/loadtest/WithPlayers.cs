/*
 * Asks matchmaking for a game and, when one starts, reports it as loaded at once without loading
 * the map; the rest of its behaviour comes from SimulatedPlayer.
 */
namespace Kestrane.Network.LoadTest;

/// <summary>Plays against the other simulated players, whom matchmaking finds.</summary>
public sealed class WithPlayers(int id) : SimulatedPlayer(id, logTag: "MM ")
{
    public override void LoadMatchMakingGame(string map, PlayerInitInfo[] info)
    {
        client.GameIsLoaded();
        Log.Info($"{Id}: Matchmaking game is started on map {map}");
    }

    public override void GameIsLoaded()
    {
        Log.Info($"{Id}: Matchmaking game is loaded");
        base.GameIsLoaded();
    }

    protected override void AskForGame() => client.AddToMatchmaking();
}
