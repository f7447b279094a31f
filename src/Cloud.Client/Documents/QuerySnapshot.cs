/*
 * Pairs the documents a query found with their differences from the listener's previous snapshot,
 * matched by id and compared by JSON text. After the first snapshot, Query.Listen stays silent
 * when there are no differences.
 */
namespace Blipdash.Cloud;

/// <summary>The documents that matched a query, in its order.</summary>
public sealed class QuerySnapshot
{
    internal QuerySnapshot(IReadOnlyList<DocumentSnapshot> documents, QuerySnapshot? previous)
    {
        Documents = documents;
        // The spread runs the lazy Compare here, once; with no previous snapshot every document
        // counts as added.
        Changes = [.. Compare(previous?.Documents ?? [], documents)];
    }

    public IReadOnlyList<DocumentSnapshot> Documents { get; }

    /// <summary>What differs from the listener's previous snapshot, removals first.</summary>
    public IReadOnlyList<DocumentChange> Changes { get; }

    public int Count => Documents.Count;

    /// <summary>
    /// From a, b to an edited b and a new c, this yields a removed, b modified, c added.
    /// </summary>
    private static IEnumerable<DocumentChange> Compare(
        IReadOnlyList<DocumentSnapshot> before,
        IReadOnlyList<DocumentSnapshot> after)
    {
        foreach (var gone in before.ExceptBy(after.Select(document => document.Id), document => document.Id))
        {
            yield return new DocumentChange(ChangeKind.Removed, gone);
        }

        var known = before.ToDictionary(document => document.Id, document => document.Json);
        foreach (var document in after)
        {
            if (!known.TryGetValue(document.Id, out string? json))
            {
                yield return new DocumentChange(ChangeKind.Added, document);
            }
            else if (json != document.Json)
            {
                yield return new DocumentChange(ChangeKind.Modified, document);
            }
        }
    }
}
