/*
 * Plays whole games from fixed seeds, with a scripted player for a span of time or a monkey for a
 * number of acts, and then checks what the run reached. A fault met on the way is thrown and fails
 * the test, so the closing asserts add that the run got far enough to count.
 */
namespace Kelvanto.Tests.LongRuns;

/// <summary>The short forms of the soak and the monkey. Both throw whatever fault they meet.</summary>
public sealed class LongRunTests
{
    [Fact]
    public void A_keen_newcomer_plays_through_the_tutorials_and_into_a_fever_hour()
    {
        var saturdayBeforeNoon = new DateTimeOffset(2025, 3, 8, 11, 50, 0, TimeSpan.Zero);
        using var game = ScriptedPlayer.NewGame(seed: 3, saturdayBeforeNoon);
        var player = new ScriptedPlayer(game);

        player.PlayFor(TimeSpan.FromMinutes(15));

        // A boss never met gives null, read here as 0, which lies below the range and fails.
        Assert.InRange(player.FirstBossSeconds ?? 0, 1, 300);
        Assert.True(player.HasSeenFever);
        Assert.True(game.Distance > GameConstants.FriendsDistanceThreshold, $"Only {game.Distance} m.");
        Assert.False(TutorialController.IsToCome(TutorialKind.Friends));
    }

    [Fact]
    public void Playing_across_midnight_earns_the_next_daily_reward()
    {
        var beforeMidnight = new DateTimeOffset(2025, 3, 5, 23, 57, 0, TimeSpan.Zero);
        using var game = ScriptedPlayer.NewGame(seed: 4, beforeMidnight);

        // Eight minutes from 23:57 end at 00:05, so the date changes during play.
        new ScriptedPlayer(game).PlayFor(TimeSpan.FromMinutes(8));

        Assert.Equal(2ul, game.Managers.playerManager.GetPlayerData(PlayerDataType.DailyRewardIndex));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_monkey_finds_no_fault_dead_end_or_double_payment(bool isVeteran)
    {
        using var monkey = isVeteran ? Monkey.AsVeteran(seed: 2, new VeteranSave(195)) : Monkey.AsNewcomer(seed: 1);

        monkey.Act(1500);

        Assert.True(monkey.Screens.Count >= 12, $"It saw only {string.Join(", ", monkey.Screens)}.");
        Assert.NotEqual(0, monkey.Payments);
    }
}
