namespace Kelvanto.Manager;

/// <summary>The fourteen-day calendar. A claim is paid at once and stored with its balances by the save.</summary>
public sealed class DailyRewards : ManagerClass
{
    public const int Days = 14;

    private const string Reason = "DailyReward";
    private const int DaysPerWeek = 7;

    public Bindable<bool> IsClaiming { get; } = new(false);

    /// <summary>What a day, from 1 to 14, pays.</summary>
    public static (ulong Ruby, ulong Sapphire) RewardOf(int day) =>
        day % DaysPerWeek == 0 ? (200 * (ulong)day, 100 * (ulong)(day / DaysPerWeek)) : (100 * (ulong)day, 0);

    /// <summary>Pays today's reward and stores it with the claim, so a game that ends keeps both or neither.</summary>
    public void Claim()
    {
        if (IsClaiming.Value || playerManager.IsRewardedDailyReward())
        {
            return;
        }

        var day = playerManager.GetDailyRewardIndex() + 1;
        Log($"ClickReward, dailyIndex: {day - 1}");
        Pay(day, GameDatabase.Instance.today);
        IsClaiming.Set(true);
        Run(Store);
    }

    private static void Log(string line) => LogController.Log(GameLogType.InGame, $"[DailyReward] {line}");

    private async Task Store()
    {
        var refusal = await currencyManager.SaveWithNow(Reason, batch => batch.Update(
            firestore.UserDocument,
            new Dictionary<string, object>
            {
                ["DailyReward.Date"] = FieldValue.ServerTimestamp,
                ["DailyReward.Index"] = FieldValue.Increment(1),
            }));
        Log(refusal is null ? "Update Success" : $"Update Failed... {refusal.Message}");
        IsClaiming.Set(false);
    }

    private void Pay(int day, DateTime today)
    {
        var (ruby, sapphire) = RewardOf(day);
        if (sapphire > 0)
        {
            currencyManager.Award(CurrencyDataType.Sapphire, sapphire, Reason);
        }

        currencyManager.Award(CurrencyDataType.Ruby, ruby, Reason);
        playerManager.playerData.dailyRewardDate = today.ToString("O");
        playerManager.playerData.SetData(PlayerDataType.DailyRewardIndex, (ulong)day);
        Log($"Ruby: {ruby}, Sapphire: {sapphire}");
    }
}
