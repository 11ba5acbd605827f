/*
 * Turns the state of the mouse and the Escape key into calls on the components under the pointer.
 * Step first finds the node there and updates hovering, then handles a press, drag or release, and
 * last the wheel and Escape. A press stores its receivers in static lists, and later steps deliver
 * to those even after the pointer has left them, until the release clears them.
 */
namespace Kestrane.Engine;

/// <summary>Delivers the mouse and the back key to the interface, before the frame's updates.</summary>
public static class Pointer
{
    const float DragUnits = 8;

    static readonly List<IPressable> pressed = [];
    static readonly List<IDraggable> dragged = [];
    static readonly List<IScrollable> scrolled = [];
    static List<IHoverable> hovered = [];
    static List<IHoverable> wasHovered = [];
    static Node? pressedNode;
    static Vector2 pressPosition;
    static bool dragging;

    static Pointer() => Host.AtShutdown(Reset);

    /// <summary>What the pointer was over when the frame began; a click that hides it does not change this.</summary>
    public static Node? Over { get; private set; }

    public static bool IsOverUi => Over is not null;

    /// <summary>How far, in screen pixels, a press may wander and still be a click.</summary>
    public static float DragThreshold => DragUnits * Canvas.PixelsPerUnit;

    static PointerEvent Event => new(Input.Mouse, Input.MouseDelta, dragging);

    internal static void Step()
    {
        Over = UiSystem.NodeAt(Input.Mouse);
        Hover();
        InputField.Focused?.ReadInput();
        if (Input.Pressed(MouseButton.Left))
            Press();
        else if (Input.Held(MouseButton.Left))
            Drag();
        else if (Input.Released(MouseButton.Left))
            Release();

        // Only the first scrollable component of the nearest node that has one gets the wheel.
        if (Input.Wheel != 0 && FindNearest(Over, scrolled) is not null)
            scrolled[0].OnWheel(Input.Wheel);
        // Take is tried last, so the key is not taken when there is no window to go back from.
        if (Input.Pressed(Key.Escape) && UiSystem.Topmost<IBackTarget>() is { } window && Input.Take(Key.Escape))
            window.OnBack();
    }

    static void Hover()
    {
        (hovered, wasHovered) = (wasHovered, hovered);
        hovered.Clear();
        // Collect's result is ignored here, so nodes all the way up to the canvas add their
        // targets, not just the nearest.
        for (var node = Over; node is not null; node = Above(node))
            Collect(node, hovered);

        foreach (var target in wasHovered)
        {
            // A target that was merely disabled still hears that the pointer left; only a
            // destroyed one is skipped.
            if (!hovered.Contains(target) && target is Component { IsDestroyed: false })
                target.OnPointerExit(Event);
        }

        foreach (var target in hovered)
        {
            if (!wasHovered.Contains(target))
                target.OnPointerEnter(Event);
        }
    }

    static void Press()
    {
        (pressPosition, dragging) = (Input.Mouse, false);
        // Press and drag receivers are looked up separately, so a button inside a draggable list
        // gets the press while the list gets the drag.
        pressedNode = FindNearest(Over, pressed);
        FindNearest(Over, dragged);
        foreach (var target in pressed)
            target.OnPointerDown(Event);
    }

    static void Drag()
    {
        // With nothing to drag, dragging stays false, and a release over the pressed node is a
        // click however far the mouse went.
        if (dragged.Count == 0 || Input.MouseDelta == Vector2.Zero)
            return;

        // Once past the threshold, 12 pixels at a scale of 1.5, it stays a drag even if the mouse
        // returns.
        dragging |= Vector2.Distance(Input.Mouse, pressPosition) > DragThreshold;
        foreach (var target in dragged)
        {
            if (dragging && IsRunning(target))
                target.OnDrag(Event);
        }
    }

    static void Release()
    {
        var isClick = !dragging && pressedNode is not null && Over?.IsWithin(pressedNode) == true;
        foreach (var target in pressed)
        {
            if (IsRunning(target))
                target.OnPointerUp(Event);
            // Asked again because OnPointerUp may have stopped or destroyed the target.
            if (isClick && IsRunning(target))
                target.OnPointerClick(Event);
        }

        foreach (var target in dragged)
        {
            if (dragging && IsRunning(target))
                target.OnDragEnd(Event);
        }

        EndPress();
    }

    static bool IsRunning(IPointerTarget target) => target is Component { IsRunning: true };

    /// <summary>
    /// The climb ends at the nearest canvas, so a canvas nested in another does not pass events to
    /// it.
    /// </summary>
    static Node? Above(Node node) => node.Get<Canvas>() is null ? node.Parent : null;

    /// <summary>The first node from this one upwards with such components, which are put in the list.</summary>
    static Node? FindNearest<T>(Node? node, List<T> targets)
    {
        targets.Clear();
        while (node is not null && !Collect(node, targets))
            node = Above(node);
        return node;
    }

    static bool Collect<T>(Node node, List<T> targets)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T target and Component { IsRunning: true })
                targets.Add(target);
        }

        // FindNearest clears the list first and stops at the first hit, so for it a count above
        // zero means that this very node had a target.
        return targets.Count > 0;
    }

    static void EndPress()
    {
        pressed.Clear();
        dragged.Clear();
        (pressedNode, dragging) = (null, false);
    }

    static void Reset()
    {
        EndPress();
        hovered.Clear();
        Over = null;
    }
}
