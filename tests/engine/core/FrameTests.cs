/*
 * Pins down the order of events within one frame, using a Witness component that writes each
 * callback it receives into a shared list. The tests trigger a click, a scene change or a restart
 * through the fixture's Game and compare the list with the exact expected sequence. Routines and
 * handlers append to the same list, so its order is the order of execution.
 */
namespace Kestrane.Engine.Tests;

public sealed class FrameTests : UiFixture
{
    readonly List<string> steps = [];

    [Fact]
    public void A_real_click_and_all_that_it_sets_off_land_in_one_frame_in_order()
    {
        var witness = new Node().Keep().Add(new Witness(steps));
        var animator = witness.Node.Add(new Animator());
        var clip = new AnimationClip("Wave", 1, [], new ClipEvent(0, "clip event"));
        Scenes.Register("Next", _ => steps.Add("scene"));
        Gestures.Tapped += _ => steps.Add("tap");
        Put(Root, new Button(), 100, 100).OnClick += () =>
        {
            // Drops what earlier frames recorded, so the list begins with the click itself.
            steps.Clear();
            steps.Add("click");
            Scenes.Load("Next");
            // Destruction and the scene load are only requested here: the node still gets its
            // update, routine, clip event and late update before either takes effect.
            witness.Node.Destroy();
            animator.Controller = new AnimatorController(clip);
        };
        witness.Run(EveryFrame());

        Game.ClickAt(Screen.Size / 2);

        Assert.Equal(["click", "tap", "update", "routine", "clip event", "late", "destroy", "scene"], steps);
    }

    [Fact]
    public void What_a_scene_change_dooms_does_not_live_to_act_in_the_new_scene()
    {
        var loadingScreen = new Node().Keep().Add(new Witness(steps));
        loadingScreen.Run(EveryFrame());
        // Clearing while the new scene is built leaves only what happens afterwards, where an
        // update or a routine step would betray the doomed node.
        Scenes.Register("Next", _ => steps.Clear());
        Scenes.Loaded += _ => loadingScreen.Node.Destroy();

        Game.Load("Next");

        Assert.Equal(["destroy"], steps);
    }

    [Fact]
    public void A_clean_quit_gives_notice_while_everything_stands_and_saves_what_is_set_then()
    {
        new Node().Spawn().Add(new Witness(steps));

        Game.Restart();

        Assert.Equal(["quit", "destroy"], steps);
        // The value was set inside OnQuit, so finding it after the restart shows that saving comes
        // after the notice.
        Assert.True(Prefs.Has("Farewell"));
    }

    IEnumerable<Wait> EveryFrame()
    {
        while (true)
        {
            steps.Add("routine");
            yield return Wait.Frame;
        }
    }

    sealed class Witness(List<string> steps) : Component, IClipEventListener
    {
        public void OnClipEvent(string name) => steps.Add(name);

        protected override void OnUpdate() => steps.Add("update");

        protected override void OnLateUpdate() => steps.Add("late");

        protected override void OnDestroy() => steps.Add("destroy");

        protected override void OnQuit()
        {
            steps.Add("quit");
            Prefs.SetInt("Farewell", 1);
        }
    }
}
