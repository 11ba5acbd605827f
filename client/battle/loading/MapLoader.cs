namespace Kestrane;

/// <summary>The screen that leads into a battle and, online, holds it back until everybody is there.</summary>
public sealed class MapLoader : Component, LoadingHandler
{
    public const string TemplatePath = "MapLoader";

    const float sentStep = 0.2f;

    /// <summary>What the player is told of a battle that could not be set up.</summary>
    [LocKey] public const string BattleFaultKey = "BATTLE_CANNOT_START";

    /// <summary>What the player is told of a map whose file is damaged or missing.</summary>
    [LocKey] public const string MapDamagedKey = "MAP_DAMAGED";

    string sceneToLoad = "";
    bool multiplayer;
    bool allLoaded;
    float lastSent;

    public required LoadingView view { get; init; }
    public required Image bg { get; init; }
    public required Image map { get; init; }
    public required Label mapName { get; init; }
    public required ProgressBar progressBar { get; init; }

    bool ReportsProgress => multiplayer && Game.Connected;

    /// <summary>A map's name may come from the server, and it selects scenes and files.</summary>
    public static bool IsBattleScene(string? name) =>
        name == TutorialBattleHandler.SceneName || new MapList().maps.Contains(name);

    /// <returns>False, with nothing changed, if the scene is no battle scene or its map cannot be read.</returns>
    public static bool LoadMap(string scene, bool multiplayer)
    {
        if (!IsBattleScene(scene))
        {
            Log.Error($"'{scene}' is not a battle scene");
            return false;
        }
        if (!IsMapReadable(scene))
            return false;

        Scenes.Find<MapLoader>()?.Close();
        var loader = Resources.Require<MapLoader>(TemplatePath);
        (loader.sceneToLoad, loader.multiplayer) = (scene, multiplayer);
        loader.bg.Sprite = Picture("LocationPic/" + scene);
        loader.map.Sprite = Picture("LocationMap/" + scene);
        loader.mapName.Text = Loc.GetText(scene);
        loader.Node.Keep();
        return true;
    }

    /// <summary>
    /// Reads the map whole before anything is changed for the battle, so that a damaged one starts nothing; the
    /// player is told, and stays where he is.
    /// </summary>
    /// <param name="fitsBattle">Throws <see cref="InvalidDataException"/> if the battle cannot be fought on it.</param>
    public static bool IsMapReadable(string scene, Action<Map>? fitsBattle = null)
    {
        try
        {
            var grid = KsData.mapFactory.CreateMap(scene);
            fitsBattle?.Invoke(grid);
            return true;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Warning(error.Message);
            Scenes.Find<ModalWindow>()?.ShowWarning(Loc.GetTextFormat(MapDamagedKey, Loc.GetText(scene)));
            return false;
        }
    }

    /// <summary>Sends the selected mercenary into a battle that the server runs.</summary>
    /// <returns>False, with nothing changed, if the server named a map that is not here or an unfit record.</returns>
    public static bool LoadServerBattle(string map, PlayerInitInfo[] info, bool multiplayer = true)
    {
        if (IsBattleScene(map) && !IsMapReadable(map))
            return false;
        var fault = IsBattleScene(map) ? BattleRoster.Fault(map, info) : $"There is no map '{map}' here";
        if (fault is not null)
        {
            Log.Error("The battle cannot be set up: " + fault);
            RefuseBattle();
            return false;
        }

        // A record told again must not send the mercenary in twice, nor take his items twice.
        if (Scenes.Find<MapLoader>() is not null)
        {
            Log.Warning("A battle is loading already: its record is skipped");
            return true;
        }
        if (!Game.netSystem.Ledger.BattleStarts())
            TakeItemsOnRecord(info);
        EntryPoint.playersInitInfo = info;
        Game.pData.SelectedMercenary().state = MercState.inBattle;
        LoadMap(map, multiplayer);
        return true;
    }

    /// <summary>
    /// The record says what the player's character carries in: the server has taken that from the profile, even
    /// when its word of it was lost on the way.
    /// </summary>
    static void TakeItemsOnRecord(PlayerInitInfo[] info)
    {
        var own = Array.Find(info, player => player.id == Owner.id)!;
        Log.Warning($"No word came of the items taken into battle: {own.armorItem} and {own.damageItem} are taken");
        foreach (var item in (short[])[own.armorItem, own.damageItem])
        {
            if (item >= 0)
                Game.pData.UseConsumable(item);
        }
    }

    public void UpdateProgress(byte id, float progress) => view.UpdateProgress(id, progress);

    public void GameIsLoaded()
    {
        allLoaded = true;
        Log.Info("Loader: handle GameIsLoaded event");
    }

    public void LoadingTimeout(int[] notLoaded) => Log.Info($"LoadingTimeOut: Not loaded count {notLoaded.Length}");

    public void OnDisconnected()
    {
        Close();
        Login.EnterWithInfoWindow();
        Metrics.Instance.DisconnectedDuringLoadingMap();
    }

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    protected override void OnStart()
    {
        EntryPoint.waitForStartEvent = true;
        if (multiplayer)
            ListPlayers();
        view.SetHint();
        if (Game.initialized)
            Game.netSystem.EnterGameLoading(this);
        ShowProgress(0);
        Run(Load());
    }

    // The server gives up on a player who does not load in time, as on one whose device is slow.
    static void RefuseBattle() => Scenes.Find<ModalWindow>()?.ShowWarning(Loc.GetText(BattleFaultKey));

    static Sprite Picture(string path) => Sprite.FromTexture(Resources.Require<Texture>(path));

    void ListPlayers()
    {
        var myTeam = EntryPoint.FindMyTeam();
        foreach (var player in EntryPoint.playersInitInfo ?? [])
            view.AddPlayer(player.id, side: player.team != myTeam, player.name);
    }

    IEnumerable<Wait> Load()
    {
        var load = Scenes.LoadGradually(sceneToLoad);
        while (!load.IsDone)
        {
            ShowProgress(load.Progress);
            if (ReportsProgress && load.Progress - lastSent > sentStep)
                Game.battle.UpdateLoading(lastSent = load.Progress);
            yield return Wait.Frame;
        }

        // Routines resume after the frame's starts, so the scene's second pass is over by now.
        ShowProgress(1);
        if (ReportsProgress)
        {
            Game.battle.UpdateLoading(1);
            Game.battle.GameIsLoaded();
        }

        // This screen covers the battle's way out, so it must not wait for ever.
        var deadline = new Deadline();
        deadline.Start(ServerPatience.Loading);
        while (multiplayer && !allLoaded)
        {
            if (deadline.RunsOut())
            {
                Game.netSystem.LoseConnection("The battle has not started", "SERVER_SILENT");
                yield break;
            }
            yield return Wait.Frame;
        }

        Close();
        Scenes.Find<EntryPoint>()?.StartBattle();
    }

    void ShowProgress(float progress)
    {
        progressBar.SetFillAmount(progress);
        if (multiplayer)
            view.UpdateProgress(Owner.id, progress);
    }

    // Once the battle scene stands, it is the one that hears of a lost connection, and it knows nothing of this screen.
    void OnSceneLoaded(string scene)
    {
        if (scene != sceneToLoad)
            Close();
    }

    void Close()
    {
        EntryPoint.waitForStartEvent = false;
        if (Game.initialized)
            Game.netSystem.LeaveGameLoading();
        Node.SetActive(false).Destroy();
    }
}
