using static Kelvanto.Enum.GoldPowerUpType;

namespace Kelvanto.MainScene;

/// <summary>A power-up that is bought with gold.</summary>
internal sealed class GoldPowerUpItem(GoldPowerUpType type, LevelUpUnit unit) : LevelUpItem(unit)
{
    private const ulong AttackSurchargeAbove = 100_000;

    public override string Name => type.ToString();

    public override string Title => GoldPowerUpLevel.GetTitleLanguage(type);

    public override Sprite Picture => SpritesController.Instance.GetGoldPowerUpLevelIcon(type);

    public override Color Color => type switch
    {
        AttackLevel => Theme.Salmon,
        SummonLevel => Theme.Sky,
        SpeedLevel => Theme.Lime,
        CriticalDamageLevel or CriticalChanceLevel => Theme.Orange,
        _ => Theme.Purple,
    };

    public override ulong MaxLevel => GoldPowerUpLevel.MaxLevel[type];

    public override CurrencyDataType Currency => CurrencyDataType.Gold;

    protected override ulong Level => Player.GetPowerUpLevel(type);

    protected override bool IsLocked => type >= BerserkerSummonLevel && !Player.IsUnlockBerserker();

    protected override BigInteger GetLevelUpPrice(ulong level) => GoldPowerUpLevel.GetLevelUpPrice(type, level);

    protected override string GetValueString(ulong level) => GoldPowerUpLevel.GetValueString(type, level);

    protected override void LevelUp(ulong step) => Player.PowerLevelUp(type, step);

    protected override BigInteger GetNextLevelPrice(ulong level, ulong step)
    {
        var surcharge = type == AttackLevel && level > AttackSurchargeAbove
            ? Series.GetPowLevelUpCost(1, level - AttackSurchargeAbove, exp: 1)
            : 0;
        return base.GetNextLevelPrice(level, step) + (surcharge * step);
    }
}
