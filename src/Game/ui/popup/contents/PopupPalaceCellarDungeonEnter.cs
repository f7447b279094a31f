namespace Kelvanto.Popups;

/// <summary>
/// One cellar level, entered at the base chest chance or at a higher one bought with item stones. Tries and gold keys
/// go as they do from the level select.
/// </summary>
public sealed class PopupPalaceCellarDungeonEnter : Popup
{
    /// <summary>The bought chances: twice and three times the base.</summary>
    public const int BoostCount = 2;

    private const ulong PriceFactor = 21_600;

    private ulong distanceIndex;
    private int index;
    private ulong[] prices = [];
    private Action? action;

    public PopupPalaceCellarDungeonEnter() => Initialization(0, 0);

    public ulong Level => PopupPalaceCellarDungeonModel.LevelAt(distanceIndex, index);

    /// <summary>The item stones that each boost costs, drawn afresh at each initialisation.</summary>
    public IReadOnlyList<ulong> Prices => prices;

    public Source<BigInteger> ItemStones =>
        ManagerController.Instance.currencyManager.Balance(CurrencyDataType.ItemStone);

    private static PalaceCellarManager Cellar => PalaceCellarManager.Instance;

    /// <summary>The chest chance of each choice in percent: the base first, then each boost's.</summary>
    public static ulong ChestRate(int choice) => GameContents.PalaceCellarChestDropRate * (ulong)(choice + 1);

    public static string ChestRateText(int choice) => $"{ChestRate(choice)}%";

    public void Initialization(ulong distanceIndex, int index)
    {
        this.distanceIndex = distanceIndex;
        this.index = index;
        prices = [.. Enumerable.Range(1, BoostCount).Select(times =>
            DataController.GetItemStoneAmount(Level, 0, maxValue: false) * (ulong)times * PriceFactor)];
    }

    public Source<bool> CanBoost(int boost) => ItemStones.Map(stones => stones >= prices[boost]);

    /// <summary>What to do once the run is entered, however it was paid.</summary>
    public void SetAction(Action then) => action = then;

    public void ClickStart()
    {
        var level = Level;
        PalaceCellarEntry.Enter(level, () => true, () =>
        {
            Cellar.Initialization(level);
            Entered();
        });
    }

    public void ClickStart(int boost)
    {
        var level = Level;
        var price = prices[boost];
        PalaceCellarEntry.Enter(level, () => World.Get<Checkout>().Affords(CurrencyDataType.ItemStone, price), () =>
        {
            if (Cellar.Initialization(level, ChestRate(boost + 1), price))
            {
                Entered();
            }
        });
    }

    protected override Widget CreateView() => new PopupPalaceCellarDungeonEnterView(this);

    private void Entered()
    {
        action?.Invoke();
        Hide();
    }
}
