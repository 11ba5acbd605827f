/*
 * Converts a custom room to the byte-keyed parameters of a join answer and back. Both directions
 * walk the members from the same first key in the same field order, so a change to one needs the
 * same change in the other.
 */
namespace Kestrane;

/// <summary>One player of a custom room.</summary>
public sealed record RoomMember(int Id, string Name, byte Team, byte Character, bool Ready);

/// <summary>The parameters of a join answer, by name.</summary>
public sealed record JoinedRoom(int Id, int HostId, RoomMember[] Members)
{
    public static JoinedRoom From(Dictionary<byte, object> parameters)
    {
        var key = JoinRoomKey.FirstClient;
        // Unboxing needs the exact type stored, so an int under a byte's key throws. Arguments run
        // left to right: the second member reads keys 9 to 13.
        T Next<T>() => (T)parameters[key++];

        var members = new RoomMember[(byte)parameters[JoinRoomKey.ClientsCount]];
        for (var i = 0; i < members.Length; i++)
            members[i] = new RoomMember(Next<int>(), Next<string>(), Next<byte>(), Next<byte>(), Next<bool>());
        return new JoinedRoom((int)parameters[JoinRoomKey.RoomId], (int)parameters[JoinRoomKey.HostId], members);
    }

    /// <summary>The join answer's parameters, from which <see cref="From"/> gives this room again.</summary>
    public Dictionary<byte, object> Parameters()
    {
        var parameters = new Dictionary<byte, object>
        {
            [JoinRoomKey.RoomId] = Id,
            [JoinRoomKey.HostId] = HostId,
            [JoinRoomKey.ClientsCount] = checked((byte)Members.Length),
        };
        var key = JoinRoomKey.FirstClient;
        foreach (var member in Members)
        {
            // Fifty members end at key 253; a 51st makes the checked increment throw at 255
            // instead of wrapping round to the room's own keys.
            foreach (object value in (object[])[member.Id, member.Name, member.Team, member.Character, member.Ready])
                parameters[checked((byte)key++)] = value;
        }

        return parameters;
    }
}
