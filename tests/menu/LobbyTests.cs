using Kestrane.StandIn;

namespace Kestrane.Tests;

public sealed class LobbyTests : IDisposable
{
    readonly StandInServer server = new();
    readonly TestGame game;
    readonly OtherPlayer other;

    public LobbyTests()
    {
        game = TestGame.InOnlineMenu(server, devMode: true);
        // The unclosed tag has to come through as plain characters, which the first test checks in
        // the team row and in the chat.
        other = OtherPlayer.LogIn(game, server, "<b>Кот");
    }

    InRoom Room => game.Menu.lobbyScreen.room;
    Lobby Lobby => game.Menu.lobbyScreen.lobby;

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Two_clients_meet_in_a_room_change_team_get_ready_and_load_a_battle()
    {
        game.Click("Сетевая игра");
        game.Click("Новая комната");
        game.Click(game.Menu.lobbyScreen.createRoomWindow.items.Single(item => item.level == "Zavod"));
        game.Click("applyRoom");
        game.Await(() => game.Shows("Начать бой"));
        other.Ask(Requests.JoinRoom(Room.id), EventCode.JoinRoom);

        game.Click("Команда B");
        game.Await(() => Room.teams[Team.B].GetItem(Owner.ClientUid) != null);
        Assert.Equal(TeamListItem.orange, Room.GetItem(Owner.ClientUid)?.nickname.Color);
        Assert.Equal("<b>Кот", Room.teams[Team.A].GetItem(other.Peer.Id)?.nickname.Text);

        game.Click("Готов");
        game.Await(() => Room.IsReady(Owner.ClientUid));
        game.Click("Команда A");
        game.Click("Чат");
        game.Click("Начать бой");
        game.Await(() => game.Shows("Player <b>Кот is not ready."));
        // The click on team A came after the player was ready and must send nothing, so the server
        // has heard just the earlier change to team B.
        Assert.Single(server.Clients[0].Requests, OperationCode.ChangeTeam);
        Assert.Empty(game.ClippedTexts());

        other.Send(Requests.ChangeReady(true));
        game.Await(() => Room.IsReady(other.Peer.Id));
        game.Click("Начать бой");
        other.Await(EventCode.LoadGame);
        // The other player has no game to load a map in, so his report is sent by hand; the battle
        // then starts for both.
        other.Ask(Requests.MapIsLoaded(), EventCode.BattleStarted);
        game.Await(() => game.Turn.State == GameState.positionSelection);

        Assert.Equal(("Zavod", Team.B), (Scenes.Current, Owner.team));
        Assert.True(Game.pData.SelectedMercenary().InBattle);
        Assert.Null(Game.netSystem.lobbyHandler);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void The_hosts_leaving_moves_the_run_button()
    {
        other.Ask(Requests.CreateRoom("Zavod"), EventCode.CreateRoom);
        game.Click("Сетевая игра");
        game.Await(() => game.Shows("Room 1"));
        // The room is listed but not selected yet, so there is nothing to join.
        Assert.False(Lobby.joinRoom.Interactable);

        game.Click("Room 1");
        game.Click("Войти");
        game.Await(() => game.Shows("Команда A"));
        Assert.False(game.Shows("Начать бой"));

        other.Send(Requests.LeaveRoom());
        game.Await(() => game.Shows("Начать бой"));
        game.Click("Чат");
        Assert.True(game.Shows("Host is chaged to Player1"));
        Assert.Null(Room.GetItem(other.Peer.Id));

        game.Click("Покинуть");
        // Both players have left by now, so the room itself must be gone from the list.
        game.Await(() => game.Shows("Открытых комнат пока нет"));
        game.Click("Назад");
        Assert.Equal(Routing.States.main, game.CurrentScreen);
        Assert.Null(Game.netSystem.lobbyHandler);
    }

    [Fact]
    public void The_list_follows_the_server_and_a_lost_connection_leads_to_the_login()
    {
        game.Click("Сетевая игра");
        // Once the server has the request for the list, the room made next has to reach the screen
        // as an update and not as part of the first list.
        game.Await(() => server.Clients[0].Requests.Contains(OperationCode.GetAvailableRoomsInfo));
        other.Send(Requests.CreateRoom("Zavod"));
        game.Await(() => game.Shows("Room 1"));
        game.Click("Room 1");

        OtherPlayer.LogIn(game, server, "Third").Send(Requests.JoinRoom(1));
        game.Await(() => Lobby.roomList.GetItem(1)?.Count == 2);
        Assert.True(game.Shows("Игроков на сервере: 3") && Lobby.joinRoom.Interactable);

        // With both members gone the room closes, and its selected row goes with it, so the join
        // button must be disabled again.
        server.Clients[1].Close();
        server.Clients[2].Close();
        game.Await(() => !game.Shows("Room 1"));
        Assert.False(Lobby.joinRoom.Interactable);

        server.Clients[0].Close();
        game.Await(() => Scenes.Current == Login.SceneName);
        Assert.Null(Game.netSystem.lobbyHandler);
    }
}
