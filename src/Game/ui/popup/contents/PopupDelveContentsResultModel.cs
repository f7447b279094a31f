/*
 * Feeds a delve run's paid result into the shared chest popup. Initialize turns the paid chests
 * into what the slots show, the base class runs the opening and asks TotalOf for each figure, and
 * Leave quits the run through the explore manager.
 */
namespace Kelvanto.Popups;

/// <summary>The end of a delve explore run: its chests, and the pot of gold, item stones, rubies and sapphires.</summary>
public sealed class PopupDelveContentsResultModel : ChestResultPopup
{
    private ExploreResult? result;

    public override IReadOnlyList<CurrencyShown> Shown { get; } =
        [.. GameContents.PotCurrencies.Select(currency => new CurrencyShown($"{currency}", Picture(currency)))];

    private static DelveExploreManager Explore => DelveExploreManager.Instance;

    private static Sprite ChestIcon => SpritesController.Instance.contentsChestIcon[0];

    public void Initialize(ExploreResult paid)
    {
        // Prepare calls TotalOf at once, so the result must be stored first or the totals would
        // all start at zero.
        result = paid;
        Prepare([.. paid.Chests.Select(chest => new ChestContent(chest.grade, Picture(chest.currency), chest.amount))]);
    }

    protected override BigInteger TotalOf(CurrencyShown currency, bool opened)
    {
        // Shown names each entry after its enum value, so the name parses back to the currency;
        // another form of name would throw here.
        var kind = System.Enum.Parse<CurrencyDataType>(currency.Name);
        // Run.Pot is used while the chests are shut and Pot once they are open. A currency missing
        // from the pot counts as zero.
        return (opened ? result?.Pot : result?.Run.Pot)?.GetValueOrDefault(kind) ?? BigInteger.Zero;
    }

    protected override void Leave() => Explore.QuitGame(force: false);

    protected override Widget CreateView() => new ChestResultView(this, UIViewLanguageType.PopupDelveDungeonTitle, ChestIcon);

    private static Sprite Picture(CurrencyDataType currency) => SpritesController.Instance.GetCurrencyIcon(currency);
}
