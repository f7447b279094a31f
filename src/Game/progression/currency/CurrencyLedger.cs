/*
 * Keeps totals per currency in the device's preferences, and queues each day's earnings for the
 * user document. CurrencyManager reports ruby, sapphire and item stone gains through RecordPlus,
 * which adds to a lifetime and a day total. Gold it adds up itself, handing over the finished day
 * total through StoreDayGold and reading it back with LoadDayGold.
 */
namespace Kelvanto.Manager;

/// <summary>The running totals of what was earned and spent, for the log and the user document.</summary>
internal static class CurrencyLedger
{
    // The counted currencies' day follows Korean time; the day of gold follows the game clock.
    private static readonly TimeSpan DayShift = TimeSpan.FromHours(9);

    private static Preferences Preferences => World.Current.Preferences;

    public static void RecordPlus(CurrencyDataType type, ulong amount)
    {
        Increase(PlusKey(type), amount);

        // At 16:00 on 1 May the shift gives 01:00 on 2 May, so the gain counts for 2 May. The date
        // is part of the key, so a new day needs no reset.
        var date = DateText(GameDatabase.Instance.today + DayShift);
        var dayTotal = Increase($"{date}_{type}_DailyAdd", amount);
        LogController.Log(GameLogType.Currency, $"[{type}][SetDailyEarn] {date} Amount: {amount}, Total: {dayTotal}");
        QueueDayTotal(type, dayTotal);
    }

    public static void RecordMinus(CurrencyDataType type, ulong amount) => Increase(MinusKey(type), amount);

    /// <summary>
    /// Totals are read at the time of the call. CurrencyManager records a gain before its first
    /// step, so even the "Previous" line shows totals that include it.
    /// </summary>
    public static void LogStep(CurrencyDataType type, string step, ulong balance, ulong amount, string reason) =>
        LogController.Log(
            GameLogType.Currency,
            $"[{type}]{step} Current: {balance}, ToPlus: {amount}, From: {reason}, "
            + $"TotalPlusAmount: {Preferences.GetUInt64(PlusKey(type))}, "
            + $"TotalMinusAmount: {Preferences.GetUInt64(MinusKey(type))}");

    public static BigInteger LoadDayGold(DateTime day) => Preferences.GetCounter(DayGoldKey(day));

    public static void StoreDayGold(DateTime day, BigInteger gold)
    {
        // Goes out as text, since a BigInteger may exceed what a number field holds.
        QueueDayTotal(CurrencyDataType.Gold, gold.ToString());
        Preferences.SetCounter(DayGoldKey(day), gold);
    }

    private static ulong Increase(string key, ulong amount)
    {
        var total = Preferences.GetUInt64(key) + amount;
        Preferences.SetUInt64(key, total);
        return total;
    }

    /// <summary>
    /// The field name carries no date, so each total replaces the last one queued, including the
    /// previous day's.
    /// </summary>
    private static void QueueDayTotal(CurrencyDataType type, object total) =>
        FirestoreBatchController.Instance.AddUpdateBatch(
            FirebaseController.Instance.firestore.UserDocument,
            $"DailyTotalEarn{type}",
            total);

    private static string PlusKey(CurrencyDataType type) => $"{type}_TotalPlus";

    private static string MinusKey(CurrencyDataType type) => $"{type}_TotalMinus";

    private static string DayGoldKey(DateTime day) => $"{DateText(day)}_GoldDailyAdd";

    private static string DateText(DateTime day) => $"{day:yyyy-MM-dd}";
}
