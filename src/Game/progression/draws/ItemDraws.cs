namespace Kelvanto.Manager;

/// <summary>
/// The draws of swords, axes and rings. A draw is paid, rolled, given and stored in one call; each item's "new" mark
/// is decided as it is rolled, against what the player owned before the draw.
/// </summary>
public sealed class ItemDraws(Checkout checkout) : ManagerClass
{
    public const string Reason = "SearchItem";
    public const string RetryReason = "RetrySearchItems";

    /// <summary>The counts that may be bought, in the order of their prices.</summary>
    public static readonly int[] Counts = [5, 10, 30];

    /// <summary>The fast reveal of these draws, which the panel and the reveal both switch.</summary>
    public FastRevealSwitch FastReveal { get; } = new("SearchItemsFastMode");

    private ItemManager Items => World.Get<ItemManager>();

    public static ulong PriceOf(int count) => Array.IndexOf(Counts, count) >= 0
        ? GameDatabase.Instance.GetItemDrawPrice(count)
        : throw new ArgumentOutOfRangeException(nameof(count), count, "No draw of this size is sold.");

    /// <summary>
    /// A draw for rubies, from the panel or, with <paramref name="retry"/>, from the reveal. Null when it was refused,
    /// and then the player has been told why and nothing was taken.
    /// </summary>
    public DrawOutcome<DrawItemData>? Buy(ItemType kind, int count, bool retry = false)
    {
        var price = PriceOf(count);
        if (GameDatabase.Instance.IsLockChangeStage())
        {
            return null;
        }

        return checkout.TryPay(CurrencyDataType.Ruby, price, retry ? RetryReason : Reason) ? Draw(kind, count) : null;
    }

    /// <summary>The draw of five that a watched ad has paid for.</summary>
    public DrawOutcome<DrawItemData> PaidByAd(ItemType kind) => Draw(kind, AdmobConstants.DrawCount);

    private DrawOutcome<DrawItemData> Draw(ItemType kind, int count)
    {
        DrawItemData[] drawn = [.. Enumerable.Range(0, count).Select(_ => Items.DrawItem(kind))];
        QuestController.Instance.UpdateExp(DailyQuestType.SearchItems, (ulong)count);
        QuestController.Instance.UpdateExp(MainQuestType.SearchItems, (ulong)count);
        Items.AddDrawn(kind, drawn);

        // Stored with the rubies that paid, so that a game closed while the reveal plays keeps both.
        Items.WriteBatches();
        return new DrawOutcome<DrawItemData>(count, drawn);
    }
}
