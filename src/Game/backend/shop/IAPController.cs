using System.Text.Json;

namespace Kelvanto.FB;

/// <summary>Claims the shop's free packages, which the service sends as mail, and knows which are claimed.</summary>
public sealed class IAPController : Component, ISingleton
{
    private const string ClaimPath = "/app/receipts/welcome";

    private readonly HashSet<IapProductType> owned = [];

    public static IAPController Instance => World.Current.Get<IAPController>();

    /// <summary>Raised when a product turns out to be owned.</summary>
    public event Action<IapProductType>? onValueChanged;

    public void AddValueChangedEvent(Action<IapProductType> callback) => onValueChanged += callback;

    public void DelValueChangedEvent(Action<IapProductType> callback) => onValueChanged -= callback;

    public bool IsOwned(IapProductType productType) => owned.Contains(productType);

    /// <summary>Claims a package and tells the player how it went. The task completes either way.</summary>
    public async Task PurchaseFreePackage(IapProductType productType)
    {
        var isGranted = await ManagerController.Instance.uiViewAnimationManager.WhileLoading(Claim(productType));
        var toast = isGranted
            ? UIViewLanguageType.UIViewShopConfirmPurchaseText
            : UIViewLanguageType.UIViewShopIapFailedText;
        ManagerController.Instance.popupManager.PopupTextNotification(toast.Text());
        LogController.Log(GameLogType.IAP, $"[Purchase][{(isGranted ? "Success" : "Fail")}] Product: {productType}");
        if (isGranted)
        {
            MarkOwned(productType);
        }
    }

    protected override void OnStarted() => LoadOwned().LogIfFailed("LoadOwned");

    private async Task<bool> Claim(IapProductType productType)
    {
        var backend = FirebaseController.Instance;
        var receipt = new IAPGoogleValidateReceipt(
            backend.firestore.uuid, World.Device.PackageId, ShopConstants.ProductID[productType], PurchaseToken: "");
        try
        {
            // A token lasts an hour, and the game is left running for days.
            await backend.auth.GetFirebaseToken();
            return (await NetworkController.Instance.Post(ClaimPath, JsonSerializer.Serialize(receipt))).result;
        }
        catch (CloudException error)
        {
            LogController.LogFailure("Purchase", error);
            return false;
        }
    }

    private async Task LoadOwned()
    {
        var claims = await FirebaseController.Instance.firestore.UserDocument.Collection("Claims").GetAsync();
        foreach (var (productType, productId) in ShopConstants.ProductID)
        {
            if (claims.Documents.Any(claim => claim.Id == productId))
            {
                MarkOwned(productType);
            }
        }
    }

    private void MarkOwned(IapProductType productType)
    {
        owned.Add(productType);
        onValueChanged?.Invoke(productType);
    }
}
