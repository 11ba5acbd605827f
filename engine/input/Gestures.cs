namespace Kestrane.Engine;

/// <summary>A press and release of the left button that did not wander.</summary>
/// <param name="OverUi">It began or ended on the interface.</param>
/// <param name="Count">1 for a single tap, 2 for the second of a double tap, and so on.</param>
public readonly record struct Tap(Vector2 Position, bool OverUi, int Count);

/// <summary>
/// What the mouse does to the scene: a left click taps, a left drag pans, a right drag twists and the wheel pinches.
/// Pan, twist and pinch that begin on the interface belong to it and are not reported.
/// </summary>
public static class Gestures
{
    const float RepeatSeconds = 0.35f;
    const float TwistDegreesPerUnit = 0.25f;
    const float PinchPerNotch = 1.1f;

    static Vector2 pressPosition;
    static bool pressedOnUi;
    static bool wandered;
    static bool twisting;
    static Tap lastTap;
    static float lastTapTime;

    static Gestures() => Host.AtShutdown(() => (Tapped, lastTap, twisting) = (null, default, false));

    /// <summary>Raised after the interface has had the same click, and before the frame's updates.</summary>
    public static event Action<Tap>? Tapped;

    /// <summary>This frame's movement in screen pixels, once the press has passed the drag threshold.</summary>
    public static Vector2 Pan { get; private set; }

    /// <summary>This frame's turn in degrees; dragging to the right is counter-clockwise and positive.</summary>
    public static float Twist { get; private set; }

    /// <summary>This frame's zoom factor: above 1 spreads the fingers, 1 is none.</summary>
    public static float Pinch { get; private set; } = 1;

    internal static void Step()
    {
        if (Input.Pressed(MouseButton.Left))
            (pressPosition, pressedOnUi, wandered) = (Input.Mouse, Pointer.IsOverUi, false);
        wandered |= Vector2.Distance(Input.Mouse, pressPosition) > Pointer.DragThreshold;
        Pan = Input.Held(MouseButton.Left) && wandered && !pressedOnUi ? Input.MouseDelta : Vector2.Zero;

        twisting &= Input.Held(MouseButton.Right);
        Twist = twisting ? Input.MouseDelta.X / Canvas.PixelsPerUnit * TwistDegreesPerUnit : 0;
        twisting |= Input.Pressed(MouseButton.Right) && !Pointer.IsOverUi;

        Pinch = Pointer.IsOverUi ? 1 : MathF.Pow(PinchPerNotch, Input.Wheel);
        if (Input.Released(MouseButton.Left) && !wandered)
            RaiseTap();
    }

    static void RaiseTap()
    {
        var repeats = Clock.RealTime - lastTapTime <= RepeatSeconds
            && Vector2.Distance(Input.Mouse, lastTap.Position) <= Pointer.DragThreshold;
        lastTap = new Tap(Input.Mouse, pressedOnUi || Pointer.IsOverUi, repeats ? lastTap.Count + 1 : 1);
        lastTapTime = Clock.RealTime;
        Tapped?.Invoke(lastTap);
    }
}
