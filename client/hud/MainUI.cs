/*
 * Connects the battle to the views of the HUD. Initialize wires the buttons to the
 * PlayerInteraction and sets the starting look; the battle then switches the HUD between choosing
 * a start position, planning and playback. Assigning visibility turns on the per-frame work:
 * OnUpdate animates the bars and refreshes the views, and OnLateUpdate lets the abilities bar
 * judge the clicks gathered so far. Camera moves and taps reach that last step as two flags.
 */
using System.Globalization;

namespace Kestrane.UI;

/// <summary>The HUD's root. It holds every view; the battle tells it which moment of a turn it is.</summary>
public sealed class MainUI : Component
{
    const float CountdownSeconds = 5;

    PlayerInteraction? interaction;
    /// <summary>
    /// Stays true from a camera move until the end of the next frame with a tap, so that a tap
    /// which ends a camera drag does not cancel a chosen ability.
    /// </summary>
    bool wasTransformed;
    bool tapOccur;

    public required ButtonView optionsBtn { get; init; }
    public required Button birdsModeBtn { get; init; }
    public required ButtonView undoBtn { get; init; }
    public required ClickDetector focusPlayer { get; init; }
    public required WeaponUI weapon { get; init; }
    public required AbilitiesBar ability { get; init; }
    public required PhasicAP actionPoints { get; init; }
    public required GetDmgFlickering getDmgFlickering { get; init; }
    public required PlanTimer timer { get; init; }
    public required Countdown countdown { get; init; }
    public required Node timeGO { get; init; }
    public required OptionsView options { get; init; }
    public required EndWindow endWindow { get; init; }
    public required IngameLog ingameLog { get; init; }
    public required Chat chat { get; init; }
    public required FlyingIcons flyingIcons { get; init; }
    public required PopupManager popup { get; init; }
    public required MarkerManager marker { get; init; }
    public required PlayerView playerView { get; init; }
    public required EnemiesInfo alliesInfo { get; init; }
    public required EnemiesInfo enemiesInfo { get; init; }
    public required Node hollowGUIContainer { get; init; }
    public required UIScaler uiScaler { get; init; }
    public required UIMover uiMover { get; init; }
    public required Label statsText { get; init; }
    public required LabelPresenter label { get; init; }
    public required VisibilityLabel visibilityLabel { get; init; }
    public required TapRefusal tapRefusal { get; init; }
    public required ButtonView acceptInitialPosition { get; init; }
    public required Node turnControl { get; init; }
    public required Image endTurnBg { get; init; }
    public required Color apLeftColor { get; init; }
    public required Color apSpentColor { get; init; }
    public required Label logId { get; init; }
    public required Image birdsImage { get; init; }
    public required Sprite birdsModeOn { get; init; }
    public required Sprite birdsModeOff { get; init; }
    public required GuiAudio guiAudio { get; init; }

    /// <summary>
    /// Assigning this starts the per-frame updates, so Owner.ghost and the views that OnUpdate and
    /// OnLateUpdate read must be ready by then.
    /// </summary>
    public VisibilityPresenter visibility { get => Wired.Get(field); set => (field, IsAssembled) = (value, true); }

    /// <summary>
    /// Starts as an empty action, so ShowOptions can call it without a null check.
    /// </summary>
    public Action OnOptionsShow { get; set; } = () => { };

    /// <summary>The figures exist, so there is something to show each frame.</summary>
    bool IsAssembled { get; set; }

    /// <summary>
    /// Call it once: a second call would add CancelChoice to OnUndoAction again, and one undo would
    /// then run it twice.
    /// </summary>
    public void Initialize(PlayerInteraction interaction)
    {
        this.interaction = interaction;
        turnControl.SetActive(false);
        timer.Hide();
        visibilityLabel.Node.SetActive(false);

        optionsBtn.SetOnClick(ShowOptions);
        undoBtn.SetOnClick(interaction.OnUndoActionClick);
        acceptInitialPosition.SetOnClick(OnAcceptInitialPosition);
        birdsModeBtn.SetOnClick(interaction.OnBirdsModeClick);
        acceptInitialPosition.Text = Loc.GetText("ACCEPT_INITIALPOS");

        // An undo by key brings no tap that would cancel the bar's unfinished choice.
        interaction.OnUndoAction += ability.CancelChoice;
        uiMover.Initialize();
        SwitchOffBirdsMode();
    }

    public void SetAbilityButtons() =>
        uiScaler.SetButtons(ability.holder.abilityButtons, ability.enemiesBar.btns, ability.enemiesBar.overwatch.Node);

    /// <summary>
    /// The player only picks a starting place here, so the turn controls and the action points are
    /// hidden while the timer runs for Const.planningTime.
    /// </summary>
    public void ToPositionSelectionState()
    {
        HideControlls();
        turnControl.SetActive(false);
        actionPoints.Hide();
        timer.ShowAndStart(Const.planningTime);
        acceptInitialPosition.Show();
        label.ShowSelectInitialPosition();
        UpdatePlayersHP();
    }

    /// <summary>
    /// The label changes before the interaction is told, so whatever the interaction does to the
    /// HUD in reply has the last word.
    /// </summary>
    public void OnAcceptInitialPosition()
    {
        HideInitialPlanningGui();
        label.ShowWaitingOthers();
        interaction?.OnAcceptInitialPosition();
    }

    public void HideInitialPlanningGui() => acceptInitialPosition.Hide();

    public void HideControlls()
    {
        // This only sets a goal; AnimateControls shrinks the bar over the following frames.
        // ShowControlls does not undo it: the bar grows again once the abilities bar offers
        // targets.
        ability.hideEnemiesBar = true;
        uiMover.Hide();
        uiScaler.HideAbilityBar();
    }

    public void ShowControlls()
    {
        turnControl.SetActive(true);
        uiMover.Show();
        uiScaler.ShowAbilityBar();
    }

    public void ToSynchronizationState()
    {
        label.ShowTurnResult();
        timeGO.SetActive(false);
        timer.Hide();
        actionPoints.PrepareToPlayback();
        // Drops the selected ability and the shown shot results without raising OnDeselectAbility
        // or outlining the move area, unlike a cancelled choice.
        ability.HideAllImmediate();
    }

    public void UpdatePlayersHP()
    {
        var hp = Owner.planningPers.stats.hp;
        playerView.SetHpFillAmount(hp.percent);
        playerView.SetHpText(Utils.GetHPText(hp.value, hp.max));
    }

    public void ResetEndTurnBtnColor() => endTurnBg.Color = apLeftColor;

    public void OnSpendAllAP() => endTurnBg.Color = apSpentColor;

    public void OnEndTurnClick() => interaction?.OnEndTurnClick();

    public void OnLogClick() => chat.Node.SetActive(!chat.Node.ActiveSelf);

    public void SetBattleId(long id)
    {
        logId.Text = id.ToString(CultureInfo.InvariantCulture);
        logId.Node.SetActive(true);
    }

    public void SwitchOnBirdsMode() => birdsImage.Sprite = birdsModeOn;

    public void SwitchOffBirdsMode() => birdsImage.Sprite = birdsModeOff;

    public void OnCameraWasTransformed() => wasTransformed = true;

    public void OnTapped() => tapOccur = true;

    protected override void OnUpdate()
    {
        if (!IsAssembled)
            return;

        AnimateControls();
        ShowWeaponInHand(Owner.ghost);
        visibility.MUpdate();
        marker.MUpdate();
        popup.MUpdate();
        // Without an interaction the comparison is false. The countdown starts once 5 seconds or
        // less are left, and the ActiveSelf check keeps it from being started again in each frame
        // while it shows.
        if (interaction?.State == GameState.planning && timer.timer <= CountdownSeconds && !countdown.Node.ActiveSelf)
            countdown.Show(timer.timer);
    }

    protected override void OnLateUpdate()
    {
        if (!IsAssembled)
            return;

        // The flag has to be read before the reset below. After a camera move in frame 10, a tap
        // in frame 14 passes true and the choice survives; a tap in frame 20, with no move in
        // between, passes false and cancels it.
        ability.MLateUpdate(wasTransformed);
        ability.UpdateReloadBtnBlinking(Owner.ghost.Ammo.hand.magazine.Empty);
        if (tapOccur)
            wasTransformed = false;
        // Lasts one frame only, whereas wasTransformed waits for a tap however many frames that
        // takes.
        tapOccur = false;
    }

    void ShowOptions()
    {
        options.Show(false);
        OnOptionsShow();
    }

    void AnimateControls()
    {
        uiMover.UpdateMoving();
        uiScaler.UpdateScaling();
        uiScaler.SetTargetsCount(ability.targetsCount);
        // Scaling runs a step per frame, so one of the two directions has to be called in each
        // frame until the bar has reached its size.
        if (ability.hideEnemiesBar)
            uiScaler.UpdateEnemiesBarScaleDown();
        else
            uiScaler.UpdateEnemiesBarScaleUp();
    }

    void ShowWeaponInHand(Ghost ghost)
    {
        weapon.Setup(ghost.Ammo.hand, ghost.Ap);
        weapon.SetIcon(ghost.body.equipment.hand.wdi.icon);
        weapon.SetSelected(true);
    }
}
