namespace Kestrane.UI;

/// <summary>Tells in a few words, just above the pointer, why a tap on the battlefield planned nothing.</summary>
public sealed class TapRefusal : TimedBanner
{
    const float ShowTime = 1.6f;

    /// <summary>Canvas units between the pointer and the words, so that the cursor hides none of them.</summary>
    const float AbovePointer = 34;

    public void Tell([LocKey] string reason)
    {
        Show(Loc.GetText(reason), ShowTime);
        Node.Rect.ScreenPosition = OnScreen(Input.Mouse + new Vector2(0, AbovePointer * Canvas.PixelsPerUnit));
    }

    /// <summary>A tap near an edge still shows every word.</summary>
    Vector2 OnScreen(Vector2 point)
    {
        var half = text.bg.Rect.Size * Canvas.PixelsPerUnit / 2;
        var far = Vector2.Max(half, Screen.Size - half);
        return Vector2.Clamp(point, half, far);
    }
}
