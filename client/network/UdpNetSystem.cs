using System.Net;
using LiteNetLib;

namespace Kestrane;

/// <summary>The online client: sends requests to the game server and reads the events of the current state.</summary>
public sealed class UdpNetSystem : NetSystem
{
    /// <summary>After a longer pause the battle has gone on without us.</summary>
    static readonly TimeSpan LongestPauseInBattle = TimeSpan.FromSeconds(35);

    static readonly TransportTimings Timings = new(UpdateMs: 40, PingMs: 4000, TimeoutMs: 21000);

    readonly ServerConnection connection = new(Timings);
    readonly EventDispatcher events;
    readonly GameDataRequester dataRequester = new();
    readonly EventTable<LoginHandler> loginEvents;

    /// <summary>Run while answers are owed, whatever the screen shows meanwhile.</summary>
    readonly AnswerDeadlines answers = new();

    /// <summary>Runs from the server's word that a battle has been made until the battle's record comes.</summary>
    readonly Deadline battleRecord = new();

    DateTime? pausedTime;

    public UdpNetSystem()
    {
        events = new(() => Logged);
        loginEvents = new()
        {
            [EventCode.ReceiveVersion] = (message, login) => login.CheckVersion(message.Int(), message.Int()),
            [EventCode.PrepareForReceivingGameData] = (message, login) =>
                Download(login, () => StartDownload(message, login)),
            [EventCode.ReceiveGameData] = (message, login) =>
                Download(login, () => dataRequester.AddFragment(message.Block())),
        };
        events.RegisterAnswers(GenericEvents.Table, () => this, GenericEvents.Answers);
        // The menu and the lobby are the logged-in player's, and their readers go to his profile.
        events.TakeOnlyWhenLoggedIn(
            [.. GenericEvents.NeedProfile, .. MenuEvents.Table.Keys, .. LobbyEvents.Table.Keys]);
        events.TakeOnlyWhenAsked(MenuEvents.AskedFor);
        events.TakeOnlyWhenNothingAwaits(MenuEvents.Unawaited);
        // An answer that does not fit leaves the profile in doubt: only a new login brings the server's.
        events.AnswerDamaged += () => LoseConnection("A damaged answer leaves the profile in doubt", "SERVER_DAMAGED");
        events.EventDamaged += LoseStep;
        connection.Connected += OnPeerConnected;
        connection.Disconnected += OnPeerDisconnected;
        connection.Received += OnReceived;
    }

    public override ConnectionState State => connection.State;

    public override void Connect() => connection.Connect(Address);

    public override void Disconnect()
    {
        connection.Stop();
        Logged = false;
    }

    public override void ForceDisconnect()
    {
        if (!offlineGame && State == ConnectionState.connected)
            connection.Cut();
    }

    public override void LoseConnection(string why, string message = "NO_CONNECTION")
    {
        Log.Warning($"{why}. The connection counts as lost");
        if (offlineGame)
            return;

        connection.Stop();
        Lost(message);
    }

    /// <summary>Awaits the record of a battle that the server says it has made.</summary>
    public override void AwaitBattleRecord() => battleRecord.Start(ServerPatience.Answer);

    public override void Login(LoginType loginType, string loginId, LoginCallback callback)
    {
        events.RegisterHandler(EventCode.LoginResult, message => ReadLoginResult(message, callback));
        Send(Requests.Login(loginType, loginId));
    }

    public override void RequestVersion() => Send(Requests.RequestVersion());

    public override void RequestGameData() => Send(Requests.RequestForInitGameData());

    public override void OnEnterMainMenu() => Send(Requests.EnterMainMenu());

    public override void RaiseMercRank(byte slot) => Ask(Requests.RaiseMercRank(slot), EventCode.AllowToRaiseMercRank);

    public override void BuyMercSlot(byte slot) => Ask(Requests.BuyMercSlot(slot), EventCode.AllowBuyMercSlot);

    public override void HireMercenary(byte slot, byte uid) =>
        Ask(Requests.HireMercenary(slot, uid), EventCode.AllowHireMercenary);

    public override void HealMercenary(byte slot, byte mode) =>
        Ask(Requests.HealMercenary(slot, mode), EventCode.AllowHealMercenary);

    public override void FinishProcess(ProcessType type, byte slot, short uid) =>
        Ask(Requests.FinishProcess(type, slot, uid), EventCode.AllowFinishProcess);

    public override void LearnAbility(byte mercSlot, byte abilityId, byte value) =>
        Ask(Requests.LearnAbility(mercSlot, abilityId, value), EventCode.AllowLearnAbility);

    public override void OpenBonusLootbox() => Ask(Requests.OpenBonusLootbox(), EventCode.AllowOpenBonusLootbox);

    public override void BuyLootbox(short uid) => Ask(Requests.BuyLootbox(uid), EventCode.AllowBuyLootbox);

    public override void ProduceMedkit(byte slot) => Ask(Requests.ProduceMedkit(slot), EventCode.AllowProduceMedkit);

    public override void ProduceItem(byte slot, short uid) =>
        Ask(Requests.ProduceItem(slot, uid), EventCode.AllowProduceItem);

    public override void ProduceWeapon(short uid) => Ask(Requests.ProduceWeapon(uid), EventCode.AllowProduceWeapon);

    public override void ExchangeParts(byte[] data) => Ask(Requests.ExchangeParts(data), EventCode.AllowExchangeParts);

    public override void UpgradeBuilding(byte buildType) =>
        Ask(Requests.UpgradeBuilding(buildType), EventCode.AllowUpgradeBuilding);

    protected override void AskToChangePlayerName(string name) =>
        Ask(Requests.ChangePlayerName(name), EventCode.PlayerNameChanged);

    public override void ChangeCharacter(byte mercSlot) =>
        Ask(Requests.ChangeCharacter(mercSlot), EventCode.AllowChangeCharacter);

    public override void ChangeWeapon(byte mercSlot, short weapon) =>
        Ask(Requests.ChangeWeapon(mercSlot, weapon), EventCode.AllowChangeWeapon);

    public override void TakeItemsToBattle(byte mercSlot, short armor, short damage) =>
        Send(Requests.TakeItemsToBattle(mercSlot, armor, damage));

    public override void AddToMatchmaking() => Send(Requests.AddToMatchmaking());

    public override void RemoveFromMatchmaking() => Send(Requests.RemoveFromMatchmaking());

    public override void PlaySoloAiGame(string map) => Ask(Requests.PlaySoloAiGame(map), EventCode.LoadSoloAiGame);

    public override void PlayTutorial(int battleNum) => Send(Requests.PlayTutorial(battleNum));

    public override void PlayOfflineGame() => Ask(Requests.PlayOfflineGame(), EventCode.LoadOfflineGame);

    public override void LeaveGame() => Send(Requests.LeaveGame());

    public override void RequestClientsCount() => Send(Requests.RequestClientsCount());

    public override void RequestAvailableRoomsInfo() => Send(Requests.GetAvailableRoomsInfo());

    public override void CreateRoom(string map) => Send(Requests.CreateRoom(map));

    public override void JoinRoom(int roomId) => Send(Requests.JoinRoom(roomId));

    public override void LeaveRoom() => Send(Requests.LeaveRoom());

    public override void ChangeTeam(byte team) => Send(Requests.ChangeTeam(team));

    public override void Ready() => Send(Requests.ChangeReady(true));

    public override void NotReady() => Send(Requests.ChangeReady(false));

    public override void LoadGame() => Send(Requests.LoadLobbyGame());

    public override void UpdateLoading(float progress) => Send(Requests.UpdateLoading(progress));

    public override void GameIsLoaded() => Send(Requests.MapIsLoaded());

    public override void ChatMessage(string message, ChatChannel channel) =>
        Send(Requests.ChatMessage(message, channel));

    public override void EndTurn(byte[] plan) => Send(Requests.MakeDecision(plan));

    public override void ChangePosition(byte x, byte y) => Send(Requests.ChangePosition(x, y));

    public override void AcceptPosition() => Send(Requests.AcceptPosition());

    public override void PlaybackIsFinished() => Send(Requests.PlaybackIsFinished());

    public override void AllyAction(byte abilityId, object[] args) => Send(Requests.AllyAction(abilityId, args));

    public override void ApplyOfflineReward(short exp, short soft) => Send(Requests.ApplyOfflineReward(exp, soft));

    protected override void RegisterLoginEventHandlers() => events.Register(loginEvents, () => loginHandler);

    protected override void UnregisterLoginEventHandlers() => events.Unregister(loginEvents);

    protected override void RegisterMainMenuEventHandlers() =>
        events.RegisterAnswers(MenuEvents.Table, () => mainMenuHandler, MenuEvents.Answers);

    protected override void UnregisterMainMenuEventHandlers() => events.Unregister(MenuEvents.Table);

    protected override void RegisterLoadingEventHandlers() =>
        events.Register(BattleEvents.Loading, () => loadingHandler);

    protected override void UnregisterLoadingEventHandlers() => events.Unregister(BattleEvents.Loading);

    protected override void RegisterIngameEventHandlers() => events.Register(BattleEvents.Ingame, () => ingameHandler);

    protected override void UnregisterIngameEventHandlers() => events.Unregister(BattleEvents.Ingame);

    protected override void RegisterChatEventHandlers() => events.Register(BattleEvents.Chat, () => chatHandler);

    protected override void UnregisterChatEventHandlers() => events.Unregister(BattleEvents.Chat);

    protected override void RegisterLobbyEventHandlers() => events.Register(LobbyEvents.Table, () => lobbyHandler);

    protected override void UnregisterLobbyEventHandlers() => events.Unregister(LobbyEvents.Table);

    protected override void OnUpdate()
    {
        connection.Poll();
        KeepDeadlines();
        if (Game.DeveloperKey(Key.Equal))
            ForceDisconnect();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            pausedTime = Clock.UtcNow;
            Logger.Log($"Paused at {pausedTime}");
            return;
        }

        var elapsed = Clock.UtcNow - pausedTime;
        Logger.Log($"Elapsed since pause: {elapsed?.TotalSeconds}");
        if (clientState is ClientState.loadGame or ClientState.inBattle && elapsed > LongestPauseInBattle)
            ForceDisconnect();
    }

    protected override void OnQuit() => Disconnect();

    protected override void OnDestroy() => Disconnect();

    /// <summary>Gives up on a server that owes the client an answer or a battle's record, and has fallen silent.</summary>
    void KeepDeadlines()
    {
        // A word of the battle told again after its record must not wait for a second record.
        if (clientState is ClientState.loadGame or ClientState.inBattle)
            battleRecord.Stop();
        else if (battleRecord.RunsOut())
            LoseConnection("The server has made a battle but sent no record of it", "SERVER_SILENT");

        // Another answer in its place may well have hidden the busy overlay, so the answer itself is waited for.
        answers.KeepOwed(events.AnswersOwed);
        if (answers.RunOut())
            LoseConnection("A request has not been answered", "SERVER_SILENT");
    }

    /// <summary>Sends a request whose answer changes the profile, which is taken only as the answer to it.</summary>
    void Ask(MessageWriter request, EventCode answer)
    {
        Send(request);
        if (State != ConnectionState.connected)
            return;
        events.Ask(answer);
        answers.Owe();
    }

    void Send(MessageWriter request)
    {
        if (!connection.Send(request))
            Log.Warning($"{(OperationCode)request.Written[0]} is not sent: there is no connection");
    }

    void OnReceived(byte[] message, int peerId)
    {
        if (BattleEvents.Records.Contains((EventCode)message[0]))
            battleRecord.Stop();
        events.DispatchGuarded(message, peerId);
    }

    /// <summary>Without this turn the battle can never be in step again, as with a result whose body cannot be read.</summary>
    void LoseStep(EventCode damaged)
    {
        if (damaged == EventCode.TurnResult)
            LoseConnection("The turn result's frame cannot be read", "SERVER_DAMAGED");
    }

    /// <summary>A download that cannot be completed leaves the client with its packaged data, which it reads anyway.</summary>
    void Download(LoginHandler login, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error) when (DamagedBytes.Threw(error))
        {
            Log.Warning($"The game data cannot be downloaded: {error.Message}");
            dataRequester.Abandon();
            login.ReceiveGameData(new EngineDataHolder());
        }
    }

    void StartDownload(MessageReader message, LoginHandler login)
    {
        dataRequester.Prepare(message.Int(), message.Short(), message.Short(), message.Short(), login.ReceiveGameData);
        Send(Requests.RequestGameData());
    }

    void ReadLoginResult(MessageReader message, LoginCallback callback)
    {
        LoginAnswer? answer = null;
        try
        {
            answer = LoginAnswer.Read(message);
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"The login answer cannot be read: {error.Message}");
        }

        // No second answer will come, so one that is cut short must end the login too.
        FinishLogin(answer, callback);
    }

    void FinishLogin(LoginAnswer? answer, LoginCallback callback)
    {
        events.UnregisterHandler(EventCode.LoginResult);
        if (answer?.Result == LoginResult.failed)
        {
            callback(LoginResult.failed, null, null);
            return;
        }

        if (answer?.Profile == null)
        {
            // The server may take the connection for logged in, and would refuse a second login on it: a retry must
            // start on a new connection.
            Disconnect();
            Id = 0;
            callback(LoginResult.success, null, null);
            return;
        }

        Id = answer.AccountId;
        Owner.SetClientUid(Id);
        Logged = true;
        callback(LoginResult.success, answer.Profile, answer.Processes);
    }

    void OnPeerConnected(IPEndPoint server)
    {
        Log.Info($"OnConnected to server: {server}");
        loginHandler?.OnConnected();
    }

    void OnPeerDisconnected(DisconnectReason reason, DisconnectCode? code)
    {
        Log.Info($"Disconnected: {reason}, code={code}, offline={offlineGame}, handler={stateHandler.GetType().Name}");
        if (code is null)
            Lost("NO_CONNECTION");
        else
            Lost(code == DisconnectCode.accountIsOccupied ? "ACCOUNT_OCCUPIED" : "NO_CONNECTION", closedByServer: true);
    }

    /// <summary>
    /// The one way that every cause of a lost connection takes: whatever the connection was owed goes with it, and
    /// the state's handler shows the connect window, which says why.
    /// </summary>
    /// <param name="closedByServer">A close with a reason goes to the connect window whatever the state.</param>
    void Lost([LocKey] string message, bool closedByServer = false)
    {
        Logged = false;
        events.UnregisterHandler(EventCode.LoginResult);
        events.ForgetQuestions();
        Ledger.Disconnected();
        battleRecord.Stop();
        answers.Clear();
        if (offlineGame)
            return;

        Kestrane.Login.ExplainNextLoss(message);
        if (closedByServer)
            Kestrane.Login.EnterWithInfoWindow();
        else
            stateHandler.OnDisconnected();
    }
}
