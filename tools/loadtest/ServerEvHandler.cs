namespace Kestrane.Network.LoadTest;

/// <summary>Never logs in, and only listens to how many players the server has.</summary>
public sealed class ServerEvHandler(int id) : EventsHandler(id)
{
    public int clients { get; private set; }

    public override void UpdateClientsCountEvent(int count) => clients = count;
}
