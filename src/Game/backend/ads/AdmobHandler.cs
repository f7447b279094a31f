namespace Kelvanto.FB;

/// <summary>Keeps an ad of each kind loaded, and follows the one that is being watched.</summary>
public sealed class AdmobHandler
{
    private readonly RewardedAdService rewardAds;
    private readonly HashSet<AdmobType> watchComplete = [];
    private AdmobType watchingAdsType;

    public AdmobHandler(RewardedAdService rewardAds)
    {
        this.rewardAds = rewardAds;
        rewardAds.Earned += type => watchComplete.Add(type);
        rewardAds.Closed += ReLoad;
        foreach (var type in System.Enum.GetValues<AdmobType>())
        {
            ReLoad(type);
        }
    }

    public bool IsLoaded(AdmobType type) => rewardAds.IsLoaded(type);

    public bool IsWatching(AdmobType type) => rewardAds.Showing.Value == type;

    public void ReLoad(AdmobType type) => rewardAds.Load(type);

    public bool WatchAds(AdmobType type)
    {
        if (!rewardAds.Show(type))
        {
            return false;
        }

        watchingAdsType = type;
        watchComplete.Remove(type);
        FirebaseController.Instance.analyticsEvents.AdWatchEvent(type);
        return true;
    }

    /// <summary>Whether the last ad that was shown earned its reward.</summary>
    public bool CompleteAdsWatch() => CompleteAdsWatch(watchingAdsType);

    /// <summary>Whether the last ad of this kind earned its reward.</summary>
    public bool CompleteAdsWatch(AdmobType type) => watchComplete.Contains(type);
}
