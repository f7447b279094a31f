/*
 * Checks the race leaderboards: distance boards for the season and for all time, the points board,
 * and the look of a reward band. Entries are put in the store first and the game restarted,
 * because the boards are read at sign-in; the popups are then opened through the races tab. Lines
 * turns a board into plain text, so that order, ranks and the player's mark are compared at once.
 */
namespace Kelvanto.Tests.Popups;

public sealed class TrackBoardPopupTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Throws unless exactly one such popup is open, so it may be used only after the board has
    /// been opened.
    /// </summary>
    private PopupLeaderboardTrackModel Board => game.World.Popups.All.OfType<PopupLeaderboardTrackModel>().Single();

    /// <summary>
    /// Joins the leaders' rows and the list below them in the order shown, with a star on the
    /// player's own line.
    /// </summary>
    private static string[] Lines(LeaderboardBoard board) =>
    [
        .. board.Rankers.Select(ranker => ranker.Value).Concat(board.Rows)
            .Select(line => $"{line.Rank} {line.NameText}{(line.MeActive ? " *" : "")}"),
    ];

    [Fact]
    public void The_boards_read_at_sign_in_fill_the_leaders_rows_then_the_list_and_repeat_the_players_own()
    {
        var season = game.CurrentSeason();
        // Bo and Cy tie on 700. Ranks are not skipped after a tie, so Di comes fourth, not fifth.
        foreach (var (name, distance) in new[] { ("Ann", 900ul), ("Bo", 700ul), ("Cy", 700ul), ("Di", 500ul) })
        {
            game.AddTrackEntry("Track60", season, $"rival-{name}", name, distance);
        }

        game.AddTrackEntry("Track60", season, game.Id, "Tester", 800);
        game.AddTrackEntry("Track60", "AllTimeHigh", "rival-Old", "<b>Old</b>", 5000);
        game.Restart();

        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("TabRaces");
        game.Screen.Press("Track60/Board");

        // Bo and Cy share the third rank; the leaders' rows hold three, so Cy goes on to the list.
        Assert.Equal(["1 Ann", "2 Tester *", "3 Bo", "3 Cy", "4 Di"], Lines(Board.SeasonBoard));
        Assert.Equal((2, true), (Board.SeasonBoard.MyRank.Value.Rank, Board.SeasonBoard.MyRank.Value.MeActive));

        game.Screen.Press("TabAllTime");
        // The name's markup must stay visible as text rather than style the row.
        Assert.Equal("1 <b>Old</b>", Lines(Board.AllTimeBoard)[0]);
        Assert.Contains("<b>Old</b>", game.Screen.TextOf("AllTime/Ranker0"));
        // The player has no all-time entry, so their own line shows a dash and a distance of zero.
        Assert.Equal(
            ("-", Util.DistanceTextFormat(0)),
            (Board.AllTimeBoard.MyRank.Value.RankText, Board.AllTimeBoard.MyRank.Value.DistanceText));
    }

    [Fact]
    public void The_points_board_ranks_season_totals_and_the_panel_gives_the_player_their_trophy()
    {
        var season = game.CurrentSeason();
        game.AddTrackEntry("Point", season, "rival-Ann", "Ann", 0, point: 900);
        // An entry with zero points takes no place: the third line below is the empty slot's text,
        // not this name.
        game.AddTrackEntry("Point", season, "rival-Nil", "Nil", 0, point: 0);
        game.AddTrackEntry("Point", season, game.Id, "Tester", 0, point: 840);
        game.Restart();

        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("TabRaces");
        Assert.Equal(("840 P", "2"), (game.Screen.TextOf("MyPoint"), game.Get<UIContentsViewModel>().Track.Point.Rank.Value));
        Assert.Equal(1, game.Get<UIContentsViewModel>().Track.Point.Trophy.Value);

        game.Screen.Press("PointBoard");
        var board = game.World.Popups.All.OfType<PopupLeaderboardTrackPointModel>().Single();
        Assert.Equal(["1 Ann", "2 Tester *", "3 " + UIViewLanguageType.PopupLeaderboardTrackEmptySlotName.Text()],
            Lines(board.SeasonBoard));
        game.Screen.Press("Main.LeaderboardTrackPoint/Rewards");
        Assert.True(game.Screen.IsShown("Main.LeaderboardTrackPoint/RewardRows"));
        // The popup must build one reward row for each band in the database, whatever their
        // number.
        Assert.Equal(game.Database.trackRewardInfo.Count, board.RewardSlot.Count);
    }

    [Fact]
    public void A_reward_band_shows_its_prizes_with_separators_and_the_colour_of_its_index()
    {
        var line = TrackRewardLine.Of(new FirestoreTrackReward { RankText = "2", Index = 1, Ruby = 1500, ItemStone = 30 });

        Assert.Equal(("+1,500", "+30"), (line.RubyText, line.ItemStoneText));
        // Indexes 0, 1 and 2 each have their own colour; 6 stands for the later ones and is white.
        Assert.Equal(
            [Color.TryParse("#FF7236"), Color.TryParse("#C539FF"), Color.TryParse("#00C3FF"), Theme.White],
            new[] { 0, 1, 2, 6 }.Select(index => (Color?)TrackRewardLine.RankColor(index)));
    }
}
