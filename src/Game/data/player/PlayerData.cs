namespace Kelvanto.Data;

/// <summary>The player's own record: distance, name, icon, daily reward, track tries and mail.</summary>
/// <param name="updateUser">Queues an update of fields of the user document, which the caller's batch stores.</param>
public sealed class PlayerData(Action<Dictionary<string, object>> updateUser) : ObscuredData<PlayerDataType>
{
    private const string TriesField = "TrackTryCount.TryCount";
    private const string TriesDateField = "TrackTryCount.Date";

    private readonly Bindable<int> trackTries = new(0);

    /// <summary>When the daily reward was last claimed, in the round-trip format.</summary>
    public string dailyRewardDate { get; set; } = "";

    public string playerName { get; set; } = "";

    public int iconIndex { get; private set; }

    /// <summary>Track races left today.</summary>
    public int trackTryCount { get => trackTries.Value; set => trackTries.Set(value); }

    /// <summary>Track races left today, as they change.</summary>
    public Source<int> TrackTries => trackTries;

    /// <summary>The mail, in the order that it arrived. The mailbox follows it as it changes.</summary>
    public BindableList<FirestorePostBox> postBoxList { get; } = [];

    /// <summary>The user document as sign-in read it.</summary>
    private FirestoreUserFormat stored = new();

    private static DateTime Today => GameClock.Current.Now;

    /// <summary>Takes the record from the user document that sign-in has read.</summary>
    public void Initialize(FirestoreUserFormat user)
    {
        stored = user;
        SetData(PlayerDataType.Distance, stored.Distance);
        playerName = stored.Name;
        iconIndex = stored.IconIndex;
        SetData(PlayerDataType.DailyRewardIndex, stored.DailyReward.Index);
        dailyRewardDate = stored.DailyReward.Date.ToString("O");
        trackTryCount = stored.TrackTryCount.TryCount;
        RefillTrackTriesOnNewDay();
    }

    /// <summary>
    /// Fills the track tries up when they were last used or filled on another day, and says whether it did. The fill
    /// is stamped with today, so it happens once a day.
    /// </summary>
    public bool RefillTrackTriesOnNewDay()
    {
        if (Util.IsSameDate(stored.TrackTryCount.Date, Today))
        {
            return false;
        }

        stored.TrackTryCount.Date = Today;
        updateUser(Refill(TriesDateField));
        return true;
    }

    /// <summary>Whether today's one refill of the track tries is still for sale.</summary>
    public bool ShowContentsRetryButton() => !Util.IsSameDate(stored.TrackTryCount.PurchaseRetryDate, Today);

    /// <summary>
    /// Refills the track tries, and gives the fields of the user document that store the refill. The caller has taken
    /// the rubies, and stores these fields in one batch with them.
    /// </summary>
    public Dictionary<string, object> PurchaseContentsRetryCount()
    {
        stored.TrackTryCount.PurchaseRetryDate = Today;
        return Refill("TrackTryCount.PurchaseRetryDate");
    }

    /// <summary>Uses one of today's races, if any is left, and queues the count. A race may still be run without.</summary>
    public void SpendTrackTry()
    {
        // A try left from yesterday is not today's: the day's fill comes first.
        RefillTrackTriesOnNewDay();
        if (trackTryCount <= 0)
        {
            return;
        }

        trackTryCount--;
        updateUser(new Dictionary<string, object>
        {
            [TriesDateField] = FieldValue.ServerTimestamp,
            [TriesField] = trackTryCount,
        });
    }

    /// <summary>The seconds that a mail has left, which may reach past the last date there is.</summary>
    public static double SecondsLeft(FirestorePostBox mail, DateTime today) =>
        (mail.Created - today).TotalSeconds + ((double)mail.Expired * TimeSpan.SecondsPerHour);

    /// <summary>Lists a mail that has arrived and has time left, once, and says whether it did.</summary>
    public bool AddPostbox(FirestorePostBox postbox)
    {
        var remaining = SecondsLeft(postbox, Today);
        if (remaining < 0 || postBoxList.Any(mail => mail.UUID == postbox.UUID))
        {
            return false;
        }

        postbox.RemainTime = remaining;
        postBoxList.Add(postbox);
        return true;
    }

    public void RemovePostbox(string uuid)
    {
        foreach (var mail in postBoxList.Where(mail => mail.UUID == uuid).ToList())
        {
            postBoxList.Remove(mail);
        }
    }

    /// <summary>Changes the icon. The caller saves and announces it.</summary>
    public void ChangePlayerIcon(int index) => iconIndex = index;

    /// <summary>Fills the tries up, and gives the fields that store the refill under its date.</summary>
    private Dictionary<string, object> Refill(string dateField)
    {
        trackTryCount = GameConstants.TrackMaxTryCount;
        return new Dictionary<string, object>
        {
            [dateField] = FieldValue.ServerTimestamp,
            [TriesField] = trackTryCount,
        };
    }
}
