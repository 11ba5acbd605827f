using LiteNetLib;

namespace Kestrane.StandIn;

/// <summary>One connected client, as the stand-in server sees it.</summary>
/// <param name="outgoing">What goes out in place of a message.</param>
public sealed class StandInClient(NetPeer peer, Func<byte[], IEnumerable<byte[]>> outgoing)
{
    /// <summary>The account id that the client is told at login.</summary>
    public int Id { get; } = peer.Id + 1;

    /// <summary>Set by a login.</summary>
    public OfflineAccount? Account { get; set; }

    /// <summary>The account, for a request that is refused without one.</summary>
    public OfflineAccount LoggedIn => Account ?? throw new InvalidOperationException("Log in first.");

    public string Name => Account?.Profile.name ?? "";

    /// <summary>Every message that came from the client, oldest first.</summary>
    public List<byte[]> Received { get; } = [];

    public IEnumerable<OperationCode> Requests => Received.Select(message => (OperationCode)message.FirstOrDefault());

    public void Send(EventCode code) => Send(new MessageWriter(code));

    public void Send(MessageWriter message) => Send(message.Written);

    /// <summary>The reliable messages that the client has not yet acknowledged.</summary>
    public int Unacknowledged => peer.GetPacketsCountInReliableQueue(ordered: true);

    /// <remarks>A message cut down to nothing is not sent: the transport has no empty messages.</remarks>
    public void Send(ReadOnlySpan<byte> bytes)
    {
        foreach (var message in outgoing(bytes.ToArray()).Where(message => message.Length > 0))
            peer.Send(message, DeliveryMethod.ReliableOrdered);
    }

    public void Close(DisconnectCode? reason = null) => peer.Disconnect(reason is { } code ? [(byte)code] : []);
}
