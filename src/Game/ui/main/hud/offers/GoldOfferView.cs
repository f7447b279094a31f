/*
 * Lays out the gold offer's button and keeps no state of its own: a tap goes to ClickReward, and
 * the amount, dial and visibility follow the offer's sources.
 */
namespace Kelvanto.MainScene;

/// <summary>A gold button with the offer's amount, and a dial that drains with its minute.</summary>
internal sealed class GoldOfferView(UIMainViewGoldRewardButton offer) : View
{
    /// <summary>
    /// Progress falls from 1, and the frame that takes it below 0 also clears IsOffered, which
    /// hides the button.
    /// </summary>
    protected override Widget Build() =>
        new Button(
                Tone.Selected,
                offer.ClickReward,
                Row(Space.Tiny,
                    Layers(
                            new RadialFill(offer.progress) { Color = Theme.Cream, Radius = 34 },
                            Icon(SpritesController.Instance.adsIcon[0], 52))
                        .Sized(68, 68),
                    Column(Space.None,
                        Icon(SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Gold), 34),
                        Text(offer.totalGold.Map(Formatters.UnitString), TextStyle.Tiny))))
            .Named("GoldOffer")
            .Padded(new Insets(Space.Small, Space.Tiny, Space.Small, Space.Small))
            .Tall(100)
            .Pulsing(0.05f, seconds: 0.8f)
            .ShownWhen(offer.IsOffered);
}
