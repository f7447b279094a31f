namespace Kelvanto.MainScene;

/// <summary>The trophy and rank text of a place on a race board.</summary>
public static class TrackTrophies
{
    /// <summary>No trophy: below the third rank, or not on the board.</summary>
    public const int None = 3;

    public static (int Trophy, string RankText) Of(int rank) => (
        rank is >= 1 and <= 3 ? rank - 1 : None,
        rank == Leaderboard.Unranked ? "-" : $"{rank}");
}
