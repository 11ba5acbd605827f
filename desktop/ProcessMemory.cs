using System.Runtime.InteropServices;

namespace Kestrane.Desktop;

/// <summary>Keeps the process as small as what it shows. Left alone, its heaps stay at their largest.</summary>
static unsafe class ProcessMemory
{
    const int TrimThreshold = -1;
    const int MapThreshold = -3;
    const int LargeBlock = 1 << 20;

    /// <summary>A software renderer takes and returns about this much in every frame.</summary>
    const int KeptFree = 32 << 20;

    /// <summary>Has the C library hand large blocks, such as a driver's textures, straight back when freed.</summary>
    public static void Configure()
    {
        var setOption = (delegate* unmanaged<int, int, int>)Find("mallopt");
        if (setOption is null)
            return;
        setOption(MapThreshold, LargeBlock);
        setOption(TrimThreshold, KeptFree);
    }

    /// <summary>Returns all garbage to the system. It takes tens of milliseconds, so only loads call it.</summary>
    public static void Shrink()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var trim = (delegate* unmanaged<nint, int>)Find("malloc_trim");
        if (trim is not null)
            trim(0);
    }

    /// <summary>
    /// The same without stopping the frame: the collection runs beside the game, and the C library's free blocks go
    /// back from another thread.
    /// </summary>
    public static void ShrinkAside()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        var trim = (delegate* unmanaged<nint, int>)Find("malloc_trim");
        if (trim is not null)
            Task.Run(() => trim(0));
    }

    static nint Find(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, name, out var address)
            ? address
            : 0;
}
