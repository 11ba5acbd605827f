/*
 * Draws the planned actions from a queue that this component only reads. While planning, each
 * change leads to Redraw, which empties the bar and fills it again from the whole queue. For
 * playback, PrepareToPlayback lifts the bar, PreparationStateIsPlayed places and shows the
 * highlight, the four Start methods slide it from stop to stop, and FinishPlaying hides it.
 * PrepareToPlanning then resets all of this.
 */
namespace Kestrane.UI;

/// <summary>The turn's plan: a preparation slot and two stages. In playback it marks the running phase.</summary>
public sealed class PhasicAP : Component
{
    /// <summary>
    /// The phases list needs at least this many entries, as Redraw and the Start methods index it
    /// directly.
    /// </summary>
    public const int phaseNum = 2;

    const float PlaybackLift = 13;

    /// <summary>
    /// Refers to the caller's own list, not a copy, so an action must be added or removed there
    /// before Redraw runs.
    /// </summary>
    IReadOnlyList<GhostAction> queue = [];

    /// <summary>The stops of the highlight, as indexes into <see cref="xPos"/> and <see cref="xSize"/>.</summary>
    enum Stop { preparation, move1, action1, move2, action2 }

    public required Label prepText { get; init; }

    /// <summary>The empty preparation slot.</summary>
    public required Image prep { get; init; }

    public required IconWithBg prepIcon { get; init; }

    /// <summary>The buff and the free fade, when both are planned: neither hides the other.</summary>
    public required IReadOnlyList<IconWithBg> prepPair { get; init; }

    public required IReadOnlyList<PhaseItem> phases { get; init; }
    public required AbilityIcons icons { get; init; }
    public required HlSlider slider { get; init; }

    /// <summary>Where the highlight's offsets count from.</summary>
    public required Vector2 start { get; init; }

    /// <summary>
    /// An offset from start for each Stop, in the enum's order; this list and xSize need five
    /// entries each.
    /// </summary>
    public required IReadOnlyList<float> xPos { get; init; }
    public required IReadOnlyList<float> xSize { get; init; }
    public required Sprite freeAp { get; init; }
    public required Sprite usedAp { get; init; }

    /// <summary>The icon of the stage that was filled last.</summary>
    public IconWithBg last { get => field ?? phases[0].icon; private set; }

    public void Initialize(IReadOnlyList<GhostAction> queue)
    {
        this.queue = queue;
        prepText.Text = Loc.GetText("PREPARATION");
        HideCaptions();
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public IconWithBg GetLastShowed() => last;

    public IconWithBg GetPrep() => prepIcon;

    /// <summary>The icon that shows the action planned last.</summary>
    public IconWithBg SlotOf(GhostAction action) => (action.TakesNoStage, prepPair[0].Node.ActiveSelf) switch
    {
        (false, _) => last,
        (true, false) => prepIcon,
        (true, true) => prepPair[action.abilityId == AbilityId.freeFade ? 1 : 0],
    };

    /// <summary>
    /// Empties the bar without reading the queue, so actions still in it show up again at the next
    /// Redraw.
    /// </summary>
    public void PrepareToPlanning()
    {
        Clear();
        FinishPlaying();
        SetPlayback(false);
    }

    public void PrepareToPlayback() => SetPlayback(true);

    public void OnActionAdded() => Redraw();

    public void OnUndoAction() => Redraw();

    public void PreparationStateIsPlayed()
    {
        const int stop = (int)Stop.preparation;
        prepText.Node.SetActive(true);
        // Placed at once, because later slides set out from wherever the highlight stands; only
        // this method makes it visible.
        slider.Setup(start with { X = start.X + xPos[stop] }, xSize[stop]);
        slider.Node.SetActive(true);
    }

    public void StartMovePhase1() => Play(Stop.move1, phases[0], "MOVE_PHASE");

    public void StartActionPhase1() => Play(Stop.action1, phases[0], "ACTION_PHASE");

    public void StartMovePhase2() => Play(Stop.move2, phases[1], "MOVE_PHASE");

    public void StartActionPhase2() => Play(Stop.action2, phases[1], "ACTION_PHASE");

    public void FinishPlaying()
    {
        slider.Node.SetActive(false);
        HideCaptions();
    }

    /// <summary>
    /// Hiding every caption first leaves just the running phase named, and also ends the
    /// preparation text.
    /// </summary>
    void Play(Stop stop, PhaseItem stage, [LocKey] string captionKey)
    {
        HideCaptions();
        stage.caption.Text = Loc.GetText(captionKey);
        stage.caption.Node.SetActive(true);
        slider.SlideTo(start.X + xPos[(int)stop], xSize[(int)stop]);
    }

    void HideCaptions()
    {
        prepText.Node.SetActive(false);
        foreach (var stage in phases)
            stage.caption.Node.SetActive(false);
    }

    void SetPlayback(bool playback)
    {
        this.Rect.Y = playback ? PlaybackLift : 0;
        foreach (var stage in phases)
            stage.marker.Node.SetActive(!playback);
    }

    /// <summary>
    /// Rebuilding from scratch lets adding and undoing share one path. For a queue of move, buff
    /// and shot, the two stages take the move and the shot, and the preparation slot takes the
    /// buff.
    /// </summary>
    void Redraw()
    {
        Clear();
        var filled = 0;
        var (buff, fade) = ((GhostAction?)null, (GhostAction?)null);
        foreach (var action in queue)
        {
            // Tested before TakesNoStage, so that a free fade is never taken for a buff.
            if (action.abilityId == AbilityId.freeFade)
            {
                fade = action;
            }
            else if (action.TakesNoStage)
            {
                buff = action;
            }
            else if (filled < phaseNum)
            {
                Fill(phases[filled++], action);
            }
            else
            {
                // A third stage action ends the loop, so anything behind it in the queue is not
                // shown either.
                Log.Error("Is there 3 actions? something wrong...");
                break;
            }
        }

        ShowPreparation(buff, fade);
    }

    void Clear()
    {
        ShowPreparation(null, null);
        foreach (var stage in phases)
        {
            stage.Clear();
            stage.marker.Sprite = freeAp;
        }
    }

    void Fill(PhaseItem stage, GhostAction action)
    {
        stage.Fill(action.abilityId == AbilityId.move, IconOf(action));
        stage.marker.Sprite = usedAp;
        last = stage.icon;
    }

    /// <summary>Of several buffs the last planned is shown.</summary>
    void ShowPreparation(GhostAction? buff, GhostAction? fade)
    {
        // Set only when exactly one of the two is planned; with both it is null, which hides the
        // shared slot in favour of the pair.
        var single = buff is null ? fade : fade is null ? buff : null;
        prep.Node.SetActive(buff is null && fade is null);
        prepIcon.Node.SetActive(single is not null);
        if (single is not null)
            prepIcon.icon.Sprite = IconOf(single);

        var both = buff is not null && fade is not null;
        foreach (var paired in prepPair)
            paired.Node.SetActive(both);
        if (buff is not null && fade is not null)
            (prepPair[0].icon.Sprite, prepPair[1].icon.Sprite) = (IconOf(buff), IconOf(fade));
    }

    Sprite? IconOf(GhostAction action) => icons.IconByAbilityId(action.iconId);
}
