/*
 * Lays out the depth picker as one column whose texts and icons are bound to the model's sources,
 * so a step button only changes the model's depth and the pay and drop figures follow.
 * ClickBackward and ClickForward keep the depth between 0 and the record, so nothing here checks a
 * range. The move button calls ClickMove, which hides the popup only when the dungeon manager
 * accepts the move.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The depth with its steps either way, what it pays, and the button that goes there.</summary>
internal sealed class PopupDelveDungeonChangeDistanceView(PopupDelveDungeonChangeDistance model)
    : Dialog(model, PopupDelveChangeDistanceTitle)
{
    /// <summary>
    /// Listed largest first for the back buttons and reversed for the forward ones, so the row
    /// reads -100, -10, -1, then +1, +10, +100. Each number is also part of a widget name, such as
    /// Back100 or On1, so changing a step renames its buttons.
    /// </summary>
    private static readonly ulong[] Steps = [100, 10, 1];

    protected override Widget Build() =>
        Column(Space.Large,
            Text(PopupDelveChangeDistanceText.Text(), TextStyle.Light).Centered(),
            Text(model.DistanceText, TextStyle.Display).Centered().Named("Depth"),
            Row(Space.Small,
                    [
                        .. Steps.Select(step => Step($"-{step}", () => model.ClickBackward(step)).Named($"Back{step}")),
                        Spacer(),
                        .. Steps.Reverse().Select(step => Step($"+{step}", () => model.ClickForward(step)).Named($"On{step}")),
                    ]),
            Card(
                Line(PopupDelveChangeDistanceGold, Amount(Currency(CurrencyDataType.Gold), model.GoldAmountText, TextStyle.Body)),
                Line(PopupDelveChangeDistanceStones, Amount(Currency(CurrencyDataType.ItemStone), model.ItemStoneAmountText, TextStyle.Body)),
                Line(
                    PopupDelveChangeDistanceDrops,
                    Row(Space.Medium,
                        Amount(model.AxeDrop.Map(drop => drop.GetIcon()), model.AxeDrop.Map(Rate), TextStyle.Body),
                        Amount(model.RingDrop.Map(drop => drop.GetIcon()), model.RingDrop.Map(Rate), TextStyle.Body)))),
            Buttons(TextButton(ButtonMove.Text(), Tone.Buy, model.ClickMove).Named("Move")));

    private static Sprite Currency(CurrencyDataType type) => SpritesController.Instance.GetCurrencyIcon(type);

    private static string Rate(ItemDropClass drop) => PopupDelveDungeonChangeDistance.RateText(drop);

    /// <summary>
    /// One fixed width keeps the buttons equal whether the caption is -1 or +100.
    /// </summary>
    private static Button Step(string caption, Action click) =>
        TextButton(caption, Tone.Quiet, click).Sized(110, Sizes.RowButtonHeight);

    private static Flow Line(UIViewLanguageType title, Widget value) =>
        Row(Space.Medium, Text(title.Text(), TextStyle.Body).Growing(), value);
}
