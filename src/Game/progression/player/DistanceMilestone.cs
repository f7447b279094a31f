namespace Kelvanto.Manager;

/// <summary>The reward for passing each ten kilometres.</summary>
public static class DistanceMilestone
{
    public const ulong Ruby = 10000;
    public const ulong Sapphire = 1000;

    private const ulong Interval = 10000;
    private const string Reason = "Popup10kmReward";

    /// <summary>Pays the reward if the step to this distance left a milestone behind for the first time.</summary>
    internal static void Check(ulong distance)
    {
        var passed = distance - 1;
        if (passed == 0 || passed % Interval != 0)
        {
            return;
        }

        var stillOpenKey = $"RewardDistance_{passed}";
        if (World.Current.Preferences.GetBool(stillOpenKey, fallback: true))
        {
            World.Current.Preferences.SetBool(stillOpenKey, false);
            Pay();
            Celebrate();
        }
    }

    private static void Celebrate() => PopupManager.Instance.Popup10kmReward(Ruby, Sapphire);

    private static void Pay()
    {
        var currencies = ManagerController.Instance.currencyManager;
        currencies.Award(CurrencyDataType.Ruby, Ruby, Reason);
        currencies.Award(CurrencyDataType.Sapphire, Sapphire, Reason);

        // The shared batch holds the step that earned the reward, and takes the balances with it.
        FirestoreBatchController.Instance.Commit();
    }
}
