/*
 * Exercises windows drawn anew by a callback each frame, with state held in captured locals that
 * the callback reads and changes. Show spawns such a window and steps the host twice, so a test
 * starts with it already drawn.
 */
namespace Kestrane.Engine.Tests;

public class DebugGuiTests
{
    static readonly Rect Place = new(10, 10, 200, 100);

    [Fact]
    public void A_click_does_not_pass_to_a_button_that_takes_the_place_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        var (caption, clicks) = ("Keep", 0);
        var window = Show(host, gui => clicks += gui.Button(caption, Place) ? 1 : 0);

        host.Click("Keep");
        // The caption changes during the click itself, before the window is next drawn. That draw
        // asks for "Delete" in the same place, and the click on "Keep" must not count for it.
        window.AllInTree<Button>().Single().OnClick += () => caption = "Delete";
        host.Click("Keep");
        host.Step();

        Assert.Equal((1, true), (clicks, host.Shows("Delete")));
    }

    [Fact]
    public void A_scroll_position_reaches_the_lines_added_in_its_frame_and_a_disabled_window_shows_nothing()
    {
        using var host = new HeadlessHost();
        var (lines, position) = (1, Vector2.Zero);
        var window = Show(host, gui =>
        {
            using var area = gui.Area(Place);
            using var scroll = gui.Scroll(ref position);
            for (var i = 0; i < lines; i++)
                gui.Label($"Line {i}");
        });

        (lines, position) = (30, new Vector2(0, 10_000));
        host.Step(2);
        var range = window.AllInTree<ScrollView>().Single().Range.Y;
        Assert.True(range > Place.Height);
        Assert.Equal(range, position.Y, tolerance: 0.5f);

        window.Require<DebugWindow>().Enabled = false;
        Assert.Empty(host.Texts());
    }

    static Node Show(HeadlessHost host, Action<DebugGui> draw)
    {
        var window = new Node().Spawn().Add(new Window(draw));
        host.Step(2);
        return window;
    }

    sealed class Window(Action<DebugGui> draw) : DebugWindow
    {
        protected override void OnGui(DebugGui gui) => draw(gui);
    }
}
