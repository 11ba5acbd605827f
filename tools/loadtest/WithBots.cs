namespace Kestrane.Network.LoadTest;

/// <summary>Plays alone against the server's bots, on one random map after another.</summary>
public sealed class WithBots(int id) : SimulatedPlayer(id, logTag: "")
{
    static readonly MapList mapList = new();

    public override void LoadSoloAiGame(string map, PlayerInitInfo[] info)
    {
        client.GameIsLoaded();
        Log.Info($"{Id}: Play solo ai game on map {map}");
    }

    public override void GameIsLoaded()
    {
        Log.Info($"{Id}: Ai game is loaded");
        base.GameIsLoaded();
    }

    protected override void AskForGame() => client.PlaySoloAiGame(mapList.SelectRandomMap());
}
