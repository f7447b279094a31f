namespace Kelvanto.Manager;

/// <summary>A component that works with the other managers and calls them by their short names.</summary>
public abstract class ManagerClass : Component
{
    protected static Firestore firestore => FirebaseController.Instance.firestore;

    protected PlayerManager playerManager => World.Get<PlayerManager>();

    protected CurrencyManager currencyManager => World.Get<CurrencyManager>();

    protected BuffManager buffManager => World.Get<BuffManager>();

    protected SkillManager skillManager => World.Get<SkillManager>();

    protected FriendsManager friendsManager => World.Get<FriendsManager>();

    protected GameEventManager gameEventManager => World.Get<GameEventManager>();

    protected UIViewAnimationManager uiViewAnimationManager => World.Get<UIViewAnimationManager>();
}
