/*
 * Reads one kind of soul gear from the controllers at each access and keeps no copy, only a
 * version number. The values are plain getters, so a row learns of a change through Version alone:
 * whatever changes the gear or its stones must be followed by Refresh. The panel does this on its
 * events, and ClickLevelUp does it for itself.
 */
namespace Kelvanto.MainScene;

/// <summary>One piece of soul gear as its slot shows it: its level, its price and chance, and what it is worth.</summary>
public sealed class SoulGearItem(ContentsItemEnum kind)
{
    private readonly Bindable<int> version = new(0);

    public ContentsItemEnum Kind => kind;

    /// <summary>Changes whenever the gear or the stones that pay for it change.</summary>
    public Source<int> Version => version;

    public ItemType ItemKind => kind switch
    {
        ContentsItemEnum.Sword0 => ItemType.Sword,
        ContentsItemEnum.Axe0 => ItemType.Axe,
        _ => ItemType.Ring,
    };

    public Sprite Stone => SpritesController.Instance.soulStone[kind == ContentsItemEnum.Ring0 ? 1 : 0];

    /// <summary>
    /// Adds the kind's number to the sword's text id, so the name texts must stand in the order of
    /// ContentsItemEnum.
    /// </summary>
    public string Name => (UIViewLanguageType.UIViewContentItemSwordName + (int)kind).Text();

    public ContentsItem? Gear => ContentsController.Instance.Item.GetValueOrDefault(kind);

    /// <summary>
    /// Gear the controller does not hold counts as level 0 here, and below as neither at its top
    /// level nor ready to enhance.
    /// </summary>
    public ulong Price => GameContents.GetItemLevelUpPrice(Gear?.Level ?? 0);

    public bool IsMaxLevel => Gear?.IsMaxLevel() ?? false;

    public bool CanEnhance => Gear?.IsReadyEnhance() ?? false;

    /// <summary>
    /// Stones equal to the price are enough.
    /// </summary>
    public bool CanLevelUp => !IsMaxLevel && PalaceCellarManager.Data.GetItemLevelUpStone(kind) >= Price;

    public string LevelText => IsMaxLevel
        ? RichText.Colored(Theme.Lime, UIViewLanguageType.LevelAtMax.Text())
        : UIViewLanguageType.ContentsSoulGearLevel.Text(Gear?.Level ?? 0);

    public string RateText => UIViewLanguageType.UIViewContentLevelUpSuccessRate.Text(
        GameContents.GetLevelUpRate(Gear?.Level ?? 0));

    public string DescribeText => string.Format(
        System.Globalization.CultureInfo.InvariantCulture,
        GameContents.GetItemValueString(kind),
        GameContents.GetItemValue(Gear?.Level ?? 0, Gear?.MultiplierLevel ?? 0));

    public void Refresh() => version.Set(version.Value + 1);

    public void ClickLevelUp()
    {
        ContentsController.Instance.LevelUpPalaceCellarItem(kind);
        Refresh();
    }

    public void ClickEnhance()
    {
        if (PopupManager.Instance.Open<PopupContentsItemEnhance>() is { } enhance)
        {
            enhance.Initialization(kind);
            enhance.Show();
        }
    }
}
