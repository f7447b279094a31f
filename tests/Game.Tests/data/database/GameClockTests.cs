/*
 * Drives the game's date and checks what hangs on it: named timers, the daily refill of ad counts
 * and the weekend fever hour. Most tests call TickTo, which places the date one second early and
 * runs a single update, so a moment is reached without waiting. The game starts on Friday at 18:00
 * UTC, six hours before the Saturday that the tests count from.
 */
namespace Kelvanto.Tests.Data;

public sealed class GameClockTests : IDisposable
{
    private const AdmobType Ad = AdmobType.FreeRuby;
    private static readonly DateTime Saturday = new(2027, 1, 2, 0, 0, 0, DateTimeKind.Utc);

    private readonly Play game = Play.AsNewGuest(new PlayOptions { Start = Saturday.AddHours(-6) });

    private GameDatabase Database => game.Database;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_second_is_due_only_after_more_than_a_second_and_the_surplus_is_dropped()
    {
        var clock = new GameClock();

        // Four steps make exactly 1.0, which is not yet more than a second, so the fifth is due.
        // Carrying over the surplus of 0.25 would make the ninth due instead of the tenth. The
        // query is lazy and moves the clock as it runs, so it is enumerated just once.
        var due = Enumerable.Range(1, 10).Where(_ => clock.IsSecondDueAfter(0.25f));

        Assert.Equal([5, 10], due.ToList());
    }

    [Fact]
    public void The_clock_runs_with_scaled_time()
    {
        var start = Database.today;
        game.World.Time.Scale = 0;
        game.Wait(3);
        Assert.Equal(start, Database.today);

        game.World.Time.Scale = 1;
        game.Wait(3);
        // Whole seconds need slightly more than a second each, so three seconds of play may
        // advance the date by only two.
        Assert.InRange(Database.today, start.AddSeconds(2), start.AddSeconds(3));
    }

    [Fact]
    public void A_timer_survives_a_restart_and_an_unknown_one_is_long_past()
    {
        var due = Database.SetTimerValue("Egg", 900);
        Assert.Equal(Database.today.AddMinutes(15), due);

        game.Restart();

        Assert.Equal(due, Database.GetTimerValue("Egg"));
        Assert.Equal(DateTime.MinValue, Database.GetTimerValue("Tea"));
    }

    /// <summary>
    /// The seconds count from Saturday midnight: -1 is still Friday, and 40,000 is 11:06:40, which
    /// shows that a late first tick still fills the counts.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(59, 0)]
    [InlineData(60, 10)]
    [InlineData(61, 10)]
    [InlineData(40_000, 10)]
    public void Ad_counts_fill_up_on_the_first_tick_a_minute_or_more_into_a_new_day(int second, int count)
    {
        Database.admobWatchData[Ad].Count = 0;

        TickTo(Saturday.AddSeconds(second));

        Assert.Equal(count, Database.admobWatchData[Ad].Count);
    }

    [Fact]
    public void Ad_counts_fill_up_once_a_day_and_not_for_a_kind_already_watched_that_day()
    {
        // Dated Saturday, so this kind counts as watched that day and keeps its 1.
        Database.admobWatchData[AdmobType.GoldBuff] = new FirestoreAdmob { Count = 1, Date = Saturday };
        TickTo(Saturday.AddMinutes(5));
        // Lowered after the day's refill; a second refill would bring it back to 10.
        Database.admobWatchData[Ad].Count = 2;

        TickTo(Saturday.AddMinutes(6));

        Assert.Equal(2, Database.admobWatchData[Ad].Count);
        Assert.Equal(1, Database.admobWatchData[AdmobType.GoldBuff].Count);
    }

    [Fact]
    public void Filled_ad_counts_are_stored_with_their_day()
    {
        var path = game.InfoPath(FirestoreUserDocType.Admob);

        // Twelve hours away lead from Friday 18:00 to Saturday 06:00, so the stored zero is
        // refilled on the new day.
        game.Restart(() => game.Operator.Update(path, $"{Ad}.Count", 0), away: TimeSpan.FromHours(12));
        game.Quit();

        var stored = game.Stored<Dictionary<string, FirestoreAdmob>>(path)[$"{Ad}"];
        Assert.Equal((10, Saturday), (stored.Count, stored.Date.Date));
    }

    /// <summary>
    /// Day 0 is Saturday, 1 Sunday and -1 Friday. The hour includes 12:59:59 and excludes 13:00:00.
    /// </summary>
    [Theory]
    [InlineData(0, "11:59:59", false, false)]
    [InlineData(0, "12:59:59", false, true)]
    [InlineData(0, "13:00:00", false, false)]
    [InlineData(1, "12:30:00", false, true)]
    [InlineData(1, "12:30:00", true, false)]
    [InlineData(-1, "12:30:00", false, false)]
    public void Fever_is_the_noon_hour_of_weekends_outside_tutorials(int day, string time, bool tutorial, bool fever)
    {
        Database.isOnTutorial = tutorial;

        TickTo(Saturday.AddDays(day) + TimeSpan.Parse(time));

        Assert.Equal(fever, Database.IsFeverTime());
    }

    [Fact]
    public void Fever_counts_down_and_announces_the_speed_through_its_first_two_minutes_and_at_its_end()
    {
        var noon = Saturday.AddHours(12);
        var announced = 0;
        GameEventManager.Instance.AddValueChangedEvent(type => announced += type == GameEventType.ChangeSpeed ? 1 : 0);

        (int, string) At(int second)
        {
            // Reset before each tick, so the result counts the announcements of that tick alone.
            announced = 0;
            TickTo(noon.AddSeconds(second));
            return (announced, Database.Fever.FeverTimeDurationText.Value);
        }

        // The text is what remains of 3600 seconds: at 119 that is 3481, or 58:01. The calls run
        // forward in time because the end is announced once, on the tick at 3600.
        Assert.Equal((2, "01:00:00"), At(0));
        Assert.Equal((1, "00:58:01"), At(119));
        Assert.Equal((0, "00:58:00"), At(120));
        Assert.Equal(1, At(3600).Item1);
        Assert.Equal(0, At(3601).Item1);
        Database.Scene = SceneIndex.Track;
        Assert.False(Database.IsFeverTime());
    }

    private void TickTo(DateTime time)
    {
        // The update adds the missing second, so it is evaluated at exactly the given time.
        Database.today = time.AddSeconds(-1);
        Database.UpdateToday();
    }
}
