/*
 * Gathers what the profile popup shows and opens the popups that change the icon or the name.
 * CreateView takes a snapshot of rank, items and lines, then builds the view from it, while name
 * and icon are bindables that stay current. Between OnEnabled and OnDisabled the model listens for
 * name and icon changes and refreshes both.
 */
namespace Kelvanto.Popups;

/// <summary>
/// The player's profile: icon, name and rank, the equipped items, and two tabs of lines, the statistics and the
/// bonuses. From here the player picks another icon or buys another name.
/// </summary>
public sealed class PopupPlayerInfoModel : Popup
{
    /// <summary>
    /// The event subscription, held while the popup is enabled and null otherwise.
    /// </summary>
    private IDisposable? heard;

    public enum Tab
    {
        Stats,
        Bonuses,
    }

    public Bindable<Tab> Selected { get; } = new(Tab.Stats);

    public Bindable<string> PlayerNameText { get; } = new("");

    public Bindable<Sprite> PlayerIconSprite { get; } = new(Sprite.None);

    /// <summary>The rank by distance, or -1 off the board.</summary>
    public int Rank { get; private set; } = -1;

    public IReadOnlyList<PopupPlayerInfoItemContext> EquippedItem { get; private set; } = [];

    public IReadOnlyList<PopupPlayerinfoTextContext> PlayerInfoTextItem { get; private set; } = [];

    public IReadOnlyList<PopupPlayerinfoTextContext> BuffTextItem { get; private set; } = [];

    private static ManagerController Managers => ManagerController.Instance;

    /// <summary>
    /// The cast isn't checked, so the index must match a Tab value: 0 for Stats, 1 for Bonuses.
    /// </summary>
    public void ClickTab(int index) => Selected.Set((Tab)index);

    public void ClickChangeIcon() => Managers.popupManager.Open<PopupSelectPlayerIconModel>()?.Show();

    public void ClickChangeName() => Managers.popupManager.Open<PopupChangeNameModel>()?.Show();

    public void SetPlayerIcon() =>
        PlayerIconSprite.Set(SpritesController.Instance.GetPlayerUIIcon(Managers.playerManager.playerData.iconIndex));

    public void SetPlayerName() => PlayerNameText.Set(Managers.playerManager.playerData.playerName);

    protected override Widget CreateView()
    {
        // The view reads the plain properties below as it builds, so they are filled before it is
        // made.
        SetPlayerName();
        SetPlayerIcon();
        Rank = GameDatabase.Instance.GetLeaderboardRank();
        // The items keep this order on screen; a type with nothing equipped passes a null index
        // and becomes an empty slot.
        EquippedItem =
        [
            .. new[] { ItemType.Sword, ItemType.Axe, ItemType.Ring }.Select(type =>
                new PopupPlayerInfoItemContext(type, Managers.itemManager.GetEquipped(type)?.index)),
        ];
        BuffTextItem = [.. PlayerInfoLines.Bonuses()];
        PlayerInfoTextItem = [.. PlayerInfoLines.Statistics()];
        return new PopupPlayerInfoView(this);
    }

    protected override void OnEnabled()
    {
        // Each time the popup is enabled it starts on the statistics, whichever tab was left open.
        Selected.Set(Tab.Stats);
        heard = GameEventManager.Instance.Listen(OnPlayerChanged, GameEventType.ChangePlayerName,
            GameEventType.ChangePlayerIcon);
    }

    protected override void OnDisabled()
    {
        heard?.Dispose();
        heard = null;
    }

    private void OnPlayerChanged()
    {
        SetPlayerName();
        SetPlayerIcon();
    }
}
