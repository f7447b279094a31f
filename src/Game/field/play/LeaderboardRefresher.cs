/*
 * Starts two background fetches on each timer tick, one for the distance board and one for the
 * damage board, each of which stores its result in the shared database when it arrives.
 */
namespace Kelvanto.Game;

/// <summary>Fetches the leaderboards and the date every ten minutes, and announces the player's rank.</summary>
internal sealed class LeaderboardRefresher : ManagerClass
{
    private const double FirstDelay = 0.1;
    private const double Interval = 600;
    private const string RankedBy = nameof(FirestoreUserFormat.Distance);

    private static GameDatabase Database => GameDatabase.Instance;

    protected override void OnStarted() => Every(FirstDelay, Interval, RefreshLeaderboard);

    private static async Task FetchDistanceBoard() =>
        Database.SetLeaderboard(await firestore.GetFieldLeaderboardList(GameConstants.LeaderboardLimit, RankedBy));

    private static async Task FetchDamageBoard() =>
        Database.SetDPSLeaderboard(await firestore.GetDPSLeaderboardList(GameConstants.DPSLeaderboardLimit, RankedBy));

    private void RefreshLeaderboard()
    {
        FetchDistanceBoard().LogIfFailed("Leaderboard");
        FetchDamageBoard().LogIfFailed("DPSLeaderboard");
        Run(FirebaseController.Instance.GetTodayFromServer);
        // The fetches above are started, not awaited, so the rank sent here comes from whatever
        // board the database holds at this moment; a board that arrives later counts in this event
        // from the next tick.
        gameEventManager.SendEvent(GameEvents.RefreshLeaderboard, Database.GetLeaderboardRank());
    }
}
