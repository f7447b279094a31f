/*
 * Sells costume levels for sapphires and keeps the buff that a costume gives in step with its
 * level. The inherited Buy pays first, then LevelUp swaps the buff, counts the quest and stores.
 */
namespace Kelvanto.Manager;

/// <summary>The costumes, bought with sapphires. A costume's buff follows its level, worn or not.</summary>
public sealed class CostumePowerUps(Checkout checkout)
    : PowerUpFamily<CostumeType>(checkout, CostumeLevel.MaxLevel)
{
    public override CurrencyDataType Currency => CurrencyDataType.Sapphire;

    protected override PowerUpLevels<CostumeType> Levels => Costumes;

    protected override string Reason => "CostumePowerUpLevelUp";

    private CostumeLevel Costumes => playerManager.costumeLevelData;

    public override void LevelUp(CostumeType kind, ulong levels)
    {
        if (Costumes.IsMax(kind))
        {
            LogRefusal("Costume", kind);
            return;
        }

        // The buff's value is read from the current level, so the old one must go before the level
        // rises. Raised first, the costume would have its new value removed and keep the old one.
        Costumes.RemoveCostumeBuff(kind);
        Costumes.LevelUp(kind, levels);
        Costumes.AddCostumeBuff(kind);
        QuestController.Instance.UpdateExp(AchievementType.LevelUpCostume, levels);
        StoreAndReport(kind);
        LogController.Log(GameLogType.Costume, $"[LevelUp] Type {kind} Level: {GetLevel(kind)}");
        Costumes.RaiseValueChanged(kind);
    }

    protected override BigInteger GetLevelUpPrice(CostumeType kind, ulong level) =>
        CostumeLevel.GetLevelUpPrice(kind, level);

    protected override void Announce() => AnnounceLevelUp(GameEventType.LevelUpCostumePower);
}
