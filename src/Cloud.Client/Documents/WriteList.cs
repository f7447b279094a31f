using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>Writes that are applied together, in order, or not at all. Values are copied as they are added.</summary>
public abstract class WriteList<TSelf>
    where TSelf : WriteList<TSelf>
{
    private protected WriteList()
    {
    }

    public int Count => Writes.Count;

    internal List<Write> Writes { get; } = [];

    /// <summary>Replaces the whole document with a record or a dictionary.</summary>
    public TSelf Set(DocumentRef document, object data) =>
        Add(new Write(WriteKind.Set, document.Path, DocumentJson.From(data)));

    /// <summary>
    /// Changes the named fields, where "DailyReward.Index" reaches into a map. The commit fails with
    /// <see cref="CloudError.NotFound"/> if the document does not exist.
    /// </summary>
    public TSelf Update<TValue>(DocumentRef document, IEnumerable<KeyValuePair<string, TValue>> fields) =>
        Add(new Write(WriteKind.Update, document.Path, DocumentJson.From(fields.ToDictionary())));

    public TSelf Update(DocumentRef document, string field, object? value) =>
        Update(document, [KeyValuePair.Create(field, value)]);

    /// <summary>Removes the document, if it exists; its sub-collections stay.</summary>
    public TSelf Delete(DocumentRef document) => Add(new Write(WriteKind.Delete, document.Path));

    private TSelf Add(Write write)
    {
        Writes.Add(write);
        return (TSelf)this;
    }
}
