namespace Kelvanto.MainScene;

/// <summary>The panel of the swords, axes and rings, their draws, and the relics.</summary>
public sealed class UIItemViewModel : BottomPanel
{
    public const int RelicsTab = 3;

    private readonly Dictionary<ItemType, ItemGradeLine[]> grids = [];
    private IDisposable? revealClosed;

    public UIItemViewModel()
        : base("Item")
    {
        Draws =
        [
            new ItemKindDraw(ItemType.Sword, AdmobType.DrawSwordItems5, UIViewLanguageType.ItemUIViewSearchSwordTitle),
            new ItemKindDraw(ItemType.Axe, AdmobType.DrawAxeItems5, UIViewLanguageType.ItemUIViewSearchAxeTitle),
            new ItemKindDraw(ItemType.Ring, AdmobType.DrawRingItems5, UIViewLanguageType.ItemUIViewSearchRingTitle),
        ];
        foreach (var draw in Draws)
        {
            grids[draw.Kind] = ItemGradeLine.Of(draw.Kind);
        }

        Relics = [.. System.Enum.GetValues<RelicsType>().Select(kind => new RelicItem(kind))];
        TabChosen += OnTabChosen;
    }

    public IReadOnlyList<ItemKindDraw> Draws { get; }

    public IReadOnlyList<RelicItem> Relics { get; }

    /// <summary>The fast reveal of the item draws, which the reveal's own switch changes too.</summary>
    public Source<bool> FastModeToggle => Shop.Items.FastReveal.IsOn;

    private static ItemManager Items => World.Current.Get<ItemManager>();

    private static DrawShop Shop => World.Current.Get<PlayerManager>().Draws;

    public static string RelicPriceText(int count) => Pieces.Figure(RelicDraws.PriceOf(count));

    public IReadOnlyList<ItemGradeLine> Grid(ItemType kind) => grids[kind];

    public ItemKindDraw Draw(ItemType kind) => Draws[(int)kind];

    public void ToggleFastMode(bool enable) => Shop.Items.FastReveal.Set(enable);

    /// <summary>Reads the draw levels again, as after a draw.</summary>
    public void RefreshDrawData()
    {
        foreach (var draw in Draws)
        {
            draw.SetDrawData(Items.itemDrawLevelData);
        }
    }

    public void RefreshRelicsData()
    {
        foreach (var relic in Relics)
        {
            relic.UpdateData();
        }
    }

    /// <summary>A ruby draw of a kind, paid and stored at once; the reveal then shows it.</summary>
    public void ClickDraw(ItemType kind, int count)
    {
        if (Shop.Items.Buy(kind, count) is { } drawn)
        {
            RefreshDrawData();
            DrawReveal.Items(kind, drawn);
        }
    }

    /// <summary>The ad whose reward is a draw of five; like every draw, it is refused while the stage is held.</summary>
    public void ClickWatchAds(ItemType kind)
    {
        if (!GameDatabase.Instance.IsLockChangeStage())
        {
            Draw(kind).Ad.ClickWatchAds();
        }
    }

    public void ClickSearchRelicsItem(int count)
    {
        if (Shop.Relics.Buy(count) is { } drawn)
        {
            RefreshRelicsData();
            DrawReveal.Relics(drawn);
        }
    }

    public void ClickSearchItemInfo() => PopupManager.Instance.Open<PopupDrawTableModel>()?.Show();

    public void ClickDrawReward() => PopupManager.Instance.Open<PopupItemDrawReward>()?.Show();

    internal override PanelShell CreateView() => new UIItemView(this);

    // Every showing reads everything again: the draw levels, the locks and the ads may have changed since the last.
    protected override void OnEnabled()
    {
        RefreshDrawData();
        foreach (var draw in Draws)
        {
            draw.SetStatus(playerManager);
        }

        foreach (var grid in grids.Values)
        {
            Array.ForEach(grid, static line => line.UpdateData());
        }

        RefreshRelicsData();
        Items.AddValueChangedEvent(OnUpdateValueChanged);
        RelicsController.Instance.AddValueChangedEvent(OnRelicChanged);
        revealClosed = gameEventManager.Listen(
            OnRevealClosed, GameEventType.CloseDrawItems, GameEventType.CloseDrawRelics);
    }

    protected override void OnDisabled()
    {
        revealClosed?.Dispose();
        Items.DelValueChangedEvent(OnUpdateValueChanged);
        RelicsController.Instance.DelValueChangedEvent(OnRelicChanged);
    }

    // A draw's reveal has closed: its retries may have raised a draw level or given relics copies.
    private void OnRevealClosed()
    {
        RefreshDrawData();
        RefreshRelicsData();
    }

    private void OnTabChosen()
    {
        if (SelectedContextType.Value == RelicsTab)
        {
            RefreshRelicsData();
        }
    }

    // An item changes with each claim of a draw-level reward too, so the draw area reads its levels again.
    private void OnUpdateValueChanged(ItemType kind, int index)
    {
        grids[kind][index / Constants.ITEM_GRADE_COUNT].Cells[index % Constants.ITEM_GRADE_COUNT].UpdateData();
        Draw(kind).SetDrawData(Items.itemDrawLevelData);
    }

    private void OnRelicChanged(RelicsType kind, int spent) => Relics[(int)kind].UpdateData();
}
