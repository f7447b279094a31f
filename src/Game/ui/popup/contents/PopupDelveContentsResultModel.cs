namespace Kelvanto.Popups;

/// <summary>The end of a delve explore run: its chests, and the pot of gold, item stones, rubies and sapphires.</summary>
public sealed class PopupDelveContentsResultModel : ChestResultPopup
{
    private static readonly CurrencyDataType[] Currencies =
        [CurrencyDataType.Gold, CurrencyDataType.ItemStone, CurrencyDataType.Ruby, CurrencyDataType.Sapphire];

    public override IReadOnlyList<CurrencyShown> Shown { get; } =
        [.. Currencies.Select(currency => new CurrencyShown($"{currency}", Picture(currency)))];

    private static DelveExploreManager Explore => DelveExploreManager.Instance;

    public void Initialize(int chestCount) => Prepare(chestCount);

    protected override IReadOnlyList<ChestContent> RollAndAddChests(int count)
    {
        var chests = Enumerable.Range(0, count).Select(_ => Explore.OpenChest()).ToList();
        Explore.AddChests(chests);
        return [.. chests.Select(chest => new ChestContent(chest.grade, Picture(chest.currency), chest.amount))];
    }

    protected override BigInteger TotalOf(CurrencyShown currency) =>
        Explore.RewardAmount[System.Enum.Parse<CurrencyDataType>(currency.Name)];

    protected override void PayOut() => Explore.PayOut();

    protected override void Leave() => Explore.QuitGame(force: false);

    protected override Widget CreateView() => new ChestResultView(this, UIViewLanguageType.PopupDelveDungeonTitle, ChestIcon);

    private static Sprite ChestIcon => SpritesController.Instance.contentsChestIcon[0];

    private static Sprite Picture(CurrencyDataType currency) => SpritesController.Instance.GetCurrencyIcon(currency);
}
