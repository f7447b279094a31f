/*
 * Shows what relics are for and offers two draws, one single and one large. Its Item is the whole
 * items panel, which carries out the draw through ClickSearchRelicsItem and also supplies the
 * price text.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The relic draw above the relics: what a relic is for, and a draw of one or a large draw.</summary>
internal sealed class RelicDrawCard : BoundRow<UIItemViewModel>
{
    private const float DrawButtonHeight = 136;

    protected override Widget Build() =>
        Column(Space.Small,
                Row(Space.Small,
                    Icon(SpritesController.Instance.relicsIcon[0], Sizes.SwitchIcon),
                    Text(ItemUIViewRelicsDrawTitle.Text(), TextStyle.Title).Growing()),
                Line(ItemUIViewRelicsDrawText0),
                Line(ItemUIViewRelicsDrawText1),
                Line(ItemUIViewRelicsDrawText2),
                Row(Space.Small,
                        DrawButton(1, ItemUIViewSearch1Time),
                        DrawButton(RelicDraws.LargeCount, ItemUIViewSearch8Times))
                    .Tall(DrawButtonHeight))
            .Named("RelicDraw")
            .Skinned(Skin.Well)
            .Padded(Space.Medium, Space.Small);

    /// <summary>
    /// Paragraph takes the width that the icon leaves, which gives longer hints room.
    /// </summary>
    private static Flow Line(UIViewLanguageType text) =>
        Row(Space.Small, Icon(Icons.Info, Sizes.DetailIcon), Paragraph(text.Text(), TextStyle.Hint).Growing());

    /// <summary>
    /// The count sets the amount drawn, the price and the name, as in DrawRelics1, but the caption
    /// is passed separately. A change to RelicDraws.LargeCount therefore needs a matching caption.
    /// </summary>
    private Button DrawButton(int count, UIViewLanguageType caption) =>
        new Button(
                Tone.Buy,
                () => Item.Value.ClickSearchRelicsItem(count),
                Column(Space.None,
                        Text(caption.Text(), TextStyle.Small).Centered(),
                        Amount(
                                SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Ruby),
                                UIItemViewModel.RelicPriceText(count),
                                TextStyle.Strong)
                            .Named("Price"))
                    .Centered())
            .Named($"DrawRelics{count}")
            .Growing();
}
