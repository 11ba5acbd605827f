using Raylib_cs;
using MouseButton = Kestrane.Engine.MouseButton;

namespace Kestrane.Desktop;

/// <summary>Hands the engine the mouse: one change of a button each frame, at the point where it happened.</summary>
sealed class MouseFeed
{
    static readonly (MouseButton Button, Raylib_cs.MouseButton Native)[] buttons =
    [
        (MouseButton.Left, Raylib_cs.MouseButton.Left),
        (MouseButton.Right, Raylib_cs.MouseButton.Right),
        (MouseButton.Middle, Raylib_cs.MouseButton.Middle),
    ];

    readonly Queue<ButtonChange> changes = [];
    readonly bool overheard;

    public MouseFeed() => overheard = X11Buttons.TryListen(changes);

    public void Feed()
    {
        var point = Raylib.GetMousePosition();
        if (!overheard)
            Poll(point);
        if (changes.TryDequeue(out var change))
        {
            Input.FeedButton(change.Button, change.Down);
            point = change.Point;
        }
        // On a dense display the window measures in units of several pixels.
        point *= Screen.Size.Y / Math.Max(Raylib.GetScreenHeight(), 1);
        Input.FeedMouse(point with { Y = Screen.Size.Y - point.Y });
    }

    void Poll(Vector2 point)
    {
        Input.FeedWheel(Raylib.GetMouseWheelMove());
        foreach (var (button, native) in buttons)
        {
            if (Raylib.IsMouseButtonPressed(native) || Raylib.IsMouseButtonReleased(native))
                changes.Enqueue(new ButtonChange(button, Raylib.IsMouseButtonDown(native), point));
        }
    }
}
