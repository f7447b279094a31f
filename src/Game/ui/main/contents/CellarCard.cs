/*
 * Builds the cellar's card as two layers: the content, and a cover shown while the panel reports
 * the cellar locked. Tries and amounts follow the panel held by the bound entry, and the buttons
 * call that same panel, so the card keeps no state of its own.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The palace cellar card's item.</summary>
internal sealed record CellarEntry(UIContentsViewModel Panel);

/// <summary>
/// The palace cellar: the day's tries, the soul stones won there, the gold keys and their purchase, the path and the
/// way in. Until the delve reaches 4,000 m a cover stands over it and takes every press.
/// </summary>
internal sealed class CellarCard : BoundRow<CellarEntry>
{
    /// <summary>
    /// Has to hold the 144-high tile row, the button row below it, the gap between them and the
    /// padding.
    /// </summary>
    private const float CardHeight = 350;

    /// <summary>
    /// A source and not a plain reference, so that the values follow whichever entry the row is
    /// bound to. The click handlers read its Value when pressed, not when built, for the same
    /// reason.
    /// </summary>
    private Source<UIContentsViewModel> Panel => Item.Map(entry => entry.Panel);

    /// <summary>
    /// The cover comes last in Layers so that it lies over the content. The "5" on the gold key
    /// button is fixed text, unlike the amounts beside it, which follow the panel.
    /// </summary>
    protected override Widget Build() =>
        Layers(
                Column(Space.Small,
                    Row(Space.Medium,
                        IconTile(SpritesController.Instance.contentsChestIcon[1], Theme.PanelDark, Sizes.LargeTile),
                        Column(Space.Tiny,
                                Row(Space.Small,
                                    Text(PopupPalaceCellarTitle.Text(), TextStyle.Heading).Growing(),
                                    Icon(Icons.Timer, Sizes.DetailIcon),
                                    Text(Panel.Follow(panel => panel.CellarTryText), TextStyle.Strong)
                                        .Named("CellarTries")),
                                Paragraph(PopupPalaceCellarText2.Text(), TextStyle.Detail))
                            .Growing(),
                        TextButton(ContentsEnterButton.Text(), Tone.Buy, () => Panel.Value.ClickPalaceCellarPopup())
                            .Named("EnterCellar")
                            .Sized(Sizes.RowButtonWidth, Sizes.RowButtonHeight)),
                    Row(Space.Medium,
                            Amount(SoulStone(0), Panel.Follow(panel => panel.SoulStoneText), TextStyle.Body)
                                .Named("SoulStones"),
                            Amount(SoulStone(1), Panel.Follow(panel => panel.EpicSoulStoneText), TextStyle.Body)
                                .Named("EpicSoulStones"),
                            Amount(Icons.GoldKey, Panel.Follow(panel => panel.GoldKeyText), TextStyle.Body)
                                .Named("GoldKeys"),
                            Spacer(),
                            PictureButton(Icons.GoldKey, "5", Tone.Switch, () => Panel.Value.ClickPurchaseGoldKey())
                                .Named("BuyGoldKey"),
                            PictureButton(Icons.Map, ContentsPathButton.Text(), Tone.Quiet, () => Panel.Value.ClickPath())
                                .Named("CellarPath"))
                        .Tall(ButtonHeight)),
                Cover().ShownWhen(Panel.Follow(panel => panel.IsCellarLocked)))
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small)
            .Tall(CardHeight);

    /// <summary>
    /// Kind is an index into the controller's soulStone pictures: Build pairs 0 with SoulStoneText
    /// and 1 with EpicSoulStoneText.
    /// </summary>
    private static Sprite SoulStone(int kind) => SpritesController.Instance.soulStone[kind];

    /// <summary>
    /// Blocking keeps presses from the buttons underneath, which stay built and are not disabled
    /// themselves. Build decides when it is shown.
    /// </summary>
    private static Widget Cover() =>
        Box(new Skin(Theme.Ink.Faded(0.85f), Theme.Radius),
                Column(Space.Small,
                        Icon(Icons.Lock, Sizes.LockIcon),
                        Text(UIViewContentPalaceCellarLockText.Text(), TextStyle.Strong).Centered())
                    .Centered())
            .Named("CellarLock")
            .Blocking();
}
