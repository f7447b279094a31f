using System.Runtime.InteropServices;

namespace Blipdash.Desktop;

/// <summary>The C library's heap, where the drawing library and the graphics driver keep what they allocate.</summary>
public static partial class NativeHeap
{
    /// <summary>M_ARENA_MAX.</summary>
    private const int MostArenas = -8;

    /// <summary>M_MMAP_THRESHOLD.</summary>
    private const int LeastMappedBlock = -3;

    private const int ArenasShared = 2;

    /// <summary>The C library's own first threshold: a raster of some 180 by 180 pixels or more.</summary>
    private const int MappedFrom = 128 << 10;

    /// <summary>
    /// On Linux the C library gives each thread that finds the heap busy an arena of its own, up to eight a core, and
    /// each arena keeps the pages that it once used. The drawing workers would hold megabytes that way; they allocate
    /// little at once, and a couple of arenas serve them all. Call it before the first worker starts.
    /// </summary>
    public static void ShareArenas()
    {
        if (OperatingSystem.IsLinux() && !IsMusl)
        {
            SetOption(MostArenas, ArenasShared);
        }
    }

    /// <summary>
    /// On Linux a block as large as a drawing's pixels is mapped from the system, and given back as it is freed; but
    /// each one freed raises the size from which blocks are mapped, so that the next, kept in the heap instead, stays
    /// there once freed. Fixing the threshold gives every large block back. Call it before the first worker starts.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && !IsMusl)
        {
            SetOption(LeastMappedBlock, MappedFrom);
        }
    }

    /// <summary>
    /// Gives the system back the pages that lie free inside the C library's heaps. Freeing a block gives back only what
    /// lies at the top of a heap, so the pages that the drawing workers, the driver and the store free in between stay
    /// resident until they are used again: some 5 MB after a minute on the busy field.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (OperatingSystem.IsLinux() && !IsMusl)
        {
            Trim(0);
        }
    }

    /// <summary>Gives the free pages back every so often, on the thread pool, until it is disposed.</summary>
    public static IDisposable GiveBackFreePagesEvery(TimeSpan interval) =>
        new Timer(_ => GiveBackFreePages(), null, interval, interval);

    /// <summary>musl has no arenas to limit, and its libc lacks the call.</summary>
    private static bool IsMusl => RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
