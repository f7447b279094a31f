/*
 * Lays out one race's leaderboard as the shared tabs and pages of TrackBoardPage with a hint
 * below, taking the title from the model because it depends on the race chosen in Initialize.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The season's tab and the all-time tab of one race.</summary>
internal sealed class PopupLeaderboardTrackView(PopupLeaderboardTrackModel model) : Dialog(model, model.Title)
{
    protected override float FrameWidth => Broad;

    protected override float? FrameHeight => 1560;

    protected override Widget Build() =>
        Column(Space.Medium,
            [
                .. TrackBoardPage.Tabbed(model.Selected, model.ClickTab, model.SeasonBoard, model.AllTimeBoard),
                Paragraph(PopupLeaderboardTrackRefreshText.Text(), TextStyle.Hint),
            ]);
}
