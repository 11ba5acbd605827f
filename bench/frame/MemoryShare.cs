using System.Runtime.InteropServices;

namespace Kestrane.Bench;

/// <summary>
/// Where this process's memory lies: the managed heap, the C library's large blocks, and the rest. The software
/// renderer keeps its copies of textures, targets and vertex buffers in large blocks, which the game has the C
/// library map on their own.
/// </summary>
static class MemoryShare
{
    public static string Describe()
    {
        var (files, heap, anonymous) = Mappings();
        var managed = GC.GetGCMemoryInfo().HeapSizeBytes / Figure.Megabyte;
        var large = LargeBlocks() / Figure.Megabyte;
        return $"resident {files + heap + anonymous:0} MB: libraries and other files {files:0} MB, " +
            $"the C library's heap {heap:0} MB, anonymous {anonymous:0} MB, of which the managed heap " +
            $"{managed:0} MB and large blocks, such as textures and targets, {large:0} MB";
    }

    /// <summary>
    /// Resident megabytes mapped from files, in the C library's heap, and anonymous ones, with the runtime's compiled
    /// code among these.
    /// </summary>
    static (double Files, double Heap, double Anonymous) Mappings()
    {
        var (files, heap, anonymous, path) = (0.0, 0.0, 0.0, "");
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-'))
                path = fields.Length > 5 ? fields[5] : "";
            else if (fields is ["Rss:", var kilobytes, ..])
            {
                var megabytes = double.Parse(kilobytes) / 1024;
                if (path == "[heap]")
                    heap += megabytes;
                else if (path == "" || path.StartsWith('[') || path.StartsWith("/memfd:"))
                    anonymous += megabytes;
                else
                    files += megabytes;
            }
        }
        return (files, heap, anonymous);
    }

    /// <summary>The bytes in blocks that the C library has mapped apart, or 0 where it cannot tell.</summary>
    static double LargeBlocks()
    {
        try
        {
            return (double)mallinfo2().MappedBytes;
        }
        catch (EntryPointNotFoundException)
        {
            return 0;
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    readonly struct MallocInfo
    {
        readonly nuint arena;
        readonly nuint ordinaryBlocks;
        readonly nuint fastBlocks;
        readonly nuint mappedBlocks;
        public readonly nuint MappedBytes;
        readonly nuint unused;
        readonly nuint fastBytes;
        readonly nuint usedBytes;
        readonly nuint freeBytes;
        readonly nuint releasable;
    }

    [DllImport("libc")]
    static extern MallocInfo mallinfo2();
}
