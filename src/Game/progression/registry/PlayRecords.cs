namespace Kelvanto.Manager;

/// <summary>
/// The records that the game database keeps for play: the coupons redeemed and the items equipped, and the ads watched
/// today.
/// </summary>
public sealed class PlayRecords(GameDatabase database) : ISavedFeature
{
    private Dictionary<string, FirestoreAdmob> storedAds = [];

    public FirestoreUserGameInfo storedGameInfo { get; private set; } = new();

    public async Task Load(PlayerDocuments documents)
    {
        storedGameInfo = await documents.InfoOr(FirestoreUserDocType.GameInfo, new FirestoreUserGameInfo());
        storedAds = await documents.InfoOr(FirestoreUserDocType.Admob, FullAds());
    }

    public void TakeOver()
    {
        database.couponManager.Initialize(storedGameInfo.Coupon);
        foreach (var flag in storedGameInfo.ShownOnce)
        {
            database.World.Preferences.SetBool(flag, false);
        }

        // A kind of ad that the document lacks can be watched in full today.
        database.InitializeAdmobData(storedAds.UnionBy(FullAds(), entry => entry.Key).ToDictionary());
    }

    /// <summary>These change through the shared batch, so nothing waits here.</summary>
    public void WriteBatches()
    {
    }

    public void AddFirstDocuments(FirstDocuments documents) =>
        documents.Add(FirestoreUserDocType.GameInfo, new FirestoreUserGameInfo());

    private static Dictionary<string, FirestoreAdmob> FullAds() =>
        FirstDocuments.MapOf((AdmobType type) => new FirestoreAdmob { Count = AdmobConstants.MaxAdsWatch[type] });
}
