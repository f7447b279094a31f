/*
 * Pins how a leaderboard re-ranks its rows after one player moves, and what happens to a list once
 * the board has been given another.
 */
namespace Kelvanto.Tests.Data;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Ties share a rank and the next rank follows without a gap: with c at 500, a and c are 1, b
    /// is 2. An unlisted id leaves the ranks at 0.
    /// </summary>
    [Theory]
    [InlineData("c", 400, "a1 c2 b3 d4")]
    [InlineData("c", 500, "a1 c1 b2 d3")]
    [InlineData("d", 900, "d1 a2 b3 c3")]
    [InlineData("stranger", 900, "a0 b0 c0 d0")]
    public void Moving_a_listed_player_ranks_all_anew_with_ties_sharing(string id, ulong distance, string expected)
    {
        var board = new Leaderboard();
        board.Replace([Row("a", 500), Row("b", 300), Row("c", 300), Row("d", 200)]);

        board.MoveTo(id, distance);

        Assert.Equal(expected, string.Join(' ', board.Rows.Select(row => row.UUID + row.Rank)));
        Assert.Equal(-1, board.RankOf("stranger"));
    }

    [Fact]
    public void Replaced_rows_are_emptied_unless_they_are_the_new_rows_too()
    {
        var board = new Leaderboard();
        List<TrackUserInfo> first = [Row("a", 1)];
        board.Replace(first);

        // Emptying the old list here would also empty the new one, as they are the same object.
        board.Replace(first);
        Assert.Single(board.Rows);

        board.Replace([Row("b", 1)]);
        Assert.Empty(first);
    }

    private static TrackUserInfo Row(string id, ulong distance) => new(id, id, 0, rank: 0, distance, 0);
}
