using System.Globalization;

namespace Kelvanto.Manager;

/// <summary>
/// The boards of distance and damage as the player looks at them: the player's own progress goes out first, and a
/// refresh from the service is allowed once in five minutes.
/// </summary>
public sealed class LeaderboardRefresh : ManagerClass
{
    private const string RefreshKey = "LeaderboardRefresh";
    private const double RefreshSeconds = 300;

    private readonly Bindable<bool> mayRefresh = new(false);

    public Source<bool> MayRefresh => mayRefresh;

    private static GameDatabase Database => GameDatabase.Instance;

    /// <summary>Sends what waits to be stored, so that the boards rank the player as they are now.</summary>
    public void Open()
    {
        var stored = World.Preferences.GetString(RefreshKey);
        mayRefresh.Set(
            !DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var last)
            || (Database.today - last).TotalSeconds > RefreshSeconds);
        FirestoreBatchController.Instance.Commit();
    }

    /// <summary>Reads both boards again, and says whether the service answered; the wait starts either way.</summary>
    public async Task<bool> Refresh()
    {
        if (!mayRefresh.Value)
        {
            return false;
        }

        const string Field = nameof(FirestoreUserFormat.Distance);
        World.Preferences.SetString(RefreshKey, Database.today.ToString("O"));
        mayRefresh.Set(false);
        try
        {
            Database.SetLeaderboard(await firestore.GetFieldLeaderboardList(GameConstants.LeaderboardLimit, Field));
            Database.SetDPSLeaderboard(await firestore.GetDPSLeaderboardList(GameConstants.DPSLeaderboardLimit, Field));
            return true;
        }
        catch (CloudException failure)
        {
            LogController.LogFailure("Refreshing the leaderboards", failure);
            return false;
        }
    }
}
