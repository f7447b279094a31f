using System.Runtime;

namespace Blipdash.Desktop;

/// <summary>
/// Precompiling can't hold the generic code that the game's own types make of the libraries' collections and tasks,
/// so the title and the field would otherwise wait for the compiler in their first frames, some 150 ms entering the
/// field. Each run notes what it compiled in a file of some 100 kB in the profile, which an install that can't be
/// written to leaves writable, and the next compiles that on a thread of its own, ahead of the frames that need it.
/// </summary>
public static class CompilationProfile
{
    public const string FileName = "Blipdash.jitprofile";

    internal static void Start(Profile profile)
    {
        ProfileOptimization.SetProfileRoot(profile.Folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
