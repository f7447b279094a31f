namespace Kelvanto.Manager;

/// <summary>
/// Reads the race boards: for each race and for the points, the season's and all time's leaders and the player's own
/// entry, wherever it stands. They are read at sign-in, after each race and when a new season begins.
/// </summary>
public static class TrackBoardLoads
{
    private static int Limit => GameConstants.LeaderboardLimit;

    /// <summary>Reads every board of the season that the database holds.</summary>
    public static async Task LoadAsync(Firestore store, GameDatabase database)
    {
        var season = FB.Leaderboards.SeasonBoard(database.trackSeasonInfo.SeasonNo);
        foreach (var race in System.Enum.GetValues<TrackContentType>())
        {
            await LoadRaceAsync(store, database, race, season);
        }

        const string point = FB.Leaderboards.PointBoard;
        const string allTime = FB.Leaderboards.AllTimeBoard;
        var seasonPoints = await store.GetTrackPointLeaderboardList(season, Limit);
        var ownSeason = await store.GetOwnTrackEntry(point, season);
        var allTimePoints = await store.GetTrackPointLeaderboardList(allTime, Limit);
        var ownAllTime = await store.GetOwnTrackEntry(point, allTime);
        if (season != FB.Leaderboards.SeasonBoard(database.trackSeasonInfo.SeasonNo))
        {
            return;
        }

        database.SetTrackPointLeaderboard(seasonPoints);
        database.myTrackPoint = ownSeason?.TrackPoint ?? 0;
        database.SetTrackPointAllTimeLeaderboard(allTimePoints);
        database.myAllTimeBestTrackPoint = ownAllTime?.TrackPoint ?? 0;
    }

    /// <summary>Reads one race's two boards, as a finished race changes them.</summary>
    public static async Task LoadRaceAsync(Firestore store, GameDatabase database, TrackContentType race, string season)
    {
        var name = race.ToString();
        var seasonBoard = await store.GetTrackLeaderboardList(name, season, Limit);
        var ownSeason = await store.GetOwnTrackEntry(name, season);
        var allTimeBoard = await store.GetTrackLeaderboardList(name, FB.Leaderboards.AllTimeBoard, Limit);
        var ownAllTime = await store.GetOwnTrackEntry(name, FB.Leaderboards.AllTimeBoard);

        // A season that closed while these were read leaves its boards behind it.
        if (season == FB.Leaderboards.SeasonBoard(database.trackSeasonInfo.SeasonNo))
        {
            database.Track.Season.Load(race, seasonBoard, ownSeason);
        }

        database.Track.AllTime.Load(race, allTimeBoard, ownAllTime);
    }

    /// <summary>
    /// Takes the season as the service tells it. A new season number forgets the closed season's bests, boards and
    /// points, and reads the new season's boards.
    /// </summary>
    public static void ReceiveSeason(Firestore store, GameDatabase database, FirestoreTrackInfo info)
    {
        if (info.SeasonNo == database.trackSeasonInfo.SeasonNo)
        {
            database.trackSeasonInfo = info;
            return;
        }

        LogController.Log(GameLogType.InGame, $"[Track] Season {info.SeasonNo} begins");
        database.StartTrackSeason(info);
        LoadAsync(store, database).LogIfFailed("Reading the new season's boards");
    }
}
