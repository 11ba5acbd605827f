/*
 * Turns the window library's key state into engine key events. Each Feed drains the queued
 * presses, then checks held keys for release, then passes on typed characters, so a key tapped
 * between two calls still gives a down and an up.
 */
using Raylib_cs;

namespace Kestrane.Desktop;

/// <summary>Hands the engine the keys and typed characters. Presses come from a queue, so none is lost.</summary>
sealed class KeyboardFeed
{
    static readonly Dictionary<KeyboardKey, Key> keys = MapKeys();

    readonly List<KeyboardKey> held = [];

    public void Feed()
    {
        for (int code; (code = Raylib.GetKeyPressed()) != 0;)
            Press((KeyboardKey)code);
        // Runs backwards because Release removes from the list.
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyUp(held[i]))
                Release(held[i]);
        }
        for (int code; (code = Raylib.GetCharPressed()) != 0;)
        {
            // Characters beyond 65535 do not fit in one char and are dropped.
            if (code <= char.MaxValue)
                Input.FeedCharacter((char)code);
        }
    }

    static Dictionary<KeyboardKey, Key> MapKeys()
    {
        var map = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.Grave] = Key.Backquote,
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.LeftControl] = Key.Control,
            [KeyboardKey.RightControl] = Key.Control,
            [KeyboardKey.LeftAlt] = Key.Alt,
            [KeyboardKey.RightAlt] = Key.Alt,
        };
        for (var digit = 0; digit <= 9; digit++)
            map[KeyboardKey.Zero + digit] = Key.Digit0 + digit;
        // Keys spelt alike in both enums map themselves; the entries above cover differing names.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (Enum.TryParse<KeyboardKey>(key.ToString(), out var sameName))
                map[sameName] = key;
        }
        return map;
    }

    void Press(KeyboardKey native)
    {
        if (!keys.TryGetValue(native, out var key))
            return;
        // A repeated press of a held key first sends its release, so the engine sees two separate
        // presses.
        Release(native);
        held.Add(native);
        Input.FeedKey(key, down: true);
    }

    void Release(KeyboardKey native)
    {
        // Does nothing for a key not held, so no release is sent without a press.
        if (held.Remove(native))
            Input.FeedKey(keys[native], down: false);
    }
}
