using Kestrane.MainMenu;

namespace Kestrane;

/// <summary>The readers of the events of the room lobby.</summary>
/// <remarks>
/// Each reader refuses, before the lobby sees any of it, what no room can hold: a team other than A or B, a character
/// that the design data lacks, a room that would read as none, a room or a player listed twice.
/// </remarks>
public static class LobbyEvents
{
    const int RoomSize = sizeof(int) + sizeof(byte);
    const int SmallestClient = 2 * sizeof(int) + 3 * sizeof(byte);

    public static readonly EventTable<LobbyHandler> Table = new()
    {
        [EventCode.GetAvailableRoomsInfo] = ReadRoomList,
        [EventCode.CreateRoom] = (m, lobby) => lobby.CreateRoomResponse(ReadRoomId(m), m.String()),
        [EventCode.JoinRoom] = (m, lobby) => lobby.JoinRoomResponse(ReadJoinedRoom(m).Parameters()),
        [EventCode.LeaveRoom] = (_, lobby) => lobby.LeaveRoomResponse(),
        [EventCode.RoomIsCreated] = (m, lobby) => lobby.RoomIsCreatedEvent(ReadRoomId(m)),
        [EventCode.RoomIsDeleted] = (m, lobby) => lobby.RoomIsDeletedEvent(ReadRoomId(m)),
        [EventCode.UpdateInRoomCount] = (m, lobby) => lobby.UpdateInRoomCountEvent(ReadRoomId(m), m.Byte()),
        [EventCode.HostIsChanged] = (m, lobby) => lobby.HostIsChangedEvent(m.Int(), m.String()),
        [EventCode.ClientIsJoined] = (m, lobby) =>
            lobby.ClientIsJoinedEvent(m.Int(), ReadTeam(m), ReadCharacter(m), m.String()),
        [EventCode.ClientIsLeftTheRoom] = (m, lobby) => lobby.ClientIsLeftTheRoomEvent(m.Int()),
        [EventCode.ChangeTeam] = (m, lobby) => lobby.ChangeTeamEvent(m.Int(), ReadTeam(m)),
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
            roomIds[i] = ReadRoomId(message);
            playersIn[i] = message.Byte();
        }

        AnswerCheck.Require(roomIds.Distinct().Count() == count, "A room is listed twice");
        lobby.UpdateRoomListResponse(roomIds, playersIn);
    }

    static JoinedRoom ReadJoinedRoom(MessageReader message)
    {
        var (roomId, hostId) = (ReadRoomId(message), message.Int());
        var count = message.Count(SmallestClient);
        AnswerCheck.Require(count <= JoinRoomKey.MostClients, $"Room {roomId} lists {count} players");
        var members = new RoomMember[count];
        for (var i = 0; i < members.Length; i++)
            members[i] = ReadMember(message);

        AnswerCheck.Require(
            members.DistinctBy(member => member.Id).Count() == members.Length, $"Room {roomId} lists a player twice");
        // The answer is to this client's own join, so it is one of the room's players.
        AnswerCheck.Require(
            Array.Exists(members, member => member.Id == Owner.ClientUid), $"Room {roomId} is joined without this client");
        return new JoinedRoom(roomId, hostId, members);
    }

    static RoomMember ReadMember(MessageReader m) =>
        new(m.Int(), m.String(), ReadTeam(m), ReadCharacter(m), m.Bool());

    /// <summary>The room list marks no room with an id below any room's.</summary>
    static int ReadRoomId(MessageReader message)
    {
        var id = message.Int();
        AnswerCheck.Require(id > RoomList.noRoom, $"There is no room {id}");
        return id;
    }

    static byte ReadTeam(MessageReader message)
    {
        var team = message.Byte();
        AnswerCheck.Require(team is Team.A or Team.B, $"There is no team {team}");
        return team;
    }

    static byte ReadCharacter(MessageReader message)
    {
        var uid = message.Byte();
        AnswerCheck.Require(AnswerCheck.IsCharacter(uid), $"There is no character {uid}");
        return uid;
    }
}
