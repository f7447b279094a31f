/*
 * Checks when the game's log is uploaded, what is removed from it afterwards and how entries and
 * events are written. Log lines collect in the game, and Save or a timer turns them into an upload
 * request, which the observer set up in the constructor puts in uploads. The game starts at 23:30
 * UTC on the last day of the year, when it is already 08:30 on New Year's Day in Korea.
 */
using System.Collections.Concurrent;
using System.Text;
using Blipdash.Cloud.Protocol;

namespace Kelvanto.Tests.Backend;

public sealed class LogUploadTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(
        PlayOptions.HeldField with { Start = new DateTimeOffset(2024, 12, 31, 23, 30, 0, TimeSpan.Zero) });

    private readonly ConcurrentQueue<Request.Upload> uploads = new();

    public LogUploadTests()
    {
        game.Faults.Observe<Request.Upload>(uploads.Enqueue);
        // Drops what the launch has logged, so that the tests can count bytes exactly.
        Log.Clear();
    }

    private LogController Log => game.Get<LogController>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An unforced Save uploads from 51,200 bytes on, while the timer wants more than 5,242,880.
    /// </summary>
    [Theory]
    [InlineData(51_199, false, 0)]
    [InlineData(51_200, false, 1)]
    [InlineData(5_242_880, true, 0)]
    [InlineData(5_242_881, true, 1)]
    public void Only_a_log_that_is_long_enough_is_uploaded(int bytes, bool byTheTimer, int expected)
    {
        // The prefix and line break take 8 bytes, so 51,200 needs 51,192 letters, one byte each.
        LogController.Log(GameLogType.Item, new string('x', bytes - "[Item] \n".Length));

        if (byTheTimer)
        {
            game.Wait(16, frameSeconds: 1);
        }
        else
        {
            Log.Save(force: false);
            game.Step();
        }

        Assert.Equal(expected, uploads.Count);
    }

    [Fact]
    public void An_upload_runs_alone_and_removes_only_what_it_sent()
    {
        LogController.Log(GameLogType.Item, "before");
        Log.Save(force: true);
        LogController.Log(GameLogType.Item, "meanwhile");
        // The first upload is still under way, so this call starts no second one, and the later
        // line stays in the log.
        Log.Save(force: true);
        game.Step();

        Assert.Equal("[Item] before\n"u8, Assert.Single(uploads).Content);
        Assert.Equal("[Item] meanwhile\n", game.GameLog);
    }

    [Fact]
    public void A_failed_upload_keeps_the_log_and_quitting_sends_it_under_the_korean_date()
    {
        LogController.Log(GameLogType.Item, "kept");
        // The condition holds while just one upload has been seen: the first is refused, and the
        // one sent on quitting goes through.
        game.Faults.Refuse(request => request is Request.Upload && uploads.Count == 1);
        Log.Save(force: true);
        game.Step();

        game.Restart();

        Assert.StartsWith("[Item] kept\n", Encoding.UTF8.GetString(uploads.Last().Content));
        Assert.Matches($@"^Log/{game.Id}/2025-01-01/08:30:\d\d_Log\.txt$", uploads.Last().Name);
        Assert.DoesNotContain("kept", game.GameLog);
    }

    [Fact]
    public void The_log_of_a_launch_begins_with_the_time_it_started()
    {
        game.Restart();

        Assert.Matches(@"^\[InGame\] Game Start 2024-12-31 23:3\d:\d\d UTC\n", game.GameLog);
    }

    [Fact]
    public void A_first_opening_is_counted_for_all_players()
    {
        game.Get<GameLogController>().OpenNewItem(ItemType.Axe, 4);

        Assert.Equal(1, game.Stored<Dictionary<string, long>>("GameLog/OpenedItemAxe")["Axe_4"]);
    }

    [Fact]
    public void A_level_up_is_recorded_with_its_level_as_a_floating_point_number()
    {
        game.Backend.analyticsEvents.LevelUpEvent("AttackLevel", 10);
        game.Step();

        var line = File.ReadLines(game.Get<CloudConnection>().Analytics.FilePath).Last();
        // The level must be written as 10.0, not 10, to count as a floating-point number.
        Assert.Matches("""level_up.*"level":10\.0,"type":"AttackLevel","playTime":"\d+"}""", line);
    }
}
