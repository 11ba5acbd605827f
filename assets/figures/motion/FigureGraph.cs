using Kestrane.Character.Animation;
using static Kestrane.Character.Animation.AnimHash;
using static Kestrane.Engine.Condition;
using Notice = Kestrane.Character.Animation.OnStateEnterNotifier.Type;

namespace Kestrane.Assets.Figures;

/// <summary>
/// The one state graph of all figures. Playback waits on it without time-outs, so every action enters from any state
/// and every chain ends in idle.
/// </summary>
public static class FigureGraph
{
    /// <summary>The ways of firing a pistol.</summary>
    public const int LightPistol = 1, HeavyPistol = 2;

    public const string Idle = idleState;
    public const string Run = runState;
    public const string Raise = "Raise";
    public const string Fire = "Fire";
    public const string Hold = "Hold";
    public const string Lower = "Lower";
    public const string JustAim = "JustAim";
    public const string PistolDraw = "PistolDraw";
    public const string PistolFire = "PistolFire";
    public const string PistolFireHeavy = "PistolFireHeavy";
    public const string PistolHold = "PistolHold";
    public const string PistolJustAim = "PistolJustAim";
    public const string PistolHolster = "PistolHolster";
    public const string Reload = "Reload";
    public const string ChangeWeapon = "ChangeWeapon";
    public const string Grenade = "Grenade";
    public const string Underbarrel = "Underbarrel";
    public const string Rocket = "Rocket";
    public const string Use = "Use";
    public const string Aid = "Aid";
    public const string Knife = "Knife";
    public const string TakeMain = "TakeMain";
    public const string LieDown = lieDownState;
    public const string StandUp = standUpState;

    const float Blend = 0.12f;

    public static AnimationGraph Graph { get; } = new(
        [
            Noticed(Notice.idle, Idle, When(Run, On(moveParam))),
            new(Run, When(Idle, Off(moveParam)) with { Fade = 0.2f }),

            new(Raise, Then(Fire)),
            new(Fire, Then(Lower, On(putParam)), Then(Hold, On(pauseShotsParam))),
            new(Hold, When(Lower, On(putParam)), When(Fire, Off(pauseShotsParam))),
            new(JustAim, Then(Lower)),
            Noticed(Notice.aimRev, Lower, Then(Idle)),

            new(PistolDraw, Then(PistolHold)),
            new(PistolHold,
                When(PistolHolster, On(putParam)),
                When(PistolFireHeavy, Off(pauseShotsParam), Is(pistolAnimParam, HeavyPistol)),
                When(PistolFire, Off(pauseShotsParam))),
            new(PistolFire, Then(PistolHold)),
            new(PistolFireHeavy, Then(PistolHold)),
            new(PistolJustAim, Then(PistolHolster)),
            new(PistolHolster, Then(TakeMain)),

            Noticed(Notice.aimRev, Reload, Then(Idle)),
            new(ChangeWeapon, Then(Idle)),
            new(Underbarrel, Then(Lower)),
            new(Grenade, Then(TakeMain)),
            new(Rocket, Then(TakeMain)),
            new(Use, Then(TakeMain)),
            new(Aid, Then(TakeMain)),
            new(Knife, Then(TakeMain)),
            Noticed(Notice.takeMain, TakeMain, Then(Idle)),

            new(LieDown, When(StandUp, Off(coverParam))),
            new(StandUp, Then(Idle)),
        ],
        When(PistolDraw, Trigger(shotTrigger), Is(weaponParam, pistolWeapon)),
        When(Raise, Trigger(shotTrigger)),

        // The second half of a double shot can fail with the pistol already drawn, and it still has to be put away.
        When(PistolJustAim, Trigger(justAimTrigger), Is(weaponParam, pistolWeapon), On(hideWeaponParam)),
        When(JustAim, Trigger(justAimTrigger)),
        When(Reload, Trigger(reloadTrigger)),
        When(ChangeWeapon, Trigger(changeWeaponTrigger)),
        When(Grenade, Trigger(grenadeTrigger)),
        When(Underbarrel, Trigger(underbarrelTrigger)),
        When(Rocket, Trigger(rpgTrigger)),
        When(Use, Trigger(useTrigger)),
        When(Aid, Trigger(aidTrigger)),
        When(Knife, Trigger(stabTrigger)),
        When(LieDown, On(coverParam)));

    /// <summary>
    /// Leaves at once. A shot's flash comes in its first frame, so only other states are blended into.
    /// </summary>
    static Transition When(string target, params Condition[] conditions) =>
        new(target, conditions) { Fade = target is Fire or PistolFire or PistolFireHeavy ? 0 : Blend };

    /// <summary>Leaves at the clip's end, where the next clip takes up the same pose.</summary>
    static Transition Then(string target, params Condition[] conditions) => new(target, conditions) { ExitTime = 1 };

    static AnimationState Noticed(Notice notice, string name, params Transition[] transitions) =>
        new(name, transitions) { Behaviour = () => new OnStateEnterNotifier(notice) };
}
