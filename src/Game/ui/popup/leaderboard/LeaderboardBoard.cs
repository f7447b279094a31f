namespace Kelvanto.Popups;

/// <summary>
/// One tab of a leaderboard: the leaders in rows of their own when it has them, the other lines, and the player's
/// own line below them.
/// </summary>
/// <param name="rankerRows">How many of the first three ranks stand in rows of their own.</param>
public sealed class LeaderboardBoard(int rankerRows = 0)
{
    private const int LastRankerRank = 3;

    /// <summary>The leaders' rows; one that no player holds reads <see cref="VacantName"/>.</summary>
    public Bindable<PopupLeaderboardItemContext>[] Rankers { get; } =
        [.. Enumerable.Range(1, rankerRows).Select(rank => new Bindable<PopupLeaderboardItemContext>(Vacant(rank)))];

    public BindableList<PopupLeaderboardItemContext> Rows { get; } = [];

    public Bindable<PopupLeaderboardItemContext> MyRank { get; } =
        new(new("", 0, "-", PopupLeaderboardItemContext.Unranked, true));

    private static string VacantName => UIViewLanguageType.PopupLeaderboardTrackEmptySlotName.Text();

    /// <summary>
    /// Fills it from ranked players; <paramref name="ownValue"/> serves a player who is not among them. Players who
    /// share a leader's rank once the leaders' rows are full go to the other lines.
    /// </summary>
    public void Fill(IEnumerable<(TrackUserInfo Player, int Rank, string Value)> ranked, string ownValue)
    {
        var me = ManagerController.Instance.playerManager;
        var lines = ranked.Select(line => new PopupLeaderboardItemContext(
                line.Player.Name,
                line.Player.IconIndex,
                line.Value,
                line.Rank,
                line.Player.UUID == me.UUID))
            .ToList();
        var leaders = lines.Where(line => line.Rank <= LastRankerRank).Take(Rankers.Length).ToList();
        foreach (var (index, ranker) in Rankers.Index())
        {
            ranker.Set(leaders.ElementAtOrDefault(index) ?? Vacant(index + 1));
        }

        Rows.SetItems(lines.Except(leaders));
        MyRank.Set(lines.FirstOrDefault(row => row.MeActive)
            ?? new(
                me.playerData.playerName,
                me.playerData.iconIndex,
                ownValue,
                PopupLeaderboardItemContext.Unranked,
                true));
    }

    private static PopupLeaderboardItemContext Vacant(int rank) => new(VacantName, 0, "", rank, false);
}
