/*
 * Stages short battles and checks that what is shown on screen agrees with what the rules decided.
 * A test opens an Arena with a frame rate and fighters, whose place in that list is their id in
 * later calls, and hands out orders through Plan. Resolve works out the turn and fills the
 * figures' queues, Watch then plays it, and Play does both in one call. Where a test depends on a
 * particular outcome, it calls Resolve, inspects the result and only then watches. States that may
 * be gone by the end of the turn are sampled in a callback that runs during playback.
 */
using QuorvelLib.Resolution;

namespace Kestrane.Tests;

public class PlaybackCaseTests
{
    const byte Saboteur = 1;
    const byte Rifleman = 2;
    const byte Breacher = 3;
    const byte Phantom = 4;
    const byte Gunner = 6;
    const byte Partisan = 7;
    const byte Hunter = 8;
    const byte Sergeant = 9;

    const int Grenade = 0;
    const int Molotov = 3;
    const int Rocket = 6;
    const int Mine = 11;

    /// <summary>
    /// Frames per second: a frame lasts 0.2 s at Slow and about 7 ms at Fast. Theories run at both,
    /// so that an outcome cannot depend on how many events fall into one frame.
    /// </summary>
    const int Slow = 5;
    const int Fast = 144;

    /// <summary>The chest's height over the feet of a figure on the ground; a standing one carries it at 1.3.</summary>
    const float LyingChest = 0.4f;

    public static TheoryData<int> FrameRates => [Slow, Fast];

    static Fighter Ally(byte character, int x, int y) => new(character, Team.A, x, y, Talented: true);

    static Fighter Enemy(byte character, int x, int y) => new(character, Team.B, x, y, Talented: true);

    /// <summary>Without talents, so without a second wind.</summary>
    static Fighter Recruit(byte team, int x, int y) => new(Rifleman, team, x, y);

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void Two_who_throw_grenades_at_each_other_both_die_of_the_first(int framesPerSecond)
    {
        using var arena = new Arena(framesPerSecond, Recruit(Team.A, 0, 0), Recruit(Team.B, 1, 0));
        // At 10 hit points, and on neighbouring cells, both are killed by a single grenade,
        // whichever of the two is thrown first. That is why the result has to be a draw.
        arena.SetHp(0, 10).SetHp(1, 10);

        arena.Plan(0, Order.Throw(Grenade, arena.At(1, 0))).Plan(1, Order.Throw(Grenade, arena.At(0, 0))).Play();

        Assert.All(arena.Figures, figure => Assert.True(figure.Dead));
        Assert.Equal(GameResult.draw, arena.game.Turn.turnReceiver.result);
    }

    [Fact]
    public void A_thrower_killed_by_an_earlier_blast_throws_nothing()
    {
        using var arena = new Arena(Slow, Ally(Rifleman, 0, 0), new(Gunner, Team.B, 9, 0), Recruit(Team.B, 9, 3));
        // Higher initiative acts first, so -100 puts the gunner's rocket after the grenade that
        // lands beside him at (8, 0). The change is made on the rules' character, because the
        // rules settle the order.
        arena.SetHp(1, 10).game.Rules.GetPers(1).stats.initiative = -100;

        arena.Plan(0, Order.Throw(Grenade, arena.At(8, 0))).Plan(1, Order.Throw(Rocket, arena.At(0, 0)));
        arena.Plan(2, AbilityId.lieDown).Play();

        Assert.True(arena[1].Dead);
        // The gunner's death alone would not show that his order was dropped; a rocket still in
        // its tube does.
        Assert.True(arena[1].body.equipment.rpg!.rocket.InTube);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void A_runner_dies_on_a_mine_and_the_log_names_everyone_it_hurt(int framesPerSecond)
    {
        using var arena = new Arena(
            framesPerSecond, Ally(Saboteur, 3, 0), Recruit(Team.B, 7, 0), Recruit(Team.B, 4, 1));
        // This first turn only lays the mine at (4, 0) and sends the saboteur away to (0, 3). The
        // trap has to be in place before the second turn is planned.
        arena.Plan(0, Order.Throw(Mine, arena.At(4, 0)), Order.Move(arena.At(3, 0), arena.At(0, 3))).Play();

        // The path from (7, 0) to (2, 0) crosses the mine at (4, 0), and 10 hit points make the
        // blast deadly. The shot planned after the move must not keep the dead runner busy.
        arena.SetHp(1, 10).Plan(1, Order.Move(arena.At(7, 0), arena.At(2, 0)), Order.Shoot(0)).Play();

        Assert.True(arena[1].Dead);
        // Death has to end the walk as well, or the body would go on along the rest of its path.
        // The empty instance map then shows that the exploded mine has left the scene.
        Assert.False(arena[1].body.pathFollow.moving);
        Assert.Empty(arena.game.Battle.factory.instancesMap);
        var lines = arena.Log.FindAll(line => line.Contains(Loc.GetText("STEP_ON_MINE")!));
        // Collection demands exactly two lines in this order: the runner first, then the bystander
        // at (4, 1), one cell from the mine.
        Assert.Collection(lines, line => Assert.Contains("P1", line), line => Assert.Contains("P2", line));
    }

    [Fact]
    public void A_dressing_finished_as_a_mine_goes_off_counts_before_the_blast()
    {
        using var arena = new Arena(Slow, Ally(Saboteur, 1, 0), Recruit(Team.B, 9, 0), Enemy(Sergeant, 2, 1));
        arena.Plan(0, Order.Throw(Mine, arena.At(2, 0)), Order.Move(arena.At(1, 0), arena.At(0, 3))).Play();

        // The walk ends at (3, 0), next to the mine at (2, 0), so that the blast falls at the end
        // of the same stage in which the sergeant at (2, 1) applies his dressing.
        arena.Plan(1, Order.Move(arena.At(9, 0), arena.At(3, 0))).Plan(2, AbilityId.medicine).Resolve();

        // Guards the premise: exactly one mine goes off, on the stage's last step. Any other
        // moment would no longer make the blast coincide with the end of the dressing.
        Assert.Equal(Const.stageSteps, arena.game.Turn.turnPlayer.moveable.OfType<MineEv>().Single().time);
        // No assertion follows because Watch itself has to succeed; it throws when an action fails
        // during playback.
        arena.Watch();
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void A_runner_knocked_down_by_fire_is_up_again_for_the_next_turn(int framesPerSecond)
    {
        using var arena = new Arena(framesPerSecond, Ally(Partisan, 0, 0), Enemy(Rifleman, 9, 0));
        var (runner, wasDown) = (arena[1], false);
        // With 1 hit point the fire would kill a recruit. An Enemy has talents and with them a
        // second wind, so he is knocked down instead.
        arena.SetHp(1, 1).Plan(0, Order.Throw(Molotov, arena.At(5, 0)));

        // Lying down fills the first stage, so the run from (9, 0) to (4, 0) through the fire at
        // (5, 0) comes in the second, with little of the turn left for getting up.
        arena.Plan(1, AbilityId.lieDown, Order.Move(arena.At(9, 0), arena.At(4, 0)));
        // The knockdown is over when Play returns, so it is collected while the turn runs; |=
        // keeps it once it has been seen.
        arena.Play(() => wasDown |= runner.pers.knockdown);

        Assert.True(wasDown);
        Assert.False(runner.Down || runner.ragdoll.Ragdolled);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void An_enemy_s_second_shot_follows_after_a_pause(int framesPerSecond)
    {
        using var arena = new Arena(
            framesPerSecond, Recruit(Team.A, 0, 0), Recruit(Team.A, 0, 2), Enemy(Gunner, 3, 1));
        var hits = new List<double>();
        // Both recruits are listened to, because the second shot may strike either of them.
        arena[0].OnReceiveDamage += _ => hits.Add(Clock.Time);
        arena[1].OnReceiveDamage += _ => hits.Add(Clock.Time);

        arena.Plan(2, Order.Shoot(0)).Resolve();

        // Both shots must hit according to the rules, as a miss deals no damage and would leave
        // fewer than two times to compare.
        Assert.True(arena[2].queue is [PointShotNetAction { result.hit: true, second.hit: true }]);
        arena.Watch();
        Assert.Equal(2, hits.Count);
        // The lower bound proves the pause, the upper one that the second shot is not held up.
        // Times are in seconds of the game clock, so the range has to allow for frame length.
        Assert.InRange(hits[1] - hits[0], 0.65, 2);
    }

    [Fact]
    public void Shooters_fire_one_at_a_time_in_the_order_of_the_rules()
    {
        using var arena = new Arena(Slow, Recruit(Team.A, 0, 1), Recruit(Team.B, 2, 0), Recruit(Team.B, 2, 2));
        // Raising the initiative of figure 2 reverses the order of ids, so a playback that merely
        // went by id would fail.
        arena.game.Rules.GetPers(2).stats.initiative += 10;
        var started = new Dictionary<byte, double>();

        arena.Plan(1, Order.Shoot(0)).Plan(2, Order.Shoot(0)).Play(() =>
        {
            // A figure counts as shooting for many frames, and TryAdd keeps only the first time
            // for each.
            foreach (var shooter in arena.Figures.Where(figure => figure.body.shooting))
                started.TryAdd(shooter.id, Clock.Time);
        });

        // A positive difference means that figure 2 fired first. At least 1.1 s between the starts
        // also rules out shots that overlap from the outset.
        Assert.InRange(started[1] - started[2], 1.1, 3);
    }

    [Fact]
    public void Pellets_wound_and_a_compassionate_mate_heals_in_the_order_of_the_rules()
    {
        using var arena = new Arena(Slow, Ally(Breacher, 0, 1), Recruit(Team.B, 3, 1), Enemy(Sergeant, 4, 1));

        arena.Plan(0, Order.Shoot(1)).Resolve();

        // The pellets must wound exactly one victim and trigger exactly one further event, which
        // leaves the sergeant's healing as the only reason for the log to mention P2.
        Assert.True(arena[0].queue is [ScatterShotNetAction { result: { victims: [_], events: [_] } }]);
        arena.Watch();
        Assert.Single(arena.Log, line => line.Contains("P2"));
    }

    [Fact]
    public void The_log_names_the_pistol_that_fired_and_the_one_who_bleeds()
    {
        using var arena = new Arena(Slow, Ally(Hunter, 0, 0), Recruit(Team.B, 2, 0));
        var hunter = arena[0].pers.ammunition;

        // Two shots at the same target, one with the pistol and one with the main weapon, so a log
        // that took the weapon in hand for both would name one of them twice.
        arena.Plan(0, new Order(AbilityId.pistolShot, 1), new Order(AbilityId.anatomicShot, 1)).Play();

        Assert.Single(arena.Log, line => line.Contains(hunter.pistol!.name));
        Assert.Single(arena.Log, line => line.Contains(hunter.main1.name));
        var bleeding = arena.Log.FindAll(line => line.Contains(Loc.GetText("BLEEDING")!));
        Assert.NotEmpty(bleeding);
        // Each bleeding line must name the victim P1 and not the shooter P0. The line is passed as
        // the message, so a failure shows its text.
        Assert.All(bleeding, line => Assert.True(line.Contains("P1") && !line.Contains("P0"), line));
        Assert.IsType<FakeBleedEffect>(arena[1].pers.effects.GetEffect(Effect.bleeding));
    }

    [Fact]
    public void A_bullet_that_passes_into_the_player_makes_him_bleed_as_well()
    {
        // All three stand in one row: the hunter at x = 0, his target at 2 and the player at 4,
        // where a bullet that passes through the target arrives. Toughness keeps both alive to
        // bleed.
        using var arena = new Arena(
            Slow, Recruit(Team.A, 4, 0), Recruit(Team.A, 2, 0), Enemy(Hunter, 0, 0)).MakeAllTough();
        arena.Give(2, passives => passives.throughShot = true);

        arena.Plan(2, new Order(AbilityId.anatomicShot, 1)).Resolve();

        // The last event but one must be the bullet reaching figure 0, with exactly one event
        // after it; any number may come before.
        Assert.True(arena[2].queue is [PointShotNetAction { result.events: [.., ThroughShotEvent { id: 0 }, _] }]);
        arena.Watch();
        Assert.All(arena.Figures.Take(2), figure => Assert.IsType<FakeBleedEffect>(
            figure.pers.effects.GetEffect(Effect.bleeding)));
        Assert.Contains(Scenes.FindAll<EffectItem>(), icon => icon.Node.ActiveSelf && icon.id == Effect.bleeding);
    }

    [Fact]
    public void A_kill_by_a_bullet_that_passed_through_sharpens_the_shooter_s_eye()
    {
        using var arena = new Arena(Slow, Ally(Rifleman, 0, 0), Recruit(Team.B, 2, 0), Recruit(Team.B, 4, 0));
        // SetHp has to follow MakeAllTough: figure 1 then survives the bullet, while figure 2
        // behind him, left with 1 hit point, dies of it.
        arena.MakeAllTough().SetHp(2, 1).Give(0, passives =>
        {
            (passives.testosterone, passives.adrenalin, passives.maniac) = (false, false, false);
            (passives.thirstOfBlood, passives.throughShot, passives.sharpEye) = (false, true, true);
        });

        arena.Plan(0, Order.Shoot(1)).Resolve();

        var shot = Assert.IsType<PointShotNetAction>(Assert.Single(arena[0].queue));
        Assert.True(shot.result.events is [.., ThroughShotEvent { damage.lethal: true }]);
        arena.Watch();
        Assert.True(arena[2].Dead);
        // The effect is checked twice: on the character that the rules hold and on the one the
        // figure shows.
        Assert.True(arena.game.Rules.GetPers(0).effects.Contains(Effect.sharpEye));
        Assert.True(arena[0].pers.effects.Contains(Effect.sharpEye));
    }

    [Fact]
    public void A_shot_that_could_not_be_fired_is_refunded_and_a_fired_one_is_not()
    {
        using var arena = new Arena(Slow, Ally(Rifleman, 0, 0), Recruit(Team.B, 2, 0), Recruit(Team.B, 9, 3));
        var magazine = Owner.planningPers.ammunition.hand.magazine;
        // The first shot kills figure 1, who has 1 hit point, so the burst planned for the second
        // stage has lost its target. Figure 2 is far off at (9, 3) and keeps team B in the battle.
        arena.SetHp(1, 1).Plan(0, Order.Shoot(1), new Order(AbilityId.burstFire, 1)).Play();

        Assert.True(arena[1].Dead);
        // Only the first shot may be missing: a magazine of 30 that spends 3 a shot, for instance,
        // must hold 27. Less would mean that the burst was charged too.
        Assert.Equal(magazine.Size - magazine.AmmoPerShot, magazine.Ammo);
        Assert.True(Owner.planningPers.abilityList[AbilityId.burstFire]!.Ready);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void A_figure_that_lies_down_stays_down_until_the_phase_bar_leaves_its_stage(int framesPerSecond)
    {
        using var arena = new Arena(framesPerSecond, Recruit(Team.A, 0, 0), Recruit(Team.B, 9, 0));
        // One list of frames per figure, indexed by its id.
        var frames = new List<(int stage, bool lying, bool down)>[] { [], [] };

        // Nothing else happens in either stage, so nothing but the rules' own state keeps anyone down.
        arena.Plan(0, AbilityId.lieDown, AbilityId.lieDown);
        arena.Plan(1, AbilityId.lieDown, Order.Move(arena.At(9, 0), arena.At(9, 2))).Play(() =>
        {
            // ShownStage adds 1 to FindIndex's result, so no caption (-1) is recorded as 0 and the
            // first two as 1 and 2.
            foreach (var figure in arena.Figures)
                frames[figure.id].Add((ShownStage(arena), figure.pers.effects.Contains(Effect.lieDown), Down(figure)));
        });

        AssertDownUntilTheStageIsOver(frames[0], 1);
        AssertDownUntilTheStageIsOver(frames[0], 2);
        AssertDownUntilTheStageIsOver(frames[1], 1);
        // Figure 1 moves in stage 2, so the rules must not have him lying then, and between
        // captions his body must already be up. Down is not tested in stage 2 itself.
        Assert.DoesNotContain(frames[1], frame => frame is { stage: 2, lying: true } or { stage: 0, down: true });
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void Each_phase_begins_with_the_phase_bar_s_highlight_resting_on_a_slot(int framesPerSecond)
    {
        using var arena = new Arena(framesPerSecond, Recruit(Team.A, 0, 0), Recruit(Team.B, 9, 0));
        var (bar, caption, starts) = (arena.game.Battle.ui.actionPoints, "", new List<float>());

        // Nobody moves, so every move phase is over in a moment.
        arena.Play(() =>
        {
            var shown = string.Concat(bar.phases.Where(stage => stage.caption.Node.ActiveSelf)
                .Select(stage => stage.caption.Text));
            // A phase begins when a new, non-empty caption appears. The empty text is remembered
            // below as well, so the same caption counts again after a gap.
            if (shown != caption && shown != "")
                starts.Add(bar.slider.Rect.X - bar.start.X);
            caption = shown;
        });

        Assert.Equal(2 * PhasicAP.phaseNum, starts.Count);
        // Each recorded offset must lie within one unit of some slot; which slot it is does not
        // matter here.
        Assert.All(starts, x => Assert.Contains(bar.xPos, slot => Math.Abs(slot - x) < 1));
    }

    [Fact]
    public void A_free_fade_after_two_actions_is_played()
    {
        using var arena = new Arena(Slow, Recruit(Team.A, 0, 0), Enemy(Phantom, 3, 0));
        Assert.True(arena[1].body.Visible);

        // Two orders to lie down use up both stages, so the fade can be carried out only because
        // it costs no stage of its own.
        arena.Plan(1, AbilityId.lieDown, AbilityId.lieDown, AbilityId.freeFade).Play();

        Assert.False(arena[1].body.Visible);
    }

    [Fact]
    public void Another_s_fade_leaves_the_own_visibility_indicator_alone()
    {
        using var arena = new Arena(Slow, Recruit(Team.A, 0, 0), Enemy(Saboteur, 2, 0));
        var indicator = arena.game.Battle.ui.visibility;
        arena.Play().Plan(1, AbilityId.fade).Resolve();

        // Checked throughout playback, since a brief switch to the progress bar would leave no
        // trace at the end.
        arena.Watch(() => Assert.False(indicator.progressBarMode));
    }

    [Theory]
    [InlineData(AbilityId.fade, AbilityId.lieDown)]
    [InlineData(AbilityId.lieDown, AbilityId.fade)]
    public void An_enemy_seen_again_as_he_fades_ends_up_visible(byte first, byte second)
    {
        using var arena = new Arena(Slow, Recruit(Team.A, 0, 0), Enemy(Saboteur, 2, 0));
        var faded = false;
        // Without this flag the test would also pass if the enemy had never vanished, because he
        // is visible both before and after.
        arena[1].OnBecomeOutOfSight += _ => faded = true;

        arena.Plan(1, first, second).Play().game.RunFor(1);

        Assert.True(faded);
        Assert.True(arena[1].body.Visible);
    }

    [Fact]
    public void An_action_that_throws_is_logged_and_the_turn_goes_on()
    {
        using var arena = new Arena(Slow, Recruit(Team.A, 0, 0), Enemy(Rifleman, 5, 0));
        // Lying down adds an effect, so this handler makes the first order throw in the middle of
        // its playback.
        arena[1].pers.effects.OnEffectAdded += _ => throw new InvalidOperationException("Broken");
        arena.Plan(1, AbilityId.lieDown, Order.Move(arena.At(5, 0), arena.At(5, 2))).Resolve();

        Assert.Throws<AggregateException>(() => arena.Watch());
        // The exception ended Watch early, while the game can still run. The rest of the turn is
        // played here, and the move in the second stage must reach (5, 2).
        arena.game.RunUntil(() => !arena.game.Turn.IsPlayingBack);

        Assert.Equal(arena.At(5, 2), arena[1].pers.standOn);
    }

    [Theory]
    [InlineData(new byte[] { 1, (byte)EvType.hide, 2, 10, 0, 0, 0, 1, 0, 0 })]
    [InlineData(new byte[] { 0, 0, 0, 0, 2, 0, 0 })]
    [InlineData(new byte[] { 0, 0, 0, 1, AbilityId.marker, 2, 1, 0, 0 })]
    public void A_result_that_names_an_unknown_character_is_refused(byte[] result)
    {
        using var arena = new Arena(Slow, Recruit(Team.A, 0, 0), Recruit(Team.B, 5, 0));

        // Only ids 0 and 1 exist in this arena. Read has to reject the data itself, before
        // anything of it is played.
        Assert.Throws<InvalidDataException>(() => arena.game.Turn.turnReceiver.Read(new ByteReader(result)));
    }

    /// <summary>The stage whose caption the phase bar shows, or 0 for none.</summary>
    static int ShownStage(Arena arena) =>
        arena.game.Battle.ui.actionPoints.phases.ToList().FindIndex(stage => stage.caption.Node.ActiveSelf) + 1;

    /// <summary>
    /// Measured from the figure's own feet, so the height of the ground drops out: feet at 2.0 and
    /// chest at 2.3 give 0.3, which is down.
    /// </summary>
    static bool Down(Hollow figure) => figure.body.links.chest!.Position.Y - figure.Node.Position.Y < LyingChest;

    /// <summary>Once the figure is on the ground, it and its rules character lie for the rest of the stage.</summary>
    static void AssertDownUntilTheStageIsOver(List<(int stage, bool lying, bool down)> frames, int stage)
    {
        var shown = frames.FindAll(frame => frame.stage == stage);
        // Frames before the landing are exempt, as the body needs time to drop. If it lands in the
        // third frame, the check runs from index 2 to the stage's last frame.
        var landed = shown.FindIndex(frame => frame is { lying: true, down: true });
        Assert.True(landed >= 0, $"Never seen lying in stage {stage}");
        Assert.DoesNotContain(shown[landed..], frame => frame is not { lying: true, down: true });
    }
}
