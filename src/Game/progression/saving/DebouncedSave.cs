namespace Kelvanto.Manager;

/// <summary>
/// One manager's save. A change marks a document and restarts a short wait; when the wait ends, the marked documents
/// and the currency document go out in one batch, so that goods are never stored without their price.
/// </summary>
internal sealed class DebouncedSave : ManagerClass
{
    private OrderedDictionary<object, Action<WriteBatch>> marks = [];
    private Activity? wait;

    /// <summary>Whether marks are held back outside the main scene.</summary>
    public bool MainSceneOnly { get; init; }

    /// <summary>Whether a write with nothing marked still stores the currencies.</summary>
    public bool WritesWhenUnmarked { get; init; }

    /// <summary>Marks a document, once for each key. Its values are read when the batch is built.</summary>
    public void Mark(object key, Action<WriteBatch> write) => marks[key] = write;

    public void WriteAfter(float seconds)
    {
        wait?.Stop();
        wait = After(seconds, Write);
    }

    public void Write()
    {
        if (MainSceneOnly && GameDatabase.Instance.Scene != SceneIndex.Main)
        {
            return;
        }

        wait?.Stop();
        if (marks.Count == 0 && !WritesWhenUnmarked)
        {
            return;
        }

        // The marks go now, not when the commit ends, so that a change made meanwhile is written by the next save.
        var written = marks;
        marks = [];
        var batch = firestore.db.StartBatch();
        foreach (var write in written.Values)
        {
            write(batch);
        }

        currencyManager.AddUpdateBatch(batch);
        Run(() => Commit(batch, written));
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
        if (MainSceneOnly)
        {
            World.Scenes.Unloading += WriteIfMarked;
        }
    }

    protected override void OnDestroyed() => World.Scenes.Unloading -= WriteIfMarked;

    private async Task Commit(WriteBatch batch, OrderedDictionary<object, Action<WriteBatch>> written)
    {
        try
        {
            await FirestoreBatchController.Instance.CommitAfterQueue(batch);
        }
        catch (CloudException failure)
        {
            LogController.LogFailure($"Save of {Parent}", failure);
            foreach (var (key, write) in marks)
            {
                written[key] = write;
            }

            marks = written;
        }
    }
}
