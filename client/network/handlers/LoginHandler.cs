namespace Kestrane;

/// <summary>What the login scene hears from the server.</summary>
public interface LoginHandler : NetStateHandler
{
    void OnConnected();
    void UpdateClientsCount(int count);
    void CheckVersion(int client, int data);
    void ReceiveGameData(DataHolder data);
}
