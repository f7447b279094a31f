namespace Kelvanto.Popups;

/// <summary>
/// One cellar level, entered at the base chest chance or at a higher one bought with item stones. Tries and gold keys
/// go as they do from the level select.
/// </summary>
public sealed class PopupPalaceCellarDungeonEnter : Popup
{
    private ulong distanceIndex;
    private int index;
    private IReadOnlyList<ulong> prices = [];
    private Action? action;

    public PopupPalaceCellarDungeonEnter() => Initialization(0, 0);

    public ulong Level => PopupPalaceCellarDungeonModel.LevelAt(distanceIndex, index);

    /// <summary>The item stones that each boost costs, as the cellar drew them at the initialisation.</summary>
    public IReadOnlyList<ulong> Prices => prices;

    public Source<BigInteger> ItemStones =>
        ManagerController.Instance.currencyManager.Balance(CurrencyDataType.ItemStone);

    private static PalaceCellarManager Cellar => PalaceCellarManager.Instance;

    /// <summary>The chest chance of each choice in percent: the base first, then each boost's.</summary>
    public static string ChestRateText(int choice) => $"{CellarRuns.ChestRate(choice)}%";

    public void Initialization(ulong distanceIndex, int index)
    {
        this.distanceIndex = distanceIndex;
        this.index = index;
        prices = Cellar.Runs.OfferBoosts(Level);
    }

    public Source<bool> CanBoost(int boost) => ItemStones.Map(stones => stones >= prices[boost]);

    /// <summary>What to do once the run is entered, however it was paid.</summary>
    public void SetAction(Action then) => action = then;

    public void ClickStart() => new PalaceCellarEntry(Cellar, PopupManager.Instance).Enter(Level, boost: null, Entered);

    public void ClickStart(int boost) => new PalaceCellarEntry(Cellar, PopupManager.Instance).Enter(Level, boost, Entered);

    protected override Widget CreateView() => new PopupPalaceCellarDungeonEnterView(this);

    private void Entered()
    {
        action?.Invoke();
        Hide();
    }
}
