/*
 * Lays out the distance path dialog: a card with the ruby total, the lane headings, the scrolling
 * steps and a hint. The list is bound to the model's Steps, which the model fills when it is
 * enabled and again after each ReceiveDistanceReward event, so the rows change while the layout
 * stays. The total is read once, during the build.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The steps of the road, each with its normal and premium lane, under the rubies they pay in all.</summary>
internal sealed class PopupDistancePathView(PopupDistancePathModel model) : Dialog(model, PopupDistancePathTitle)
{
    protected override float FrameWidth => Broad;

    protected override float? FrameHeight => 1560;

    /// <summary>
    /// The heading row repeats the side padding of the list and the spacing of its rows, so its
    /// columns line up with the tiles; change them together. The card borrows the last entry of
    /// PileIcons, the large pile.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Medium,
            Row(Space.Medium,
                    Icon(SpritesController.Instance.GetShopRubyIcon(DistancePathRow.PileIcons[^1]), Sizes.Tile),
                    Column(Space.Tiny,
                            Text(PopupDistancePathText1.Text(), TextStyle.Body),
                            Text(
                                    PopupDistancePathText2.Text(PopupDistancePathModel.totalRewardAmount),
                                    TextStyle.Heading.In(Theme.Scarlet))
                                .Named("Total"))
                        .Growing())
                .Skinned(Skin.Card)
                .Padded(Space.Medium, Space.Small),
            Row(Space.Small,
                    Layers().Wide(DistancePathRow.DistanceWidth),
                    Text(PopupDistancePathText3.Text(), TextStyle.Strong).Centered().Growing(),
                    Text(PopupDistancePathText4.Text(), TextStyle.Strong.In(Theme.Gold)).Centered().Growing())
                .Padded(Space.Small, Space.None),
            new RecyclingList<DistancePathListItemModel>(model.Steps)
                .Template(() => new DistancePathRow(model))
                .Padded(Space.Small)
                .Skinned(Skin.Well)
                .Named("Steps")
                .Growing(),
            Paragraph(PopupDistancePathText5.Text(), TextStyle.Hint).Centered());
}
