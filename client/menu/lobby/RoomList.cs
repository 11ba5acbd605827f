/*
 * Keeps a pool of rows in which an active node means that the row is taken. Hidden rows are reused
 * before the template is copied again, so the list never shrinks. The selection is held as a room
 * id and is dropped when its row is hidden.
 */
namespace Kestrane.MainMenu;

/// <summary>The server's open rooms, one of which may be selected.</summary>
public sealed class RoomList : Component
{
    /// <summary>
    /// Lobby enables joining for ids greater than this, so room 0 can be joined.
    /// </summary>
    public const int noRoom = -1;

    readonly List<RoomListItem> list = [];

    public required Template<RoomListItem> template { get; init; }
    public required Node selection { get; init; }
    public required Node content { get; init; }

    /// <summary>Shown while there are no rooms.</summary>
    public required Node emptyNotice { get; init; }

    public int SelectedRoomId { get; private set; } = noRoom;

    /// <summary>
    /// The arrays run in parallel: playersIn[i] belongs to roomIds[i]. A refresh also drops the
    /// selection.
    /// </summary>
    public void UpdateList(int[] roomIds, int[] playersIn)
    {
        HideAll();
        for (var i = 0; i < roomIds.Length; i++)
            FreeItem().Show(roomIds[i], playersIn[i]);
    }

    public void HideAll()
    {
        list.ForEach(item => item.Hide());
        SelectedRoomId = noRoom;
        selection.SetActive(false);
    }

    public void RoomIsCreated(int roomId) => FreeItem().Show(roomId);

    public void RoomIsDeleted(int roomId)
    {
        GetItem(roomId)?.Hide();
        if (roomId != SelectedRoomId)
            return;

        // The row will be reused, and its next room must not look selected.
        SelectedRoomId = noRoom;
        selection.SetActive(false);
    }

    public void UpdateInRoomCount(int roomId, byte count) => GetItem(roomId)?.UpdateRoomCount(count);

    /// <summary>
    /// A hidden row keeps its last RoomId, so without the active check a deleted room could still
    /// be found.
    /// </summary>
    public RoomListItem? GetItem(int roomId) => list.Find(item => item.Node.ActiveSelf && item.RoomId == roomId);

    protected override void OnLateUpdate() => emptyNotice.SetActive(!list.Exists(static item => item.Node.ActiveSelf));

    RoomListItem FreeItem() => list.Find(item => !item.Node.ActiveSelf) ?? AddItem();

    RoomListItem AddItem()
    {
        var item = template.Copy(content);
        // The count before adding is the row's future index, which OnItemClick uses to find it.
        item.Initialize(list.Count, OnItemClick);
        list.Add(item);
        return item;
    }

    void OnItemClick(int index, int roomId)
    {
        SelectedRoomId = roomId;
        selection.SetParent(list[index]).SetActive(true);
        Log.Info($"on item click {index}, roomId {roomId}");
    }
}
