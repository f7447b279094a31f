namespace Kelvanto.FB;

/// <summary>The body of a claim for a free package.</summary>
public sealed record IAPGoogleValidateReceipt(string UUID, string PackageName, string ProductId, string PurchaseToken);
