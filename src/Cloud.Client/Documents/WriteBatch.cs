namespace Blipdash.Cloud;

/// <summary>Gathers writes for one atomic commit.</summary>
public sealed class WriteBatch : WriteList<WriteBatch>
{
    private readonly DocumentDatabase database;

    internal WriteBatch(DocumentDatabase database) => this.database = database;

    /// <summary>
    /// Sends the writes and empties the batch. The task completes when they are on disk, and fails only if they are
    /// refused for good.
    /// </summary>
    public Task CommitAsync()
    {
        var committed = database.CommitAsync([.. Writes]);
        Writes.Clear();
        return committed;
    }
}
