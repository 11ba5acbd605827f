/*
 * Turns game facts into event texts and passes them to the analytics services. The named methods
 * below only compose a text and choose one of three routes: TrackEvent sends to both services
 * without a limit, ReportDetailed stops after a span of played time, and ReportDetailedBattle
 * stops after a number of battles. Every route ends in Send, which also copies the text to the log
 * if asked. The first use of Instance creates the component; OnEnable loads the saved time and
 * battle count on which the limits rest.
 */
namespace Kestrane;

/// <summary>Names every fact that is counted, and keeps the battles and the time played across runs.</summary>
public sealed class Metrics : Component
{
    public const string BattleCountKey = "BattleCount";
    public const string TimerKey = "PlayedTimer";

    /// <summary>Detailed events are about newcomers, so they end after these seconds and battles.</summary>
    const float logTime = 600;
    /// <summary>
    /// The limit is inclusive: counts 0 to 9 pass, which makes ten values, and 10 is the first to
    /// be refused.
    /// </summary>
    const int LastDetailedBattle = 9;

    /// <summary>
    /// The colours serve only the log copy, where they tell tracked events from detailed ones.
    /// </summary>
    static readonly Color trackedColor = new(0, 1, 1);
    static readonly Color detailedColor = new(0.5f, 0.64f, 0.75f);
    static Metrics? instance;

    /// <summary>
    /// Played seconds, carried over from earlier runs. It stops growing once it reaches logTime, so
    /// it is no measure of total play.
    /// </summary>
    float timer;

    static Metrics() => Host.AtShutdown(() => instance = null);

    /// <summary>
    /// The field is assigned only after Create returns, so nothing that Create runs may ask for
    /// Instance, or it would start creating another one.
    /// </summary>
    public static Metrics Instance => instance ??= Create();

    /// <summary>
    /// Governs the log copy alone; the event stream gets the event either way.
    /// </summary>
    public static bool duplicateToLogger { get; set; } = true;

    public required IEventStream eventStream { get; init; }
    public required IAttribution attribution { get; init; }
    public required string developerKey { get; init; }
    public required string storeAppId { get; init; }

    /// <summary>
    /// Assigning this directly changes only the value in memory, while OnBattleComplete and
    /// ResetBattleCount also write it to Prefs.
    /// </summary>
    public int battleCount { get; set; }

    /// <summary>Asking for <see cref="Instance"/> is the whole point: the played time counts from then on.</summary>
    public void OnAwake() { }

    public void OnBattleComplete() => StoreBattleCount(battleCount + 1);

    /// <summary>
    /// With the count back at 0, the detailed battle events pass their limit again.
    /// </summary>
    public void ResetBattleCount() => StoreBattleCount(0);

    /// <summary>
    /// Has no limit, but reaches only the event stream; TrackEvent adds attribution.
    /// </summary>
    public void Report(string message) => Send(message, trackedColor);

    public void ReportDetailed(string message)
    {
        // At 599.9 seconds the event is still sent; at 600 it is dropped without a trace in the
        // log.
        if (timer < logTime)
            Send(message, detailedColor);
    }

    /// <summary>
    /// Looks at battles and not at time, so a player who spent an hour in the menus still has his
    /// first battles reported in detail.
    /// </summary>
    public void ReportDetailedBattle(string message)
    {
        if (battleCount <= LastDetailedBattle)
            Send(message, detailedColor);
    }

    /// <summary>
    /// Both services receive the same text. The overloads with values end here too, once they have
    /// built their text.
    /// </summary>
    public void TrackEvent(string message)
    {
        Report(message);
        attribution.Track(message);
    }

    /// <summary>
    /// The value becomes part of the event's name, so each distinct value is reported under its own
    /// name. A null value leaves nothing after the colon.
    /// </summary>
    public void TrackEvent(string message, object? p1) => TrackEvent($"{message}: {p1}");

    /// <summary>
    /// Values keep their order: a rank of 3 for a mercenary called Fox gives "Merc rank is raised:
    /// Fox, 3".
    /// </summary>
    public void TrackEvent(string message, object? p1, object? p2) => TrackEvent($"{message}: {p1}, {p2}");

    // Tracked events
    public void LootboxIsPurchased(string? lootboxName) => TrackEvent("Lootbox is purchased", lootboxName);
    public void BonusLootboxIsOpened() => TrackEvent("Bonus lootbox is opened");
    public void ProduceWeapon(string? weaponName) => TrackEvent("Produce weapon", weaponName);
    public void ProduceMedkit() => TrackEvent("Produce medkit");
    public void MercSlotIsPurchased() => TrackEvent("Merc slot is purchased");
    public void MercenaryIsHired(string? mercName) => TrackEvent("Merc is hired", mercName);
    public void MercRankIsRaised(string? mercName, int rank) => TrackEvent("Merc rank is raised", mercName, rank);
    public void ProduceItem(string? consumableName) => TrackEvent("Produce item", consumableName);
    /// <summary>
    /// The building type appears by its enum name, so renaming a member of BuildingType changes the
    /// event's name.
    /// </summary>
    public void UpgradeBuilding(BuildingType type, int lvl) => TrackEvent("Upgrade building", type, lvl);
    public void ExchangeParts(ExchangeMode mode) => TrackEvent("Exchange parts", mode);
    public void FinaliseRecovery(string? mercName) => TrackEvent("Finalise recovery", mercName);
    public void FinaliseWeaponProduction(string? weaponName) => TrackEvent("Finalise weapon production", weaponName);
    public void FinaliseItemProduction(string? consumableName) =>
        TrackEvent("Finalise item production", consumableName);
    public void FinaliseMedkitProduction() => TrackEvent("Finalise medkit production");
    public void FinaliseBuildUpgrade(BuildingType type, int lvl) => TrackEvent("Finalise building upgrade", type, lvl);
    public void TutorialBattleStarted() => TrackEvent("Tutorial battle started");
    /// <summary>
    /// Sends the count as it stands and does not raise it: after three completed battles the text
    /// is "Offline battle started: 3".
    /// </summary>
    public void OfflineBattleStarted() => TrackEvent("Offline battle started", battleCount);
    public void MatchStarted() => TrackEvent("Match started");
    public void BattleStarted() => TrackEvent("Battle started");
    public void LeaveBattle() => TrackEvent("Leave battle");
    /// <summary>
    /// The result goes into the text, which gives two event names, "Game over: win" and "Game over:
    /// lose".
    /// </summary>
    public void GameOver(bool win) => TrackEvent("Game over", win ? "win" : "lose");
    public void LevelUp(int lvl) => TrackEvent("Level up", lvl);
    /// <summary>
    /// The three disconnect events share one prefix and differ in the place after it, as in
    /// "Disconnected: lobby".
    /// </summary>
    public void DisconnectedInLobby() => TrackEvent("Disconnected", "lobby");
    public void DisconnectedInBattle() => TrackEvent("Disconnected", "battle");
    public void DisconnectedDuringLoadingMap() => TrackEvent("Disconnected", "map loading");

    // Login scene
    public void EnteredLogin() => ReportDetailed("Entered login scene");
    public void LoggedIn() => ReportDetailed("Logged in");
    public void WarnNoConnection() => ReportDetailed("Warn: No connection");
    public void ReconnectClick() => ReportDetailed("Tap Reconnect");
    public void GameVersionOutdated() => ReportDetailed("Game version outdated");
    public void UpdateGame() => ReportDetailed("Update game");

    // Menu screens entered
    public void EnteredLobby() => ReportDetailed("Entered lobby");
    public void EnteredMainscreen() => ReportDetailed("Entered mainscreen");
    public void EnteredBarracks() => ReportDetailed("Entered barracks");
    public void EnteredCharacterDetails() => ReportDetailed("Entered character details");
    public void EnteredBase() => ReportDetailed("Entered base");
    public void EnteredMarketplace() => ReportDetailed("Entered marketplace");
    public void EnteredShop() => ReportDetailed("Entered shop");
    public void EnteredWeapon() => ReportDetailed("Entered weapon");
    public void EnteredWorkshop() => ReportDetailed("Entered workshop");

    // Main screen and navigation
    public void OnMercenaryClick() => ReportDetailed("Tap Mercenary");
    public void OnDetailsBtnClick() => ReportDetailed("Tap Merc info");
    public void OnSelectArmorClick() => ReportDetailed("Tap Armor");
    public void OnSelectAmmoClick() => ReportDetailed("Tap Ammo");
    public void OnWeaponClick() => ReportDetailed("Tap Weapon");
    public void OnBattleClick() => ReportDetailed("To Battle");
    public void OnOptionsClick() => ReportDetailed("Tap Options");
    public void WarnCharacterInBattle() => ReportDetailed("Can't enter battle. Character in battle");
    public void WarnWoundedCharacter() => ReportDetailed("Can't enter battle. Wounded character");
    public void OnBackBtnClick() => ReportDetailed("Tap Back");
    public void OnAndroidBack() => ReportDetailed("Android Back. Ask to exit");

    // Healing
    public void OnHealClick() => ReportDetailed("Tap Heal");
    public void CloseHealWindow() => ReportDetailed("Close Heal window");
    public void HealWithHard() => ReportDetailed("Heal with hard. Ask to confirm");
    public void HealWithMedkit() => ReportDetailed("Heal with medkit. Ask to confirm");

    // Barracks and hiring
    public void OnCharacterDetailsClick(string? characterName) => ReportDetailed("Tap Details");
    public void OnChangeMercenary() => ReportDetailed("Pick out");
    /// <summary>
    /// The name is part of the text, so each mercenary chosen gives an event of its own.
    /// </summary>
    public void SelectMercenary(string? characterName) => ReportDetailed($"Select {characterName}");
    public void OnBuySlotClick() => ReportDetailed("Buy slot. Ask to confirm");
    public void OnHireClick() => ReportDetailed("Tap to hire");
    public void EnteredHireMercWindow() => ReportDetailed("Entered hire merc window");
    public void OnHireClickInHireWindow() => ReportDetailed("Hire");
    public void OnBuyClickInHireWindow() => ReportDetailed("Tap to Buy");
    public void OnCloseHireWindow() => ReportDetailed("Close hire window");
    public void OnRaiseRankClick() => ReportDetailed("Raise rank. Ask to confirm");
    public void SelectAbility(string? abilityName) => ReportDetailed($"Select ability: {abilityName}");
    public void UnselectAbility() => ReportDetailed("Unselect ability");

    // Weapons
    public void SwitchWeaponTab(string? tabName) => ReportDetailed($"Switch weapon tab: {tabName}");
    public void SelectWeapon(string? weaponName) => ReportDetailed($"Select weapon: {weaponName}");
    public void OnCreateWeaponClick(string? weaponName) => ReportDetailed($"Create weapon: {weaponName}");
    public void OnEquipWeaponClick() => ReportDetailed("Equip weapon");
    public void OnEquipNotFitWeaponClick() => ReportDetailed("Weapon doesn't fit to equip. Ask to confirm");
    public void OnBuyWeaponClick() => ReportDetailed("Buy weapon");

    // Shop, base and workshop
    public void OnBuyClick(string? lootboxName) => ReportDetailed($"Buy {lootboxName}. Ask to confirm");
    public void SwitchShopTab(string? tabName) => ReportDetailed($"Switch shop tab: {tabName}");
    public void SwitchBaseTab(string? tabName) => ReportDetailed($"Switch base tab: {tabName}");
    public void OnUpgradeBuildClick() => ReportDetailed("Upgrade. Ask to confirm");
    public void TapToProduceMedkit() => ReportDetailed("Produce medkit. Ask to confirm");
    public void TapToProduceItem() => ReportDetailed("Tap to produce item");
    public void SelectItemToProduce(string? itemName) => ReportDetailed($"Chose item: {itemName}");

    // Marketplace
    public void SwitchMarketplaceGrade(int grade) => ReportDetailed($"Switch grade: {grade}");
    public void PutPart(string? partName) => ReportDetailed($"Put: {partName}");
    public void WithdrawPart(string? partName) => ReportDetailed($"Withdraw: {partName}");
    public void ExchangeForRandomPart() => ReportDetailed("Exchange for random part. Ask to confirm");
    public void ExchangeForSelectedPart() => ReportDetailed("Exchange for concrete part. Ask to confirm");
    public void SelectPart(string? partName) => ReportDetailed($"Select: {partName}");
    public void AcceptPartForExchange() => ReportDetailed("Accept part");
    public void ClosePartSelectionWindow() => ReportDetailed("Close selection window");
    public void GetPart(string? partName) => ReportDetailed($"Get: {partName}");

    // Battle items
    public void ChoseArmorItem(string? itemName) => ReportDetailed($"Chose armor item: {itemName}");
    public void ChoseAmmoItem(string? itemName) => ReportDetailed($"Chose ammo item: {itemName}");
    public void CloseItemSelectionWindow() => ReportDetailed("Close item selection");

    // Confirmation windows
    public void OnYesClick() => ReportDetailed("Chose Yes");
    public void OnNoClick() => ReportDetailed("Chose No");
    public void CloseModalWindow() => ReportDetailed("Close window");

    // Timed processes
    public void FinaliseProcess(string? process) => ReportDetailed($"Finalise process: {process}. Ask to confirm");
    public void WarnCantFinaliseProcess(string? process) => ReportDetailed($"Can't finalise process: {process}");

    // Tutorial
    public void ShowTutorSlide(int slide) => ReportDetailed($"Show slide: {slide}");
    /// <summary>
    /// Sent by the tutorial's battle button just before the next map is loaded. Like other detailed
    /// events it is dropped if the player took too long to get here.
    /// </summary>
    public void LoadTutorialBattle() => ReportDetailed("Load after tutorial battle");

    // In battle
    public void AcceptPosition() => ReportDetailedBattle("Tap Start");
    public void ChangeStartPosition(string pos) => ReportDetailedBattle($"Change position: {pos}");
    /// <summary>
    /// Each turn number makes its own event name, such as "Turn: 1" and "Turn: 2".
    /// </summary>
    public void NewTurnStarted(int turn) => ReportDetailedBattle($"Turn: {turn}");
    public void SwitchToPlaybackState() => ReportDetailedBattle("Start playback");
    public void OnActionAdded(string? abilityName) => ReportDetailedBattle($"Add action: {abilityName}");
    public void OnUndoAction(string? abilityName) => ReportDetailedBattle($"Undo action: {abilityName}");
    public void ShowTooltipFor(string? abilityName) => ReportDetailedBattle($"Show tooltip: {abilityName}");
    public void OnEndTurn() => ReportDetailedBattle("End turn");
    /// <summary>
    /// The amount is part of the name, so hits of 12 and 13 are two different events and have to be
    /// grouped by their prefix.
    /// </summary>
    public void GotDamage(int dmg) => ReportDetailedBattle($"Got damage: {dmg}");
    public void DealDamage(int dmg) => ReportDetailedBattle($"Deal damage: {dmg}");
    public void KillEnemy() => ReportDetailedBattle("Kill enemy");
    public void PlayerDie() => ReportDetailedBattle("Player die");

    protected override void OnEnable()
    {
        // Until this has run the timer is 0, and a returning player would pass for a newcomer in
        // ReportDetailed.
        timer = Prefs.GetFloat(TimerKey);
        battleCount = Prefs.GetInt(BattleCountKey);
        Log.Info($"Timer={timer.ToText()}, battles={battleCount}");
    }

    protected override void OnUpdate()
    {
        // The last step may overshoot by one frame, for instance from 599.99 to 600.01, and then
        // the value stands still.
        if (timer < logTime)
            timer += Clock.Delta;
    }

    /// <summary>
    /// The only place that writes the played time; the battle count is written at each change
    /// instead.
    /// </summary>
    protected override void OnDisable() => Prefs.SetFloat(TimerKey, timer);

    /// <summary>
    /// Loads the component from its resource and initializes it before anyone gets it, so
    /// attribution has been started before the first event is tracked.
    /// </summary>
    static Metrics Create()
    {
        var metrics = Resources.Require<Metrics>("Metrics");
        metrics.Node.Keep();
        metrics.Initialize();
        return metrics;
    }

    void Initialize()
    {
        attribution.Start(developerKey, storeAppId);
        Log.Info("Metrics is initialized");
    }

    /// <summary>
    /// Changes the memory and Prefs together, so the two agree and the new count applies to the
    /// very next detailed battle event.
    /// </summary>
    void StoreBattleCount(int count)
    {
        battleCount = count;
        Prefs.SetInt(BattleCountKey, count);
    }

    /// <summary>
    /// The common end of all routes. It applies no limit itself, so a caller that needs one must
    /// check before calling.
    /// </summary>
    void Send(string message, Color color)
    {
        eventStream.Report(message);
        if (duplicateToLogger)
            Logger.LogColored(message, color);
    }
}
