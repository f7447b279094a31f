using static Kelvanto.Enum.GoldPowerUpType;

namespace Kelvanto.Manager;

/// <summary>The runners' power-ups that are bought with gold.</summary>
public sealed class GoldPowerUps(Checkout checkout)
    : PowerUpFamily<GoldPowerUpType>(checkout, GoldPowerUpLevel.MaxLevel)
{
    /// <summary>
    /// The preference that is true, or absent, until the top level of critical chance has been explained.
    /// </summary>
    public const string BerserkerTutorialKey = "BerserkerTutorial";

    private const ulong AttackSurchargeAbove = 100_000;

    public override CurrencyDataType Currency => CurrencyDataType.Gold;

    protected override PowerUpLevels<GoldPowerUpType> Levels => playerManager.goldPowerUpLevelData;

    /// <summary>Above level 100,000 each level of attack also costs a surcharge that grows with the level.</summary>
    public override BigInteger GetNextLevelPrice(GoldPowerUpType kind, ulong level, ulong step)
    {
        var surcharge = kind == AttackLevel && level > AttackSurchargeAbove
            ? Series.GetPowLevelUpCost(1, level - AttackSurchargeAbove, exp: 1)
            : 0;
        return base.GetNextLevelPrice(kind, level, step) + (surcharge * step);
    }

    public override void LevelUp(GoldPowerUpType kind, ulong levels)
    {
        if (!Levels.LevelUp(kind, levels))
        {
            LogRefusal("Gold", kind);
            return;
        }

        if (kind == SummonLevel)
        {
            gameEventManager.SendEvent(GameEventType.ChangeMaxSummonCount);
        }

        Levels.RaiseValueChanged(kind);
        StoreAndReport(kind);
        LogLevelUp("GoldPowerUp", kind);
        if (kind == CriticalChanceLevel && Levels.IsMax(kind))
        {
            World.Get<PopupManager>().PopupBerserkerTutorial(BerserkerTutorialKey);
        }
    }

    protected override BigInteger GetLevelUpPrice(GoldPowerUpType kind, ulong level) =>
        GoldPowerUpLevel.GetLevelUpPrice(kind, level);

    protected override void Announce() => AnnounceLevelUp(GameEventType.LevelUpGoldPower);
}
