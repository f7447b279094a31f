/*
 * Stores each document as a row of JSON text plus indexed columns, and lets several server
 * processes write to one PostgreSQL database without losing each other's changes. Opening prepares
 * or checks the schema first and only then starts the listener. Reads and writes go through one
 * helper that opens a connection for the call and turns database trouble into a CloudException. A
 * write is a single transaction: lock, load, run the caller's change, send the differing documents
 * and their announcements, commit. Watches fire from those announcements through the listener, not
 * from the write itself.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Npgsql;

namespace Blipdash.Cloud.Core;

/// <summary>Documents in a PostgreSQL database, which several servers may share.</summary>
internal sealed class PostgresStore : IDocumentStore
{
    // Writers lock paths rather than rows, because a document that does not exist yet has no row. Paths share a fixed
    // number of locks, so that no batch can exhaust the server's lock table.
    private const int PathLocks = 1024;
    /// <summary>
    /// First key of the two-key advisory lock. Servers sharing a database must agree on it, and on
    /// the number of path locks, or they would not exclude each other.
    /// </summary>
    private const int PathLockClass = 0x426C6970;
    /// <summary>
    /// Lies outside the 0 to 1023 that LockOf yields, so preparing the schema never waits for a
    /// document write.
    /// </summary>
    private const int SchemaLock = -1;

    /// <summary>
    /// The left join returns a row for a path without a document too, with null data, so the
    /// ChangeSet has a slot for every path the change may touch.
    /// </summary>
    private const string LoadText = """
        SELECT wanted.collection || '/' || wanted.id, documents.data
        FROM unnest($1::text[], $2::text[]) AS wanted (collection, id)
        LEFT JOIN documents ON documents.collection = wanted.collection AND documents.id = wanted.id
        """;

    private readonly NpgsqlDataSource source;
    private readonly PostgresListener listener;

    private PostgresStore(NpgsqlDataSource source, PostgresListener listener)
    {
        this.source = source;
        this.listener = listener;
    }

    public static async Task<IDocumentStore> OpenAsync(string connectionString, WatchRegistry watches)
    {
        var source = CreateSource(connectionString);
        try
        {
            await UseAsync(source, PrepareSchemaAsync);
            return new PostgresStore(source, new PostgresListener(connectionString, watches));
        }
        catch
        {
            await source.DisposeAsync();
            throw;
        }
    }

    public Task<string?> GetAsync(string path) =>
        UseAsync(source, async connection =>
        {
            await using var batch = BatchOf(connection, Sql.Get(path));
            return (string?)await batch.ExecuteScalarAsync();
        });

    public Task<IReadOnlyList<StoredDocument>> QueryAsync(Selection selection) =>
        UseAsync<IReadOnlyList<StoredDocument>>(source, async connection =>
        {
            var rows = await ReadPairsAsync(connection, Sql.Query(selection));
            return [.. rows.Select(row => new StoredDocument($"{selection.Path}/{row.Key}", row.Value!))];
        });

    /// <summary>
    /// If the change throws, the transaction is disposed without a commit and so rolls back, which
    /// also releases the locks.
    /// </summary>
    public Task WriteAsync(IReadOnlyCollection<string> paths, Action<ChangeSet> change) =>
        UseAsync(source, async connection =>
        {
            await using var transaction = await connection.BeginTransactionAsync();
            // Ascending order keeps two writes with overlapping paths from deadlocking, each
            // holding a lock the other wants. Loading is a later statement, so it sees what the
            // previous holder of the locks committed.
            await ExecuteAsync(connection, Lock([.. paths.Select(LockOf).Distinct().Order()]));
            var changes = new ChangeSet(await ReadPairsAsync(connection, Load(paths)));
            change(changes);
            var statements = changes.ToStatements();
            // When nothing differs, the announcement unnests an empty array and notifies nobody.
            await ExecuteAsync(connection, [.. statements.Values, PostgresListener.Announce([.. statements.Keys])]);
            await transaction.CommitAsync();
            return true;
        });

    public void Dispose()
    {
        listener.Dispose();
        source.Dispose();
    }

    /// <summary>Whether an exception comes from the database or the way to it.</summary>
    internal static bool IsTrouble(Exception error) =>
        error is NpgsqlException or SocketException or IOException or TimeoutException;

    private static NpgsqlDataSource CreateSource(string connectionString)
    {
        try
        {
            return NpgsqlDataSource.Create(connectionString);
        }
        catch (ArgumentException)
        {
            // The cause is left out: it may quote the password.
            throw CloudException.Invalid("The PostgreSQL connection string is malformed.");
        }
    }

    private static async Task<bool> PrepareSchemaAsync(NpgsqlConnection connection)
    {
        await using var transaction = await connection.BeginTransactionAsync();
        await ExecuteAsync(connection, Lock([SchemaLock]));
        await using var tables = BatchOf(
            connection,
            new Statement("SELECT num_nonnulls(to_regclass('schema_version'), to_regclass('documents'))"));
        int tableCount = (int)(await tables.ExecuteScalarAsync())!;
        if (tableCount == 0)
        {
            // The schema is several statements in one text, which a batch command does not accept,
            // hence a plain command.
            await using var create = new NpgsqlCommand(Sql.Schema("TEXT COLLATE \"C\""), connection);
            await create.ExecuteNonQueryAsync();
        }

        // Run only if both tables exist, or one was missing and is skipped below: selecting from
        // an absent schema_version would fail with a database error instead of reporting damage.
        await using var version = BatchOf(connection, Sql.ReadSchemaVersion);
        bool lacksATable = tableCount == 1;
        Sql.CheckSchemaVersion(lacksATable ? null : await version.ExecuteScalarAsync() as int?, "The database");
        await transaction.CommitAsync();
        return true;
    }

    /// <summary>Everything of one player shares a lock, so a save takes few of them.</summary>
    private static int LockOf(string path)
    {
        string subject = path.Split('/') is [DocumentPath.Users, var player, ..] ? player : path;
        // SHA-256 and a fixed byte order give the same lock in every process, which string hash
        // codes would not. First bytes 0x34 0x12 read as 4660, and 4660 % 1024 is lock 564. Two
        // subjects that share a lock merely wait for each other.
        return BinaryPrimitives.ReadUInt16LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(subject))) % PathLocks;
    }

    private static Statement Lock(int[] inOrder) =>
        new("SELECT pg_advisory_xact_lock($1, key) FROM unnest($2::int[]) AS key", PathLockClass, inOrder);

    private static Statement Load(IEnumerable<string> paths)
    {
        var wanted = paths.Distinct().Select(DocumentPath.Split).ToArray();
        string[] collections = Array.ConvertAll(wanted, path => path.Collection);
        string[] ids = Array.ConvertAll(wanted, path => path.Id);
        return new Statement(LoadText, collections, ids);
    }

    private static async Task<T> UseAsync<T>(NpgsqlDataSource source, Func<NpgsqlConnection, Task<T>> work)
    {
        try
        {
            await using var connection = await source.OpenConnectionAsync();
            return await work(connection);
        }
        catch (Exception error) when (IsTrouble(error))
        {
            throw Translate(error);
        }
    }

    /// <summary>
    /// An error without an SQLSTATE, such as a socket failure or a timeout, falls through to
    /// Unavailable, while 22003 matches the class 22 pattern and becomes Invalid.
    /// </summary>
    private static CloudException Translate(Exception error) => (error as NpgsqlException)?.SqlState switch
    {
        PostgresErrorCodes.UniqueViolation => Sql.NameTaken(error),
        PostgresErrorCodes.DataCorrupted or PostgresErrorCodes.IndexCorrupted =>
            new(CloudError.Damaged, "The database is damaged.", error),
        PostgresErrorCodes.DiskFull => new(CloudError.DiskFull, "The database's disk is full.", error),
        PostgresErrorCodes.ReadOnlySqlTransaction => new(CloudError.ReadOnly, "The database takes no writes.", error),

        // Class 22 is a value that the database cannot take. All else may pass, so the client keeps its save.
        ['2', '2', ..] => new(CloudError.Invalid, "The database cannot store a value.", error),
        _ => new(CloudError.Unavailable, "The database cannot be used just now.", error),
    };

    private static async Task ExecuteAsync(NpgsqlConnection connection, params Statement[] statements)
    {
        await using var batch = BatchOf(connection, statements);
        await batch.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// Reads everything into memory and closes the reader, so the connection is free for the next
    /// command.
    /// </summary>
    private static async Task<List<KeyValuePair<string, string?>>> ReadPairsAsync(
        NpgsqlConnection connection,
        Statement statement)
    {
        await using var batch = BatchOf(connection, statement);
        await using var rows = await batch.ExecuteReaderAsync();
        var pairs = new List<KeyValuePair<string, string?>>();
        while (await rows.ReadAsync())
        {
            pairs.Add(new(rows.GetString(0), rows.IsDBNull(1) ? null : rows.GetString(1)));
        }

        return pairs;
    }

    private static NpgsqlBatch BatchOf(NpgsqlConnection connection, params Statement[] statements)
    {
        var batch = new NpgsqlBatch(connection);
        foreach (var statement in statements)
        {
            var command = new NpgsqlBatchCommand(statement.Text);
            foreach (object? value in statement.Values)
            {
                // Parameters are unnamed, so the order of the values must match $1, $2 and so on.
                command.Parameters.Add(new NpgsqlParameter { Value = value ?? DBNull.Value });
            }

            batch.BatchCommands.Add(command);
        }

        return batch;
    }
}
