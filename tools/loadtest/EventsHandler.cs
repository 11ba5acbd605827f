namespace Kestrane.Network.LoadTest;

/// <summary>Drives one <see cref="TestClient"/> and keeps it connected. By itself it ignores every event.</summary>
public class EventsHandler(int id) : MainMenuHandler, LobbyHandler, ChatHandler, LoadingHandler, IngameHandler
{
    public const string DefaultPrefix = "t";

    static EventsHandler() => Host.AtShutdown(() => prefix = DefaultPrefix);

    /// <summary>With a client's id after it, this makes his login id.</summary>
    public static string prefix { get; set; } = DefaultPrefix;

    public int Id { get; } = id;
    public TestClient client { get => Wired.Get(field); private set; }
    public bool connected { get; private set; }
    public bool autoReconnect { get; set; } = true;

    public void SetClient(TestClient client)
    {
        this.client = client;
        client.RegisterOnDisconnected(OnDisconnected);
    }

    public void Connect() => client.Connect(OnConnected);

    public void OnConnected()
    {
        connected = true;
        OnConnectedImpl();
    }

    public void OnDisconnected()
    {
        connected = false;
        OnDisconnectedImpl();
        if (!autoReconnect)
            return;

        Log.Warning("Autoreconnecting by disconnect event");
        Connect();
    }

    public virtual void Update(float dt) => client.Poll();

    public virtual void OnError(string message) { }
    public virtual void LetsHeal(byte slot, byte mode, int arg) { }
    public virtual void OnFinishedProcess(ProcessType type, byte slot, short uid, int hard) { }
    public virtual void LetsProduceMedkit(byte slot, int soft) { }
    public virtual void LetsProduceItem(byte slot, short uid, int soft) { }
    public virtual void LetsProduceWeapon(short uid) { }
    public virtual void ExchangeParts(short weaponUid, byte type, byte[] data) { }
    public virtual void LearnAbility(short mercSlot, short abilityId, byte value, int hard) { }
    public virtual void MercRankIsRaised(short mercSlot) { }
    public virtual void MercSlotIsPurchased(byte slot, int soft) { }
    public virtual void MercenaryIsHired(byte slot, byte uid, short weapon) { }
    public virtual void StarBuildUpgrading(byte buildType, byte lvl, int cost) { }
    public virtual void BonusLootboxIsOpened(short uid, List<BoxItem> drop) { }
    public virtual void LootboxIsPurchased(short uid, int soft, int hard, List<BoxItem> drop) { }
    public virtual void PlayerNameChanged(string name) { }
    public virtual void ChangeMercenary(byte mercSlot) { }
    public virtual void ChangeWeapon(byte mercSlot, short weapon) { }

    public virtual void OnEnteredMainMenu() { }
    public virtual void BonusLootboxIsReady() { }
    public virtual void JoinBattle() { }
    public virtual void LoadSoloAiGame(string map, PlayerInitInfo[] info) { }
    public virtual void LoadOfflineGame() { }
    public virtual void LoadMatchMakingGame(string map, PlayerInitInfo[] info) { }
    public virtual void JoinMatchmaking() { }
    public virtual void LeaveMatchmaking() { }
    public virtual void UpdatePlayersInMatchCount(int count) { }
    public virtual void OnBattleComplete(BattleReward reward) { }

    public virtual void UpdateRoomListResponse(int[] roomIds, int[] playersIn) { }
    public virtual void CreateRoomResponse(int roomId, string map) { }
    public virtual void JoinRoomResponse(Dictionary<byte, object> parameters) { }
    public virtual void LeaveRoomResponse() { }
    public virtual void UpdateClientsCountEvent(int count) { }
    public virtual void RoomIsCreatedEvent(int roomId) { }
    public virtual void RoomIsDeletedEvent(int roomId) { }
    public virtual void UpdateInRoomCountEvent(int roomId, byte count) { }
    public virtual void HostIsChangedEvent(int newHostId, string hostName) { }
    public virtual void ClientIsJoinedEvent(int id, byte team, byte character, string name) { }
    public virtual void ClientIsLeftTheRoomEvent(int id) { }
    public virtual void ChangeTeamEvent(int id, byte team) { }
    public virtual void ChangeReadyEvent(int id, bool ready) { }
    public virtual void ClientIsNotReadyEvent(int id, string name) { }
    public virtual void LoadGameEvent(string map, PlayerInitInfo[] info, bool multiplayer) { }

    public virtual void ReceiveMessage(string message, ChatChannel channel, string playerName) { }

    public virtual void UpdateProgress(byte id, float progress) { }
    public virtual void GameIsLoaded() { }
    public virtual void LoadingTimeout(int[] notLoaded) { }

    public virtual void ReceiveTurnResult(byte[] result) { }
    public virtual void ReceiveTurnResult(ByteReader reader) { }
    public virtual void ClientIsLeaveTheGame(byte id) { }
    public virtual void ReceiveAllyAction(byte id, byte abilityId, object[] args) { }
    public virtual void PlayerHasDecided(byte id) { }
    public virtual void InitialPositionIsChanged(byte id, byte xPos, byte yPos) { }
    public virtual void AllCompletePlayback() { }
    public virtual void PositionIsAccepted() { }
    public virtual void OnBattleComplete(long gameId, BattleReward reward) { }

    protected virtual void OnConnectedImpl() { }
    protected virtual void OnDisconnectedImpl() { }
}
