namespace Kelvanto.Manager;

/// <summary>
/// The relic draw: one relic, or a larger draw at one price, paid, drawn and stored in one call. Each relic drawn is
/// one experience.
/// </summary>
public sealed class RelicDraws(Checkout checkout) : ManagerClass
{
    public const string Reason = "SearchRelics";
    public const string RetryReason = "RetrySearchItems";

    /// <summary>
    /// The large draw's size: at 750 a copy, no copy bought in it is worth more than the 700 that a copy left at the
    /// top level gives back.
    /// </summary>
    public const int LargeCount = 8;
    private const ulong SinglePrice = 700;
    private const ulong LargePrice = 6000;

    /// <summary>A relic is drawn one at a time or in a large draw; no other size has a price.</summary>
    public static ulong PriceOf(int count) => count switch
    {
        1 => SinglePrice,
        LargeCount => LargePrice,
        _ => throw new ArgumentOutOfRangeException(nameof(count), count, "Relics are drawn one at a time or eight."),
    };

    /// <summary>
    /// A draw for rubies, from the panel or, with <paramref name="retry"/>, from the reveal. Null when it was refused
    /// (the stage is held, nothing is left to draw, or the rubies are short), and then nothing was taken.
    /// </summary>
    public DrawOutcome<RelicsType>? Buy(int count, bool retry = false)
    {
        var price = PriceOf(count);
        var relics = RelicsController.Instance;
        if (GameDatabase.Instance.IsLockChangeStage())
        {
            return null;
        }

        if (!relics.CanDrawRelic())
        {
            PopupManager.Instance.PopupTextNotification(UIViewLanguageType.PopupMiddleTextAllRelicsMaxLevel.Text());
            return null;
        }

        if (!checkout.TryPay(CurrencyDataType.Ruby, price, retry ? RetryReason : Reason))
        {
            return null;
        }

        RelicsType[] drawn = [.. Enumerable.Range(0, count).Select(_ => relics.GetRandomRelic())];
        relics.AddExp(drawn);

        // Stored with the rubies that paid, so that a game closed while the reveal plays keeps both.
        relics.WriteBatches();
        LogController.Log(GameLogType.Relics, $"[Search] Count: {count}");
        return new DrawOutcome<RelicsType>(count, drawn);
    }
}
