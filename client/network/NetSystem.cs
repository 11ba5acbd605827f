namespace Kestrane;

/// <summary>The client's one way to the server, real or local: its requests, and who hears the answers.</summary>
public abstract class NetSystem : Component, BattleNet
{
    readonly NullHandler nullHandler = new();
    ServerAddress? address;

    protected NetSystem() => stateHandler = nullHandler;

    public LoginHandler? loginHandler { get; private set; }
    public MainMenuHandler? mainMenuHandler { get; private set; }
    public LobbyHandler? lobbyHandler { get; private set; }
    public ChatHandler? chatHandler { get; private set; }
    public LoadingHandler? loadingHandler { get; private set; }
    public IngameHandler? ingameHandler { get; private set; }
    public GenericHandler? genericHandler { get; private set; }

    /// <summary>Told of a lost connection. It outlasts its state, so a loss between two scenes is heard.</summary>
    public NetStateHandler stateHandler { get; private set; }

    public Action<ProcessType, byte, short>? OnProcessComplete { get; private set; }
    public ClientState clientState { get; private set; }

    /// <summary>A battle is being resolved on this machine, so a lost connection must not end it.</summary>
    public bool offlineGame { get; private set; }

    public bool Logged { get; protected set; }

    /// <summary>The name last asked for, which a damaged answer would give to the player in its place.</summary>
    public string? AskedName { get; private set; }

    /// <summary>The account id of the last successful login.</summary>
    public int Id { get; protected set; }

    public abstract ConnectionState State { get; }

    /// <summary>Without a server address the offline server is the only way into the game, so it is offered then.</summary>
    public bool AllowOfflineMode => Address.allowOfflineMode || !Address.HasServer;

    /// <summary>What the server has said of each battle that touches the profile.</summary>
    public BattleLedger Ledger { get; } = new();

    internal GenericHandler Generic =>
        genericHandler ?? throw new InvalidOperationException("No GenericHandler is set");

    protected ServerAddress Address => Wired.Get(address);

    public void Initialize(ServerAddress address)
    {
        this.address = address;
        Node.Keep();
        clientState = ClientState.none;
        stateHandler = nullHandler;
        Log.Info("NetSystem is initialized");
    }

    public void SetGenericHandler(GenericHandler handler) => genericHandler = handler;

    public void SetProcessCompleteHandler(Action<ProcessType, byte, short> callback) => OnProcessComplete = callback;

    public void EnterLogin(LoginHandler handler)
    {
        loginHandler = handler;
        if (handler == stateHandler)
            Log.Info("EnterLogin while being in the same state");
        else
            RegisterLoginEventHandlers();
        Enter(ClientState.none, handler);
    }

    public void LeaveLogin()
    {
        loginHandler = null;
        stateHandler = nullHandler;
        UnregisterLoginEventHandlers();
    }

    public void EnterLoggedState() => clientState = ClientState.logged;

    public void EnterMainMenu(MainMenuHandler handler)
    {
        mainMenuHandler = handler;
        Enter(ClientState.mainMenu, handler);
        RegisterMainMenuEventHandlers();
    }

    public void LeaveMainMenu()
    {
        mainMenuHandler = null;
        UnregisterMainMenuEventHandlers();
    }

    public void EnterGameLoading(LoadingHandler handler)
    {
        loadingHandler = handler;
        Enter(ClientState.loadGame, handler);
        RegisterLoadingEventHandlers();
    }

    public void LeaveGameLoading()
    {
        loadingHandler = null;
        UnregisterLoadingEventHandlers();
    }

    public void RegisterIngameHandler(IngameHandler handler)
    {
        ingameHandler = handler;
        Enter(ClientState.inBattle, handler);
        RegisterIngameEventHandlers();
    }

    public void UnregisterIngame()
    {
        ingameHandler = null;
        UnregisterIngameEventHandlers();
    }

    public void RegisterLobby(LobbyHandler handler)
    {
        lobbyHandler = handler;
        RegisterLobbyEventHandlers();
    }

    public void UnregisterLobby()
    {
        lobbyHandler = null;
        UnregisterLobbyEventHandlers();
    }

    public void RegisterChat(ChatHandler handler)
    {
        chatHandler = handler;
        RegisterChatEventHandlers();
    }

    public void UnregisterChat()
    {
        chatHandler = null;
        UnregisterChatEventHandlers();
    }

    public void EnterOfflineGame() => offlineGame = true;

    public void ExitOfflineGame() => offlineGame = false;

    public abstract void Login(LoginType loginType, string loginId, LoginCallback callback);
    public abstract void RequestVersion();
    public abstract void RequestGameData();
    public abstract void OnEnterMainMenu();
    public abstract void RaiseMercRank(byte slot);
    public abstract void BuyMercSlot(byte slot);
    public abstract void HireMercenary(byte slot, byte uid);
    public abstract void HealMercenary(byte slot, byte mode);
    public abstract void FinishProcess(ProcessType type, byte slot, short uid);
    public abstract void LearnAbility(byte mercSlot, byte abilityId, byte value);
    public abstract void OpenBonusLootbox();
    public abstract void BuyLootbox(short uid);
    public abstract void ProduceMedkit(byte slot);
    public abstract void ProduceItem(byte slot, short uid);
    public abstract void ProduceWeapon(short uid);
    public abstract void ExchangeParts(byte[] data);
    public abstract void UpgradeBuilding(byte buildType);
    /// <summary>Sends the request and keeps the name, which its answer must repeat.</summary>
    public void ChangePlayerName(string name)
    {
        AskedName = name;
        AskToChangePlayerName(name);
    }

    protected abstract void AskToChangePlayerName(string name);
    public abstract void ChangeCharacter(byte mercSlot);
    public abstract void ChangeWeapon(byte mercSlot, short weapon);
    public abstract void TakeItemsToBattle(byte mercSlot, short armor, short damage);
    public abstract void AddToMatchmaking();
    public abstract void RemoveFromMatchmaking();
    public abstract void PlaySoloAiGame(string map);
    public abstract void PlayTutorial(int battleNum);
    public abstract void PlayOfflineGame();
    public abstract void LeaveGame();

    public abstract void Connect();
    public abstract void Disconnect();
    public abstract void ForceDisconnect();

    /// <summary>
    /// Gives up on a server that has broken off the conversation, by silence or by a message that cannot be read:
    /// the state's handler hears of it as of a lost connection, and the connect window says why.
    /// </summary>
    public abstract void LoseConnection(string why, [LocKey] string message = "NO_CONNECTION");

    /// <summary>The server has put the player in a battle: its record is owed, and is waited for.</summary>
    public virtual void AwaitBattleRecord() { }

    public abstract void RequestClientsCount();
    public abstract void RequestAvailableRoomsInfo();
    public abstract void CreateRoom(string map);
    public abstract void JoinRoom(int roomId);
    public abstract void LeaveRoom();
    public abstract void ChangeTeam(byte team);
    public abstract void Ready();
    public abstract void NotReady();
    public abstract void LoadGame();

    public abstract void UpdateLoading(float progress);
    public abstract void GameIsLoaded();
    public abstract void ChatMessage(string message, ChatChannel channel);
    public abstract void EndTurn(byte[] plan);
    public abstract void ChangePosition(byte x, byte y);
    public abstract void AcceptPosition();
    public abstract void PlaybackIsFinished();
    public abstract void AllyAction(byte abilityId, object[] args);
    public abstract void ApplyOfflineReward(short exp, short soft);

    internal void AnnounceProcess(ProcessType type, byte slot, short uid) => OnProcessComplete?.Invoke(type, slot, uid);

    internal void AnnounceBonusLootbox()
    {
        Generic.BonusLootboxIsReady();
        mainMenuHandler?.BonusLootboxIsReady();
    }

    /// <summary>Puts a reward on the profile, then shows it in the battle, or in the menu to one who left.</summary>
    internal void AnnounceReward(long gameId, BattleReward reward)
    {
        Generic.ReceiveReward(reward);
        if (ingameHandler != null)
            ingameHandler.OnBattleComplete(gameId, reward);
        else
            mainMenuHandler?.OnBattleComplete(reward);
    }

    protected virtual void RegisterLoginEventHandlers() { }
    protected virtual void UnregisterLoginEventHandlers() { }
    protected virtual void RegisterMainMenuEventHandlers() { }
    protected virtual void UnregisterMainMenuEventHandlers() { }
    protected virtual void RegisterLoadingEventHandlers() { }
    protected virtual void UnregisterLoadingEventHandlers() { }
    protected virtual void RegisterIngameEventHandlers() { }
    protected virtual void UnregisterIngameEventHandlers() { }
    protected virtual void RegisterChatEventHandlers() { }
    protected virtual void UnregisterChatEventHandlers() { }
    protected virtual void RegisterLobbyEventHandlers() { }
    protected virtual void UnregisterLobbyEventHandlers() { }

    void Enter(ClientState state, NetStateHandler handler)
    {
        clientState = state;
        stateHandler = handler;
    }
}
