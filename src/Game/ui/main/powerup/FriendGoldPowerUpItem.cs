/*
 * Gives PowerUpItem the title, picture, colour, lock and value text of a companion power-up, while
 * levels, prices and purchases stay with the family passed in.
 */
namespace Kelvanto.MainScene;

/// <summary>A berserker power-up of the companions, bought with gold.</summary>
public sealed class FriendGoldPowerUpItem(CompanionPowerUps family, FriendsGoldPowerUpType type, LevelUpUnit unit)
    : PowerUpItem<FriendsGoldPowerUpType>(family, type, unit)
{
    public override string Title => FriendGoldPowerUpLevel.GetTitleLanguage(Kind);

    public override Sprite Picture => SpritesController.Instance.GetFriendPowerUpLevelIcon(Kind);

    public override Color Color => Theme.Purple;

    /// <summary>
    /// The kind plays no part here: every item of this class waits for the same berserker unlock.
    /// </summary>
    protected override bool IsLocked => !Player.IsUnlockBerserker();

    protected override string GetValueString(ulong level) => FriendGoldPowerUpLevel.GetValueString(Kind, level);
}
