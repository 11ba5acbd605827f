/*
 * Holds the custom rooms from creation until the last member leaves, and turns room requests into
 * calls on StandInRoom. A client is in one room at most, because Create and Join withdraw him from
 * his old one first. Members hear of changes from the room itself, while clients in the browsing
 * set hear of new, deleted and resized rooms from here. When the host starts the game, the room's
 * seats go to the battle service.
 */
namespace Kestrane.StandIn;

/// <summary>Keeps the custom rooms, and keeps the room list up to date for those who have asked for it.</summary>
public sealed class RoomService
{
    readonly StandInServer server;
    readonly List<StandInRoom> rooms = [];
    readonly HashSet<StandInClient> browsing = [];
    /// <summary>
    /// Counts up and is not reduced when a room goes, so a deleted room's id is not given out
    /// again.
    /// </summary>
    int lastId;

    public RoomService(StandInServer server)
    {
        this.server = server;
        server.On(OperationCode.GetAvailableRoomsInfo, (client, _) => SendList(client));
        server.On(OperationCode.CreateRoom, (client, m) => Create(client, m.String()));
        server.On(OperationCode.JoinRoom, (client, m) => Join(client, m.Int()));
        server.On(OperationCode.ChangeTeam, (client, m) => RoomOf(client)?.ChangeTeam(client, m.Byte()));
        server.On(OperationCode.ChangeReady, (client, m) => RoomOf(client)?.ChangeReady(client, m.Bool()));
        server.On(OperationCode.LoadLobbyGame, (client, _) => Run(client));
        server.On(OperationCode.LeaveRoom, (client, _) =>
        {
            Withdraw(client);
            client.Send(EventCode.LeaveRoom);
        });
        server.ClientLeft += Withdraw;
    }

    public IReadOnlyList<StandInRoom> All => rooms;

    /// <summary>Takes a client out of his room and stops telling him of the others.</summary>
    public void Withdraw(StandInClient client)
    {
        browsing.Remove(client);
        if (RoomOf(client) is not { } room)
            return;

        // An empty room must not stay in the list, since its Host is the first member and reading
        // it would throw.
        room.Remove(client);
        if (room.Count > 0)
        {
            AnnounceCount(room);
            return;
        }

        rooms.Remove(room);
        Tell(new MessageWriter(EventCode.RoomIsDeleted).Int(room.Id));
    }

    StandInRoom? RoomOf(StandInClient client) => rooms.Find(room => room.Holds(client));

    void SendList(StandInClient client)
    {
        browsing.Add(client);
        // The list and the later updates belong together: whoever gets this list is already in the
        // browsing set. More than 255 rooms do not fit the count and throw.
        var list = new MessageWriter(EventCode.GetAvailableRoomsInfo).Byte(checked((byte)rooms.Count));
        rooms.ForEach(room => list.Int(room.Id).Byte((byte)room.Count));
        client.Send(list);
    }

    void Create(StandInClient client, string map)
    {
        Withdraw(client);
        var room = new StandInRoom(++lastId, map);
        // Add throws for a client who is not logged in. Calling it before the room is listed keeps
        // an empty room out of the list.
        room.Add(client);
        rooms.Add(room);
        client.Send(new MessageWriter(EventCode.CreateRoom).Int(room.Id).String(map));
        Tell(new MessageWriter(EventCode.RoomIsCreated).Int(room.Id));
    }

    void Join(StandInClient client, int roomId)
    {
        if (rooms.Find(room => room.Id == roomId) is not { } room || room.Holds(client))
            return;

        Withdraw(client);
        room.Add(client);
        // Sent after Add, so that the description includes the newcomer himself.
        client.Send(room.Describe());
        AnnounceCount(room);
    }

    void Run(StandInClient client)
    {
        // TakeSeats has to come last, as it clears the ready flags or tells the room who is not
        // ready. A request from anyone but the host ends before it.
        if (RoomOf(client) is { } room && room.Host == client && room.TakeSeats() is { } seats)
            server.Battles.Start(room.Map, EventCode.LoadGame, seats);
    }

    void AnnounceCount(StandInRoom room) =>
        Tell(new MessageWriter(EventCode.UpdateInRoomCount).Int(room.Id).Byte((byte)room.Count));

    void Tell(MessageWriter message)
    {
        foreach (var client in browsing)
            client.Send(message);
    }
}
