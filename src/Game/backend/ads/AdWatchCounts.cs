namespace Kelvanto.FB;

/// <summary>The rewarded ads left today of each kind, which fill up again a minute into each day.</summary>
internal sealed class AdWatchCounts
{
    private static readonly TimeSpan RefillTime = TimeSpan.FromMinutes(1);

    /// <summary>Null until the first refill, which waits for the end of sign-in.</summary>
    private DateTime? refilledOn;

    public Dictionary<AdmobType, FirestoreAdmob> Counts { get; set; } = [];

    public bool IsRefillDue(DateTime now) => now.Date > refilledOn && now.TimeOfDay >= RefillTime;

    /// <summary>Fills up, and saves, every count that belongs to another day.</summary>
    public void Refill(DateTime now)
    {
        refilledOn = now.Date;
        foreach (var (type, watches) in Counts.Where(entry => !Util.IsSameDate(entry.Value.Date, now)))
        {
            watches.Count = AdmobConstants.MaxAdsWatch[type];
            FirestoreBatchController.Instance.AddUpdateBatch(
                FirebaseController.Instance.firestore.InfoDocument(FirestoreUserDocType.Admob),
                new Dictionary<string, object>
                {
                    [$"{type}.Date"] = FieldValue.ServerTimestamp,
                    [$"{type}.Count"] = watches.Count,
                });
        }
    }
}
