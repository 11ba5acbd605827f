/*
 * Verifies when components are created, started, updated and destroyed, and what becomes of their
 * routines. Probe makes a node with a Recorder, which logs its callbacks under the node's name
 * into the shared steps list, and TakeSteps returns that log as text and empties it. Nodes from
 * Probe are not yet in the scene, so each test decides where and when to place them. Tests then
 * advance the host and compare the log.
 */
namespace Kestrane.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> steps = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scene_is_created_whole_before_it_starts_and_goes_before_the_next_comes()
    {
        Scenes.Register("First", scene => scene.With(Probe("a"), Probe("b")));
        Scenes.Register("Second", scene => scene.With(Probe("c")));
        Scenes.Unloaded += name => steps.Add("unloaded " + name);

        host.Load("First");
        Assert.Equal("a create, b create, a start, b start, a update, b update, a late, b late", TakeSteps());

        Clock.Scale = 0;
        // Scenes are also addressed by order of registration from zero, so 1 is "Second".
        Scenes.Load(1);
        host.Step();
        // The change happens at the end of the same step: the old scene finishes its frame and
        // goes before the new one is created, and "c" does not start yet.
        Assert.EndsWith("b late, a destroy, b destroy, unloaded First, c create", TakeSteps());
        // The new scene resets the clock, which had been stopped above.
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void Creation_waits_for_the_first_activation_but_not_for_enabling()
    {
        var parent = new Node().SetActive(false).Spawn();
        var probe = Probe("a");
        probe.Enabled = false;
        parent.With(probe);
        Assert.Empty(steps);

        parent.SetActive(true);
        host.Step();
        // A disabled component is created once its node is active, but gets neither start nor
        // update.
        Assert.Equal("a create", TakeSteps());
        Assert.True(probe.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Destruction_waits_for_the_frames_end_and_spares_a_child_moved_away()
    {
        Node leaver = Probe("leaver"), stayer = Probe("stayer");
        var parent = new Node { LocalPosition = Vector3.UnitX }.With(leaver, stayer).Spawn();

        parent.Destroy();
        Assert.False(stayer.IsDestroyed);
        // Moves the child out of the doomed parent to the top of the scene before the frame ends.
        // Its world position is kept, so the parent's offset of one along X becomes its own.
        leaver.Spawn();
        host.Step();

        Assert.True(stayer.IsDestroyed);
        Assert.False(leaver.IsDestroyed);
        Assert.Equal(Vector3.UnitX, leaver.Position);
    }

    [Fact]
    public void Routines_run_at_once_nest_and_outlive_a_scene_only_on_kept_nodes()
    {
        Scenes.Register("Empty", _ => { });
        host.Load("Empty");
        Recorder kept = Probe("kept"), doomed = Probe("doomed");
        kept.Node.Keep();
        doomed.Node.Spawn();
        var marks = new List<string>();

        kept.Run(Outer("kept"));
        doomed.Run(Outer("doomed"));
        // No frame has passed since Run, so both routines, including the nested one, ran to their
        // first real wait inside the call.
        Assert.Equal(["kept inner", "doomed inner"], marks);

        host.Load("Empty");
        host.RunFor(0.8f);
        // The inner wait of one second is not over after 0.8 s. The next 0.2 s completes it, and
        // only the kept node's routine is left to resume.
        Assert.Equal(2, marks.Count);
        host.RunFor(0.2f);
        Assert.Equal(["kept inner", "doomed inner", "kept done"], marks);

        IEnumerable<Wait> Outer(string name)
        {
            yield return Wait.For(Inner(name));
            marks.Add(name + " done");
        }

        IEnumerable<Wait> Inner(string name)
        {
            marks.Add(name + " inner");
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void Deactivation_ends_routines_for_good_while_delayed_calls_go_on_unless_stopped()
    {
        var probe = Probe("a");
        probe.Node.Spawn();
        var calls = new List<string>();
        var routine = probe.Run([Wait.Seconds(10)]);
        probe.After(0.5f, () => calls.Add("kept"));
        // Stopping the returned handle is the only difference from the call before.
        probe.After(0.5f, () => calls.Add("stopped")).Stop();

        // Reactivating in between must not revive the routine, and ending inactive shows that
        // delayed calls do not need an active node.
        probe.Node.SetActive(false).SetActive(true).SetActive(false);
        host.RunFor(1);

        Assert.False(routine.IsRunning);
        Assert.Equal(["kept"], calls);
    }

    [Fact]
    public void A_failing_step_fails_the_test_only_after_the_frame_has_gone_on()
    {
        var probe = Probe("a");
        probe.Node.Spawn();
        probe.After(0, () => throw new InvalidOperationException("boom"));

        Assert.Contains("boom", Assert.Throws<AggregateException>(() => host.Step()).Message);
        // The late update comes after the failing call, so its presence shows that the exception
        // was held back until the frame was complete.
        Assert.EndsWith("a late", TakeSteps());
    }

    [Fact]
    public void Yaw_90_faces_right_and_positive_pitch_looks_down()
    {
        var child = new Node { LocalPosition = Vector3.UnitZ };
        var parent = new Node { LocalRotation = Rotations.Euler(0, 90) }.With(child);
        // Compared by distance because the sine and cosine of 90 degrees are not exact in floating
        // point.
        Assert.True(Vector3.Distance(Vector3.UnitX, child.Position) < 1e-5f);

        parent.Rotation = Rotations.Euler(90, 0);
        Assert.True(Vector3.Distance(-Vector3.UnitY, child.Position) < 1e-5f);
    }

    Recorder Probe(string name) => new Node(name).Add(new Recorder(steps));

    /// <summary>
    /// Empties the list, so each assertion sees only what happened since the one before.
    /// </summary>
    string TakeSteps()
    {
        var text = string.Join(", ", steps);
        steps.Clear();
        return text;
    }

    sealed class Recorder(List<string> steps) : Component
    {
        protected override void OnCreate() => steps.Add($"{Node.Name} create");

        protected override void OnStart() => steps.Add($"{Node.Name} start");

        protected override void OnUpdate() => steps.Add($"{Node.Name} update");

        protected override void OnLateUpdate() => steps.Add($"{Node.Name} late");

        protected override void OnDestroy() => steps.Add($"{Node.Name} destroy");
    }
}
