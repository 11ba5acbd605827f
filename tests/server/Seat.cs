namespace Kestrane.StandIn;

/// <summary>A client's place in a battle.</summary>
public sealed class Seat(StandInClient client, byte team)
{
    public StandInClient Client { get; } = client;

    /// <summary>Outlasts the client's login, so that one who has gone still gets his reward.</summary>
    public OfflineAccount Account { get; } = client.LoggedIn;

    public byte Team { get; } = team;

    /// <summary>The id of his character.</summary>
    public byte Id { get; set; }

    /// <summary>He has done his part of the current phase.</summary>
    public bool Done { get; set; }
}
