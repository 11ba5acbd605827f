namespace QuorvelLib.AI;

/// <summary>Plays one character: it reads the battle's state and writes an ordinary turn plan.</summary>
public abstract class Bot
{
    protected readonly ActionProtocol protocol = new();

    public byte id => serverPers.id;

    public bool dead => serverPers.dead;

    protected World world { get => field ?? throw NotReady(); private set; }

    protected Map map { get => field ?? throw NotReady(); private set; }

    protected ThetaMovesFlood theta { get => field ?? throw NotReady(); private set; }

    protected Pers serverPers { get => field ?? throw NotReady(); private set; }

    protected Team myTeam => world.GetTeam(serverPers.team);

    protected Team enemyTeam => world.GetTeam(1 - serverPers.team);

    public void Initialize(World world, Map map, ThetaLosFunc thetaLos)
    {
        this.world = world;
        this.map = map;
        theta = new ThetaMovesFlood(map, thetaLos);
        OnInitialized();
    }

    public void SetPers(Pers pers)
    {
        serverPers = pers;
        OnPersSetup();
    }

    /// <summary>The plan of a living character for the turn that the world is prepared for.</summary>
    public abstract byte[] MakeDecision();

    protected virtual void OnInitialized() { }

    protected virtual void OnPersSetup() { }

    protected static InvalidOperationException NotReady() => new("The bot needs Initialize and SetPers first");
}
