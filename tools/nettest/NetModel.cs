/*
 * Holds the phase, identity and room of one test window, and StateControls reads it to choose what
 * to offer. Login leads to the lobby, a created or joined room to inRoom, and a started game
 * through loading and initialPlanning to planning, which alternates with synchronization until the
 * battle ends in the room again. The changes come from lobby and loading events, from NetAdapter
 * and from the window itself.
 */
namespace Kestrane.NetTest;

/// <summary>The phase of a network-test window.</summary>
public enum State
{
    none = 0,
    lobby = 1,
    inRoom = 2,
    loading = 3,
    initialPlanning = 4,
    planning = 5,
    synchronization = 6,
}

/// <summary>What one network-test window knows. Events about unknown rooms or clients are ignored.</summary>
public sealed class NetModel(NetSystem net) : LobbyHandler, LoadingHandler
{
    public State state { get; private set; }
    public int myId { get; private set; }
    public string name { get; private set; } = "";
    public int playersOnServer { get; private set; }
    public int roomId { get; private set; }
    public byte team { get; private set; }
    public byte character { get; private set; }
    public int hostId { get; private set; }
    public bool ready { get; private set; }
    public float loadProgress { get; set; }
    public bool positionAccepted { get; private set; }
    public Room? myRoom { get; private set; }
    public RoomList roomList { get; } = new();

    /// <summary>
    /// Worked out on each read, so a change of host shows or hides "Run game" at the next draw.
    /// </summary>
    public bool Host => myId == hostId;

    public void OnConnect(int myId, string name) => (state, this.myId, this.name) = (State.lobby, myId, name);

    public void OnDisconnected() => state = State.none;

    public void AcceptPosition() => positionAccepted = true;

    public void ToPlanningState() => state = State.planning;

    public void ToSynchronizationState() => state = State.synchronization;

    public void ToRoomState() => (state, ready) = (State.inRoom, false);

    public void UpdateRoomListResponse(int[] roomIds, int[] playersIn) => roomList.Setup(roomIds, playersIn);

    public void CreateRoomResponse(int roomId, string map)
    {
        (this.roomId, team, character, hostId) = (roomId, Team.A, 0, myId);
        // Has to be set before the creator is added below, since ClientIsJoinedEvent does nothing
        // while there is no room.
        myRoom = roomList.CreateRoom(roomId, myId);
        ClientIsJoinedEvent(myId, team, character, name);
        ToRoomState();
    }

    public void JoinRoomResponse(Dictionary<byte, object> parameters)
    {
        var joined = JoinedRoom.From(parameters);
        // Only a room already in the list can be entered; for any other id the reply is dropped
        // and the phase stays as it was.
        if (roomList[joined.Id] is not { } room)
            return;

        (roomId, hostId, myRoom) = (joined.Id, joined.HostId, room);
        (room.host, room.playersIn) = (joined.HostId, joined.Members.Length);
        // The reply names the members in full, so those noted earlier are dropped rather than
        // merged.
        room.clients.Clear();
        foreach (var member in joined.Members)
        {
            // Comes first because the next two calls look the member up. They also copy the team
            // and readiness to the model when the member is this client.
            ClientIsJoinedEvent(member.Id, member.Team, member.Character, member.Name);
            ChangeTeamEvent(member.Id, member.Team);
            ChangeReadyEvent(member.Id, member.Ready);
        }
        ToRoomState();
    }

    public void LeaveRoomResponse()
    {
        state = State.lobby;
        // The list is asked for anew, to replace what was known before the room was entered.
        net.RequestAvailableRoomsInfo();
    }

    public void UpdateClientsCountEvent(int count) => playersOnServer = count;

    /// <summary>
    /// The event does not name a host, hence the placeholder.
    /// </summary>
    public void RoomIsCreatedEvent(int roomId) => roomList.CreateRoom(roomId, Room.noHost);

    public void RoomIsDeletedEvent(int roomId) => roomList.RemoveRoom(roomId);

    public void UpdateInRoomCountEvent(int roomId, byte count) => roomList[roomId]?.playersIn = count;

    public void HostIsChangedEvent(int newHostId, string hostName) => hostId = newHostId;

    /// <summary>
    /// Assigning by key means that a repeated join replaces the entry instead of throwing; the new
    /// entry starts as not ready.
    /// </summary>
    public void ClientIsJoinedEvent(int id, byte team, byte character, string name) =>
        myRoom?.clients[id] = new Client(id, name, team, character);

    public void ClientIsLeftTheRoomEvent(int id) => roomList[roomId]?.clients.Remove(id);

    /// <summary>
    /// A team is kept twice for this client, in the room's member and in the model's own field, and
    /// both must change together. For another id only the member changes, and an unknown id changes
    /// nothing.
    /// </summary>
    public void ChangeTeamEvent(int id, byte team)
    {
        myRoom?.clients.GetValueOrDefault(id)?.team = team;
        if (id == myId)
            this.team = team;
    }

    public void ChangeReadyEvent(int id, bool ready)
    {
        myRoom?.clients.GetValueOrDefault(id)?.ready = ready;
        if (id == myId)
            this.ready = ready;
    }

    public void LoadGameEvent(string map, PlayerInitInfo[] info, bool multiplayer) =>
        (state, loadProgress) = (State.loading, 0);

    /// <summary>
    /// Clearing the flag makes each battle start with the choice of position; left set, it would
    /// show only the waiting label.
    /// </summary>
    public void GameIsLoaded() => (state, positionAccepted) = (State.initialPlanning, false);

    public void ClientIsNotReadyEvent(int id, string name) { }
    public void UpdateProgress(byte id, float progress) { }
    public void LoadingTimeout(int[] notLoaded) { }
}
