/*
 * Plays a figure's actions on a FigureStage and checks the events they raise, the weapon left in
 * the hand, the pose and the sounds. A test takes a Body from the stage, starts an action, lets
 * the stage's host run for a set time or until the figure is idle, and then compares. The Actions
 * table serves both the full run of each action and the previews that are cut short. Poses are
 * judged by the height of the chest: up to 0.4 is lying, 1 to 2 is upright.
 */
using Kestrane.Character;
using Kestrane.Character.Animation;
using static Kestrane.Tests.FigureStage;

namespace Kestrane.Tests;

public sealed class BodyActionTests
{
    /// <summary>
    /// One round of a burst in the order its events must come; a burst of three repeats the whole
    /// sequence three times.
    /// </summary>
    const string Round = "StartShot Gilza ApplyDamage ShotComplete";
    const string Using = "HideMain UseApply UseComplete TakeMain";

    /// <summary>
    /// The events are the complete expected list in order, so an extra or repeated one fails too.
    /// With makeShot false nothing may be raised, not even the drawing of the pistol. LieDown(1)
    /// raises nothing but must end by itself, or the wait for idle would not finish.
    /// </summary>
    static readonly (byte Character, Action<Body> Start, string Events)[] Actions =
    [
        (Assault, body => body.Shot(3, Shot(), pistolShot: false), $"{Round} {Round} {Round}"),
        (Assault, body => body.Shot(3, Shot(makeShot: false), pistolShot: false), ""),
        (Phantom, body => body.Shot(2, Shot(), pistolShot: true),
            $"HideMain TakePistol {Round} {Round} HidePistol TakeMain"),
        (Ranger, body => body.Shot(1, Shot(), pistolShot: true), $"HideMain TakePistol {Round} HidePistol TakeMain"),
        (Phantom, body => body.Shot(1, Shot(makeShot: false), pistolShot: true), ""),
        (Assault, body => body.Reload(), "StartReload HideMagazine ShowMagazine ReloadComplete"),
        (Sergeant, body => body.ChangeWeapon(), "HideMain TakeMain"),
        (Assault, body => body.Grenade(), "HideMain ThrowGrenade GrenadeComplete TakeMain"),
        (Sergeant, body => body.Underbarrel(), "FireUnderbarrel"),
        (Gunner, body => body.Rpg(), "HideMain TakeRPG FireRpg HideRPG TakeMain"),
        (Assault, body => body.PutTrapOrMine(), Using),
        (Assault, body => body.UseMedicine(), Using),
        (Assault, body => body.UseStab(), "HideMain Stab TakeMain"),
        (Assault, body => body.LieDown(1), ""),
    ];

    /// <summary>
    /// At 5 frames a second one step covers 0.2 seconds, so several events can fall into a single
    /// frame; at 144 a step is about 7 milliseconds. The events must be the same in both.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(5, false)]
    [InlineData(144, true)]
    [InlineData(144, false)]
    public void Every_action_with_every_weapon_family_raises_its_events_once_and_returns_to_idle(int fps, bool visible)
    {
        using var stage = new FigureStage(fps);
        // One weapon stands for each type, which keeps the run short while covering each family.
        foreach (var weapon in MainWeapons().DistinctBy(weapon => weapon.type))
        {
            foreach (var (character, start, events) in Actions)
            {
                var body = stage.Figure(Merc(character, weapon.myId), visible);
                // Cleared once the figure is built, so that only events from the action itself are
                // compared.
                stage.Events.Clear();

                start(body);
                stage.RunUntilIdle(body);

                Assert.Equal(events, string.Join(' ', stage.Events));
                AssertHoldsOnlyItsMainWeapon(body);
                Assert.False(body.anim.GetBool(AnimHash.aimParam) || body.anim.GetBool(AnimHash.hideWeaponParam));
                body.Node.Destroy();
            }
        }

        // The sounds gather over the whole run: a visible figure must have made some and an
        // invisible one none.
        Assert.Equal(visible, stage.Sounds.Count > 0);
    }

    [Theory]
    [InlineData(5, false, true)]
    [InlineData(144, false, false)]
    [InlineData(144, true, true)]
    [InlineData(5, true, false)]
    public void A_double_shot_holds_its_aim_through_the_pause(int fps, bool pistol, bool secondIsMade)
    {
        using var stage = new FigureStage(fps);
        var body = stage.Figure(Merc(Phantom));
        // The first burst ends in a pause instead of lowering the weapon, so the figure keeps
        // aiming while it waits.
        stage.OnBurstEnded = _ => body.anim.SetBool(AnimHash.pauseShotsParam, true);
        body.Shot(1, Shot(), pistol);
        stage.Host.RunFor(2.5f);
        Assert.Single(stage.Events, "StartShot");

        // From here the end of a burst puts the weapon down, which lets the figure return to idle
        // after the second shot.
        stage.OnBurstEnded = _ => body.PutDown();
        // The second shot is asked for while the pause still holds; only then is the pause lifted.
        body.Shot(1, Shot(secondIsMade), pistol);
        body.anim.SetBool(AnimHash.pauseShotsParam, false);
        body.anim.ResetTrigger(AnimHash.shotTrigger);
        stage.RunUntilIdle(body);

        // A second shot that is not made adds no ShotComplete, so the count stays at 1.
        Assert.Equal(secondIsMade ? 2 : 1, stage.Events.Count(e => e == "ShotComplete"));
        // One HidePistol for two shots shows that the pistol stayed in the hand through the pause.
        Assert.Equal(pistol ? 1 : 0, stage.Events.Count(e => e == "HidePistol"));
        AssertHoldsOnlyItsMainWeapon(body);
    }

    [Fact]
    public void A_burst_turns_to_its_target_and_rings_out_only_on_its_last_round()
    {
        using var stage = new FigureStage();
        var body = stage.Figure(Merc(Assault));
        var item = body.equipment.hand.wdi;
        // With an empty handler nothing lowers the weapon when the burst ends, so the yaw is read
        // as the burst left it.
        stage.OnBurstEnded = _ => { };

        body.AimOnPoint(Start + Vector3.UnitX * 5);
        body.Shot(3, Shot(), pistolShot: false);
        stage.Host.RunFor(2);

        // Other clips are filtered out but the order is kept: two short sounds, then the full one
        // for the last round. The target lies along +X, which is a yaw of 90 degrees.
        var shots = stage.Sounds.Where(clip => clip == item.shotSound || clip == item.shortShotSound);
        Assert.Equal([item.shortShotSound, item.shortShotSound, item.shotSound], shots);
        Assert.Equal(90, body.Node.Rotation.Yaw(), 0.5);
    }

    [Fact]
    public void A_weapon_change_swaps_the_rules_weapon_and_the_clips_once()
    {
        using var stage = new FigureStage();
        var pers = Merc(Sergeant);
        var body = stage.Figure(pers);

        body.ChangeWeapon();
        stage.RunUntilIdle(body);
        // Called after the animated change has ended. The two calls together must amount to one
        // swap: index 1 active, main2 in the hand with its own animator, and main1 hung on the
        // weapon2 link.
        body.equipment.SwitchMainWeapons();

        Assert.Equal(1, pers.ammunition.active);
        Assert.Same(body.equipment.main2, body.equipment.hand);
        Assert.Same(body.equipment.hand.wdi.animator, body.anim.Controller);
        Assert.Same(body.links.weapon2, body.equipment.main1.Node.Parent);
    }

    [Fact]
    public void A_figure_stays_down_until_told_and_is_then_idle_within_a_second()
    {
        using var stage = new FigureStage();
        var body = stage.Figure(Merc(Assault));
        // The run is broken off after 0.3 seconds, so the figure lies down from a movement and not
        // from rest.
        body.Move([Start, Start + Vector3.UnitZ * 3], () => { });
        stage.Host.RunFor(0.3f);
        body.StopMove();
        // A duration of -1 means lying until BreakLieDown; five seconds later the chest must still
        // be low.
        body.LieDown(-1);
        stage.Host.RunFor(5);
        Assert.InRange(body.links.chest!.Position.Y, 0, 0.4f);

        body.BreakLieDown();
        stage.Host.RunFor(0.85f);

        Assert.Equal(AnimHash.idleState, body.anim.StateName);
    }

    [Fact]
    public void A_figure_told_to_get_up_as_it_runs_off_gets_up_on_the_way()
    {
        using var stage = new FigureStage();
        var body = stage.Figure(Merc(Assault));
        body.LieDown(-1);
        stage.Host.RunFor(2);

        body.BreakLieDown();
        // No time passes between the two calls, so getting up and running begin together. After
        // 0.1 seconds the chest is still below 1, and after 0.5 it must be above.
        body.Move([Start, Start + Vector3.UnitZ * 6], () => { });
        stage.Host.RunFor(0.1f);
        Assert.InRange(body.links.chest!.Position.Y, 0, 1);

        stage.Host.RunFor(0.4f);
        Assert.InRange(body.links.chest.Position.Y, 1, 2);
    }

    [Fact]
    public void A_figure_lying_until_told_stays_down_through_whatever_its_animator_passes()
    {
        using var stage = new FigureStage();
        var body = stage.Figure(Merc(Assault));
        body.LieDown(-1);
        stage.Host.RunFor(1);

        // Forces the animator to idle and clears the current action. The figure must lie on all
        // the same, so the lying cannot depend on these two alone.
        body.anim.Play(AnimHash.idleState);
        body.current = Body.Actions.none;
        stage.Host.RunFor(2);
        Assert.InRange(body.links.chest!.Position.Y, 0, 0.4f);

        body.BreakLieDown();
        stage.Host.RunFor(2);
        Assert.InRange(body.links.chest!.Position.Y, 1, 2);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void A_preview_cut_off_at_any_point_leaves_the_ghost_upright_and_silent_with_one_weapon(float seconds)
    {
        using var stage = new FigureStage();
        // Four ways to cut a preview off: clearing the action, forcing the idle clip, starting a
        // reload, and a short move that stops itself on arrival.
        Action<Body>[] endings =
        [
            body => body.current = Body.Actions.none,
            body => body.anim.Play(AnimHash.idleState),
            body => body.Reload(),
            body => body.Move([Start, Start + Vector3.UnitX], body.StopMove),
        ];
        // Pairs each of the 14 actions with each ending, so one run plays 56 ghosts, each
        // destroyed before the next.
        foreach (var (action, end) in Actions.SelectMany(action => endings.Select(end => (action, end))))
        {
            var body = stage.Ghost(Merc(action.Character));
            action.Start(body);
            stage.Host.RunFor(seconds);

            end(body);
            stage.RunUntilIdle(body);
            stage.Host.RunFor(0.3f);

            AssertHoldsOnlyItsMainWeapon(body);
            Assert.InRange(body.links.chest!.Position.Y, 1, 2);
            body.Node.Destroy();
        }

        // Checked once for all the ghosts, since the stage collects sounds over the whole test.
        Assert.Empty(stage.Sounds);
    }

    [Fact]
    public void Every_main_weapon_is_held_with_both_hands_and_has_its_muzzles()
    {
        using var stage = new FigureStage();
        foreach (var weapon in MainWeapons())
        {
            var body = stage.Figure(Merc(Assault, weapon.myId));
            var gun = body.equipment.hand.Node;
            var leftHand = body.Node.Tree().Single(node => node.Name == "L_Hand1");
            Assert.NotNull(body.equipment.hand.underbarrelBone);
            Assert.NotNull(gun.Find(Arms.ShotBoneName));
            foreach (var state in new[] { "Idle", "Run", "Hold" })
            {
                body.anim.Play(state);
                // Advancing by zero applies the pose of the state just played without moving on in
                // time.
                body.anim.Advance(0);
                // The fist is a point down the hand's own Y axis, taken to world space and then
                // into the gun's space, so the result does not depend on where the figure stands.
                var fist = gun.ToLocal(leftHand.ToWorld(new Vector3(0, -Assets.Figures.Rig.Fist, 0)));
                // Only the distance across the gun counts; Z is free, since weapons are gripped at
                // different lengths. A fist at (0.03, 0.02) is 0.03 away and passes, one at (0,
                // 0.07) is 0.05 away and fails.
                Assert.True(Vector2.Distance(new(fist.X, fist.Y), new(0, 0.02f)) < 0.04f,
                    $"{weapon.name}, {state}: {fist}");
            }
        }
    }

    static IEnumerable<WeaponData> MainWeapons() =>
        KsData.data.weapon.dict.Values.Where(weapon => weapon.type != Weapon.pistols);

    /// <summary>
    /// The state that an action must leave, whether finished or cut off: one object in the right
    /// hand, and that a main weapon. Either one is accepted because a weapon change ends with the
    /// other, and main2 may be null. A weapon without a magazine node passes, but an existing
    /// magazine must be visible again after a reload.
    /// </summary>
    static void AssertHoldsOnlyItsMainWeapon(Body body)
    {
        var held = Assert.Single(body.links.rHand!.Children);
        Assert.True(held == body.equipment.main1.Node || held == body.equipment.main2?.Node);
        Assert.True(held.Find(Arms.MagazineName)?.ActiveSelf ?? true);
    }
}
