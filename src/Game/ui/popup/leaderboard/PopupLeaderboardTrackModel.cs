/*
 * Holds the state of one race's leaderboard popup: its title, the selected tab and two boards.
 * Initialize stores the race, and both it and OnEnabled fill the boards from the database for that
 * stored race. A caller must therefore choose the race before the popup is enabled.
 */
namespace Kelvanto.Popups;

/// <summary>The farthest runners of one race, this season and of all time.</summary>
public sealed class PopupLeaderboardTrackModel : Popup
{
    private readonly Bindable<string> title = new("");

    /// <summary>
    /// Key of each lookup in FillBoards; it holds the enum's default until Initialize runs.
    /// </summary>
    public TrackContentType trackContentType { get; private set; }

    public Bindable<TrackBoardTab> Selected { get; } = new(TrackBoardTab.Season);

    public LeaderboardBoard SeasonBoard { get; } = new(TrackBoardLines.RankerRows);

    public LeaderboardBoard AllTimeBoard { get; } = new(TrackBoardLines.RankerRows);

    public Source<string> Title => title;

    private static GameDatabase Database => GameDatabase.Instance;

    /// <summary>Chooses the race, before the board is shown.</summary>
    public void Initialize(TrackContentType race)
    {
        // Stored before FillBoards, which reads the race from here.
        trackContentType = race;
        title.Set(TrackConstants.PopupTrackLeaderboardTitle[race].Text());
        FillBoards();
    }

    public void ClickTab(TrackBoardTab tab) => Selected.Set(tab);

    protected override Widget CreateView() => new PopupLeaderboardTrackView(this);

    protected override void OnEnabled()
    {
        ClickTab(TrackBoardTab.Season);
        FillBoards();
    }

    private void FillBoards()
    {
        var race = trackContentType;
        // The player's own best is used only when the entries don't include them.
        SeasonBoard.Fill(
            TrackBoardLines.ByDistance(Database.GetSeasonTrackLeaderboard(race)),
            Util.DistanceTextFormat(Database.trackSeasonBestDistance[race]));
        AllTimeBoard.Fill(
            TrackBoardLines.ByDistance(Database.GetAllTimeTrackLeaderboard(race)),
            Util.DistanceTextFormat(Database.trackAllTimeBestDistance[race]));
    }
}
