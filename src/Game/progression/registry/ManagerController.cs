/*
 * Gives code that does not derive from ManagerClass, such as the static costume buff extensions, a
 * way to reach the managers through Instance. Nothing is cached here: each read asks the current
 * world again, so read the property when it is needed rather than keep its result.
 */
namespace Kelvanto.Manager;

/// <summary>The door to the game's managers. Each property is a look-up, so it holds in every scene.</summary>
public sealed class ManagerController : Component, ISingleton
{
    public static ManagerController Instance => World.Current.Get<ManagerController>();

    public CurrencyManager currencyManager => World.Get<CurrencyManager>();

    public PlayerManager playerManager => World.Get<PlayerManager>();

    public BuffManager buffManager => World.Get<BuffManager>();

    public FriendsManager friendsManager => World.Get<FriendsManager>();

    public SkillManager skillManager => World.Get<SkillManager>();

    public ItemManager itemManager => World.Get<ItemManager>();

    public GameEventManager gameEventManager => World.Get<GameEventManager>();

    public TilemapManager TilemapManager => World.Get<TilemapManager>();

    public UIViewAnimationManager uiViewAnimationManager => World.Get<UIViewAnimationManager>();

    public GameManager gameManager => World.Get<GameManager>();

    public ObjectPoolManager objectPoolManager => World.Get<ObjectPoolManager>();

    public AdmobManager admobManager => World.Get<AdmobManager>();

    /// <summary>
    /// The popup manager is reached through its own Instance, not through this component's World.
    /// </summary>
    public PopupManager popupManager => PopupManager.Instance;
}
