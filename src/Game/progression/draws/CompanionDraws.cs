namespace Kelvanto.Manager;

/// <summary>
/// The search for companions. A search is paid, drawn, applied and stored in one call, so a quit at any point keeps
/// both the rubies and the companions or neither; the reveal only shows what was found.
/// </summary>
public sealed class CompanionDraws(Checkout checkout) : ManagerClass
{
    public const string Reason = "SearchFriends";
    public const string RetryReason = "RetrySearchFriends";

    /// <summary>The counts that may be bought, in the order of their prices.</summary>
    public static readonly int[] Counts = [5, 10, 30];

    // A roll whose grade has nothing left to find costs a try; this many of them end the search.
    private const int MaxTries = 10_001;

    /// <summary>The fast reveal of these draws, which the panel and the reveal both switch.</summary>
    public FastRevealSwitch FastReveal { get; } = new("SearchFriendsFastMode");

    private ulong Distance => playerManager.GetPlayerData(PlayerDataType.Distance);

    public static ulong PriceOf(int count)
    {
        var at = Array.IndexOf(Counts, count);
        return at >= 0
            ? GameDatabase.Instance.friendsSearchPrice[at]
            : throw new ArgumentOutOfRangeException(nameof(count), count, "No search of this size is sold.");
    }

    /// <summary>Whether a grade that the table can roll still has a companion in reach below its top level.</summary>
    public bool CanFindAny()
    {
        var table = friendsManager.GetDrawTable();
        return Enumerable.Range(0, table.Length).Any(grade => table[grade] > 0 && Growable((FriendsGradeType)grade));
    }

    /// <summary>
    /// A search for rubies, from a panel or, with <paramref name="retry"/>, from the reveal. Null when it was
    /// refused, and then the player has been told why and nothing was taken.
    /// </summary>
    public DrawOutcome<DrawnCompanion>? Buy(int count, bool retry = false)
    {
        var price = PriceOf(count);
        if (GameDatabase.Instance.IsLockChangeStage() || !MayFind())
        {
            return null;
        }

        return checkout.TryPay(CurrencyDataType.Ruby, price, retry ? RetryReason : Reason) ? Search(count) : null;
    }

    /// <summary>The search of five that a watched ad has paid for.</summary>
    public DrawOutcome<DrawnCompanion> PaidByAd() => Search(AdmobConstants.DrawCount);

    /// <summary>Whether a search may be paid for; if not, the player is told that there is nothing to find.</summary>
    public bool MayFind()
    {
        if (CanFindAny())
        {
            return true;
        }

        PopupManager.Instance.PopupTextNotification(UIViewLanguageType.PopupMiddleTextNoFriendsToFind.Text());
        return false;
    }

    private bool Growable(FriendsGradeType grade) => FriendsConstants.GetOpenedFriendsByDist(grade, Distance)
        .Any(kind => !friendsManager.GetFriendData(kind).IsMaxLevel());

    private DrawOutcome<DrawnCompanion> Search(int count)
    {
        var found = new List<DrawnCompanion>(count);
        for (var tries = 0; found.Count < count && tries < MaxTries; tries++)
        {
            var candidates = friendsManager.SearchFriends(friendsManager.GetDrawTable());
            if (candidates.Count > 0)
            {
                var kind = candidates[World.Random.Range(0, candidates.Count)];
                found.Add(new DrawnCompanion(kind, !friendsManager.IsOpenedFriends(kind)));
            }
        }

        LogController.Log(GameLogType.Friends, $"[Search] Count: {count}, Found: {found.Count}");
        QuestController.Instance.UpdateExp(DailyQuestType.SearchFriends, (ulong)found.Count);
        QuestController.Instance.UpdateExp(MainQuestType.SearchFriends, (ulong)found.Count);
        friendsManager.FindFriends(found.CountBy(companion => companion.Kind)
            .Select(copies => KeyValuePair.Create(copies.Key, (ulong)copies.Value)));

        // Stored with the rubies that paid, so that a game closed while the reveal plays keeps both.
        friendsManager.WriteBatches();
        return new DrawOutcome<DrawnCompanion>(count, found);
    }
}
