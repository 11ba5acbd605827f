/*
 * Drives a headless game with clicks, drags, the wheel and keys, and checks who receives each.
 * Buttons and closable windows write their names to the shared list heard, so a single comparison
 * proves both the receivers and their order. GestureSum stands in the scene and adds up what gets
 * past the interface.
 */
namespace Kestrane.Engine.Tests;

public sealed class PointerTests : UiFixture
{
    static readonly Vector2 Middle = Screen.DefaultSize / 2;
    static readonly Vector2 Aside = new(100, 100);

    readonly List<string> heard = [];

    [Fact]
    public void A_click_goes_to_the_later_sibling_and_the_higher_canvas()
    {
        var overlay = new Node().Spawn().Add(new Canvas { SortOrder = 1 });
        Button("top", overlay);
        var lower = Button("lower", Root);
        var upper = Button("upper", Root);

        Game.ClickAt(Middle);
        overlay.Node.SetActive(false);
        Game.ClickAt(Middle);
        // A disabled button still covers the one below, so the next click is heard by nobody, and
        // clicking the covered button by reference throws.
        upper.Interactable = false;
        Game.ClickAt(Middle);
        Assert.Throws<InvalidOperationException>(() => Game.Click(lower));
        upper.Rect.PassesPointer = true;
        Game.Click(lower);
        // A press that moves away before its release is no click, so the list does not grow.
        Game.Drag(Middle, Aside);

        Assert.Equal(["top", "upper", "lower"], heard);
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_without_clicking_and_hides_what_is_outside()
    {
        var content = new Node().Add(new LineLayout { Vertical = true }).Rect;
        content.AnchorMin = content.AnchorMax = content.Pivot = Anchor.Top;
        var scroll = Put(Root, new ScrollView { Content = content, Vertical = true }, 200, 200);
        scroll.Node.With(content);
        for (var i = 0; i < 20; i++)
            Button("row" + i, content);
        Game.Step();
        // The view ends 100 below the middle, so rows that continue past it must not be found
        // there.
        Assert.Null(UiSystem.NodeAt(Middle - new Vector2(0, 150)));

        Game.Drag(Middle, Middle + new Vector2(0, 80));
        Assert.True(scroll.Offset.Y >= 80);
        Game.Scroll(100);
        // The list used up the wheel, so the pinch keeps its neutral factor of 1.
        Assert.Equal(1, Gestures.Pinch);
        Game.RunFor(1);
        Assert.Equal(0, scroll.Offset.Y);

        Game.Click("row19");
        Assert.Equal(["row19"], heard);
        // Twenty rows of 40 make 800, and a view of 200 leaves 600 to scroll. The click had to
        // bring the last row into view first.
        Assert.Equal(600, scroll.Offset.Y);
    }

    [Fact]
    public void A_click_that_hides_its_button_is_no_tap_on_the_scene()
    {
        var button = Button("close", Root);
        button.OnClick += () => button.Node.SetActive(false);
        Gestures.Tapped += tap => heard.Add($"{(tap.OverUi ? "ui" : "scene")} {tap.Count}");

        Game.ClickAt(Middle);
        Game.ClickAt(Aside);
        Game.ClickAt(Aside);
        Game.RunFor(1);
        Game.ClickAt(Aside);
        Game.Drag(Aside, Middle);

        // The button is already hidden when the tap is reported, yet the tap still counts as over
        // the interface. Taps are counted up only in quick succession, so a second's pause starts
        // again at 1, and the drag adds nothing.
        Assert.Equal(["close", "ui 1", "scene 1", "scene 2", "scene 1"], heard);
    }

    [Fact]
    public void Only_gestures_that_begin_on_the_scene_move_the_camera()
    {
        Button("panel", Root);
        var camera = new Node().Spawn().Add(new GestureSum());
        var step = new Vector2(100, 0);

        // The panel reaches only 100 to each side, so the drag ends over the scene but still
        // belongs to the panel.
        Game.Drag(Middle, Middle + 3 * step);
        Game.Drag(Middle, Middle + 3 * step, MouseButton.Right);
        Assert.Equal((Vector2.Zero, 0), (camera.Pan, camera.Twist));

        Game.Drag(Aside, Aside + step);
        Game.Drag(Aside, Aside + step, MouseButton.Right);
        Game.Scroll(1);
        Assert.Equal(step, camera.Pan);
        Assert.True(camera.Twist > 0 && Gestures.Pinch > 1);
    }

    [Fact]
    public void Each_escape_closes_the_topmost_window_and_reaches_the_scene_last()
    {
        var overlay = new Node().SetParent(Root).Add(new Canvas { SortOrder = 1 });
        Put(overlay, new Closable("modal", heard), 1, 1);
        // This window is added after the overlay, so the order can only come from the canvas's
        // sort order.
        Put(Root, new Closable("window", heard), 1, 1);
        var scene = new Node().Spawn().Add(new GestureSum());

        Game.Press(Key.Escape);
        Game.Press(Key.Escape);
        Assert.Equal(["modal", "window"], heard);
        Assert.Equal(0, scene.Escapes);

        Game.Press(Key.Escape);
        Assert.Equal(1, scene.Escapes);
    }

    Button Button(string name, Node parent)
    {
        var button = Put(parent, new Button(), 200, 40);
        button.Node.Name = name;
        button.OnClick += () => heard.Add(name);
        return button;
    }

    sealed class Closable(string name, List<string> heard) : Component, IBackTarget
    {
        public void OnBack()
        {
            heard.Add(name);
            // Hiding itself lets the next press go to the window beneath.
            Node.SetActive(false);
        }
    }

    sealed class GestureSum : Component
    {
        public Vector2 Pan { get; private set; }
        public float Twist { get; private set; }
        public int Escapes { get; private set; }

        protected override void OnUpdate()
        {
            // Pan and twist are changes per frame, so their sums give the whole gesture.
            Pan += Gestures.Pan;
            Twist += Gestures.Twist;
            Escapes += Input.Pressed(Key.Escape) ? 1 : 0;
        }
    }
}
