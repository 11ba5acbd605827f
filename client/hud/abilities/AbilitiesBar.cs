/*
 * Lets the player pick an ability and, where it needs one, a target, and passes the result to the
 * interactor as a planned action. A button press either plans the ability at once or selects it;
 * enemies and cells reported afterwards count only while ChoosingFor gives an id. The clicks flags
 * gather what one frame's input meant, and MLateUpdate reads and clears them, so it must run after
 * that input. The facade answers what can be used now. Initialize must come before other calls.
 */
namespace Kestrane.UI;

/// <summary>Turns presses on ability and target buttons, and choices in the scene, into planned actions.</summary>
public sealed class AbilitiesBar : Component
{
    /// <summary>
    /// Null when no ability waits for a target. Only activable abilities get here, through Select.
    /// </summary>
    AbilityButtonPresenter? selected;
    FrameClicks clicks;

    /// <summary>A shot was just planned, and its expected results are still shown over the enemies.</summary>
    bool showingShotField;

    /// <summary>
    /// The setting is static and outlives any one bar, so it is put back to false at shutdown. A
    /// static constructor runs once, which registers the reset once.
    /// </summary>
    static AbilitiesBar() => Host.AtShutdown(() => selectAimForShot = false);

    public event Action<int, int>? OnSelectAbility;

    public event Action? OnDeselectAbility;

    /// <summary>Makes the player choose each shot's target. Off, shots are planned at no fixed target.</summary>
    public static bool selectAimForShot { get; set; }

    public required AbilityButtonsHolder holder { get; init; }
    public required EnemiesBar enemiesBar { get; init; }
    public required AbilityDescription desc { get; init; }

    public CameraSmooth? camSmooth { get; set; }
    public bool hideEnemiesBar { get; set; }
    /// <summary>
    /// How many targets were offered last; the HUD passes it to its scaler in each frame.
    /// </summary>
    public int targetsCount { get; private set; } = EnemiesBar.Capacity;

    AbilityInteractor interactor { get => Wired.Get(field); set; }
    AbilityFacade facade { get => Wired.Get(field); set; }
    EnemiesScanner scanner { get => Wired.Get(field); set; }

    /// <summary>Buttons shrink away slowly after planning has closed, and must choose nothing meanwhile.</summary>
    byte? ChoosingFor => facade.IsPlanning ? selected?.abilityId : null;

    public void Initialize(AbilityInteractor interactor, AbilityFacade abilityFacade, EnemiesScanner scanner)
    {
        (this.interactor, facade, this.scanner) = (interactor, abilityFacade, scanner);
        // The fields above must be set first, because HideAllImmediate already uses the facade.
        // AddButtons comes last and adds a button per ability, so a second call would double the
        // row.
        enemiesBar.Initialize(OnUseOverwatch);
        HideAllImmediate();
        holder.AddButtons(facade, OnAbilityClick);
    }

    public void AlignButtons() => holder.AlignButtons();

    public void Show() => Node.SetActive(true);

    public void UpdateState() => holder.UpdateState(selected);

    public void HideAllImmediate()
    {
        (selected, showingShotField) = (null, false);
        HideEnemiesBarWithPreviousTargetInfo();
        desc.Hide();
    }

    public void HideRadiusOfEffect() => interactor.HideRadiusOfEffect();

    public void OnTapped() => clicks.Tap = true;

    /// <summary>A tap that chose nothing cancels the unfinished choice, unless it follows a camera move.</summary>
    public void MLateUpdate(bool transformed)
    {
        // One click can raise Tap together with another flag. A tap on an enemy sets Tap and
        // Target, so the choice stays open; a tap on empty ground sets Tap alone and cancels it.
        if (clicks is { Tap: true, AbilityButton: false, Target: false } && !transformed && facade.IsPlanning)
            CancelChoice();
        // Cleared even when nothing was cancelled, or an old Target flag would shield a choice
        // from a later tap.
        clicks = default;
    }

    public void CancelChoice()
    {
        // With aiming off a shot is planned and unselected at once, so only showingShotField tells
        // that there are results left to clear.
        if (selected is not null)
            TurnOffModeOf(selected.abilityId);
        else if (showingShotField)
            TurnOffShotMode();
    }

    /// <summary>Drops a chosen ability that still waits for its target.</summary>
    /// <returns>Whether there was one.</returns>
    public bool CancelUnfinishedChoice()
    {
        // Stricter than CancelChoice: it does nothing outside planning and leaves the results of
        // an already planned shot on screen.
        if (ChoosingFor is not { } id)
            return false;
        TurnOffModeOf(id);
        return true;
    }

    /// <summary>A target that the chosen ability cannot take keeps the choice open for another.</summary>
    public void OnRefusedTarget()
    {
        if (ChoosingFor is not null)
            clicks.Target = true;
    }

    public void UpdateReloadBtnBlinking(bool emptyMagazine)
    {
        // Goes on only when the magazine has just become empty or full enough, so the buttons are
        // not repainted in each frame. The repaint gives the reload button its resting colours
        // when the blinking stops.
        if (holder.reloadBlink is not { } blink || blink.Enabled == emptyMagazine)
            return;

        blink.Enabled = emptyMagazine;
        UpdateState();
    }

    public void OnSelectAoeTargetInAoeMode(short cellId)
    {
        if (ChoosingFor is not { } id)
            return;

        interactor.cellId = cellId;
        // Set before the check, so a click on a cell with an unusable ability plays the sound but
        // keeps the ability selected.
        clicks.Target = true;
        if (!CheckUsable(id))
            return;

        interactor.ApplyAoeAbility(facade.GetAoe(id));
        TurnOffAoeMode();
        clicks.PlannedAction = true;
    }

    /// <summary>The first choice of an enemy aims at it, the second plans the ability.</summary>
    public void OnSelectTargetInTargetSelectionMode(Hollow hollow)
    {
        if (ChoosingFor is not { } id)
            return;

        clicks.Target = true;
        // Choosing enemy 4, then 7, then 7 again aims at 4, moves the aim to 7 and plans the
        // ability on 7.
        if (interactor.enemyId != hollow.id)
        {
            AimAt(hollow);
        }
        else if (CheckUsable(id))
        {
            interactor.ApplyTargetAbility(id);
            TurnOffTargetableMode();
            clicks.PlannedAction = true;
        }
    }

    /// <summary>The first choice of an enemy shows what to expect, the second plans the shot.</summary>
    public void OnSelectShotTargetInShotMode(Hollow hollow)
    {
        if (ChoosingFor is not { } id)
            return;

        clicks.Target = true;
        if (interactor.enemyId == hollow.id)
        {
            ApplyShot(id);
        }
        else if (facade.CanBeUsed(id))
        {
            // Clears the figures of the enemy aimed at before, so that only the new one shows what
            // to expect.
            facade.HideShotInfo();
            AimAt(hollow);
            facade.ShowShotInfo(hollow.id, id);
            Log.Info("SelectShotTarget target " + hollow.id);
        }
    }

    public void SwitchToShotModeFromMoveMode(Hollow tappedEnemy)
    {
        // The click that planned an action has already returned the bar to moves, and must not
        // also start a shot at the enemy under it.
        if (clicks.PlannedAction)
            return;

        // Acts as a press on the shot button, so the basic shot must not be selected yet, or this
        // would switch it off. With aiming off the shot is planned and unselected here, and the
        // next call does nothing.
        OnAbilityClick(AbilityId.shot, AbilityButton.ClickType.normal);
        OnSelectShotTargetInShotMode(tappedEnemy);
    }

    public void TurnOffShotMode()
    {
        HideEnemiesBarWithPreviousTargetInfo();
        showingShotField = false;
        ReturnToMoves();
    }

    public void TurnOffAoeMode() => ReturnToMoves();

    public void TurnOffTargetableMode()
    {
        enemiesBar.HideAll();
        ReturnToMoves();
    }

    void OnAbilityClick(int abilityId, AbilityButton.ClickType clickType)
    {
        switch (clickType)
        {
            // Allowed in any state, so a description opened during planning can still be closed
            // after planning ends.
            case AbilityButton.ClickType.hideClick:
                desc.Hide();
                break;
            case AbilityButton.ClickType.longClick when facade.IsPlanning:
                Describe((byte)abilityId);
                break;
            case AbilityButton.ClickType.normal when facade.IsPlanning:
                Press(holder.GetPresenter(abilityId));
                break;
        }
    }

    void Describe(byte id)
    {
        var name = facade.GetName(id);
        desc.Show($"<b>{name}</b>\n{facade.GetTooltip(id)}");
        Metrics.Instance.ShowTooltipFor(name);
    }

    void Press(AbilityButtonPresenter button)
    {
        if (button == selected)
            TurnOffModeOf(button.abilityId);
        else
            ClickOnNewButton(button);
    }

    void ClickOnNewButton(AbilityButtonPresenter button)
    {
        clicks.AbilityButton = true;
        // Must precede Select: it marks the enemies bar as hidden, and OfferTargets may then show
        // it again for the new ability.
        HideEnemiesBarWithPreviousTargetInfo();
        var usable = CheckUsable(button.abilityId);
        // An ability that needs a target is selected even when unusable. The interactor gets the
        // flag, and no targets are offered.
        if (AbilityFacade.Activable(button.abilityId))
            Select(button, usable);
        else if (usable)
            UseAtOnce(button.abilityId);
    }

    void UseAtOnce(byte id)
    {
        interactor.UseAbility(id);
        Unselect();
    }

    void Select(AbilityButtonPresenter button, bool usable)
    {
        if (selected is not null)
            OnDeselectAbility?.Invoke();
        // Set before the mode opens, because OnUseOverwatch reads it through ChoosingFor and would
        // plan nothing without it.
        selected = button;

        var id = button.abilityId;
        if (AbilityFacade.Shotable(id))
            SelectShot(id, usable);
        else if (AbilityFacade.IsAoe(id))
            interactor.ActivateAoeInteraction(facade.GetAoe(id), usable);
        else
            SelectTargetable(id, usable);

        UpdateState();
        OnSelectAbility?.Invoke(id, facade.ApCost(id));
    }

    void SelectShot(byte id, bool usable)
    {
        interactor.ActivateShotableInteraction(id, usable);
        if (!usable)
            return;

        if (selectAimForShot)
        {
            enemiesBar.ShowOverwatch();
            OfferTargets(enemiesBar.ShowTargets(scanner.Scan(id)), OnSelectShotTargetInShotMode);
            return;
        }

        // With aiming off the shot is planned with no target and the button released. Shot info
        // comes last, since ApplyShot clears it when the basic shot cannot be repeated.
        showingShotField = true;
        OnUseOverwatch();
        Unselect();
        foreach (var enemy in scanner.ScanTargets())
            facade.ShowShotInfo(enemy.id, id);
    }

    void SelectTargetable(byte id, bool usable)
    {
        if (usable)
            OfferTargets(enemiesBar.ShowTargets(scanner.ScanTargets()), OnSelectTargetInTargetSelectionMode);
        interactor.ActivateTargetSelectionInteraction(id, usable);
    }

    void OfferTargets(int count, Action<Hollow> onSelect)
    {
        enemiesBar.OnSelectEnemy = onSelect;
        (hideEnemiesBar, targetsCount) = (false, count);
    }

    void AimAt(Hollow enemy)
    {
        enemiesBar.SetSight(enemy);
        camSmooth?.DoAiming(enemy.Node.Position.X, enemy.Node.Position.Z);
        interactor.enemyId = enemy.id;
    }

    /// <summary>
    /// Serves both the overwatch button of the enemies bar and shots planned with aiming off.
    /// Either way the shot gets Pers.noTarget instead of an enemy.
    /// </summary>
    void OnUseOverwatch()
    {
        if (ChoosingFor is not { } id)
            return;

        enemiesBar.HideSight();
        interactor.enemyId = Pers.noTarget;
        ApplyShot(id);
        clicks.Target = true;
    }

    void ApplyShot(byte id)
    {
        if (!CheckUsable(id))
            return;

        interactor.ApplyShotAbility(id);
        // Checked again after planning, since the shot may have used up what the next one needs;
        // the bar then has nothing left to offer.
        if (id == AbilityId.shot && !facade.CanBeUsed(id))
            HideEnemiesBarWithPreviousTargetInfo();

        // The basic shot stays selected for further targets.
        if (id != AbilityId.shot && selectAimForShot)
        {
            // Other shots are over after one use. With aiming off SelectShot releases the button
            // itself, and closing the mode here would also clear showingShotField.
            TurnOffShotMode();
            clicks.PlannedAction = true;
        }

        UpdateState();
    }

    /// <summary>
    /// The last branch can only be an area ability, since a selected one is shotable, targetable or
    /// area.
    /// </summary>
    void TurnOffModeOf(byte id)
    {
        if (AbilityFacade.Shotable(id))
            TurnOffShotMode();
        else if (AbilityFacade.Targetable(id))
            TurnOffTargetableMode();
        else
            TurnOffAoeMode();
    }

    /// <summary>Answers an ability that cannot be used now with a sound.</summary>
    bool CheckUsable(byte id)
    {
        var usable = facade.CanBeUsed(id);
        if (!usable)
            interactor.PlayUnusableSound();
        return usable;
    }

    void ReturnToMoves()
    {
        interactor.OutlineMoveArea();
        Unselect();
    }

    void Unselect()
    {
        desc.Hide();
        // The event is raised only if something was selected, and after the field is cleared, so
        // handlers find no selection. The buttons are repainted either way.
        if (selected is not null)
        {
            selected = null;
            OnDeselectAbility?.Invoke();
        }

        UpdateState();
    }

    void HideEnemiesBarWithPreviousTargetInfo()
    {
        hideEnemiesBar = true;
        enemiesBar.HideSight();
        enemiesBar.HideOverwatch();
        facade.HideShotInfo();
    }

    /// <summary>What the pointer did in this frame. One click can be several of these at once.</summary>
    record struct FrameClicks(bool Tap, bool AbilityButton, bool Target, bool PlannedAction);
}
