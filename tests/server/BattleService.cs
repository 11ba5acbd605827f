namespace Kestrane.StandIn;

/// <summary>Starts the stand-in's battles and hands each battle request to the sender's battle.</summary>
public sealed class BattleService
{
    readonly StandInServer server;
    readonly MapList mapList = new(LocalBattle.NewRandom());
    readonly List<StandInBattle> battles = [];
    long lastId;

    public BattleService(StandInServer server)
    {
        this.server = server;
        server.On(OperationCode.PlaySoloAiGame, (client, m) =>
            Start(m.String(), EventCode.LoadSoloAiGame, new Seat(client, Team.A)));
        Serve(OperationCode.UpdateLoading, (battle, seat, m) => battle.ReportLoading(seat, m.Float()));
        Serve(OperationCode.MapIsLoaded, (battle, seat, _) => battle.Complete(seat, BattlePhase.Loading));
        Serve(OperationCode.ChangePosition, (battle, seat, m) => battle.ChangePosition(seat, m.Byte(), m.Byte()));
        Serve(OperationCode.AcceptPosition, (battle, seat, _) => battle.Complete(seat, BattlePhase.Positions));
        Serve(OperationCode.AllyAction, (battle, seat, m) => battle.Relay(seat, m.Bytes(m.Remaining)));
        Serve(OperationCode.MakeDecision, (battle, seat, m) => battle.Decide(seat, m.Block()));
        Serve(OperationCode.PlaybackIsFinished, (battle, seat, _) => battle.Complete(seat, BattlePhase.Playback));
        server.On(OperationCode.LeaveGame, (client, _) => Withdraw(client));
        server.ClientLeft += Withdraw;
    }

    /// <summary>Bots fill each team up to this size.</summary>
    public int TeamSize { get; set; } = 1;

    /// <summary>In this turn team B surrenders, since players who send empty plans would never end a battle.</summary>
    public int TurnLimit { get; set; } = 3;

    /// <summary>Lets a test damage turn results on their way out.</summary>
    public Func<byte[], byte[]>? Garble { get; set; }

    /// <summary>The battle that was started last.</summary>
    public StandInBattle Latest => battles[^1];

    /// <param name="map">For none, or one that the stand-in lacks, it picks a map itself.</param>
    public void Start(string? map, EventCode loadEvent, params Seat[] seats)
    {
        foreach (var seat in seats)
            Withdraw(seat.Client);
        battles.RemoveAll(battle => battle.Phase == BattlePhase.Over);

        var known = Array.Find(mapList.maps, name => name == map) ?? mapList.SelectRandomMap();
        battles.Add(new StandInBattle(this, server.Rules, ++lastId, known, seats));
        Latest.Announce(loadEvent);
    }

    void Withdraw(StandInClient client) => WithSeat(client, (battle, seat) => battle.Leave(seat));

    void Serve(OperationCode code, Action<StandInBattle, Seat, MessageReader> request) =>
        server.On(code, (client, m) => WithSeat(client, (battle, seat) => request(battle, seat, m)));

    void WithSeat(StandInClient client, Action<StandInBattle, Seat> action)
    {
        foreach (var battle in battles)
        {
            if (battle.Phase != BattlePhase.Over && battle.SeatOf(client) is { } seat)
                action(battle, seat);
        }
    }
}
