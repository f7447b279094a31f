using static Kelvanto.Enum.RubyPowerUpType;

namespace Kelvanto.MainScene;

/// <summary>A power-up that is bought with rubies.</summary>
internal sealed class RubyPowerUpItem(RubyPowerUpType type, LevelUpUnit unit) : LevelUpItem(unit)
{
    public override string Name => type.ToString();

    public override string Title => RubyPowerUpLevel.GetTitleLanguage(type);

    public override Sprite Picture => SpritesController.Instance.GetRubyPowerUpLevelIcon(type);

    public override Color Color => type switch
    {
        AutoSummonBlipdashner => Theme.Sky,
        AttackLevel => Theme.Salmon,
        CriticalDamageLevel => Theme.Orange,
        _ => Theme.Purple,
    };

    public override ulong MaxLevel => RubyPowerUpLevel.MaxLevel[type];

    public override CurrencyDataType Currency => CurrencyDataType.Ruby;

    protected override ulong Level => Player.GetPowerUpLevel(type);

    protected override bool IsLocked => type >= BerserkerSummonLevel && !Player.IsUnlockBerserker();

    protected override string Reason => "RubyPowerUpLevelUp";

    protected override BigInteger GetLevelUpPrice(ulong level) => RubyPowerUpLevel.GetLevelUpPrice(type, level);

    protected override string GetValueString(ulong level) => RubyPowerUpLevel.GetValueString(type, level);

    protected override void LevelUp(ulong step) => Player.PowerLevelUp(type, step);
}
