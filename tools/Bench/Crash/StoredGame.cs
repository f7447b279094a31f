using System.Text.RegularExpressions;
using Blipdash.Cloud.Core;

namespace Kelvanto.Bench;

/// <summary>Every document of a service's players, in a form that can be compared with another service's.</summary>
internal static partial class StoredGame
{
    /// <summary>The JSON of each collection, by its path. Dates are left out: each service stamps its own.</summary>
    public static Dictionary<string, string> Read(Operator service)
    {
        var collections =
            from player in service.List<FirestoreUserFormat>(Firestore.USER_DATABASE).Keys
            from type in System.Enum.GetValues<FirestoreUserCollectionType>()
            select FirebaseConstants.GetUserCollectionPath(type, player);
        return collections.Prepend(Firestore.USER_DATABASE).ToDictionary(
            path => path,
            path => Date().Replace(Task.Run(() => service.ReadJsonAsync(path)).GetAwaiter().GetResult(), ""));
    }

    /// <summary>The first collection in which they differ, or null.</summary>
    public static string? Difference(Dictionary<string, string> expected, Dictionary<string, string> found) =>
        expected.Keys.Union(found.Keys)
            .Where(path => expected.GetValueOrDefault(path) != found.GetValueOrDefault(path))
            .Select(path => $"{path} is not {expected.GetValueOrDefault(path)} but {found.GetValueOrDefault(path)}")
            .FirstOrDefault();

    [GeneratedRegex("""(?<="\$date":\s*")[^"]*""")]
    private static partial Regex Date();
}
