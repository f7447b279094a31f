namespace Kelvanto.FB;

/// <summary>
/// Gathers the game's small writes into one batch that is committed from time to time, and makes the last save when
/// the game pauses or ends.
/// </summary>
public sealed class FirestoreBatchController(CloudConnection cloud, SavedFeatures features) : Component, ISingleton
{
    /// <summary>The preference that holds the game clock at the last pause.</summary>
    public const string GamePauseTimeKey = "GamePauseTime";

    /// <summary>How long each step of leaving waits for the service.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private const string LastSaveFailedKey = "LastSaveFailed";
    private const double FirstCommitDelay = 60;
    private const double CommitInterval = 180;
    private const int BatchCountLimit = 450;

    private readonly WriteBatch openBatch = cloud.Documents.StartBatch();
    private int batchCount;
    private bool bPaused;
    private bool isOpen;

    public static FirestoreBatchController Instance => World.Current.Get<FirestoreBatchController>();

    /// <summary>The game was closed before the service confirmed its last save.</summary>
    public bool HasLostLastSave { get; private set; }

    /// <summary>The managers' own saves.</summary>
    internal List<DebouncedSave> Saves { get; } = [];

    /// <summary>Whether there is play to save: none at the title, nor once another game took the account.</summary>
    private bool IsInPlay =>
        isOpen && GameDatabase.Instance.Scene != SceneIndex.Intro && !cloud.Accounts.IsTakenOver;

    public void Initialize()
    {
        isOpen = true;
        Every(FirstCommitDelay, CommitInterval, Commit);
        if (World.Preferences.GetBool(LastSaveFailedKey))
        {
            World.Preferences.DeleteKey(LastSaveFailedKey);
            World.Get<INotices>().PopupNoticeAlarm(UIViewLanguageType.PopupNoticeLastSaveFailedText.Text());
        }
    }

    public void AddUpdateBatch<TValue>(DocumentRef document, IEnumerable<KeyValuePair<string, TValue>> fields) =>
        CheckBatchCount().Update(document, fields);

    public void AddUpdateBatch(DocumentRef document, string field, object value) =>
        CheckBatchCount().Update(document, field, value);

    public void AddSetBatch(DocumentRef document, object data) => CheckBatchCount().Set(document, data);

    public void AddDeleteBatch(DocumentRef document) => CheckBatchCount().Delete(document);

    /// <summary>Sends what has been gathered; in the main scene the balances go with it.</summary>
    public void Commit()
    {
        if (!isOpen)
        {
            return;
        }

        if (Saves.Exists(save => save.IsWaiting) || GameDatabase.Instance.Scene == SceneIndex.Main)
        {
            // The balances go through the save alone, which sends what they paid for with them.
            ManagerController.Instance.currencyManager.Save();
        }

        SendQueue();
        TimeAway.MarkSeen();
    }

    /// <summary>
    /// Commits a batch of the caller's own. What waits here goes first, or its older values would land later and
    /// overwrite the batch's.
    /// </summary>
    public Task CommitAfterQueue(WriteBatch batch)
    {
        SendQueue();
        return batch.CommitAsync();
    }

    /// <inheritdoc cref="CommitAfterQueue(WriteBatch)"/>
    public Task<T> CommitAfterQueue<T>(Func<Transaction, T> body)
    {
        SendQueue();
        return cloud.Documents.RunTransactionAsync(body);
    }

    /// <summary>Has each saved feature write what it was holding back.</summary>
    public void CommitPendingBatches()
    {
        if (!IsInPlay)
        {
            return;
        }

        features.WriteBatches();
    }

    /// <summary>Saves everything for the last time, and waits a bounded time for the service to confirm it.</summary>
    public void Close()
    {
        if (!IsInPlay)
        {
            return;
        }

        try
        {
            // An answer on its way, such as a claimed mail's, may still change the balances that are to be saved.
            Settle();
        }
        finally
        {
            SaveForTheLastTime();
        }
    }

    protected override void OnPaused()
    {
        if (!IsInPlay)
        {
            return;
        }

        World.Preferences.SetString(GamePauseTimeKey, GameDatabase.Instance.today.ToString("O"));
        bPaused = true;
        Commit();
        CommitPendingBatches();
    }

    protected override void OnResumed()
    {
        if (IsInPlay && bPaused)
        {
            bPaused = false;
            Commit();
        }
    }

    protected override void OnQuit() => Close();

    private void SendQueue()
    {
        var count = openBatch.Count;
        if (count > 0)
        {
            openBatch.CommitAsync().LogIfFailed($"Commit of {count} writes");
        }
    }

    private WriteBatch CheckBatchCount()
    {
        if (batchCount++ > BatchCountLimit)
        {
            Commit();
            batchCount = 0;
        }

        return openBatch;
    }

    private void SaveForTheLastTime()
    {
        Commit();
        CommitPendingBatches();
        isOpen = false;
        LogController.Instance.Save(force: true);
        HasLostLastSave = !cloud.Flush(Patience);
        if (HasLostLastSave)
        {
            const string complaint = "The service did not confirm the last save.";
            World.Preferences.SetBool(LastSaveFailedKey, true);
            World.DebugLog(complaint);
            LogController.Log(GameLogType.Firestore, $"[Close] {complaint}");
        }

        World.MainThread.Drain();
    }

    private void Settle()
    {
        if (cloud.Reachability.IsOnline)
        {
            cloud.Flush(Patience);
            World.MainThread.Drain();
        }
    }
}
