namespace Kelvanto.MainScene;

/// <summary>An amount of gems that one ad pays.</summary>
public sealed class FreeCurrencyItem(AdmobType admobType, CurrencyDataType currency, ulong amount)
{
    private readonly AdOffer ad = new(admobType);

    public string Name => admobType.ToString();

    public CurrencyDataType Currency => currency;

    public ulong Amount => amount;

    /// <summary>The wait for the next ad, or else the ads that are left today.</summary>
    public Source<string> ButtonText => ad.ButtonText;

    public Source<bool> IsWaiting => ad.IsWaiting;

    public Source<bool> IsAvailable => ad.IsAvailable;

    public void ClickWatchAds() => ad.ClickWatchAds();
}
