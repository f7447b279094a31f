/*
 * Sells the runners' ruby levels: the inherited Buy prices and pays, then LevelUp raises the
 * level, tells listeners, stores, logs and counts the main quest. A refused raise is logged and
 * ends there, with nothing stored or counted.
 */
namespace Kelvanto.Manager;

/// <summary>The runners' power-ups that are bought with rubies.</summary>
public sealed class RubyPowerUps(Checkout checkout)
    : PowerUpFamily<RubyPowerUpType>(checkout, RubyPowerUpLevel.MaxLevel)
{
    public override CurrencyDataType Currency => CurrencyDataType.Ruby;

    protected override PowerUpLevels<RubyPowerUpType> Levels => playerManager.rubyPowerUpLevelData;

    protected override string Reason => "RubyPowerUpLevelUp";

    public override void LevelUp(RubyPowerUpType kind, ulong levels)
    {
        if (!Levels.LevelUp(kind, levels))
        {
            LogRefusal("Ruby", kind);
            return;
        }

        Levels.RaiseValueChanged(kind);
        StoreAndReport(kind);
        LogLevelUp("RubyPowerUp", kind);
        // The quest counts levels, not presses: one purchase that passes 10 levels adds 10.
        QuestController.Instance.UpdateExp(MainQuestType.LevelUpRubyPowerUp, levels);
    }

    protected override BigInteger GetLevelUpPrice(RubyPowerUpType kind, ulong level) =>
        RubyPowerUpLevel.GetLevelUpPrice(kind, level);

    protected override void Announce() => AnnounceLevelUp(GameEventType.LevelUpRubyPower);
}
