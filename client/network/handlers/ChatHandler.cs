namespace Kestrane;

/// <summary>Receives the other players' chat lines.</summary>
public interface ChatHandler
{
    void ReceiveMessage(string message, ChatChannel channel, string playerName);
}
