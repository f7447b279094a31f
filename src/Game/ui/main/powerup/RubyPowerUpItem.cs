/*
 * Supplies the look, value text and lock of a ruby power-up's row, with level, price and purchase
 * left to PowerUpItem and its family.
 */
using static Kelvanto.Enum.RubyPowerUpType;

namespace Kelvanto.MainScene;

/// <summary>A power-up that is bought with rubies.</summary>
internal sealed class RubyPowerUpItem(RubyPowerUps family, RubyPowerUpType type, LevelUpUnit unit)
    : PowerUpItem<RubyPowerUpType>(family, type, unit)
{
    public override string Title => RubyPowerUpLevel.GetTitleLanguage(Kind);

    public override Sprite Picture => SpritesController.Instance.GetRubyPowerUpLevelIcon(Kind);

    public override Color Color => Kind switch
    {
        AutoSummonBlipdashner => Theme.Sky,
        AttackLevel => Theme.Salmon,
        CriticalDamageLevel => Theme.Orange,
        _ => Theme.Purple,
    };

    /// <summary>
    /// Relies on the numbering of RubyPowerUpType: a kind placed at or above BerserkerSummonLevel
    /// is locked until the berserker is unlocked.
    /// </summary>
    protected override bool IsLocked => Kind >= BerserkerSummonLevel && !Player.IsUnlockBerserker();

    protected override string GetValueString(ulong level) => RubyPowerUpLevel.GetValueString(Kind, level);
}
