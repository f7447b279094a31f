/*
 * Runs statements on one open connection through a cache of commands keyed by their SQL text.
 * Execute, Scalar and Read all go through Bind, which finds or makes the command and puts in the
 * values. Nothing here locks, so the caller must hold a lock for each call, and for as long as a
 * reader is open.
 */
using Microsoft.Data.Sqlite;

namespace Blipdash.Cloud.Core;

/// <summary>One connection to a SQLite file, with its prepared statements. One thread may use it at a time.</summary>
internal sealed class SqliteChannel : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private bool isDisposed;

    public SqliteChannel(string file, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
    }

    /// <summary>
    /// SQLite turns autocommit off while a transaction is open, so 0 means that one has begun and
    /// not ended.
    /// </summary>
    public bool IsInTransaction => !isDisposed && SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    public void Execute(string sql) => Execute(new Statement(sql));

    public void Execute(Statement statement) => Bind(statement).ExecuteNonQuery();

    public object? Scalar(Statement statement) => Bind(statement).ExecuteScalar();

    public SqliteDataReader Read(Statement statement) => Bind(statement).ExecuteReader();

    public void Dispose()
    {
        isDisposed = true;
        foreach (var command in prepared.Values)
        {
            command.Dispose();
        }

        connection.Dispose();
    }

    private SqliteCommand Bind(Statement statement)
    {
        if (isDisposed)
        {
            throw new CloudException(CloudError.Closed, "The database is closed.");
        }

        if (!prepared.TryGetValue(statement.Text, out var command))
        {
            command = new SqliteCommand(statement.Text, connection);
            // Names go by position, so two values give $1 and $2. The first statement with a text
            // fixes the number for later ones.
            command.Parameters.AddRange(statement.Values.Select((_, i) => new SqliteParameter($"${i + 1}", null)));
            prepared[statement.Text] = command;
        }

        for (int i = 0; i < statement.Values.Length; i++)
        {
            // A parameter left at a plain null would make the command throw; DBNull is what stores
            // NULL.
            command.Parameters[i].Value = statement.Values[i] ?? DBNull.Value;
        }

        return command;
    }
}
