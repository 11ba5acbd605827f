namespace Kestrane.MainMenu;

/// <summary>The lobby's view outside a room: the open rooms, and the buttons that lead into one.</summary>
public sealed class Lobby : Component
{
    /// <summary>The developers' test maps. A room's map is chosen in the map window instead.</summary>
    public required DropDown map { get; init; }

    public required RoomList roomList { get; init; }
    public required ButtonView joinRoom { get; init; }
    public required ButtonView createGame { get; init; }
    public required ButtonView back { get; init; }

    public void SetupMapList()
    {
        map.Options = ["lvl_2", "ForTesting"];
        map.Value = 0;
    }

    public string GetSelectedMapName() => map.Options[map.Value];

    public void Show()
    {
        roomList.HideAll();
        joinRoom.Interactable = false;
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnLateUpdate() => joinRoom.Interactable = roomList.SelectedRoomId > RoomList.noRoom;
}
