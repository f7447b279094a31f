namespace Kelvanto.Tests.Progression;

public sealed class TimeAwayTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    public void Dispose() => game.Dispose();

    private PopupReconnectRewardModel? Welcome =>
        game.World.Popups.All.OfType<PopupReconnectRewardModel>().SingleOrDefault();

    private BigInteger Gold => game.Managers.currencyManager.GetGold();

    // The sign-in before the quit lies this long before it: that much was played, and is not time away.
    [Theory]
    [InlineData(120, 1, null)]
    [InlineData(120, 45, "00:45:0")]
    [InlineData(0, 600, "08:00:00")]
    public void Time_away_counts_from_when_the_game_was_closed(int playedMinutes, int awayMinutes, string? shown)
    {
        var signedIn = game.Database.today.AddMinutes(-playedMinutes);
        game.Restart(
            () => game.Operator.Update(game.UserPath, nameof(FirestoreUserFormat.Login), signedIn),
            away: TimeSpan.FromMinutes(awayMinutes));

        if (shown is null)
        {
            Assert.Null(Welcome);
        }
        else
        {
            Assert.StartsWith(shown, Welcome!.Reward.TimeText);
        }
    }

    [Fact]
    public void Time_played_on_another_device_is_not_time_away_here()
    {
        var elsewhere = game.Database.today.AddHours(2);
        game.Restart(
            () => game.Operator.Update(game.UserPath, nameof(FirestoreUserFormat.Login), elsewhere),
            away: TimeSpan.FromHours(3));

        Assert.StartsWith("01:0", Welcome!.Reward.TimeText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kill_with_the_welcome_open_offers_the_same_absence_again_and_a_paid_one_is_not_offered(
        bool hasSeenLeaving)
    {
        if (hasSeenLeaving)
        {
            game.Restart(away: TimeSpan.FromHours(2));
        }
        else
        {
            // A device that has never seen the player leave counts from their last sign-in.
            game.World.Preferences.DeleteKey("LeftGameAt." + game.Database.userUUID);
            game.World.Preferences.Flush();
            game.Kill();
            game.Service.Clock.Advance(TimeSpan.FromHours(2));
            game.Launch();
            game.EnterMainScene();
        }
        Assert.NotNull(Welcome);

        game.KillAndRestart();
        var before = Gold;
        Assert.StartsWith("02:0", Welcome!.Reward.TimeText);
        game.Screen.Press("Main.ReconnectReward/Receive");
        game.WaitUntil(() => Gold > before);

        game.KillAndRestart();

        Assert.Null(Welcome);
    }

    // A long pause is paid at once, and a kill then offers only the earlier absence that the welcome still owes.
    [Theory]
    [InlineData(5, false)]
    [InlineData(60, true)]
    public void A_pause_while_the_welcome_is_open_keeps_the_earlier_absence_for_a_kill(int pausedMinutes, bool isPaid)
    {
        game.Restart(away: TimeSpan.FromHours(3));
        var before = Gold;
        game.StayAway(TimeSpan.FromMinutes(pausedMinutes));
        Assert.Equal(isPaid, Gold > before);

        game.KillAndRestart();

        Assert.StartsWith("03:0", Welcome!.Reward.TimeText);
    }

    // The sign-in token outlives a short pause but not a long one, so a long one fetches a fresh token on return.
    [Theory]
    [InlineData(9, false)]
    [InlineData(11, true)]
    public void Coming_back_from_a_long_pause_renews_the_sign_in_token(int pausedMinutes, bool isRenewed)
    {
        var network = game.World.Get<NetworkController>();
        network.token = null;

        game.StayAway(TimeSpan.FromMinutes(pausedMinutes));
        game.Wait(3);

        Assert.Equal(isRenewed, network.token is not null);
    }

    [Fact]
    public void A_game_killed_in_play_is_paid_from_when_it_was_last_seen_playing()
    {
        game.Restart(away: TimeSpan.FromHours(2));
        game.Screen.Press("Main.ReconnectReward/Receive");

        // A minute or so of play, which a regular save notes, then the game dies and the player stays away.
        game.Wait(70);
        game.Kill();
        game.Service.Clock.Advance(TimeSpan.FromMinutes(45));
        game.Launch();
        game.EnterMainScene();

        Assert.StartsWith("00:45:", Welcome!.Reward.TimeText);
    }
}
