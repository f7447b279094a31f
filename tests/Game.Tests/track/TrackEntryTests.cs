/*
 * Plays the way into a track race and out of it through a simulated game, pressing screen elements
 * and moving the clock, to pin down what an entry costs and which season it belongs to. Most
 * scenarios enter a race, wait for a phase such as the loadout, countdown or result, and then
 * compare tries, rubies or stored leaderboard rows with values read earlier. Some kill and restart
 * the game midway, so that only what was stored counts. Waiting for the right phase matters,
 * because the try and the paid price become final at different moments.
 */
namespace Kelvanto.Tests.Track;

public sealed class TrackEntryTests
{
    /// <summary>
    /// Half past midnight falls inside the closed hour between seasons, which the tests below leave
    /// by waiting until after one o'clock.
    /// </summary>
    private static readonly DateTimeOffset MondayHalfPastMidnight = new(2025, 3, 10, 0, 30, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset SundayNight = new(2025, 3, 9, 23, 57, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset WednesdayNight = new(2025, 3, 5, 23, 58, 0, TimeSpan.Zero);

    /// <summary>
    /// A property rather than a field, so the controller is looked up at each use and a test that
    /// enters several races doesn't hold on to an earlier one.
    /// </summary>
    private static TrackGameController Race => TrackGameController.Instance;

    [Fact]
    public void The_hour_between_seasons_and_a_held_stage_refuse_the_race_before_anything_is_used()
    {
        using var game = Play.AsNewGuest(new PlayOptions { Start = MondayHalfPastMidnight });
        var tries = game.Managers.playerManager.playerData.trackTryCount;

        Assert.False(TrackRaces.Instance.Enter(TrackContentType.Track30));
        Assert.Equal(UIViewLanguageType.TrackClosedHourText.Text(), game.Toast());

        // Thirty-one minutes from 00:30 leads to 01:01, just past the closed hour, so the next
        // refusal can only come from the stage lock.
        game.Wait(31 * 60, frameSeconds: 1);
        game.Database.stageChangeLock = GameLockType.IsBossStage;
        Assert.False(TrackRaces.Instance.Enter(TrackContentType.Track30));
        game.Database.stageChangeLock = GameLockType.None;
        Assert.True(TrackRaces.Instance.Enter(TrackContentType.Track30));
        game.Wait(3);

        // The count is still unchanged three seconds after the entry that succeeded, so being let
        // in doesn't by itself take a try.
        Assert.Equal(tries, game.Managers.playerManager.playerData.trackTryCount);
    }

    [Fact]
    public void Racing_again_from_a_result_that_is_still_open_when_the_hour_between_seasons_begins_is_refused()
    {
        using var game = Play.AsNewGuest(new PlayOptions { Start = SundayNight });
        game.EnterRace(TrackContentType.Track30);
        game.WaitForStart();
        game.WaitForResult();

        // Starting three minutes before midnight lets the race end first; the result is then left
        // open until the closed hour begins.
        game.WaitUntil(() => TrackSeason.IsClosed(game.Database.today), timeout: 600);
        var tries = game.Managers.playerManager.playerData.trackTryCount;
        // With no tries left the replay could be refused for that reason instead, so the test
        // makes sure some remain.
        Assert.True(tries > 0);
        game.Screen.Press("Track.FinishGame/Replay");
        game.Step(0.1);

        Assert.Equal(UIViewLanguageType.TrackClosedHourText.Text(), game.Toast());
        Assert.True(game.Screen.IsShown("Track.FinishGame/GoMain"));
        Assert.Equal(tries, game.Managers.playerManager.playerData.trackTryCount);
    }

    [Fact]
    public void A_season_entry_that_cannot_be_read_uses_no_try_says_so_and_goes_back_to_main()
    {
        using var game = Play.AsNewGuest();
        var tries = game.Managers.playerManager.playerData.trackTryCount;
        // The refusal is set up before entering, so the season entry's read fails whenever the
        // entry flow reaches it.
        game.Faults.RefuseReads("LeaderboardTrack/Track60");

        game.EnterRace(TrackContentType.Track60);
        game.WaitUntil(() => Race.Phase.Value == TrackRacePhase.Loadout);
        game.Screen.Press("Contents.InitContentTrackTutorial/Confirm");
        game.WaitUntil(() => game.Notices().Length > 0);
        Assert.Equal([UIViewLanguageType.TrackSeasonReadFailedText.Text()], game.Notices());
        game.ConfirmNotice();
        game.BackInMain();

        Assert.Equal(tries, game.Managers.playerManager.playerData.trackTryCount);
    }

    /// <summary>
    /// Here the player gets past the tutorial and re-rolls before the kill, so nothing is given
    /// back. A kill on the way in, even one as the loadout is reached, is refunded, as a later test
    /// shows.
    /// </summary>
    [Fact]
    public void A_paid_entry_the_try_it_takes_and_a_paid_re_roll_stay_spent_when_the_game_dies_in_the_loadout()
    {
        using var game = Play.AsNewGuest();
        game.SetBalance(CurrencyDataType.Ruby, 1000);
        // Saving first makes the 1000 rubies the stored balance, so the amount after the restart
        // differs only by what the entry and the re-roll cost.
        game.Managers.currencyManager.Save();
        var tries = game.Managers.playerManager.playerData.trackTryCount;

        Assert.True(TrackRaces.Instance.EnterPaid(TrackContentType.Track30));
        game.WaitUntil(() => game.World.Find<TrackGameController>()?.Phase.Value == TrackRacePhase.Loadout);
        game.Screen.Press("Contents.InitContentTrackTutorial/Confirm");
        // The re-roll can be pressed only once its button is active, which comes some time after
        // the tutorial is confirmed.
        game.WaitUntil(() => game.Loadout()?.RetryButtonActive.Value == true);
        game.Screen.Press("Contents.InitContentGame/Retry");
        game.Step();
        game.KillAndRestart();

        Assert.Equal(
            1000 - TrackRaces.PaidEntryPrice - TrackRaces.FirstRerollPrice,
            game.Managers.currencyManager.GetValue(CurrencyDataType.Ruby));
        Assert.Equal(tries - 1, game.Managers.playerManager.playerData.trackTryCount);
    }

    [Fact]
    public void A_paid_entry_pressed_twice_within_one_frame_charges_once_and_enters_once()
    {
        using var game = Play.AsNewGuest();
        game.SetBalance(CurrencyDataType.Ruby, 1000);
        var slot = new TrackSlot(TrackContentType.Track30);

        // No frame is stepped between these two calls, so the second arrives before the first has
        // had any frame to move the game on. The third comes when the intro is already running,
        // and it must not charge either.
        slot.ClickGoTrackUsingCurrency();
        slot.ClickGoTrackUsingCurrency();
        game.WaitUntil(() => game.World.Find<TrackGameController>()?.Phase.Value == TrackRacePhase.Intro);
        slot.ClickGoTrackUsingCurrency();

        Assert.Equal(1000 - TrackRaces.PaidEntryPrice, game.Managers.currencyManager.GetValue(CurrencyDataType.Ruby));
    }

    /// <summary>
    /// Covers two moments of the kill, each with the local server's option off and on, because the
    /// refund depends on what was stored before the game died.
    /// </summary>
    [Theory]
    [InlineData(TrackRacePhase.Intro, false)]
    [InlineData(TrackRacePhase.Loadout, false)]
    [InlineData(TrackRacePhase.Intro, true)]
    [InlineData(TrackRacePhase.Loadout, true)]
    public void A_paid_entry_whose_game_is_killed_on_the_way_into_its_race_is_given_back_once_at_the_next_start(
        TrackRacePhase killedIn, bool onServer)
    {
        using var local = new LocalServer(onServer);
        var options = new PlayOptions();
        using var game = Play.AsNewGuest(local.Players(options));
        game.SetBalance(CurrencyDataType.Ruby, 1000);
        game.Managers.currencyManager.Save();

        Assert.True(TrackRaces.Instance.EnterPaid(TrackContentType.Track30));
        game.Step();
        // One frame after paying, the loading scene is active, so the charge has been made while
        // the race itself doesn't exist yet.
        Assert.Equal(LoadingSceneManager.SceneName, game.World.Scenes.ActiveName);
        game.WaitUntil(() => game.World.Find<TrackGameController>()?.Phase.Value == killedIn);
        game.KillAndRestart();

        Assert.Equal(1000ul, game.Managers.currencyManager.GetValue(CurrencyDataType.Ruby));
        // The entry document holds the rubies that are still owed. It must read zero once they are
        // returned, or the second restart below would pay them again and leave more than 1000.
        Assert.Equal(0ul, game.Stored<FirestoreTrackEntry>(TrackRaces.EntryDocument).Rubies);
        game.KillAndRestart();
        Assert.Equal(1000ul, game.Managers.currencyManager.GetValue(CurrencyDataType.Ruby));
    }

    [Fact]
    public void The_tries_fill_once_at_midnight_while_the_game_runs_and_a_try_used_after_it_stays_used()
    {
        using var game = Play.AsNewGuest(new PlayOptions { Start = WednesdayNight, HoldsField = true });
        var player = game.Managers.playerManager.playerData;
        game.EnterRace(TrackContentType.Track30);
        game.WaitForCountdown();
        // The try is gone by the countdown, which gives the refill at midnight something to fill.
        Assert.Equal(GameConstants.TrackMaxTryCount - 1, player.trackTryCount);

        // Midnight comes two minutes after the start, while the first race is still open, and
        // brings the tries back to the maximum.
        game.WaitUntil(() => game.Database.today.Day != WednesdayNight.Day, timeout: 300);
        Assert.Equal(GameConstants.TrackMaxTryCount, player.trackTryCount);
        game.WaitForResult();
        game.Screen.Press("Track.FinishGame/Replay");
        game.WaitForCountdown();
        // Two more minutes in the new day, and then a restart, must not trigger a second refill:
        // the try used by the replay stays used.
        game.Wait(120, frameSeconds: 1);
        Assert.Equal(GameConstants.TrackMaxTryCount - 1, player.trackTryCount);

        game.Restart();
        Assert.Equal(GameConstants.TrackMaxTryCount - 1, game.Managers.playerManager.playerData.trackTryCount);
    }

    [Fact]
    public void A_race_goes_on_from_the_stored_season_entry_and_from_zero_when_the_season_has_none()
    {
        using var game = Play.AsNewGuest();
        // This best is set only in the game's memory, with no row stored for the season. The race
        // starts at 0 and not at 50, which shows that the start is taken from the store.
        game.Database.trackSeasonBestDistance[TrackContentType.Track90] = 50;
        game.EnterRace(TrackContentType.Track90);
        game.WaitForCountdown();
        Assert.Equal(0ul, Race.GetDistance());
        game.WaitUntil(() => game.Database.gameStatus == GameStatus.Playing);
        // The race is paused and then quit before it ends, so the row written below is the one
        // that the second entry reads.
        Race.PauseGame();
        Race.ForceQuitGame();
        game.BackInMain();

        var season = game.Database.trackSeasonInfo.SeasonNo;
        game.Operator.Set(
            $"LeaderboardTrack/Track90/Season{season}/{game.Id}",
            new FirestoreTrackUserInfo { UUID = game.Id, Name = "Tester", Distance = 120, SeasonNo = season });
        game.EnterRace(TrackContentType.Track90);
        game.WaitForCountdown();
        Assert.Equal(120ul, Race.GetDistance());
    }

    [Fact]
    public void A_race_held_across_the_new_season_is_not_recorded_says_so_and_still_pays()
    {
        using var game = Play.AsNewGuest(new PlayOptions { Start = SundayNight });
        var season = game.Database.trackSeasonInfo.SeasonNo;
        var gold = game.Managers.currencyManager.GetGold();
        game.EnterRace(TrackContentType.Track30);
        game.WaitForStart();
        for (var tap = 0; tap < 10; tap++)
        {
            game.Screen.Press("Summon");
            game.Step(0.05);
        }

        game.Wait(10);
        game.Screen.Press("Pause");
        // Sixty-five minutes of pause carry the race from shortly before midnight to after one
        // o'clock, past the whole closed hour. Only then can the operator's check open the next
        // season.
        game.Wait(65 * 60, frameSeconds: 1);
        game.Operator.CheckSeasons();
        game.WaitUntil(() => game.Database.trackSeasonInfo.SeasonNo == season + 1, timeout: 600);
        game.Screen.Press("Track.PauseGame/Continue");
        game.WaitForResult();

        Assert.Equal(TrackResultOutcome.NotRecorded, Race.Outcome);
        Assert.True(game.Screen.IsShown("Track.FinishGame/NotRecorded"));
        Assert.True(game.Managers.currencyManager.GetGold() > gold);
        // Neither the season the race began in nor the new one may hold a row, so the result isn't
        // moved across to the new season.
        Assert.Null(game.Operator.Get<FirestoreTrackUserInfo>($"LeaderboardTrack/Track30/Season{season}/{game.Id}"));
        Assert.Null(game.Operator.Get<FirestoreTrackUserInfo>($"LeaderboardTrack/Track30/Season{season + 1}/{game.Id}"));
    }

    /// <summary>
    /// Anna races both courses and Ben only one, all on a shared service, so a mix-up of courses or
    /// players would show in the boards.
    /// </summary>
    [Fact]
    public void Two_players_on_one_server_race_different_courses_and_each_reads_the_board_with_their_own_row()
    {
        using var service = new TestService();
        using var anna = Play.AsNewGuest(new PlayOptions { Service = service, Name = "Anna", HoldsField = true });
        using var ben = Play.AsNewGuest(new PlayOptions { Service = service, Name = "Ben", HoldsField = true });

        RaceThrough(anna, TrackContentType.Track30);
        RaceThrough(ben, TrackContentType.Track60);
        RaceThrough(anna, TrackContentType.Track60);

        anna.World.MakeCurrent();
        var board = anna.Database.GetSeasonTrackLeaderboard(TrackContentType.Track60);
        // Names are sorted before comparing, so the check covers who is on the board and not who
        // ran further.
        Assert.Equal(["Anna", "Ben"], board.Select(row => row.Name).Order());
        Assert.Equal(1, anna.Database.GetTrackSeasonRank(TrackContentType.Track30));
        var season = anna.Database.trackSeasonInfo.SeasonNo;
        var points = service.Operator.List<FirestoreTrackUserInfo>($"LeaderboardTrack/Point/Season{season}");
        Assert.Equal(2, points.Count);
        // Each course has its own weight, 3 points a metre on Track30 and 4 on Track60, and a
        // player's season points are the sum over the courses raced.
        Assert.Equal(
            (3 * Distance(anna, TrackContentType.Track30)) + (4 * Distance(anna, TrackContentType.Track60)),
            points[anna.Id].TrackPoint);
        Assert.Equal(4 * Distance(ben, TrackContentType.Track60), points[ben.Id].TrackPoint);
    }

    /// <summary>
    /// Makes that player's world the current one as a side effect, so whatever runs afterwards acts
    /// on it until another is chosen.
    /// </summary>
    private static ulong Distance(Play game, TrackContentType course)
    {
        game.World.MakeCurrent();
        return game.Database.trackSeasonBestDistance[course];
    }

    /// <summary>
    /// Runs one full race for one player. The world is made current first, since Race reads a
    /// static instance, and the game is brought back to main at the end so that the next race can
    /// be entered from there.
    /// </summary>
    private static void RaceThrough(Play game, TrackContentType course)
    {
        game.World.MakeCurrent();
        game.EnterRace(course);
        game.WaitForStart();
        for (var tap = 0; tap < 10; tap++)
        {
            game.Screen.Press("Summon");
            game.Step(0.05);
        }

        game.WaitForResult();
        Assert.Equal(TrackResultOutcome.Recorded, Race.Outcome);
        game.Screen.Press("Track.FinishGame/GoMain");
        game.BackInMain();
    }
}
