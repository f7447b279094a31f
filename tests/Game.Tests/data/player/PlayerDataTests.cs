/*
 * Follows PlayerData through restarts, quits and kills of a guest game to check the daily track
 * tries, the ruby refill and the mail list. xUnit builds the class anew for each case, so each has
 * its own game starting at Morning. Operator and Stored reach the stored documents beside the
 * running game, which lets a test plant a value first and check later what was written.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Data;

public sealed class PlayerDataTests : IDisposable
{
    private static readonly DateTime Morning = new(2027, 1, 6, 8, 0, 0, DateTimeKind.Utc);

    private readonly Play game = Play.AsNewGuest(new PlayOptions { Start = Morning });

    private PlayerData Player => game.Managers.playerManager.playerData;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(24, 3)]
    public void Track_tries_fill_up_on_a_new_day(int hoursAway, int tries)
    {
        // From 08:00, one hour away is still the same day and keeps the planted 0, while 24 hours
        // away is the next day and refills to 3.
        game.Restart(
            () => game.Operator.Update(game.UserPath, "TrackTryCount.TryCount", 0),
            away: TimeSpan.FromHours(hoursAway));

        Assert.Equal(tries, Player.trackTryCount);
        game.Quit();
        Assert.Equal(tries, game.Stored<FirestoreUserFormat>(game.UserPath).TrackTryCount.TryCount);
    }

    [Fact]
    public void The_refill_of_track_tries_sells_once_a_day_and_is_stored_at_once_with_its_rubies()
    {
        Player.trackTryCount = 0;
        // The balance is exactly one refill, so 0 rubies afterwards shows that the full price was
        // taken.
        game.SetBalance(CurrencyDataType.Ruby, TrackRaces.RefillPrice);
        game.Managers.currencyManager.Save();
        Assert.True(Player.ShowContentsRetryButton());

        Assert.True(TrackRaces.Instance.BuyRefill());

        Assert.Equal(GameConstants.TrackMaxTryCount, Player.trackTryCount);
        Assert.False(Player.ShowContentsRetryButton());
        // The purchase gets a single step before the kill. Tries and rubies must both be written
        // by then, or the restart would bring back one without the other.
        game.Step();
        game.KillAndRestart();
        Assert.Equal(
            (false, GameConstants.TrackMaxTryCount, 0ul),
            (Player.ShowContentsRetryButton(), Player.trackTryCount, game.Balance(CurrencyDataType.Ruby)));
        // Moving the date is enough to offer the refill again; no restart is needed.
        game.Database.today = Morning.AddDays(1);
        Assert.True(Player.ShowContentsRetryButton());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(ulong.MaxValue)]
    public void A_mail_that_has_not_expired_is_listed_once_until_it_is_removed(ulong hours)
    {
        // Expired counts hours from Created. Neither 0 at the moment of creation nor the largest
        // ulong may make the mail count as expired.
        var mail = new FirestorePostBox { UUID = "gift", Created = game.Database.today, Expired = hours };

        Player.AddPostbox(mail);
        Player.AddPostbox(mail);
        Player.RemovePostbox("another");
        Assert.Single(Player.postBoxList, listed => listed.UUID == "gift");

        Player.RemovePostbox("gift");
        Assert.DoesNotContain(mail, Player.postBoxList);
    }

    [Fact]
    public void A_mail_that_arrives_expired_is_deleted_unseen()
    {
        var path = $"{game.UserPath}/Postbox/late";
        // Created 100 hours ago with a life of 72, the mail ran out 28 hours before it arrived.
        game.Operator.Set(path, new FirestorePostBox { Created = Morning.AddHours(-100), Expired = 72 });

        game.Wait(0.2);

        Assert.DoesNotContain(Player.postBoxList, mail => mail.UUID == "late");
        game.Quit();
        Assert.Null(game.Operator.Get<FirestorePostBox>(path));
    }
}
