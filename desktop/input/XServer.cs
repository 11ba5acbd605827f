using System.Runtime.InteropServices;

namespace Kestrane.Desktop;

/// <summary>The X server that the window talks to, where there is one.</summary>
static unsafe class XServer
{
    /// <summary>
    /// Waits for the server's answer to a request of the window's own. The server answers in order, so every event
    /// that it made for the window before, such as one that another program asked for and saw done, has arrived.
    /// </summary>
    public static void RoundTrip()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return;
        var display = ((delegate* unmanaged<nint>)GlLibrary.Find("glXGetCurrentDisplay"))();
        if (display != 0)
            ((delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync"))(display, 0);
    }
}
