/*
 * Feeds the shared chest result popup with a finished cellar run. Initialize keeps the result and
 * turns its chests into pictured contents, and TotalOf answers for each currency in Shown from the
 * kept result. Leaving quits the cellar game without force.
 */
namespace Kelvanto.Popups;

/// <summary>The end of a normal palace-cellar run: its chests, the kills' gold and item stones, and what chests held.</summary>
public sealed class PopupPalaceCellarDungeonResult : ChestResultPopup
{
    /// <summary>
    /// Each name is the text of a reward type, because TotalOf parses it back; a name that is no
    /// member of the enum would throw there.
    /// </summary>
    public override IReadOnlyList<CurrencyShown> Shown { get; } =
    [
        new($"{PalaceCellarRewardType.Gold}", Currency(CurrencyDataType.Gold)),
        new($"{PalaceCellarRewardType.ItemStone}", Currency(CurrencyDataType.ItemStone)),
        new($"{PalaceCellarRewardType.SoulStone}", SpritesController.Instance.soulStone[0], IsCount: true),
        new($"{PalaceCellarRewardType.EpicSoulStone}", SpritesController.Instance.soulStone[1], IsCount: true),
        new($"{PalaceCellarRewardType.GoldKey}", Icons.GoldKey, IsCount: true),
    ];

    private CellarResult? result;

    private static PalaceCellarManager Cellar => PalaceCellarManager.Instance;

    private static Sprite ChestIcon => SpritesController.Instance.contentsChestIcon[1];

    public void Initialize(CellarResult paid)
    {
        result = paid;
        Prepare([.. paid.Chests.Select(chest => new ChestContent(chest.Grade, Picture(chest.Currency), chest.Amount))]);
    }

    /// <summary>
    /// An unlisted type throws, and Initialize calls this for each chest, so a new reward type
    /// needs an arm here before a chest can hold it. It also needs an entry in Shown to have its
    /// total listed.
    /// </summary>
    public static Sprite Picture(PalaceCellarRewardType type) => type switch
    {
        PalaceCellarRewardType.Gold => Currency(CurrencyDataType.Gold),
        PalaceCellarRewardType.ItemStone => Currency(CurrencyDataType.ItemStone),
        PalaceCellarRewardType.SoulStone => SpritesController.Instance.soulStone[0],
        PalaceCellarRewardType.EpicSoulStone => SpritesController.Instance.soulStone[1],
        PalaceCellarRewardType.GoldKey => Icons.GoldKey,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    protected override BigInteger TotalOf(CurrencyShown currency, bool opened)
    {
        var kind = System.Enum.Parse<PalaceCellarRewardType>(currency.Name);
        // Until Initialize has run there is no result and each total is zero. After that, the flag
        // picks between the run's full total and what the kills alone brought.
        return result is null ? BigInteger.Zero : opened ? result.Total(kind) : result.KillTotal(kind);
    }

    protected override void Leave() => Cellar.QuitGame(force: false);

    protected override Widget CreateView() =>
        new ChestResultView(this, UIViewLanguageType.PopupPalaceCellarTitle, ChestIcon);

    private static Sprite Currency(CurrencyDataType type) => SpritesController.Instance.GetCurrencyIcon(type);
}
