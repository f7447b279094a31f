/*
 * Ends races at many moments after their time-out, by a quit or a kill, with the link up or down,
 * and checks that the next start finds the earnings exactly once. RaceToItsTimeOut plays a short
 * race to the finishing phase and hands back its result, and PlayOn carries the game from there to
 * the chosen moment. Two further tests cover a result that is recorded only when the link returns
 * and a race killed before its end.
 */
namespace Kelvanto.Tests.Track;

/// <summary>
/// What a race earned is paid at its time-out. Whatever ends the game from then on, and until its result has closed,
/// the next start finds it stored once and whole.
/// </summary>
public sealed class RaceEndTests
{
    /// <summary>
    /// Both the spacing of the moments tried and the step in which PlayOn advances, so that each
    /// moment is a whole number of steps.
    /// </summary>
    private const double Tick = 0.1;

    /// <summary>"Finish!" stands 1.2 s; the result closes 0.3 s after it opens; then the main scene loads.</summary>
    private const double CloseAt = TrackUIViewAnimationManager.FinishSeconds + 0.3;

    /// <summary>
    /// Half a second past the close, so that the moments also reach into the return to the main
    /// scene.
    /// </summary>
    private const double LastMoment = CloseAt + 0.5;

    private static TrackGameController Race => TrackGameController.Instance;

    /// <summary>
    /// The eight rows are all the combinations of the three flags: quit or kill, link dropped or
    /// not, on the server or not.
    /// </summary>
    public static TheoryData<bool, bool, bool> Endings => new()
    {
        { false, false, false },
        { true, false, false },
        { false, true, false },
        { true, true, false },
        { false, false, true },
        { true, false, true },
        { false, true, true },
        { true, true, true },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_race_that_ends_in_a_kill_or_a_quit_at_any_moment_to_its_results_close_keeps_what_it_earned_once(
        bool quits, bool linkDropsAtTheEnd, bool onServer)
    {
        using var local = new LocalServer(onServer);
        var options = new PlayOptions { Seed = 3, HoldsField = true };
        using var game = Play.AsNewGuest(local.Players(options));
        // One game lives through all the moments, so each round starts from the balance that the
        // last one left and reads it afresh.
        for (var moment = 0.0; moment <= LastMoment; moment += Tick)
        {
            var wallet = game.Managers.currencyManager;
            var gold = wallet.GetGold();
            var stones = wallet.GetValue(CurrencyDataType.ItemStone);
            var result = RaceToItsTimeOut(game, linkDropsAtTheEnd);
            // Guards the sums below, which would hold for a race that paid nothing.
            Assert.True(result.Gold > 0 && result.ItemStones > 0, "the race earned nothing");

            PlayOn(game, moment, bringsLinkBack: linkDropsAtTheEnd);
            if (quits)
            {
                game.Restart();
            }
            else
            {
                game.KillAndRestart();
            }

            var at = $"{(quits ? "quit" : "killed")} {moment:0.0} s after the time-out";
            // Equality catches both failures: a lost payment leaves the balance short by
            // result.Gold, and a second one leaves it over by the same amount. The balance is
            // asked of the restarted game, not of the wallet taken before it.
            Assert.True(gold + result.Gold == game.Managers.currencyManager.GetGold(), $"gold, {at}");
            Assert.True(
                stones + result.ItemStones == game.Managers.currencyManager.GetValue(CurrencyDataType.ItemStone),
                $"item stones, {at}");
        }
    }

    [Fact]
    public void With_the_link_down_at_the_end_finish_stands_its_moment_the_result_says_not_recorded_and_records_later()
    {
        using var game = Play.AsNewGuest(new PlayOptions { HoldsField = true });
        var gold = game.Managers.currencyManager.GetGold();
        var result = RaceToItsTimeOut(game, linkDrops: true);

        game.Wait(TrackUIViewAnimationManager.FinishSeconds);
        Assert.Equal(TrackRacePhase.Result, Race.Phase.Value);
        Assert.True(game.Screen.IsShown("Track.FinishGame/NotRecorded"));
        Assert.Equal(gold + result.Gold, game.Managers.currencyManager.GetGold());
        // The gold is already in the wallet while the server has no entry yet: paying does not
        // wait for recording.
        Assert.Null(game.Operator.Get<FirestoreTrackUserInfo>(SeasonEntry(game)));

        game.BringLinkBack();
        game.WaitUntil(() => result.Outcome.Value is not null);
        // One more frame after the outcome is set, before the screen is asked whether its notice
        // has gone.
        game.Step();
        Assert.Equal(TrackResultOutcome.Recorded, result.Outcome.Value);
        Assert.False(game.Screen.IsShown("Track.FinishGame/NotRecorded"));
        Assert.Equal(result.Distance, game.Operator.Get<FirestoreTrackUserInfo>(SeasonEntry(game))!.Distance);
    }

    [Fact]
    public void A_race_killed_before_its_end_keeps_the_try_it_used_and_earns_nothing()
    {
        using var game = Play.AsNewGuest(new PlayOptions { HoldsField = true });
        var gold = game.Managers.currencyManager.GetGold();
        game.EnterRace(TrackContentType.Track30);
        game.WaitForStart();
        // Earned in the race but not yet paid, so the kill must lose it, while the try stays used.
        game.Database.totalEranGold += 1000;

        game.KillAndRestart();

        Assert.Equal(gold, game.Managers.currencyManager.GetGold());
        Assert.Equal(GameConstants.TrackMaxTryCount - 1, game.Managers.playerManager.playerData.trackTryCount);
        Assert.Null(game.Operator.Get<FirestoreTrackUserInfo>(SeasonEntry(game)));
    }

    private static string SeasonEntry(Play game) =>
        $"LeaderboardTrack/Track30/{game.CurrentSeason()}/{game.Id}";

    // A short race whose earnings are known; with linkDrops the link goes down in the frame of the time-out, before
    // the payment can be sent.
    private static TrackRaceResult RaceToItsTimeOut(Play game, bool linkDrops)
    {
        game.EnterRace(TrackContentType.Track30);
        game.WaitForStart();
        // The earnings are added once the race runs and before its clock is cut to half a second,
        // so they are in the total when the time-out comes.
        game.Database.totalEranGold += 1234;
        game.Database.totalEranItemStone.Value += 7;
        Race.TimeRemaining.Set(0.5f);
        if (linkDrops)
        {
            _ = Race.TimeRemaining.Subscribe(left =>
            {
                if (left <= 0)
                {
                    game.Faults.IsOffline = true;
                }
            });
        }

        game.WaitUntil(() => Race.Phase.Value == TrackRacePhase.Finishing);
        return Race.Result!;
    }

    // Plays on from the time-out, closing the result at its moment as a player would.
    private static void PlayOn(Play game, double seconds, bool bringsLinkBack)
    {
        // Half a tick of slack absorbs the rounding of repeated addition. For 0.3 s the limit is
        // 0.25, so the loop runs at 0, 0.1 and 0.2 and waits three times; for 0 s it does not run.
        for (var elapsed = 0.0; elapsed < seconds - (Tick / 2); elapsed += Tick)
        {
            // With the close at 1.5 s, the button is pressed in the step that begins there. The
            // check that it is shown keeps later steps from pressing it again.
            if (elapsed >= CloseAt - (Tick / 2) && game.Screen.IsShown("Track.FinishGame/GoMain"))
            {
                game.Screen.Press("Track.FinishGame/GoMain");
            }

            game.Wait(Tick);
        }

        // The link returns after the last wait and before the caller ends the game, so the time
        // played on was spent offline.
        if (bringsLinkBack)
        {
            game.BringLinkBack();
        }
    }
}
