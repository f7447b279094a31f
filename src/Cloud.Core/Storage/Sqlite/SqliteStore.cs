/*
 * Puts a read-only channel and a writer over the same file. Open has SqliteFile prepare the file
 * before either connects. Reads run on the caller's thread, one at a time under readGate, and
 * return finished tasks; writes go to SqliteWriter, which guards its own channel.
 */
using Microsoft.Data.Sqlite;

namespace Blipdash.Cloud.Core;

/// <summary>Documents in one SQLite file. Reads have their own connection, and never wait for a sync.</summary>
internal sealed class SqliteStore : IDocumentStore
{
    private readonly Lock readGate = new();
    private readonly SqliteChannel reader;
    private readonly SqliteWriter writer;

    private SqliteStore(string file, WatchRegistry watches)
    {
        writer = new SqliteWriter(new SqliteChannel(file, SqliteOpenMode.ReadWrite), watches);
        reader = new SqliteChannel(file, SqliteOpenMode.ReadOnly);
    }

    public static IDocumentStore Open(string file, WatchRegistry watches)
    {
        SqliteFile.Prepare(file);
        return new SqliteStore(file, watches);
    }

    public Task<string?> GetAsync(string path) => Read(() => (string?)reader.Scalar(Sql.Get(path)));

    public Task<IReadOnlyList<StoredDocument>> QueryAsync(Selection selection) =>
        Read<IReadOnlyList<StoredDocument>>(() =>
        {
            // The rows are copied out while the gate is held, because the reader belongs to a
            // cached command that the next query may use again.
            using var rows = reader.Read(Sql.Query(selection));
            var found = new List<StoredDocument>();
            while (rows.Read())
            {
                found.Add(new StoredDocument($"{selection.Path}/{rows.GetString(0)}", rows.GetString(1)));
            }

            return found;
        });

    public Task WriteAsync(IReadOnlyCollection<string> paths, Action<ChangeSet> change) =>
        writer.WriteAsync(paths, change);

    public void Dispose()
    {
        lock (readGate)
        {
            reader.Dispose();
        }

        // The writer closes last, because only it can fold the write-ahead log into the file.
        writer.Dispose();
    }

    /// <summary>
    /// This isn't an async method, so a failed read throws from the call itself and not through the
    /// task. Only SQLite's errors need translating; a closed channel already throws a
    /// CloudException.
    /// </summary>
    private Task<T> Read<T>(Func<T> read)
    {
        try
        {
            lock (readGate)
            {
                return Task.FromResult(read());
            }
        }
        catch (SqliteException error)
        {
            throw SqliteFile.Translate(error);
        }
    }
}
