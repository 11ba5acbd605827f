/*
 * Keeps the members of one custom room in order of arrival, with their teams and ready flags, and
 * tells them of each change. RoomService finds the room for a client and calls it; except for Add,
 * Holds and Describe, the methods that take a client expect a member. TakeSeats turns the members
 * into seats for a battle but leaves them in the room, so they can play again.
 */
namespace Kestrane.StandIn;

/// <summary>A custom room. Every change goes to all its members, the one who asked for it included.</summary>
public sealed class StandInRoom(int id, string map)
{
    readonly List<Member> members = [];

    public int Id { get; } = id;
    public string Map { get; } = map;
    public int Count => members.Count;

    /// <summary>Whoever has been in the room the longest.</summary>
    public StandInClient Host => members[0].Client;

    public bool Holds(StandInClient client) => members.Exists(member => member.Client == client);

    public void Add(StandInClient client)
    {
        // Created before anyone is told, because it throws for a client who is not logged in. The
        // newcomer joins the list after the message, so he does not get it; his own answer comes
        // from RoomService.
        var member = new Member(client);
        Tell(new MessageWriter(EventCode.ClientIsJoined)
            .Int(client.Id).Byte(member.Team).Byte(member.Character).String(client.Name));
        members.Add(member);
    }

    public void Remove(StandInClient client)
    {
        // Has to be read before the removal, after which Host is already the next member. The one
        // who leaves is not told, as he is off the list by then.
        var wasHost = client == Host;
        members.Remove(MemberOf(client));
        Tell(new MessageWriter(EventCode.ClientIsLeftTheRoom).Int(client.Id));
        if (wasHost && Count > 0)
            Tell(new MessageWriter(EventCode.HostIsChanged).Int(Host.Id).String(Host.Name));
    }

    public MessageWriter Describe()
    {
        // Members follow in order of arrival, so the first one described is the host named here.
        var answer = new MessageWriter(EventCode.JoinRoom).Int(Id).Int(Host.Id).Byte((byte)Count);
        foreach (var member in members)
        {
            answer.Int(member.Client.Id).String(member.Client.Name)
                .Byte(member.Team).Byte(member.Character).Bool(member.Ready);
        }
        return answer;
    }

    public void ChangeTeam(StandInClient client, byte team)
    {
        if (team is not (Team.A or Team.B))
            return;

        MemberOf(client).Team = team;
        Tell(new MessageWriter(EventCode.ChangeTeam).Int(client.Id).Byte(team));
    }

    public void ChangeReady(StandInClient client, bool ready)
    {
        MemberOf(client).Ready = ready;
        Tell(new MessageWriter(EventCode.ChangeReady).Int(client.Id).Bool(ready));
    }

    /// <summary>Seats everybody for a battle, or names to the room a member who is not ready and gives none.</summary>
    public Seat[]? TakeSeats()
    {
        // The host has to be ready too. If several are not, only the one who joined first is
        // named.
        if (members.Find(member => !member.Ready)?.Client is { } late)
        {
            Tell(new MessageWriter(EventCode.ClientIsNotReady).Int(late.Id).String(late.Name));
            return null;
        }

        // Everyone must report ready again before the room's next battle.
        members.ForEach(member => member.Ready = false);
        return [.. members.Select(member => new Seat(member.Client, member.Team))];
    }

    /// <summary>
    /// Throws if the client is not a member.
    /// </summary>
    Member MemberOf(StandInClient client) => members.Single(member => member.Client == client);

    void Tell(MessageWriter message) => members.ForEach(member => member.Client.Send(message));

    sealed class Member(StandInClient client)
    {
        public StandInClient Client { get; } = client;
        /// <summary>
        /// Taken once, on joining, so a later change of mercenary does not show in the room.
        /// </summary>
        public byte Character { get; } = client.LoggedIn.Profile.SelectedMercenary().uid;
        public byte Team { get; set; }
        public bool Ready { get; set; }
    }
}
