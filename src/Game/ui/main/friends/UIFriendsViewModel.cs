namespace Kelvanto.MainScene;

/// <summary>
/// The companions' panel: every kind in a grid, their berserker power-ups, the crews, and the search for more.
/// </summary>
public sealed class UIFriendsViewModel : BottomPanel
{
    public const int Columns = 5;

    /// <summary>Still to come while true: the first owned companion opened explains companions.</summary>
    public const string PopupTutorialKey = "FriendsPopupTutorial";

    private const ulong PopupTutorialLastDistance = 999;

    private readonly FriendGoldPowerUpItem[] powerUps;
    private readonly List<IDisposable> heard = [];

    // The kinds owned when the panel was opened; any found since carries the new mark.
    private HashSet<FriendsType> openedFriendList = [];

    // The cells of the last fill, which a change of a companion re-reads without changing its marks.
    private (FriendsType Kind, bool IsNew)[] owned = [];
    private FriendsType[] notOwned = [];
    private bool isStale;

    public UIFriendsViewModel(PowerUpShop shop)
        : base("Friends")
    {
        powerUps =
        [
            .. System.Enum.GetValues<FriendsGoldPowerUpType>()
                .Select(type => new FriendGoldPowerUpItem(shop.Companions, type, levelUpUnit)),
        ];
    }

    public LevelUpUnit levelUpUnit { get; } = new(1, 10, 100, 500, 1000);

    public IReadOnlyList<LevelUpItem> PowerUps => powerUps;

    /// <summary>The grid's two sections: the companions found, and those not yet found.</summary>
    public BindableList<GridSection<FriendCell>> Sections { get; } = [];

    public BindableList<CrewItem> Crews { get; } = [];

    public FriendsSearchContext Search { get; } = new("0.00");

    public void ClickLevelUpUnit() => levelUpUnit.Next();

    /// <summary>
    /// Opens a companion's info. The first time that an owned one is opened, a player still near the start also
    /// learns what companions are.
    /// </summary>
    public void ClickFriend(FriendCell cell)
    {
        if (Popups.Open<PopupFriendsInfoModel>() is { } info)
        {
            info.InitializePopup(cell.Kind);
            info.Show();
        }

        var preferences = World.Preferences;
        if (!cell.IsOwned || !preferences.GetBool(PopupTutorialKey, fallback: true))
        {
            return;
        }

        // The tutorial marks itself shown as it pays; past its distance it is passed over for good.
        if (playerManager.GetPlayerData(PlayerDataType.Distance) <= PopupTutorialLastDistance)
        {
            Popups.Open<PopupFriendsPopupTutorialModel>()?.Show();
            return;
        }

        preferences.SetBool(PopupTutorialKey, false);
        preferences.Flush();
    }

    public void ClickOpenSearch() => Popups.Open<PopupSearchFriendsModel>()?.Show();

    internal override PanelShell CreateView() => new UIFriendsView(this);

    protected override void OnEnabled()
    {
        openedFriendList = [.. friendsManager.GetOpenedFriendsList()];
        levelUpUnit.Reset();
        Search.Refresh();
        friendsManager.AddValueChangedEvent(OnFriendChanged);
        currencyManager.AddValueChangedEvent(OnCurrencyChanged);
        heard.Add(gameEventManager.Listen(GameEvents.FindGrade5Friend, _ => Search.Refresh()));
        heard.Add(gameEventManager.Listen(OnRevealClosed, GameEventType.CloseFindFriend));
        heard.Add(gameEventManager.Listen(
            UpdatePowerUps, GameEventType.LevelUpFriendGoldPower, GameEventType.ChangeLevelUpUnitNumber));
        UpdatePowerUps();
        FillGrid();
        FillCrews();
        ModelController.Instance.mainViewModel.propertyContext.FriendsTutorialActive.Set(false);
    }

    protected override void OnDisabled()
    {
        friendsManager.DelValueChangedEvent(OnFriendChanged);
        currencyManager.DelValueChangedEvent(OnCurrencyChanged);
        heard.ForEach(subscription => subscription.Dispose());
        heard.Clear();
    }

    private static PopupManager Popups => PopupManager.Instance;

    private IEnumerable<FriendsType> OrderedKinds => friendsManager.GetSortedByDistance();

    protected override void OnFrame(float deltaTime)
    {
        if (isStale)
        {
            isStale = false;
            LayOutGrid();
            FillCrews();
        }
    }

    private void OnRevealClosed()
    {
        Search.Refresh();
        FillGrid();
        FillCrews();
    }

    private void FillGrid()
    {
        owned =
        [
            .. OrderedKinds
                .Where(friendsManager.IsOpenedFriends)
                .Select(kind => (kind, !openedFriendList.Contains(kind))),
        ];
        notOwned = [.. OrderedKinds.Where(kind => !friendsManager.IsOpenedFriends(kind))];
        LayOutGrid();
    }

    // Every cell reads its companion again; the sections and their marks stay those of the last fill.
    private void LayOutGrid()
    {
        var total = FriendsConstants.FriendsTotalCount();
        var isGrade5Owned = friendsManager.IsOpenedFriendsGrade(FriendsGradeType.Grade5);
        FriendCell CellOf(FriendsType kind, bool isNew) =>
            FriendCell.Of(friendsManager.GetFriendData(kind), isNew, isGrade5Owned);
        Sections.SetItems(
        [
            new GridSection<FriendCell>(
                UIViewLanguageType.OpenedFriendsTitle.Text(),
                [.. owned.Select(each => CellOf(each.Kind, each.IsNew))],
                $"{owned.Length}/{total}"),
            new GridSection<FriendCell>(
                UIViewLanguageType.ClosedFriendsTitle.Text(),
                [.. notOwned.Select(kind => CellOf(kind, isNew: false))],
                $"{notOwned.Length}/{total}"),
        ]);
    }

    private void FillCrews() => Crews.SetItems(
        System.Enum.GetValues<FriendsCollectionType>().Select(crew => CrewItem.Of(crew, friendsManager)));

    // A search changes many companions at once, so the grid is laid out again once, at the next frame.
    private void OnFriendChanged(FriendsType type) => isStale = true;

    private void OnCurrencyChanged(CurrencyDataType currency)
    {
        if (currency == CurrencyDataType.Gold)
        {
            UpdatePowerUps();
        }
    }

    private void UpdatePowerUps() => Array.ForEach(powerUps, static item => item.UpdateData());
}
