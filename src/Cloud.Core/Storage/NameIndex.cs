namespace Blipdash.Cloud.Core;

/// <summary>
/// Brings the name column of a database made before names were compared by their <see cref="Names.KeyOf"/> up to
/// date, once. Where two stored players already share a key, the first keeps it and the others keep their column as
/// it was: nobody loses a name they have, and nobody can take a look-alike of it from now on.
/// </summary>
internal static class NameIndex
{
    private const string DonePath = "$Service/NameIndex";
    private const int UsersPerWrite = 500;

    public static async Task UpgradeAsync(IDocumentStore store)
    {
        if (await store.GetAsync(DonePath) is not null)
        {
            return;
        }

        var users = await store.QueryAsync(new Selection(DocumentPath.Users));
        var owners = new Dictionary<string, (string Path, bool IsExact)>();
        foreach (var user in users)
        {
            if (DocumentJson.Parse(user.Json).GetValueOrDefault(IndexedField.NameField) is not string name)
            {
                continue;
            }

            // The one whose column holds the key already must keep it, or the index would refuse the upgrade.
            string key = Names.KeyOf(name);
            bool isExact = name == key;
            if (!owners.TryGetValue(key, out var owner) || (isExact && !owner.IsExact))
            {
                owners[key] = (user.Path, isExact);
            }
        }

        foreach (var paths in owners.Values.Where(owner => !owner.IsExact).Select(owner => owner.Path)
                     .Chunk(UsersPerWrite))
        {
            await store.WriteAsync(paths, changes => Array.ForEach(paths, changes.Reindex));
        }

        await store.WriteAsync([DonePath], changes => changes[DonePath] = new Fields { ["Done"] = true });
    }
}
