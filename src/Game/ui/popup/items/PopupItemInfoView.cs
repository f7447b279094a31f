/*
 * Draws the model's sources and sends each press back to the model, which decides what is allowed.
 * The shown item and the next one go through the same Card method, given different sources and
 * different counters: a level-up makes the first card jump, a merge the second. After a press
 * changes an item, the item manager's event makes the model refresh its sources, and the bound
 * texts, marks and buttons follow without a rebuild.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The item beside the next one, their abilities, and the merge, equip and level-up buttons.</summary>
internal sealed class PopupItemInfoView(PopupItemInfoModel model) : Dialog(model, PopupItemsInfoTitle)
{
    private const float CardTile = 210;
    private const float ArrowSize = 84;
    private const float ActionHeight = 136;
    /// <summary>
    /// This many rows are built ahead, since the number of owned abilities varies by item. Unused
    /// rows hide themselves, and a fourth ability would not be drawn.
    /// </summary>
    private const int MostOwnedAbilities = 3;

    private static readonly TextStyle ValueStyle = TextStyle.Body with { Size = 33 };

    protected override float FrameWidth => Broad;

    /// <summary>
    /// For the last item the next card is null, so HasNext hides the small arrow, the second card
    /// and the right button together. The merge, equip and level-up buttons stay visible and are
    /// only disabled.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Medium,
            Row(Space.Small,
                    IconButton(Icons.ArrowLeft, Tone.Switch, model.ClickPreviousItemButton, ArrowSize)
                        .Named("Previous")
                        .ShownWhen(model.HasPrevious),
                    Card(model.Shown, model.LevelUpAnimation).Named("Shown").Growing(),
                    Icon(Icons.ArrowRight, Sizes.DetailIcon).ShownWhen(model.HasNext),
                    Card(model.Next, model.MergeAnimation).Named("NextCard").Growing().ShownWhen(model.HasNext),
                    IconButton(Icons.ArrowRight, Tone.Switch, model.ClickNextItemButton, ArrowSize)
                        .Named("Next")
                        .ShownWhen(model.HasNext))
                .AlignedAcross(Align.Center),
            Abilities(),
            Row(Space.Small,
                TextButton(ButtonUpgrade.Text(), Tone.Special, model.ClickUpgrade)
                    .Named("Merge")
                    .EnabledWhen(model.UpgradeEnable)
                    .Growing(),
                TextButton(model.EquippedButtonText, Tone.Switch, model.ClickEquippedButton)
                    .Named("Equip")
                    .EnabledWhen(model.EquippedButtonActive)
                    .Growing(),
                LevelUpButton().Growing())
                .Tall(ActionHeight),
            Amount(
                    SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.ItemStone),
                    model.ItemStoneValue.Map(stones => Formatters.UnitString(stones)),
                    TextStyle.Strong)
                .Named("Stones"));

    private static Widget Card(Source<ItemCard?> card, Source<int> played)
    {
        // The mappings below read the card's members directly, so null is replaced here, once.
        // Both cards are null before the first item is given, and the next card is null again at
        // the last item.
        var shown = card.Map(each => each ?? Blank);
        // One effect for each card, shared by the picture it holds and by the binding at the end
        // of the tile that plays it.
        var jump = new LevelUpEffect();
        // Only the picture sits inside the effect; the marks and the preview are layers beside it.
        // The preview takes its colour from its sign: with two merges due at five copies each, the
        // shown card reads "-10" in salmon and the next "+2" in lime. An empty preview hides its
        // pill.
        var tile = Layers(
                jump.Holding(Box(Skin.Tile(Theme.Ink), new Image(shown.Map(each => each.Cell.Icon)))
                    .Skinned(shown.Map(each => Skin.Tile(GradeColors.Of((int)each.Grade))))
                    .Padded(Space.Large, Space.Medium)),
                Icon(Icons.Check, Sizes.BadgeIcon * 0.7f)
                    .Named("Equipped")
                    .At(Align.End, Align.Start)
                    .ShownWhen(shown.Map(each => each.Cell.IsEquipped)),
                Icon(Icons.Lock, Sizes.DetailIcon * 1.4f)
                    .Named("Lock")
                    .At(Align.End, Align.Start)
                    .ShownWhen(shown.Map(each => each.Cell.IsLocked)),
                Text(shown.Map(each => each.Preview), shown.Map(each => TextStyle.Strong.In(
                        each.Preview.StartsWith('-') ? Theme.Salmon : Theme.Lime)))
                    .Named("Preview")
                    .Skinned(Skin.Pill)
                    .Padded(Space.Small, Space.None)
                    .At(Align.End, Align.End)
                    .ShownWhen(shown.Map(each => each.Preview.Length > 0)))
            .Sized(CardTile, CardTile)
            .Bound(played, (_, count) => PlayWhenCounted(jump, count));
        // The star row counts from 0: a Cell.Star of 0 shows one mark, 1 shows two, and null hides
        // the whole row.
        return Column(Space.Tiny,
                Text(shown.Map(each => each.GradeText), shown.Map(each => TextStyle.Strong.In(
                    ItemConstants.GetGradeTextColor(each.Grade)))).Centered().Named("Grade"),
                Stars(shown),
                Row(Space.None, tile).Centered(),
                Text(shown.Map(each => each.LevelText), TextStyle.Small).Centered().Named("Level"),
                ProgressBar(
                        shown.Map(each => each.Cell.CopiesShare),
                        Theme.Gold,
                        shown.Map(each => each.Cell.CopiesText))
                    .Named("Copies")
                    .Tall(44))
            .Skinned(Skin.Well)
            .Padded(Space.Medium, Space.Small);
    }

    // The top grade's star: as many marks as the item's place within the grade.
    private static Flow Stars(Source<ItemCard> card) =>
        Row(Space.None,
                [.. Enumerable.Range(0, Constants.ITEM_GRADE_COUNT).Select(star => Icon(Icons.Star, Sizes.DetailIcon)
                    .ShownWhen(card.Map(each => each.Cell.Star >= star)))])
            .Centered()
            .Named("Stars")
            .ShownWhen(card.Map(each => each.Cell.Star is not null));

    /// <summary>
    /// The count is a running total of successes that starts at 0, so 0 means nothing has happened
    /// yet and must not play. Each later success raises it by one, which is what lets the same jump
    /// play again.
    /// </summary>
    private static void PlayWhenCounted(LevelUpEffect jump, int count)
    {
        if (count > 0)
        {
            jump.Play();
        }
    }

    /// <summary>
    /// Takes the place of a null card so that the mappings have values to read. Its empty preview
    /// keeps the pill hidden.
    /// </summary>
    private static ItemCard Blank => new(ItemType.Sword, 0, ItemCellState.Empty, 0, "");

    /// <summary>
    /// ElementAtOrDefault gives null past the end of the list, and AbilityRow hides a row whose
    /// line is null. With two owned abilities, rows 0 and 1 show and row 2 is hidden.
    /// </summary>
    private Flow Abilities() =>
        Column(Space.Small,
            [
                Text(PopupItemsInfoOwnedAbility.Text(), TextStyle.Strong.In(Theme.Gold)),
                .. Enumerable.Range(0, MostOwnedAbilities).Select(place =>
                    AbilityRow(model.OwnedAbilityItem.Map(lines => lines.ElementAtOrDefault(place)))
                        .Named($"Owned{place}")),
                Text(PopupItemsInfoEquippedAbility.Text(), TextStyle.Strong.In(Theme.Gold)),
                AbilityRow(model.EquippedAbilityItem).Named("EquippedAbility"),
            ]);

    /// <summary>
    /// The texts are mapped from the same source as the visibility, so they must accept null too: a
    /// missing line becomes empty strings instead of a failed read.
    /// </summary>
    private static Widget AbilityRow(Source<AbilityLine?> line) =>
        Row(Space.Small,
                Text(line.Map(each => each?.Title ?? ""), TextStyle.Body).Named("Title").Growing(),
                Text(line.Map(each => each?.Now ?? ""), ValueStyle).Named("Now"),
                Icon(Icons.ArrowRight, Sizes.InlineIcon),
                Text(line.Map(each => each?.Next ?? ""), ValueStyle.In(Theme.Gain)).Named("NextValue"))
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small)
            .ShownWhen(line.Map(each => each is not null));

    /// <summary>
    /// Each repeat of the press runs ClickLevelUp again and asks for one more level, so the price
    /// and the enabled state have to follow every purchase. The button goes dead once the stones no
    /// longer cover the new price or the top level is reached.
    /// </summary>
    private Button LevelUpButton() =>
        new Button(
                Tone.Buy,
                model.ClickLevelUp,
                Column(Space.None,
                        Text(ButtonLevelUp.Text(), TextStyle.Small).Centered(),
                        Amount(
                                SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.ItemStone),
                                model.LevelUpPriceValue.Map(Formatters.PriceText),
                                TextStyle.Strong)
                            .Named("Price"))
                    .Centered())
            .Named("LevelUp")
            .EnabledWhen(model.LevelUpButtonActive)
            .Repeating(HoldRules.Patient);
}
