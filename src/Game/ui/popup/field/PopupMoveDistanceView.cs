/*
 * Shows the picked distance, the buttons that change it, and a preview of the gold, item stones
 * and sword found there. The one piece of state is the model's ToMoveDistance: a step button calls
 * ClickBackward or ClickForward, the model limits and sets the value, and the distance text and
 * preview figures follow through mapped sources. The field itself moves only when Move is pressed;
 * Back closes the popup and leaves it where it is.
 */
using System.Globalization;
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The picked distance between its steps back and forth, above what a kill pays there.</summary>
internal sealed class PopupMoveDistanceView(PopupMoveDistance model) : Dialog(model, PopupMoveDistanceTitle)
{
    /// <summary>
    /// Kept without a sign, largest first: the back row runs from 1000 to 1 and the forward row
    /// from 1 to 1000. StepText adds the sign, and the model's method gives the direction.
    /// </summary>
    private static readonly ulong[] Steps = [1000, 100, 10, 1];

    protected override float FrameWidth => Broad;

    protected override Widget Build()
    {
        // One source carries the whole preview and each figure picks its field from it, so they
        // describe the same distance.
        var preview = model.ToMoveDistance.Map(PopupMoveDistance.Preview);
        return Column(Space.Medium,
            Paragraph(PopupMoveDistanceText1.Text(), TextStyle.Hint).Centered(),
            Text(model.ToMoveDistance.Map(Formatters.DistanceText), TextStyle.Display)
                .Centered()
                .Named("Distance"),
            Buttons([.. Steps.Select(Backward)]),
            Buttons([.. Steps.Reverse().Select(Forward)]),
            Card(
                Text(PopupMoveDistancePreview.Text(), TextStyle.Heading).Centered(),
                Line(Currency(CurrencyDataType.Gold), PopupMoveDistanceGold, preview.Map(figures => figures.Gold), "Gold"),
                Line(
                    Currency(CurrencyDataType.ItemStone),
                    PopupMoveDistanceItemStone,
                    preview.Map(figures => figures.ItemStones),
                    "ItemStones"),
                Line(
                    Currency(CurrencyDataType.ItemStone),
                    PopupMoveDistanceItemStoneRate,
                    preview.Map(figures => figures.ItemStoneRate),
                    "ItemStoneRate"),
                Row(Space.Medium,
                        Icon(preview.Map(figures => figures.Sword), Sizes.BadgeIcon),
                        Text(PopupMoveDistanceSwordRate.Text(), TextStyle.Body).Growing(),
                        Text(preview.Map(figures => figures.SwordRate), TextStyle.Heading).Named("SwordRate"))
                    .Tall(Sizes.LineRow)),
            Buttons(
                TextButton(ButtonBack.Text(), Tone.Quiet, Close).Named("Back"),
                TextButton(ButtonMove.Text(), Tone.Buy, model.ClickMove).Named("Move")));
    }

    private static Sprite Currency(CurrencyDataType type) => SpritesController.Instance.GetCurrencyIcon(type);

    private static Flow Line(Sprite icon, UIViewLanguageType title, Source<string> value, string name) =>
        Row(Space.Medium,
                Icon(icon, Sizes.PriceIcon).Inset(left: Space.Medium),
                Text(title.Text(), TextStyle.Body).Growing(),
                Text(value, TextStyle.Heading).Named(name))
            .Tall(Sizes.LineRow);

    /// <summary>
    /// The invariant culture keeps the comma between thousands in each language: '-' and 1000 give
    /// "-1,000".
    /// </summary>
    private static string StepText(char sign, ulong unit) =>
        string.Create(CultureInfo.InvariantCulture, $"{sign}{unit:#,0}");

    /// <summary>
    /// The model stops at 0: from 50, a step of 100 back gives 0 instead of wrapping round.
    /// </summary>
    private Button Backward(ulong unit) =>
        TextButton(StepText('-', unit), Tone.Quiet, () => model.ClickBackward(unit))
            .Named($"Backward{unit}");

    /// <summary>
    /// The model stops at the player's stored distance: at 950 of 1000, a step of 100 gives 1000.
    /// </summary>
    private Button Forward(ulong unit) =>
        TextButton(StepText('+', unit), Tone.Switch, () => model.ClickForward(unit))
            .Named($"Forward{unit}");
}
