namespace Kestrane;

/// <summary>
/// A battle scene's root. It sets the scene up when it is created, assembles the battle before the first frame, and
/// holds what the way into the scene has left for it.
/// </summary>
public sealed class EntryPoint : Component
{
    BattleAssembly? assembly;
    bool exited;

    static EntryPoint() =>
        Host.AtShutdown(() => (playersInitInfo, mapName, map, waitForStartEvent) = (null, "", null, false));

    /// <summary>The characters of the coming or running battle.</summary>
    public static PlayerInitInfo[]? playersInitInfo { get; set; }

    public static string mapName { get; set; } = "";
    public static MapShell? map { get; private set; }

    /// <summary>A loading screen will start the battle; otherwise it starts as soon as it is assembled.</summary>
    public static bool waitForStartEvent { get; set; }

    public required BattleHandler battleHandler { get; set; }
    public required MapShell mapShell { get; init; }
    public required GrassController grassController { get; init; }
    public required CameraSmooth cameraSmooth { get; init; }
    public required AmmoFactory factory { get; init; }
    public required CharacterCreator characterCreator { get; init; }
    public required PlanningSet planning { get; init; }
    public required MainUI ui { get; init; }
    public required AbilityIcons abilityIcons { get; init; }

    public PlayerInteraction pInteraction => planning.interaction;

    public static string GetGameLogPath() => GameLog.DefaultPath;

    public static void SetPlayersInitInfo(PlayerInitInfo[] initInfo) => playersInitInfo = initInfo;

    public static byte FindMyTeam()
    {
        if (playersInitInfo?.FirstOrDefault(player => player.id == Owner.id) is not { } me)
            return Team.A;
        Log.Info("My team is " + me.team);
        return me.team;
    }

    public void StartBattle()
    {
        waitForStartEvent = false;
        if (assembly is not null)
            battleHandler.StartBattle(pInteraction);
    }

    public void OnExitGame()
    {
        if (exited)
            return;
        exited = true;
        battleHandler.OnExitGame();
        (map, playersInitInfo) = (null, null);
    }

    /// <summary>Turns a scene that has not been created yet into the replay of a stored battle.</summary>
    public void SetupAsReplay(ReplayScenario replay)
    {
        if (battleHandler is ScenarioBattleHandler)
        {
            Log.Warning("Battle handler already set to scenario mode!");
            return;
        }
        battleHandler = Node.Add(new ScenarioBattleHandler
        {
            scenario = Node.Add(replay),
            playersProperties = Wired.Get(mapShell.Node.InTree<PlayersProperties>()),
        });
    }

    protected override void OnCreate()
    {
        Loc.LoadData();
        Signals.Clear();
        mapName = Scenes.Current;
        ChooseBattleMode();

        ui.chat.ShowOnlyLog();
        ui.chat.Hide();
        SetUpOptions();
        ui.Initialize(pInteraction);
        pInteraction.guiAudio = ui.guiAudio;

        map = mapShell;
        mapShell.Initialize(KsData.mapFactory.CreateMap(mapName));
        factory.Initialize(KsData.data.aoe, mapShell);
        battleHandler.Setup(ui);
    }

    protected override void OnStart()
    {
        Scenes.Unloaded += OnSceneUnloaded;
        if (playersInitInfo is { } players)
            Assemble(players);

        if (assembly is null)
            Abandon();
        else if (!waitForStartEvent)
            StartBattle();
    }

    protected override void OnQuit() => OnExitGame();

    void ChooseBattleMode()
    {
        if (mapName != TutorialBattleHandler.SceneName && (Game.tutorBattle || Game.offlineBattle))
            battleHandler = Node.Add(new OfflineBattleHandler());
        battleHandler.OnAwake();
        GhostAction.battleHandler = battleHandler;
    }

    void SetUpOptions()
    {
        var receivers = new SettingsHandler
        {
            rendRes = [cameraSmooth.Node.Require<RenderResolution>()],
            cameraSmooth = cameraSmooth,
            grassController = grassController,
        };
        ui.options.Initalize(new Settings(ui.options, receivers));
        ui.options.OnMainMenuClick += battleHandler.OnLeaveBattle;
        ui.options.OnOptionsHide += planning.input.AllowCameraTransformation;
        ui.OnOptionsShow = planning.input.ForbidCameraTransformation;
    }

    void Assemble(PlayerInitInfo[] players)
    {
        // The record was checked before the scene was loaded, but the player's own id may have come since.
        if (BattleRoster.Fault(mapShell.map, players) is { } fault)
            Log.Error("The battle cannot be set up: " + fault);
        else
            Log.Guard(() => assembly = BattleAssembly.Run(this, players));
    }

    /// <summary>A broken record or roster leaves nothing to play, and a half-built battle must not run.</summary>
    void Abandon()
    {
        Log.Error($"The battle on {mapName} cannot be set up");
        // A stored record was read from disk; only a battle the server set up can blame the server.
        PlayerNotices.Add(battleHandler is ScenarioBattleHandler { replayMode: true }
            ? PlayerNotices.RecordDamaged
            : MapLoader.BattleFaultKey);
        foreach (var node in Scenes.Root.Children.ToArray())
            node.SetActive(false);
        battleHandler.OnLeaveBattle();
    }

    void OnSceneUnloaded(string scene)
    {
        Log.Info($"OnSceneUnloaded: {scene}. Leave game - unregister event handlers");
        Scenes.Unloaded -= OnSceneUnloaded;
        OnExitGame();
        Owner.LeaveBattle();
        if (GhostAction.battleHandler == battleHandler)
            GhostAction.battleHandler = null;
    }
}
