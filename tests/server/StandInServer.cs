using System.Collections.Concurrent;
using System.Net;
using LiteNetLib;

namespace Kestrane.StandIn;

/// <summary>Serves one request; its code byte has been read.</summary>
public delegate void RequestHandler(StandInClient client, MessageReader request);

/// <summary>
/// Stands in for the game server on the loopback interface, speaking the real protocol over real UDP.
/// It accepts connections at any time, but acts only inside <see cref="Poll"/>, so a test decides when answers leave.
/// </summary>
public sealed class StandInServer : IDisposable
{
    /// <summary>Long enough that no client of a stalled machine is taken for lost.</summary>
    const int TimeoutMs = 60_000;

    readonly NetManager transport;
    readonly ConcurrentQueue<Action> notices = [];
    readonly Dictionary<OperationCode, RequestHandler> handlers = [];
    readonly List<StandInClient> clients = [];

    /// <param name="port">0 takes any free one.</param>
    public StandInServer(int port = 0)
    {
        transport = CreateTransport();
        if (!transport.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, port))
            throw new IOException($"Port {port} is taken.");

        (Address.ips, Address.current, Address.port) = ([IPAddress.Loopback.ToString()], 0, transport.LocalPort);
        Logins = new LoginService(this);
        Base = new BaseService(this);
        Battles = new BattleService(this);
        Matchmaking = new MatchmakingService(this);
        Rooms = new RoomService(this);
    }

    public event Action<StandInClient>? ClientLeft;

    /// <summary>The game's settings, pointed at this server.</summary>
    public ServerAddress Address { get; } = ServerAddress.Load();

    public OfflineRules Rules { get; } = new(KsData.data, KsData.mapFactory);
    public LoginService Logins { get; }
    public BaseService Base { get; }
    public BattleService Battles { get; }
    public MatchmakingService Matchmaking { get; }
    public RoomService Rooms { get; }
    public IReadOnlyList<StandInClient> Clients => clients;

    /// <summary>Requests are still recorded but no longer served, which leaves the answers to a test.</summary>
    public bool Mute { get; set; }

    /// <summary>Lets a test drop, damage or repeat messages to clients: it returns what goes out in their place.</summary>
    public Func<byte[], IEnumerable<byte[]>>? Tamper { get; set; }

    /// <summary>
    /// Nothing is left to serve and every message sent has reached its client, so a client still waiting waits for
    /// nothing. A request on its way here is not seen.
    /// </summary>
    public bool Idle => notices.IsEmpty && clients.TrueForAll(client => client.Unacknowledged == 0);

    /// <summary>Sets how a request is served, in place of any earlier way.</summary>
    public void On(OperationCode code, RequestHandler handler) => handlers[code] = handler;

    public void Poll()
    {
        while (notices.TryDequeue(out var notice))
            notice();
        Base.AnnounceWhatIsDue();
        transport.TriggerUpdate();
    }

    public void SendClientsCount(StandInClient client) =>
        client.Send(new MessageWriter(EventCode.UpdateClientsCount).Short((short)clients.Count));

    public void Dispose() => transport.Stop();

    /// <summary>It works on its own thread: one slow frame can outlast a client's attempts to connect.</summary>
    NetManager CreateTransport()
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request => request.AcceptIfKey(Address.connectionKey);
        listener.PeerConnectedEvent += peer => notices.Enqueue(() => Admit(peer));
        listener.PeerDisconnectedEvent += (peer, _) => notices.Enqueue(() => Dismiss(peer));
        listener.NetworkReceiveEvent += (peer, reader, _, _) =>
        {
            var bytes = reader.GetRemainingBytes();
            notices.Enqueue(() => Serve(peer, bytes));
        };
        return new NetManager(listener)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = TimeoutMs,
        };
    }

    void Admit(NetPeer peer)
    {
        var client = new StandInClient(peer, bytes => Tamper?.Invoke(bytes) ?? [bytes]);
        peer.Tag = client;
        clients.Add(client);
        AnnounceClientsCount();
    }

    void Dismiss(NetPeer peer)
    {
        if (peer.Tag is not StandInClient client || !clients.Remove(client))
            return;

        ClientLeft?.Invoke(client);
        AnnounceClientsCount();
    }

    void AnnounceClientsCount()
    {
        if (!Mute)
            clients.ForEach(SendClientsCount);
    }

    void Serve(NetPeer peer, byte[] bytes)
    {
        if (peer.Tag is not StandInClient client)
            return;

        client.Received.Add(bytes);
        if (Mute || bytes is not [var code, .. var body] || !handlers.TryGetValue((OperationCode)code, out var handler))
            return;

        try
        {
            handler(client, new MessageReader(body));
        }
        catch (Exception error)
        {
            client.Send(new MessageWriter(EventCode.OnError).String($"{(OperationCode)code}: {error.Message}"));
        }
    }
}
