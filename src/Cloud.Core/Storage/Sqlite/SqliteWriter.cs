/*
 * Queues writes and commits each group in one transaction. WriteAsync adds to the waiting list,
 * and a caller that finds isWriting false runs WriteWaiting, which takes the whole list, commits
 * it and hands any later arrivals to the thread pool. Commit calls Stage for each write, and
 * Finish then tells the watches and completes the task. queueGate guards the list and the flag and
 * is held only briefly, so callers can queue while channelGate is held for a commit.
 */
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Blipdash.Cloud.Core;

/// <summary>
/// Commits in groups: the writes that arrive while the disk is syncing share the next sync. A write that finds nobody
/// before it is done on its caller's thread, so a single player needs no other.
/// </summary>
internal sealed class SqliteWriter : IDisposable
{
    private readonly SqliteChannel channel;
    private readonly WatchRegistry watches;
    private readonly Lock channelGate = new();
    private readonly Lock queueGate = new();
    private List<PendingWrite> waiting = [];
    private bool isWriting;

    public SqliteWriter(SqliteChannel channel, WatchRegistry watches)
    {
        this.channel = channel;
        this.watches = watches;
        // This setting belongs to the connection and isn't kept in the file, so it is made each
        // time. With it, a commit in WAL mode returns only after the log is synced.
        channel.Execute("PRAGMA synchronous = FULL");
    }

    public Task WriteAsync(IReadOnlyCollection<string> paths, Action<ChangeSet> change)
    {
        var write = new PendingWrite(paths, change);
        bool isFirst;
        // Adding and claiming the flag are one step, so two callers can't both start a round. If A
        // is committing when B and C arrive, both find the flag set and share the next round.
        lock (queueGate)
        {
            waiting.Add(write);
            isFirst = !isWriting;
            isWriting = true;
        }

        if (isFirst)
        {
            WriteWaiting();
        }

        return write.Completion.Task;
    }

    public void Dispose()
    {
        lock (channelGate)
        {
            channel.Dispose();
        }
    }

    private static Exception Translate(Exception error) =>
        error is SqliteException failure ? SqliteFile.Translate(failure) : error;

    private void WriteWaiting()
    {
        List<PendingWrite> group;
        lock (queueGate)
        {
            (group, waiting) = (waiting, []);
        }

        try
        {
            Commit(group);
        }
        catch (Exception error)
        {
            // Nothing of the group was committed, so this replaces even a failure that Stage had
            // set.
            group.ForEach(write => write.Failure = Translate(error));
        }

        lock (queueGate)
        {
            // The flag stays set while work waits, or a new caller could start a second round
            // before the pool thread does.
            isWriting = waiting.Count > 0;
            if (isWriting)
            {
                ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.WriteWaiting(), this, preferLocal: false);
            }
        }

        group.ForEach(Finish);
    }

    private void Commit(List<PendingWrite> group)
    {
        lock (channelGate)
        {
            try
            {
                // IMMEDIATE takes the write lock before Stage reads, so no other connection can
                // write between those reads and the commit.
                channel.Execute("BEGIN IMMEDIATE");
                group.ForEach(Stage);
                channel.Execute("COMMIT");
            }
            finally
            {
                // SQLite ends the transaction by itself after some errors; a ROLLBACK would then
                // fail and hide the first one.
                if (channel.IsInTransaction)
                {
                    channel.Execute("ROLLBACK");
                }
            }
        }
    }

    /// <summary>A write that is refused fails alone; trouble with the file fails the whole group.</summary>
    private void Stage(PendingWrite write)
    {
        channel.Execute("SAVEPOINT one_write");
        try
        {
            // Loading happens inside the group's transaction, so a write sees what earlier writes
            // in the group have staged.
            var changes = new ChangeSet(write.Paths.Distinct().Select(Load));
            write.Change(changes);
            write.Statements = changes.ToStatements();
            foreach (var statement in write.Statements.Values)
            {
                channel.Execute(statement);
            }
        }
        catch (Exception error) when (error is not SqliteException { SqliteErrorCode: not raw.SQLITE_CONSTRAINT })
        {
            // The filter lets in constraint errors and whatever isn't from SQLite, such as an
            // exception from the change itself. Other SQLite errors, such as a full disk, go on to
            // Commit.
            write.Failure = Translate(error);
            // This undoes the work but keeps the savepoint, so the RELEASE below is needed either
            // way.
            channel.Execute("ROLLBACK TO one_write");
        }

        channel.Execute("RELEASE one_write");
    }

    private KeyValuePair<string, string?> Load(string path) => new(path, (string?)channel.Scalar(Sql.Get(path)));

    private void Finish(PendingWrite write)
    {
        if (write.Failure is { } failure)
        {
            write.Completion.SetException(failure);
            return;
        }

        foreach (string path in write.Statements.Keys)
        {
            watches.Changed(path);
        }

        write.Completion.SetResult();
    }

    private sealed record PendingWrite(IReadOnlyCollection<string> Paths, Action<ChangeSet> Change)
    {
        /// <summary>
        /// Code awaiting the task runs elsewhere, and can't hold up the thread that is finishing
        /// the group.
        /// </summary>
        public TaskCompletionSource Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Dictionary<string, Statement> Statements { get; set; } = [];

        public Exception? Failure { get; set; }
    }
}
