/*
 * Checks the leaderboard popup: how a refresh ranks the players, and what remains when the refresh
 * fails. Both tests open the popup and press Refresh, then read its rows from the model or the
 * screen.
 */
namespace Kelvanto.Tests.Popups;

public sealed class LeaderboardPopupTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    private PopupLeaderboardModel Board => game.World.Popups.All.OfType<PopupLeaderboardModel>().Single();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_refresh_fills_both_tabs_and_equal_damage_shares_a_rank()
    {
        // Equal damage shares a rank and the next rank follows without a gap: 900 and 900 are 1,
        // 500 is 2, 300 is 3. R2, with 0 damage, is not listed.
        foreach (var (index, damage) in new ulong[] { 500, 900, 0, 900, 300 }.Index())
        {
            game.AddRival($"R{index}", distance: 50 - (ulong)index, damage);
        }

        game.Open("Main.Leaderboard");
        game.Screen.Press("Refresh");
        game.Screen.Press("TabDPS");
        game.Wait(0.2);

        Assert.Equal(["1 R1", "1 R3", "2 R0", "3 R4"], Board.DPSBoard.Rows.Select(row => $"{row.Rank} {row.NameText}"));
        Assert.Equal(("-", "6"), (Board.DPSBoard.MyRank.Value.RankText, Board.DistanceBoard.MyRank.Value.RankText));
    }

    [Theory]
    [InlineData(290, false)]
    [InlineData(301, true)]
    public void A_failed_refresh_keeps_the_rows_and_the_next_is_five_minutes_later(int seconds, bool isOffered)
    {
        game.Open("Main.Leaderboard");
        game.Faults.RefuseReads();
        game.Screen.Press("Refresh");
        game.Wait(0.2);
        Assert.False(game.Screen.IsShown("Spinner"));
        Assert.Contains("Tester", game.Screen.TextOf("Rows"));

        game.CloseAllPopups();
        // The failed attempt still starts the wait of 300 seconds: 290 is too early, 301 is
        // enough.
        game.Database.today += TimeSpan.FromSeconds(seconds);
        game.Open("Main.Leaderboard");

        Assert.Equal(isOffered, game.Screen.IsShown("Refresh"));
    }
}
