using LiteNetLib;

namespace Kestrane.Network.LoadTest;

/// <summary>A client of the game server with no scenes, profile or battle: one handler hears all its events.</summary>
public sealed class TestClient
{
    const double KilobytesPerByte = 0.001;

    static readonly TransportTimings Timings = new(UpdateMs: 25, PingMs: 3600, TimeoutMs: 15000);

    readonly ServerConnection connection = new(Timings);
    readonly EventDispatcher events = new();
    readonly GameDataRequester dataRequester = new();
    readonly ServerAddress address;
    readonly EventsHandler handler;
    Action? onConnected;
    Action? onDisconnected;

    public TestClient(ServerAddress address, EventsHandler handler)
    {
        (this.address, this.handler) = (address, handler);
        connection.Connected += _ => OnPeerConnected();
        connection.Disconnected += (reason, _) => OnPeerDisconnected(reason);
        connection.Received += events.Dispatch;
        Register(TestClientEvents.Generic, handler);
        RegisterMainMenuEventHandlers();
        RegisterLoadingEventHandlers();
        RegisterIngameEventHandlers();
    }

    public ConnectionState State => connection.State;

    /// <summary>In milliseconds, as the transport last reported it.</summary>
    public int latency => connection.Latency;

    public void Connect(Action callback)
    {
        if (State == ConnectionState.disconnected)
            onConnected = callback;
        connection.Connect(address);
    }

    public void Disconnect() => connection.Stop();

    /// <summary>Every callback and every event runs inside this call.</summary>
    public void Poll() => connection.Poll();

    public void RegisterOnDisconnected(Action callback) => onDisconnected = callback;

    public string GetStatsStr() => connection.Statistics is { } traffic
        ? $"receive={traffic.PacketsReceived}({traffic.BytesReceived * KilobytesPerByte:G15}KB); " +
            $"sent={traffic.PacketsSent}({traffic.BytesSent * KilobytesPerByte:G15}KB)"
        : "";

    /// <summary>Replaces an earlier decoder without the game client's warning.</summary>
    public void RegisterHandler(EventCode code, NetworkMessageDelegate decoder)
    {
        events.UnregisterHandler(code);
        events.RegisterHandler(code, decoder);
    }

    public void UnregisterHandler(EventCode code) => events.UnregisterHandler(code);

    public void RegisterMainMenuEventHandlers() => Register(TestClientEvents.MainMenu, handler);
    public void UnregisterMainMenuEventHandlers() => events.Unregister(TestClientEvents.MainMenu);
    public void RegisterLoadingEventHandlers() => Register(BattleEvents.Loading, handler);
    public void UnregisterLoadingEventHandlers() => events.Unregister(BattleEvents.Loading);
    public void RegisterIngameEventHandlers() => Register(TestClientEvents.Ingame, handler);
    public void UnregisterIngameEventHandlers() => events.Unregister(TestClientEvents.Ingame);
    public void RegisterLobbyEventHandlers() => Register(LobbyEvents.Table, handler);
    public void UnregisterLobbyEventHandlers() => events.Unregister(LobbyEvents.Table);
    public void RegisterChatEventHandlers() => Register(BattleEvents.Chat, handler);
    public void UnregisterChatEventHandlers() => events.Unregister(BattleEvents.Chat);

    public void DoLogin(LoginType type, string loginId, LoginCallback callback)
    {
        RegisterHandler(EventCode.LoginResult, message =>
        {
            var answer = LoginAnswer.Read(message);
            UnregisterHandler(EventCode.LoginResult);
            callback(answer.Result, answer.Profile, answer.Processes);
        });
        Send(Requests.Login(type, loginId));
    }

    /// <param name="callback">Receives the client version and the data version.</param>
    public void RequestVersion(Action<int, int> callback)
    {
        RegisterHandler(EventCode.ReceiveVersion, message => callback(message.Int(), message.Int()));
        Send(Requests.RequestVersion());
    }

    public void RequestGameData(Action<DataHolder> callback)
    {
        RegisterHandler(EventCode.PrepareForReceivingGameData, message => StartDownload(message, callback));
        RegisterHandler(EventCode.ReceiveGameData, message => dataRequester.AddFragment(message.Block()));
        Send(Requests.RequestForInitGameData());
    }

    public void RaiseMercRank(byte mercSlot) => Send(Requests.RaiseMercRank(mercSlot));
    public void BuyMercSlot(byte slot) => Send(Requests.BuyMercSlot(slot));
    public void HireMercenary(byte slot, byte uid) => Send(Requests.HireMercenary(slot, uid));
    public void HealMercenary(byte slot, byte mode) => Send(Requests.HealMercenary(slot, mode));
    public void FinishProcess(ProcessType type, byte slot, short uid) => Send(Requests.FinishProcess(type, slot, uid));
    public void OpenBonusLootbox() => Send(Requests.OpenBonusLootbox());
    public void BuyLootbox(short uid) => Send(Requests.BuyLootbox(uid));
    public void ProduceMedkit(byte slot) => Send(Requests.ProduceMedkit(slot));
    public void ProduceItem(byte slot, short uid) => Send(Requests.ProduceItem(slot, uid));
    public void ProduceWeapon(short uid) => Send(Requests.ProduceWeapon(uid));
    public void ExchangeParts(byte[] data) => Send(Requests.ExchangeParts(data));
    public void UpgradeBuilding(byte buildType) => Send(Requests.UpgradeBuilding(buildType));
    public void ChangeCharacter(byte mercSlot) => Send(Requests.ChangeCharacter(mercSlot));
    public void ChangeWeapon(byte mercSlot, short weapon) => Send(Requests.ChangeWeapon(mercSlot, weapon));

    public void LearnAbility(byte mercSlot, byte abilityId, byte value) =>
        Send(Requests.LearnAbility(mercSlot, abilityId, value));

    public void TakeItemsToBattle(byte mercSlot, short armor, short damage) =>
        Send(Requests.TakeItemsToBattle(mercSlot, armor, damage));

    public void AddToMatchmaking() => Send(Requests.AddToMatchmaking());
    public void RemoveFromMatchmaking() => Send(Requests.RemoveFromMatchmaking());
    public void PlaySoloAiGame(string map) => Send(Requests.PlaySoloAiGame(map));
    public void LeaveGame() => Send(Requests.LeaveGame());

    public void RequestClientsCount() => Send(Requests.RequestClientsCount());
    public void RequestAvailableRoomsInfo() => Send(Requests.GetAvailableRoomsInfo());
    public void CreateRoom(string map) => Send(Requests.CreateRoom(map));
    public void JoinRoom(int roomId) => Send(Requests.JoinRoom(roomId));
    public void LeaveRoom() => Send(Requests.LeaveRoom());
    public void ChangeTeam(byte team) => Send(Requests.ChangeTeam(team));
    public void Ready() => Send(Requests.ChangeReady(true));
    public void NotReady() => Send(Requests.ChangeReady(false));
    public void LoadGame() => Send(Requests.LoadLobbyGame());

    public void UpdateLoading(float progress) => Send(Requests.UpdateLoading(progress));
    public void GameIsLoaded() => Send(Requests.MapIsLoaded());
    public void ChatMessage(string message, ChatChannel channel) => Send(Requests.ChatMessage(message, channel));
    public void EndTurn(byte[] plan) => Send(Requests.MakeDecision(plan));
    public void ChangeInitialPosition(byte x, byte y) => Send(Requests.ChangePosition(x, y));
    public void ApplyInitialPosition() => Send(Requests.AcceptPosition());
    public void SynchronizationComplete() => Send(Requests.PlaybackIsFinished());

    /// <summary>Sends nothing: no client speaks this request.</summary>
    public void MinimapCommand(MinimapCommand command, byte x, byte y) { }

    public void AllyAction(byte abilityId, object[] args)
    {
        var request = Requests.AllyAction(abilityId, args);
        Log.Info($"AllAction bytes count={request.Written[1]}");
        Send(request);
    }

    void Send(MessageWriter request) => connection.Send(request);

    void Register<THandler>(EventTable<THandler> table, THandler receiver) where THandler : class
    {
        events.Unregister(table);
        events.Register(table, () => receiver);
    }

    void StartDownload(MessageReader message, Action<DataHolder> callback)
    {
        dataRequester.Prepare(message.Int(), message.Short(), message.Short(), message.Short(), data =>
        {
            UnregisterHandler(EventCode.ReceiveGameData);
            callback(data);
        });
        Send(Requests.RequestGameData());
        UnregisterHandler(EventCode.PrepareForReceivingGameData);
    }

    void OnPeerConnected()
    {
        Log.Info("Connected to server");
        onConnected?.Invoke();
    }

    void OnPeerDisconnected(DisconnectReason reason)
    {
        Log.Info($"Disconnected from server: {reason}");
        onDisconnected?.Invoke();
    }
}
