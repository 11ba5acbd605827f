namespace Kestrane.MainMenu;

/// <summary>One row of the room list. It is in use while it is shown.</summary>
public sealed class RoomListItem : Component
{
    public required Label text { get; init; }
    public required Label playerIn { get; init; }
    public required Button button { get; init; }

    public int Index { get; private set; }
    public int RoomId { get; private set; } = RoomList.noRoom;
    public int Count { get; private set; }

    /// <param name="onSelect">Receives the row's index and its room's id.</param>
    public void Initialize(int index, Action<int, int> onSelect)
    {
        Index = index;
        button.SetOnClick(() => onSelect(Index, RoomId));
        Hide();
    }

    public void Show(int roomId, int count = 1)
    {
        Node.SetActive(true);
        (RoomId, text.Text) = (roomId, $"Room {roomId}");
        UpdateRoomCount(count);
    }

    public void Hide() => Node.SetActive(false);

    public void UpdateRoomCount(int count) => (Count, playerIn.Text) = (count, $"{count}");
}
