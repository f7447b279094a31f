/*
 * Player reads pass through ReadRules, which settle how many rows and which form of them come
 * back. A player's commit is parsed and checked as far as possible before the store is involved;
 * the rest runs in one callback over a ChangeSet, where the receipt, session, preconditions, edits
 * and document count follow in that order. The unchecked methods share the store and skip those
 * rules.
 */
namespace Blipdash.Cloud.Core;

/// <summary>Reads and commits, for players under the access rules and for the operator without them.</summary>
internal sealed class DocumentService(IDocumentStore store, ServiceLimits limits, TimeProvider clock)
{
    private const int LongestBoard = 1000;
    private const string DocumentCount = "Documents";

    public async Task<Reply> ReadAsync(string player, Selection selection)
    {
        var access = ReadRules.AccessTo(DocumentPath.Parse(selection.Path), player);
        if (access != ReadAccess.Everything)
        {
            // Without full access a missing limit becomes 1000 and 5000 is cut to 1000, while 20
            // stays 20.
            selection = selection with { Limit = Math.Min(selection.Limit ?? LongestBoard, LongestBoard) };
        }

        var found = await ReadUncheckedAsync(selection);
        return new Reply.Found(access == ReadAccess.PlayerBoard ? [.. found.Select(ReadRules.BoardRow)] : found);
    }

    public async Task<IReadOnlyList<StoredDocument>> ReadUncheckedAsync(Selection selection)
    {
        // A collection is queried with the whole selection; a document path gives a list of one,
        // or an empty list when nothing is stored there.
        if (!DocumentPath.Parse(selection.Path).IsDocument)
        {
            return await store.QueryAsync(selection);
        }

        return await store.GetAsync(selection.Path) is { } json ? [new StoredDocument(selection.Path, json)] : [];
    }

    public async Task<bool> IsNameTakenAsync(string name)
    {
        var named = new Selection(DocumentPath.Users)
        {
            Filters = [new Filter("Name", FilterOperator.EqualTo, name, Number: null)],
            Limit = 1,
        };
        // A name whose key the index can't hold counts as not taken, and no query is made for it.
        return IndexedField.CanHold(Names.KeyOf(name)) && (await store.QueryAsync(named)).Count > 0;
    }

    /// <summary>Refused once another game has taken the caller's account over, with nothing written.</summary>
    public Task CommitAsync(Caller caller, Request.Commit commit)
    {
        string player = caller.Player;
        // Preconditions use up the same allowance as writes: with a limit of 20, 15 writes and 6
        // preconditions are refused.
        if (commit.Writes.Count + commit.Preconditions.Count > limits.WritesPerCommit)
        {
            throw CloudException.Invalid($"A commit may hold {limits.WritesPerCommit} writes on this server.");
        }

        var edits = commit.Writes.Select(Edit.Parse).ToList();
        var rules = new WriteRules(player, limits);
        edits.ForEach(rules.CheckPath);
        foreach (var precondition in commit.Preconditions)
        {
            // The returned access is dropped, so this call matters only for the exceptions it and
            // the parsing can throw.
            ReadRules.AccessTo(DocumentPath.OfDocument(precondition.Path), player);
        }

        var receipts = new CommitReceipts(player);
        string quota = $"$Quota/{player}";
        // Names up front the documents that the callback works on, including those the rules need
        // for an edit beyond its own target.
        string[] paths =
        [
            receipts.Path,
            AccountSessions.PathOf(player),
            quota,
            .. edits.SelectMany(rules.PathsNeededBy),
            .. commit.Preconditions.Select(precondition => precondition.Path),
        ];
        return store.WriteAsync(paths, changes =>
        {
            // A commit that was stored before a take-over is answered as stored when it is sent again.
            if (receipts.TryAdd(changes, commit))
            {
                AccountSessions.Check(changes, caller);
                CheckPreconditions(changes, commit);
                // Read once, so that every server time set by this commit is the same.
                var now = clock.GetUtcNow().UtcDateTime;
                edits.ForEach(edit => rules.Apply(changes, edit, now));
                // Has to follow the edits, because it compares the changed documents with the
                // stored ones.
                CountDocuments(changes, quota, edits.Select(edit => edit.Path));
            }
        });
    }

    public Task CommitUncheckedAsync(IReadOnlyList<Write> writes)
    {
        var edits = writes.Select(Edit.Parse).ToList();
        return store.WriteAsync([.. writes.Select(write => write.Path)], changes =>
        {
            var now = clock.GetUtcNow().UtcDateTime;
            // Edits run in order on the changed state, so a second edit of a path builds on the
            // first.
            edits.ForEach(edit => changes[edit.Path.Text] = edit.ApplyTo(changes[edit.Path.Text], now));
        });
    }

    /// <summary>
    /// Keeps count of the documents under the player's own, which is where a player can make new ones, and refuses
    /// a commit that would make more than the limit. Those made before the count began are not in it.
    /// </summary>
    private void CountDocuments(ChangeSet changes, string quota, IEnumerable<DocumentPath> edited)
    {
        long added = 0;
        // A path edited twice in one commit counts once, by its final state.
        foreach (string path in edited.Where(IsUnderAUser).Select(path => path.Text).Distinct())
        {
            // A new document adds 1, a deleted one takes 1 away, and an overwritten one, or one
            // made and deleted in the same commit, gives 0.
            added += (changes[path] is null ? 0 : 1) - (changes.StoredJson(path) is null ? 0 : 1);
        }

        if (added == 0)
        {
            return;
        }

        // A missing or non-integer count is taken as 0. A stored 3 with one deletion gives 2.
        long count = Math.Max(0, changes[quota]?.GetValueOrDefault(DocumentCount) as long? ?? 0) + added;
        // Only growth is refused, so a player already above the limit can still delete.
        if (added > 0 && count > limits.DocumentsPerPlayer)
        {
            throw CloudException.Invalid($"A player may keep {limits.DocumentsPerPlayer} documents on this server.");
        }

        // Deleting documents that were never counted could take the sum below 0, so it stops
        // there.
        changes[quota] = new Fields { [DocumentCount] = Math.Max(0, count) };

        // Needs at least four segments: "Users/ann/Saves/1" counts, "Users/ann" does not.
        static bool IsUnderAUser(DocumentPath path) => path.Segments is [DocumentPath.Users, _, _, _, ..];
    }

    private static void CheckPreconditions(ChangeSet changes, Request.Commit commit)
    {
        foreach (var (path, fingerprint) in commit.Preconditions)
        {
            // Compares with the stored JSON, so the commit's own changes can't affect the outcome.
            if (Precondition.FingerprintOf(changes.StoredJson(path)) != fingerprint)
            {
                throw new CloudException(CloudError.Conflict, $"{path} has changed since it was read.");
            }
        }
    }
}
