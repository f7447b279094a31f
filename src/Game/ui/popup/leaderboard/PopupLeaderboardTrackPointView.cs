using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The two boards of race points, and in their place on request what each band of ranks wins.</summary>
internal sealed class PopupLeaderboardTrackPointView(PopupLeaderboardTrackPointModel model)
    : Dialog(model, PopupLeaderboardTrackPointTitle)
{
    protected override float FrameWidth => Broad;

    protected override float? FrameHeight => 1560;

    protected override Widget Build() =>
        Layers(
            Column(Space.Medium,
                    Tabs(
                        model.Selected,
                        model.ClickTab,
                        (TrackBoardTab.Season, PopupLeaderboardTrackTabTitle1.Text()),
                        (TrackBoardTab.AllTime, PopupLeaderboardTrackTabTitle2.Text())),
                    Pages(
                            model.Selected,
                            (TrackBoardTab.Season, TrackBoardPage.Of(model.SeasonBoard, Theme.White).Named("Season")),
                            (TrackBoardTab.AllTime, TrackBoardPage.Of(model.AllTimeBoard, Theme.White).Named("AllTime")))
                        .Growing(),
                    PictureButton(Icons.Gift, PopupLeaderboardTrackPointTitle3.Text(), Tone.Switch, model.ClickRewardTutorial)
                        .Named("Rewards")
                        .Tall(ButtonHeight))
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
