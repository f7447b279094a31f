namespace Kelvanto.MainScene;

/// <summary>The panel where ads pay gems and the free packages are claimed.</summary>
public sealed class UIShopViewModel() : BottomPanel("Shop")
{
    public FreeCurrencyItem FreeRuby { get; } =
        new(AdmobType.FreeRuby, CurrencyDataType.Ruby, AdmobConstants.FreeRubyAmount);

    public FreeCurrencyItem FreeSapphire { get; } =
        new(AdmobType.FreeSapphire, CurrencyDataType.Sapphire, AdmobConstants.FreeSapphireAmount);

    public FreePackageItem Welcome { get; } = new(
        IapProductType.welcome,
        UIViewLanguageType.UIViewShopOnetimePackageItem00,
        [(CurrencyDataType.Ruby, 1000), (CurrencyDataType.Sapphire, 100)]);

    public FreePackageItem EventGift { get; } = new(
        IapProductType.eventfree,
        UIViewLanguageType.UIViewShopEventPackage,
        [(CurrencyDataType.Ruby, 500)]);

    internal override PanelShell CreateView() => new UIShopView(this);

    protected override void OnEnabled()
    {
        RefreshPackages();
        IAPController.Instance.AddValueChangedEvent(OnProductOwned);
    }

    // The controller belongs to the same scene, and is gone already when the scene ends with the shop open.
    protected override void OnDisabled() => World.Find<IAPController>()?.DelValueChangedEvent(OnProductOwned);

    private void OnProductOwned(IapProductType product) => RefreshPackages();

    private void RefreshPackages()
    {
        Welcome.UpdateData();
        EventGift.UpdateData();
    }
}
