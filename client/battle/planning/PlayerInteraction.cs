/*
 * Runs the player's turn as a state machine and is where input, interface and the battle's answers
 * meet. State goes from positionSelection to planning, to decided once the plan is closed, and to
 * playback when a result arrives; the next planning begins when SwitchToPlanningState is called
 * again. While planning, clicks go to InteractionManager, and chosen actions return through
 * methods that end in Plan, which hands them to the queue. Initialize, SetRefs and the settable
 * references must be in place before the state methods run.
 */
namespace Kestrane.Planning;

/// <summary>The local player's side of a turn: choosing a start cell, planning, deciding and watching.</summary>
public sealed class PlayerInteraction : Component
{
    const float PlaybackDelay = 1.2f;

    /// <summary>
    /// Published through Runnable.tickableManager and ticked once in OnPlaybackComplete, so what it
    /// holds advances by played turns, not by frames.
    /// </summary>
    readonly TickableManager tickableManager = new();
    /// <summary>
    /// The estimate ShowShotInfo computed last. HideShotInfo leaves it in place, so that
    /// ApplyShotable can still attach it to a shot planned after the panel has closed.
    /// </summary>
    ShotExpectation? currentExpectation;
    /// <summary>
    /// Closes the choice of a start cell while State is still positionSelection, between the
    /// player's consent and OnPositionIsAccepted.
    /// </summary>
    bool acceptedPosition;

    /// <summary>
    /// Raised for the player's own undo only: DropPlan empties the queue directly and does not
    /// raise it.
    /// </summary>
    public event Action? OnUndoAction;

    public GameState State { get; private set; }

    /// <summary>The number of turns whose result has arrived.</summary>
    public int turn { get; private set; }

    /// <summary>From a result's arrival to its last action; the state lasts until the others are through.</summary>
    public bool IsPlayingBack { get; private set; }

    /// <summary>
    /// Set when a plan closes and cleared by OpenPlan, so a player who is dead at the start of a
    /// turn does not get clicks back there.
    /// </summary>
    public bool IgnoreClicks { get; set; }

    /// <summary>An enemy has been announced by sound in this turn.</summary>
    public bool visionEnemy { get; set; }

    public bool IgnoreMouse => IgnoreClicks || Pointer.IsOverUi;

    public MainUI ui { get => Wired.Get(field); private set; }
    public ClientWorld cWorld { get => Wired.Get(field); private set; }
    public GhostActionFactory actionFactory { get => Wired.Get(field); private set; }
    public TurnPlayer turnPlayer { get => Wired.Get(field); private set; }
    public GameMath gameMath { get => Wired.Get(field); private set; }
    public BirdsViewController birdsViewCtrl { get => Wired.Get(field); private set; }
    public Ghost ghost { get => Wired.Get(field); private set; }
    public Hollow my { get => Wired.Get(field); private set; }
    public BattleHandler battleHandler { get => Wired.Get(field); private set; }
    public ActionQueue queue { get => Wired.Get(field); set; }
    public GameTurnReceiver turnReceiver { get => Wired.Get(field); set; }
    public InteractionManager interactionManager { get => Wired.Get(field); set; }
    public AlliesPlanDrawer alliesPlanDrawer { get => Wired.Get(field); set; }
    public CameraSmooth cameraSmooth { get => Wired.Get(field); set; }
    public GuiAudio guiAudio { get => Wired.Get(field); set; }

    public PhasicAP actionPoints => ui.actionPoints;

    Hollow[] chars => cWorld.chars;

    bool IsChoosingStart => State == GameState.positionSelection && !acceptedPosition;

    public void Initialize(MainUI ui, ClientWorld cWorld, GhostActionFactory actionFactory, TurnPlayer turnPlayer)
    {
        (this.ui, this.cWorld, this.actionFactory, this.turnPlayer) = (ui, cWorld, actionFactory, turnPlayer);
        // Reads cameraSmooth, which therefore has to be assigned before Initialize is called.
        birdsViewCtrl = new BirdsViewController(cameraSmooth, ui);
        Runnable.tickableManager = tickableManager;
        gameMath = new GameMath(cWorld.world, KsData.data);
    }

    public void SetRefs(Ghost ghost, Hollow my, BattleHandler battleHandler) =>
        (this.ghost, this.my, this.battleHandler) = (ghost, my, battleHandler);

    public void ToPositionSelectionState()
    {
        State = GameState.positionSelection;
        ui.ToPositionSelectionState();
    }

    /// <summary>Only asks: the figure moves when the answer comes to <see cref="ChangeInitialPosition"/>.</summary>
    public void OnSelectStartCell(Cell cell)
    {
        if (!IsChoosingStart)
            return;
        battleHandler.ChangePosition(cell.x, cell.y);
        Metrics.Instance.ChangeStartPosition(cell.ToString());
    }

    public void OnAcceptInitialPosition()
    {
        if (!IsChoosingStart)
            return;
        // Set before the request goes out: a second press then fails the check above and sends
        // nothing.
        acceptedPosition = true;
        Metrics.Instance.AcceptPosition();
        battleHandler.AcceptPosition();
    }

    public void ChangeInitialPosition(int id, byte x, byte y)
    {
        // A cell beyond the edge would wrap to another row.
        if (id >= chars.Length || cWorld.map.map.Get(x, y) is not { } cell)
        {
            Log.Warning($"Player {id} cannot start at ({x}, {y})");
            return;
        }

        var figure = chars[id];
        figure.pers.Occupy(cell);
        figure.body.SetGroundPos(cWorld.map.GetPosition(cell));
        // The ghost is the figure that plans, so it has to start from the same cell and the same
        // spot as the player's own figure.
        if (figure == my)
        {
            ghost.pers.Occupy(cell);
            ghost.Node.Position = figure.Node.Position;
        }

        Log.Info($"Player {id} is changed initial pos to ({x}, {y})");
    }

    public void OnPositionIsAccepted()
    {
        interactionManager.Move.startMode = false;
        ui.HideInitialPlanningGui();
        // Running out of time ends the turn just as the button does, so whatever is in the queue
        // by then is sent.
        ui.timer.OnTimeElapsed = OnEndTurnClick;
        actionPoints.Show();
        ui.ability.Show();
        SwitchToPlanningState();
    }

    public void SwitchToPlanningState()
    {
        turnPlayer.Prepare();
        foreach (var figure in chars)
            figure.PrepareToTurn();
        queue.Clear();
        State = GameState.planning;
        // A dead player has nothing to plan, so an empty protocol is sent at once. State stays at
        // planning until the result comes, and Plan turns actions down meanwhile.
        if (my.pers.dead)
            battleHandler.EndTurn(new ActionProtocol().GetBytes());
        else
            OpenPlan();
        // The counter holds results received, so the turn being planned is one ahead: before any
        // result it is 0 and turn 1 is announced.
        AnnounceTurn(turn + 1);
        foreach (var figure in chars)
            CheckForRpgCooldown(figure);
    }

    public void OnEndTurnClick()
    {
        if (State != GameState.planning)
            return;
        // Must come before the bytes are read, as it ends the turn in the queue. It also moves
        // State to decided, so that a click followed by the timer does not send the plan twice.
        PassiveEndTurn();
        Metrics.Instance.OnEndTurn();
        battleHandler.EndTurn(queue.bytes);
    }

    public void SwitchToPlaybackState(byte[] turnResult) => SwitchToPlaybackState(new ByteReader(turnResult));

    public void SwitchToPlaybackState(ByteReader reader)
    {
        // The result can arrive before the player has decided. A plan already sent has put State
        // at decided and is not undone here.
        if (State == GameState.planning)
            DropPlan();
        State = GameState.playback;
        IsPlayingBack = true;
        turn++;
        alliesPlanDrawer.HidePlans();
        // Has to be done before playback starts, and OnPlaybackComplete later takes the result and
        // the scores from the same receiver.
        turnReceiver.Read(reader);
        ui.ToSynchronizationState();
        // Planning showed what the ghost sees; from here the view belongs to the real figure
        // again.
        ShowVisibilityOf(my, my.pers);
        ui.alliesInfo.OnPlaybackStarted();
        ui.enemiesInfo.OnPlaybackStarted();
        Metrics.Instance.SwitchToPlaybackState();
        After(PlaybackDelay, StartPlayback);
    }

    public void OnPlaybackComplete()
    {
        IsPlayingBack = false;
        ui.alliesInfo.OnPlaybackComplete();
        ui.enemiesInfo.OnPlaybackComplete();
        actionPoints.FinishPlaying();
        tickableManager.Tick();
        cWorld.SmokeTick();
        // With no result the battle goes on: completion is reported and State remains playback
        // until SwitchToPlanningState is called. Any other result goes to the handler together
        // with the scores.
        if (turnReceiver.result == GameResult.none)
        {
            battleHandler.MyPlaybackIsComplete();
            return;
        }

        Log.Info($"Game over. Result {turnReceiver.result}");
        battleHandler.GameOver(turnReceiver.result, turnReceiver.scores);
    }

    public void DefultGameOver(GameResult result, Dictionary<byte, BattleEfficiency> scores)
    {
        ui.endWindow.Show(result, scores, chars);
        Metrics.Instance.GameOver(Scorer.Won(Owner.team, result));
        Metrics.Instance.OnBattleComplete();
    }

    public void OnCellClick(Cell cell, bool onFigure)
    {
        if (!IgnoreMouse)
            interactionManager.OnCellClick(cell, onFigure);
    }

    public void OnHollowMouseClick(Hollow hollow)
    {
        // Unlike cell clicks, these are not passed on while a start cell is being chosen, and a
        // click on a team-mate is dropped at any time.
        if (State != GameState.positionSelection && !IgnoreMouse && hollow.pers.team != Owner.team)
            interactionManager.OnEnemyClick(hollow);
    }

    public void OnSelectMoveTarget(MoveInfo info)
    {
        // Each leg becomes an action of its own, and is handed to Plan before the next one is
        // created: three legs give three actions in walking order.
        foreach (var leg in info.Legs())
            PlanAndShowMoves(actionFactory.CreateMove(leg));
    }

    public void AddUsableAbility(byte abilityId) => PlanAndShowMoves(actionFactory.CreateUsable(abilityId));

    /// <summary>
    /// Without a target no estimate is passed, else the shot would carry the one left over from the
    /// last enemy looked at.
    /// </summary>
    public void ApplyShotable(byte abilityId, byte aimId) =>
        Plan(actionFactory.CreateShotable(abilityId, aimId, aimId == Pers.noTarget ? null : currentExpectation));

    public void ApplyTargetAbility(byte abilityId, byte aimId) =>
        Plan(actionFactory.CreateTargetAction(abilityId, aimId));

    public void ApplyAoe(short cellId, AoeWeapon weapon) => Plan(actionFactory.CreateAoe(cellId, weapon));

    /// <summary>Whether the ghost can pay for an action; the player hears it if not.</summary>
    public bool TestAp(int apCost)
    {
        // Available points are those of the ghost, not of the real figure. With 3 available a cost
        // of 3 passes, while a cost of 4 plays the sound and fails.
        var available = ghost.Ap.Available;
        if (available >= apCost)
            return true;
        guiAudio.PlayNoAp();
        Log.Info($"Not enough AP for this action. Availabe {available}, needed {apCost}.");
        return false;
    }

    public void ShowMoves() => interactionManager.ActivateMove();

    /// <summary>A tap that plans nothing says why, so that the player does not take it for a lost click.</summary>
    public void Refuse([LocKey] string reason)
    {
        guiAudio.PlayNoAp();
        ui.tapRefusal.Tell(reason);
    }

    public void OnUndoActionClick()
    {
        if (State != GameState.planning || queue.Empty)
            return;
        // The queue goes first, so that the move display is hidden and activated again for the
        // plan as it stands after the undo.
        queue.Undo();
        interactionManager.Move.Hide();
        ShowMoves();
        OnUndoAction?.Invoke();
    }

    public void ShowShotInfo(byte target, byte abilityId)
    {
        // Reckoned from the ghost, hence from where the plan has brought the player so far. The
        // target must be an index into chars; Pers.noTarget is not accepted here as it is in
        // HideShotInfo.
        currentExpectation = gameMath.CalculateExpectation(abilityId, ghost.pers, chars[target].pers);
        chars[target].gui.shotInfo.Show(currentExpectation);
    }

    public void HideShotInfo(byte target)
    {
        if (target != Pers.noTarget)
            chars[target].gui.shotInfo.Hide();
    }

    public void FocusOnHollow(Hollow h) => cameraSmooth.DoAiming(h.Node.Position.X, h.Node.Position.Z);

    public void OnBirdsModeClick()
    {
        if (birdsViewCtrl.birdsMode)
            birdsViewCtrl.FocusOnPos(my.pers.position.x, my.pers.position.y);
        else
            birdsViewCtrl.SwitchModeInPlanningState();
    }

    public void DoubleTap(Cell cell)
    {
        if (birdsViewCtrl.birdsMode)
            birdsViewCtrl.FocusOnPos(cell.center.x, cell.center.y);
    }

    protected override void OnUpdate()
    {
        // Cover is measured from the real figure during playback and from the ghost during
        // planning, where it tells how a shot from the planned place would fare. In the other
        // states the shields are left as they are.
        if (State == GameState.playback)
            EnemyShields.Update(cWorld, my.pers.position);
        if (State != GameState.planning)
            return;
        EnemyShields.Update(cWorld, ghost.Node.Position.ToP2());
        GoBackOnEscape();
        UndoOn(Key.Backspace);
    }

    static void CheckForRpgCooldown(Hollow figure)
    {
        // Goes on only for a living figure whose launcher has a rocket outside the tube; no
        // launcher, no rocket or a loaded one ends it here.
        if (figure.pers.dead || figure.body.equipment.rpg?.rocket is not { InTube: false } rocket)
            return;
        if (!figure.pers.ammunition.aoe.Exists(weapon => weapon is { type: AoeWeapon.rpg, Ready: true }))
            return;
        Log.Info("___Rpg is ready");
        rocket.PutInTube();
    }

    // A key that has closed a window is already taken, and one typed into a text field belongs to the field.
    static bool TakeForPlanning(Key key) => InputField.Focused is null && Input.Take(key);

    void UndoOn(Key key)
    {
        if (TakeForPlanning(key))
            OnUndoActionClick();
    }

    /// <summary>
    /// Escape is the back key: it first drops a choice that waits for its target, else the next click meant as a
    /// move would throw the grenade; only then does it undo.
    /// </summary>
    void GoBackOnEscape()
    {
        if (TakeForPlanning(Key.Escape) && !ui.ability.CancelUnfinishedChoice())
            OnUndoActionClick();
    }

    void OpenPlan()
    {
        // Comes first, because the visibility and the moves shown next are those of the ghost.
        ghost.PrepareToTurn();
        ShowVisibilityOf(ghost, ghost.pers);
        cameraSmooth.UpdateTargetPos();
        ShowMoves();
        ui.UpdatePlayersHP();
        ui.ResetEndTurnBtnColor();
        ui.ability.UpdateState();
        my.CheckForCoverEffects();
        IgnoreClicks = false;
        ui.ShowControlls();
    }

    void AnnounceTurn(int number)
    {
        visionEnemy = false;
        ui.timeGO.SetActive(true);
        // When the time is up the timer calls OnEndTurnClick, which OnPositionIsAccepted has
        // attached to it.
        ui.timer.ShowAndStart(Const.planningTime);
        ui.label.ShowNewTurn(number);
        actionPoints.PrepareToPlanning();
        Signals.Get<OnNewTurnStartedSignal>().Dispatch(number);
        Metrics.Instance.NewTurnStarted(number);
    }

    /// <summary>Closes the plan without sending it.</summary>
    void PassiveEndTurn()
    {
        // Serves both a plan about to be sent and one being dropped; in the second case
        // SwitchToPlaybackState replaces this value right after.
        State = GameState.decided;
        IgnoreClicks = true;
        ui.countdown.Hide();
        ui.label.ShowWaitingOthers();
        ui.HideControlls();
        interactionManager.HideCurrent();
        queue.EndTurn();
        ghost.ModeOff();
    }

    /// <summary>The turn was resolved without this plan, so the ghost gets back what it spent on it.</summary>
    void DropPlan()
    {
        // Undone one by one, as it is Undo that returns the cost, and before the turn is ended in
        // the queue below.
        while (!queue.Empty)
            queue.Undo();
        PassiveEndTurn();
    }

    void StartPlayback()
    {
        ui.label.Hide();
        turnPlayer.Play();
    }

    void ShowVisibilityOf(Component figure, Pers pers)
    {
        ui.visibility.Setup(figure.Node, pers);
        ui.visibility.PepareToPlanning();
    }

    void PlanAndShowMoves(GhostAction? action)
    {
        // A refused action leaves the current targeting on screen instead of switching back to
        // moves.
        if (Plan(action))
            ShowMoves();
    }

    /// <summary>
    /// True means that the queue was given the action, not that it was applied: one that Intend
    /// leaves unapplied still counts as planned, but no icon flies for it.
    /// </summary>
    bool Plan(GhostAction? action)
    {
        if (action is null || State != GameState.planning || my.pers.dead)
            return false;
        queue.Intend(action);
        if (action.applied)
            FlyIconFromMousePosition(action);
        return true;
    }

    void FlyIconFromMousePosition(GhostAction action)
    {
        var slot = actionPoints.SlotOf(action);
        ui.flyingIcons.Fly(Input.Mouse, slot.Rect.ScreenPosition, slot.icon.Sprite);
    }
}
