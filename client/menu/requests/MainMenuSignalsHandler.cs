namespace Kestrane.MainMenu;

/// <summary>The menu's one link to the server: it sends what the screens ask for and hears all answers.</summary>
public sealed class MainMenuSignalsHandler : BaseAnswersHandler, MainMenuHandler
{
    public required MatchmakingWindow matchmaking { get; init; }

    public void Initialize()
    {
        Signals.Clear();
        MenuRequests.Listen();
        Game.procManager.handler = new NotificationHandler(screens);
        Game.netSystem.EnterMainMenu(this);
        Scenes.Unloaded += OnSceneUnloaded;
        Metrics.Instance.EnteredLobby();
    }

    public void OnDisconnected()
    {
        Login.EnterWithInfoWindow();
        Metrics.Instance.DisconnectedInLobby();
    }

    public void OnEnteredMainMenu()
    {
        Waiting.Hide();

        // A reward sent at the login may have been answered since the header was filled.
        ShowEarnings();
    }

    public void BonusLootboxIsReady() => screens.mainscreen.bonus.AvailableToTake();

    public void JoinBattle() => Waiting.Hide();

    public void LoadSoloAiGame(string map, PlayerInitInfo[] info)
    {
        Waiting.Hide();
        if (MapLoader.LoadServerBattle(map, info))
            Metrics.Instance.MatchStarted();
        else
            matchmaking.Hide();
    }

    public void LoadMatchMakingGame(string map, PlayerInitInfo[] info) => LoadSoloAiGame(map, info);

    public void LoadOfflineGame()
    {
        Waiting.Hide();
        if (!MapLoader.IsMapReadable(EntryPoint.mapName, OfflineBattleHandler.RequireSpawnPoints))
            return;
        Game.offlineBattle = true;
        Game.netSystem.EnterOfflineGame();
        OfflineBattleHandler.selectedCharacter = Profile.SelectedMercenary().uid;
        OfflineBattleHandler.selectedWeapon = Profile.SelectedWeapon().uid;
        MapLoader.LoadMap(EntryPoint.mapName, multiplayer: false);
        Metrics.Instance.MatchStarted();
    }

    public void JoinMatchmaking()
    {
        Waiting.Hide();
        matchmaking.Show();
    }

    public void LeaveMatchmaking()
    {
        Waiting.Hide();
        matchmaking.Hide();
    }

    // The count comes whenever the queue changes, and answers nothing: a request still waits for its own answer.
    public void UpdatePlayersInMatchCount(int count) => matchmaking.UpdatePlayersCount(count);

    public void OnBattleComplete(BattleReward reward)
    {
        ShowEarnings();
        if (reward.mercSlot == Profile.selectedMercenary)
            screens.mainscreen.CheckMercState();
        screens.barracksScreen.CheckMercState(reward.mercSlot);
    }

    protected override void OnStart()
    {
        if (!Game.loggedOnline)
            return;

        if (Game.netSystem.State == ConnectionState.disconnected)
        {
            Log.Info("Start with disconnected state. Reconnect");
            OnDisconnected();
            return;
        }

        Waiting.Show();
        Log.Info("Try to enter mainmenu state");
        // The busy overlay gives up on a server that does not let the player in.
        Game.netSystem.OnEnterMainMenu();
    }

    void ShowEarnings()
    {
        Header.UpdateCurrency();
        Header.UpdateLevelAndExp();
    }

    void OnSceneUnloaded(string scene)
    {
        Log.Info($"OnSceneUnloaded: {scene}. Leave main menu - unregister event handlers");
        Scenes.Unloaded -= OnSceneUnloaded;
        Game.netSystem.LeaveMainMenu();
        Game.procManager.handler = null;
    }
}
