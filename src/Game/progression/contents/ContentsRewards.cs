namespace Kelvanto.Manager;

/// <summary>
/// What the dungeons pay as a run's result appears, credited and stored at once, as the try that the run took was.
/// The result only reveals it, and the gold and stones are shown as the run is left.
/// </summary>
public static class ContentsRewards
{
    public const int BossesInLand = 5;
    private const ulong SapphireShare = 5;

    private static readonly CurrencyDataType[] PotCurrencies =
        [CurrencyDataType.Gold, CurrencyDataType.ItemStone, CurrencyDataType.Ruby, CurrencyDataType.Sapphire];

    private static ManagerController Managers => ManagerController.Instance;

    /// <summary>A delve explore run's pot with its chests: gold, item stones, rubies and sapphires, any none.</summary>
    public static void PayDelveExplore(IReadOnlyDictionary<CurrencyDataType, BigInteger> pot)
    {
        foreach (var currency in PotCurrencies)
        {
            var amount = pot.GetValueOrDefault(currency);
            if (amount.IsZero)
            {
                continue;
            }

            Credit(currency, amount, "DelveExplore");
            LogController.Log(GameLogType.InGame, $"[DelveExplore] Reward {currency}, Amount: {amount}");
        }

        Managers.currencyManager.Save();
    }

    /// <summary>
    /// A palace-cellar run's kills' gold and item stones, and what its chests or its hidden boss hold, stored in one
    /// write with the level cleared.
    /// </summary>
    public static void PayPalaceCellar(
        BigInteger killGold, BigInteger killItemStones, IReadOnlyDictionary<PalaceCellarRewardType, BigInteger> reward)
    {
        const string killReason = "PalaceCellarDungeon";
        if (!killGold.IsZero)
        {
            Credit(CurrencyDataType.Gold, killGold, killReason);
            LogController.Log(
                GameLogType.InGame, $"[PalaceCellarDungeon][PalaceCellar] Reward Gold, Amount: {killGold}");
        }

        if (!killItemStones.IsZero)
        {
            Credit(CurrencyDataType.ItemStone, killItemStones, killReason);
            LogController.Log(GameLogType.InGame, $"[PalaceCellarDungeon] Reward ItemStone, Amount: {killItemStones}");
        }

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

    /// <summary>Shows what a run has paid already, paying none of it again.</summary>
    public static void ShowPaid(IReadOnlyDictionary<CurrencyDataType, BigInteger> paid)
    {
        foreach (var currency in PotCurrencies)
        {
            var amount = paid.GetValueOrDefault(currency);
            if (amount.IsZero)
            {
                continue;
            }

            if (currency == CurrencyDataType.Gold)
            {
                Managers.popupManager.PopupGoldNotification(amount);
            }
            else
            {
                Managers.popupManager.PopupMiddleCurrencyNotification(currency, Whole(amount));
            }
        }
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

    private static void Credit(CurrencyDataType currency, BigInteger amount, string reason)
    {
        if (currency == CurrencyDataType.Gold)
        {
            Managers.currencyManager.AddGold(amount);
            return;
        }

        Managers.currencyManager.PlusCurrency(currency, Whole(amount), reason);
    }
}
