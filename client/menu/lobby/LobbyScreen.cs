/*
 * Turns button clicks in the lobby and the room into requests to the server, and shows what the
 * server sends back. Initialize wires the buttons, so it has to run before they are of use; while
 * enabled, the screen is registered with Net and receives answers and events through its public
 * handlers. Creating, joining and leaving a room change the view when the answer arrives, by way
 * of ToRoom or ToRoomList. Changes of team and readiness are passed to the room view at once,
 * without waiting for an answer.
 */
namespace Kestrane.MainMenu;

/// <summary>The developers' custom battles. The server keeps the rooms; this only asks and mirrors.</summary>
public sealed class LobbyScreen : Component, LobbyHandler
{
    public required Routing routing { get; init; }
    public required Lobby lobby { get; init; }
    public required InRoom room { get; init; }
    public required CreateRoomWindow createRoomWindow { get; init; }
    public required Chat console { get; init; }
    public required ButtonView chatBtn { get; init; }
    public required Label clientsCount { get; init; }

    static NetSystem Net => Game.netSystem;

    public void Initialize()
    {
        lobby.SetupMapList();
        room.Initialize();
        chatBtn.SetOnClick(() => console.Node.SetActive(!console.Node.ActiveSelf));
        createRoomWindow.apply.SetOnClick(CreateRoom);
        lobby.back.SetOnClick(BackFromLobbyToMainScreen);
        lobby.createGame.SetOnClick(OnCreateRoomClick);
        lobby.joinRoom.SetOnClick(JoinRoom);
        room.leaveBtn.SetOnClick(LeaveRoom);
        room.readyBtn.SetOnClick(Ready);
        room.notReadyBtn.SetOnClick(NotReady);
        room.runBtn.SetOnClick(LoadGame);
        room.teams[Team.A].tab.SetOnClick(OnSelectTeamA);
        room.teams[Team.B].tab.SetOnClick(OnSelectTeamB);
    }

    public void ToLobbyMode()
    {
        routing.LeaveMainMenu();
        // Enabling registers this screen with Net, so it comes before ToRoomList sends a request
        // whose answer is delivered to the registered handler.
        Node.SetActive(true);
        console.HideTeamButton();
        ToRoomList();
    }

    public void UpdateRoomListResponse(int[] roomIds, int[] playersIn) =>
        lobby.roomList.UpdateList(roomIds, playersIn);

    public void RoomIsCreatedEvent(int roomId) => lobby.roomList.RoomIsCreated(roomId);

    public void RoomIsDeletedEvent(int roomId) => lobby.roomList.RoomIsDeleted(roomId);

    public void UpdateInRoomCountEvent(int roomId, byte count) => lobby.roomList.UpdateInRoomCount(roomId, count);

    public void UpdateClientsCountEvent(int count) => clientsCount.Text = $"Игроков на сервере: {count}";

    public void CreateRoomResponse(int roomId, string map)
    {
        // The answer carries no member list, so one is built here: the creator alone, in team A
        // and not ready.
        var me = new RoomMember(Owner.ClientUid, Owner.name, Team.A, Game.pData.SelectedMercenary().uid, Ready: false);
        ToRoom(new JoinedRoom(roomId, me.Id, [me]));
    }

    public void JoinRoomResponse(Dictionary<byte, object> parameters) => ToRoom(JoinedRoom.From(parameters));

    public void LeaveRoomResponse() => ToRoomList();

    /// <summary>
    /// The event brings no ready state, so a newcomer is listed as not ready until ChangeReadyEvent
    /// says otherwise.
    /// </summary>
    public void ClientIsJoinedEvent(int id, byte team, byte character, string name) =>
        room.SetupItem(new RoomMember(id, name, team, character, Ready: false));

    public void ClientIsLeftTheRoomEvent(int id) => room.RemoveFromRoom(id);

    public void ChangeTeamEvent(int id, byte team) => room.ChangeTeam(id, team);

    public void ChangeReadyEvent(int id, bool ready) => room.ChangeReady(id, ready);

    public void HostIsChangedEvent(int newHostId, string hostName)
    {
        room.SetHostId(newHostId);
        Notify($"Host is chaged to {hostName}");
    }

    /// <summary>
    /// Reports in the chat only; the ready mark in the room is changed by ChangeReadyEvent.
    /// </summary>
    public void ClientIsNotReadyEvent(int id, string name) => Notify($"Player {name} is not ready.");

    public void LoadGameEvent(string map, PlayerInitInfo[] info, bool multiplayer) =>
        MapLoader.LoadServerBattle(map, info, multiplayer);

    public void OnDisconnected() => Login.EnterWithInfoWindow();

    protected override void OnEnable() => Net.RegisterLobby(this);

    // This covers the scene's end too, after which the lobby must not go on taking the server's events.
    protected override void OnDisable() => Net.UnregisterLobby();

    void BackFromLobbyToMainScreen()
    {
        Node.SetActive(false);
        routing.ToMainScreen();
    }

    void ToRoomList()
    {
        console.HideBattleButton();
        room.Hide();
        lobby.Show();
        // Show has just emptied the list, which stays empty until UpdateRoomListResponse or a
        // creation event fills it.
        Net.RequestAvailableRoomsInfo();
    }

    void ToRoom(JoinedRoom joined)
    {
        // The team in the member list replaces the one Owner still holds, perhaps from an earlier
        // room. It must be set before room.SetTeam, which is given Owner.team.
        if (Array.Find(joined.Members, member => member.Id == Owner.ClientUid) is { } me)
            Owner.SetTeam(me.Team);
        room.SetTeam(Owner.team);
        room.Show(joined);
        lobby.Hide();
        console.ShowBattleButton();
    }

    void OnCreateRoomClick() => createRoomWindow.Show(multiplayer: true);

    void CreateRoom()
    {
        createRoomWindow.Hide();
        // The level is read after the window is hidden, so hiding must leave the choice intact.
        Net.CreateRoom(createRoomWindow.level);
        Log.Info($"Send request to create game with map {createRoomWindow.level}.");
    }

    /// <summary>
    /// Lobby disables the button in its late update while SelectedRoomId is noRoom.
    /// </summary>
    void JoinRoom() => Net.JoinRoom(lobby.roomList.SelectedRoomId);

    void LeaveRoom()
    {
        Net.LeaveRoom();
        room.OnLeave();
    }

    void Ready()
    {
        room.Ready();
        Net.Ready();
    }

    void NotReady()
    {
        room.NotReady();
        Net.NotReady();
    }

    static void LoadGame() => Net.LoadGame();

    void OnSelectTeamA() => SetTeam(Team.A);

    void OnSelectTeamB() => SetTeam(Team.B);

    void SetTeam(byte team)
    {
        // A ready player is bound to the team and must withdraw readiness before changing it.
        if (room.IsReady(Owner.ClientUid))
            return;

        Owner.SetTeam(team);
        room.SetTeam(team);
        Net.ChangeTeam(team);
    }

    /// <summary>
    /// The text contains player names, so it is escaped to keep markup in a name from being read as
    /// formatting.
    /// </summary>
    void Notify(string text) => console.Log(RichText.Escape(text), Chat.systemColor, ChatChannel.General);
}
