namespace Kelvanto.MainScene;

/// <summary>An amount of gems that one ad pays.</summary>
public sealed class FreeCurrencyItem(AdmobType admobType, CurrencyDataType currency, ulong amount)
{
    private readonly Bindable<string> buttonText = new("");
    private readonly Bindable<bool> isWaiting = new(false);
    private readonly Bindable<bool> isAvailable = new(false);

    public string Name => admobType.ToString();

    public CurrencyDataType Currency => currency;

    public ulong Amount => amount;

    /// <summary>The wait for the next ad, or else the ads that are left today.</summary>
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

    public void ClickWatchAds()
    {
        if (AdmobManager.Instance.WatchAds(admobType))
        {
            UpdateData();
        }
    }
}
