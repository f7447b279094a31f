namespace Kelvanto.Manager;

/// <summary>
/// What comes with something shown once, such as a tutorial. It is paid in the same step that marks it shown, so
/// that a flag which says it was shown always means it was paid, however the game ends meanwhile.
/// </summary>
public static class ShownOnceReward
{
    /// <summary>Marks it shown and pays it, unless it was shown already. False if it was.</summary>
    /// <param name="flag">The preference that is true, or absent, until it is shown.</param>
    /// <param name="reason">Why the currency was given, for the records.</param>
    /// <param name="currency">The currency it gives, if any.</param>
    /// <param name="companion">The companion it gives, if any.</param>
    public static bool MarkShownAndPay(
        string flag, string reason, (CurrencyDataType Currency, ulong Amount)[] currency, FriendsType? companion)
    {
        var preferences = World.Current.Preferences;
        if (!preferences.GetBool(flag, fallback: true))
        {
            return false;
        }

        preferences.SetBool(flag, false);

        // On the disk before the reward goes out, rather than a second later: it happens a few times in a game.
        preferences.Flush();
        var managers = ManagerController.Instance;
        foreach (var (type, amount) in currency)
        {
            managers.currencyManager.PlusCurrency(type, amount, reason);
        }

        managers.currencyManager.Save();
        if (companion is { } kind && !managers.friendsManager.IsOpenedFriends(kind))
        {
            managers.friendsManager.AddNewFriend(kind);
            managers.friendsManager.InitializeUpdateFriends();
        }

        return true;
    }
}
