namespace Kestrane;

/// <summary>The readers of the events of the room lobby.</summary>
public static class LobbyEvents
{
    const int RoomSize = sizeof(int) + sizeof(byte);
    const int SmallestClient = 2 * sizeof(int) + 3 * sizeof(byte);

    public static readonly EventTable<LobbyHandler> Table = new()
    {
        [EventCode.GetAvailableRoomsInfo] = ReadRoomList,
        [EventCode.CreateRoom] = (m, lobby) => lobby.CreateRoomResponse(m.Int(), m.String()),
        [EventCode.JoinRoom] = ReadJoinedRoom,
        [EventCode.LeaveRoom] = (_, lobby) => lobby.LeaveRoomResponse(),
        [EventCode.RoomIsCreated] = (m, lobby) => lobby.RoomIsCreatedEvent(m.Int()),
        [EventCode.RoomIsDeleted] = (m, lobby) => lobby.RoomIsDeletedEvent(m.Int()),
        [EventCode.UpdateInRoomCount] = (m, lobby) => lobby.UpdateInRoomCountEvent(m.Int(), m.Byte()),
        [EventCode.HostIsChanged] = (m, lobby) => lobby.HostIsChangedEvent(m.Int(), m.String()),
        [EventCode.ClientIsJoined] = (m, lobby) => lobby.ClientIsJoinedEvent(m.Int(), m.Byte(), m.Byte(), m.String()),
        [EventCode.ClientIsLeftTheRoom] = (m, lobby) => lobby.ClientIsLeftTheRoomEvent(m.Int()),
        [EventCode.ChangeTeam] = (m, lobby) => lobby.ChangeTeamEvent(m.Int(), m.Byte()),
        [EventCode.ChangeReady] = (m, lobby) => lobby.ChangeReadyEvent(m.Int(), m.Bool()),
        [EventCode.ClientIsNotReady] = (m, lobby) => lobby.ClientIsNotReadyEvent(m.Int(), m.String()),
        [EventCode.LoadGame] = (m, lobby) => m.ReadGameInfo((map, info) => lobby.LoadGameEvent(map, info, true)),
    };

    static void ReadRoomList(MessageReader message, LobbyHandler lobby)
    {
        var count = message.Count(RoomSize);
        var roomIds = new int[count];
        var playersIn = new int[count];
        for (var i = 0; i < count; i++)
        {
            roomIds[i] = message.Int();
            playersIn[i] = message.Byte();
        }

        lobby.UpdateRoomListResponse(roomIds, playersIn);
    }

    static void ReadJoinedRoom(MessageReader message, LobbyHandler lobby)
    {
        var parameters = new Dictionary<byte, object>
        {
            [JoinRoomKey.RoomId] = message.Int(),
            [JoinRoomKey.HostId] = message.Int(),
        };
        var count = message.Count(SmallestClient);
        parameters[JoinRoomKey.ClientsCount] = (byte)count;

        int key = JoinRoomKey.FirstClient;
        for (var i = 0; i < count; i++)
        {
            object[] client = [message.Int(), message.String(), message.Byte(), message.Byte(), message.Bool()];
            foreach (var value in client)
                parameters[checked((byte)key++)] = value;
        }

        lobby.JoinRoomResponse(parameters);
    }
}
