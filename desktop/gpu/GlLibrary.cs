using System.Runtime.InteropServices;

namespace Kestrane.Desktop;

/// <summary>Finds functions in the system's OpenGL library. A context must be current.</summary>
static unsafe class GlLibrary
{
    static readonly nint library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    public static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(library, name, out var address))
            return address;

        // What is newer than the library itself comes from the driver.
        var lookUp = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(
            library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        fixed (byte* text = CString(name))
            address = lookUp(text);
        return address != 0 ? address : throw new EntryPointNotFoundException($"OpenGL has no {name}.");
    }

    public static byte[] CString(string text) => System.Text.Encoding.UTF8.GetBytes(text + '\0');
}
