using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>One run of a transaction's body: what it has read, and what it wants to write.</summary>
public sealed class Transaction : WriteList<Transaction>
{
    internal Transaction()
    {
    }

    internal List<Precondition> Preconditions { get; } = [];

    /// <summary>Reads the stored document, without this transaction's own writes. Let its exceptions pass.</summary>
    public DocumentSnapshot Get(DocumentRef document)
    {
        var snapshot = document.Read();
        Preconditions.Add(new Precondition(document.Path, Precondition.FingerprintOf(snapshot.Json)));
        return snapshot;
    }

    /// <summary>Adds the writes of a batch that was made beforehand, which stays as it is for another run.</summary>
    public Transaction Include(WriteBatch batch)
    {
        Writes.AddRange(batch.Writes);
        return this;
    }
}
