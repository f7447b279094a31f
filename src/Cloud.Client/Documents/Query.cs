using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>
/// A question about one collection. Filters and order work on the indexed fields: the texts "UUID" and "Name", and
/// the numbers "Distance" and "TrackPoint". A document that lacks such a field is left out.
/// </summary>
public class Query
{
    private readonly Selection selection;

    internal Query(DocumentDatabase database, Selection selection)
    {
        Database = database;
        this.selection = selection;
    }

    private protected DocumentDatabase Database { get; }

    public Query WhereEqualTo(string field, object value) => Where(field, FilterOperator.EqualTo, value);

    public Query WhereGreaterThan(string field, object value) => Where(field, FilterOperator.GreaterThan, value);

    public Query OrderByDescending(string field) => new(Database, selection with { DescendingBy = field });

    public Query Limit(int count) => new(Database, selection with { Limit = count });

    public Task<QuerySnapshot> GetAsync() =>
        Database.Pipe.Enqueue(JobKind.Question, () => SnapshotOf(Database.Read(selection), previous: null));

    /// <summary>
    /// Calls back with everything as added, and then after each change by anyone, this player included, until
    /// disposed. It outlives a lost connection.
    /// </summary>
    public IDisposable Listen(Action<QuerySnapshot> onSnapshot, Action<CloudException>? onError = null)
    {
        QuerySnapshot? last = null;
        return Database.Pipe.Subscribe(new Subscription(Refresh, onError));

        Action? Refresh(int id)
        {
            var snapshot = SnapshotOf(Database.Watch(id, selection), last);
            bool isNews = last is null || snapshot.Changes.Count > 0;
            last = snapshot;
            return isNews ? () => onSnapshot(snapshot) : null;
        }
    }

    private Query Where(string field, FilterOperator comparison, object value)
    {
        object? stored = RecordWriter.ToValue(value);
        var filter = new Filter(field, comparison, stored as string, stored as long?);
        return new Query(Database, selection with { Filters = [.. selection.Filters, filter] });
    }

    private QuerySnapshot SnapshotOf(IReadOnlyList<StoredDocument> found, QuerySnapshot? previous) =>
        new([.. found.Select(stored => new DocumentSnapshot(Database.Document(stored.Path), stored.Json))], previous);
}
