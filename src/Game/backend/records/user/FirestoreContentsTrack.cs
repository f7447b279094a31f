namespace Kelvanto.FB;

/// <summary>A player's track-race tries of one day.</summary>
public sealed class FirestoreContentsTrack
{
    public FirestoreContentsTrack()
    {
    }

    public FirestoreContentsTrack(DateTime date, int count)
    {
        Date = date;
        PurchaseRetryDate = DateTime.MinValue;
        TryCount = count;
    }

    public DateTime Date { get; set; } = FirebaseConstants.NeverDate;

    /// <summary>When the tries were last bought back.</summary>
    public DateTime PurchaseRetryDate { get; set; } = FirebaseConstants.NeverDate;

    public int TryCount { get; set; }
}
