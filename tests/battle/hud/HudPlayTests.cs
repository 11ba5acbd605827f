/*
 * Plays the HUD through a Drill, which stages a battle and takes button presses, taps on cells and
 * undos. The tests plan a few actions and then compare the queued ability ids, the phase bar's
 * icons, the button colours or the refusal texts with what is expected. Helpers at the end pick
 * cells by reach, kind or place on the screen, so the tests need no fixed map coordinates, and
 * read the icons and colours being shown.
 */
namespace Kestrane.Tests;

/// <summary>The HUD in a running battle, worked with the mouse.</summary>
public sealed class HudPlayTests
{
    const byte Rifleman = 2;
    const byte Phantom = 4;
    const byte Sniper = 5;
    const int Grenade = AbilityId.aoe;

    /// <summary>How high a tap on a standing soldier meets him, well above the ground behind.</summary>
    const float ChestHeight = 1.3f;

    [Fact]
    public void Free_fade_a_move_and_a_shot_all_fit_the_phase_bar_and_undo_frees_it()
    {
        using var drill = new Drill(Phantom);
        var (ui, bar) = (drill.Ui, drill.Ui.actionPoints);

        drill.Press(AbilityId.freeFade);
        drill.Tap(drill.Near(-1, 0));
        drill.Press(AbilityId.shot);

        // Slots puts the preparation icon first and the phases after it, so the free fade takes up
        // no phase.
        Assert.Equal([Icon(AbilityId.freeFade), Icon(AbilityId.move), Icon(AbilityId.shot)], Slots(bar));
        // Each phase has a place for a move and one for an action, and its icon must line up with
        // the place that fits what was planned.
        Assert.Equal(bar.phases[0].move.Rect.X, bar.phases[0].icon.Rect.X);
        Assert.Equal(bar.phases[1].action.Rect.X, bar.phases[1].icon.Rect.X);
        Assert.Equal(ui.apSpentColor, ui.endTurnBg.Color);

        drill.Undo();
        // Undo takes back only the last action. The null is the second phase's icon, now hidden.
        Assert.Equal([Icon(AbilityId.freeFade), Icon(AbilityId.move), null], Slots(bar));
        // The first phase's marker still shows a spent point while the second shows a free one.
        Assert.Equal([bar.usedAp, bar.freeAp], bar.phases.Select(stage => stage.marker.Sprite));
        Assert.Equal(ui.apLeftColor, ui.endTurnBg.Color);
        Assert.Empty(drill.Game.Complaints);
    }

    [Fact]
    public void A_buff_planned_with_the_free_fade_keeps_its_icon_beside_it()
    {
        using var drill = new Drill(Phantom);
        var bar = drill.Ui.actionPoints;

        drill.Press(AbilityId.masking);
        drill.Press(AbilityId.freeFade);

        // The node tree is searched here because Slots reads just one preparation icon, and this
        // plan has two things to show beside each other.
        var shown = ShownIcons(bar.Node).ToList();
        Assert.Equal([Icon(AbilityId.masking), Icon(AbilityId.freeFade)], shown.Select(icon => icon.icon.Sprite));
        // Two active icons could still lie on top of each other, so their areas on the screen are
        // compared too.
        Assert.False(shown[0].Rect.ScreenArea.Overlaps(shown[1].Rect.ScreenArea));

        drill.Undo();
        Assert.Equal([Icon(AbilityId.masking), null, null], Slots(bar));
        // Slots would miss an icon left showing outside its own slots, so the tree is counted as
        // well.
        Assert.Single(ShownIcons(bar.Node));
        Assert.Empty(drill.Game.Complaints);
    }

    [Fact]
    public void A_shot_shows_its_chances_until_the_next_tap_and_an_unusable_one_only_selects()
    {
        using var drill = new Drill(Rifleman);
        var chances = drill.Enemy.gui.shotInfo.Node;
        var shot = drill.Game.ButtonOf(AbilityId.shot);

        drill.Press(AbilityId.shot);
        // The second shot uses up the plan, which turns the button to its disabled look while the
        // chances stay on show.
        drill.Press(AbilityId.shot);
        Assert.True(chances.ActiveSelf);
        Assert.Equal(shot.disabledLook, Look(shot));

        // The tap only puts the chances away: the queue checked at the end holds two shots and no
        // move.
        drill.Tap(drill.Near(-1, 0));
        Assert.False(chances.ActiveSelf);

        // With nothing left to spend, the press selects the button and plays the refusal sound,
        // but queues nothing.
        drill.Press(AbilityId.shot);
        Assert.Equal(shot.selectedLook, Look(shot));
        Assert.Same(drill.Ui.guiAudio.noAp, drill.Ui.guiAudio.audioSource.Clip);

        // A second press on the unusable button drops the selection and brings the disabled look
        // back.
        drill.Press(AbilityId.shot);
        Assert.Equal(shot.disabledLook, Look(shot));
        Assert.Equal([AbilityId.shot, AbilityId.shot], drill.Queue);
    }

    [Fact]
    public void A_long_press_describes_and_neither_it_nor_a_release_outside_plans_anything()
    {
        using var drill = new Drill(Rifleman);
        var (game, description) = (drill.Game, drill.Ui.ability.desc);
        var button = game.Locate(drill.Game.ButtonOf(AbilityId.shot));

        game.MoveMouse(button);
        // The button is fed by hand, not clicked, so that it stays down while the game runs on for
        // 0.6 seconds.
        Input.FeedButton(MouseButton.Left, down: true);
        game.RunFor(0.6f);
        Assert.True(description.Showed);
        Assert.Empty(game.ClippedTexts());

        // Letting go ends the description, and the empty queue at the end shows that this release
        // did not count as a press.
        Input.FeedButton(MouseButton.Left, down: false);
        game.Step();
        Assert.False(description.Showed);

        // The press starts on the button and ends 200 away from it, so it must not plan a shot
        // either.
        game.Drag(button, button + new Vector2(0, 200));
        Assert.Empty(drill.Queue);
    }

    [Fact]
    public void Buttons_that_are_still_shrinking_away_after_the_turn_has_ended_do_nothing()
    {
        using var drill = new Drill(Rifleman);
        var before = drill.Resources;
        // A frame now lasts 2 ms, so the buttons have barely begun to shrink when the shot is
        // pressed.
        drill.Game.FramesPerSecond = 500;

        drill.Game.Click("endTurn");
        drill.Press(AbilityId.shot);

        // Compared with the state from before the turn ended, so a shot that slipped through would
        // show as spent resources.
        Assert.Equal(before, drill.Resources);
        Assert.False(drill.Enemy.gui.shotInfo.Node.ActiveSelf);
    }

    [Fact]
    public void Overwatch_is_a_shot_at_no_target_and_the_marker_takes_two_clicks_on_its_target()
    {
        using var drill = new Drill(Sniper);
        drill.Press(AbilityId.marker);
        drill.Game.RunFor(0.5f);

        // The first click only picks the target, as the empty queue shows; the second one plans
        // the marker.
        drill.Game.Click("Target0");
        Assert.Empty(drill.Queue);
        drill.Game.Click("Target0");
        Assert.Equal([AbilityId.marker], drill.Queue);
        // The cooldown shows as soon as the marker is planned, before the turn is played.
        Assert.True(drill.Game.ButtonOf(AbilityId.marker).coolDownBg.Node.ActiveSelf);

        // No target is clicked afterwards: the press alone must queue overwatch.
        drill.Press(AbilityId.overwatch);
        Assert.Equal([AbilityId.marker, AbilityId.overwatch], drill.Queue);
    }

    [Fact]
    public void An_unfinished_choice_outlives_the_first_tap_after_a_camera_move_but_not_the_next_nor_an_undo()
    {
        using var drill = new Drill(Rifleman);
        var (game, grenade) = (drill.Game, drill.Game.ButtonOf(Grenade));
        drill.Press(AbilityId.shot);
        drill.Press(Grenade);

        // Dragging from the middle of the screen moves the camera, which is what earns the next
        // tap its exception.
        game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(60, 0));
        game.Click(drill.Ui.focusPlayer);
        Assert.Equal(grenade.selectedLook, Look(grenade));
        // The exception covers one tap only, so the same click now drops the grenade, and its
        // button looks merely usable.
        game.Click(drill.Ui.focusPlayer);
        Assert.Equal(grenade.usableLook, Look(grenade));

        drill.Press(Grenade);
        // The grenade is chosen afresh, so this checks the undo key apart from the taps above.
        game.Press(Key.Backspace);
        Assert.Equal(grenade.usableLook, Look(grenade));
    }

    [Fact]
    public void Escape_first_drops_a_grenade_that_has_no_cell_yet_so_the_next_click_is_a_move()
    {
        using var drill = new Drill(Rifleman);
        var grenade = drill.Game.ButtonOf(Grenade);
        drill.Tap(drill.Near(-1, 0));

        drill.Press(Grenade);
        // The grenade has no cell yet and so is not in the queue; Escape drops that choice and
        // leaves the planned move alone.
        drill.Game.Press(Key.Escape);
        Assert.Equal(grenade.usableLook, Look(grenade));
        Assert.Equal([AbilityId.move], drill.Queue);

        drill.Tap(drill.Near(0, -1));
        Assert.Equal([AbilityId.move, AbilityId.move], drill.Queue);
        // With no choice pending, the same key takes back the last planned action, here the second
        // move.
        drill.Game.Press(Key.Escape);
        Assert.Equal([AbilityId.move], drill.Queue);
    }

    [Fact]
    public void A_grenade_keeps_its_aim_on_a_cell_it_cannot_reach_and_says_why()
    {
        using var drill = new Drill(Rifleman);
        var (game, grenade) = (drill.Game, drill.Game.ButtonOf(Grenade));
        var reach = drill.Planned.ammunition.aoe[0].range;
        drill.Press(Grenade);

        // The soldier's own cell is at distance 0, which is under the least range of a throw.
        drill.Tap(drill.Planned.standOn);
        Assert.True(game.Shows(Loc.GetText("AIM_TOO_CLOSE")!));
        // The extra 1 keeps the cell clearly out of range, not on its edge.
        drill.Tap(NearestToMiddle(drill, cell => cell.Walkable && Distance(drill, cell) > reach + 1));
        Assert.True(game.Shows(Loc.GetText("AIM_TOO_FAR")!));
        // After two refusals the grenade is still selected, so the next tap can aim it without
        // another press.
        Assert.Equal(grenade.selectedLook, Look(grenade));
        Assert.Empty(drill.Queue);

        // The highlighter holds the cells on offer, so this tap must be accepted.
        drill.Tap(NearestToMiddle(drill, game.Battle.planning.interactionFactory.aoeHighlighter.Contains));
        Assert.Equal([Grenade], drill.Queue);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void A_click_on_an_obstacle_in_the_move_area_says_why_no_move_is_planned()
    {
        using var drill = new Drill(Rifleman);
        var (map, move) = (drill.Turn.cWorld.map.map, drill.Turn.interactionManager.Move);
        // Picks a blocked cell with a side neighbour that the soldier could move to, so it lies in
        // or at the edge of the move area.
        var obstacle = NearestToMiddle(drill, cell => !cell.Walkable
            && Enumerable.Range(0, MapMask.orthogonal).Any(side => map.Next(cell, side) is { } next
                && move.CanOccupy(next)));

        // A click on a tall obstacle's top meets the ground behind it.
        var behind = Enumerable.Range(0, MapMask.orthogonal).Select(side => map.Next(obstacle, side))
            .First(cell => cell is { Walkable: true } && !move.CanOccupy(cell))!;

        foreach (var tapped in new[] { obstacle, behind })
        {
            drill.Tap(tapped);
            Assert.True(drill.Game.Shows(Loc.GetText("MOVE_BLOCKED")!), $"{tapped}");
            Assert.Same(drill.Ui.guiAudio.noAp, drill.Ui.guiAudio.audioSource.Clip);
            // Two seconds let the first refusal fade, so that the second tap has to bring up its
            // own.
            drill.Game.RunFor(2);
        }

        Assert.Empty(drill.Queue);
        // An ordinary move must still work after the refusals.
        drill.Tap(drill.Near(-1, 0));
        Assert.Equal([AbilityId.move], drill.Queue);
    }

    [Fact]
    public void A_move_beyond_reach_is_refused_but_a_tap_on_the_soldier_or_on_a_figure_says_nothing()
    {
        using var drill = new Drill(Rifleman);
        var (game, refusal, far) = (drill.Game, drill.Ui.tapRefusal.Node, BeyondReach(drill));

        drill.Tap(far);
        Assert.True(game.Shows(Loc.GetText("AIM_TOO_FAR")!));
        Assert.Same(drill.Ui.guiAudio.noAp, drill.Ui.guiAudio.audioSource.Clip);
        Assert.Empty(drill.Queue);
        // The refusal has to be gone before the taps below, which check that none appears.
        game.RunFor(2);

        // Out of reach too, so that only its being a tap on him keeps it from being a refused move.
        drill.Enemy.Node.Position = Ground(drill, far);
        // The figure must be visible for a tap to meet it.
        drill.Enemy.body.SetVisible(true);
        game.RunFor(0.1f);

        // In front of his feet, where the tap meets his cell and not him.
        var (feet, nearer) = (Ground(drill, drill.Planned.standOn), Ground(drill, drill.Near(0, -1)));
        // 0.4 of the way to the next cell's centre is still short of the border, which lies at
        // 0.5.
        var ownCell = Utils.ScreenPos(Vector3.Lerp(feet, nearer, 0.4f));
        foreach (var tap in new Action[] { () => game.ClickAt(ownCell), drill.TapEnemy })
        {
            tap();
            Assert.False(refusal.ActiveSelf, drill.Ui.tapRefusal.text.text.Text);
        }

        Assert.Empty(drill.Queue);
    }

    [Fact]
    public void A_tap_on_the_soldier_s_body_plans_no_walk_and_a_full_plan_refuses_no_tap_as_too_far()
    {
        using var drill = new Drill(Rifleman);
        var (game, refusal, far) = (drill.Game, drill.Ui.tapRefusal.Node, BeyondReach(drill));

        // His chest hides the ground a few cells behind him, which is on offer.
        game.ClickAt(Utils.ScreenPos(Ground(drill, drill.Planned.standOn) + new Vector3(0, ChestHeight, 0)));
        Assert.Empty(drill.Queue);
        Assert.False(refusal.ActiveSelf, drill.Ui.tapRefusal.text.text.Text);

        // The step limit ends the loop even if a tap plans nothing; the check after it then fails
        // instead of the test hanging.
        for (var step = 0; step < Const.turnSteps && drill.Planned.ap.Available > 0; step++)
            drill.Tap(drill.Near(0, -2));
        Assert.Equal(0, drill.Planned.ap.Available);
        // The same kind of tap is refused as too far while points are left; with none left,
        // distance is not the reason, so nothing is said.
        drill.Tap(far);
        Assert.False(refusal.ActiveSelf, drill.Ui.tapRefusal.text.text.Text);
    }

    [Fact]
    public void The_reload_button_blinks_while_the_planned_magazine_is_empty()
    {
        using var drill = new Drill(Rifleman);
        var blink = drill.Ui.ability.holder.reloadBlink;
        var weapon = drill.Planned.ammunition.hand;
        // Leaves ammunition for exactly one shot, so that planning it empties the magazine.
        weapon.magazine.SetAmmo(weapon.ammoCost);

        drill.Press(AbilityId.shot);
        // A missing blink gives null, which fails this check and the later one, as xunit accepts
        // null as neither true nor false.
        Assert.True(blink?.Enabled);

        drill.Press(AbilityId.reload);
        Assert.False(blink?.Enabled);
        var reload = drill.Game.ButtonOf(AbilityId.reload);
        Assert.Equal(reload.disabledLook, Look(reload));
    }

    [Fact]
    public void With_aimed_shots_on_the_second_choice_of_an_enemy_fires_at_it()
    {
        using var drill = new Drill(Rifleman);
        AbilitiesBar.selectAimForShot = true;

        // With the setting on, the first tap on the enemy shows the chances and plans nothing.
        drill.TapEnemy();
        Assert.Empty(drill.Queue);
        Assert.True(drill.Enemy.gui.shotInfo.Node.ActiveSelf);

        drill.Game.Click("Target0");
        Assert.Equal([AbilityId.shot], drill.Queue);
    }

    [Fact]
    public void Time_running_out_accepts_the_start_cell_and_later_counts_down_and_sends_the_plan()
    {
        using var drill = new Drill(Rifleman, chooseStart: true);
        var (game, countdown) = (drill.Game, drill.Ui.countdown.Node);
        // Frames of 0.2 seconds get through the long wait in few steps, at the price of coarser
        // times below.
        game.FramesPerSecond = 5;

        // Under two seconds are left for choosing the start cell, yet no countdown may show in
        // that phase.
        game.RunUntil(() => drill.Ui.timer.timer < 2);
        Assert.False(countdown.ActiveSelf);

        game.RunUntil(() => countdown.ActiveSelf);
        Assert.Equal(GameState.planning, drill.Turn.State);
        // The countdown starts at five seconds, and a coarse frame may already have passed that
        // mark, hence the range.
        Assert.InRange(drill.Ui.timer.timer, 4.5f, 5);

        // Outlasts the five seconds at most that remain, so the plan is sent without a click.
        game.RunFor(5.5f);
        Assert.Single(drill.SentPlans);
        Assert.False(countdown.ActiveSelf);
    }

    [Fact]
    public void The_log_button_toggles_the_log_and_the_options_open_over_the_end_window()
    {
        using var drill = new Drill(Rifleman);
        var (game, ui) = (drill.Game, drill.Ui);

        game.Click("log");
        Assert.True(ui.chat.IsRunning);
        game.Click("log");
        Assert.False(ui.chat.IsRunning);

        drill.Turn.DefultGameOver(GameResult.teamAWin, []);
        // Gives the end window time to open, since the options must come up over it.
        game.RunFor(2);
        game.Click(ui.optionsBtn);
        Assert.True(ui.options.IsRunning);
    }

    [Fact]
    public void The_soldiers_panel_shows_a_wound_at_once()
    {
        using var drill = new Drill(Rifleman);
        var (me, panel) = (drill.Turn.my, drill.Ui.playerView);

        // Takes nine tenths of full health. The cast to short drops any fraction, which the
        // tolerance below allows for.
        me.ReceiveDamage(new AppliedDamage((short)(me.pers.stats.hp.max * 0.9f), false), drill.Enemy, DamageType.shot);

        // No frame is run after the damage, so the panel must have changed within the call itself.
        Assert.Equal(0.1f, panel.hpFiller.FillAmount, tolerance: 0.01f);
        Assert.Equal(panel.hpLow, panel.hpFiller.Color);
        Assert.True(drill.Ui.getDmgFlickering.image.Enabled);
    }

    /// <summary>
    /// A free cell two cells beyond the farthest on offer, so that it is not the ground behind an obstacle at the edge
    /// of the reach, which is told apart.
    /// </summary>
    static Cell BeyondReach(Drill drill)
    {
        var move = drill.Turn.interactionManager.Move;
        // The reach is measured over the cells on offer now, so it follows from what is already
        // planned.
        var reach = drill.Turn.cWorld.map.map.grid.Where(move.CanOccupy).Max(cell => Distance(drill, cell));
        return NearestToMiddle(drill, cell => cell.Walkable && Distance(drill, cell) > reach + 2);
    }

    static Vector3 Ground(Drill drill, Cell cell) => drill.Turn.cWorld.GetGroundPos(cell.id);

    static float Distance(Drill drill, Cell cell) => drill.Turn.cWorld.map.map.RealDistance(drill.Planned.standOn, cell);

    /// <summary>The cell of that kind that the camera shows nearest the middle of the screen.</summary>
    static Cell NearestToMiddle(Drill drill, Func<Cell, bool> kind) =>
        drill.Turn.cWorld.map.map.grid.Where(kind).MinBy(cell => Vector2.Distance(drill.OnScreen(cell), Screen.Size / 2))
        ?? throw new InvalidOperationException("The map has no such cell.");

    static Sprite? Icon(int abilityId) => Catalogs.Abilities.IconByAbilityId(abilityId);

    /// <summary>
    /// Gives the preparation icon and then one entry per phase, with null for a hidden slot, so
    /// that a list also shows which places are empty.
    /// </summary>
    static IEnumerable<Sprite?> Slots(PhasicAP bar) =>
        bar.phases.Select(stage => stage.icon).Prepend(bar.prepIcon)
            .Select(slot => slot.Node.ActiveSelf ? slot.icon.Sprite : null);

    /// <summary>The planned actions' icons that are on the screen, left to right.</summary>
    static IEnumerable<IconWithBg> ShownIcons(Node under) => Below(under)
        .Select(node => node.Get<IconWithBg>())
        .OfType<IconWithBg>()
        .Where(icon => icon.Node.ActiveInHierarchy)
        .OrderBy(icon => icon.Rect.ScreenArea.Min.X);

    /// <summary>
    /// Walks the tree depth first, each child ahead of its own descendants, and leaves out the node
    /// it starts from.
    /// </summary>
    static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(child => Below(child).Prepend(child));

    /// <summary>
    /// Takes the colours on show at this moment, to be compared with the button's usable, selected
    /// and disabled looks.
    /// </summary>
    static AbilityLook Look(AbilityButton button) => new(button.icon.Color, button.btnBg.Color);
}
