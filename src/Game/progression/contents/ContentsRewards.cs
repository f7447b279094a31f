namespace Kelvanto.Manager;

/// <summary>
/// What the dungeons pay when a run is left, each amount shown as it is credited and stored at once, as the try that
/// the run took was.
/// </summary>
public static class ContentsRewards
{
    public const int BossesInLand = 5;
    private const ulong SapphireShare = 5;

    private static ManagerController Managers => ManagerController.Instance;

    /// <summary>A delve explore run's pot: gold, item stones, rubies and sapphires, any of them none.</summary>
    public static void PayDelveExplore(IReadOnlyDictionary<CurrencyDataType, BigInteger> pot)
    {
        foreach (var currency in (CurrencyDataType[])[CurrencyDataType.Gold, CurrencyDataType.ItemStone,
                     CurrencyDataType.Ruby, CurrencyDataType.Sapphire])
        {
            var amount = pot.GetValueOrDefault(currency);
            if (amount.IsZero)
            {
                continue;
            }

            Pay(currency, amount, "DelveExplore");
            LogController.Log(GameLogType.InGame, $"[DelveExplore] Reward {currency}, Amount: {amount}");
        }

        // Stored as it is paid: the try that the run took is stored already.
        Managers.currencyManager.Save();
    }

    /// <summary>What a palace-cellar run's chests or its hidden boss hold, credited as the run is left.</summary>
    public static void PayPalaceCellar(IReadOnlyDictionary<PalaceCellarRewardType, BigInteger> reward)
    {
        var cellar = World.Current.Get<DungeonRecords>().PalaceCellar;
        foreach (var (type, amount) in reward.OrderBy(entry => entry.Key))
        {
            var whole = Whole(amount);
            switch (type)
            {
                case PalaceCellarRewardType.Gold:
                    Managers.currencyManager.AddGold(amount);
                    break;
                case PalaceCellarRewardType.ItemStone:
                    Managers.currencyManager.PlusCurrency(CurrencyDataType.ItemStone, whole, "PalaceCellar");
                    break;
                case PalaceCellarRewardType.SoulStone:
                    cellar.AddSoulStone(whole);
                    break;
                case PalaceCellarRewardType.EpicSoulStone:
                    cellar.AddEpicSoulStone(whole);
                    break;
                case PalaceCellarRewardType.GoldKey:
                    GameDatabase.Instance.IncreaseGoldKey(whole);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(reward), type, null);
            }
        }

        // The stones, the keys and the level cleared wait in the shared batch, which takes the balances with it.
        FirestoreBatchController.Instance.Commit();
    }

    /// <summary>The gold and item stones of a palace-cellar run's kills, shown as they are paid.</summary>
    public static void PayPalaceCellarKills(BigInteger gold, BigInteger itemStones)
    {
        const string reason = "PalaceCellarDungeon";
        if (!gold.IsZero)
        {
            Pay(CurrencyDataType.Gold, gold, reason);
            LogController.Log(GameLogType.InGame, $"[PalaceCellarDungeon][PalaceCellar] Reward Gold, Amount: {gold}");
        }

        if (!itemStones.IsZero)
        {
            Pay(CurrencyDataType.ItemStone, itemStones, reason);
            LogController.Log(GameLogType.InGame, $"[PalaceCellarDungeon] Reward ItemStone, Amount: {itemStones}");
        }

        Managers.currencyManager.Save();
    }

    /// <summary>
    /// Pays the map-dungeon boss just won, once: its rubies and a fifth as many sapphires, and moves the chain on,
    /// stored together at once.
    /// </summary>
    public static (ulong Ruby, ulong Sapphire) PayMapDungeonBoss()
    {
        var database = GameDatabase.Instance;
        var won = database.mapDungeonCompleted;
        var (theme, boss) = ((MainGameStageType)(won / BossesInLand), won % BossesInLand);
        var ruby = MonsterConstants.MapDungeonBossRubyReward[theme][boss];
        var sapphire = ruby / SapphireShare;
        var reason = $"MapDungeonBossClear Stage: {(int)theme}, MonsterIndex: {boss}";
        Managers.currencyManager.PlusCurrency(CurrencyDataType.Ruby, ruby, reason);
        Managers.popupManager.PopupMiddleCurrencyNotification(CurrencyDataType.Ruby, ruby);
        Managers.currencyManager.PlusCurrency(CurrencyDataType.Sapphire, sapphire, reason);
        Managers.popupManager.PopupMiddleCurrencyNotification(CurrencyDataType.Sapphire, sapphire);
        LogController.Log(
            GameLogType.InGame,
            $"[MapDungeonReward] Boss Clear Stage: {(int)theme}, MonsterIndex: {boss}, Ruby: {ruby}, Sapphire: {sapphire}");
        database.mapDungeonCompleted = won + 1;

        // The chain moves on in the same write as the balances that it paid, so no kill can pay a boss twice or none.
        var completed = database.mapDungeonCompleted;
        Managers.currencyManager.SaveWithUserField(nameof(FirestoreUserFormat.MapDungeonCompleted), () => completed);
        GameEventManager.Instance.SendEvent(GameEventType.SuccessKillBoss);
        return (ruby, sapphire);
    }

    /// <summary>Soul stones, shown by their picture.</summary>
    public static void AddSoulStone(ulong amount)
    {
        World.Current.Get<DungeonRecords>().PalaceCellar.AddSoulStone(amount);
        Managers.popupManager.PopupMiddleIconNotification(SpritesController.Instance.soulStone[0], amount);
    }

    private static ulong Whole(BigInteger amount) => (ulong)BigInteger.Min(amount, ulong.MaxValue);

    private static void Pay(CurrencyDataType currency, BigInteger amount, string reason)
    {
        if (currency == CurrencyDataType.Gold)
        {
            Managers.currencyManager.AddGold(amount);
            Managers.popupManager.PopupGoldNotification(amount);
            return;
        }

        var whole = Whole(amount);
        Managers.currencyManager.PlusCurrency(currency, whole, reason);
        Managers.popupManager.PopupMiddleCurrencyNotification(currency, whole);
    }
}
