/*
 * Shows one SoulGearItem and sends its two buttons' presses back to it. Texts, pictures and button
 * states are mapped from Shown, which turns with the item's version, so one Refresh on the item
 * brings the whole row up to date. The row itself keeps no state.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>A slot of soul gear: its level and worth, the chance and price of a level, and its two buttons.</summary>
internal sealed class SoulGearRow : BoundRow<SoulGearItem>
{
    /// <summary>
    /// Hands on the same item at each turn of its version, so that what is mapped from it reads the
    /// item's getters again. Mapped from Item alone, the level and price would have no signal to
    /// follow after a level-up.
    /// </summary>
    private Source<SoulGearItem> Shown => Item.Follow(item => item.Version.Map(_ => item));

    private static string TopLevelText => Formatters.MaxLevelText(GameContents.MaxItemLevel);

    private static Sprite Picture(ItemType kind) => SpritesController.Instance.GetItemOnlyIcon(kind, 0);

    /// <summary>
    /// The item is read at the press, not when the row is built, so the press reaches the piece the
    /// row holds at that moment.
    /// </summary>
    private void ClickEnhance() => Item.Value.ClickEnhance();

    /// <summary>
    /// The level-up and enhance buttons share one spot: the first hides at the top level, the
    /// second shows by CanEnhance. The cover's condition ignores the item and asks
    /// PalaceCellarManager again at each version, so after an unlock it lifts with the gear's next
    /// refresh, which the panel's RefreshSlots brings.
    /// </summary>
    protected override Widget Build() =>
        Layers(
                Row(Space.Medium,
                    IconTile(Shown.Map(item => Picture(item.ItemKind)), Theme.Purple, Sizes.LevelTile),
                    Column(Space.Tiny,
                            Row(Space.Small,
                                Text(Shown.Map(item => item.Name), TextStyle.Heading),
                                Text(Shown.Map(item => item.LevelText), TextStyle.Heading.In(Theme.Orange))
                                    .Named("GearLevel")
                                    .Growing(),
                                Text(TopLevelText, TextStyle.Detail with { Size = TextStyle.SmallestSize })
                                    .Named("GearTopLevel")),
                            Text(Shown.Map(item => item.DescribeText), TextStyle.Detail).Named("GearValue"),
                            Text(Shown.Map(item => item.RateText), TextStyle.Detail)
                                .HiddenWhen(Shown.Map(item => item.IsMaxLevel)))
                        .Growing(),
                    Layers(
                            PictureButton(Shown.Map(item => item.Stone), Shown.Map(item => $"{item.Price}"), Tone.Buy,
                                    () => Item.Value.ClickLevelUp())
                                .EnabledWhen(Shown.Map(item => item.CanLevelUp))
                                .Named("GearLevelUp")
                                .HiddenWhen(Shown.Map(item => item.IsMaxLevel)),
                            TextButton(PopupContentsInfoPalaceCellarText12.Text(), Tone.Switch, ClickEnhance)
                                .Named("GearEnhance")
                                .ShownWhen(Shown.Map(item => item.CanEnhance)))
                        .Sized(Sizes.RowButtonWidth, Sizes.RowButtonHeight)),
                Box(new Skin(Theme.Ink.Faded(0.85f), Theme.Radius),
                        Row(Space.Small,
                                Icon(Icons.Lock, Sizes.BadgeIcon),
                                Text(UIViewContentPalaceCellarLockText.Text(), TextStyle.Strong))
                            .Centered())
                    .Named("GearLock")
                    .Blocking()
                    .ShownWhen(Shown.Map(_ => PalaceCellarManager.IsLock())))
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small)
            .Tall(Sizes.TallestRow);
}
