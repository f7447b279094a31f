namespace Kelvanto.Manager;

/// <summary>
/// The delve explore's rules, each one call: a run takes one of the day's tries as it starts, and pays its pot with
/// its chests the moment it ends, both stored at once.
/// </summary>
public sealed class ExploreRuns(DungeonRecords records, ContentsRewards rewards) : ManagerClass, ISingleton
{
    private const string Reason = "DelveExplore";

    private static readonly CurrencyDataType[] ChestCurrencies =
        [CurrencyDataType.Gold, CurrencyDataType.Ruby, CurrencyDataType.Sapphire, CurrencyDataType.ItemStone];

    public bool HasTry => records.Delve.TryRemainCount > 0;

    /// <summary>
    /// Takes the run's try as it starts, stored at once, or a game that ended during the run would have it back.
    /// </summary>
    public void StartRun()
    {
        records.Delve.EnterDungeon();
        records.TriesChanged();
        FirestoreBatchController.Instance.AddUpdateBatch(
            firestore.InfoDocument(FirestoreUserDocType.DelveDungeon),
            new Dictionary<string, object>
            {
                [nameof(FirestoreDailyContents.Date)] = FieldValue.ServerTimestamp,
                [nameof(FirestoreDailyContents.TryRemainCount)] = FieldValue.Increment(-1),
            });
        ContentsRewards.Store();
    }

    /// <summary>Rolls the run's chests, adds them to its pot, and pays and stores the pot in one write.</summary>
    public ExploreResult Pay(ExploreRun run)
    {
        // Every chest is rolled from the pot as the kills left it, so that none multiplies another.
        var chests = Enumerable.Range(0, run.ChestCount).Select(_ => OpenChest(run)).ToList();
        var pot = GameContents.PotCurrencies.ToDictionary(currency => currency, run.Pot.GetValueOrDefault);
        foreach (var chest in chests)
        {
            pot[chest.currency] += chest.amount;
        }

        foreach (var currency in GameContents.PotCurrencies)
        {
            rewards.Credit(currency, pot[currency], Reason);
            if (!pot[currency].IsZero)
            {
                LogController.Log(GameLogType.InGame, $"[DelveExplore] Reward {currency}, Amount: {pot[currency]}");
            }
        }

        ContentsRewards.Store();
        return new ExploreResult(run, chests, pot);
    }

    /// <summary>Shows what a run paid, paying none of it again.</summary>
    public void ShowPaid(ExploreResult result) => rewards.ShowPaid(result.Pot);

    private static PopupDelveContentsReward OpenChest(ExploreRun run)
    {
        var grade = (RewardGradeType)Util.GetPercentage(GameContents.ChestGradeWeights);
        var currency = ChestCurrencies[World.Current.Random.Range(0, ChestCurrencies.Length)];
        var theme = run.Distance > TilemapConstants.LapLength
            ? MainGameStageType.BossDungeon
            : Util.GetGameStage(run.Distance);
        var rubies = MonsterConstants.MapDungeonBossRubyReward[theme];
        var divider = GameContents.CurrencyDelveRewardDivider[run.StageIndex];
        var isTop = grade == RewardGradeType.Grade6;
        BigInteger amount = currency switch
        {
            CurrencyDataType.Gold or CurrencyDataType.ItemStone =>
                run.Pot.GetValueOrDefault(currency) * GameContents.CurrencyDelveRewardMultiplier[grade],
            CurrencyDataType.Ruby => isTop ? 2 * (rubies[4] / divider) : rubies[(int)grade] / divider,
            CurrencyDataType.Sapphire => isTop ? 2 * (rubies[4] / (divider * 5)) : rubies[(int)grade] / (divider * 5),
            _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, null),
        };
        return new PopupDelveContentsReward(grade, currency, amount);
    }
}
