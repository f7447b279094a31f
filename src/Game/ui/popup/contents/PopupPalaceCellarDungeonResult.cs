namespace Kelvanto.Popups;

/// <summary>The end of a normal palace-cellar run: its chests, the kills' gold and item stones, and what chests held.</summary>
public sealed class PopupPalaceCellarDungeonResult : ChestResultPopup
{
    public override IReadOnlyList<CurrencyShown> Shown { get; } =
    [
        new($"{PalaceCellarRewardType.Gold}", Currency(CurrencyDataType.Gold)),
        new($"{PalaceCellarRewardType.ItemStone}", Currency(CurrencyDataType.ItemStone)),
        new($"{PalaceCellarRewardType.SoulStone}", SpritesController.Instance.soulStone[0], IsCount: true),
        new($"{PalaceCellarRewardType.EpicSoulStone}", SpritesController.Instance.soulStone[1], IsCount: true),
        new($"{PalaceCellarRewardType.GoldKey}", Icons.GoldKey, IsCount: true),
    ];

    private static PalaceCellarManager Cellar => PalaceCellarManager.Instance;

    private static Sprite ChestIcon => SpritesController.Instance.contentsChestIcon[1];

    public void Initialize(int chestCount) => Prepare(chestCount);

    public static Sprite Picture(PalaceCellarRewardType type) => type switch
    {
        PalaceCellarRewardType.Gold => Currency(CurrencyDataType.Gold),
        PalaceCellarRewardType.ItemStone => Currency(CurrencyDataType.ItemStone),
        PalaceCellarRewardType.SoulStone => SpritesController.Instance.soulStone[0],
        PalaceCellarRewardType.EpicSoulStone => SpritesController.Instance.soulStone[1],
        PalaceCellarRewardType.GoldKey => Icons.GoldKey,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    protected override IReadOnlyList<ChestContent> RollAndAddChests(int count)
    {
        var chests = Enumerable.Range(0, count).Select(_ => Cellar.OpenChest()).ToList();
        chests.ForEach(Cellar.AddChestReward);
        return [.. chests.Select(chest => new ChestContent(chest.Grade, Picture(chest.Currency), chest.Amount))];
    }

    protected override BigInteger TotalOf(CurrencyShown currency) =>
        Cellar.GetReward(System.Enum.Parse<PalaceCellarRewardType>(currency.Name));

    protected override void PayOut() => Cellar.PayOut();

    protected override void Leave() => Cellar.QuitGame(force: false);

    protected override Widget CreateView() =>
        new ChestResultView(this, UIViewLanguageType.PopupPalaceCellarTitle, ChestIcon);

    private static Sprite Currency(CurrencyDataType type) => SpritesController.Instance.GetCurrencyIcon(type);
}
