/*
 * Shows the chest chance before a run and lets the player roll it again for item stones. The rate,
 * multiplier and balance are bound to the model, while the base rate and roll price are read once
 * at build. The roll button is enabled only while the balance covers the price and the multiplier
 * is below its maximum.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The base and the present chest chance, the multiplier, the price, and the roll and start buttons.</summary>
internal sealed class PopupPalaceCellarDungeonRollView(PopupPalaceCellarDungeonRoll model)
    : Dialog(model, PopupPalaceCellarRollTitle)
{
    protected override Widget Build() =>
        Column(Space.Large,
            Text(PopupPalaceCellarRollText.Text(), TextStyle.Light).Centered(),
            Card(
                Line(PopupPalaceCellarRollBase, Text(PopupPalaceCellarDungeonRoll.BaseRateText, TextStyle.Heading)),
                Line(PopupPalaceCellarRollNow, Swelling(Text(model.RateText, TextStyle.Heading).Named("Rate"))),
                Line(PopupPalaceCellarText3, Swelling(Text(model.MultiplierText, TextStyle.Heading).Named("Times"))),
                Line(
                    PopupPalaceCellarRollStones,
                    Swelling(Amount(Stones, model.ItemStones.Map(Formatters.UnitString), TextStyle.Heading)
                        .Named("Stones")))),
            Buttons(
                PictureButton(Stones, $"{ButtonRoll.Text()} {Formatters.UnitString(model.RollPrice)}", Tone.Switch, model.ClickRateRoll)
                    .EnabledWhen(model.CanRoll)
                    .Named("Roll"),
                TextButton(ButtonStart.Text(), Tone.Buy, model.ClickStart).Named("Start")));

    private static Sprite Stones => SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.ItemStone);

    private static Flow Line(UIViewLanguageType title, Widget value) =>
        Row(Space.Medium, Text(title.Text(), TextStyle.Body).Growing(), value).Tall(Sizes.LineRow);

    /// <summary>
    /// Bound to the roll count rather than to the figure itself, since the count rises with each
    /// successful roll even if the same multiplier comes up twice. It returns the widget's own
    /// type.
    /// </summary>
    private T Swelling<T>(T widget)
        where T : Widget => widget.Bound(model.Rolls, (it, times) =>
    {
        // Zero means no roll yet, so the figures stay still until the first one.
        if (times > 0)
        {
            Motions.Swell(it);
        }
    });
}
