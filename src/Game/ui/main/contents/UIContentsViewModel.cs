namespace Kelvanto.MainScene;

/// <summary>The panel from which the dungeons are entered.</summary>
public sealed class UIContentsViewModel() : BottomPanel("Contents")
{
    // The races stand on the first tab, and the panel opens on the dungeons beside them.
    private const int DungeonsTab = 1;

    private readonly Bindable<string> delveDistanceText = new("");
    private readonly Bindable<bool> isDelveEntered = new(false);
    private readonly Bindable<string> exploreTryText = new("");
    private readonly Bindable<bool> isCellarLocked = new(true);
    private readonly Bindable<string> soulStoneText = new("");
    private readonly Bindable<string> epicSoulStoneText = new("");
    private readonly Bindable<string> goldKeyText = new("");
    private readonly Bindable<string> cellarTryText = new("");
    private readonly Bindable<int> mapDungeonCompleted = new(0);
    private IDisposable[] heard = [];

    /// <summary>The races' slots, read anew at each showing.</summary>
    public TrackSlots Track { get; } = new(TrackRaces.Instance);

    /// <summary>The delve record, as a depth.</summary>
    public Source<string> DelveDistanceText => delveDistanceText;

    /// <summary>The delve is entered from the road only, and not again while it is being entered or played.</summary>
    public Source<bool> DelveButtonActive =>
        isDelveEntered.Map(entered => !entered && GameStageManager.Instance.playingStage == GameStageType.Main);

    /// <summary>The day's delve explore tries, as left of all.</summary>
    public Source<string> ExploreTryText => exploreTryText;

    /// <summary>The palace cellar's cover, until the delve record reaches 4,000 m.</summary>
    public Source<bool> IsCellarLocked => isCellarLocked;

    public Source<string> SoulStoneText => soulStoneText;

    public Source<string> EpicSoulStoneText => epicSoulStoneText;

    public Source<string> GoldKeyText => goldKeyText;

    public Source<string> CellarTryText => cellarTryText;

    /// <summary>The soul gear: the sword, the axe and the ring.</summary>
    public IReadOnlyList<SoulGearItem> SoulGear { get; } =
        [.. System.Enum.GetValues<ContentsItemEnum>().Select(kind => new SoulGearItem(kind))];

    public SkillSlots SkillSlots { get; } = new();

    /// <summary>The lands of the boss hunt that the road has reached.</summary>
    public BindableList<MapDungeonItemModel> MapDungeonRows { get; } = new();

    /// <summary>The map-dungeon bosses beaten, for the rows to mark them.</summary>
    public Source<int> MapDungeonCompleted => mapDungeonCompleted;

    private static GameDatabase Database => GameDatabase.Instance;

    public void ClickDelveDungeon()
    {
        if (Database.IsLockChangeStage() || !DelveDungeonManager.Instance.IsReadyGame())
        {
            return;
        }

        GameStageManager.Instance.ChangeStage(GameStageType.DelveDungeon);
        isDelveEntered.Set(true);
    }

    public void ClickDelveExplorePopup()
    {
        if (!Database.IsLockChangeStage() && DelveExploreManager.Instance.IsReadyGame())
        {
            GameStageManager.Instance.ChangeStage(GameStageType.DelveExplore);
        }
    }

    public void ClickPalaceCellarPopup()
    {
        if (!Database.IsLockChangeStage() && PalaceCellarManager.Instance.IsReadyGame())
        {
            GameStageManager.Instance.ChangeStage(GameStageType.PalaceCellar);
        }
    }

    public void ClickPath()
    {
        if (!Database.IsLockChangeStage() && PopupManager.Instance.Open<PopupPalaceCellarDungeonPath>() is { } path)
        {
            path.Initialization(PalaceCellarManager.Data.GetCompletedIndex());
            path.Show();
        }
    }

    /// <summary>The guide to the dungeons, which may stand open more than once.</summary>
    public void ClickInfo() => PopupManager.Instance.Fetch<PopupContentsInformationModel>().Show();

    public void ClickPurchaseGoldKey()
    {
        if (ContentsController.Instance.PurchaseGoldKey())
        {
            RefreshSlots();
        }
    }

    internal override PanelShell CreateView() => new UIContentsView(this);

    /// <summary>A row for each land reached on the road, up to the one whose bosses are being fought.</summary>
    public void InitBossDungeonSlotOSA()
    {
        var completed = Database.mapDungeonCompleted;
        var distance = playerManager.GetPlayerData(PlayerDataType.Distance);
        mapDungeonCompleted.Set(completed);
        MapDungeonRows.SetItems(Enumerable.Range(0, (completed / ContentsRewards.BossesInLand) + 1)
            .Where(land => (ulong)land <= TilemapConstants.MaxStageIndex
                && distance > TilemapConstants.MapChangeThreshold * (ulong)land)
            .Select(land => new MapDungeonItemModel((MainGameStageType)land)));
    }

    protected override void OnEnabled()
    {
        ModelController.Instance.mainViewModel.propertyContext.ContentsTutorialActive.Set(false);
        ClickSubContext(DungeonsTab);
        RefreshSlots();
        InitBossDungeonSlotOSA();
        SkillSlots.SetSkillSlot();
        Track.RefreshAll();
        heard =
        [
            Track.Follow(playerManager.playerData.TrackTries),
            gameEventManager.Listen(Track.RefreshAll, GameEventType.PurchaseContentsRetryCount),
            gameEventManager.Listen(RefreshSlots, GameEventType.MoveDelveDistance),
            gameEventManager.Listen(() => isDelveEntered.Set(false), GameEventType.EndDelveDungeon),
            gameEventManager.Listen(RefreshSlots, GameEventType.ChangeTileMap, GameEventType.EndPalaceCellarDungeon),
            gameEventManager.Listen(InitBossDungeonSlotOSA, GameEventType.SuccessKillBoss, GameEventType.MoveDistance),
            gameEventManager.Listen(RefreshItemSlot, GameEventType.LevelUpContentsItem, GameEventType.ContentsItemEnhance),
            gameEventManager.Listen(SkillSlots.SetSkillSlot, GameEventType.UpdateContentSkillSlot),
            PalaceCellarManager.Data.Version.Subscribe(_ => RefreshSlots())!,
            World.Current.Get<DungeonRecords>().TriesVersion.Subscribe(_ => RefreshSlots())!,
        ];
    }

    protected override void OnDisabled()
    {
        Array.ForEach(heard, static subscription => subscription.Dispose());
        heard = [];
    }

    private void RefreshItemSlot()
    {
        foreach (var gear in SoulGear)
        {
            gear.Refresh();
        }
    }

    private void RefreshSlots()
    {
        RefreshItemSlot();
        delveDistanceText.Set(ContentsStripContext.DepthText(Database.delveDistance));
        isDelveEntered.Set(GameStageManager.Instance.playingStage != GameStageType.Main);
        var tries = DelveExploreManager.delveDungeon.TryRemainCount;
        exploreTryText.Set($"{tries}/{GameContents.DelveDailyTryCount}");
        var cellar = PalaceCellarManager.Data;
        isCellarLocked.Set(PalaceCellarManager.IsLock());
        soulStoneText.Set($"x{Formatters.UnitString(cellar.SoulStone)}");
        epicSoulStoneText.Set($"x{Formatters.UnitString(cellar.EpicSoulStone)}");
        goldKeyText.Set($"x{Database.GoldKey}");
        cellarTryText.Set($"{cellar.TryRemainCount}/{GameContents.PalaceCellarDailyTryCount}");
    }
}
