namespace Kelvanto.Manager;

/// <summary>
/// Reads the race boards: for each race and for the points, the season's and all time's leaders and the player's own
/// entry, wherever it stands, into the database. They are read at sign-in, after each race and when a new season
/// begins.
/// </summary>
public sealed class TrackBoardLoads(Firestore store, GameDatabase database)
{
    private static int Limit => GameConstants.LeaderboardLimit;

    /// <summary>Reads every board of the season that the database holds, all at once.</summary>
    public async Task LoadAsync()
    {
        var season = TrackBoardPaths.SeasonBoard(database.trackSeasonInfo.SeasonNo);
        var races = System.Enum.GetValues<TrackContentType>().Select(race => LoadRaceAsync(race, season));
        const string point = TrackBoardPaths.PointBoard;
        const string allTime = TrackBoardPaths.AllTimeBoard;
        var seasonPoints = store.GetTrackPointLeaderboardList(season, Limit);
        var ownSeason = store.GetOwnTrackEntry(point, season);
        var allTimePoints = store.GetTrackPointLeaderboardList(allTime, Limit);
        var ownAllTime = store.GetOwnTrackEntry(point, allTime);
        await Task.WhenAll([.. races, seasonPoints, ownSeason, allTimePoints, ownAllTime]);

        database.SetTrackPointAllTimeLeaderboard(await allTimePoints);
        database.myAllTimeBestTrackPoint = (await ownAllTime)?.TrackPoint ?? 0;
        if (IsCurrent(season))
        {
            database.SetTrackPointLeaderboard(await seasonPoints);
            database.myTrackPoint = (await ownSeason)?.TrackPoint ?? 0;
        }
    }

    /// <summary>Reads one race's two boards, as a finished race changes them.</summary>
    private async Task LoadRaceAsync(TrackContentType race, string season)
    {
        var name = race.ToString();
        var seasonBoard = store.GetTrackLeaderboardList(name, season, Limit);
        var ownSeason = store.GetOwnTrackEntry(name, season);
        var allTimeBoard = store.GetTrackLeaderboardList(name, TrackBoardPaths.AllTimeBoard, Limit);
        var ownAllTime = store.GetOwnTrackEntry(name, TrackBoardPaths.AllTimeBoard);
        await Task.WhenAll(seasonBoard, ownSeason, allTimeBoard, ownAllTime);

        database.Track.AllTime.Load(race, await allTimeBoard, await ownAllTime);
        if (IsCurrent(season))
        {
            database.Track.Season.Load(race, await seasonBoard, await ownSeason);
        }
    }

    /// <summary>
    /// Takes the season as the service tells it. A new season number forgets the closed season's bests, boards and
    /// points, and reads the new season's boards.
    /// </summary>
    public void ReceiveSeason(FirestoreTrackInfo info)
    {
        if (info.SeasonNo == database.trackSeasonInfo.SeasonNo)
        {
            database.trackSeasonInfo = info;
            return;
        }

        LogController.Log(GameLogType.InGame, $"[Track] Season {info.SeasonNo} begins");
        database.StartTrackSeason(info);
        LoadAsync().LogIfFailed("Reading the new season's boards");
    }

    // A season that closed while its boards were read leaves them behind it.
    private bool IsCurrent(string season) =>
        season == TrackBoardPaths.SeasonBoard(database.trackSeasonInfo.SeasonNo);
}
