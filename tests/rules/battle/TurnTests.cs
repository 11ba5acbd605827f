/*
 * Checks how a turn is played from plans: placement, order of actions, time limits, movement,
 * effects that last, and the final rewards. Most tests give orders through Skirmish, play one or
 * more turns and read the transcript or the characters; a few send raw plan bytes to the game to
 * control the exact record. The dice are loaded, so the expected numbers follow from the rules
 * alone.
 */
namespace QuorvelLib.Tests;

public class TurnTests
{
    [Fact]
    public void Unplaced_characters_take_their_teams_spawn_cells_and_the_later_one_shoots_first()
    {
        var file = new MapFile { width = 9, height = 9, spawnA = [new(0, 0), new(1, 0)], spawnB = [new(3, 0)] };
        var map = Map.FromBytes("Yard", file.ToBytes());
        var game = new TbsGame(map, 4, Design.Create(), new LoadedDice(), new NullLogger());
        // Only character 1 has a cell of his own. He uses up no spawn cell, so 0 and 3 get the two
        // of team A.
        foreach (var (id, team) in new[] { Team.A, Team.A, Team.B, Team.A }.Index())
            game.AddPlayer(new((byte)id, team) { weapon = -1 }, id == 1 ? map.Get(5, 5) : null);

        game.PrepareToBattle();
        // A plan begins with the number of its actions; here one shot at character 2 follows.
        game.Decide(0, [1, AbilityId.shot, 2]);
        game.Decide(3, [1, AbilityId.shot, 2]);
        // The first plan stands: character 3 still shoots, and this reload is not played.
        game.Decide(3, [1, AbilityId.reload]);
        var turn = Transcript.Of(game.CalculateTurn(), 4);

        Assert.Equal(["0, 0", "5, 5", "3, 0", "1, 0"], game.chars.Select(pers => pers.standOn.ToString()));
        Assert.Equal((0, 1), (turn.Bullet(3).order, turn.Bullet(0).order));
        Assert.Single(turn.Actions<NetAction>(3));
        Assert.False(game.CanBeOccupied(map.GetDirectly(5, 5)));
    }

    [Fact]
    public void Within_a_step_skills_come_before_grenades_stabs_and_shots()
    {
        var battle = new Skirmish((Team.A, 2, 4), (Team.A, 5, 4), (Team.A, 2, 6), (Team.B, 6, 4));
        // A stab picks only a wounded enemy, so character 3 must be below his maximum.
        battle[3].stats.hp.Setup(900);

        var turn =
            battle.Aim(0, 3).Use(1, AbilityId.stab).Throw(2, AoeType.smoke, 9, 0).Use(3, AbilityId.reload).Turn();

        Assert.Equal(1, turn.Action<AoeNetAction>(2).order);
        Assert.Equal(2, turn.Action<StabNetAction>(1).order);
        Assert.Equal(3, turn.Bullet(0).order);
    }

    /// <summary>
    /// The last character leads by initiative and the rest are tied. With three plans the tied 0
    /// and 1 come out reversed, with four they keep their order, so another way of sorting the
    /// plans can fail here.
    /// </summary>
    [Theory]
    [InlineData(3, new byte[] { 2, 1, 0 })]
    [InlineData(4, new byte[] { 3, 0, 1, 2 })]
    public void Ties_keep_their_order_except_among_three_plans(int players, byte[] expected)
    {
        var battle = new Skirmish([.. Enumerable.Range(0, players).Select(id => ((byte)(id % 2), id, 0))]);
        battle[players - 1].stats.initiative = 1;
        for (byte id = 0; id < players; id++)
            battle.Throw(id, AoeType.drone, 0, 0);

        var turn = battle.Turn();

        Assert.Equal(expected, turn.actions.OrderBy(e => ((AoeNetAction)e.action).order).Select(e => e.id));
    }

    /// <summary>
    /// Neighbours at full health are no target. Of two wounded the healthier is taken, 900 before
    /// 500, and of two equals the first.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, Pers.noTarget)]
    [InlineData(1000, 500, 2)]
    [InlineData(500, 900, 2)]
    [InlineData(900, 900, 1)]
    public void A_stab_goes_to_the_healthiest_of_the_wounded_within_reach(int first, int second, byte victim)
    {
        var battle = new Skirmish((Team.A, 4, 4), (Team.B, 5, 4), (Team.B, 3, 3), (Team.B, 6, 4));
        battle[1].stats.hp.Setup(first);
        battle[2].stats.hp.Setup(second);
        // Wounded too, but two cells away and so out of reach: the first case finds no target in
        // spite of him.
        battle[3].stats.hp.Setup(950);

        Assert.Equal(victim, battle.Use(0, AbilityId.stab).Turn().Action<StabNetAction>(0).target);
    }

    [Fact]
    public void Buffs_take_no_time_and_what_does_not_fit_into_the_turn_is_dropped()
    {
        var battle = new Skirmish((Team.A, 2, 4), (Team.B, 12, 4));

        var turn = battle.Use(0, AbilityId.assault).Move(0, 2, 4, 9, 4).Aim(0, 1).Aim(0, 1).Turn();

        // The buff, the move and one shot fit; the second shot is dropped, and the enemy loses 100
        // only once.
        Assert.Equal([22, 100, 0], turn.actions.Select(entry => (int)entry.action.abilityId));
        Assert.Equal((9, 900), (battle[0].standOn.x, battle.Hp[1]));
        // The speed given by the buff is gone when the turn ends.
        Assert.Equal(1, battle[0].stats.speed.Calculate());
    }

    [Fact]
    public void The_reader_follows_the_weapon_in_hand_and_the_cells_a_plan_ends_on()
    {
        var battle = new Skirmish((Team.A, 2, 4), (Team.B, 6, 4));
        // Three actions. In the move record, the 2 counts the points that follow, (6, 4) and (7,
        // 5).
        battle.game.Decide(1, [3, AbilityId.masking, AbilityId.reload, AbilityId.move, 5, 2, 6, 4, 7, 5]);
        // Read before the turn is played: the reload ends on the present cell and the move on its
        // last point.
        Assert.Equal(["6, 4", "7, 5"], battle[1].wantToOccupy.Select(cell => $"{cell}"));

        var turn = battle.Use(0, AbilityId.changeWeapon).Aim(0, 1).Turn();

        Assert.Single(turn.Actions<ScatterShotNetAction>(0));
        // The change of weapon comes before the shot, so the round is missing from the second
        // weapon and the reader has to expect pellets.
        Assert.Equal([10, 9], battle[0].ammunition.mainWeapons.Select(weapon => weapon!.magazine.ammo));
    }

    /// <summary>
    /// Among the faults are an unknown code, a weapon that does not exist, a path without points, a
    /// point off the map and a target beyond the two players.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 77 })]
    [InlineData(new byte[] { AbilityId.aoe, 99, 0, 1, 0 })]
    [InlineData(new byte[] { AbilityId.aoe, 0, 0, 0, 99 })]
    [InlineData(new byte[] { AbilityId.move, 5, 0 })]
    [InlineData(new byte[] { AbilityId.move, 5, 2, 2, 4, 99, 4 })]
    [InlineData(new byte[] { AbilityId.shot, 9 })]
    public void A_record_that_cannot_be_played_is_logged_and_the_plan_goes_on(byte[] record)
    {
        var battle = new Skirmish((Team.A, 2, 4), (Team.B, 6, 4));

        // The reload behind the bad record proves that reading went on at the right byte; a reader
        // that stopped inside the record would take its rest for the next action.
        battle.game.Decide(0, [2, .. record, AbilityId.reload]);

        Assert.Equal(AbilityId.reload, battle.Turn().Action<NetAction>(0).abilityId);
        Assert.Equal([$"Can't create action with code {record[0]}"], battle.log.errors);
    }

    [Fact]
    public void A_slowed_mover_walks_the_rest_of_his_first_stage_before_the_second()
    {
        var battle = new Skirmish((Team.A, 2, 4), (Team.B, 19, 0));
        // Three cells to a stage: the first ends at (5, 4). The second walks the two cells left to
        // (7, 4) and one of its own path, to (7, 5).
        battle[0].stats.speed.baseValue = 0.6f;

        var moves = battle.Move(0, 2, 4, 7, 4).Move(0, 7, 4, 7, 8).Turn().Actions<MoveNetAction>(0);

        Assert.Equal([2, 4, 5, 4], moves[0].path);
        Assert.Equal([5, 4, 7, 4, 7, 5], moves[1].path);
        Assert.Equal(battle.game.map.Center(7, 5), battle[0].position);
    }

    [Fact]
    public void Where_a_move_ends_decides_the_cover_and_bush_bonuses_and_it_breaks_a_taken_position()
    {
        var battle = new Skirmish(Sketch.Map("...=...*", "........"), Design.Create(), (Team.A, 0, 0), (Team.B, 0, 1));
        var stats = battle[0].stats;
        stats.behavior.bunker = true;

        battle.Use(0, AbilityId.takePosition).Move(0, 0, 0, 2, 0).Turn();
        // The list holds the bunker bonus alone, as the move after takePosition has ended that
        // effect.
        Assert.Equal([Effect.bunker], battle[0].effects.list.Select(effect => effect.type));

        battle.Move(0, 2, 0, 2, 1, 4, 1).Move(0, 4, 1, 7, 0).Turn();
        // The last move ends on the bush at (7, 0), so the armour from the cover is gone and the
        // evasion of the bush counts.
        Assert.Equal((0f, 0.2f), (stats.armor.Calculate(), stats.evasion.Calculate()));
    }

    [Fact]
    public void Fading_foils_a_shot_unless_the_character_is_marked()
    {
        var battle = new Skirmish((Team.A, 2, 4), (Team.B, 12, 4));
        var faded = battle.Aim(0, 1).Use(1, AbilityId.fade).Turn();
        // The reload holds the fade back to the second step, so the mark is already on him when he
        // fades and is shot at.
        var marked =
            battle.Aim(0, 1, AbilityId.marker).Aim(0, 1).Use(1, AbilityId.reload).Use(1, AbilityId.fade).Turn();

        Assert.Equal(Shot.Sum.invisibleTarget, faded.Bullet(0).sum);
        Assert.Equal(Shot.Sum.ok, marked.Bullet(0).sum);
        // One round spent in two turns: the foiled shot cost none.
        Assert.Equal(9, battle[0].ammunition.hand.magazine.ammo);
    }

    [Fact]
    public void A_drone_watches_from_the_next_turn_and_what_it_saw_stays_shown_for_a_while()
    {
        var battle = new Skirmish((Team.A, 0, 0), (Team.B, 19, 8));
        battle.Throw(0, AoeType.drone, 18, 8);

        // ToList plays the six turns once. Without it each of the two checks below would play
        // turns of its own.
        var turns = Enumerable.Range(0, 6).Select(_ => battle.Turn()).ToList();

        // The throw happens in the first turn and shows nothing yet. The enemy is seen at 2 for
        // two turns, lingers at 1 for two more, and the hide event comes as he drops to 0.
        Assert.Equal([0, 2, 2, 1, 1, 0], turns.Select(turn => (int)turn.visibility[1]));
        Assert.Equal([0, 0, 0, 0, 0, 1], turns.Select(turn => turn.Events<HideEvent>().Length));
    }

    [Fact]
    public void Preparation_starts_in_the_third_turn_and_waits_out_its_cooldown()
    {
        var battle = new Skirmish((Team.A, 2, 4), (Team.B, 6, 4));
        battle[0].stats.behavior.preparation = true;

        // Once in the third turn, then again in the fifth after a turn of waiting.
        Assert.Equal(
            [0, 0, 1, 0, 1], Enumerable.Range(0, 5).Select(_ => battle.Turn().Events<PreparationEvent>().Length));
    }

    [Fact]
    public void Second_wind_turns_one_death_into_a_knock_down()
    {
        var battle = new Skirmish((Team.A, 2, 4), (Team.B, 6, 4));
        battle[1].stats.behavior.secondWind = true;
        battle[1].stats.hp.Setup(50);

        // The damage is cut to the 50 health left, and the hit counts as lethal although the
        // victim gets up.
        Assert.Equal(new AppliedDamage(50, true), battle.Aim(0, 1).Turn().Bullet(0).damage);
        // He rises with a tenth of his maximum, and the shooter is credited with no kill until the
        // second fall.
        Assert.Equal((100, 0, false), (battle.Hp[1], battle[0].efficiency.kills, battle.game.gameOver));

        battle.Aim(0, 1).Turn();
        Assert.Equal((1, GameResult.teamAWin), (battle[0].efficiency.kills, battle.game.result));
        // Two shots wear the shooter's weapon by 2; the victim's loses 10 without having fired.
        Assert.Equal([98, 90], battle.game.chars.Select(pers => pers.ammunition.main1.durability));
    }

    [Fact]
    public void A_crowded_turn_in_fire_and_gas_fits_into_the_result()
    {
        // Eight characters packed within one cell of (5, 4), where both the fire and the gas are
        // thrown.
        var battle = new Skirmish([.. Enumerable.Range(0, 8).Select(id => ((byte)(id % 2), 4 + id % 3, 3 + id / 3))]);
        battle.Throw(0, AoeType.molotov, 5, 4).Throw(0, AoeType.poison, 5, 4).Turn();
        for (byte id = 0; id < 8; id++)
            battle.Aim(id, Pers.noTarget).Aim(id, Pers.noTarget);

        // The result has to exceed 1024 bytes, or the turn would not be crowded enough to prove
        // anything.
        Assert.InRange(battle.Turn().Bytes.Length, 1025, int.MaxValue);
    }

    [Fact]
    public void A_long_winding_move_fits_into_its_plans_records()
    {
        var battle = new Skirmish((Team.A, 0, 0), (Team.B, 19, 8));
        // Fast enough to take all 149 steps in a single move.
        battle[0].stats.speed.baseValue = 40;
        // 150 points make 300 bytes of coordinates, more than one byte can count, and they must
        // come back unchanged.
        byte[] zigzag = [.. Enumerable.Range(0, 150).SelectMany(step => new byte[] { (byte)(step % 2), 0 })];

        Assert.Equal(zigzag, battle.Move(0, zigzag).Turn().Action<MoveNetAction>(0).path);
    }

    /// <summary>
    /// For the same part played, a win brings 100 experience and 30 soft more than a draw. Raising
    /// the grade from 1 to 5 leaves the experience at 256 and lifts only the soft, from 88 to 132.
    /// </summary>
    [Theory]
    [InlineData(Scorer.win, 1500, 1, 256, 88)]
    [InlineData(Scorer.win, 1500, 5, 256, 132)]
    [InlineData(Scorer.draw, 1500, 1, 156, 58)]
    [InlineData(Scorer.loss, 90000, 1, 600, 190)]
    public void Rewards_follow_the_outcome_and_the_part_played(int result, int damage, int grade, int exp, int soft)
    {
        var battle = new Skirmish((Team.A, 0, 0), (Team.A, 1, 0), (Team.A, 2, 0), (Team.A, 3, 0));
        var hero = battle[0];
        (hero.efficiency.kills, hero.efficiency.damage, hero.data.grade, hero.data.softBonus) =
            (2, damage, grade, 0.5f);
        battle[3].Die();

        // No turn is played: the outcome is passed in and the hero's deeds are set by hand, and
        // the rewards are written into his efficiency.
        Scorer.Calculate(result, battle.game.world.GetTeam(Team.A).members);

        Assert.Equal((exp, soft), (hero.efficiency.experience, hero.efficiency.soft));
    }
}
