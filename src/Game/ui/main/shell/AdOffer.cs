namespace Kelvanto.MainScene;

/// <summary>
/// What an ad button shows: the wait for the next ad, or else the ads left today; and whether one may be watched,
/// which needs both a watch left and the wait over.
/// </summary>
public sealed class AdOffer(AdmobType admobType)
{
    private readonly Bindable<string> buttonText = new("");
    private readonly Bindable<bool> isWaiting = new(false);
    private readonly Bindable<bool> isAvailable = new(false);

    public AdmobType Type => admobType;

    public Source<string> ButtonText => buttonText;

    public Source<bool> IsWaiting => isWaiting;

    public Source<bool> IsAvailable => isAvailable;

    public void UpdateData()
    {
        var ads = AdmobManager.Instance;
        var wait = ads.GetRemainSeconds(admobType);
        isWaiting.Set(wait > 0);
        isAvailable.Set(ads.MayWatch(admobType));
        buttonText.Set(wait > 0
            ? Util.GetRemainTimeStr(wait)
            : $"{ads.GetUseRemain(admobType)}/{AdmobConstants.MaxAdsWatch[admobType]}");
    }

    /// <summary>Starts the ad when one may be watched, and shows the wait that it starts at once.</summary>
    public void ClickWatchAds()
    {
        if (AdmobManager.Instance.MayWatch(admobType))
        {
            AdmobManager.Instance.WatchAds(admobType);
        }

        UpdateData();
    }
}
