/*
 * Holds the points card's texts, which stay at their starting values until Refresh copies them
 * from the database.
 */
namespace Kelvanto.MainScene;

/// <summary>The player's race points this season, and their place among all players'.</summary>
public sealed class TrackPointSlot
{
    private readonly Bindable<string> myPointText = new("");
    private readonly Bindable<string> rank = new("-");
    private readonly Bindable<int> trophy = new(TrackTrophies.None);

    public Source<string> MyPointText => myPointText;

    public Source<string> Rank => rank;

    public Source<int> Trophy => trophy;

    public void Refresh()
    {
        var database = GameDatabase.Instance;
        myPointText.Set(Util.ConvertTrackPoint(database.myTrackPoint));
        // Without points the rank is not looked up, and Unranked gives the text "-". With points,
        // a rank of 3 gives trophy 2 and the text "3".
        var (trophyIndex, rankText) =
            TrackTrophies.Of(database.myTrackPoint > 0 ? database.GetTrackPointRank() : Leaderboard.Unranked);
        trophy.Set(trophyIndex);
        rank.Set(rankText);
    }

    public void ClickLeaderboard() => PopupManager.Instance.Open<PopupLeaderboardTrackPointModel>()?.Show();
}
