namespace Kelvanto.FB;

/// <summary>A player's best points on one track.</summary>
public sealed class FirestoreTrackRecord
{
    public ulong Point { get; set; }

    public DateTime Date { get; set; }
}
