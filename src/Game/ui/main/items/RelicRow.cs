/*
 * Lays out one relic's row from the RelicItem bound to it and sends presses of its button back to
 * that item. Build puts the tile, the details and the button side by side, with the lock cover as
 * a second layer. What changes in play is read from the item's State, so one RelicItem.UpdateData
 * reaches the level, bonus, chance, copies, button and cover together. A press runs
 * RelicItem.ClickLevelUp, which publishes the new state itself, so the row has no refresh of its
 * own.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>
/// One relic: its picture and level, its bonus, the chance of the next try, and a button that spends a copy on a try
/// for as long as it is held. A relic not yet open has a cover that says how to open it.
/// </summary>
internal sealed class RelicRow : BoundRow<RelicItem>
{
    private static readonly TextStyle ValueStyle = TextStyle.Heading with { Size = 33 };

    private readonly LevelUpEffect jump = new();

    /// <summary>
    /// Goes through Item rather than holding one state, so the texts below belong to the relic the
    /// row is bound to.
    /// </summary>
    private Source<RelicState> State => Item.Follow(item => item.State);

    protected override Widget Build()
    {
        Bind(Item, item => Name = item.Name);
        return Layers(
            Row(Space.Medium, Tile(), Details().Growing(), LevelUpButton())
                .Skinned(Skin.Card)
                .Padded(Space.Medium, Space.Small)
                .Tall(Sizes.TallestRow),
            LockCover());
    }

    private Widget Tile() =>
        Layers(
                jump.Holding(
                    new Image(Item.Map(item => item.Picture))
                        .Inset(Space.Medium, Space.Small, Space.Medium, Space.Large)),
                Text(State.Map(state => state.LevelText), TextStyle.Small)
                    .Named("Level")
                    .At(Align.Center, Align.End)
                    .Inset(bottom: Space.Tiny))
            .Skinned(Skin.Tile(Theme.Purple))
            .Sized(Sizes.LevelTile, Sizes.LevelTile);

    private Flow Details() =>
        Column(Space.Tiny,
            Row(Space.Small,
                Text(Item.Map(item => item.Title), TextStyle.Heading).Growing(),
                Text(Formatters.MaxLevelText(RelicsConstants.MAX_LEVEL), TextStyle.Detail with
                {
                    Size = TextStyle.SmallestSize,
                })),
            Row(Space.Small,
                Text(Item.Map(item => item.Describe), TextStyle.Detail).Growing(),
                Text(State.Map(state => state.ValueText), ValueStyle).Named("Value")),
            Row(Space.Small,
                Icon(Icons.Star, Sizes.DetailIcon),
                Text(State.Map(state => state.ChanceText), TextStyle.Detail.In(Theme.Ink)).Named("Chance")));

    /// <summary>
    /// MayTry needs a copy in hand and a level below MAX_LEVEL. With 3 copies below the top the
    /// label reads "3/1" and the button is enabled; at the top it is disabled however many copies
    /// are left.
    /// </summary>
    private Button LevelUpButton() =>
        new Button(
                Tone.Buy,
                ClickLevelUp,
                Column(Space.None,
                        Text(ButtonLevelUp.Text(), TextStyle.Small).Centered(),
                        Text(State.Map(state => state.CopiesText), TextStyle.Strong).Centered().Named("Copies"))
                    .Centered())
            .Named("LevelUp")
            .Sized(Sizes.NarrowRowButtonWidth, Sizes.PriceButtonHeight)
            .EnabledWhen(State.Map(state => state.MayTry))
            .Repeating(HoldRules.ByTheDozen);

    private Flow LockCover() => RowCover.Of(
        Item.Map(item => item.Picture),
        Item.Map(item => item.Title),
        Item.Map(item => item.LockedText),
        State.Map(state => state.IsLocked));

    private void ClickLevelUp()
    {
        // False means a failed try as well as a press refused for want of copies or at the top
        // level, so the picture jumps for a real rise alone. Sounds and messages come from the
        // item.
        if (Item.Value.ClickLevelUp())
        {
            jump.Play();
        }
    }
}
