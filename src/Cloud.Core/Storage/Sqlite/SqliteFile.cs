using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Blipdash.Cloud.Core;

/// <summary>Makes a database file where there is none, and examines one that exists without writing to it.</summary>
internal static class SqliteFile
{
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    public static void Prepare(string file)
    {
        try
        {
            if (File.Exists(file))
            {
                Examine(file);
            }
            else
            {
                Create(file);
            }
        }
        catch (SqliteException error) when (error.SqliteErrorCode == raw.SQLITE_BUSY)
        {
            throw Translate(error);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw Unusable(file, error.Message, error);
        }
    }

    public static CloudException Translate(SqliteException error) => error.SqliteErrorCode switch
    {
        raw.SQLITE_CONSTRAINT => Sql.NameTaken(error),
        raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB => new(CloudError.Damaged, "The database is damaged.", error),
        raw.SQLITE_ERROR or raw.SQLITE_MISUSE => new(CloudError.Internal, "The database refused a statement.", error),

        // A full disk or a busy file may pass, and a save must not be given up before then.
        _ => new(CloudError.Unavailable, $"The database cannot be used just now: {error.Message}", error),
    };

    private static void Examine(string file)
    {
        using var channel = new SqliteChannel(file, SqliteOpenMode.ReadOnly);
        Sql.CheckSchemaVersion(channel.Scalar(Sql.ReadSchemaVersion) as long?, file);
        if (channel.Scalar(new Statement("PRAGMA quick_check(1)")) is string verdict and not "ok")
        {
            throw Unusable(file, verdict);
        }
    }

    /// <summary>The file takes its name only when it is complete, so a half-made one never looks damaged.</summary>
    private static void Create(string file)
    {
        string draft = file + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        foreach (string suffix in Companions)
        {
            File.Delete(draft + suffix);
            File.Delete(file + suffix);
        }

        File.WriteAllBytes(draft, []);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(draft, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        using (var channel = new SqliteChannel(draft, SqliteOpenMode.ReadWrite))
        {
            channel.Execute($"PRAGMA journal_mode = WAL; BEGIN; {Sql.Schema("TEXT")} COMMIT;");
        }

        File.Move(draft, file);
    }

    private static CloudException Unusable(string file, string reason, Exception? cause = null) =>
        new(CloudError.Damaged, $"{file} cannot be used, and has been left as it is: {reason}", cause);
}
