/*
 * Runs the animator on a headless host against one small graph: Idle, then Raise once Go and Ready
 * are set, then Fire, which loops until Stop. The constructor builds a figure whose child node Arm
 * is moved by the clips, with the animator and a listener side by side on the parent. Tests set
 * parameters, let time pass through the host or Advance, and compare the recorded events, the
 * state name or the arm's height. Controllers from the helper share the static graph and differ in
 * the length of Fire, which the swap tests rely on.
 */
namespace Kestrane.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Static initialisers run in textual order, so the hashes must stay above Graph, whose
    /// conditions take their values.
    /// </summary>
    static readonly int Go = Animator.Hash("go");
    static readonly int Stop = Animator.Hash("stop");
    static readonly int Ready = Animator.Hash("ready");

    static readonly AnimationGraph Graph = new(
        [
            new AnimationState("Idle") { Behaviour = () => new Counter() },
            new AnimationState("Raise", new Transition("Fire") { ExitTime = 0.5f }),
            new AnimationState("Fire", new Transition("Idle", Condition.On(Stop)) { ExitTime = 1 }),
        ],
        new Transition("Raise", Condition.Trigger(Go), Condition.On(Ready)));

    readonly HeadlessHost host = new();
    readonly Node arm = new("Arm");
    readonly Animator animator;
    readonly Listener listener;

    public AnimatorTests()
    {
        var figure = new Node().With(arm);
        animator = figure.Add(new Animator { Controller = Controller(fireLength: 0.1f) });
        listener = figure.Add(new Listener());
        animator.SetBool(Ready, true);
        figure.Spawn();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(3)]
    [InlineData(144)]
    public void Events_fire_once_and_in_order_and_can_steer_the_graph_within_a_frame(float framesPerSecond)
    {
        host.FramesPerSecond = framesPerSecond;
        // Stop turns true only at the second "end", so Fire makes two passes. At 3 frames a second
        // one frame spans 0.33 s, over three passes of 0.1 s, so the change must count before the
        // rest of the frame plays.
        listener.Heard = _ => animator.SetBool(Stop, listener.Events.Count(e => e == "end") == 2);

        animator.SetTrigger(Go);
        host.RunFor(2);

        Assert.Equal(["raise", "start", "end", "start", "end"], listener.Events);
        Assert.Equal("Idle", animator.StateName);
        Assert.Equal(1, animator.Behaviours<Counter>().Single().Entered);
    }

    [Fact]
    public void A_trigger_waits_until_it_is_used_or_reset()
    {
        animator.SetBool(Ready, false);
        animator.SetTrigger(Go);
        host.RunFor(1);
        animator.SetBool(Ready, true);
        host.Step();
        Assert.Equal("Raise", animator.StateName);

        animator.Play("Idle");
        animator.SetTrigger(Go);
        animator.ResetTrigger(Go);
        host.Step();
        Assert.Equal("Idle", animator.StateName);
    }

    [Fact]
    public void Playing_a_state_notifies_inside_the_call_and_a_swap_keeps_that_binding()
    {
        var counter = animator.Behaviours<Counter>().Single();
        animator.Controller = Controller(fireLength: 1);

        animator.Play("Idle");

        Assert.Equal(1, counter.Entered);
    }

    [Fact]
    public void Swapping_the_controller_from_an_event_neither_repeats_nor_drops_events()
    {
        animator.SetBool(Stop, true);
        listener.Heard = _ => animator.Controller = Controller(fireLength: 0.7f);

        animator.SetTrigger(Go);
        host.RunFor(2);

        Assert.Equal(["raise", "start", "end"], listener.Events);
        Assert.Equal("Idle", animator.StateName);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_old_pose()
    {
        animator.Play("Raise");
        animator.Advance(0.1f);
        Assert.Equal(1, arm.LocalPosition.Y, 0.001);

        animator.CrossFade("Idle", 1);
        animator.Advance(0.5f);
        // Raise had lifted the arm to 4 * 0.1 / 0.4 = 1. Half-way to Idle's 0 that gives 0.5, but
        // only if the old pose stays frozen during the fade.
        Assert.Equal(0.5, arm.LocalPosition.Y, 0.001);

        animator.Advance(0.5f);
        Assert.Equal(0, arm.LocalPosition.Y, 0.001);
    }

    [Fact]
    public void A_single_clip_plays_by_itself_at_its_speed_and_then_holds()
    {
        animator.Controller = new AnimatorController(new AnimationClip("Open", 10, [Lift(10, 5)]));
        host.RunFor(1);
        Assert.True(animator.IsPlaying);

        animator.Speed = 100;
        // At speed 100 this covers 20 s of clip time, well past the 9 s that were left.
        host.RunFor(0.2f);

        Assert.False(animator.IsPlaying);
        Assert.Equal(5, arm.LocalPosition.Y);
    }

    /// <summary>
    /// Raise exits at 0.5 of its 0.4 s, so its event at 0.2 s is heard and the one at 0.3 s is not.
    /// </summary>
    static AnimatorController Controller(float fireLength) => new(Graph,
    [
        new AnimationClip("Idle", 1, [Lift(1, 0)]) { Loops = true },
        new AnimationClip("Raise", 0.4f, [Lift(0.4f, 4)], new(0.2f, "raise"), new(0.3f, "past the exit")),
        new AnimationClip("Fire", fireLength, [], new(0, "start"), new(fireLength, "end")) { Loops = true },
    ]);

    static BoneTrack Lift(float length, float height) =>
        new("Arm") { Positions = [new(0, Vector3.Zero), new(length, Vector3.UnitY * height)] };

    sealed class Counter : IStateBehaviour
    {
        public int Entered { get; private set; }

        public void OnStateEnter() => Entered++;
    }

    sealed class Listener : Component, IClipEventListener
    {
        public List<string> Events { get; } = [];

        public Action<string>? Heard { get; set; }

        public void OnClipEvent(string name)
        {
            // Recorded before the handler runs, so a handler that counts events includes the
            // current one.
            Events.Add(name);
            Heard?.Invoke(name);
        }
    }
}
