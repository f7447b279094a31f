/*
 * Sells companion levels for gold: the inherited Buy takes the price, then Grant calls LevelUp and
 * Announce. LevelUp raises the level before anything else, so the event, the store and the log
 * line all follow the new value.
 */
namespace Kelvanto.Manager;

/// <summary>The companions' berserker power-ups, bought with gold. The friends manager stores them.</summary>
public sealed class CompanionPowerUps(Checkout checkout)
    : PowerUpFamily<FriendsGoldPowerUpType>(checkout, FriendGoldPowerUpLevel.MaxLevel)
{
    public override CurrencyDataType Currency => CurrencyDataType.Gold;

    protected override PowerUpLevels<FriendsGoldPowerUpType> Levels => friendsManager.goldPowerUpLevelData;

    public override void LevelUp(FriendsGoldPowerUpType kind, ulong levels)
    {
        if (!Levels.LevelUp(kind, levels))
        {
            return;
        }

        gameEventManager.SendEvent(GameEventType.LevelUpFriendGoldPower);
        // StoreAndReport would go to the player manager, but these levels belong to the friends
        // manager.
        friendsManager.StoreGoldPowerUpLevels();
        LogLevelUp("FriendGoldPowerUp", kind);
    }

    protected override BigInteger GetLevelUpPrice(FriendsGoldPowerUpType kind, ulong level) =>
        FriendGoldPowerUpLevel.GetLevelUpPrice(kind, level);

    protected override void Announce() => SoundController.Instance.PlayEffect(AudioEffectType.LevelUp);
}
