/*
 * Readies a database file before the store opens it, and keeps the rules for turning file trouble
 * into a CloudException. Prepare either checks an existing file through a read-only channel or
 * builds a new one under a draft name and then renames it. Translate maps SQLite's result codes to
 * errors, for Prepare as well as for the store and the writer. SetAside only renames, and leaves
 * it to its caller to prepare a new file.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Blipdash.Cloud.Core;

/// <summary>
/// Makes a database file where there is none, examines one that exists without writing to it, and moves a damaged one
/// aside.
/// </summary>
internal static class SqliteFile
{
    private const int NoSpaceLeft = 28;
    private const int WindowsDiskFull = 0x70;

    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// The order of the catch clauses matters. A full disk also arrives as an IOException, so it
    /// must be picked out before the last clause, which reports what is left as damage.
    /// </summary>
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
        catch (SqliteException error) when (Translate(error) is { IsTransient: true } trouble)
        {
            throw trouble;
        }
        catch (Exception error) when (IsDiskFull(error))
        {
            throw Full(file, error);
        }
        catch (UnauthorizedAccessException error)
        {
            throw ReadOnly(file, error);
        }
        catch (Exception error) when (error is SqliteException or IOException)
        {
            throw Unusable(file, error.Message, error);
        }
    }

    /// <summary>Moves the file and its companions to a new name beside it, and returns that name.</summary>
    public static string SetAside(string file, TimeProvider clock)
    {
        string stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string kept = $"{file}.damaged-{stamp}";
        // A second file set aside within the same second finds the name taken and ends in -2, the
        // next in -3.
        for (int copy = 2; File.Exists(kept); copy++)
        {
            kept = $"{file}.damaged-{stamp}-{copy}";
        }

        try
        {
            foreach (string suffix in Companions.Prepend(""))
            {
                if (File.Exists(file + suffix))
                {
                    // The suffix stays at the very end of the new name, because SQLite looks for a
                    // log under the database's own name plus -wal.
                    File.Move(file + suffix, kept + suffix);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new CloudException(CloudError.ReadOnly, $"{file} cannot be moved aside: {error.Message}", error);
        }

        return kept;
    }

    /// <summary>
    /// Codes without an arm of their own, such as a busy or locked database, end as Unavailable.
    /// </summary>
    public static CloudException Translate(SqliteException error) => error.SqliteErrorCode switch
    {
        raw.SQLITE_CONSTRAINT => Sql.NameTaken(error),
        raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB => new(CloudError.Damaged, "The database is damaged.", error),
        raw.SQLITE_ERROR or raw.SQLITE_MISUSE => new(CloudError.Internal, "The database refused a statement.", error),

        // A full disk or a locked file may be mended by the player, and a save must not be given up before then.
        raw.SQLITE_FULL => new(CloudError.DiskFull, $"The disk that holds the database is full: {error.Message}", error),
        raw.SQLITE_READONLY or raw.SQLITE_CANTOPEN or raw.SQLITE_PERM =>
            new(CloudError.ReadOnly, $"The database cannot be written: {error.Message}", error),
        _ => new(CloudError.Unavailable, $"The database cannot be used just now: {error.Message}", error),
    };

    private static void Examine(string file)
    {
        using var channel = new SqliteChannel(file, SqliteOpenMode.ReadOnly);
        // SQLite's integers arrive as long; a missing or different value becomes null, and
        // CheckSchemaVersion has to judge that too.
        Sql.CheckSchemaVersion(channel.Scalar(Sql.ReadSchemaVersion) as long?, file);
        // The 1 stops the check at the first problem. A sound file gives the single row "ok", and
        // any other text becomes the reason in the error.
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
            // SQLite would take a leftover log or journal beside the new file for a part of it.
            // Deleting a file that isn't there does nothing.
            File.Delete(draft + suffix);
            File.Delete(file + suffix);
        }

        // ReadWrite mode doesn't create a file, so an empty one is made first, which SQLite
        // accepts as an empty database. That also lets the permissions be narrowed before anything
        // is stored.
        File.WriteAllBytes(draft, []);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(draft, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        using (var channel = new SqliteChannel(draft, SqliteOpenMode.ReadWrite))
        {
            // The journal mode can't be changed to WAL inside a transaction, so it comes before
            // BEGIN. It is recorded in the file, and later connections find it there.
            channel.Execute($"PRAGMA journal_mode = WAL; BEGIN; {Sql.Schema("TEXT")} COMMIT;");
        }

        // The channel must be closed by now, so that its log is folded into the draft and the
        // rename carries the whole database.
        File.Move(draft, file);
    }

    /// <summary>
    /// Outside Windows the HResult is the bare error number, 28. On Windows it is 0x80070070, whose
    /// low 16 bits give 0x70.
    /// </summary>
    private static bool IsDiskFull(Exception error) =>
        error is IOException { HResult: var code } && (code == NoSpaceLeft || (code & 0xFFFF) == WindowsDiskFull);

    private static CloudException Full(string file, Exception cause) =>
        new(CloudError.DiskFull, $"The disk that holds {file} is full: {cause.Message}", cause);

    private static CloudException ReadOnly(string file, Exception cause) =>
        new(CloudError.ReadOnly, $"{file} cannot be written: {cause.Message}", cause);

    private static CloudException Unusable(string file, string reason, Exception? cause = null) =>
        new(CloudError.Damaged, $"{file} cannot be used, and has been left as it is: {reason}", cause);
}
