/*
 * Supplies what a gold power-up's row shows and when it is locked; PowerUpItem handles its level,
 * price and purchase through the family.
 */
using static Kelvanto.Enum.GoldPowerUpType;

namespace Kelvanto.MainScene;

/// <summary>A power-up that is bought with gold.</summary>
internal sealed class GoldPowerUpItem(GoldPowerUps family, GoldPowerUpType type, LevelUpUnit unit)
    : PowerUpItem<GoldPowerUpType>(family, type, unit)
{
    public override string Title => GoldPowerUpLevel.GetTitleLanguage(Kind);

    public override Sprite Picture => SpritesController.Instance.GetGoldPowerUpLevelIcon(Kind);

    public override Color Color => Kind switch
    {
        AttackLevel => Theme.Salmon,
        SummonLevel => Theme.Sky,
        SpeedLevel => Theme.Lime,
        CriticalDamageLevel or CriticalChanceLevel => Theme.Orange,
        _ => Theme.Purple,
    };

    /// <summary>
    /// Compares enum values, so the order of GoldPowerUpType matters: BerserkerSummonLevel and all
    /// kinds numbered above it need the berserker, those below are open.
    /// </summary>
    protected override bool IsLocked => Kind >= BerserkerSummonLevel && !Player.IsUnlockBerserker();

    protected override string GetValueString(ulong level) => GoldPowerUpLevel.GetValueString(Kind, level);
}
