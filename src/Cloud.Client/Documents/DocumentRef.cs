/*
 * Turns operations on one document path into work for the database's pipe. GetAsync queues a read,
 * each write method commits a batch of one write, and Listen subscribes a refresh that calls back
 * only when the JSON text differs. Both kinds of reading end in SnapshotOf, so a missing document
 * gives a snapshot, not an error.
 */
using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>The address of a document, which need not exist.</summary>
public sealed class DocumentRef
{
    private readonly DocumentDatabase database;

    internal DocumentRef(DocumentDatabase database, string path)
    {
        this.database = database;
        Path = path;
    }

    public string Path { get; }

    /// <summary>
    /// "Users/abc" gives "abc"; without a slash LastIndexOf returns -1, so the slice starts at 0
    /// and keeps the whole path.
    /// </summary>
    public string Id => Path[(Path.LastIndexOf('/') + 1)..];

    public CollectionRef Collection(string path) => new(database, $"{Path}/{path}");

    public Task<DocumentSnapshot> GetAsync() => database.Pipe.Enqueue(JobKind.Question, Read);

    /// <inheritdoc cref="WriteList{TSelf}.Set"/>
    public Task SetAsync(object data) => database.StartBatch().Set(this, data).CommitAsync();

    /// <inheritdoc cref="WriteList{TSelf}.Update{TValue}(DocumentRef, IEnumerable{KeyValuePair{string, TValue}})"/>
    public Task UpdateAsync<TValue>(IEnumerable<KeyValuePair<string, TValue>> fields) =>
        database.StartBatch().Update(this, fields).CommitAsync();

    public Task UpdateAsync(string field, object? value) =>
        database.StartBatch().Update(this, field, value).CommitAsync();

    public Task DeleteAsync() => database.StartBatch().Delete(this).CommitAsync();

    /// <summary>Calls back with the document as it is now and after each change, until disposed.</summary>
    public IDisposable Listen(Action<DocumentSnapshot> onSnapshot, Action<CloudException>? onError = null)
    {
        DocumentSnapshot? last = null;
        return database.Pipe.Subscribe(new Subscription(Refresh, onError));

        Action? Refresh(int id)
        {
            var snapshot = SnapshotOf(database.Watch(id, new Selection(Path)));
            // The first answer is always news, even for a missing document, whose Json is null and
            // would otherwise look unchanged.
            bool isNews = last is null || last.Json != snapshot.Json;
            last = snapshot;
            return isNews ? () => onSnapshot(snapshot) : null;
        }
    }

    public override string ToString() => Path;

    /// <summary>
    /// Sends directly instead of queueing, because Transaction.Get calls it from a job already
    /// running on the worker.
    /// </summary>
    internal DocumentSnapshot Read() => SnapshotOf(database.Read(new Selection(Path)));

    /// <summary>
    /// No match gives null Json, hence Exists is false; more than one would throw.
    /// </summary>
    private DocumentSnapshot SnapshotOf(IReadOnlyList<StoredDocument> found) =>
        new(this, found.SingleOrDefault()?.Json);
}
