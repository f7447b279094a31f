/*
 * Plays whole races through the screen and the race controller, from the loadout to the result or
 * a quit, and checks the clock, the lane, the skills, the champions and what is stored. Each test
 * has a guest of its own, enters a race and waits for the phase it needs before it acts, since the
 * phase decides what the race accepts. Many checks read a value, let time pass and read it again,
 * to show that it stood still or moved. After a restart values are read through game again, so
 * they come from the game that was started anew.
 */
namespace Kelvanto.Tests.Track;

public sealed class RaceTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 5);

    private static TrackGameController Race => TrackGameController.Instance;

    /// <summary>
    /// Looked up at each use, so that after a restart it gives the record that was loaded, not the
    /// one from before.
    /// </summary>
    private PlayerData Player => game.Managers.playerManager.playerData;

    private ulong Season => game.Database.trackSeasonInfo.SeasonNo;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_first_race_teaches_then_runs_out_writes_the_season_and_pays_and_main_is_as_it_was()
    {
        // Taken before the race, so that the end of the test can show that nothing the race added
        // to the attack is left in the main scene.
        var attack = game.Managers.buffManager.GetBuff(BuffDataType.AttackPercentage);
        var gold = game.Managers.currencyManager.GetGold();
        game.EnterRace(TrackContentType.Track30);
        game.WaitUntil(() => Race.Phase.Value == TrackRacePhase.Loadout);
        Assert.True(game.Screen.IsShown("Contents.InitContentTrackTutorial/Confirm"));
        // No try is used while the guide is up; it has gone by the time the race starts.
        Assert.Equal(GameConstants.TrackMaxTryCount, Player.trackTryCount);
        game.WaitForStart();
        Assert.Equal(GameConstants.TrackMaxTryCount - 1, Player.trackTryCount);

        var cap = DataController.Instance.GetMaxSummon();
        // Three taps more than the cap, to show that the count stops there: the display must read
        // the cap on both sides.
        for (var tap = 0ul; tap < cap + 3; tap++)
        {
            game.Screen.Press("Summon");
            game.Step(0.04);
        }

        Assert.Equal($"{cap}/{cap}", game.Screen.TextOf("Runners"));
        game.WaitForResult();
        var distance = Race.GetDistance();
        var earned = game.Managers.currencyManager.GetGold() - gold;

        Assert.True(distance > 0, "no obstacle fell");
        Assert.True(earned > 0, "the result paid nothing");
        Assert.Equal(TrackResultOutcome.Recorded, Race.Outcome);
        Assert.False(game.Screen.IsShown("Track.FinishGame/NotRecorded"));
        Assert.Equal(distance, game.Stored<FirestoreTrackUserInfo>($"LeaderboardTrack/Track30/Season{Season}/{game.Id}").Distance);
        // A Track30 race gives three points for each unit of distance, so a distance of 40 would
        // store 120; the database's own total must agree.
        Assert.Equal(3 * distance, game.Stored<FirestoreTrackUserInfo>($"LeaderboardTrack/Point/Season{Season}/{game.Id}").TrackPoint);
        Assert.Equal(3 * distance, game.Database.myTrackPoint);

        game.Screen.Press("Track.FinishGame/Leaderboard");
        var board = Assert.Single(game.World.Popups.All.OfType<PopupLeaderboardTrackModel>());
        Assert.Equal(TrackContentType.Track30, board.trackContentType);
        Assert.Contains(game.Database.GetSeasonTrackLeaderboard(TrackContentType.Track30), row => row.Distance == distance);
        // The leaderboard is closed first, and the result's own button is pressed after it.
        board.Hide();

        game.Screen.Press("Track.FinishGame/GoMain");
        game.BackInMain();
        Assert.Equal(attack, game.Managers.buffManager.GetBuff(BuffDataType.AttackPercentage));
        game.Restart();
        // Read after a restart, so the used try and the pay are shown to have been stored and not
        // just held in memory.
        Assert.Equal(GameConstants.TrackMaxTryCount - 1, Player.trackTryCount);
        Assert.Equal(gold + earned, game.Managers.currencyManager.GetGold());
    }

    [Fact]
    public void The_offline_notice_freezes_the_race_clock_and_the_race_goes_on_when_the_line_is_back()
    {
        game.EnterRace(TrackContentType.Track60);
        game.WaitForStart();
        // Lets the clock run for a second first, so that the freeze is of a race under way.
        game.Wait(1);

        game.TakeLinkDown();
        var frozenAt = Race.GetRemainTime();
        game.Wait(5);
        // Five seconds pass for the game, yet the remaining time must be exactly equal, not just
        // close.
        Assert.Equal(frozenAt, Race.GetRemainTime());

        game.BringLinkBack();
        game.Wait(2);
        Assert.True(Race.GetRemainTime() < frozenAt);
    }

    [Fact]
    public void A_fallen_obstacle_moves_the_lane_and_its_board_on_by_one_eased_step_that_the_offline_notice_holds()
    {
        game.EnterRace(TrackContentType.Track30);
        game.WaitForStart();
        var lane = (TrackLaneLines)game.Screen.Find("LaneLines");
        var ahead = lane.BoardAhead;
        var board = game.Screen.TextOf("MetreBoard");

        // A hit worth all the health the head obstacle has left, so that one blow fells it.
        Race.HitHead(Race.Head.Value!.HP);
        game.Step(0.05);
        var eased = lane.Scrolled;
        // Strictly between 0 and 1, so the lane has set off but not arrived; without this the
        // freeze below could be tested on a lane at rest.
        Assert.InRange(eased, 0.01f, 0.99f);
        game.TakeLinkDown();
        // Read again once the notice is up, as this is the value that has to hold.
        eased = lane.Scrolled;
        game.Wait(2);
        Assert.Equal(eased, lane.Scrolled);

        game.BringLinkBack();
        game.Wait(1);
        Assert.Equal(1, lane.Scrolled);
        // The board comes one step nearer, as from 4 to 3. From 1 it is passed and the count
        // starts again at BoardEvery, and only then does the text of the board change, which the
        // next check asks for.
        Assert.Equal(ahead == 1 ? TrackLaneLines.BoardEvery : ahead - 1, lane.BoardAhead);
        Assert.Equal(ahead == 1, board != game.Screen.TextOf("MetreBoard"));
    }

    [Fact]
    public void The_pack_lunges_at_the_head_obstacle_at_each_strike_and_comes_back()
    {
        game.EnterRace(TrackContentType.Track30);
        game.WaitForStart();
        var pack = game.Screen.Find("Pack");
        game.Screen.Press("Summon");
        // Waits for the strike itself and not for a set time, so the lunge is looked at a tenth of
        // a second after it began.
        game.WaitUntil(() => Race.PackStrikes.Value == 1);

        game.Step(0.1);
        Assert.True(pack.Offset.X > 0, "the pack stood still at its strike");
        game.Wait(0.5);
        Assert.Equal(Vector2.Zero, pack.Offset);
    }

    [Fact]
    public void The_slots_skills_run_on_the_race_timers_alone_hold_and_double_the_taps_and_freeze_with_the_race()
    {
        var skills = game.Managers.skillManager;
        skills.SetContentsSkillSlot(2, SkillType.HoldScreen);
        skills.SetContentsSkillSlot(7, SkillType.DoubleTouch);
        game.EnterRace(TrackContentType.Track60);
        game.WaitForStart();
        var bar = game.World.Get<TrackUIMainViewModel>().Skills;
        // The bar puts DoubleTouch first although it sits in slot 7 and HoldScreen in slot 2; the
        // index 0 used further down relies on this.
        Assert.Equal([SkillType.DoubleTouch, SkillType.HoldScreen], bar.SkillButtonItem.Select(button => button.skillType));

        game.Screen.Press($"Skill{SkillType.DoubleTouch}");
        game.Screen.Press("Summon");
        game.Wait(0.3);
        var doubled = skills.GetSkillValue(SkillType.DoubleTouch);
        // One press with the skill on sends as many runners as the skill's value.
        Assert.Equal(doubled, game.Database.currentBlipdashnerCount);

        game.Screen.Press($"Skill{SkillType.HoldScreen}");
        game.Screen.Hold("Summon", 0.25);
        // More than one runner above the earlier count, so a hold that sent just a single runner
        // would fail.
        Assert.True(game.Database.currentBlipdashnerCount > doubled + 1, "a held press sent one runner");
        Assert.Equal(2, bar.SkillIconItem.Count);
        // The race runs the skill on its own timers, so the main scene's managers must not see it
        // as on, nor as cooling down at the end of the test.
        Assert.False(skills.IsOnSkill(SkillType.DoubleTouch));
        Assert.True(game.Managers.buffManager.GetRemainSkillBuff(SkillType.DoubleTouch) <= 0, "the main scene's skill ran");

        game.TakeLinkDown();
        var left = Race.SkillDurationLeft(SkillType.DoubleTouch);
        game.Wait(3);
        Assert.Equal(left, Race.SkillDurationLeft(SkillType.DoubleTouch));
        game.BringLinkBack();

        // A second past the whole duration: the skill's icon has gone, its cooldown has begun, and
        // using it again is refused.
        game.Wait(skills.GetDuration(SkillType.DoubleTouch) + 1);
        var doubleTouch = bar.SkillButtonItem[0];
        Assert.True(doubleTouch.CooltimeStart.Value);
        Assert.Empty(bar.SkillIconItem);
        Assert.False(Race.UseSkill(SkillType.DoubleTouch));
        Assert.True(game.Managers.buffManager.GetRemainSkillCoolTime(SkillType.DoubleTouch) <= 0, "the main scene cools down");
    }

    [Fact]
    public void What_the_result_pays_is_stored_as_it_pays_so_a_game_that_dies_on_the_result_keeps_it()
    {
        var wallet = game.Managers.currencyManager;
        var gold = wallet.GetGold();
        var stones = wallet.GetValue(CurrencyDataType.ItemStone);
        game.EnterRace(TrackContentType.Track30);
        game.WaitForStart();
        // Adds seven stones so that the race is sure to have some to pay. The check below asks for
        // at least seven, as the race may earn more.
        game.Database.totalEranItemStone.Value += 7;
        game.Screen.Press("Summon");
        game.WaitForResult();
        var earnedGold = wallet.GetGold() - gold;
        var earnedStones = wallet.GetValue(CurrencyDataType.ItemStone) - stones;
        Assert.True(earnedGold > 0 && earnedStones >= 7, "the result paid nothing");

        // Only one frame lies between the result and the kill, so the payment must have been
        // stored by then, without the result being closed.
        game.Step();
        game.KillAndRestart();

        Assert.Equal(gold + earnedGold, game.Managers.currencyManager.GetGold());
        Assert.Equal(stones + earnedStones, game.Managers.currencyManager.GetValue(CurrencyDataType.ItemStone));
    }

    /// <summary>
    /// Quitting is unlike running out of time: the gold counted in the race goes back to zero, and
    /// the season gets no entry.
    /// </summary>
    [Fact]
    public void Pause_holds_the_clock_and_quitting_writes_nothing_and_drops_the_earnings()
    {
        game.EnterRace(TrackContentType.Track30);
        game.WaitForStart();
        game.Wait(2);

        game.Screen.Press("Pause");
        var left = Race.GetRemainTime();
        game.Wait(3);
        Assert.Equal(left, Race.GetRemainTime());
        Assert.Equal(GameStatus.Pause, game.Database.gameStatus);

        game.Screen.Press("Track.PauseGame/Quit");
        game.BackInMain();
        Assert.Equal(BigInteger.Zero, game.Database.totalEranGold);
        Assert.Null(game.Operator.Get<FirestoreTrackUserInfo>($"LeaderboardTrack/Track30/Season{Season}/{game.Id}"));
    }

    [Fact]
    public void A_quit_in_the_first_half_second_takes_no_champion_into_the_next_race()
    {
        game.EnterRace(TrackContentType.Track30);
        game.WaitForCountdown();
        var champion = ChampionOnLoan();
        ContentsGameController.Instance.SetFriend(ContentsGameController.Bottom, champion);
        game.WaitUntil(() => Race.Phase.Value == TrackRacePhase.Racing);
        // The champion joins half a second after the start, so at 0.2 s its entry is still to come
        // when the race is quit.
        game.Wait(0.2);
        Race.PauseGame();
        Race.ForceQuitGame();
        game.BackInMain();

        game.EnterRace(TrackContentType.Track30);
        game.WaitForCountdown();
        // Empties the loadout of the second race, so a champion on its lane could only be left
        // over from the first. The wait of one second goes well past the half second at which it
        // would join.
        ContentsGameController.Instance.Initialize();
        game.WaitUntil(() => Race.Phase.Value == TrackRacePhase.Racing);
        game.Wait(1);

        Assert.Empty(game.World.Get<TrackFriendsManager>().OnLane);
    }

    [Fact]
    public void A_champion_joins_the_lane_half_a_second_after_the_start_and_stands_still_while_paused()
    {
        game.EnterRace(TrackContentType.Track30);
        game.WaitForCountdown();
        // The loadout is emptied before the one champion is set, so that exactly one can join.
        ContentsGameController.Instance.Initialize();
        ContentsGameController.Instance.SetFriend(ContentsGameController.Top, ChampionOnLoan());
        game.WaitUntil(() => Race.Phase.Value == TrackRacePhase.Racing);
        var lane = game.World.Get<TrackFriendsManager>().OnLane;

        // Looks on both sides of the half second: at 0.4 s the lane is empty, at 0.6 s the
        // champion is on it.
        game.Wait(0.4);
        Assert.Empty(lane);
        game.Wait(0.2);
        Assert.Single(lane);
    }

    [Fact]
    public void Pause_is_taken_only_while_racing_and_resume_only_from_the_pause()
    {
        game.EnterRace(TrackContentType.Track30);
        game.WaitForCountdown();

        // Each call that comes in the wrong phase must leave the status as it was: a pause in the
        // countdown stays Loading, a resume while racing stays Playing, and a resume after the
        // result stays End and opens no second result.
        Race.PauseGame();
        Assert.Equal(GameStatus.Loading, game.Database.gameStatus);
        game.WaitUntil(() => Race.Phase.Value == TrackRacePhase.Racing);
        Race.ReplayGame();
        Assert.Equal(GameStatus.Playing, game.Database.gameStatus);

        game.WaitForResult();
        Race.ReplayGame();
        Assert.Equal(GameStatus.End, game.Database.gameStatus);
        Assert.Single(game.World.Popups.All.OfType<PopupFinishTrackGame>());
    }

    /// <summary>
    /// Gives the first companion of the sixth grade, whether or not the guest has found it; First
    /// throws if there is none.
    /// </summary>
    private FriendData ChampionOnLoan()
    {
        var kind = System.Enum.GetValues<FriendsType>()
            .First(kind => game.Managers.friendsManager.GetFriendData(kind).grade == FriendsGradeType.Grade6);
        return game.Managers.friendsManager.GetFriendData(kind);
    }
}
