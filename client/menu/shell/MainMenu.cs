/*
 * Brings the menu up in two steps, then keeps one label current. OnCreate loads the texts and the
 * game state, initializes the screens and binds the buttons; OnStart shows the home screen and a
 * warning left by whoever led back here. From then on control comes from clicks, which go to the
 * routing, the battle start, the lobby or the options. OnUpdate only follows the connection state.
 */
namespace Kestrane.MainMenu;

/// <summary>Starts the menu scene: the services, the screens, the buttons between them and the request hub.</summary>
public sealed class MainMenu : Component
{
    /// <summary>
    /// Null until the first update, so the label is written on the first frame whatever the state
    /// is.
    /// </summary>
    ConnectionState? shownState;

    static MainMenu() => Host.AtShutdown(() => pendingWarning = null);

    /// <summary>Told to the player once the menu stands: what went wrong on the way back to it.</summary>
    public static string? pendingWarning { get; set; }

    public required MenuScreens screens { get; init; }
    public required Routing routing { get; init; }
    public required BattleStart battleStart { get; init; }
    public required LobbyScreen lobbyScreen { get; init; }
    public required HealWindow healWindow { get; init; }
    public required OptionsView options { get; init; }
    public required MainMenuSignalsHandler signalsHandler { get; init; }
    public required IReadOnlyList<RenderResolution> rendRes { get; init; }
    public required Label connectionState { get; init; }

    HeaderView Header => routing.header;

    protected override void OnCreate()
    {
        Loc.LoadData();
        Game.Initialize();
        // Must stay ahead of FakeUpNetSystem, or the offline server would read the profile without
        // the changes. A scene with no modifier skips the step.
        Scenes.Find<IProfileModifier>()?.ModifyData();
        if (!Game.loggedOnline)
            Game.FakeUpNetSystem();

        screens.mainscreen.multiplayerBtn.Node.SetActive(Game.devMode && Game.loggedOnline);
        connectionState.Node.SetActive(Game.devMode);
        Header.UpdateCurrency();
        Header.SetNickname(Owner.name);
        screens.Initialize();
        healWindow.Initalize();
        battleStart.Initialize();
        lobbyScreen.Initialize();
        SetupButtonListeners();
        // Until this call routing.screens has nothing to give. MainState.Enter reads it, so this
        // has to happen before OnStart asks for the home screen.
        routing.Initialize(screens);
        options.Initalize(new Settings(options, new SettingsHandler { rendRes = rendRes }));
        signalsHandler.Initialize();
    }

    protected override void OnStart()
    {
        Header.UpdateLevelAndExp();
        routing.ToMainScreen();
        if (pendingWarning is { } warning)
            routing.modal.ShowWarning(warning);
        // The property is static and outlives the scene, so without this the same warning would
        // show at each return to the menu.
        pendingWarning = null;
    }

    protected override void OnUpdate()
    {
        if (shownState == Game.netSystem.State)
            return;

        shownState = Game.netSystem.State;
        connectionState.Text = $"State: {shownState}";
    }

    void SetupButtonListeners()
    {
        var bottom = routing.bottom;
        BindBottomButton(bottom.shop, Routing.States.shop, routing.ToShop);
        BindBottomButton(bottom.barracks, Routing.States.barracks, routing.ToBarracks);
        BindBottomButton(bottom.workshop, Routing.States.workshop, routing.ToWorkshop);
        BindBottomButton(bottom.baza, Routing.States.basis, routing.ToBase);
        BindBottomButton(bottom.market, Routing.States.marketplace, routing.ToMarketplace);
        Header.back.SetOnClick(routing.OnBackClick);
        Header.options.SetOnClick(OnOptionsClick);

        var home = screens.mainscreen;
        home.toBattle.SetOnClick(battleStart.OnBattleBtnClick);
        home.multiplayerBtn.SetOnClick(ToLobbyMode);
        home.details.SetOnClick(routing.OnDetailsBtnClick);
        home.weaponBtn.SetOnClick(routing.OnWeaponClick);
        routing.cameraRotateAround.OnMercenaryClick += routing.OnMercenaryClick;
    }

    void BindBottomButton(Button button, Routing.States own, Action open) => button.SetOnClick(() =>
    {
        // A second press closes the screen: with the shop open, the shop button leads home, where
        // ToState would merely skip a move to the same state.
        if (routing.curState == own)
            routing.ToMainScreen();
        else
            open();
    });

    void ToLobbyMode()
    {
        // Both conditions must hold; otherwise the click leaves the player on the current screen.
        if (battleStart.CanEnterBattle() && Game.Connected)
            lobbyScreen.ToLobbyMode();
    }

    void OnOptionsClick()
    {
        Metrics.Instance.OnOptionsClick();
        options.Show(fromMainMenu: true);
    }
}
