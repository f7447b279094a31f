/*
 * Offers one free package and passes its claim to the IAP controller. Whether it is claimed is
 * read from that controller by UpdateData; Claim itself leaves isClaimed as it was.
 */
namespace Kelvanto.MainScene;

/// <summary>A package that each player may claim once. The service decides what it really holds.</summary>
public sealed class FreePackageItem(
    IapProductType product, UIViewLanguageType title, IReadOnlyList<(CurrencyDataType Currency, ulong Amount)> contents)
{
    private readonly Bindable<bool> isClaimed = new(false);
    private bool isClaiming;

    public string Name => product.ToString();

    public string Title => title.Text();

    public IReadOnlyList<(CurrencyDataType Currency, ulong Amount)> Contents => contents;

    public Source<bool> IsClaimed => isClaimed;

    public void UpdateData() => isClaimed.Set(IAPController.Instance.IsOwned(product));

    /// <summary>
    /// Presses made while a purchase is awaited are dropped, so one claim runs at a time.
    /// </summary>
    public void ClickClaim()
    {
        if (!isClaiming)
        {
            World.Current.MainThread.Run(Claim);
        }
    }

    private async Task Claim()
    {
        isClaiming = true;
        await IAPController.Instance.PurchaseFreePackage(product);
        isClaiming = false;
    }
}
