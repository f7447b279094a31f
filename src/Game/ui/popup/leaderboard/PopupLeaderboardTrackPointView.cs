/*
 * Lays out the race point popup as two columns in the same space: the tabbed boards with a button
 * for the prizes, and the prize list with a button back. The model's IsRewardShown decides which
 * column is visible, and the two buttons only flip it.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The two boards of race points, and in their place on request what each band of ranks wins.</summary>
internal sealed class PopupLeaderboardTrackPointView(PopupLeaderboardTrackPointModel model)
    : Dialog(model, PopupLeaderboardTrackPointTitle)
{
    protected override float FrameWidth => Broad;

    protected override float? FrameHeight => 1560;

    /// <summary>
    /// One flag hides the first column and shows the second, so they can't overlap or both vanish.
    /// Tabbed yields two widgets, which the spread places directly in the column beside the prize
    /// button.
    /// </summary>
    protected override Widget Build() =>
        Layers(
            Column(Space.Medium,
                    [
                        .. TrackBoardPage.Tabbed(model.Selected, model.ClickTab, model.SeasonBoard, model.AllTimeBoard),
                        PictureButton(
                                Icons.Gift, PopupLeaderboardTrackPointTitle3.Text(), Tone.Switch, model.ClickRewardTutorial)
                            .Named("Rewards")
                            .Tall(ButtonHeight),
                    ])
                .HiddenWhen(model.IsRewardShown),
            Column(Space.Medium,
                    Paragraph(PopupLeaderboardTrackRewardDescribeText.Text(), TextStyle.Body),
                    ListWell(model.RewardSlot, () => new TrackRewardRow(), Icons.Gift, PopupLeaderboardEmptyText)
                        .Named("RewardRows")
                        .Growing(),
                    TextButton(ButtonConfirm.Text(), Tone.Quiet, model.ClickCloseRewardTutorial)
                        .Named("CloseRewards"))
                .ShownWhen(model.IsRewardShown));
}
