namespace Kestrane;

/// <summary>What the room lobby hears from the server.</summary>
public interface LobbyHandler : NetStateHandler
{
    void UpdateRoomListResponse(int[] roomIds, int[] playersIn);
    void CreateRoomResponse(int roomId, string map);

    /// <param name="parameters">The room and its clients, under the keys of <see cref="JoinRoomKey"/>.</param>
    void JoinRoomResponse(Dictionary<byte, object> parameters);

    void LeaveRoomResponse();
    void UpdateClientsCountEvent(int count);
    void RoomIsCreatedEvent(int roomId);
    void RoomIsDeletedEvent(int roomId);
    void UpdateInRoomCountEvent(int roomId, byte count);
    void HostIsChangedEvent(int newHostId, string hostName);
    void ClientIsJoinedEvent(int id, byte team, byte character, string name);
    void ClientIsLeftTheRoomEvent(int id);
    void ChangeTeamEvent(int id, byte team);
    void ChangeReadyEvent(int id, bool ready);
    void ClientIsNotReadyEvent(int id, string name);
    void LoadGameEvent(string map, PlayerInitInfo[] info, bool multiplayer);
}

/// <summary>The keys of a join answer. Each client takes five in a row: id, name, team, character, ready.</summary>
public static class JoinRoomKey
{
    public const byte RoomId = 1;
    public const byte ClientsCount = 2;
    public const byte HostId = 3;
    public const byte FirstClient = 4;
    public const byte KeysPerClient = 5;

    /// <summary>The keys are bytes, and run out after this many clients.</summary>
    public const int MostClients = (byte.MaxValue + 1 - FirstClient) / KeysPerClient;
}
