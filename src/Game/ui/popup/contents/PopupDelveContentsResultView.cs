/*
 * Lays out a delve result in a fixed form: the chest count, a scrolling well of chests, four
 * totals and the button. ChestRows groups the model's slots and Chest draws each one, while Total
 * adds a currency's amount. The chests are read once in Build, so the model must be prepared
 * first; later changes come through the slots and the model's sources.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The chests in rows, the pot's four totals, and the one button.</summary>
internal sealed class PopupDelveContentsResultView(PopupDelveContentsResultModel model)
    : Dialog(model, PopupDelveDungeonTitle)
{
    private const int ChestsInRow = 5;
    /// <summary>
    /// Fixed whatever the number of chests, so a long run scrolls inside the well instead of
    /// stretching the dialog.
    /// </summary>
    private const float ChestsHeight = 480;

    /// <summary>
    /// The order here is the order of the totals from left to right.
    /// </summary>
    private static readonly CurrencyDataType[] Totals =
        [CurrencyDataType.Gold, CurrencyDataType.ItemStone, CurrencyDataType.Ruby, CurrencyDataType.Sapphire];

    protected override float FrameWidth => Broad;

    protected override Widget Build() =>
        Column(Space.Medium,
            Row(Space.Small,
                    Icon(SpritesController.Instance.contentsChestIcon[0], Sizes.BadgeIcon),
                    Text($"x{model.Chests.Count}", TextStyle.Title).Named("ChestCount"))
                .Centered(),
            Box(Skin.Well, Scroll(Column(Space.Small, [.. ChestRows()]).Centered()).Named("Chests"))
                .Tall(ChestsHeight),
            Row(Space.Medium, [.. Totals.Select(Total)]).Centered(),
            Buttons(TextButton(model.ButtonText, Tone.Buy, model.ClickOpenChest)
                .EnabledWhen(model.IsButtonEnabled)
                .Named("Open")));

    private static Sprite Currency(CurrencyDataType type) => SpritesController.Instance.GetCurrencyIcon(type);

    /// <summary>
    /// Seven chests make a row of five and a centred row of two; no chests make no rows.
    /// </summary>
    private IEnumerable<Widget> ChestRows() => model.Chests
        .Chunk(ChestsInRow)
        .Select(row => Row(Space.Small, [.. row.Select(Chest)]).Centered());

    private Widget Chest(ChestSlot slot) => new ChestSlotView(slot, SpritesController.Instance.contentsChestIcon[0]);

    private Widget Total(CurrencyDataType currency) =>
        Amount(Currency(currency), model.Total(currency), TextStyle.Strong)
            .Named($"Total{currency}")
            .Bound(model.Revealed, (total, times) =>
            {
                // The count is 0 until the totals are revealed, so they swell at the reveal and
                // not when first bound.
                if (times > 0)
                {
                    Motions.Swell(total);
                }
            });
}
