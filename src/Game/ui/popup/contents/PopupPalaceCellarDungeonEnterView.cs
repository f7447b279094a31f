/*
 * Offers three ways into one cellar level: the base chest chance by a plain start, and two higher
 * chances paid for in item stones. The level and prices are read once as the view is built, so the
 * model's Initialization for the wanted level has to come first.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The level, its three chest chances with their ways in, and the tries and keys left.</summary>
internal sealed class PopupPalaceCellarDungeonEnterView(PopupPalaceCellarDungeonEnter model)
    : Dialog(model, PopupPalaceCellarTitle)
{
    protected override Widget Build() =>
        Column(Space.Medium,
            Card(
                Text(ContentsStripContext.DepthText(model.Level), TextStyle.Heading).Centered().Named("Level"),
                Paragraph(PopupPalaceCellarEnterText.Text(), TextStyle.Detail).Centered(),
                Choice(0, TextButton(ButtonStart.Text(), Tone.Buy, model.ClickStart).Named("Start")),
                Choice(1, Boost(0)),
                Choice(2, Boost(1))),
            PopupPalaceCellarDungeonView.TriesLine());

    /// <summary>
    /// Choice 0 is the base chance and choice n goes with boost n - 1, so the button passed in must
    /// match that offset.
    /// </summary>
    private static Flow Choice(int choice, Widget button) =>
        Row(Space.Medium,
                Text(PopupPalaceCellarText3.Text(), TextStyle.Body).Growing(),
                Text(PopupPalaceCellarDungeonEnter.ChestRateText(choice), TextStyle.Heading).Named($"Rate{choice}"),
                button.Sized(Sizes.PriceButtonWidth, Sizes.InlineButtonHeight))
            .Tall(Sizes.LineRow);

    /// <summary>
    /// The boost number counts from 0 in the model's Prices. The price is fixed text, while the
    /// enabled state follows the item stone balance; a balance equal to the price is enough.
    /// </summary>
    private Button Boost(int boost) =>
        new Button(
                Tone.Switch,
                () => model.ClickStart(boost),
                Row(Space.Tiny,
                        Icon(SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.ItemStone), Sizes.PriceIcon),
                        Text(PriceText(model.Prices[boost]), TextStyle.Strong).Named($"Price{boost}"))
                    .Centered())
            .EnabledWhen(model.CanBoost(boost))
            .Named($"Boost{boost}");

    private static string PriceText(ulong price) => RichText.Colored(Theme.Amber, Formatters.UnitString(price));
}
