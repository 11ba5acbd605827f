/*
 * Builds the animator controller that plays a figure's actions with one main weapon. The
 * constructor works out the ready, aiming and sling poses from the weapon's handling; Controller
 * then has one poser turn lists of timed poses into clips, with events at set seconds. Actions
 * that need free hands open with Stow and hide the main weapon at 0.14 seconds. They end at the
 * sling, the pistol by way of its holstering clip, and the TakeMain clip starts from there. Clips
 * join without a jump only while they meet on the same pose.
 */
using static Kestrane.Assets.Figures.FigureGraph;
using Ev = Kestrane.Character.Animation.AnimEvent;

namespace Kestrane.Assets.Figures;

/// <summary>The clip of every state of <see cref="FigureGraph"/>, fitted to one main weapon.</summary>
public sealed class FigureClips
{
    const float IdleSeconds = 7;
    const float RunSeconds = 0.56f;

    /// <summary>When, in an action that needs free hands, the main weapon drops onto its sling.</summary>
    const float Stowed = 0.14f;

    /// <summary>
    /// Both pouches are places on the figure, not on the weapon. The left hand goes to this one in
    /// the reload; the right hand goes to BeltPouch for the grenade, mine, injector and knife.
    /// </summary>
    static readonly Vector3 MagazinePouch = new(-0.1f, 1.06f, 0.19f);
    static readonly Vector3 BeltPouch = new(0.22f, 0.97f, 0.08f);
    static readonly Vector3 ElbowUp = new(1, 0.5f, 0.4f);

    readonly Poser poser = new(new Rig());
    readonly Handling handling;
    readonly Stances stances;
    readonly Pose ready;
    readonly Pose aiming;
    readonly Pose atSling;

    FigureClips(Handling handling)
    {
        this.handling = handling;
        stances = new Stances(handling);
        (ready, aiming) = (stances.Ready, stances.Aiming);
        // Needs ready, so it comes after the stances. Supporting is 0 in the poses where the left
        // hand leaves the weapon; half of that hold suits a weapon on its way to or from the
        // sling.
        atSling = poser.Reaching(ready, poser.Rig.Sling) with { Supporting = 0.5f };
    }

    public static AnimatorController For(Handling handling) => new FigureClips(handling).Controller(rest: null);

    /// <summary>The same graph for a figure that stands empty-handed.</summary>
    public static AnimatorController Unarmed() =>
        new FigureClips(new Handling(Vector3.Zero, Vector3.Zero, RoundSeconds: 1, Kick: 0)).Controller(Stances.Unarmed);

    /// <summary>
    /// Only Idle takes the rest pose; with null it breathes in ready. Run and the other clips are
    /// built from the weapon's poses either way, so an unarmed figure has the full set for the
    /// graph too.
    /// </summary>
    AnimatorController Controller(Pose? rest) => new(FigureGraph.Graph,
    [
        poser.Loop(Idle, IdleSeconds, share => Gaits.Breathing(rest ?? ready, share)),
        poser.Loop(Run, RunSeconds, share => Gaits.Running(ready, share),
            new(RunSeconds * 0.05f, Ev.LeftFootstep), new(RunSeconds * 0.55f, Ev.RightFootstep)),
        .. MainWeaponClips(),
        .. PistolClips(),
        ReloadClip(),
        ChangeWeaponClip(),
        UnderbarrelClip(),
        GrenadeClip(),
        RocketClip(),
        UseClip(),
        AidClip(),
        KnifeClip(),
        poser.Clip(TakeMain, [(0, atSling), (0.18f, ready)], new ClipEvent(0, Ev.TakeMain)),
        poser.Clip(LieDown, [(0, ready), (0.24f, stances.Dropping), (0.52f, stances.Prone)]),
        poser.Clip(StandUp, [(0, stances.Prone), (0.3f, stances.Dropping), (0.6f, ready)]),
    ]);

    /// <summary>
    /// Raise overshoots with a negative kick at 0.3 seconds before it settles. It ends on aiming,
    /// where Fire, Hold and Lower begin.
    /// </summary>
    AnimationClip[] MainWeaponClips() =>
    [
        poser.Clip(Raise, [(0, ready), (0.3f, aiming.Kicked(-0.3f)), (0.45f, aiming)]),
        Round(Fire, aiming, handling.RoundSeconds, handling.Kick, handling.Pumps),
        Steady(Hold, aiming),
        poser.Clip(JustAim,
            [(0, ready), (0.3f, aiming), (0.6f, aiming with { Gaze = new(-4, -10, 0) }), (0.85f, aiming)]),
        poser.Clip(Lower, [(0, aiming), (0.15f, aiming), (0.48f, ready)]),
    ];

    AnimationClip[] PistolClips()
    {
        var aim = Stances.PistolAiming;
        var atHolster = poser.Reaching(ready with { Spine = new(6, 12, -6), Supporting = 0 }, poser.Rig.Holster);
        // Half way between holster and aim, but with the hand set by hand, so that it passes
        // through a chosen point. Drawing and holstering both use it, in opposite order.
        var drawn = Pose.Blend(atHolster, aim, 0.5f).Holding(new(0.24f, 1.15f, 0.28f), 10, -5);
        return
        [
            poser.Clip(PistolDraw, [.. Stow, (0.3f, atHolster), (0.44f, drawn), (0.6f, aim), (0.68f, aim)],
                new(Stowed, Ev.HideMain), new(0.3f, Ev.TakePistol)),
            Round(PistolFire, aim, 0.2f, kick: 1.6f),
            Round(PistolFireHeavy, aim, 0.42f, kick: 4.2f),
            Steady(PistolHold, aim),
            poser.Clip(PistolJustAim, [(0, aim), (0.5f, aim)]),
            poser.Clip(PistolHolster, [(0, aim), (0.12f, aim), (0.26f, drawn), (0.4f, atHolster), (0.56f, atSling)],
                new ClipEvent(0.4f, Ev.HidePistol)),
        ];
    }

    (float, Pose)[] Stow => [(0, ready), (Stowed, atSling)];

    /// <summary>
    /// The sway is one whole sine wave: 0 at the start, 0.15 at a quarter, 0 again at the end. The
    /// loop therefore closes without a jump and starts exactly on the given pose.
    /// </summary>
    AnimationClip Steady(string name, Pose pose) =>
        poser.Loop(name, 1.5f, share => pose.Kicked(0.15f * MathF.Sin(share * MathF.Tau)));

    /// <summary>
    /// One round. It is complete only at the very end, where the graph decides whether another follows.
    /// </summary>
    AnimationClip Round(string name, Pose aim, float seconds, float kick, bool pumps = false)
    {
        // Recoil peaks at 30% of the round, but no later than 0.05 seconds: a round of 0.1 peaks
        // at 0.03, one of 0.2 at 0.05. Twice the peak is thus at most 60% of the round, which
        // keeps ApplyDamage ahead of the key at 62% and of ShotComplete.
        var peak = MathF.Min(seconds * 0.3f, 0.05f);
        // A quarter of the kick is still left here. For a pump weapon the left hand also slides
        // 0.12 back from its support point; otherwise it stays there.
        var racked = aim.Kicked(kick * 0.25f).LeftOn(aim.Support - Vector3.UnitZ * (pumps ? 0.12f : 0));
        (float, Pose)[] keys = [(0, aim), (peak, aim.Kicked(kick)), (seconds * 0.62f, racked), (seconds, aim)];
        // The first and last keys are both the aim, so rounds can repeat without a break. Share
        // runs over the loop and is turned back into seconds to look up the keys.
        return poser.Loop(name, seconds, share => Poser.Between(keys, share * seconds),
            new(0, Ev.StartShot), new(peak, Ev.Gilza), new(peak * 2, Ev.ApplyDamage), new(seconds, Ev.ShotComplete));
    }

    AnimationClip ReloadClip()
    {
        var tilted = (ready with { Gaze = new(24, 4, 0), Spine = new(7, 6, 0) })
            .Holding(new(0.17f, 1.2f, 0.28f), -22, -32, -25).LeftOn(handling.Feed);
        // A weapon without a magazine gets the same hand movement and events, only with nothing in
        // the hand.
        var carrying = tilted with { Prop = handling.HasMagazine ? Bone.Magazine : null };
        var below = carrying.LeftOn(handling.Feed + new Vector3(-0.02f, -0.11f, 0));
        // Built from tilted, not carrying, so the hand is empty again at 0.94 seconds, when
        // ShowMagazine puts the magazine back on the weapon. HideMagazine matches the first
        // carrying key at 0.25 in the same way; move each event with its key. The weapon also
        // jolts up by 0.025 as the magazine goes home.
        var seated = tilted.Holding(tilted.Right + new Vector3(0, 0.025f, 0), -28, -32, -25);
        var level = tilted.Holding(new(0.16f, 1.18f, 0.28f), -6, -38, 12);
        return poser.Clip(Reload,
            [
                (0, ready), (0.25f, carrying), (0.38f, below), (0.6f, carrying.LeftAt(MagazinePouch)), (0.84f, below),
                (0.94f, seated), (1.12f, level.LeftOn(new(-0.04f, 0.11f, 0.16f))),
                (1.24f, level.Kicked(0.5f).LeftOn(new(-0.04f, 0.11f, 0.04f))), (1.55f, ready),
            ],
            new(0.05f, Ev.StartReload), new(0.25f, Ev.HideMagazine), new(0.94f, Ev.ShowMagazine),
            new(1.3f, Ev.ReloadComplete));
    }

    // The weapons swap half way, and with them the clip, so the halves meet in a pose that all weapons share.
    AnimationClip ChangeWeaponClip()
    {
        var free = ready with { Supporting = 0, Spine = new(4, 14, 0), Gaze = new(4, 18, 0), RightElbow = ElbowUp };
        var raised = free.Holding(new(0.36f, 1.5f, 0.16f), -85, 0);
        // A waypoint above and behind the shoulder, used on the way to the back and on the way
        // out, so the weapon goes over the shoulder instead of straight through the body.
        var over = free.Holding(new(0.33f, 1.58f, -0.14f), -175, 10);
        var atBack = poser.Reaching(free, poser.Rig.Back);
        return poser.Clip(ChangeWeapon,
            [(0, ready), (0.24f, raised), (0.38f, over), (0.52f, atBack), (0.66f, over), (0.8f, raised),
                (1.08f, ready)],
            new(0.52f, Ev.HideMain), new(0.54f, Ev.TakeMain));
    }

    /// <summary>
    /// Lobbing is held from 0.38 to 0.55 seconds so the shot leaves a still weapon, and the kick
    /// follows 0.06 later. The clip ends on aiming, not on ready.
    /// </summary>
    AnimationClip UnderbarrelClip()
    {
        var lobbing = Stances.Fighting.Holding(new(0.18f, 1.2f, 0.24f), -20, 0).LeftOn(handling.Foregrip);
        return poser.Clip(Underbarrel,
            [(0, ready), (0.38f, lobbing), (0.55f, lobbing), (0.61f, lobbing.Kicked(3.5f)), (1, aiming)],
            new ClipEvent(0.55f, Ev.FireUnderbarrel));
    }

    AnimationClip GrenadeClip()
    {
        var stance = Stances.Fighting with { Prop = Bone.Grenade };
        var taken = (ready with { Prop = Bone.Grenade }).Holding(BeltPouch, 70, 0) with { Supporting = 0 };
        var pinPulled = (stance with { Gaze = new(20, 15, 0) })
            .Holding(new(0.14f, 1.24f, 0.3f), -10, -40).LeftOn(new(-0.05f, 0.05f, 0));
        var woundUp = (stance with
        {
            Hips = new(0.03f, 0.87f, -0.12f),
            Spine = new(-14, 34, -6),
            Gaze = new(-10, 0, 0),
            RightElbow = new(1, -0.4f, -0.4f),
        }).Holding(new(0.3f, 1.6f, -0.5f), -120, 0).LeftAt(new(-0.1f, 1.5f, 0.5f));
        // Starts again from Fighting and not from stance, so it carries no grenade prop. The hand
        // is empty from this key at 0.88 seconds, and ThrowGrenade follows at 0.96, on the way to
        // the follow-through. From the wind-up the hips move 0.2 forward and the spine turns from
        // 34 to -22 degrees.
        var released = (Stances.Fighting with
        {
            Hips = new(0, 0.87f, 0.08f),
            HipAngles = new(8, 0, 0),
            Spine = new(12, -22, 6),
            RightElbow = new(1, -0.2f, 0),
        }).Holding(new(0.2f, 1.68f, 0.62f), -35, 0).LeftAt(new(-0.36f, 1.05f, 0.1f));
        var followed = (released with { Spine = new(26, -36, 4) }).Holding(new(0, 0.98f, 0.6f), 40, -25);
        return poser.Clip(Grenade,
            [
                .. Stow, (0.28f, taken), (0.46f, pinPulled), (0.74f, woundUp), (0.88f, released), (1.04f, followed),
                (1.4f, atSling),
            ],
            new(Stowed, Ev.HideMain), new(0.96f, Ev.ThrowGrenade), new(1.2f, Ev.GrenadeComplete));
    }

    /// <summary>
    /// The clip reaches atBack twice, and the launcher appears and disappears on exactly those
    /// keys, 0.44 and 1.96 seconds. FireRpg comes at the end of the steady aim, from 0.86 to 1.15,
    /// just before the kick. Shifting a key means shifting its event.
    /// </summary>
    AnimationClip RocketClip()
    {
        var aim = Stances.LauncherAiming;
        var free = ready with { Supporting = 0, RightElbow = ElbowUp, Gaze = new(4, 20, 0) };
        var atBack = poser.Reaching(free, poser.Rig.Launcher);
        var lifted = free.Holding(new(0.36f, 1.56f, 0), -55, 20);
        return poser.Clip(Rocket,
            [
                .. Stow, (0.3f, lifted), (0.44f, atBack), (0.62f, lifted), (0.86f, aim), (1.15f, aim),
                (1.22f, aim.Kicked(3.5f)), (1.6f, aim), (1.8f, lifted), (1.96f, atBack), (2.1f, lifted),
                (2.3f, atSling),
            ],
            new(Stowed, Ev.HideMain), new(0.44f, Ev.TakeRPG), new(1.15f, Ev.FireRpg), new(1.96f, Ev.HideRPG));
    }

    AnimationClip UseClip()
    {
        var taken = (ready with { Prop = Bone.Mine, Supporting = 0 }).Holding(BeltPouch, 70, 0);
        var bent = Stances.Kneeling with { HipAngles = new(32, 6, 0), Spine = new(34, -6, 0), Gaze = new(48, 0, 0) };
        var placed = bent.Holding(new(0.1f, 0.2f, 0.5f), 35, -10).LeftAt(new(-0.08f, 0.22f, 0.5f));
        // The push is 0.04 down from placed. UseApply falls on this key, and from here on the
        // poses carry no mine prop.
        var pressed = placed.Shifted(new(0, -0.04f, 0));
        return poser.Clip(Use,
            [
                .. Stow, (0.28f, taken), (0.62f, placed with { Prop = Bone.Mine }), (0.78f, pressed), (0.95f, placed),
                (1.3f, atSling),
            ],
            new(Stowed, Ev.HideMain), new(0.78f, Ev.UseApply), new(1, Ev.UseComplete));
    }

    /// <summary>
    /// UseApply comes at 0.72 seconds, just after the jab lands at 0.68. The injector stays in the
    /// hand until the poised key at 1.15, which clears the prop after UseComplete at 1.1.
    /// </summary>
    AnimationClip AidClip()
    {
        var tending = (ready with { Prop = Bone.Injector, Gaze = new(30, -16, 0), Spine = new(10, -8, 0) })
            .LeftAt(new(-0.14f, 1.2f, 0.5f));
        var poised = tending.Holding(new(0.02f, 1.44f, 0.34f), -10, -60, -20);
        var jabbed = tending.Holding(new(-0.12f, 1.28f, 0.35f), 0, -60, -20);
        var relieved = jabbed with { Gaze = new(-12, -4, 0), Spine = new(-2, -8, 0) };
        return poser.Clip(Aid,
            [
                .. Stow, (0.3f, tending.Holding(BeltPouch, 70, 0)), (0.58f, poised), (0.68f, jabbed), (1, relieved),
                (1.15f, poised with { Prop = null }), (1.35f, atSling),
            ],
            new(Stowed, Ev.HideMain), new(0.72f, Ev.UseApply), new(1.1f, Ev.UseComplete));
    }

    AnimationClip KnifeClip()
    {
        var armed = (Stances.Fighting with { Prop = Bone.Knife }).LeftAt(new(-0.16f, 1.28f, 0.44f));
        var drawn = (ready with { Prop = Bone.Knife, Supporting = 0 }).Holding(BeltPouch, 70, 0);
        var coiled = (armed with { Spine = new(6, 26, 0), RightElbow = new(0.5f, -0.2f, -1) })
            .Holding(new(0.32f, 1.1f, -0.06f), -5, -8);
        // The lunge plants the left foot 0.56 ahead and swings the spine from 26 to -26 degrees.
        // It is held from 0.56 to 0.68 seconds, and Stab comes at 0.55, as the arm reaches full
        // stretch.
        var thrust = (armed with
        {
            Hips = new(0, 0.8f, 0.26f),
            HipAngles = new(12, -8, 0),
            Spine = new(14, -26, 0),
            LeftFoot = Foot.Planted(-0.15f, 0.56f, 0),
        }).Holding(new(0.06f, 1.2f, 1.02f), -4, -4).LeftAt(new(-0.36f, 1.02f, 0.2f));
        return poser.Clip(Knife,
            [
                .. Stow, (0.26f, drawn), (0.44f, coiled), (0.56f, thrust), (0.68f, thrust),
                (0.94f, drawn with { Prop = null }), (1.06f, atSling),
            ],
            new(Stowed, Ev.HideMain), new(0.55f, Ev.Stab));
    }
}
