using System.Runtime.InteropServices;

namespace Blipdash.Desktop;

/// <summary>The C library's heap, where the drawing library and the graphics driver keep what they allocate.</summary>
public static partial class NativeHeap
{
    /// <summary>M_ARENA_MAX.</summary>
    private const int MostArenas = -8;

    private const int ArenasShared = 2;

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

    /// <summary>musl has no arenas to limit, and its libc lacks the call.</summary>
    private static bool IsMusl => RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
