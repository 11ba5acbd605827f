namespace Kestrane.Engine;

/// <summary>The keyboard and mouse as they stand in this frame. The host feeds it between frames.</summary>
public static class Input
{
    static readonly Switches keys = new(Enum.GetValues<Key>().Length);
    static readonly Switches buttons = new(Enum.GetValues<MouseButton>().Length);
    static Vector2 fedMouse;
    static float fedWheel;
    static string fedText = "";

    static Input() => Host.AtShutdown(Reset);

    /// <summary>In screen pixels, y up.</summary>
    public static Vector2 Mouse { get; private set; }

    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Notches turned in this frame, positive away from the user.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string Typed { get; private set; } = "";

    public static bool Held(Key key) => keys.Held((int)key);

    public static bool Pressed(Key key) => keys.Pressed((int)key);

    public static bool Released(Key key) => keys.Released((int)key);

    /// <summary>Like <see cref="Pressed(Key)"/>, but nobody who asks later in the frame sees the press.</summary>
    public static bool Take(Key key)
    {
        if (!Pressed(key))
            return false;
        keys.Consume((int)key);
        return true;
    }

    public static bool Held(MouseButton button) => buttons.Held((int)button);

    public static bool Pressed(MouseButton button) => buttons.Pressed((int)button);

    public static bool Released(MouseButton button) => buttons.Released((int)button);

    public static void FeedKey(Key key, bool down) => keys.Feed((int)key, down);

    public static void FeedButton(MouseButton button, bool down) => buttons.Feed((int)button, down);

    public static void FeedMouse(Vector2 screenPoint) => fedMouse = screenPoint;

    public static void FeedWheel(float notches) => fedWheel += notches;

    public static void FeedCharacter(char character) => fedText += character;

    internal static void Step()
    {
        keys.Step();
        buttons.Step();
        (MouseDelta, Mouse) = (fedMouse - Mouse, fedMouse);
        (Wheel, fedWheel) = (fedWheel, 0);
        (Typed, fedText) = (fedText, "");
    }

    static void Reset()
    {
        keys.Reset();
        buttons.Reset();
        (Mouse, fedMouse, fedWheel, fedText) = (default, default, 0, "");
        Step();
    }
}
