using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Kelvanto.Bench;

/// <summary>
/// The yardstick for <see cref="SavingPlayers"/>: the same two documents and the board's index, written straight to
/// SQLite by prepared statements, and as durably as the server writes them.
/// </summary>
internal sealed class RawSaves : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE documents (path TEXT PRIMARY KEY, distance INTEGER, data TEXT NOT NULL);
        CREATE INDEX by_distance ON documents (distance DESC, path) WHERE distance IS NOT NULL;
        """;

    private const string Upsert = """
        INSERT INTO documents VALUES ($path, $distance, $data)
        ON CONFLICT (path) DO UPDATE SET distance = $distance, data = $data
        """;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("blipdash-raw-");
    private readonly string user = DocumentJson.From(new FirestoreUserFormat($"{Guid.Empty:N}", DateTime.UtcNow));
    private readonly string balances = DocumentJson.From(new FirestoreCurrency());
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly int players;
    private long saves;

    public RawSaves(int players)
    {
        this.players = players;
        connection = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "raw.db")};Pooling=false");
        connection.Open();
        Execute(Schema);
        upsert = new SqliteCommand(Upsert, connection);
        upsert.Parameters.AddRange([new("$path", null), new("$distance", null), new SqliteParameter("$data", null)]);
    }

    public double SavesPerSecond(TimeSpan duration, int savesPerCommit)
    {
        var before = saves;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < duration)
        {
            Execute("BEGIN IMMEDIATE");
            for (var last = saves + savesPerCommit; saves < last; saves++)
            {
                // SQLite skips a row that would not change, so each save's text differs from the one before.
                var (step, player) = Math.DivRem(saves, players);
                Write($"Users/{player}", step, user + step);
                Write($"Users/{player}/Info/Currency", DBNull.Value, balances + step);
            }

            Execute("COMMIT");
        }

        return (saves - before) / watch.Elapsed.TotalSeconds;
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
        folder.Delete(recursive: true);
    }

    private void Write(string path, object distance, string data)
    {
        upsert.Parameters["$path"].Value = path;
        upsert.Parameters["$distance"].Value = distance;
        upsert.Parameters["$data"].Value = data;
        upsert.ExecuteNonQuery();
    }

    private void Execute(string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
