namespace Kelvanto.FB;

/// <summary>How many rewarded ads of one kind are left, and the day that count belongs to.</summary>
public sealed class FirestoreAdmob
{
    public int Count { get; set; }

    public DateTime Date { get; set; }
}
