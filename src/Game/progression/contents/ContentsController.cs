namespace Kelvanto.Manager;

/// <summary>
/// The dungeons' daily tries, filled up once a day by the game's clock, and the soul gear that multiplies the
/// equipped items.
/// </summary>
public sealed class ContentsController : ManagerClass, ISingleton
{
    private const double FirstCheck = 1;
    private const double CheckInterval = 60;
    private const ulong GoldKeySapphirePrice = 5;

    public static ContentsController Instance => World.Current.Get<ContentsController>();

    private static DungeonRecords Records => World.Current.Get<DungeonRecords>();

    /// <summary>Fills up the tries of a dungeon whose last try or refill was on another day.</summary>
    public void CheckResetData()
    {
        var today = GameDatabase.Instance.today;
        var delve = Records.Delve;
        LogController.Log(
            GameLogType.InGame, $"[DelveExplore] CheckResetDungeon Today: {today}, DelveDate: {delve.Date}");
        if (!Util.IsSameDate(today, delve.Date))
        {
            delve.TryRemainCount = GameContents.DelveDailyTryCount;
            delve.Date = today;
            QueueRefill(FirestoreUserDocType.DelveDungeon, delve.TryRemainCount);
            LogController.Log(GameLogType.InGame, "[DelveExplore] ResetDungeonData");
        }

        var cellar = Records.PalaceCellar;
        LogController.Log(
            GameLogType.InGame, $"[PalaceCellar] CheckResetPalaceCellar Today: {today}, Date: {cellar.Date}");
        if (!Util.IsSameDate(today, cellar.Date))
        {
            cellar.TryRemainCount = GameContents.PalaceCellarDailyTryCount;
            cellar.Date = today;
            QueueRefill(FirestoreUserDocType.PalaceCellarDungeon, cellar.TryRemainCount);
            LogController.Log(GameLogType.InGame, "[PalaceCellar] ResetDungeonData");
        }
    }

    /// <summary>Buys one gold key for 5 sapphires; with 4 or fewer, the toast says that sapphires are short.</summary>
    public bool PurchaseGoldKey()
    {
        if (currencyManager.GetValue(CurrencyDataType.Sapphire) < GoldKeySapphirePrice)
        {
            ManagerController.Instance.popupManager.PopupNotEnoughCurrency(CurrencyDataType.Sapphire);
            return false;
        }

        if (!currencyManager.MinusCurrency(CurrencyDataType.Sapphire, GoldKeySapphirePrice, "ClickPurchaseGoldKey"))
        {
            return false;
        }

        GameDatabase.Instance.IncreaseGoldKey(1);
        return true;
    }

    protected override void OnStarted() => Every(FirstCheck, CheckInterval, CheckResetData);

    private static void QueueRefill(FirestoreUserDocType document, ulong tries) =>
        FirestoreBatchController.Instance.AddUpdateBatch(
            firestore.InfoDocument(document),
            new Dictionary<string, object>
            {
                [nameof(FirestoreDailyContents.Date)] = FieldValue.ServerTimestamp,
                [nameof(FirestoreDailyContents.TryRemainCount)] = tries,
            });
}
