using System.Runtime.InteropServices;

namespace Kestrane.Desktop;

/// <summary>A mouse button going down or up, at a point of the window with y down.</summary>
readonly record struct ButtonChange(MouseButton Button, bool Down, Vector2 Point);

/// <summary>
/// Overhears the mouse buttons on their way from the X server. The window library keeps only their latest state, so
/// it loses a click that begins and ends within one frame, and all but one notch of the wheel.
/// </summary>
static unsafe class X11Buttons
{
    const int PressEvent = 4;
    const int ReleaseEvent = 5;
    const int Left = 1;
    const int Middle = 2;
    const int Right = 3;
    const int WheelUp = 4;
    const int WheelDown = 5;

    static delegate* unmanaged<nint, void*, WireEvent*, int> convert;
    static Queue<ButtonChange>? changes;

    /// <summary>Starts feeding the queue and the engine's wheel. Returns false where there is no X server.</summary>
    public static bool TryListen(Queue<ButtonChange> queue)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return false;
        var display = ((delegate* unmanaged<nint>)GlLibrary.Find("glXGetCurrentDisplay"))();
        if (display == 0)
            return false;

        changes = queue;
        var setConverter =
            (delegate* unmanaged<nint, int, void*, void*>)NativeLibrary.GetExport(x11, "XESetWireToEvent");
        delegate* unmanaged<nint, void*, WireEvent*, int> listener = &Overhear;
        // Both kinds of event share one standard converter.
        convert = (delegate* unmanaged<nint, void*, WireEvent*, int>)setConverter(display, PressEvent, listener);
        setConverter(display, ReleaseEvent, listener);
        return true;
    }

    [UnmanagedCallersOnly]
    static int Overhear(nint display, void* converted, WireEvent* wire)
    {
        const int kindBits = 0x7F;
        var down = (wire->Kind & kindBits) == PressEvent;
        MouseButton? button = wire->Button switch
        {
            Left => MouseButton.Left,
            Middle => MouseButton.Middle,
            Right => MouseButton.Right,
            _ => null,
        };
        if (button is { } known)
            changes?.Enqueue(new ButtonChange(known, down, new Vector2(wire->X, wire->Y)));
        else if (down && wire->Button is WheelUp or WheelDown)
            Input.FeedWheel(wire->Button == WheelUp ? 1 : -1);
        return convert(display, converted, wire);
    }

    /// <summary>A button event as the X protocol sends it.</summary>
    [StructLayout(LayoutKind.Explicit)]
    struct WireEvent
    {
        [FieldOffset(0)] public byte Kind;
        [FieldOffset(1)] public byte Button;
        [FieldOffset(24)] public short X;
        [FieldOffset(26)] public short Y;
    }
}
