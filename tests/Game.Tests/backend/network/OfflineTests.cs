/*
 * Checks that play stops, with time scale 0 and one notice, while the service cannot be used, and
 * goes on once it can. Faults cuts the link, refuses requests or garbles answers, and Clear ends
 * all of these at once.
 */
using Blipdash.Cloud.Protocol;

namespace Kelvanto.Tests.Backend;

public sealed class OfflineTests
{
    [Fact]
    public void Play_freezes_behind_one_notice_until_the_link_is_back_and_the_date_is_fetched()
    {
        using var game = Play.AsNewGuest();

        game.Faults.IsOffline = true;
        game.Wait(60, frameSeconds: 1);
        // The link returns but function calls still fail, so the date cannot be fetched and play
        // must stay frozen. The second loss must not add another notice.
        game.Faults.Refuse(request => request is Request.CallFunction, CloudError.Offline);
        game.Faults.IsOffline = false;
        game.Wait(1);
        game.Faults.IsOffline = true;
        game.Wait(1);
        Assert.Equal([UIViewLanguageType.PopupNoticeInternetNoServiceText.Text()], game.Notices());
        Assert.Equal(0, game.World.Time.Scale);

        game.Faults.Clear();
        game.Wait(1);

        Assert.Empty(game.Notices());
        Assert.Equal(1, game.World.Time.Scale);
        Assert.Equal(game.Service.Clock.GetUtcNow().UtcDateTime, game.Database.today, TimeSpan.FromSeconds(2));
    }

    [Fact]
    public void A_server_that_answers_nonsense_freezes_play_behind_the_same_notice_and_the_save_goes_through_later()
    {
        using var game = Play.AsNewGuest();
        game.TapFieldUntil(distance: 2);

        game.Faults.Garble(request => request is Request.Commit);
        game.TapFieldUntil(distance: 4);
        game.Wait(200, frameSeconds: 1);
        Assert.Equal([UIViewLanguageType.PopupNoticeInternetNoServiceText.Text()], game.Notices());
        Assert.Equal(0, game.World.Time.Scale);

        game.Faults.Clear();
        game.Wait(2);
        Assert.Empty(game.Notices());
        // A kill leaves no chance to save on the way out, so the distance must have been stored
        // once the answers made sense again.
        game.KillAndRestart();

        Assert.True(game.Distance >= 4, $"{game.Distance}");
    }
}
