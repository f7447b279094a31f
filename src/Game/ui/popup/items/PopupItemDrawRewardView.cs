/*
 * Builds one slot for each entry of ItemDrawReward.All and fills it from the model's Slots at the
 * same position. Level, icon and claim state follow the open tab, while grade, copies and the
 * slot's name are read straight from the reward, which is the same for every kind. The claim
 * button doesn't tell the model which slot it sits in; after a claim the model gives new Slots,
 * and the bindings shade and enable the rows from those.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>A tab for each kind, and below it the seven rewards with their levels, items and claims.</summary>
internal sealed class PopupItemDrawRewardView(PopupItemDrawReward model) : Dialog(model, PopupItemDrawRewardTitle)
{
    private const float SlotTile = 112;

    private static readonly Skin ClaimedShade = new(Theme.Ink.Faded(0.55f), Theme.Radius);

    protected override float FrameWidth => Broad;

    /// <summary>
    /// The slots are built once and serve every tab: pressing a tab changes the selected type, and
    /// only the values bound to it move.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Medium,
            Tabs(
                model.SelectedType,
                kind => model.ClickTab((int)kind),
                (ItemType.Sword, MediumButtonItemSword.Text()),
                (ItemType.Axe, MediumButtonItemAxe.Text()),
                (ItemType.Ring, MediumButtonItemRing.Text())),
            Column(Space.Small, [.. ItemDrawReward.All.Select((_, place) => Slot(place))]));

    private Widget Slot(int place)
    {
        // Relies on the model listing its slots in the order of ItemDrawReward.All, so that place
        // finds the same reward in both.
        var slot = model.Slots.Map(slots => slots[place]);
        // For a kind that has reached level 4 and claimed level 2, slot 2 is shaded without its
        // button, slots 3 and 4 can both be pressed, and slot 5 shows a disabled button.
        return Layers(
                Row(Space.Medium,
                        Text(slot.Map(each => each.LevelText), TextStyle.Strong).Named("Level").Wide(150),
                        Layers(
                                IconTile(
                                    slot.Map(each => SpritesController.Instance.GetOpenedItemIcon(
                                        each.Kind, each.Reward.ItemIndex)),
                                    GradeColors.Of((int)ItemDrawReward.All[place].GradeType),
                                    SlotTile),
                                Text(Gain(ItemDrawReward.All[place].Count), TextStyle.Small)
                                    .Named("Copies")
                                    .At(Align.End, Align.End))
                            .Sized(SlotTile, SlotTile),
                        Text(ItemConstants.GetGradeText(ItemDrawReward.All[place].GradeType), TextStyle.Body)
                            .Growing(),
                        TextButton(ButtonReceive.Text(), Tone.Buy, model.ClickReward)
                            .Named("Claim")
                            .Sized(Sizes.NarrowRowButtonWidth, Sizes.InlineButtonHeight)
                            .EnabledWhen(slot.Map(each => each.MayClaim))
                            .HiddenWhen(slot.Map(each => each.IsClaimed)))
                    .AlignedAcross(Align.Center)
                    .Skinned(Skin.Card)
                    .Padded(Space.Medium, Space.Tiny),
                Box(ClaimedShade, Icon(Icons.Check, 90))
                    .Named("Claimed")
                    .ShownWhen(slot.Map(each => each.IsClaimed)))
            .Named($"Slot{ItemDrawReward.All[place].Level}");
    }
}
