/*
 * Plays short battles with grenades, launchers, traps and lasting areas, and compares the outcome
 * with figures worked out from Design. Calls such as Throw, Move and Aim queue orders on a
 * Skirmish, and Turn carries them out and returns what happened. Hit points are counted in tenths,
 * so a soldier's 100 reads as 1000.
 */
namespace QuorvelLib.Tests;

public class AreaWeaponTests
{
    [Fact]
    public void A_blast_fades_with_distance_spares_no_friend_and_stops_at_walls()
    {
        var map = Sketch.Map(".#......");
        var battle = new Skirmish(map, Design.Create(), (Team.A, 7, 0), (Team.B, 0, 0), (Team.A, 2, 0), (Team.B, 4, 0));

        battle.Throw(0, AoeType.fragmentation, 2, 0).Use(3, AbilityId.lieDown).Turn();

        // The teammate at the centre loses the full 300, and the enemy at x = 0 is spared by the
        // wall though he is only two cells away. The thrower, five cells off, is out of reach.
        Assert.Equal([1000, 1000, 700, 895], battle.Hp);
        // Only the 105 taken from the enemy is credited, not the 300 taken from the teammate.
        Assert.Equal(105, battle[0].efficiency.damage);
    }

    [Theory]
    [InlineData(AoeType.fragmentation, VisibilityCode.invisible)]
    [InlineData(AoeType.rpg, VisibilityCode.seeable)]
    public void A_launcher_gives_its_user_away_and_a_grenade_does_not(byte weapon, VisibilityCode seen)
    {
        var data = Design.Create();
        // Both weapons get the same raised obscurity, so the differing results come from the kind
        // of weapon. The 19 cells between the two soldiers exceed their vision of 15.
        data.aoe[weapon].obscurity = 2;
        var battle = new Skirmish(Sketch.Open(20, 1), data, (Team.A, 0, 0), (Team.B, 19, 0));

        Assert.Equal(seen, battle.Throw(0, weapon, 6, 0).Turn().visibility[0]);
        Assert.Equal(1, battle[0].stats.obscurity.Calculate());
    }

    [Fact]
    public void A_thrower_killed_by_his_own_blast_still_reports_its_victims()
    {
        var battle = new Skirmish((Team.A, 4, 4), (Team.B, 4, 4));
        battle[0].stats.hp.Setup(10);
        battle[1].stats.hp.Setup(20);

        var turn = battle.Throw(0, AoeType.fragmentation, 4, 4).Aim(0, 1).Turn();

        // Reported damage is capped at the hit points left: 10 and 20, not 300. The queued shot
        // never appears, as its shooter is dead.
        Assert.Equal([new(0, new(10, true)), new(1, new(20, true))], turn.Action<ExplosionNetAction>(0).damages);
        Assert.Single(turn.actions);
        Assert.Equal(GameResult.draw, battle.game.result);
    }

    [Theory]
    [InlineData(AoeType.trap, false, 5)]
    [InlineData(AoeType.trap, true, 5)]
    [InlineData(AoeType.mine, false, 4)]
    public void A_mover_felled_on_his_way_stops_there(byte weapon, bool secondWind, byte x)
    {
        // The third soldier keeps team A in the battle after the mover falls.
        var battle = new Skirmish((Team.A, 1, 4), (Team.B, 12, 4), (Team.A, 0, 0));
        battle.Throw(1, weapon, 5, 4).Throw(1, weapon, 7, 4).Turn();
        battle[0].stats.hp.Setup(10);
        battle[0].stats.behavior.secondWind = secondWind;
        battle[0].stats.speed.baseValue = 10;

        var turn = battle.Move(0, 1, 4, 4, 4, 5, 4, 9, 4).Turn();

        // A trap fells him on its own cell, 5, while a mine does so one cell earlier, at 4. The
        // reported path is cut to match, and the second device at x = 7 stays untouched.
        Assert.Equal([x, 4], turn.Action<MoveNetAction>(0).path[^2..]);
        Assert.Equal((x, battle.game.map.Center(x, 4)), (battle[0].standOn.x, battle[0].position));
        Assert.Single(turn.events, e => e is TrapEvent or MineEvent);
    }

    [Fact]
    public void Traps_slow_enemies_only_and_hold_their_cell_until_sprung()
    {
        var battle = new Skirmish((Team.A, 2, 4), (Team.B, 6, 4));

        var laid = battle.Throw(1, AoeType.trap, 5, 4).Throw(1, AoeType.mine, 5, 4).Turn();
        // The trap already holds the cell, so the mine gets no instance.
        Assert.Equal(Field.noInstance, laid.Actions<AoeNetAction>(1)[1].instanceId);

        var sprung = battle.Move(1, 6, 4, 4, 4).Move(0, 2, 4, 7, 4).Turn();
        Assert.True(sprung.Events<TrapEvent>() is [{ victim: 0, time: 3, instanceId: 1 }]);
        // The trap takes 15 points, or 150 tenths, and its slowing ends the walk at 6 instead of
        // 7.
        Assert.Equal((850, 6), (battle.Hp[0], battle[0].standOn.x));
        Assert.True(battle.game.world.field.CanBeInstalled((short)battle.game.map.Index(5, 4)));
    }

    [Fact]
    public void Passing_near_a_mine_costs_its_whole_blast()
    {
        var battle = new Skirmish((Team.A, 2, 4), (Team.B, 19, 4));
        battle.Throw(1, AoeType.mine, 5, 5).Turn();

        battle.Move(0, 2, 4, 7, 4).Turn();

        // The route passes one cell from the mine, yet the full 300 is taken with no fading for
        // distance.
        Assert.Equal((700, 7), (battle.Hp[0], battle[0].standOn.x));
    }

    [Fact]
    public void Areas_tick_eight_times_a_turn_once_for_each_kind_and_burn_out()
    {
        var battle = new Skirmish((Team.A, 0, 0), (Team.A, 1, 0), (Team.B, 9, 4));
        battle.Throw(0, AoeType.molotov, 9, 4).Throw(0, AoeType.poison, 9, 4).Throw(1, AoeType.molotov, 10, 5).Turn();

        var turn = battle.Turn();

        Assert.Equal([1, 2, 3, 4, 6, 7, 8, 9], turn.Events<MolotovEvent>().Select(e => (int)e.time));
        // Twelve fire ticks of 10 and eight poison ticks of 5 leave 840. Eight of the fire ticks
        // belong to the second turn and four to the first; the overlapping second fire adds none.
        Assert.Equal((1000 - 12 * 10 - 8 * 5, 0.8f), (battle.Hp[2], battle[2].stats.CalculateAccuracy(1)));
        Assert.Empty(battle.Turn().Events<WoundEvent>());
    }

    [Fact]
    public void A_mortar_shell_lands_at_the_end_of_the_next_turn()
    {
        var battle = new Skirmish((Team.A, 0, 0), (Team.B, 9, 4));
        battle.Throw(0, AoeType.mortarFire, 9, 4);

        // Each element plays a turn when it is read, so the hit points below are those after three
        // turns.
        Assert.Equal([0, 1, 0], Enumerable.Range(0, 3).Select(_ => battle.Turn().Events<MortarFireEvent>().Length));
        Assert.Equal(700, battle.Hp[1]);
    }

    [Fact]
    public void Two_flashes_daze_once_and_never_their_thrower()
    {
        var battle = new Skirmish((Team.A, 4, 4), (Team.A, 4, 5), (Team.B, 6, 4));

        var turn = battle.Throw(0, AoeType.stun, 5, 4).Throw(1, AoeType.stun, 5, 4).Aim(2, 0).Turn();

        Assert.Equal([0, 2], turn.Action<StunNetAction>(1).affectedList);
        // One flash halves the chance to 50; if both counted, it would be 25.
        Assert.Equal(50, turn.Bullet(2).chance);
    }

    [Fact]
    public void Smoke_fills_open_cells_and_pits_but_not_cover()
    {
        var map = Sketch.Map("#=*", "o..");

        var smoke = new Smoke(map.Index(1, 1), map, lifeTime: 1);

        // The top row is all cover or wall and stays clear, while the pit at (0, 1) fills.
        Assert.Equal([map.Center(1, 1), map.Center(2, 1), map.Center(0, 1)], smoke.points);
    }
}
