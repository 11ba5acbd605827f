using Kestrane.StandIn;
using Quorvel.Common;

namespace Kestrane.Tests;

/// <summary>A second client of the stand-in, on a connection of its own, who says what a test tells him to.</summary>
public sealed class OtherPlayer : Component
{
    readonly ServerConnection connection = new(new TransportTimings(UpdateMs: 15, PingMs: 1000, TimeoutMs: 60000));
    readonly HeadlessHost host;
    readonly List<byte[]> unread = [];

    OtherPlayer(HeadlessHost host) => this.host = host;

    /// <summary>How the server sees him.</summary>
    public StandInClient Peer { get => Wired.Get(field); private set; }

    public static OtherPlayer LogIn(HeadlessHost host, StandInServer server, string name)
    {
        var player = new Node(name).Keep().Add(new OtherPlayer(host));
        player.connection.Received += (message, _) => player.unread.Add(message);
        player.connection.Connect(server.Address);
        host.Await(() => player.connection.State == ConnectionState.connected);

        player.Ask(Requests.Login(LoginType.pcId, name), EventCode.LoginResult);
        player.Ask(Requests.ChangePlayerName(name), EventCode.PlayerNameChanged);
        player.Peer = server.Clients.Single(client => client.Name == name);
        return player;
    }

    public void Send(MessageWriter request) => connection.Send(request);

    public MessageReader Ask(MessageWriter request, EventCode answer)
    {
        Send(request);
        return Await(answer);
    }

    /// <summary>Runs the game until he has such an event, and gives its body.</summary>
    public MessageReader Await(EventCode code)
    {
        int Find() => unread.FindIndex(message => (EventCode)message[0] == code);
        host.Await(() => Find() >= 0);
        var body = unread[Find()][1..];
        unread.RemoveAt(Find());
        return new MessageReader(body);
    }

    protected override void OnUpdate() => connection.Poll();

    protected override void OnDestroy() => connection.Stop();
}
