/*
 * Builds the page content that the race popups share. Tabbed pairs the tabs with the pages and
 * leaves the selection to its caller, while Of lays out a single board. Leaders and the player's
 * own line are single bound rows made by Row, whereas the other lines go through a list.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>A race board's page: the leaders' rows, the other lines, and the player's own line below them.</summary>
internal static class TrackBoardPage
{
    /// <summary>The season's board and the all-time board, under a tab each.</summary>
    public static IEnumerable<Widget> Tabbed(
        Source<TrackBoardTab> selected, Action<TrackBoardTab> select, LeaderboardBoard season, LeaderboardBoard allTime) =>
    [
        Tabs(
            selected,
            select,
            (TrackBoardTab.Season, PopupLeaderboardTrackTabTitle1.Text()),
            (TrackBoardTab.AllTime, PopupLeaderboardTrackTabTitle2.Text())),
        Pages(
                selected,
                (TrackBoardTab.Season, Of(season, Theme.White).Named("Season")),
                (TrackBoardTab.AllTime, Of(allTime, Theme.White).Named("AllTime")))
            .Growing(),
    ];

    /// <summary>
    /// Leaders are named from 0, so three of them become Ranker0 to Ranker2 for ranks 1 to 3. Their
    /// number is fixed when the board is constructed, and a later Fill changes only what they hold.
    /// </summary>
    public static Flow Of(LeaderboardBoard board, Color valueColor) =>
        Column(Space.Small,
            Column(Space.Small, [.. board.Rankers.Select((ranker, at) => Row(ranker, valueColor, $"Ranker{at}"))]),
            ListWell(board.Rows, () => new LeaderboardRow(valueColor), Icons.Trophy, PopupLeaderboardEmptyText)
                .Named("Rows")
                .Growing(),
            Row(board.MyRank, valueColor, "MyRank"));

    /// <summary>
    /// The binding passes each new value of the line to the row, so filling the board again needs
    /// no new widget.
    /// </summary>
    private static Widget Row(Source<PopupLeaderboardItemContext> line, Color valueColor, string name) =>
        new LeaderboardRow(valueColor).Named(name).Bound(line, (row, value) => row.UpdateViews(value));
}
