namespace Kestrane;

/// <summary>A battle mode: every step that differs between online, offline, scripted and tutorial battles.</summary>
public abstract class BattleHandler : Component
{
    const string NameKey = "Name";

    protected PlayerInteraction interaction { get => Wired.Get(field); private set; }

    protected IngameHandler ingameHandler { get => Wired.Get(field); private set; }

    /// <summary>The battle's start has been announced; until then there is nothing to act on.</summary>
    protected bool Started { get; private set; }

    public virtual void OnAwake() { }

    public virtual void SetIngameHandler(IngameHandler ingameHandler) => this.ingameHandler = ingameHandler;

    /// <summary>A mode that resolves its battle here creates it now and fills in the scene's players.</summary>
    public abstract void Setup(MainUI ui);

    public void StartBattle(PlayerInteraction interaction)
    {
        (this.interaction, Started) = (interaction, true);
        OnBattleStarted();
    }

    public abstract void OnLeaveBattle();

    public abstract void OnExitGame();

    public abstract void ChangePosition(byte x, byte y);

    public abstract void AcceptPosition();

    public abstract void AllyAction(byte abilityId, object[] args);

    public abstract void EndTurn(byte[] plan);

    public abstract void MyPlaybackIsComplete();

    public virtual void GameOver(GameResult result, Dictionary<byte, BattleEfficiency> scores) =>
        interaction.DefultGameOver(result, scores);

    protected abstract void OnBattleStarted();

    protected static void NameThePlayer([LocKey] string fallback)
    {
        if (Owner.name == "")
            Owner.SetName(Prefs.GetString(NameKey, Loc.GetText(fallback) ?? fallback));
    }

    /// <summary>Hands the scene the players of a battle that is resolved on this machine.</summary>
    protected static void Publish(byte[] gameInfo, World world)
    {
        var reader = new GameInfoReader();
        reader.Read(gameInfo);
        EntryPoint.playersInitInfo = reader.initInfo;
        if (EntryPoint.map is { } map)
            Scenes.Find<IAiDebugger>()?.Initialize(map, world);
    }

    /// <summary>The end window waits for a reward before it lets the player go on, even for an empty one.</summary>
    protected void ReportEmptyReward() => ingameHandler.OnBattleComplete(Owner.gameId, new BattleReward());
}
