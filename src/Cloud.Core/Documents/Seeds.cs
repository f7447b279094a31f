/*
 * Loads each JSON file below the folder as a set edit, then plants them all in one store write. A
 * record at PlantedPath maps each document path to the fingerprint last planted, and comparing it
 * with the stored document decides whether the file may replace it.
 */
namespace Blipdash.Cloud.Core;

/// <summary>
/// Fills the database with the shared documents: "Database/Game.json" in the folder is the document "Database/Game".
/// A document follows its file from one version of the game to the next until an operator edits or deletes it.
/// </summary>
internal static class Seeds
{
    private const string PlantedPath = "$Service/Seeds";

    public static Task PlantAsync(IDocumentStore store, string folder, TimeProvider clock)
    {
        var seeds = Load(folder);
        return store.WriteAsync([PlantedPath, .. seeds.Select(seed => seed.Path.Text)], changes =>
        {
            var planted = new Fields(changes[PlantedPath] ?? []);
            foreach (var seed in seeds)
            {
                string path = seed.Path.Text;
                string? lastPlanted = planted.GetValueOrDefault(path) as string;
                // A mismatch means the document was changed or removed after planting, so it is
                // left alone.
                if (Precondition.FingerprintOf(changes.StoredJson(path)) == (lastPlanted ?? ""))
                {
                    // A set ignores the old document and never yields null, hence the null
                    // argument and the "!".
                    var document = seed.ApplyTo(null, clock.GetUtcNow().UtcDateTime)!;
                    changes[path] = document;
                    // Taken from the resolved document, not the file's text, because the next run
                    // compares it with what was stored.
                    planted[path] = Precondition.FingerprintOf(DocumentJson.Format(document));
                }
            }

            changes[PlantedPath] = planted;
        });
    }

    private static List<Edit> Load(string folder)
    {
        var files = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            : throw CloudException.Invalid($"The shared documents are missing: there is no folder {folder}.");
        return [.. files.Select(file => Load(folder, file))];
    }

    private static Edit Load(string folder, string file)
    {
        // "Database/Game.json" becomes "Database/Game"; the platform's separator is turned into
        // "/" below.
        string path = Path.ChangeExtension(Path.GetRelativePath(folder, file), null);
        try
        {
            return Edit.Parse(
                new Write(WriteKind.Set, path.Replace(Path.DirectorySeparatorChar, '/'), File.ReadAllText(file)));
        }
        catch (CloudException error)
        {
            // Keeps the kind of error and adds which file caused it.
            throw new CloudException(error.Error, $"{file}: {error.Message}", error);
        }
    }
}
