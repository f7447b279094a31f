namespace Kelvanto.Manager;

/// <summary>
/// The palace cellar's rules, each one call: a level's entry with its price (a boost of the chest chance, a try of the
/// day or a gold key), the roll of the chest chance, a run's pay as it ends, and the path's rows. Each call sets its
/// own price, pays and stores in one write, so that nothing paid can be lost or given back by a kill or a quit.
/// </summary>
public sealed class CellarRuns(Checkout checkout, DungeonRecords records, ContentsRewards rewards)
    : ManagerClass, ISingleton
{
    public const ulong LevelLength = 500;
    public const ulong GoldKeyPrice = 1;

    /// <summary>The chances that the entry sells: twice and three times the base.</summary>
    public const int BoostCount = 2;

    private const ulong BoostPriceFactor = 21_600;
    private const ulong RollPriceFactor = 28_800;
    private const ulong HighestHiddenReward = 300;
    private const ulong StonesPerPathRow = 75;
    private const string BoostReason = "PalaceCellarDoubleChestRate";
    private const string RollReason = "PopupPalaceCellarDungeonRoll";
    private const string KillReason = "PalaceCellarDungeon";

    private static readonly float[] ChestCurrencies = [30, 30, 29, 10, 1];

    private (ulong Level, ulong[] Prices) boosts = (0, []);
    private ulong rollPrice;

    /// <summary>The odds, in percent, that a roll of the chest chance comes out ×1, ×2 or ×3.</summary>
    public static ReadOnlySpan<float> ChestRollOdds => [60, 30, 10];

    /// <summary>The price of the roll last offered.</summary>
    public ulong RollPrice => rollPrice;

    private PalaceCellarData Data => records.PalaceCellar;

    /// <summary>The chest chance of an entry's choice, in percent: the base first, then each boost's.</summary>
    public static ulong ChestRate(int choice) => GameContents.PalaceCellarChestDropRate * (ulong)(choice + 1);

    /// <summary>
    /// Epic soul stones of a hidden run: by the bars destroyed, with the level below's worth, and twice on a kill.
    /// </summary>
    public static BigInteger HiddenReward(ulong distance, ulong barsLeft, bool clear)
    {
        var bars = GameContents.GetPalaceCellarHiddenBossReward(distance);
        var destroyed = barsLeft <= bars + 1 ? bars + 1 - barsLeft : bars + 1;
        if (distance > LevelLength)
        {
            destroyed += GameContents.GetPalaceCellarHiddenBossReward(distance - LevelLength);
        }

        var value = Math.Clamp(destroyed, 1, HighestHiddenReward);
        return clear ? 2 * value : value;
    }

    /// <summary>The level of a path's row, from the first.</summary>
    public static ulong LevelOfRow(ulong row) => LevelLength * (row + 1);

    /// <summary>The soul stones of a path's row: 25 × (2 + 3 + 4) × (row + 1) / 3.</summary>
    public static ulong PathReward(ulong row) => StonesPerPathRow * (row + 1);

    /// <summary>Whether a level is open: the next after the last cleared, or any before it.</summary>
    public bool IsOpenLevel(ulong level) => level <= (Data.Completed * LevelLength) + LevelLength;

    public bool IsCleared(ulong level) => level <= Data.Completed * LevelLength;

    public PathRowState PathState(ulong row)
    {
        if (!IsCleared(LevelOfRow(row)))
        {
            return PathRowState.Locked;
        }

        return row < Data.NormalReward ? PathRowState.Claimed
            : row == Data.NormalReward ? PathRowState.Claimable
            : PathRowState.Waiting;
    }

    /// <summary>Draws the prices of the entry's boosts for a level, each within its formula's range.</summary>
    public IReadOnlyList<ulong> OfferBoosts(ulong level)
    {
        var stones = DataController.GetItemStoneAmount(level, 0, maxValue: false);
        boosts = (level, [.. Enumerable.Range(1, BoostCount).Select(times => stones * (ulong)times * BoostPriceFactor)]);
        return boosts.Prices;
    }

    /// <summary>
    /// Enters a level, with a boost of the chest chance if one is chosen. A shut level, or a boost that the item stones
    /// don't cover, takes nothing; with no try left, nothing is taken and a gold key is asked for.
    /// </summary>
    public CellarAdmission Admit(ulong level, int? boost)
    {
        if (!IsOpenLevel(level) || !AffordsBoost(level, boost))
        {
            return CellarAdmission.Refused;
        }

        if (Data.TryRemainCount == 0)
        {
            return CellarAdmission.NeedsKey;
        }

        return PayBoost(level, boost) ? CellarAdmission.Admitted : CellarAdmission.Refused;
    }

    /// <summary>
    /// Enters a level for a gold key, with its boost; the key and the stones are taken together or not at all, and
    /// the player is told what is short.
    /// </summary>
    public CellarAdmission AdmitWithKey(ulong level, int? boost)
    {
        if (!IsOpenLevel(level) || !AffordsBoost(level, boost))
        {
            return CellarAdmission.Refused;
        }

        if (GameDatabase.Instance.GoldKey < GoldKeyPrice)
        {
            ManagerController.Instance.popupManager.PopupTextNotification(
                UIViewLanguageType.PopupNoticeNotEnoughGoldKey.Text());
            return CellarAdmission.Refused;
        }

        if (!PayBoost(level, boost) || !GameDatabase.Instance.UseGoldKey(GoldKeyPrice))
        {
            return CellarAdmission.Refused;
        }

        ContentsRewards.Store();
        return CellarAdmission.Admitted;
    }

    /// <summary>
    /// Takes one of the day's tries as the run starts, if one is left, and stores it at once with whatever its entry
    /// paid: a game that ended during the run would otherwise have them back. A key's entry finds none to take.
    /// </summary>
    public void StartRun()
    {
        Data.UseTry();
        ContentsRewards.Store();
    }

    /// <summary>
    /// Offers a roll of the chest chance before a normal run, at a price drawn afresh for the level; none when the
    /// item stones don't reach it.
    /// </summary>
    public ulong? OfferChestRoll(ulong level)
    {
        rollPrice = DataController.GetItemStoneAmount(level + GameContents.PalaceCellarHpAddDistance, 0, maxValue: false)
            * RollPriceFactor;
        return checkout.Covers(CurrencyDataType.ItemStone, rollPrice) ? rollPrice : null;
    }

    /// <summary>
    /// Buys the roll offered: ×1, ×2 or ×3 of the base chance, stored at once, or a game that ended before the run
    /// would give the stones back to roll again. Returns the multiple, or null, with nothing taken, when short.
    /// </summary>
    public int? BuyChestRoll()
    {
        if (!checkout.TryPay(CurrencyDataType.ItemStone, rollPrice, RollReason))
        {
            return null;
        }

        ContentsRewards.Store();
        return Util.GetPercentage(ChestRollOdds) + 1;
    }

    /// <summary>
    /// Pays a run the moment that it ends, and stores it in one write: the kills' gold and item stones, the chests
    /// rolled or the hidden boss's stones and key, and the level if this run cleared the next one.
    /// </summary>
    public CellarResult Pay(CellarRun run)
    {
        var paid = System.Enum.GetValues<PalaceCellarRewardType>().ToDictionary(type => type, _ => BigInteger.Zero);
        IReadOnlyList<PopupPalaceCellarChest> chests = [];
        if (run.IsHidden)
        {
            paid[PalaceCellarRewardType.EpicSoulStone] = HiddenReward(run.Distance, run.BarsLeft, run.Clear);
            paid[PalaceCellarRewardType.GoldKey] = 1;
        }
        else
        {
            // Every chest is rolled before any is added, so that none multiplies another.
            chests = [.. Enumerable.Range(0, run.ChestCount).Select(_ => OpenChest(run))];
            foreach (var chest in chests)
            {
                paid[chest.Currency] += chest.Amount;
            }
        }

        var isCleared = !run.IsHidden && run.Clear && run.Distance / LevelLength == Data.Completed + 1;
        if (isCleared)
        {
            Data.ClearStage();
        }

        PayKills(run);
        foreach (var (type, amount) in paid.OrderBy(entry => entry.Key))
        {
            rewards.Credit(type, amount);
        }

        ContentsRewards.Store();
        return new CellarResult(run, chests, paid, isCleared);
    }

    /// <summary>Shows what a run's kills paid, paying none of it again.</summary>
    public void ShowPaid(CellarResult result) => rewards.ShowPaid(result.Kills);

    /// <summary>Claims a row of the path, which must be the next to claim and cleared, for its soul stones.</summary>
    public bool ClaimPath(ulong row)
    {
        if (PathState(row) != PathRowState.Claimable)
        {
            return false;
        }

        var stones = PathReward(row);
        Data.ClaimNormalPath();
        Data.AddSoulStone(stones);
        ContentsRewards.Store();
        rewards.ShowSoulStones(stones);
        return true;
    }

    private bool AffordsBoost(ulong level, int? boost) =>
        boost is not { } chosen || checkout.Affords(CurrencyDataType.ItemStone, BoostPrice(level, chosen));

    private bool PayBoost(ulong level, int? boost) =>
        boost is not { } chosen || checkout.TryPay(CurrencyDataType.ItemStone, BoostPrice(level, chosen), BoostReason);

    // A boost is sold at the price that its entry showed, drawn for that level.
    private ulong BoostPrice(ulong level, int boost)
    {
        if (boosts.Level != level || boosts.Prices.Length == 0)
        {
            OfferBoosts(level);
        }

        return boosts.Prices[boost];
    }

    private void PayKills(CellarRun run)
    {
        if (!run.KillGold.IsZero)
        {
            rewards.Credit(CurrencyDataType.Gold, run.KillGold, KillReason);
            LogController.Log(
                GameLogType.InGame, $"[PalaceCellarDungeon][PalaceCellar] Reward Gold, Amount: {run.KillGold}");
        }

        if (!run.KillItemStones.IsZero)
        {
            rewards.Credit(CurrencyDataType.ItemStone, run.KillItemStones, KillReason);
            LogController.Log(GameLogType.InGame, $"[PalaceCellarDungeon] Reward ItemStone, Amount: {run.KillItemStones}");
        }
    }

    // The currency first, then the grade; gold and item stones from the kills' totals alone.
    private static PopupPalaceCellarChest OpenChest(CellarRun run)
    {
        var currency = (PalaceCellarRewardType)Util.GetPercentage(ChestCurrencies);
        var grade = (RewardGradeType)Util.GetPercentage(GameContents.ChestGradeWeights);
        BigInteger amount = currency switch
        {
            PalaceCellarRewardType.Gold => run.KillGold * GameContents.CurrencyPalaceCellarRewardMultiplier[grade],
            PalaceCellarRewardType.ItemStone =>
                run.KillItemStones * GameContents.CurrencyPalaceCellarRewardMultiplier[grade],
            PalaceCellarRewardType.SoulStone or PalaceCellarRewardType.EpicSoulStone =>
                run.Distance / LevelLength * GameContents.GetSoulStoneMultiplier(grade),
            PalaceCellarRewardType.GoldKey => GameContents.PalaceCellarGoldKeyReward[grade],
            _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, null),
        };
        return new PopupPalaceCellarChest(grade, currency, amount);
    }
}
