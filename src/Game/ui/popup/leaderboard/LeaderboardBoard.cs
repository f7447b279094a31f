namespace Kelvanto.Popups;

/// <summary>One tab of the leaderboard: its lines, and the player's own below them.</summary>
public sealed class LeaderboardBoard
{
    public BindableList<PopupLeaderboardItemContext> Rows { get; } = [];

    public Bindable<PopupLeaderboardItemContext> MyRank { get; } =
        new(new("", 0, "-", PopupLeaderboardItemContext.Unranked, true));

    /// <summary>
    /// Fills it from ranked players; <paramref name="ownValue"/> serves a player who is not among them.
    /// </summary>
    public void Fill(IEnumerable<(TrackUserInfo Player, int Rank, string Value)> ranked, string ownValue)
    {
        var me = ManagerController.Instance.playerManager;
        Rows.SetItems(ranked.Select(line => new PopupLeaderboardItemContext(
            line.Player.Name,
            line.Player.IconIndex,
            line.Value,
            line.Rank,
            line.Player.UUID == me.UUID)));
        MyRank.Set(Rows.FirstOrDefault(row => row.MeActive)
            ?? new(
                me.playerData.playerName,
                me.playerData.iconIndex,
                ownValue,
                PopupLeaderboardItemContext.Unranked,
                true));
    }
}
