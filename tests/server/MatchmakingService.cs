namespace Kestrane.StandIn;

/// <summary>Queues players and starts a battle as soon as enough of them wait.</summary>
public sealed class MatchmakingService
{
    readonly StandInServer server;
    readonly List<Seat> queue = [];

    public MatchmakingService(StandInServer server)
    {
        this.server = server;
        server.On(OperationCode.AddToMatchmaking, (client, _) => Join(client));
        server.On(OperationCode.RemoveFromMatchmaking, (client, _) =>
        {
            Withdraw(client);
            client.Send(EventCode.LeaveMatchmaking);
        });
        server.ClientLeft += Withdraw;
    }

    /// <summary>How many players make a match; they join the two teams in turn.</summary>
    public int MatchSize { get; set; } = 2;

    /// <summary>Without one, every match is on a random map.</summary>
    public string? Map { get; set; }

    /// <summary>Starts a match between those who wait, however few.</summary>
    public void StartMatch()
    {
        Seat[] seats = [.. queue];
        queue.Clear();
        server.Battles.Start(Map, EventCode.LoadGameByMatchmaking, seats);
    }

    void Join(StandInClient client)
    {
        if (!queue.Exists(seat => seat.Client == client))
            queue.Add(new Seat(client, SmallerTeam()));
        client.Send(EventCode.JoinMatchmaking);
        AnnounceCount();
        if (queue.Count >= MatchSize)
            StartMatch();
    }

    byte SmallerTeam() => queue.Count(seat => seat.Team == Team.A) * 2 > queue.Count ? Team.B : Team.A;

    void Withdraw(StandInClient client)
    {
        if (queue.RemoveAll(seat => seat.Client == client) > 0)
            AnnounceCount();
    }

    void AnnounceCount()
    {
        foreach (var seat in queue)
            seat.Client.Send(new MessageWriter(EventCode.UpdatePlayersInMatchCount).Byte((byte)queue.Count));
    }
}
