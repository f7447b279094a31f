namespace Kelvanto.Data;

/// <summary>The player's own record: distance, name, icon, daily reward, track tries and mail.</summary>
public sealed class PlayerData : ObscuredData<PlayerDataType>
{
    private const string TriesField = "TrackTryCount.TryCount";

    /// <summary>When the daily reward was last claimed, in the round-trip format.</summary>
    public string dailyRewardDate { get; set; } = "";

    public string playerName { get; set; } = "";

    public int iconIndex { get; private set; }

    /// <summary>Track races left today.</summary>
    public int trackTryCount { get; set; }

    public List<FirestorePostBox> postBoxList { get; } = [];

    private static FirestoreUserFormat Stored => FirebaseController.Instance.userInfo;

    private static DateTime Today => GameDatabase.Instance.today;

    /// <summary>Takes the record from the user document that sign-in has read.</summary>
    public void Initialize()
    {
        SetData(PlayerDataType.Distance, Stored.Distance);
        playerName = Stored.Name;
        iconIndex = Stored.IconIndex;
        SetData(PlayerDataType.DailyRewardIndex, Stored.DailyReward.Index);
        dailyRewardDate = Stored.DailyReward.Date.ToString("O");
        if (Util.IsSameDate(Stored.TrackTryCount.Date, Today))
        {
            trackTryCount = Stored.TrackTryCount.TryCount;
        }
        else
        {
            RefillTrackTries("TrackTryCount.Date");
        }
    }

    /// <summary>Whether today's one refill of the track tries is still for sale.</summary>
    public bool ShowContentsRetryButton() => !Util.IsSameDate(Stored.TrackTryCount.PurchaseRetryDate, Today);

    /// <summary>Refills the track tries. The caller has taken the rubies.</summary>
    public void PurchaseContentsRetryCount()
    {
        Stored.TrackTryCount.PurchaseRetryDate = Today;
        RefillTrackTries("TrackTryCount.PurchaseRetryDate");
    }

    /// <summary>Lists a mail that has arrived, or deletes it if it has expired already.</summary>
    public void AddPostbox(FirestorePostBox postbox)
    {
        // In seconds, since a mail's lifetime may reach past the last date there is.
        var remaining = (postbox.Created - Today).TotalSeconds + ((double)postbox.Expired * TimeSpan.SecondsPerHour);
        if (remaining < 0)
        {
            var mailbox = FirebaseController.Instance.firestore.UserCollection(FirestoreUserCollectionType.Postbox);
            FirestoreBatchController.Instance.AddDeleteBatch(mailbox.Document(postbox.UUID));
            return;
        }

        if (postBoxList.Exists(mail => mail.UUID == postbox.UUID))
        {
            return;
        }

        postbox.RemainTime = remaining;
        postBoxList.Add(postbox);
        PopupManager.Instance.PopupTextNotification(UIViewLanguageType.PopupReceivedPostboxText.Text());
    }

    public void RemovePostbox(string uuid) => postBoxList.RemoveAll(mail => mail.UUID == uuid);

    /// <summary>Changes and announces the icon. The caller saves it.</summary>
    public void ChangePlayerIcon(int index)
    {
        iconIndex = index;
        GameEventManager.Instance.SendEvent(GameEventType.ChangePlayerIcon, index);
    }

    private void RefillTrackTries(string dateField)
    {
        trackTryCount = GameConstants.TrackMaxTryCount;
        FirestoreBatchController.Instance.AddUpdateBatch(
            FirebaseController.Instance.firestore.UserDocument,
            new Dictionary<string, object> { [dateField] = FieldValue.ServerTimestamp, [TriesField] = trackTryCount });
    }
}
