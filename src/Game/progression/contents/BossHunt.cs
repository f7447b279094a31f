namespace Kelvanto.Manager;

/// <summary>What a won boss hunt paid, stored already; its reward only shows it.</summary>
public sealed record BossHuntWin(MainGameStageType Land, int Boss, ulong Ruby, ulong Sapphire);

/// <summary>
/// The boss hunt's rule: the lands' bosses are beaten in turn, and each pays its rubies and a fifth as many sapphires
/// the moment it falls, stored in one write with the hunt moved on to the next boss.
/// </summary>
public sealed class BossHunt : ManagerClass, ISingleton
{
    public const int BossesInLand = 5;
    private const ulong SapphireShare = 5;

    /// <summary>Pays the boss just beaten, once, and moves the hunt on, stored together at once.</summary>
    public BossHuntWin PayWin()
    {
        var database = GameDatabase.Instance;
        var won = database.mapDungeonCompleted;
        var (land, boss) = ((MainGameStageType)(won / BossesInLand), won % BossesInLand);
        var ruby = MonsterConstants.MapDungeonBossRubyReward[land][boss];
        var sapphire = ruby / SapphireShare;
        var reason = $"MapDungeonBossClear Stage: {(int)land}, MonsterIndex: {boss}";
        currencyManager.PlusCurrency(CurrencyDataType.Ruby, ruby, reason);
        currencyManager.PlusCurrency(CurrencyDataType.Sapphire, sapphire, reason);
        LogController.Log(
            GameLogType.InGame,
            $"[MapDungeonReward] Boss Clear Stage: {(int)land}, MonsterIndex: {boss}, Ruby: {ruby}, Sapphire: {sapphire}");
        database.mapDungeonCompleted = won + 1;

        // The hunt moves on in the same write as the balances that it paid, so no kill can pay a boss twice or none.
        var completed = database.mapDungeonCompleted;
        currencyManager.SaveWithUserField(nameof(FirestoreUserFormat.MapDungeonCompleted), () => completed);
        gameEventManager.SendEvent(GameEventType.SuccessKillBoss);
        return new BossHuntWin(land, boss, ruby, sapphire);
    }
}
