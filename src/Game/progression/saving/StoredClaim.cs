namespace Kelvanto.Manager;

/// <summary>
/// A document to take out of the store, such as a mail, with what it pays: the balance that it credits and the goods
/// that it gives, written as they will stand once it is paid.
/// </summary>
/// <param name="Document">What is claimed; the write deletes it.</param>
/// <param name="IsClaimable">
/// Whether the document, as the store holds it, is still the one that the claim pays for. It is asked on the
/// store's own thread, so it reads nothing but the snapshot.
/// </param>
/// <param name="Credit">The balance that the claim adds to, if any.</param>
/// <param name="Goods">Writes what the claim gives besides, as it will stand once given.</param>
internal sealed record StoredClaim(
    DocumentRef Document,
    Func<DocumentSnapshot, bool> IsClaimable,
    (CurrencyDataType Type, ulong Amount)? Credit,
    Action<WriteBatch> Goods);
