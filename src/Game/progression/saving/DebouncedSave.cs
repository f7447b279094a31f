namespace Kelvanto.Manager;

/// <summary>
/// One manager's save. A change marks a document and restarts a short wait; when the wait ends, the marked documents
/// and the currency document go out in one batch, so that goods are never stored without their price. What the other
/// managers have marked goes along, because the balances hold their prices too.
/// </summary>
internal sealed class DebouncedSave : ManagerClass
{
    private OrderedDictionary<object, Action<WriteBatch>> marks = [];
    private Activity? wait;

    /// <summary>Refused marks go only with their own manager's save, so they can't hold up the others.</summary>
    private bool wasRefused;

    /// <summary>Whether marks are held back outside the main scene.</summary>
    public bool MainSceneOnly { get; init; }

    /// <summary>Whether a write with nothing marked still stores the currencies.</summary>
    public bool WritesWhenUnmarked { get; init; }

    /// <summary>Whether there are marks that must not be left behind by a save of the balances.</summary>
    public bool IsWaiting => marks.Count > 0 && !wasRefused && !IsHeldBack;

    private bool IsHeldBack => MainSceneOnly && GameDatabase.Instance.Scene != SceneIndex.Main;

    /// <summary>Marks a document, once for each key. Its values are read when the batch is built.</summary>
    public void Mark(object key, Action<WriteBatch> write) => marks[key] = write;

    public void WriteAfter(float seconds)
    {
        wait?.Stop();
        wait = After(seconds, Write);
    }

    public void Write() => Run(WriteNow);

    /// <summary>Writes at once, and gives the refusal that the service answered with, if it refused the write.</summary>
    public Task<CloudException?> WriteNow()
    {
        if (IsHeldBack)
        {
            return Task.FromResult<CloudException?>(null);
        }

        wait?.Stop();
        if ((marks.Count == 0 && !WritesWhenUnmarked) || currencyManager.IsClaiming)
        {
            // A claim on its way writes these marks when it has its answer.
            return Task.FromResult<CloudException?>(null);
        }

        var batch = firestore.db.StartBatch();
        var undo = MoveEveryMarkTo(batch);
        currencyManager.AddUpdateBatch(batch);
        return Commit(batch, undo);
    }

    /// <summary>Takes back a mark that has not been written, as for a change that was refused.</summary>
    public void Unmark(object key) => marks.Remove(key);

    /// <summary>
    /// Stores a claim in one write with the balances and every feature's marks, and says whether it was stored: if the
    /// store still holds the claimed document as it was listed, the write deletes it and stores what it pays;
    /// otherwise the marks and the balances go alone. No other save is written until the answer has come, as one
    /// made meanwhile would store the balances without what the claim pays, so the caller holds them back until it has
    /// paid what was claimed.
    /// </summary>
    public async Task<bool> WriteClaim(StoredClaim claim)
    {
        var plain = firestore.db.StartBatch();
        var claimed = firestore.db.StartBatch();
        var undo = MoveEveryMarkTo(plain, claimed);
        currencyManager.AddUpdateBatch(plain);
        currencyManager.AddUpdateBatch(claimed, claim.Credit);
        claim.Goods(claimed);
        claimed.Delete(claim.Document);
        try
        {
            return await FirestoreBatchController.Instance.CommitAfterQueue(transaction =>
            {
                var isClaimable = claim.IsClaimable(transaction.Get(claim.Document));
                transaction.Include(isClaimable ? claimed : plain);
                return isClaimable;
            });
        }
        catch (CloudException failure)
        {
            LogController.LogFailure($"Claim of {claim.Document.Path}", failure);
            undo.ForEach(putBack => putBack());
            return false;
        }
    }

    public void WriteIfMarked()
    {
        if (marks.Count > 0)
        {
            Write();
        }
    }

    protected override void OnCreated()
    {
        FirestoreBatchController.Instance.Saves.Add(this);
        if (MainSceneOnly)
        {
            World.Scenes.Unloading += WriteIfMarked;
        }
    }

    protected override void OnDestroyed() => World.Scenes.Unloading -= WriteIfMarked;

    /// <summary>Moves this save's marks and those of every other that waits; returns what puts them back.</summary>
    private List<Action> MoveEveryMarkTo(params WriteBatch[] batches)
    {
        var others = FirestoreBatchController.Instance.Saves.Where(save => save != this && save.IsWaiting);
        return [.. others.Prepend(this).Select(save => save.MoveMarksTo(batches))];
    }

    /// <summary>Returns what puts them back, should the batch be refused.</summary>
    private Action MoveMarksTo(WriteBatch[] batches)
    {
        // The marks go now, not when the commit ends, so that a change made meanwhile is written by the next save.
        var written = marks;
        marks = [];
        wasRefused = false;
        foreach (var write in written.Values)
        {
            foreach (var batch in batches)
            {
                write(batch);
            }
        }

        return () =>
        {
            wasRefused = written.Count > 0;
            foreach (var (key, write) in marks)
            {
                written[key] = write;
            }

            marks = written;
        };
    }

    private async Task<CloudException?> Commit(WriteBatch batch, List<Action> undo)
    {
        try
        {
            await FirestoreBatchController.Instance.CommitAfterQueue(batch);
            return null;
        }
        catch (CloudException failure)
        {
            LogController.LogFailure($"Save of {Parent}", failure);
            undo.ForEach(putBack => putBack());
            if (undo.Count > 1)
            {
                // Another manager's marks went along and may be what was refused, so this save's own marks try again alone.
                WriteAfter(Constants.COMMIT_SCHEDULER_TIMER);
            }

            return failure;
        }
    }
}
