/*
 * Shows a debug window whose buttons start and stop a LiteNetLib client aimed at the loopback
 * address. The constructor wires every listener callback to a log line, except the latency one,
 * which fills latency. LiteNetLib queues these events, and OnUpdate hands them out through
 * PollEvents while the client runs. Each instance takes a number in OnCreate, which marks most log
 * lines and places its window beside the others.
 */
using System.Net;
using LiteNetLib;

namespace Kestrane.Misc.Test;

/// <summary>A bare connection to a server on this machine, which logs every notice of the transport.</summary>
public sealed class UdpNetClient : DebugWindow
{
    const float ColumnWidth = 260;
    const float Margin = 5;

    static readonly Vector2 WindowSize = new(240, 300);
    /// <summary>
    /// Shared by all instances, and set back at shutdown so that numbering starts again from zero.
    /// </summary>
    static int incId;

    readonly NetManager client;
    int myId;

    static UdpNetClient() => Host.AtShutdown(() => incId = 0);

    public UdpNetClient()
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request => Log.Info($"OnConnectionRequest: {request}");
        listener.NetworkErrorEvent += (_, error) => Log.Info($"[{myId}] OnNetworkError: {error}");
        listener.NetworkLatencyUpdateEvent += (_, milliseconds) => latency = milliseconds;
        listener.NetworkReceiveEvent += (_, _, _, method) => Log.Info($"[{myId}]OnNetworkReceive: {method}");
        listener.NetworkReceiveUnconnectedEvent += (_, _, type) =>
            Log.Info($"[{myId}] OnNetworkReceiveUnconnected: {type}");
        listener.PeerConnectedEvent += peer => Log.Info($"Connected to server: {peer}");
        listener.PeerDisconnectedEvent += (_, info) => Log.Info($"[{myId}] Disconnected from server: {info.Reason}");
        client = new NetManager(listener);
    }

    public int latency { get; private set; }

    /// <summary>
    /// The callbacks read myId when they fire, not when they are wired, so they log the number
    /// given here.
    /// </summary>
    protected override void OnCreate() => myId = incId++;

    protected override void OnUpdate()
    {
        if (client.IsRunning)
            client.PollEvents();
    }

    protected override void OnQuit() => client.Stop();

    protected override void OnDestroy() => client.Stop();

    protected override void OnGui(DebugGui gui)
    {
        // With id 2 the left edge is 2 * 260 + 5 = 525.
        var corner = new Vector2(myId * ColumnWidth + Margin, Margin);
        using var area = gui.Area(new Rect(corner, corner + WindowSize));
        gui.Label($"{myId}");
        if (gui.Button("Connect"))
            Connect();
        if (gui.Button("Stop"))
            client.Stop();
    }

    void Connect()
    {
        var address = ServerAddress.Load();
        // A running client is used again without a second Start; if Start returns false, no
        // connection is tried.
        if (client.IsRunning || client.Start())
            client.Connect(new IPEndPoint(IPAddress.Loopback, address.Port), address.connectionKey);
    }
}
