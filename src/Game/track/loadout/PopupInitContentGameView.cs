/*
 * Lays out the slot machine and binds it to the popup's model, keeping no state of its own. Build
 * stacks the two slot rows, the ability list and the buttons; each slot redraws itself from its
 * LoadoutSlot as the roll stops it. Clicks go straight to the model, whose flags also decide when
 * the re-roll and start buttons are enabled.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Track;

/// <summary>Two rows of four slots, the lines of what the loadout adds, and the re-roll and start buttons.</summary>
internal sealed class PopupInitContentGameView(PopupInitContentGame model) : Dialog(model, PopupInitContentGameTitle)
{
    private const float SlotIcon = 150;
    /// <summary>
    /// Four slots take 4 x 200 = 800 of a row before the gaps, so a wider slot has to be checked
    /// against FrameWidth.
    /// </summary>
    private const float SlotWidth = 200;

    protected override float FrameWidth => Broad;

    protected override float? FrameHeight => 1500;

    /// <summary>
    /// Only the ability list grows, so it takes up what the other parts leave of the fixed frame
    /// height.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Medium,
            Row(Space.Small,
                Spacer(),
                IconButton(Icons.Question, Tone.Quiet, model.ClickInfo).Named("Info")),
            SlotRow(PopupInitContentGameItemBuffText1, model.SlotFromMe, "FromMe"),
            SlotRow(PopupInitContentGameItemBuffText2, model.SlotFromAll, "FromAll"),
            ListWell(model.ItemAbility, () => new LoadoutAbilityRow(), Icons.Star, PopupInitContentGameItemBuffText4)
                .Named("Abilities")
                .Growing(),
            Buttons(
                PictureButton(
                        SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Ruby),
                        model.RetryPriceText,
                        Tone.Switch,
                        model.ClickRetryButton)
                    .EnabledWhen(model.RetryButtonActive)
                    .Named("Retry"),
                TextButton(ButtonStart.Text(), Tone.Buy, model.ClickStartGame)
                    .EnabledWhen(model.ButtonActive)
                    .Named("Start")));

    /// <summary>
    /// The index names run from Slot0, the companion, to Slot3 in both rows, so only the row's own
    /// name tells two equal slots apart.
    /// </summary>
    private static Flow SlotRow(UIViewLanguageType caption, LoadoutSlot[] slots, string name) =>
        Column(Space.Small,
                Text(caption.Text(), TextStyle.Strong),
                Row(Space.Small, [.. slots.Select((slot, index) => Slot(slot).Named($"Slot{index}"))]).Centered())
            .Named(name);

    /// <summary>
    /// Spinner and result tile share one square and follow IsStopped in opposite senses, so just
    /// one of them shows at a time. The star, 150 / 3 = 50 wide, lies on top of the tile.
    /// </summary>
    private static Widget Slot(LoadoutSlot slot) =>
        Column(Space.Tiny,
                Layers(
                        Icon(SpritesController.Instance.frameQuestionIcon, SlotIcon)
                            .Spinning(seconds: 0.6f)
                            .HiddenWhen(slot.IsStopped),
                        IconTile(slot.Icon, Theme.PanelDark, SlotIcon).ShownWhen(slot.IsStopped),
                        Icon(Icons.Star, SlotIcon / 3).ShownWhen(slot.EffectActive))
                    .Sized(SlotIcon, SlotIcon),
                Text(slot.TitleText, slot.TitleTextColor.Map(TextStyle.Small.In)).Centered().Named("Title"),
                Text(slot.Level, TextStyle.Small).Centered().Named("Level"))
            .Wide(SlotWidth);
}

/// <summary>A heading, or an ability and what it adds, in light type on the dark well.</summary>
internal sealed class LoadoutAbilityRow : BoundRow<LoadoutAbilityLine>
{
    /// <summary>
    /// Both layouts are built for every line and lie over each other. That works because a heading
    /// leaves title and value empty, and an ability leaves the centre empty; a line that filled
    /// both would overprint.
    /// </summary>
    protected override Widget Build() =>
        Layers(
                Text(Item.Map(line => line.TitleCenterText), TextStyle.Strong).Centered(),
                Row(Space.Medium,
                    Text(Item.Map(line => line.TitleText), TextStyle.Light).Growing(),
                    Text(Item.Map(line => line.ValueText), TextStyle.Strong)))
            .Padded(Space.Medium, Space.None)
            .Tall(Sizes.ShortRow);
}
