namespace Kelvanto.FB;

/// <summary>
/// The rubies of a paid race entry whose race has not yet been set up. They are stored with the payment and cleared
/// with the try that the race uses, so a game that ends on the way into the race gives them back at its next start.
/// </summary>
public sealed class FirestoreTrackEntry
{
    public ulong Rubies { get; set; }
}
