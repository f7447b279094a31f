namespace Kelvanto.FB;

/// <summary>
/// Shows rewarded ads and counts them against the day's limits; what one earns is paid by <see cref="AdRewards"/> and
/// announced for the display to show.
/// </summary>
/// <param name="goldOffer">The field's offer of gold, which the ad of that offer pays.</param>
public sealed class AdmobManager(GoldOffer goldOffer) : Component, ISingleton
{
    private const double RewardDelay = 0.5;

    private readonly Dictionary<AdmobType, DateTime> expireAdsTime = [];

    /// <summary>Moves on each second of the game clock, and at each watch, for the countdowns to be read again.</summary>
    private readonly Bindable<long> counted = new(0);

    private AdmobHandler admobHandler = null!;
    private AdRewards rewards = null!;

    public static AdmobManager Instance => World.Current.Get<AdmobManager>();

    /// <summary>The field's offer of gold, which the ad of that kind pays.</summary>
    public GoldOffer GoldOffer => goldOffer;

    private static GameDatabase Database => GameDatabase.Instance;

    private static ManagerController Managers => ManagerController.Instance;

    /// <summary>
    /// Starts an ad, which spends one watch and starts the wait whether or not it is watched to its end. The screens
    /// see to it that there is a watch left and no wait.
    /// </summary>
    public bool WatchAds(AdmobType type)
    {
        LogController.Log(GameLogType.Admob, $"[WatchAds] {type}");
        if (!IsReady(type) || !admobHandler.WatchAds(type))
        {
            World.Current.Get<INotices>().PopupNotice(PopupNoticeType.EmptyAds);
            return false;
        }

        StartRoutine(RewardWhenWatched(rewards.Begin(type)));
        expireAdsTime[type] = Database.SetTimerValue(ReadyTimeKey(type), AdmobConstants.WaitSeconds);
        SetUseRemainCount(type);
        Count();
        return true;
    }

    /// <summary>The watches left and the wait of a kind, as the ad buttons show them; counted each second.</summary>
    public Source<AdCountdown> Countdown(AdmobType type) => counted.Map(_ => CountdownNow(type));

    /// <summary>Whether an ad of this kind is loaded. If not, one is asked for.</summary>
    public bool IsReady(AdmobType type)
    {
        admobHandler.ReLoad(type);
        return admobHandler.IsLoaded(type);
    }

    /// <summary>Seconds until the kind may be watched again; 0 or less means now.</summary>
    public double GetRemainSeconds(AdmobType type) => (expireAdsTime[type] - Database.today).TotalSeconds;

    public int GetUseRemain(AdmobType type) => Database.admobWatchData[type].Count;

    /// <summary>Whether a watch is left today and its wait is over.</summary>
    public bool MayWatch(AdmobType type) => CountdownNow(type).MayWatch;

    /// <summary>Ends the wait of a kind at once, here and in the preference that the next start reads.</summary>
    public void EndWait(AdmobType type)
    {
        World.Preferences.SetString(ReadyTimeKey(type), DateTime.MinValue.ToString("O"));
        expireAdsTime[type] = DateTime.MinValue;
        Count();
    }

    public bool IsCompleteWatchingAds() => admobHandler.CompleteAdsWatch();

    /// <summary>Starts an ad's buff for a time of the caller's, and shows it as an earned one is shown.</summary>
    public void RewardBuff(AdmobType type, int runningTime) => Announce(rewards.StartBuff(type, runningTime));

    protected override void OnCreated()
    {
        admobHandler = new AdmobHandler(RewardedAdService.Instance);
        rewards = new AdRewards(
            Managers.currencyManager,
            Managers.buffManager,
            Managers.playerManager.Draws,
            QuestController.Instance,
            goldOffer);
        foreach (var type in System.Enum.GetValues<AdmobType>())
        {
            expireAdsTime[type] = Database.GetTimerValue(ReadyTimeKey(type));
        }

        Database.actionPerSeconds += Count;
    }

    protected override void OnDestroyed() => Database.actionPerSeconds -= Count;

    private AdCountdown CountdownNow(AdmobType type) => new(
        Database.admobWatchData.TryGetValue(type, out var watches) ? watches.Count : 0,
        AdmobConstants.MaxAdsWatch[type],
        Math.Max(0, GetRemainSeconds(type)));

    private void Count() => counted.Set(counted.Value + 1);

    private static string ReadyTimeKey(AdmobType type) => $"AdsReadyTime.{type}";

    private static void SetUseRemainCount(AdmobType type)
    {
        var watches = Database.admobWatchData[type];
        watches.Date = Database.today;
        watches.Count = Math.Max(0, watches.Count - 1);
        FirestoreBatchController.Instance.AddUpdateBatch(
            FirebaseController.Instance.firestore.InfoDocument(FirestoreUserDocType.Admob),
            new Dictionary<string, object>
            {
                [$"{type}.{nameof(watches.Date)}"] = FieldValue.ServerTimestamp,
                [$"{type}.{nameof(watches.Count)}"] = watches.Count,
            });
    }

    private IEnumerable<Wait> RewardWhenWatched(AdWatch watch)
    {
        var type = watch.Kind;
        yield return Wait.Until(() => !admobHandler.IsWatching(type));
        if (!admobHandler.CompleteAdsWatch(type))
        {
            yield break;
        }

        yield return Wait.Seconds(RewardDelay);

        // Draws are refused while the stage is locked, so an earned one waits its turn.
        var isDraw = type == AdmobType.DrawSearchFriends5 || AdmobConstants.DrawItemKind.ContainsKey(type);
        while (isDraw && !Database.Play.Mode.MayChangeStage)
        {
            yield return Wait.NextFrame;
        }

        Reward(watch);
    }

    private void Reward(AdWatch watch)
    {
        LogController.Log(GameLogType.Admob, $"[Reward] {watch.Kind}");
        Announce(rewards.Pay(watch));
    }

    private static void Announce(AdReward reward) => GameEventManager.Instance.SendEvent(AdRewards.Rewarded, reward);
}
