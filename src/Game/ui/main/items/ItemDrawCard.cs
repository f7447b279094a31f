/*
 * Builds the draw area once and binds it to whichever ItemKindDraw is the current Item. Texts,
 * bars and flags come from that item, while every action goes to the panel, with the kind added
 * for the draws and the ad. The cover lies over the rest and goes when the item's ItemOpen turns
 * true, so the controls beneath need no lock checks of their own.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>
/// The draw area above a kind's grid: the draw level and its bar, the fast-reveal switch, the rates and the level
/// rewards, the ad draw and the ruby draws. Until the kind is open, a cover says how to open it and takes the taps.
/// </summary>
internal sealed class ItemDrawCard(UIItemViewModel panel) : BoundRow<ItemKindDraw>
{
    private const float DrawButtonHeight = 136;
    private const float BarHeight = 52;
    private const float ToolSize = 76;

    private static readonly Skin Cover = new(Theme.PanelDark.Faded(0.94f), Theme.Radius, HasOutline: true);

    protected override Widget Build()
    {
        // Renames the card whenever it is given another kind, so that its name matches what it
        // shows.
        Bind(Item, item => Name = item.Name);
        // The order matters: the cover comes last so that it lies on top of the column.
        return Layers(
            Column(Space.Small, Heading(), LevelBar(), FastSwitch(), DrawButtons())
                .Skinned(Skin.Well)
                .Padded(Space.Medium, Space.Small),
            LockCover());
    }

    /// <summary>
    /// Map is used for values that are fixed for a kind, such as its title, and Follow for those
    /// that are themselves sources, such as its draw level. A changing value read through Map alone
    /// would go stale until the card got another item.
    /// </summary>
    private Flow Heading() =>
        Row(Space.Small,
                Icon(Item.Map(item => SpritesController.Instance.GetOpenedItemIcon(item.Kind, 0)), Sizes.SwitchIcon),
                Text(Item.Map(item => item.Title), TextStyle.Title).Growing(),
                Text(Item.Follow(item => item.DrawLevel).Map(ItemKindDraw.LevelText), TextStyle.Strong.In(Theme.Gold))
                    .Named("DrawLevel"),
                IconButton(Icons.Question, Tone.Switch, panel.ClickSearchItemInfo, ToolSize).Named("Rates"),
                IconButton(Icons.Gift, Tone.Switch, panel.ClickDrawReward, ToolSize)
                    .Named("Rewards")
                    .Dotted(Item.Follow(item => item.HasReward)))
            .AlignedAcross(Align.Center);

    private Bar LevelBar() =>
        ProgressBar(Item.Follow(item => item.DrawExpProgress), Theme.Purple, Item.Follow(item => item.DrawExp))
            .Named("DrawExp")
            .Tall(BarHeight);

    /// <summary>
    /// The switch belongs to the panel and not to the item, so one setting holds for all kinds.
    /// </summary>
    private Flow FastSwitch() =>
        Row(Space.Small,
                new Toggle(panel.FastModeToggle, panel.ToggleFastMode).Named("FastMode"),
                Text(UIViewAnimationSearchFriendsFastMode.Text(), TextStyle.Small).Growing())
            .AlignedAcross(Align.Center);

    private Flow DrawButtons() =>
        Row(Space.Small,
            [
                AdButton(),
                .. ItemDraws.Counts.Select(RubyButton),
            ])
            .Tall(DrawButtonHeight);

    /// <summary>
    /// The icon turns to a timer while the ad is waiting, but whether the button can be pressed
    /// depends on IsAvailable alone. The kind is read from Item.Value at the tap, so the ad is for
    /// the kind shown then.
    /// </summary>
    private Button AdButton() =>
        DrawButton(
                ItemUIViewSearch5Times,
                Item.Follow(item => item.Ad.IsWaiting)
                    .Map(isWaiting => isWaiting ? Icons.Timer : SpritesController.Instance.adsIcon[0]),
                Item.Follow(item => item.Ad.ButtonText),
                () => panel.ClickWatchAds(Item.Value.Kind))
            .Named("AdDraw")
            .EnabledWhen(Item.Follow(item => item.Ad.IsAvailable));

    /// <summary>
    /// The caption is found by adding the place to the first caption's enum value: place 0 gives
    /// ItemUIViewSearch5Times and place 1 the member after it. The order of ItemDraws.Counts must
    /// therefore match the order of those enum members.
    /// </summary>
    private Widget RubyButton(int count, int place) =>
        DrawButton(
                ItemUIViewSearch5Times + place,
                SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Ruby),
                ItemKindDraw.PriceText(count),
                () => panel.ClickDraw(Item.Value.Kind, count))
            .Named($"Draw{count}");

    /// <summary>
    /// Gives the ad and ruby buttons the same layout; Growing lets them share the width of the row.
    /// </summary>
    private static Button DrawButton(
        UIViewLanguageType caption, Source<Sprite> icon, Source<string> amount, Action click) =>
        new Button(
                Tone.Buy,
                click,
                Column(Space.None,
                        Text(caption.Text(), TextStyle.Small).Centered(),
                        Amount(icon, amount, TextStyle.Strong).Named("Price"))
                    .Centered())
            .Growing();

    /// <summary>
    /// Blocking keeps taps from reaching the buttons below, and the message comes from the kind's
    /// LockedText.
    /// </summary>
    private Flow LockCover() =>
        Column(Space.Small,
                Icon(Icons.Lock, Sizes.LockIcon),
                Text(Item.Map(item => item.LockedText), TextStyle.Strong.In(Theme.Gold)).Centered().Named("LockText"))
            .Centered()
            .Named("Lock")
            .Skinned(Cover)
            .Blocking()
            .HiddenWhen(Item.Follow(item => item.ItemOpen));
}
