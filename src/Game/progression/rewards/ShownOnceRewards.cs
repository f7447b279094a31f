namespace Kelvanto.Manager;

/// <summary>
/// What comes with something shown once, such as a tutorial. The record that it was shown goes to the player's
/// documents in the same batch as what it pays, so that however the game ends it has both or neither. The
/// preference that the screens read follows that record at sign-in.
/// </summary>
public sealed class ShownOnceRewards : ManagerClass, ISingleton
{
    private readonly DebouncedSave save;

    public ShownOnceRewards()
    {
        save = Add(new DebouncedSave());
    }

    /// <summary>Marks it shown and pays it, unless it was shown already. False if it was.</summary>
    /// <param name="flag">The preference that is true, or absent, until it is shown.</param>
    /// <param name="reason">Why the currency was given, for the records.</param>
    /// <param name="currency">The currency it gives, if any.</param>
    /// <param name="companion">The companion it gives, if any.</param>
    public bool MarkShownAndPay(
        string flag, string reason, (CurrencyDataType Currency, ulong Amount)[] currency, FriendsType? companion)
    {
        if (!World.Preferences.GetBool(flag, fallback: true))
        {
            return false;
        }

        World.Preferences.SetBool(flag, false);
        foreach (var (type, amount) in currency)
        {
            currencyManager.PlusCurrency(type, amount, reason);
        }

        if (companion is { } kind && !friendsManager.IsOpenedFriends(kind))
        {
            friendsManager.AddNewFriend(kind);
        }

        // The companion's marks and the balances go along in this one batch.
        save.Mark(flag, batch => batch.Update(
            firestore.InfoDocument(FirestoreUserDocType.GameInfo),
            nameof(FirestoreUserGameInfo.ShownOnce),
            FieldValue.ArrayUnion(flag)));
        save.Write();
        return true;
    }
}
