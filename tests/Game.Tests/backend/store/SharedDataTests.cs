/*
 * Checks how a running game takes in data that changes on the backend. Each test starts play as a
 * new guest, writes documents past the game through an operator, lets the game step or restart,
 * and then reads what its managers and database hold. Writes made during play test the live
 * listeners, and those made in whileClosed test the loading at start.
 */
namespace Kelvanto.Tests.Backend;

public sealed class SharedDataTests
{
    [Fact]
    public void An_operators_mail_arrives_during_play_even_behind_one_that_cannot_be_read()
    {
        using var game = Play.AsNewGuest();
        var mails = game.Managers.playerManager.playerData.postBoxList;
        var present = new FirestorePostBox { Created = game.Database.today, Expired = 24, Type = 2, Amount = 30 };

        // Both mails are written while the game is offline, so they are waiting together when it
        // reconnects, the unreadable one ahead by its key.
        game.Faults.IsOffline = true;
        game.Operator.Set($"{game.UserPath}/Postbox/a", new Dictionary<string, object> { ["Amount"] = "plenty" });
        game.Operator.Set($"{game.UserPath}/Postbox/b", present);
        game.Faults.IsOffline = false;
        game.Wait(1);

        // The guest holds three mails beforehand. The broken one adds none and is only logged, so
        // b is the fourth and last.
        Assert.Equal((4, "b", 30ul), (mails.Count, mails[^1].UUID, mails[^1].Amount));
        Assert.Contains("Postbox/a] Failed", game.GameLog);
    }

    [Fact]
    public void A_mail_that_is_meant_never_to_expire_is_delivered()
    {
        using var game = Play.AsNewGuest();
        // No DateTime lies long.MaxValue ticks ahead, let alone hours, so working out an expiry
        // date from this value would overflow.
        var present = new FirestorePostBox { Created = game.Database.today, Expired = long.MaxValue, Type = 1 };

        game.Operator.Set($"{game.UserPath}/Postbox/forever", present);
        game.Step();

        Assert.Equal("forever", game.Managers.playerManager.playerData.postBoxList[^1].UUID);
    }

    [Fact]
    public void A_new_track_season_arrives_during_play()
    {
        using var game = Play.AsNewGuest();

        game.Operator.Set("LeaderboardTrack/GameInfo", new FirestoreTrackInfo { SeasonNo = 9 });
        game.Step();

        Assert.Equal(9ul, game.Database.trackSeasonInfo.SeasonNo);
    }

    [Fact]
    public void Players_at_30_30_and_12_rank_1_1_and_2()
    {
        using var service = new TestService();
        // The rivals' games close at the end of each pass, but their rows stay in the shared
        // service.
        foreach (var (name, distance) in new[] { ("Anna", 30), ("Ben", 30) })
        {
            using var rival = Play.AsNewGuest(new PlayOptions { Service = service, Name = name });
            service.Operator.Update(rival.UserPath, "Distance", distance);
        }

        using var game = Play.AsNewGuest(new PlayOptions { Service = service });
        // The distance is written while the game is closed, so the board is built from it at the
        // next start.
        game.Restart(whileClosed: () => service.Operator.Update(game.UserPath, "Distance", 12));

        Assert.Equal(
            [(30ul, 1), (30ul, 1), (12ul, 2)], game.Database.leaderboardList.Select(row => (row.Distance, row.Rank)));
    }

    [Fact]
    public void A_board_skips_an_entry_that_cannot_be_read_and_leaves_no_gap_in_the_ranks()
    {
        using var game = Play.AsNewGuest();
        const string board = "LeaderboardTrack/Track30/Season1";
        foreach (var (index, distance) in new ulong[] { 500, 500, 450, 400, 300, 300 }.Index())
        {
            game.Operator.Set($"{board}/{index}", new FirestoreTrackUserInfo { Distance = distance });
        }

        // Text in a numeric field spoils the entry of 450. The rest, 500, 500, 400, 300 and 300,
        // rank 1, 1, 2, 3 and 3, so 400 moves up to second.
        game.Operator.Update($"{board}/2", "Duration", "long");
        var entries = game.Await(game.Backend.firestore.GetTrackLeaderboardList("Track30", "Season1", limit: 100));

        Assert.Equal([1, 1, 2, 3, 3], entries.Select(entry => entry.Rank));
    }

    /// <summary>
    /// The thirty digits are more than a ulong can hold, so they survive only if read as a
    /// BigInteger.
    /// </summary>
    [Theory]
    [InlineData("12x", "0")]
    [InlineData("123456789012345678901234567890", "123456789012345678901234567890")]
    public void The_best_damage_is_read_exactly_or_as_zero(string stored, string expected)
    {
        using var game = Play.AsNewGuest();

        game.Restart(whileClosed: () => game.Operator.Update(game.UserPath, "AverageDPS", stored));

        Assert.Equal(BigInteger.Parse(expected), game.Database.averageDPS);
        Assert.Equal(BigInteger.Parse(expected), Assert.Single(game.Database.dpsLeaderboardList).AverageDPS);
    }
}
