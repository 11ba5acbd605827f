/*
 * Drives planning as a player would and checks what it leaves behind: the queue, the ghost's
 * resources, the team-mate's copy of the plan and the bytes sent when the turn ends. Each test
 * makes its own Drill and disposes of it. The usual course is to note Resources, plan something,
 * undo it or end the turn, and compare. Where a test calls Turn directly, it skips the screen and
 * checks the rule behind it. RunFor and RunUntil give the animations time to play.
 */
namespace Kestrane.Tests;

public sealed class PlanningTests
{
    const byte Trooper = 2;
    const byte Gunner = 6;
    const byte Sergeant = 9;

    /// <summary>
    /// Character ids 0 to 10, cast one by one because Enumerable.Range yields int.
    /// </summary>
    public static TheoryData<byte> Characters => [.. Enumerable.Range(0, 11).Select(id => (byte)id)];

    [Theory]
    [MemberData(nameof(Characters))]
    public void Every_ability_is_planned_by_mouse_and_undone_without_a_trace(byte character)
    {
        using var drill = new Drill(character);
        var magazine = drill.Planned.ammunition.hand.magazine;
        foreach (var id in drill.Planned.abilityList.abilities.Keys)
        {
            // Reload gets an empty magazine so that it has something to change, and the other
            // abilities get a full one. This comes before the snapshot, so only the ability itself
            // counts as a difference.
            magazine.SetAmmo(id == AbilityId.reload ? 0 : magazine.Size);
            var before = drill.Resources;
            drill.Plan(id);
            Assert.Equal([id], drill.Queue);
            Assert.NotEqual(before, drill.Resources);
            Assert.Single(drill.MatePlan.queue);
            // Undo comes only 0.3 seconds after planning, soon enough to interrupt what the ghost
            // is showing; the 1.5 seconds after it let the figures settle before they are checked.
            drill.Game.RunFor(0.3f);

            drill.Undo();
            drill.Game.RunFor(1.5f);
            Assert.Empty(drill.Queue);
            Assert.Equal(before, drill.Resources);
            // With an empty plan the ghost is hidden and the player's own figure is seen again.
            Assert.False(drill.Turn.ghost.body.Visible);
            Assert.True(drill.Turn.my.body.Visible);
        }

        Assert.Empty(drill.Game.Complaints);
    }

    [Fact]
    public void A_buff_goes_to_the_front_of_the_plan_and_is_undone_last_here_and_for_team_mates()
    {
        using var drill = new Drill(Trooper);
        var before = drill.Resources;
        drill.Tap(drill.Near(0, 2));
        drill.Plan(AbilityId.shot);
        drill.Plan(AbilityId.assault);
        Assert.Equal([AbilityId.assault, AbilityId.move, AbilityId.shot], drill.Queue);

        // Undo takes the end of the queue: the shot, then the move, and the buff last. The
        // team-mate's copy keeps the order of arrival, move before assault, so undoing the move
        // there has to find the right entry and not simply drop the last one.
        drill.Undo();
        Assert.Equal([AbilityId.move, AbilityId.assault], drill.MatePlan.queue.Select(action => action.abilityId));
        // Escape and Backspace undo just as the button does.
        drill.Game.Press(Key.Escape);
        Assert.Empty(drill.MatePlan.factory.path.Points);
        drill.Game.Press(Key.Backspace);
        Assert.Equal(before, drill.Resources);
        Assert.Empty(drill.MatePlan.queue);

        drill.Tap(drill.Near(0, 2));
        drill.Plan(AbilityId.assault);
        drill.Turn.OnEndTurnClick();
        // A plan opens with its number of actions, so 2 is followed by the buff and then the move.
        // The slice leaves out what follows, as the test is about order only.
        Assert.Equal([2, AbilityId.assault, AbilityId.move], Assert.Single(drill.SentPlans)[..3]);
    }

    [Fact]
    public void Drags_hud_clicks_far_cells_and_taps_after_the_turn_plan_nothing()
    {
        using var drill = new Drill(Trooper);
        var target = drill.Near(1, 1);

        // A drag is not a tap even when it ends on a good target, and neither is a right click.
        // Undoing an empty plan and tapping the ghost's own cell do nothing either.
        drill.Game.Drag(drill.OnScreen(drill.Near(0, 1)), drill.OnScreen(target));
        drill.Game.ClickAt(drill.OnScreen(target), MouseButton.Right);
        drill.Undo();
        drill.Tap(drill.Planned.standOn);
        // Hands the far cell straight to the turn, so it is refused for its distance and not for a
        // missed click.
        drill.Turn.OnCellClick(drill.Near(0, 20), onFigure: false);
        Assert.Empty(drill.Queue);

        drill.Turn.OnEndTurnClick();
        // Once the turn is ended, a tap and a direct call are both refused, and the one plan sent
        // is just the count 0.
        drill.Tap(target);
        drill.Turn.AddUsableAbility(AbilityId.lieDown);
        Assert.Empty(drill.Queue);
        Assert.Equal([0], Assert.Single(drill.SentPlans));
    }

    [Fact]
    public void The_start_cell_is_chosen_inside_the_zone_only()
    {
        using var drill = new Drill(Trooper, chooseStart: true);
        var inside = drill.Near(1, 1);

        drill.Tap(inside);
        // This tap is refused, so figure and ghost both end on the first choice. Taps at this
        // stage choose a start and do not become moves, hence the empty queue below.
        drill.Tap(drill.Near(0, 1));
        drill.Game.AcceptStart();

        Assert.Equal(GameState.planning, drill.Turn.State);
        Assert.Equal([inside, inside], [drill.Turn.my.pers.standOn, drill.Planned.standOn]);
        Assert.Empty(drill.Queue);
    }

    [Fact]
    public void Two_moves_spend_the_turn_and_draw_one_line_for_team_mates_until_playback()
    {
        using var drill = new Drill(Trooper);
        // The path object is emptied and recoloured, not replaced, so one reference serves the
        // whole test.
        var path = drill.MatePlan.factory.path;
        drill.Tap(drill.Near(-1, 0));
        drill.Tap(drill.Near(0, 1));
        // Noted before the third tap, which must add nothing because two moves have used up the
        // turn.
        var goal = drill.Planned.standOn;
        drill.Tap(drill.Near(1, 0));
        Assert.Equal([AbilityId.move, AbilityId.move], drill.Queue);
        // One point for the start and one for each of the two steps: the second move continues the
        // line and does not repeat the joint.
        Assert.Equal(3, path.Points.Count);

        // The team-mate's decision takes the blue off the line; playing the turn empties it and
        // makes it blue again.
        drill.Turn.alliesPlanDrawer.PlayerHasDecided(Drill.MateId);
        Assert.NotEqual(Colors.blue, path.Material.Color);
        drill.Game.PlayTurn();

        Assert.Equal(goal, drill.Turn.my.pers.standOn);
        Assert.Empty(path.Points);
        Assert.Equal(Colors.blue, path.Material.Color);
    }

    [Fact]
    public void A_shot_right_after_a_weapon_change_spends_the_new_magazine_and_two_changes_cancel()
    {
        using var drill = new Drill(Sergeant);
        // The ammunition is held as a live object, so hand, read after the change, means the new
        // weapon, while main1 still means the first one.
        var (before, arms) = (drill.Resources, drill.Planned.ammunition);
        drill.Plan(AbilityId.changeWeapon);
        drill.Plan(AbilityId.changeWeapon);
        drill.Game.RunFor(2);
        Assert.Equal(before, drill.Resources);

        drill.Plan(AbilityId.changeWeapon);
        drill.Plan(AbilityId.shot);
        drill.Game.RunFor(2);

        Assert.Equal(1, arms.active);
        Assert.True(arms.main1.magazine.Full);
        Assert.False(arms.hand.magazine.Full);
    }

    [Fact]
    public void Take_position_works_when_planned_again_and_returns_when_the_move_that_broke_it_is_undone()
    {
        using var drill = new Drill(Gunner);
        var plain = drill.Resources;
        drill.Plan(AbilityId.takePosition);
        var positioned = drill.Resources;
        drill.Undo();
        // The second planning must give the same result as the first, which shows that undo left
        // nothing that blocks or doubles the effect.
        drill.Plan(AbilityId.takePosition);
        Assert.Equal(positioned, drill.Resources);

        drill.Tap(drill.Near(0, 1));
        // Moving ends the effect, so undoing the move has to bring the effect back along with the
        // points. One more undo then removes the effect itself.
        Assert.False(drill.Planned.effects.Contains(Effect.takePosition));
        drill.Undo();
        Assert.Equal(positioned, drill.Resources);
        drill.Undo();
        Assert.Equal(plain, drill.Resources);
    }

    [Fact]
    public void The_escape_that_closes_a_window_does_not_undo()
    {
        using var drill = new Drill(Trooper);
        drill.Plan(AbilityId.lieDown);

        // The options window and then the log each use up one Escape. The plan keeps its action
        // until an Escape comes with no window open.
        drill.Game.Click(drill.Ui.optionsBtn);
        drill.Game.RunFor(0.5f);
        drill.Game.Press(Key.Escape);
        drill.Game.RunFor(0.5f);
        drill.Ui.OnLogClick();
        drill.Game.Press(Key.Escape);
        Assert.Single(drill.Queue);

        drill.Game.Press(Key.Escape);
        Assert.Empty(drill.Queue);
    }

    [Fact]
    public void A_backspace_typed_into_the_chat_does_not_undo()
    {
        using var drill = new Drill(Trooper);
        var chat = drill.Ui.chat;
        drill.Plan(AbilityId.lieDown);
        chat.Show();
        chat.field.Node.SetActive(true);
        drill.Game.RunFor(0.5f);

        // The click gives the field the focus, so Backspace shortens "hi" to "h" and leaves the
        // plan alone. With the chat hidden the same key undoes.
        drill.Game.Click(chat.field);
        drill.Game.Type("hi");
        drill.Game.Press(Key.Backspace);
        Assert.Equal("h", chat.field.Text);
        Assert.Single(drill.Queue);

        chat.Hide();
        drill.Game.Press(Key.Backspace);
        Assert.Empty(drill.Queue);
    }

    [Fact]
    public void A_dead_player_sends_an_empty_plan_at_once_every_turn_and_can_plan_nothing()
    {
        using var drill = new Drill(Trooper);
        // The rules and the scene hold separate characters for the player, and both have to die.
        // The secondWind passive is switched off on both first, so it has no say in the deaths.
        var resolved = drill.Game.Rules.GetPers(Owner.id);
        resolved.stats.behavior.secondWind = drill.Turn.my.pers.stats.behavior.secondWind = false;
        resolved.Die();
        drill.Turn.my.Die();
        drill.Turn.OnEndTurnClick();

        // The click above ended turn 0, and turns 1 and 2 are ended without one, which makes three
        // plans holding only the count 0. The state is planning again by now, yet both calls below
        // must be refused.
        drill.Game.RunUntil(() => drill.Turn is { turn: 2, State: GameState.planning }, timeout: 20);
        drill.Turn.OnCellClick(drill.Near(0, 1), onFigure: false);
        drill.Turn.AddUsableAbility(AbilityId.lieDown);

        Assert.Equal([[0], [0], [0]], drill.SentPlans);
        Assert.Empty(drill.Queue);
        Assert.False(drill.Turn.ghost.body.Visible);
        Assert.Empty(drill.Game.Complaints);
    }

    [Fact]
    public void The_ghost_gets_up_by_itself_after_showing_that_it_lies_down()
    {
        using var drill = new Drill(Trooper);
        // Chest height tells the pose: below 0.4 the ghost lies, between 1 and 2 it is upright.
        // Only the body gets up, as the effect stays in the plan.
        var chest = drill.Turn.ghost.body.links.chest!;

        drill.Plan(AbilityId.lieDown);
        drill.Game.RunUntil(() => chest.Position.Y < 0.4f, timeout: 1);
        drill.Game.RunFor(2);

        Assert.InRange(chest.Position.Y, 1, 2);
        Assert.True(drill.Planned.effects.Contains(Effect.lieDown));
    }

    [Fact]
    public void The_shot_field_covers_the_open_cells_in_range_until_the_next_tap()
    {
        using var drill = new Drill(Trooper);
        var (world, from) = (drill.Turn.cWorld.world, drill.Planned.standOn);
        var field = drill.Game.Battle.planning.interactionFactory.shotHighlighter;

        drill.Plan(AbilityId.shot);
        Assert.True(field.Contains(drill.Enemy.pers.standOn));
        // A covered cell must be walkable, within the weapon's range and not behind a wall as seen
        // from the ghost's cell. The enemy's cell, checked above, proves that the field is not
        // empty.
        Assert.DoesNotContain(world.map.grid.Where(field.Contains), cell =>
            !cell.Walkable
            || world.map.RealDistance(from, cell) > drill.Planned.ammunition.hand.range
            || Obstacle.BehindTheWall(world.Cover(from.center, cell.center)));

        drill.Tap(drill.Near(0, 1));
        Assert.DoesNotContain(world.map.grid, field.Contains);
    }

    [Fact]
    public void A_plan_overtaken_by_the_turn_result_is_not_sent_and_costs_nothing()
    {
        using var drill = new Drill(Sergeant);
        var before = drill.Resources;
        drill.Plan(AbilityId.changeWeapon);
        drill.Plan(AbilityId.shot);

        // Goes to the handler past Turn, so an empty plan ends the turn while two actions are
        // still only planned. They must neither follow as a second plan nor stay spent on the
        // ghost.
        drill.Game.Battle.battleHandler.EndTurn([0]);
        drill.Game.RunUntil(() => drill.Turn is { turn: 1, State: GameState.planning });

        Assert.Single(drill.SentPlans);
        Assert.Equal(before, drill.Resources);
    }

    [Fact]
    public void The_ghost_drops_a_weapon_change_that_the_figure_never_made()
    {
        using var drill = new Drill(Sergeant);
        drill.Plan(AbilityId.changeWeapon);

        // Enters planning again without playing a turn. The figure still holds weapon 0, so the
        // ghost has to take its state from the figure and not keep its own.
        drill.Turn.SwitchToPlanningState();

        Assert.Equal(0, drill.Planned.ammunition.active);
    }

    [Fact]
    public void A_launcher_keeps_to_its_range_while_a_mortar_reaches_any_open_cell()
    {
        using var drill = new Drill(Sergeant);
        var (map, arms) = (drill.Turn.cWorld.map.map, drill.Planned.ammunition);
        var field = drill.Game.Battle.planning.interactionFactory.aoeHighlighter;
        var launcher = (ExplosionAW)arms.aoe.Single(weapon => weapon.type == AoeType.underbarrel);

        // Press only opens the field, whereas Plan would go on to choose a target.
        drill.Press(AbilityId.aoe + launcher.myId);
        // Guards the next check, which would also pass on an empty field.
        Assert.Contains(map.grid, field.Contains);
        Assert.All(map.grid.Where(field.Contains), cell =>
            Assert.InRange(map.RealDistance(cell, drill.Planned.standOn), launcher.minRange, launcher.range));
        // With the launcher chosen, a tap beside the ghost becomes neither a throw nor a move.
        drill.Tap(drill.Near(0, 1));
        Assert.Empty(drill.Queue);

        drill.Press(AbilityId.aoe + arms.aoe.Single(weapon => weapon.type == AoeType.mortarFire).myId);
        // For the mortar the match is exact: the walkable cells outside rooms, whatever their
        // distance or the walls between.
        Assert.Equal(map.grid.Where(cell => cell.Walkable && !cell.room), map.grid.Where(field.Contains));
    }

    [Fact]
    public void An_expectation_counts_critical_damage_and_nothing_behind_a_wall()
    {
        using var drill = new Drill(character: 4);
        var (math, enemy) = (drill.Turn.gameMath, drill.Enemy.pers);
        var plain = math.CalculateExpectation(AbilityId.shot, drill.Planned, enemy);
        var aimed = math.CalculateExpectation(AbilityId.aimedShot, drill.Planned, enemy);
        // The aimed shot's maximum is the plain one times two factors: the weapon's critical
        // damage and the ability's own multiplier.
        var critical = drill.Planned.ammunition.hand.critDamage
            * KsData.data.ability.GetXDamage(AbilityId.aimedShot, 0);
        Assert.InRange(plain.hitChance, 0.1f, 1);
        Assert.Equal(plain.maxDmg * critical, aimed.maxDmg, tolerance: 0.01f);

        // Puts the enemy on the nearest walkable cell behind a wall, so that the wall and not the
        // distance accounts for the zero.
        var world = drill.Turn.cWorld.world;
        enemy.Occupy(world.map.grid.Where(cell => cell.Walkable)
            .OrderBy(cell => world.map.RealDistance(cell, drill.Planned.standOn))
            .First(cell => Obstacle.BehindTheWall(world.Cover(drill.Planned.position, cell.center))));
        Assert.Equal(0, math.CalculateExpectation(AbilityId.shot, drill.Planned, enemy).hitChance);
    }
}
