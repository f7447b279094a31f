namespace Kelvanto.Manager;

/// <summary>
/// The ways into a race from the main scene: free with a try left, for rubies once the tries and the day's refill are
/// spent, and the refill itself.
/// </summary>
public static class TrackEntries
{
    public const ulong RetryPrice = 300;
    public const ulong TryCountRubyPrice = 500;

    /// <summary>The price of the loadout's first re-roll; each one after it costs twice the one before.</summary>
    public const ulong FirstRerollPrice = 100;

    // Past this many doublings the price would no longer fit, and no balance could pay it anyway.
    private const int MostRerollDoublings = 56;

    private static ManagerController Managers => ManagerController.Instance;

    private static Checkout Checkout => World.Current.Get<Checkout>();

    /// <summary>Enters a race; the race's own loadout takes the try. The main scene's music fades.</summary>
    public static bool GoTrack(TrackContentType race)
    {
        if (!TrackEntry.TryEnter(race))
        {
            return false;
        }

        GameDatabase.Instance.Track.EntryRubies = 0;

        SoundController.Instance.StopBGM(instant: false);
        return true;
    }

    /// <summary>
    /// Enters a race for rubies, which are taken only once nothing else stands in the way, and stored at once, so that
    /// a game that ends during the race can't give them back.
    /// </summary>
    public static bool GoTrackUsingCurrency(TrackContentType race)
    {
        if (!TrackEntry.MayEnter())
        {
            return false;
        }

        if (!Checkout.TryPay(CurrencyDataType.Ruby, RetryPrice, $"Track Content Retry {race}"))
        {
            return false;
        }

        GameDatabase.Instance.Track.EntryRubies = RetryPrice;
        if (!TrackEntry.TryEnter(race))
        {
            RefundEntry();
            return false;
        }

        Managers.currencyManager.Save();
        return true;
    }

    /// <summary>What the next re-roll of the loadout costs, after <paramref name="rerollsPaid"/> of them.</summary>
    public static ulong RerollPrice(ulong rerollsPaid) =>
        FirstRerollPrice << (int)Math.Min(rerollsPaid, MostRerollDoublings);

    /// <summary>
    /// Pays for another roll of the race's loadout, stored at once. Short of rubies, it takes nothing.
    /// </summary>
    public static bool PayReroll(ulong price)
    {
        var wallet = Managers.currencyManager;
        if (!Checkout.Covers(CurrencyDataType.Ruby, price)
            || !wallet.MinusCurrency(CurrencyDataType.Ruby, price, "TrackRetryRoll"))
        {
            return false;
        }

        wallet.Save();
        return true;
    }

    /// <summary>A race that could not begin gives back what its entry cost.</summary>
    public static void RefundEntry()
    {
        var track = GameDatabase.Instance.Track;
        if (track.EntryRubies > 0)
        {
            Managers.currencyManager.PlusCurrency(CurrencyDataType.Ruby, track.EntryRubies, "Track Content Retry Refund");
            track.EntryRubies = 0;
            Managers.currencyManager.Save();
        }
    }

    /// <summary>
    /// Buys back the day's tries, once a day, stored at once with the rubies that paid. Short of rubies, the toast says
    /// so and nothing changes.
    /// </summary>
    public static bool PurchaseTries()
    {
        var player = Managers.playerManager.playerData;
        var wallet = Managers.currencyManager;
        if (!player.ShowContentsRetryButton())
        {
            return false;
        }

        if (!Checkout.TryPay(CurrencyDataType.Ruby, TryCountRubyPrice, "PopupPurchaseContentsTryCount"))
        {
            return false;
        }

        var refill = player.PurchaseContentsRetryCount();
        wallet.SaveWith(
            nameof(FirestoreUserFormat.TrackTryCount),
            batch => batch.Update(FirebaseController.Instance.firestore.UserDocument, refill));
        GameEventManager.Instance.SendEvent(GameEventType.PurchaseContentsRetryCount);
        return true;
    }
}
