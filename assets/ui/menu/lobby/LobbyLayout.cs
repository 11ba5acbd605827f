/*
 * Builds the lobby page: a header above a row that holds the room list, the inside of a room and
 * the docked chat. Rooms, Room and the chat all start hidden, as does the page, so showing the
 * page alone brings up just the header until one of them is shown too. Build passes the three to
 * LobbyScreen along with the routing and the map window, which is referenced but not placed on
 * this page. Rows for rooms and players come from the factory methods RoomRow and PlayerRow, which
 * the list components receive as templates.
 */
using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>The developers' lobby: the room list or a room, with the chat beside it.</summary>
static class LobbyLayout
{
    const float ChatWidth = 400;
    /// <summary>
    /// Besides the rows, this sets the height of the top line in both Rooms and Room, so their
    /// contents start at the same level when one panel replaces the other.
    /// </summary>
    const float RowHeight = 48;
    /// <summary>
    /// Room places four of these buttons in one row, 4 × 220 = 880 before any spacing, so a wider
    /// button has to be checked there first.
    /// </summary>
    const float ButtonWidth = 220;
    const float MapSettingWidth = 440;

    static readonly Edges Margins = new(64, 32);

    public static LobbyScreen Build(Routing routing, CreateRoomWindow maps) =>
        Page("Lobby",
            Column(Theme.Wide,
                Row(Theme.Wide,
                    Text(Loc.GetText("M_MULTIPLAYER"), Theme.Display.Sized(32)).Grow(),
                    Text(out var clientsCount, Theme.Body.In(Theme.Muted)),
                    Button(out var lobbyChat, Theme.Secondary, Loc.GetText("LOBBY_CHAT"), "Ui/chat")),
                Row(Theme.Wide,
                    Rooms(out var lobby).Grow(),
                    Room(out var room).Grow(),
                    ChatPanel.Docked(out var chat).Width(ChatWidth).Hidden())
                    .AlignItems(Align.Stretch).Grow())
                .Stretch(Margins))
        .Appearing().Hidden()
        .Add(new LobbyScreen
        {
            routing = routing,
            lobby = lobby,
            room = room,
            createRoomWindow = maps,
            console = chat,
            chatBtn = lobbyChat,
            clientsCount = clientsCount,
        });

    static Node Rooms(out Lobby lobby)
    {
        // Built ahead of the panel because its caption needs a statement of its own. The list of
        // options starts empty, and the drop-down goes to Lobby as map.
        var mapSetting = DropDown(out var testMap, []).Width(MapSettingWidth);
        // The caption label may be null; in that case the assignment is skipped and the text is
        // not even looked up.
        testMap.text?.Text = Loc.GetText("LOBBY_TEST_MAP");
        return lobby = Panel(
            Row(Title(Loc.GetText("LOBBY_ROOMS")).Grow(), mapSetting).Height(RowHeight),
            RoomRows(out var roomList).Grow(),
            Row(WideButton(out var backFromLobby, Theme.Secondary, "M_BACK", "Ui/back"),
                Spacer(),
                WideButton(out var createRoom, Theme.Secondary, "LOBBY_CREATE", "Ui/plus"),
                WideButton(out var joinRoom, Theme.Primary, "LOBBY_JOIN", "Ui/next")))
        .Gap(Theme.Wide).Hidden()
        .Add(new Lobby
        {
            map = testMap.dropDown,
            roomList = roomList,
            joinRoom = joinRoom,
            createGame = createRoom,
            back = backFromLobby,
        });
    }

    /// <summary>
    /// The marker starts hidden, but the notice does not, so it stays visible until RoomList hides
    /// it. Rows go into rows.Content, which scrolls, while the notice stays centred in the well.
    /// </summary>
    static Node RoomRows(out RoomList list) =>
        list = Well(
            ScrollList(out var rows).Grow(),
            Text(Loc.GetText("LOBBY_NO_ROOMS"), Theme.Body.In(Theme.Muted)).At(Anchor.Center).Ref(out var notice),
            MenuKit.SelectionMarker().Hidden().Ref(out var marker))
        .Add(new RoomList { template = RoomRow, selection = marker, content = rows.Content, emptyNotice = notice });

    /// <summary>
    /// The whole row is the button, so a click on any of its parts picks the room.
    /// </summary>
    static RoomListItem RoomRow() =>
        ListRow(
            Icon("Ui/flag", color: Theme.Muted),
            Text(out var name, Theme.Heading).Grow(),
            Icon("Ui/team", color: Theme.Muted),
            Text(out var players, Theme.Heading))
        .Clickable(out var pickRoom)
        .Add(new RoomListItem { text = name, playerIn = players, button = pickRoom });

    /// <summary>
    /// The ready, not ready and run buttons are all built visible; InRoom holds them and has to
    /// choose which to show. The order of teams matters: index 0 is the column in the ally colour
    /// and index 1 the one in the enemy colour.
    /// </summary>
    static Node Room(out InRoom room) =>
        room = Panel(
            Title(out var title).Height(RowHeight),
            Row(Theme.Wide,
                TeamColumn(out var teamA, "LOBBY_TEAM_A", Theme.Ally).Grow(),
                TeamColumn(out var teamB, "LOBBY_TEAM_B", Theme.Enemy).Grow())
                .AlignItems(Align.Stretch).Grow(),
            Row(WideButton(out var leaveRoom, Theme.Secondary, "LOBBY_LEAVE", "Ui/exit"),
                Spacer(),
                WideButton(out var ready, Theme.Secondary, "LOBBY_READY", "Ui/check"),
                WideButton(out var notReady, Theme.Secondary, "LOBBY_NOT_READY", "Ui/close"),
                WideButton(out var runGame, Theme.Primary, "LOBBY_RUN", "Ui/battle")))
        .Gap(Theme.Wide).Hidden()
        .Add(new InRoom
        {
            title = title,
            readyBtn = ready,
            notReadyBtn = notReady,
            runBtn = runGame,
            leaveBtn = leaveRoom,
            classIcons = Catalogs.Classes,
            teams = [teamA, teamB],
        });

    /// <summary>
    /// The title key does two jobs: it is translated for the heading and used untranslated as the
    /// name of the clickable tab. Renaming the key therefore renames the tab as well.
    /// </summary>
    static Node TeamColumn(out TeamList team, string titleKey, Color color) =>
        team = Column(
            ListRow(
                Picture(out var mark, Theme.SelectedPlate).Stretch(),
                Icon("Ui/flag", color: color),
                Text(out var title, Theme.Heading, Loc.GetText(titleKey)))
                .Justify(Align.Center).Clickable(out var tab, name: titleKey),
            Well(ScrollList(out var rows).Grow()).Grow())
        .Add(new TeamList
        {
            template = PlayerRow,
            content = rows.Content,
            tab = tab,
            tabMark = mark,
            tabTitle = title,
        });

    static TeamListItem PlayerRow() =>
        ListRow(
            Icon(out var emblem),
            Text(out var name, Theme.Heading.Plain).Grow(),
            Icon(out var check, name: "Ui/check", color: Theme.Good))
        .Add(new TeamListItem { check = check, icon = emblem, nickname = name });

    /// <summary>
    /// Gives room rows, player rows and team tabs one height, padding and plate. It returns the
    /// row, so callers can go on to justify it or make it clickable.
    /// </summary>
    static Node ListRow(params ReadOnlySpan<Node> children) =>
        Row(Theme.Medium, children).Pad(Theme.Wide, 0).Height(RowHeight).On(Theme.CardPlate);

    /// <summary>
    /// The key is passed twice, translated as the caption and raw as the last argument, so the
    /// second use stays the same in any language.
    /// </summary>
    static Node WideButton(out RichTextButtonView view, ButtonStyle style, string captionKey, string icon) =>
        Button(out view, style, Loc.GetText(captionKey), icon, captionKey).Width(ButtonWidth);
}
