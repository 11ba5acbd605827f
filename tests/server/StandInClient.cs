using LiteNetLib;

namespace Kestrane.StandIn;

/// <summary>One connected client, as the stand-in server sees it.</summary>
public sealed class StandInClient(NetPeer peer)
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

    public void Send(ReadOnlySpan<byte> bytes) => peer.Send(bytes, DeliveryMethod.ReliableOrdered);

    public void Close(DisconnectCode? reason = null) => peer.Disconnect(reason is { } code ? [(byte)code] : []);
}
