/*
 * Lays out a finished run's chests, totals and single button for any ChestResultPopup. Build reads
 * the chest list and the shown currencies once, so the model must be prepared before it runs.
 * After that the view only follows the model's sources: slots open, totals change and the button's
 * text and state switch as ClickOpenChest moves on.
 */
namespace Kelvanto.Popups;

/// <summary>A run's result: the chests in rows, the run's totals, and the one button.</summary>
internal sealed class ChestResultView(ChestResultPopup model, UIViewLanguageType title, Sprite chestIcon)
    : Dialog(model, title)
{
    private const int ChestsInRow = 5;
    /// <summary>
    /// Three rows of 150 take 450 of this before the gaps between them; further rows are reached by
    /// scrolling.
    /// </summary>
    private const float ChestsHeight = 480;
    private const float NoChestsHeight = 160;

    protected override float FrameWidth => Broad;

    protected override Widget Build() =>
        Column(Space.Medium,
            Row(Space.Small,
                    Icon(chestIcon, Sizes.BadgeIcon),
                    Text($"x{model.Chests.Count}", TextStyle.Title).Named("ChestCount"))
                .Centered(),
            model.Chests.Count == 0 ? NoChests() : Chests(),
            Row(Space.Medium, [.. model.Shown.Select(Total)]).Centered(),
            Buttons(TextButton(model.ButtonText, Tone.Buy, model.ClickOpenChest)
                .EnabledWhen(model.IsButtonEnabled)
                .Named("Open")));

    private Widget Chests() =>
        Box(Skin.Well, Scroll(Column(Space.Small, [.. ChestRows()]).Centered()).Named("Chests")).Tall(ChestsHeight);

    // A run that found nothing says so, rather than leave a box standing empty under its count.
    private static Widget NoChests() =>
        Box(Skin.Well,
                Text(UIViewLanguageType.PopupContentsResultNoChests.Text(), TextStyle.Light).Centered().Named("NoChests"))
            .Tall(NoChestsHeight);

    /// <summary>
    /// Chunk keeps the order and leaves the last row short: 12 chests make rows of 5, 5 and 2.
    /// </summary>
    private IEnumerable<Widget> ChestRows() => model.Chests
        .Chunk(ChestsInRow)
        .Select(row => Row(Space.Small, [.. row.Select(slot => new ChestSlotView(slot, chestIcon))]).Centered());

    /// <summary>
    /// The model fills its totals in Prepare, so asking for one earlier would throw for a missing
    /// key.
    /// </summary>
    private Widget Total(CurrencyShown currency) =>
        Amount(currency.Picture, model.Total(currency), TextStyle.Strong)
            .Named($"Total{currency.Name}")
            .Bound(model.Revealed, (total, times) =>
            {
                // Revealed starts at 0 and rises once the opened totals are set, so the starting
                // value causes no swell.
                if (times > 0)
                {
                    Motions.Swell(total);
                }
            });
}
