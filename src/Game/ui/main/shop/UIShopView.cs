/*
 * Builds the shop's two pages from the offers in the model: a card per ad offer, and a card per
 * free package. Captions, icons and enabled states are bound to sources in those offers, so the
 * cards follow them without being rebuilt. Presses go back to the offer's own click method, which
 * does its own check before it acts.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>Gems for ads on one tab, and the free packages on the other.</summary>
internal sealed class UIShopView(UIShopViewModel model) : PanelShell(model, Icons.TabShop, Shop)
{
    private static SpritesController Sprites => SpritesController.Instance;

    /// <summary>
    /// The gems tab comes first, so the shop opens on it. The packages tab keeps its dot until both
    /// packages are claimed: with one claimed and one not, it still shows.
    /// </summary>
    protected override PanelTab[] BuildTabs() =>
    [
        new("Gems", UIViewShopFirstTabTitle, Sprites.GetCurrencyIcon(CurrencyDataType.Ruby), Gems())
        {
            // One offer that can be watched is enough for the dot; it goes out when both are
            // waiting or used up.
            HasDot = model.FreeRuby.IsAvailable.Combine(model.FreeSapphire.IsAvailable, (one, other) => one || other),
        },
        new("Packages", UIViewShopSecondTabTitle, Icons.Gift, Packages())
        {
            HasDot = model.Welcome.IsClaimed.Combine(model.EventGift.IsClaimed, (one, other) => !one || !other),
        },
    ];

    private static ScrollView Page(params Widget[] rows) => Scroll(Column(Space.Small, rows)).Padded(PagePadding);

    /// <summary>
    /// The icon follows the wait alone, while the button needs a watch left as well. With the wait
    /// over but no ads left today, it shows the ad icon and stays disabled.
    /// </summary>
    private static Flow AdCard(FreeCurrencyItem offer, Sprite pile, UIViewLanguageType name) =>
        Column(Space.Small,
                Text(name.Text(), TextStyle.Heading).Centered(),
                Layers(
                    Showcase(pile, height: 290),
                    Text(Gain(offer.Amount), TextStyle.Title).At(Align.Center, Align.End).Inset(bottom: Space.Tiny)),
                PictureButton(
                        offer.IsWaiting.Map(isWaiting => isWaiting ? Icons.Timer : Sprites.adsIcon[0]),
                        offer.ButtonText,
                        Tone.Buy,
                        offer.ClickWatchAds)
                    .Named(offer.Name)
                    .EnabledWhen(offer.IsAvailable))
            .Skinned(Skin.Card)
            .Padded(Space.Medium)
            .Growing();

    /// <summary>
    /// The caption and the enabled state both hang on IsClaimed, so a claimed package changes its
    /// text and stops taking presses together. A claim still under way changes neither.
    /// </summary>
    private static Flow PackageCard(FreePackageItem package, Sprite picture) =>
        Row(Space.Medium,
                Showcase(picture, height: 250).Wide(250),
                Column(Space.Small,
                        Text(package.Title, TextStyle.Heading),
                        Row(Space.Small, [.. package.Contents.Select(Content)]),
                        Text(UIViewShopOnetimePackageItem07.Text(), TextStyle.Detail))
                    .Growing(),
                TextButton(
                        package.IsClaimed.Map(isClaimed => isClaimed ? UIViewShopAlreadyPurchasedText.Text() : PriceFree.Text()),
                        Tone.Buy,
                        package.ClickClaim)
                    .Named("Claim")
                    .Sized(230, 136)
                    .EnabledWhen(package.IsClaimed.Is(false)))
            .Named(package.Name)
            .Skinned(Skin.Card)
            .Padded(Space.Medium);

    /// <summary>
    /// Draws one entry of a package as a currency icon and its gain; a package with several entries
    /// gets several of these side by side.
    /// </summary>
    private static Flow Content((CurrencyDataType Currency, ulong Amount) content) =>
        Amount(Sprites.GetCurrencyIcon(content.Currency), Gain(content.Amount), TextStyle.Strong)
            .Skinned(new Skin(Theme.Panel, Skin.Round))
            .Padded(Space.Small, Space.Tiny);

    /// <summary>
    /// Both cards are set to grow, so they share the width of the row.
    /// </summary>
    private ScrollView Gems() =>
        Page(
            Row(Space.Small, Icon(Icons.Ad, 56), Text(UIViewShopFreeGemsText.Text(), TextStyle.Strong))
                .Centered()
                .Skinned(Skin.Well)
                .Padded(Space.Medium, Space.Small),
            Row(Space.Small,
                AdCard(model.FreeRuby, Sprites.GetShopRubyIcon(2), UIViewShopRubyText),
                AdCard(model.FreeSapphire, Sprites.GetShopSapphireIcon(1), UIViewShopSapphireText)));

    private ScrollView Packages() =>
        Page(PackageCard(model.Welcome, Sprites.GetShopRubyIcon(4)), PackageCard(model.EventGift, Icons.Gift));
}
