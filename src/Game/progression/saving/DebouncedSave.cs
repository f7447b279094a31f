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

    public void Write()
    {
        if (IsHeldBack)
        {
            return;
        }

        wait?.Stop();
        if (marks.Count == 0 && !WritesWhenUnmarked)
        {
            return;
        }

        var batch = firestore.db.StartBatch();
        var others = FirestoreBatchController.Instance.Saves.Where(save => save != this && save.IsWaiting);
        List<Action> undo = [.. others.Prepend(this).Select(save => save.MoveMarksTo(batch))];
        currencyManager.AddUpdateBatch(batch);
        Run(() => Commit(batch, undo));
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

    /// <summary>Returns what puts them back, should the batch be refused.</summary>
    private Action MoveMarksTo(WriteBatch batch)
    {
        // The marks go now, not when the commit ends, so that a change made meanwhile is written by the next save.
        var written = marks;
        marks = [];
        wasRefused = false;
        foreach (var write in written.Values)
        {
            write(batch);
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

    private async Task Commit(WriteBatch batch, List<Action> undo)
    {
        try
        {
            await FirestoreBatchController.Instance.CommitAfterQueue(batch);
        }
        catch (CloudException failure)
        {
            LogController.LogFailure($"Save of {Parent}", failure);
            undo.ForEach(putBack => putBack());
        }
    }
}
