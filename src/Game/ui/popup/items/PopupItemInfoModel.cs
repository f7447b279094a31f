using System.Globalization;

namespace Kelvanto.Popups;

/// <summary>
/// One sword, axe or ring beside the next of its kind: its abilities now and at the next level, and its merge, its
/// level-up for item stones and its equip. The rules are the item manager's, and it stores each change as it is made.
/// </summary>
public sealed class PopupItemInfoModel : Popup
{
    private readonly Bindable<ItemCard?> shown = new(null);
    private readonly Bindable<ItemCard?> next = new(null);
    private readonly Bindable<IReadOnlyList<AbilityLine>> owned = new([]);
    private readonly Bindable<AbilityLine?> equippedLine = new(null);
    private readonly Bindable<ulong> levelUpPrice = new(0);
    private readonly Bindable<int> mergeAnimation = new(0);
    private readonly Bindable<int> levelUpAnimation = new(0);

    public ItemType Kind { get; private set; }

    public int Index { get; private set; }

    /// <summary>The card of the item shown; null before the first item is given.</summary>
    public Source<ItemCard?> Shown => shown;

    /// <summary>The card of the next item of the kind; null for the last.</summary>
    public Source<ItemCard?> Next => next;

    public Source<IReadOnlyList<AbilityLine>> OwnedAbilityItem => owned;

    public Source<AbilityLine?> EquippedAbilityItem => equippedLine;

    /// <summary>The item stones that the next level costs; 0 at the top level.</summary>
    public Source<ulong> LevelUpPriceValue => levelUpPrice;

    public Source<BigInteger> ItemStoneValue => Wallet.Balance(CurrencyDataType.ItemStone);

    /// <summary>Owned, below the top level, and the stones cover the price.</summary>
    public Source<bool> LevelUpButtonActive => shown
        .Combine(levelUpPrice, (item, price) => MayLevelUp(item, price) ? price : (ulong?)null)
        .Combine(ItemStoneValue, (price, stones) => price is { } due && stones >= due);

    /// <summary>Owned, with five copies or more, and with an item after it to merge into.</summary>
    public Source<bool> UpgradeEnable => shown.Combine(next, (item, after) =>
        item is { Cell.IsLocked: false, Cell.IsMergeable: true } && after is not null);

    public Source<bool> EquippedButtonActive =>
        shown.Map(item => item is { Cell.IsLocked: false, Cell.IsEquipped: false });

    public Source<string> EquippedButtonText => shown.Map(item => (item is { Cell.IsEquipped: true }
        ? UIViewLanguageType.ButtonEquipped
        : UIViewLanguageType.ButtonNotEquipped).Text());

    public Source<bool> HasPrevious => shown.Map(item => item is { Index: > 0 });

    public Source<bool> HasNext => next.Map(item => item is not null);

    /// <summary>Counts the merges, so that the next card plays its animation.</summary>
    public Source<int> MergeAnimation => mergeAnimation;

    public Source<int> LevelUpAnimation => levelUpAnimation;

    private static ItemManager Items => World.Current.Get<ItemManager>();

    private static CurrencyManager Wallet => World.Current.Get<CurrencyManager>();

    public void InitializePopup(ItemType kind, int index)
    {
        (Kind, Index) = (kind, index);
        Refresh();
    }

    public void ClickLevelUp()
    {
        if (Items.BuyLevel(Kind, Index))
        {
            levelUpAnimation.Set(levelUpAnimation.Value + 1);
        }
    }

    public void ClickUpgrade()
    {
        if (Items.UpgradeItem(Kind, Index))
        {
            mergeAnimation.Set(mergeAnimation.Value + 1);
        }
    }

    public void ClickEquippedButton() => Items.EquipItem(Kind, Index);

    public void ClickPreviousItemButton() => Step(-1);

    public void ClickNextItemButton() => Step(+1);

    protected override Widget CreateView() => new PopupItemInfoView(this);

    protected override void OnEnabled() => Items.AddValueChangedEvent(OnItemChanged);

    protected override void OnDisabled() => Items.DelValueChangedEvent(OnItemChanged);

    private static bool MayLevelUp(ItemCard? item, ulong price) =>
        item is { Cell.IsLocked: false } && item.Level < ItemConstants.MaxLevel && price > 0;

    private static string Preview(char sign, ulong copies) =>
        copies == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"{sign}{copies}");

    private void Step(int offset)
    {
        SoundController.Instance.PlayEffect(AudioEffectType.ButtonClick);
        var index = Index + offset;
        if (index is < 0 or >= Constants.ITEM_COUNT)
        {
            return;
        }

        InitializePopup(Kind, index);
    }

    private void OnItemChanged(ItemType kind, int index)
    {
        if (kind == Kind && (index == Index || index == Index + 1))
        {
            Refresh();
        }
    }

    // The previews show what a merge would move now, so after a merge they are empty until five copies are back.
    private void Refresh()
    {
        var item = Items.GetData(Kind, Index);
        var merges = item.locked ? 0 : item.GetUpgradeToValue();
        var isLast = Index >= Constants.ITEM_COUNT - 1;
        shown.Set(ItemCard.Of(item, isLast ? "" : Preview('-', merges * Constants.ITEM_UPGRADE_COUNT)));
        next.Set(isLast ? null : ItemCard.Of(Items.GetData(Kind, Index + 1), Preview('+', merges)));
        levelUpPrice.Set(Items.GetLevelUpStones(Kind, Index));
        owned.Set([.. item.ownedAbilities.Select(ability => AbilityLine.Of(
            LanguageController.Instance.GetItemDescribe(ability.abilityType),
            ability.GetOwnedValue(0),
            ability.GetOwnedValue(1)))]);
        var equipped = item.equippedAbility;
        equippedLine.Set(AbilityLine.Of(
            EquippedTitle(LanguageController.Instance.GetItemDescribe(equipped.abilityType)),
            equipped.GetEquippedValue(0),
            equipped.GetEquippedValue(1)));
    }

    // The soul gear of the kind multiplies the equipped ability, and its title says by how much.
    private string EquippedTitle(string describe)
    {
        var multiplier = ContentsController.Instance.GetItemMultiplier(Kind);
        if (multiplier <= 0)
        {
            return describe;
        }

        var times = string.Create(CultureInfo.InvariantCulture, $"x{multiplier}");
        return $"{describe} {RichText.Colored(Theme.Gain, times)}";
    }
}
