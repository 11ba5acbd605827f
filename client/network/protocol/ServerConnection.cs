using System.Net;
using LiteNetLib;

namespace Kestrane;

/// <summary>How often the transport works and pings, and how long it waits for a silent server.</summary>
public readonly record struct TransportTimings(int UpdateMs, int PingMs, int TimeoutMs);

/// <summary>One reliable, ordered connection to the game server. It raises its events only inside Poll.</summary>
public sealed class ServerConnection(TransportTimings timings)
{
    NetManager? client;
    NetPeer? server;

    public event Action<IPEndPoint>? Connected;

    /// <summary>The connection was lost or never came; the code is there when the server gave its reason.</summary>
    public event Action<DisconnectReason, DisconnectCode?>? Disconnected;

    /// <summary>A message and the id of the peer that sent it.</summary>
    public event Action<byte[], int>? Received;

    public ConnectionState State { get; private set; }

    public int Latency { get; private set; }

    public NetStatistics? Statistics => client?.Statistics;

    public void Connect(ServerAddress address)
    {
        if (State != ConnectionState.disconnected)
        {
            Log.Warning("Already connected");
            return;
        }

        // A transport that lost its peer still holds a socket and two threads.
        Stop();
        State = ConnectionState.connecting;
        client = CreateTransport();
        if (!address.HasServer)
        {
            // A transport that is not running makes the next poll report the failure, rather than wait for ever.
            Log.Error($"There is no server address in '{ServerAddress.FileName}': no connection is attempted");
            return;
        }

        Log.Info($"Connecting to {address.IPWithPort}");
        if (client.Start())
            client.Connect(address.IP, address.Port, address.connectionKey ?? "");
    }

    public void Poll()
    {
        // Told only now that no socket could be had, since a listener that reconnects at once would recurse.
        if (State == ConnectionState.connecting && client is { IsRunning: false })
            Lose(DisconnectReason.NetworkUnreachable, null);
        else
            client?.PollEvents();
    }

    /// <returns>False when there is no server to send to.</returns>
    public bool Send(MessageWriter message)
    {
        if (server == null)
            return false;
        server.Send(message.Written, DeliveryMethod.ReliableOrdered);
        // Otherwise the message would wait for the transport's next update.
        client?.TriggerUpdate();
        return true;
    }

    /// <summary>Closes the connection as if it were lost: the next poll raises <see cref="Disconnected"/>.</summary>
    public void Cut()
    {
        State = ConnectionState.disconnected;
        server?.Disconnect();
    }

    /// <summary>Closes the connection and tells nobody.</summary>
    public void Stop()
    {
        client?.Stop();
        client = null;
        server = null;
        State = ConnectionState.disconnected;
    }

    NetManager CreateTransport()
    {
        var listener = new EventBasedNetListener();
        var transport = new NetManager(listener)
        {
            AutoRecycle = true,
            EnableStatistics = true,
            UpdateTime = timings.UpdateMs,
            PingInterval = timings.PingMs,
            DisconnectTimeout = timings.TimeoutMs,
        };

        // A handler may stop the transport in the middle of a poll, which then still delivers what it had queued.
        void WhileCurrent(Action notice)
        {
            if (client == transport)
                notice();
        }

        listener.PeerConnectedEvent += peer => WhileCurrent(() => Accept(peer));
        listener.PeerDisconnectedEvent += (_, info) => WhileCurrent(() => Lose(info.Reason, CloseCode(info)));
        // The transport may still hand on what the server sent after the connection was lost, which belongs to no
        // connection of the client's any more: its answers are forgotten, and its login with them.
        listener.NetworkReceiveEvent += (peer, reader, _, _) =>
            WhileCurrent(() => FromServer(peer, () => Received?.Invoke(reader.GetRemainingBytes(), peer.Id)));
        listener.NetworkLatencyUpdateEvent += (_, latency) => Latency = latency;
        listener.NetworkErrorEvent += (_, error) => Log.Info($"OnNetworkError: {error}");
        listener.NetworkReceiveUnconnectedEvent += (_, _, type) => Log.Info($"OnNetworkReceiveUnconnected: {type}");
        listener.ConnectionRequestEvent += request => Log.Info($"OnConnectionRequest: {request}");
        return transport;
    }

    void FromServer(NetPeer peer, Action notice)
    {
        if (peer == server)
            notice();
    }

    static DisconnectCode? CloseCode(DisconnectInfo info) =>
        info.Reason == DisconnectReason.RemoteConnectionClose && info.AdditionalData.AvailableBytes > 0
            ? (DisconnectCode)info.AdditionalData.GetByte()
            : null;

    void Accept(NetPeer peer)
    {
        server = peer;
        State = ConnectionState.connected;
        Connected?.Invoke(peer);
    }

    void Lose(DisconnectReason reason, DisconnectCode? code)
    {
        server = null;
        State = ConnectionState.disconnected;
        Disconnected?.Invoke(reason, code);
    }
}
