/*
 * Checks the session's shared values through GameDatabase: gold keys, skill slots, the runner
 * count, stage locks, leaderboard rank, draw prices and notices. Most tests set a value and read
 * the answer straight back from memory. The key and slot test restarts in between to show that
 * those two are stored.
 */
namespace Kelvanto.Tests.Progression;

public sealed class GameDatabaseTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    private GameDatabase Database => game.Database;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Gold_keys_and_skill_slots_survive_a_restart()
    {
        Database.IncreaseGoldKey(3);
        Database.UseGoldKey(2);
        // One key is left after the first use, so this one is refused and takes nothing: 3 - 2 =
        // 1.
        Database.UseGoldKey(2);
        Database.UnlockContentSkillSlot(5);

        game.Restart();

        Assert.Equal(1ul, Database.GoldKey);
        // Slots 0 to 2 are open from the start, and unlocking 5 does not open 3 or 4.
        Assert.Equal([0, 1, 2, 5], Enumerable.Range(0, 9).Where(slot => Database.contentsSKillSlot[slot]));
    }

    [Fact]
    public void The_runner_count_stays_between_none_and_the_summon_limit()
    {
        // The count is unsigned, so going below zero would wrap to a huge number and read as a
        // full field.
        Database.DecreaseBlipdashner();
        Assert.Equal(0ul, Database.currentBlipdashnerCount);

        for (var runner = 0ul; runner < Constants.DEFAULT_SUMMON_COUNT; runner++)
        {
            Assert.False(Database.IsMaxBlipdashnner());
            Database.IncreaseBlipdashner();
        }

        Assert.True(Database.IsMaxBlipdashnner());
    }

    [Theory]
    [InlineData(GameLockType.None, null)]
    [InlineData(GameLockType.IsBossStage, UIViewLanguageType.UIViewAnimationBossStageText)]
    [InlineData(GameLockType.IsDelveExplore, UIViewLanguageType.UIViewAnimationDelveExploreStageText)]
    [InlineData(GameLockType.IsReadyStage, UIViewLanguageType.UIViewAnimationReadyStageText)]
    [InlineData(GameLockType.IsPalaceCellarStage, UIViewLanguageType.UIViewAnimationPlayingContents)]
    public void A_locked_stage_tells_the_player_why(GameLockType held, UIViewLanguageType? reason)
    {
        // With no lock the question must show nothing, so the toast from before is kept to compare
        // against.
        var earlier = game.Toast();
        Database.stageChangeLock = held;

        Assert.Equal(reason is not null, Database.IsLockChangeStage());
        Assert.Equal(reason?.Text() ?? earlier, game.Toast());
    }

    [Fact]
    public void The_rank_follows_the_distance_run_since_the_board_was_read()
    {
        Database.SetLeaderboard([new("rival", "Rival", 0, 1, 40, 0), new(game.Id, "Me", 0, 2, 10, 0)]);

        // One more than the rival's 40 is enough to lead, though the board itself still has the
        // player at 10. The rank must therefore use the current distance.
        game.Managers.playerManager.playerData.SetData(PlayerDataType.Distance, 41);

        Assert.Equal(1, Database.GetLeaderboardRank());
    }

    [Fact]
    public void Only_the_three_draw_sizes_can_be_paid_for()
    {
        Assert.Equal(Database.itemDrawPrice, new[] { 5, 10, 30 }.Select(Database.GetItemDrawPrice));
        // A size that is not on sale gets a price too high to pay in practice, where zero would
        // make it free.
        Assert.Equal((ulong)int.MaxValue, Database.GetItemDrawPrice(20));
    }

    [Fact]
    public void A_notice_is_in_the_players_language_and_empty_when_there_are_none()
    {
        // Any notice in the list will do, as long as it is the English text.
        Assert.Contains(Database.GetNotice(), Database.noticeList.Select(notice => notice.ENG));

        Database.noticeList.Clear();

        Assert.Equal("", Database.GetNotice());
    }
}
