namespace Kelvanto.MainScene;

/// <summary>A berserker power-up of the companions, bought with gold.</summary>
public sealed class FriendGoldPowerUpItem(FriendsGoldPowerUpType type, LevelUpUnit unit) : LevelUpItem(unit)
{
    public override string Name => type.ToString();

    public override string Title => FriendGoldPowerUpLevel.GetTitleLanguage(type);

    public override Sprite Picture => SpritesController.Instance.GetFriendPowerUpLevelIcon(type);

    public override Color Color => Theme.Purple;

    public override ulong MaxLevel => FriendGoldPowerUpLevel.MaxLevel[type];

    public override CurrencyDataType Currency => CurrencyDataType.Gold;

    protected override ulong Level => Levels.GetLevel(type);

    protected override bool IsLocked => !Player.IsUnlockBerserker();

    private static FriendGoldPowerUpLevel Levels => ManagerController.Instance.friendsManager.goldPowerUpLevelData;

    protected override BigInteger GetLevelUpPrice(ulong level) => FriendGoldPowerUpLevel.GetLevelUpPrice(type, level);

    protected override string GetValueString(ulong level) => FriendGoldPowerUpLevel.GetValueString(type, level);

    protected override void LevelUp(ulong step)
    {
        Levels.LevelUp(type, step);
        SoundController.Instance.PlayEffect(AudioEffectType.LevelUp);
    }
}
