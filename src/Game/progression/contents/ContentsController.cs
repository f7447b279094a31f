namespace Kelvanto.Manager;

/// <summary>
/// The dungeons' daily tries, filled up once a day by the game's clock, and the soul gear that multiplies the
/// equipped items.
/// </summary>
public sealed class ContentsController(DungeonRecords records, SoulGear soulGear) : ManagerClass, ISingleton
{
    private const double FirstCheck = 1;
    private const double CheckInterval = 60;
    private const ulong GoldKeySapphirePrice = 5;

    /// <summary>The soul stones of an enhancement, by the enhancement it starts from: 100 at the first, 500 at the fifth.</summary>
    private static readonly ulong[] EnhancePrices = [100, 200, 300, 400, 500];

    public static ContentsController Instance => World.Current.Get<ContentsController>();

    /// <summary>Fills up the tries of a dungeon whose last try or refill was on another day.</summary>
    public void CheckResetData()
    {
        var delve = records.Delve;
        RefillIfNewDay(
            delve,
            GameContents.DelveDailyTryCount,
            FirestoreUserDocType.DelveDungeon,
            "[DelveExplore]",
            $"CheckResetDungeon Today: {GameDatabase.Instance.today}, DelveDate: {delve.Date}");
        var cellar = records.PalaceCellar;
        RefillIfNewDay(
            cellar,
            GameContents.PalaceCellarDailyTryCount,
            FirestoreUserDocType.PalaceCellarDungeon,
            "[PalaceCellar]",
            $"CheckResetPalaceCellar Today: {GameDatabase.Instance.today}, Date: {cellar.Date}");
    }

    /// <summary>The soul gear, by its kind.</summary>
    public IReadOnlyDictionary<ContentsItemEnum, ContentsItem> Item => soulGear.Items;

    /// <summary>The value of the soul gear of an item's kind, which multiplies the equipped item of that kind.</summary>
    public float GetItemMultiplier(ItemType type) => soulGear.GetItemMultiplier(type);

    /// <summary>The soul stones that the next enhancement of a piece of gear costs.</summary>
    public static ulong EnhancePrice(ContentsItem gear) =>
        EnhancePrices[(int)Math.Clamp(gear.MultiplierLevel, 1, (ulong)EnhancePrices.Length) - 1];

    /// <summary>
    /// One try at a level: it costs its stones whether it succeeds or not, and a success raises the item's bonus. It
    /// says whether the level rose.
    /// </summary>
    public bool LevelUpPalaceCellarItem(ContentsItemEnum item)
    {
        if (!Item.TryGetValue(item, out var gear) || gear.IsMaxLevel())
        {
            return false;
        }

        var price = GameContents.GetItemLevelUpPrice(gear.Level);
        if (!records.PalaceCellar.ItemLevelUp(item, price))
        {
            var shortOf = item == ContentsItemEnum.Ring0
                ? UIViewLanguageType.PopupNoticeNotEnoughEpicSoulStone
                : UIViewLanguageType.PopupNoticeNotEnoughSoulStone;
            ManagerController.Instance.popupManager.PopupTextNotification(shortOf.Text());
            return false;
        }

        var isRaised = Util.GetPercentageChance(GameContents.GetLevelUpRate(gear.Level));
        if (isRaised)
        {
            Change(gear, () => gear.Level++, new Dictionary<string, object>
            {
                [nameof(FirestoreContentsItemData.Level)] = FieldValue.Increment(1),
            });
        }

        var said = isRaised ? UIViewLanguageType.ItemUIViewRelicsLevelUpSuccess : UIViewLanguageType.ItemUIViewRelicsLevelUpFail;
        ManagerController.Instance.popupManager.PopupTextNotification(said.Text());
        gameEventManager.SendEvent(GameEventType.LevelUpContentsItem);
        return isRaised;
    }

    /// <summary>
    /// Raises the multiplier of an item at its top level, back at level 1, at its price. It is refused, taking nothing,
    /// unless the item is ready for it and its stones pay the price.
    /// </summary>
    public bool EnhanceItem(ContentsItemEnum item)
    {
        if (!Item.TryGetValue(item, out var gear) || !gear.IsReadyEnhance()
            || !records.PalaceCellar.ItemEnhance(item, EnhancePrice(gear)))
        {
            return false;
        }

        Change(
            gear,
            () => (gear.Level, gear.MultiplierLevel) = (1, gear.MultiplierLevel + 1),
            new Dictionary<string, object>
            {
                [nameof(FirestoreContentsItemData.Level)] = 1,
                [nameof(FirestoreContentsItemData.MultiplierLevel)] = FieldValue.Increment(1),
            });
        return true;
    }

    /// <summary>
    /// Buys one gold key for 5 sapphires, stored at once with the balance; with 4 or fewer, the toast says that
    /// sapphires are short.
    /// </summary>
    public bool PurchaseGoldKey()
    {
        if (!World.Get<Checkout>().TryPay(CurrencyDataType.Sapphire, GoldKeySapphirePrice, "ClickPurchaseGoldKey"))
        {
            return false;
        }

        GameDatabase.Instance.StoreBoughtGoldKey(1);
        return true;
    }

    protected override void OnStarted() => Every(FirstCheck, CheckInterval, CheckResetData);

    private static ItemType KindOf(ContentsItemEnum item) => item switch
    {
        ContentsItemEnum.Sword0 => ItemType.Sword,
        ContentsItemEnum.Axe0 => ItemType.Axe,
        ContentsItemEnum.Ring0 => ItemType.Ring,
        _ => throw new ArgumentOutOfRangeException(nameof(item), item, null),
    };

    // The equipped item's bonus goes off at the old value and on again at the new, so that nothing drifts.
    private static void Change(ContentsItem gear, Action change, Dictionary<string, object> stored)
    {
        var items = ManagerController.Instance.itemManager;
        var kind = KindOf(gear.ItemEnum);
        items.SetEquippedItemBuff(kind, enable: false);
        change();
        items.SetEquippedItemBuff(kind, enable: true);
        FirestoreBatchController.Instance.AddUpdateBatch(
            firestore.UserCollection(FirestoreUserCollectionType.ContentsItem).Document(gear.Id), stored);
    }

    private void RefillIfNewDay(
        IDailyTries tries, ulong dailyCount, FirestoreUserDocType document, string tag, string checkLine)
    {
        var today = GameDatabase.Instance.today;
        LogController.Log(GameLogType.InGame, $"{tag} {checkLine}");
        if (!Util.IsSameDate(today, tries.Date))
        {
            tries.TryRemainCount = dailyCount;
            tries.Date = today;
            QueueRefill(document, tries.TryRemainCount);
            records.TriesChanged();
            LogController.Log(GameLogType.InGame, $"{tag} ResetDungeonData");
        }
    }

    private static void QueueRefill(FirestoreUserDocType document, ulong tries) =>
        FirestoreBatchController.Instance.AddUpdateBatch(
            firestore.InfoDocument(document),
            new Dictionary<string, object>
            {
                [nameof(FirestoreDailyContents.Date)] = FieldValue.ServerTimestamp,
                [nameof(FirestoreDailyContents.TryRemainCount)] = tries,
            });
}
