/*
 * Checks that player statistics outlive the game and that stored play time is shown as a clock.
 * Counters are changed in memory by UpdateLocal and must reach storage by the minute or on
 * closing.
 */
namespace Kelvanto.Tests.Progression;

public sealed class UserLogControllerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    private UserLogController Statistics => game.Get<UserLogController>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Counters_are_stored_each_minute_and_when_the_window_closes()
    {
        Statistics.UpdateLocal(UserLogType.TotalKillMonster, 7);
        game.Wait(60, frameSeconds: 0.5);
        game.WaitForSaveAndCrash();
        Assert.Equal("7", Statistics.GetRawData(UserLogType.TotalKillMonster));

        // No minute passes before this restart, so the 8 depends on closing the window to store
        // the last 1.
        Statistics.UpdateLocal(UserLogType.TotalKillMonster, 1);
        game.Restart();
        Assert.Equal("8", Statistics.GetRawData(UserLogType.TotalKillMonster));
    }

    [Theory]
    [InlineData("3725", "01:02:05")]
    [InlineData("360000", "100:00:00")]
    [InlineData("a while", "00:00:00")]
    public void Stored_play_time_reads_as_a_clock_and_an_unreadable_one_as_none(string stored, string shown)
    {
        game.World.Preferences.SetString("Log_PlayTime", stored);
        game.World.Preferences.Flush();

        // Killed rather than closed, because closing stores the counters and could overwrite the
        // planted text. Hours run past a day: 360000 / 3600 = 100.
        game.Kill();
        game.Launch();

        Assert.Equal(shown, Statistics.GetData(UserLogType.PlayTime));
    }
}
