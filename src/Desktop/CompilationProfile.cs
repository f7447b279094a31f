using System.Runtime;

namespace Blipdash.Desktop;

/// <summary>
/// Precompiling can't hold the generic code that the game's own types make of the libraries' collections and tasks,
/// so the title and the field would otherwise wait for the compiler in their first frames, some 150 ms entering the
/// field. Each run notes what it compiled in a file beside the program, and the next compiles that on a thread of its
/// own, ahead of the frames that need it. Where the program's folder can't be written, the runtime only goes without.
/// </summary>
internal static class CompilationProfile
{
    private const string FileName = "Blipdash.jitprofile";

    public static void Start()
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(FileName);
    }
}
