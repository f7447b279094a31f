using System.Security.Cryptography;
using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>
/// The document store. Paths alternate collections and documents ("Users/abc/Info/Currency"). Writes are applied in
/// the order asked, exactly once, and wait while the service is out of reach; a read sees all writes asked before it.
/// </summary>
public sealed class DocumentDatabase
{
    private const int MostConflicts = 25;
    private const int RandomIdDigits = 12;

    private readonly TimeProvider clock;
    private readonly Guid pipeId = Guid.NewGuid();
    private long lastSequence;
    private long lastIdStamp;

    internal DocumentDatabase(RequestPipe pipe, TimeProvider clock)
    {
        Pipe = pipe;
        this.clock = clock;
    }

    internal RequestPipe Pipe { get; }

    public CollectionRef Collection(string path) => new(this, path);

    public DocumentRef Document(string path) => new(this, path);

    public WriteBatch StartBatch() => new(this);

    /// <summary>
    /// Runs <paramref name="body"/> and commits its writes, unless what it read has changed: then it runs again.
    /// The body runs on the connection's worker, so it must use only values captured beforehand and change nothing
    /// but the transaction. If it throws, nothing is written and the task fails with that exception.
    /// </summary>
    public Task<T> RunTransactionAsync<T>(Func<Transaction, T> body)
    {
        // These outlive a lost connection: a commit that may have been applied is sent again, never made again.
        Request.Commit? commit = null;
        T result = default!;
        int conflicts = 0;

        return Pipe.Enqueue(JobKind.Write, () =>
        {
            while (true)
            {
                if (commit is null)
                {
                    var transaction = new Transaction();
                    result = body(transaction);
                    commit = NewCommit(transaction.Writes, transaction.Preconditions);
                }

                try
                {
                    Pipe.Send<Reply.Done>(commit);
                    return result;
                }
                catch (CloudException error) when (error.Error == CloudError.Conflict && ++conflicts < MostConflicts)
                {
                    commit = null;
                }
            }
        });
    }

    /// <inheritdoc cref="RunTransactionAsync{T}"/>
    public Task RunTransactionAsync(Action<Transaction> body) =>
        RunTransactionAsync(transaction =>
        {
            body(transaction);
            return true;
        });

    internal Task CommitAsync(IReadOnlyList<Write> writes)
    {
        Request.Commit? commit = null;
        return Pipe.Enqueue(JobKind.Write, () => Pipe.Send<Reply.Done>(commit ??= NewCommit(writes, [])));
    }

    internal IReadOnlyList<StoredDocument> Read(Selection selection) =>
        Pipe.Send<Reply.Found>(new Request.Read(selection)).Documents;

    internal IReadOnlyList<StoredDocument> Watch(int id, Selection selection) =>
        Pipe.Send<Reply.Found>(new Request.Watch(id, selection)).Documents;

    /// <summary>Ids rise, so that a collection lists a player's documents in the order of their making.</summary>
    internal string NewId()
    {
        lastIdStamp = Math.Max(lastIdStamp + 1, clock.GetUtcNow().UtcTicks);
        return $"{lastIdStamp:x16}{RandomNumberGenerator.GetHexString(RandomIdDigits, lowercase: true)}";
    }

    private Request.Commit NewCommit(IReadOnlyList<Write> writes, IReadOnlyList<Precondition> preconditions) =>
        new(pipeId, ++lastSequence, writes, preconditions);
}
