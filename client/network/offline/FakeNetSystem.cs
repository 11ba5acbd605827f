using System.Runtime.CompilerServices;

namespace Kestrane;

/// <summary>The offline server: answers every request inside the call, from a profile stored on this machine.</summary>
public sealed class FakeNetSystem : NetSystem
{
    OfflineRules? serverRules;
    GameLog? gameLog;
    OfflineAccount? account;
    LocalBattle? battle;
    BattleRecord? battleRecord;

    /// <summary>There is no connection to speak of, and the scenes must not go looking for one.</summary>
    public override ConnectionState State => ConnectionState.disconnected;

    /// <summary>The battle-start record of the latest battle.</summary>
    public byte[] gameInfo { get; private set; } = [];

    public long gameId { get; private set; }

    public TbsGame game => Wired.Get(battle).game;

    OfflineRules Rules => Wired.Get(serverRules);
    OfflineAccount Account => Wired.Get(account);
    OfflineMercenary Mercenary => new(Account, Rules);
    OfflineBase Base => new(Account, Rules, Wired.Get(mainMenuHandler));

    public void InitializeFakeServer(GameData gameData, MapFactory mapFactory)
    {
        serverRules ??= new OfflineRules(gameData, mapFactory);
        gameLog ??= new GameLog(GameLog.DefaultPath, new EngineLogger());
    }

    public override void Connect() => loginHandler?.OnConnected();

    public override void RequestVersion() => loginHandler?.CheckVersion(Version.client, Version.data);

    public override void RequestGameData() => loginHandler?.ReceiveGameData(new EngineDataHolder());

    public override void Login(LoginType loginType, string loginId, LoginCallback callback)
    {
        account = OfflineAccount.Load(Rules);
        account.PrepareForLogin();
        // The client never shares an object with the server.
        var (profile, processes) = account.Copy();
        callback(LoginResult.success, profile, processes);
    }

    public override void OnEnterMainMenu() => mainMenuHandler?.OnEnteredMainMenu();

    public override void AddToMatchmaking() => mainMenuHandler?.JoinBattle();

    public override void RaiseMercRank(byte slot) => Base.RaiseMercRank(slot);

    public override void BuyMercSlot(byte slot) => Base.BuyMercSlot(slot);

    public override void HireMercenary(byte slot, byte uid) => Base.HireMercenary(slot, uid);

    public override void HealMercenary(byte slot, byte mode) => Base.HealMercenary(slot, mode);

    public override void FinishProcess(ProcessType type, byte slot, short uid) => Base.FinishProcess(type, slot, uid);

    public override void LearnAbility(byte mercSlot, byte abilityId, byte value) =>
        Base.LearnAbility(mercSlot, abilityId, value);

    public override void OpenBonusLootbox() => Base.OpenBonusLootbox();

    public override void BuyLootbox(short uid) => Base.BuyLootbox(uid);

    public override void ProduceMedkit(byte slot) => Base.ProduceMedkit(slot);

    public override void ProduceItem(byte slot, short uid) => Base.ProduceItem(slot, uid);

    public override void ProduceWeapon(short uid) => Base.ProduceWeapon(uid);

    public override void ExchangeParts(byte[] data) => Base.ExchangeParts(data);

    public override void UpgradeBuilding(byte buildType) => Base.UpgradeBuilding(buildType);

    protected override void AskToChangePlayerName(string name) => Base.ChangePlayerName(name);

    public override void ChangeCharacter(byte mercSlot) => Base.ChangeCharacter(mercSlot);

    public override void ChangeWeapon(byte mercSlot, short weapon) => Base.ChangeWeapon(mercSlot, weapon);

    public override void TakeItemsToBattle(byte mercSlot, short armor, short damage) =>
        Account.TakeItemsToBattle(mercSlot, armor, damage);

    /// <summary>Sets up a battle against the bots that the scene describes, and opens its record.</summary>
    public void CreateAiGame(string mapName, PlayersProperties playersProperties)
    {
        var players = playersProperties.players;
        // An item gives its effect only once it is used up on disk, so that no restart can give it twice.
        var me = Game.loadedFromMainMenu
            ? Mercenary.GetMyProperties(withItems: Mercenary.ConsumeItems(Generic))
            : players[0].CreateProperties(LocalBattle.MyId);
        battle?.Stop();
        battle = LocalBattle.Create(this, Rules.Maps.CreateMap(mapName), Rules.Data, players, me);
        battle.TurnResolved += result => battleRecord?.AddTurn(result);
        battle.GameOver += OnGameOver;

        gameInfo = battle.game.GetGameInfo();
        battleRecord = Wired.Get(gameLog).CreateRecord(gameInfo);
        gameId = battleRecord.id;
        Owner.SetInGameId(LocalBattle.MyId, gameId);
        Log.Info($"Add battle record {gameId}");
    }

    public World GetServerWorld() => game.world;

    public byte[] GetGameInfo() => gameInfo;

    public long GetBattleId() => gameId;

    /// <summary>Writes and closes the battle's record, if it is still open.</summary>
    public void SaveRecord()
    {
        if (battleRecord == null)
            return;

        Wired.Get(gameLog).SaveRecord(battleRecord);
        Log.Info($"Battle record {battleRecord.id} is saved");
        battleRecord = null;
    }

    public override void ChangePosition(byte x, byte y) => battle?.ChangePosition(x, y, Wired.Get(ingameHandler));

    public override void AcceptPosition()
    {
        if (battle == null)
            return;

        battleRecord?.SaveStartPosition(battle.game.chars);
        battle.AcceptPosition(Wired.Get(ingameHandler));
    }

    public override void EndTurn(byte[] plan) => battle?.EndTurn(plan, Wired.Get(ingameHandler));

    public override void PlaybackIsFinished() => ingameHandler?.AllCompletePlayback();

    public override void LeaveGame() => battle?.Stop();

    // With no other players, these have nothing to do.
    public override void RemoveFromMatchmaking() { }
    public override void PlaySoloAiGame(string map) { }
    public override void PlayTutorial(int battleNum) { }
    public override void PlayOfflineGame() { }
    public override void CreateRoom(string map) { }
    public override void LoadGame() { }
    public override void AllyAction(byte abilityId, object[] args) { }
    public override void ApplyOfflineReward(short exp, short soft) { }

    // These make sense only with a real server, and no offline screen leads to them.
    public override void Disconnect() => throw OnlineOnly();
    public override void ForceDisconnect() => throw OnlineOnly();

    // Nothing waits for this server, which answers inside every call.
    public override void LoseConnection(string why, string message = "NO_CONNECTION") => Log.Warning(why);
    public override void RequestClientsCount() => throw OnlineOnly();
    public override void RequestAvailableRoomsInfo() => throw OnlineOnly();
    public override void JoinRoom(int roomId) => throw OnlineOnly();
    public override void LeaveRoom() => throw OnlineOnly();
    public override void ChangeTeam(byte team) => throw OnlineOnly();
    public override void Ready() => throw OnlineOnly();
    public override void NotReady() => throw OnlineOnly();
    public override void UpdateLoading(float progress) => throw OnlineOnly();
    public override void GameIsLoaded() => throw OnlineOnly();
    public override void ChatMessage(string message, ChatChannel channel) => throw OnlineOnly();

    // This object outlives the battle scene, and a turn being planned would run on without it.
    protected override void UnregisterIngameEventHandlers() => battle?.Stop();

    protected override void OnUpdate()
    {
        if (account == null)
            return;

        if (account.BonusBecameReady())
            AnnounceBonusLootbox();

        while (account.FinishNextRunOut() is { } process)
        {
            Log.Info("FakeNetSystem is Notifing about process completion");
            AnnounceProcess(process.type, process.slot, process.uid);
        }
    }

    protected override void OnQuit() => account?.Save();

    static NotImplementedException OnlineOnly([CallerMemberName] string request = "") =>
        new($"The offline server does not serve {request}.");

    void OnGameOver(GameResult result)
    {
        // The battle unlocks its end window itself; the player learns in the menu what became of the reward.
        if (Mercenary.Return(Wired.Get(battle).Me, result) is { } reward)
            AnnounceReward(0, reward);
        else
            PlayerNotices.Add(PlayerNotices.RewardNotSaved);
        SaveRecord();
    }
}
