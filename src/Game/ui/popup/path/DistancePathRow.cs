/*
 * Draws one recycled row of the distance path, with the distance on the left and a normal and a
 * premium tile beside it. Texts, icons and states are mapped from Item, so the row can be bound to
 * another step without being rebuilt. A tap goes to the path model, which decides whether the
 * claim is paid.
 */
using System.Globalization;

namespace Kelvanto.Popups;

/// <summary>One step: its distance, and a tile for each lane that is locked, waiting, open or claimed.</summary>
internal sealed class DistancePathRow(PopupDistancePathModel path) : BoundRow<DistancePathListItemModel>
{
    /// <summary>
    /// Shared with the popup's heading row, whose empty first cell has this width to keep the lane
    /// titles above the tiles.
    /// </summary>
    public const float DistanceWidth = 200;

    /// <summary>The shop's ruby piles that stand for a small, a medium and a large reward.</summary>
    public static readonly int[] PileIcons = [0, 2, 4];

    private static readonly Skin ClaimedShade = new(Theme.Ink.Faded(0.55f), Theme.Radius);
    private static readonly Skin LockedShade = new(Theme.Ink.Faded(0.35f), Theme.Radius);

    protected override Widget Build() =>
        Row(Space.Small,
                Text(Item.Map(step => Util.DistanceTextFormat(step.distance)), TextStyle.Strong)
                    .Centered()
                    .Named("Distance")
                    .Wide(DistanceWidth),
                Lane(premium: false).Named("Normal").Growing(),
                Lane(premium: true).Named("Premium").Growing())
            .Bound(Item, (row, step) => row.Name = $"Step{step.slotIndex}")
            .Tall(Sizes.ShortRow);

    /// <summary>
    /// PileOf must give 0, 1 or 2, an index into PileIcons; 1, for instance, picks shop icon 2.
    /// </summary>
    private static Sprite Pile(ulong reward) =>
        SpritesController.Instance.GetShopRubyIcon(PileIcons[DistancePathSteps.PileOf(reward)]);

    /// <summary>
    /// Next enables the button and shows neither overlay, Claimed shows the check, and OutOfReach
    /// and Waiting share the lock. The click reads Item.Value when it happens, so a reused row
    /// claims the step it shows now.
    /// </summary>
    private Widget Lane(bool premium)
    {
        var lane = Item.Map(step => step.Lane(premium));
        var reward = Item.Map(step => step.Reward(premium));
        var isOpen = lane.Map(state => state == DistancePathLane.Next);
        return Layers(
            new Button(
                    isOpen.Map(open => open ? (premium ? Tone.Selected : Tone.Buy) : Tone.Quiet),
                    () => path.ClickReward(Item.Value, premium),
                    Row(Space.Small,
                            Icon(reward.Map(Pile), Sizes.BadgeIcon),
                            Text(
                                reward.Map(amount => amount.ToString("###,0", CultureInfo.InvariantCulture)),
                                TextStyle.Strong))
                        .Centered())
                .Named("Button")
                .EnabledWhen(isOpen),
            Box(LockedShade, Icon(Icons.Lock, Sizes.InlineIcon).At(Align.Start, Align.Start).Inset(left: 10, top: 8))
                .Named("Lock")
                .ShownWhen(lane.Map(state => state is DistancePathLane.OutOfReach or DistancePathLane.Waiting)),
            Box(ClaimedShade, Icon(Icons.Check, 80)).Named("Rewarded").ShownWhen(lane.Is(DistancePathLane.Claimed)));
    }
}
