namespace Kelvanto.Manager;

/// <summary>The fourteen-day calendar. A claim outlives its popup, so reopening that can't start a second.</summary>
public sealed class DailyRewards : ManagerClass
{
    public const int Days = 14;

    private const string Reason = "DailyReward";
    private const int DaysPerWeek = 7;

    public Bindable<bool> IsClaiming { get; } = new(false);

    /// <summary>What a day, from 1 to 14, pays.</summary>
    public static (ulong Ruby, ulong Sapphire) RewardOf(int day) =>
        day % DaysPerWeek == 0 ? (200 * (ulong)day, 100 * (ulong)(day / DaysPerWeek)) : (100 * (ulong)day, 0);

    public void Claim()
    {
        if (!IsClaiming.Value && !playerManager.IsRewardedDailyReward())
        {
            Run(StoreAndPay);
        }
    }

    private static void Log(string line) => LogController.Log(GameLogType.InGame, $"[DailyReward] {line}");

    private async Task StoreAndPay()
    {
        var dailyIndex = playerManager.GetDailyRewardIndex();
        var today = GameDatabase.Instance.today;
        Log($"ClickReward, dailyIndex: {dailyIndex}");
        var batch = firestore.db.StartBatch();
        batch.Update(firestore.UserDocument, new Dictionary<string, object>
        {
            ["DailyReward.Date"] = FieldValue.ServerTimestamp,
            ["DailyReward.Index"] = FieldValue.Increment(1),
        });
        Log($"Payload Current: {dailyIndex} ToUpdate {dailyIndex + 1}");

        // The reward is stored with the claim, or a game that ended between the two would lose it.
        var (ruby, sapphire) = RewardOf(dailyIndex + 1);
        currencyManager.Save();
        batch.Update(firestore.InfoDocument(FirestoreUserDocType.Currency), new Dictionary<string, object>
        {
            [nameof(CurrencyDataType.Ruby)] = FieldValue.Increment(ruby),
            [nameof(CurrencyDataType.Sapphire)] = FieldValue.Increment(sapphire),
        });
        IsClaiming.Set(true);
        try
        {
            await FirestoreBatchController.Instance.CommitAfterQueue(batch);
            Log("Update Success");
            Pay(dailyIndex + 1, today);
        }
        catch (CloudException failure)
        {
            Log($"Update Failed... {failure.Message}");
        }
        finally
        {
            IsClaiming.Set(false);
        }
    }

    private void Pay(int day, DateTime today)
    {
        var (ruby, sapphire) = RewardOf(day);
        if (sapphire > 0)
        {
            currencyManager.Award(CurrencyDataType.Sapphire, sapphire, Reason);
        }

        currencyManager.Award(CurrencyDataType.Ruby, ruby, Reason);
        currencyManager.Save();
        playerManager.playerData.dailyRewardDate = today.ToString("O");
        playerManager.playerData.SetData(PlayerDataType.DailyRewardIndex, (ulong)day);
        Log($"Ruby: {ruby}, Sapphire: {sapphire}");
    }
}
