using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The season's tab and the all-time tab of one race.</summary>
internal sealed class PopupLeaderboardTrackView(PopupLeaderboardTrackModel model) : Dialog(model, model.Title)
{
    protected override float FrameWidth => Broad;

    protected override float? FrameHeight => 1560;

    protected override Widget Build() =>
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
            Paragraph(PopupLeaderboardTrackRefreshText.Text(), TextStyle.Hint));
}
