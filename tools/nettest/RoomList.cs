/*
 * Keeps the rooms and members that NetModel learns of, for StateControls to list. Ids are not
 * checked for repeats: a lookup gives the first match, while RemoveRoom drops them all.
 */
namespace Kestrane.NetTest;

/// <summary>A member of a room.</summary>
public sealed class Client(int id, string name, byte team, byte character)
{
    public readonly int id = id;
    public readonly string name = name;
    public readonly byte character = character;
    public byte team = team;
    public bool ready;
}

/// <summary>A room, as far as a window knows it.</summary>
public sealed class Room(int id, int playersIn, int host)
{
    public const int noHost = -1;

    public readonly int id = id;
    public readonly Dictionary<int, Client> clients = [];
    public int playersIn = playersIn;
    public int host = host;
}

/// <summary>The rooms that a window has heard of.</summary>
public sealed class RoomList
{
    public readonly List<Room> list = [];

    /// <summary>
    /// Gives null for an unknown id, which callers have to allow for.
    /// </summary>
    public Room? this[int roomId] => list.Find(room => room.id == roomId);

    public void Setup(int[] roomIds, int[] playersIn)
    {
        list.Clear();
        // Zip stops at the shorter array, so 3 ids with 2 counts give 2 rooms. The rooms are new
        // objects, without the members noted before.
        list.AddRange(roomIds.Zip(playersIn, (id, count) => new Room(id, count, Room.noHost)));
    }

    public Room CreateRoom(int roomId, int host)
    {
        // The count starts at 1, for the creator.
        list.Add(new Room(roomId, playersIn: 1, host));
        return list[^1];
    }

    public void RemoveRoom(int roomId) => list.RemoveAll(room => room.id == roomId);
}
