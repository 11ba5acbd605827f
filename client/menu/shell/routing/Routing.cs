namespace Kestrane.MainMenu;

/// <summary>Switches between the menu's screens, remembers the way back and answers the back key.</summary>
public sealed class Routing : Component
{
    public enum States { none, main, barracks, weaponSelection, characterDetails, workshop, basis, marketplace, shop }

    /// <summary>The transition that waits for the server's answer.</summary>
    public enum TransitionType { none, back, next }

    static readonly HashSet<States> toMainMenuStates =
        [States.shop, States.barracks, States.workshop, States.basis, States.marketplace];

    readonly Dictionary<States, State> states;
    readonly List<State> history = [];
    State current;
    State nextState;
    MenuScreens? initialized;
    bool escapeWasHeld;

    public Routing()
    {
        State[] all =
        [
            new NullState(this), new MainState(this), new BarracksState(this), new WeaponSelectionState(this),
            new CharacterDetailsState(this), new WorkshopState(this), new BaseState(this), new MarketplaceState(this),
            new ShopState(this),
        ];
        states = all.ToDictionary(each => each.state);
        current = nextState = states[States.none];
    }

    public required HeaderView header { get; init; }
    public required BottomPanel bottom { get; init; }
    public required ModalWindow modal { get; init; }
    public required Scene3D scene { get; init; }
    public required CameraRotateAround cameraRotateAround { get; init; }
    public required Character3DRotating character3DRotating { get; init; }

    /// <summary>Stands in for the 3D backdrop behind the flat screens.</summary>
    public required Node substituteCamera { get; init; }

    public MenuScreens screens => Wired.Get(initialized);
    public States curState => current.state;
    public TransitionType transitionType { get; private set; }

    public bool BottomVisible
    {
        set => bottom.Node.SetActive(value);
    }

    /// <summary>The screens come last, because they are built knowing the routing.</summary>
    public void Initialize(MenuScreens screens) => initialized = screens;

    public void ToState(States target)
    {
        if (target == curState)
        {
            Log.Info("Go to the same state. Skip it");
            return;
        }

        nextState = states[target];
        Leave(TransitionType.next);
    }

    public void ToMainScreen()
    {
        history.Clear();
        DisableSubstitution();
        ToState(States.main);
    }

    public void ToBarracks() => ToState(States.barracks);

    public void ToCharacterDetails() => ToState(States.characterDetails);

    public void ToWeaponSelection() => ToState(States.weaponSelection);

    public void ToWorkshop() => ToState(States.workshop);

    public void ToBase() => ToState(States.basis);

    public void ToMarketplace() => ToState(States.marketplace);

    public void ToShop() => ToShopOnTab(LootboxType.other);

    public void ToShopOnTab(int tab)
    {
        screens.shopScreen.enterWithTab = tab;
        ToState(States.shop);
    }

    public void OnMercenaryClick()
    {
        Metrics.Instance.OnMercenaryClick();
        ToCharacterDetails();
    }

    public void OnDetailsBtnClick()
    {
        Metrics.Instance.OnDetailsBtnClick();
        ToCharacterDetails();
    }

    public void OnWeaponClick()
    {
        Metrics.Instance.OnWeaponClick();
        ToWeaponSelection();
    }

    public void OnBackClick()
    {
        Metrics.Instance.OnBackBtnClick();
        if (curState is not (States.none or States.main))
            Leave(TransitionType.back);
    }

    /// <summary>The server has accepted the change that held the player back.</summary>
    public void AllowTransition()
    {
        var pending = transitionType;
        transitionType = TransitionType.none;
        if (pending == TransitionType.next)
            GoToNextState();
        else if (pending == TransitionType.back)
            GoBack();
    }

    /// <summary>Clears the home screen away for a full-screen mode; <see cref="ToMainScreen"/> leads back.</summary>
    public void LeaveMainMenu()
    {
        current.Exit();
        current = states[States.none];
        header.Hide();
        BottomVisible = false;
        EnableSubstitution();
    }

    public string GetHistoryStr() => history.Count == 0 ? "empty" : string.Join("->", history);

    public void ShowHeaderAndBottom() => ShowBars(withBottom: true);

    public void ShowHeaderWithoutBottom() => ShowBars(withBottom: false);

    public void EnableSubstitution() => substituteCamera.SetActive(true);

    public void DisableSubstitution() => substituteCamera.SetActive(false);

    protected override void OnUpdate()
    {
        // A window that is up has taken the press by now, but the key is still down.
        var held = Input.Held(Key.Escape);
        if (held && !escapeWasHeld)
            Metrics.Instance.OnAndroidBack();
        escapeWasHeld = held;

        if (Input.Take(Key.Escape) && !current.HandleEscape())
            OnEscape();
    }

    void OnEscape()
    {
        if (curState == States.main)
            modal.Choice(Loc.GetText("Q_GAME_EXIT"), Host.Quit);
        else
            OnBackClick();
    }

    void ShowBars(bool withBottom)
    {
        header.Show(withBackButton: true);
        BottomVisible = withBottom;
    }

    void Leave(TransitionType transition)
    {
        // The offline server answers inside the request, so the transition must be pending before it is sent.
        transitionType = transition;
        if (current.CanLeave())
            AllowTransition();
        else
            current.AskToFinish();
    }

    void GoToNextState()
    {
        bottom.Unselect();
        history.Add(nextState);
        SwitchTo(nextState);
    }

    void GoBack()
    {
        // A refused way home has already emptied the history, so there may be nothing to return to.
        if (toMainMenuStates.Contains(curState) || history.Count < 2)
        {
            history.Clear();
            history.Add(states[States.main]);
        }
        else
        {
            history.RemoveAt(history.Count - 1);
        }

        SwitchTo(history[^1]);
    }

    void SwitchTo(State state)
    {
        current.Exit();
        current = state;
        current.Enter();
    }
}
