/*
 * Holds the state of the race point popup: two boards, the selected tab, the prize lines, and
 * whether the prizes cover the boards. OnEnabled reloads the lists and boards from the database
 * and resets the view state. The view's buttons then change only the tab and the prize flag.
 */
namespace Kelvanto.Popups;

/// <summary>The race points of all races together, this season and of all time, and what a season pays.</summary>
public sealed class PopupLeaderboardTrackPointModel : Popup
{
    private readonly Bindable<bool> isRewardShown = new(false);

    public Bindable<TrackBoardTab> Selected { get; } = new(TrackBoardTab.Season);

    public LeaderboardBoard SeasonBoard { get; } = new(TrackBoardLines.RankerRows);

    public LeaderboardBoard AllTimeBoard { get; } = new(TrackBoardLines.RankerRows);

    public BindableList<TrackRewardLine> RewardSlot { get; } = [];

    /// <summary>Whether the season's prizes stand in place of the boards.</summary>
    public Source<bool> IsRewardShown => isRewardShown;

    private static GameDatabase Database => GameDatabase.Instance;

    public void ClickTab(TrackBoardTab tab) => Selected.Set(tab);

    public void ClickRewardTutorial() => isRewardShown.Set(true);

    public void ClickCloseRewardTutorial() => isRewardShown.Set(false);

    protected override Widget CreateView() => new PopupLeaderboardTrackPointView(this);

    protected override void OnEnabled()
    {
        RewardSlot.SetItems(TrackRewardLine.OfSeason());
        // Closes the prizes and returns to the season's tab, so that a choice from an earlier
        // showing doesn't linger.
        ClickCloseRewardTutorial();
        ClickTab(TrackBoardTab.Season);
        SeasonBoard.Fill(
            TrackBoardLines.ByPoints(Database.trackPointLeaderboard),
            Util.ConvertTrackPoint(Database.myTrackPoint));
        // The running season can already exceed the stored best: with 500 stored and 620 now, the
        // line shows 620.
        AllTimeBoard.Fill(
            TrackBoardLines.ByPoints(Database.trackPointAllTimeLeaderboard),
            Util.ConvertTrackPoint(Math.Max(Database.myAllTimeBestTrackPoint, Database.myTrackPoint)));
    }
}
