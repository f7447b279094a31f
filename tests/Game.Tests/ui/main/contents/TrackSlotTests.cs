/*
 * Checks the race slots of the contents panel: which way in they offer, what a refill or a paid
 * entry costs, and how their texts follow the season and the day. Tests set the player's data and
 * balance, open the tab with OpenRaces, press, and compare the screen with the stored values. The
 * two tests about time start seconds before a boundary and cross it with the panel open, so the
 * texts must renew themselves.
 */
namespace Kelvanto.Tests.UI.Main.Contents;

public sealed class TrackSlotTests
{
    // A Sunday, half a minute before the season's closing hour.
    private static readonly DateTimeOffset BeforeClosing = new(2025, 3, 9, 23, 59, 30, TimeSpan.Zero);
    /// <summary>
    /// One hour after midnight, so the closing hour runs from 00:00 to 01:00 on the Monday.
    /// </summary>
    private static readonly DateTimeOffset NewSeason = new(2025, 3, 10, 1, 0, 0, TimeSpan.Zero);

    private static PlayerData Player(Play game) => game.Managers.playerManager.playerData;

    private static void OpenRaces(Play game)
    {
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("TabRaces");
    }

    [Theory]
    [InlineData(3, false, "3/3", "Enter")]
    [InlineData(0, false, "0/3", "Refill")]
    [InlineData(0, true, "0/3", "PaidEnter")]
    public void A_race_offers_the_one_way_in_that_the_tries_and_the_refill_leave(
        int tries, bool isRefillUsed, string triesText, string button)
    {
        using var game = Play.AsNewGuest(PlayOptions.HeldField);
        if (isRefillUsed)
        {
            // The purchase comes before the count is set, so the case's own number of tries stands
            // whatever the purchase did to it.
            Player(game).PurchaseContentsRetryCount();
        }

        Player(game).trackTryCount = tries;
        OpenRaces(game);

        Assert.Equal(triesText, game.Screen.TextOf("Track30/Tries"));
        Assert.Equal(
            [button],
            new[] { "Enter", "Refill", "PaidEnter", "Closed" }.Where(name => game.Screen.IsShown($"Track30/{name}")));
    }

    /// <summary>
    /// 500 pays for the refill exactly and brings three tries; 499 is one short and leaves both
    /// numbers as they were.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 3)]
    [InlineData(499, 499, 0)]
    public void The_refill_charges_once_however_often_it_is_pressed(ulong rubies, ulong rubiesAfter, int triesAfter)
    {
        using var game = Play.AsNewGuest(PlayOptions.HeldField);
        Player(game).trackTryCount = 0;
        game.SetBalance(CurrencyDataType.Ruby, rubies);
        OpenRaces(game);
        game.Screen.Press("Track30/Refill");
        // The popup is held before the press so that it can be told to buy a second time, whether
        // or not the screen still shows it.
        var refill = game.World.Popups.All.OfType<PopupPurchaseContentsTryCount>().Single();

        game.Screen.Press("Main.PurchaseContentsRetryCount/Purchase");
        refill.ClickPurchase();
        game.Wait(0.5);

        Assert.Equal(rubiesAfter, game.Managers.currencyManager.GetValue(CurrencyDataType.Ruby));
        Assert.Equal(triesAfter, Player(game).trackTryCount);
        Assert.Equal($"{triesAfter}/3", game.Screen.TextOf("Track30/Tries"));
        // An unchanged balance marks the refused case, which is where the toast must appear.
        Assert.Equal(rubiesAfter == rubies, Toasts(game).Contains(UIViewLanguageType.PopupNoticeNotEnoughRuby.Text()));
    }

    [Fact]
    public void A_paid_entry_short_of_rubies_says_so_and_takes_nothing()
    {
        using var game = Play.AsNewGuest(PlayOptions.HeldField);
        Player(game).PurchaseContentsRetryCount();
        Player(game).trackTryCount = 0;
        // One ruby below the 300 that a paid entry takes in the test below.
        game.SetBalance(CurrencyDataType.Ruby, 299);
        OpenRaces(game);

        game.Screen.Press("Track60/PaidEnter");

        Assert.Contains(UIViewLanguageType.PopupNoticeNotEnoughRuby.Text(), Toasts(game));
        Assert.Equal(299ul, game.Managers.currencyManager.GetValue(CurrencyDataType.Ruby));
    }

    [Fact]
    public void A_paid_race_whose_season_cannot_be_read_gives_the_rubies_back()
    {
        using var game = Play.AsNewGuest(PlayOptions.HeldField);
        Player(game).PurchaseContentsRetryCount();
        Player(game).trackTryCount = 0;
        game.SetBalance(CurrencyDataType.Ruby, 300);
        OpenRaces(game);
        // Refused after the panel has opened, so the panel loads as usual and the failure is met
        // on the way into the race.
        game.Faults.RefuseReads("LeaderboardTrack/Track60");

        game.Screen.Press("Track60/PaidEnter");
        // The charge is made at the press, before the scene changes. Without this check, a race
        // that never charged would pass the final balance too.
        Assert.Equal(0ul, game.Managers.currencyManager.GetValue(CurrencyDataType.Ruby));
        game.WaitUntil(() => game.World.Scenes.ActiveName == nameof(SceneIndex.Track));
        game.WaitUntil(() => game.Screen.IsShown("Contents.InitContentTrackTutorial/Confirm"));
        game.Screen.Press("Contents.InitContentTrackTutorial/Confirm");
        game.WaitUntil(() => game.Notices().Length > 0);
        game.ConfirmNotice();
        game.BackInMain();

        Assert.Equal(300ul, game.Managers.currencyManager.GetValue(CurrencyDataType.Ruby));
        // The refund is in rubies; no try is handed out in their place.
        Assert.Equal(0, Player(game).trackTryCount);
    }

    [Fact]
    public void An_open_panel_reads_END_through_the_closing_hour_and_then_a_new_season_from_nothing()
    {
        using var game = Play.AsNewGuest(PlayOptions.HeldField with { Start = BeforeClosing });
        var season = game.Database.trackSeasonInfo.SeasonNo;
        game.AddTrackEntry("Track30", game.CurrentSeason(), game.Id, "Tester", 120);
        game.AddTrackEntry("Point", game.CurrentSeason(), game.Id, "Tester", 0, point: 360);
        // The entries were written to the service behind the game's back, so it restarts to load
        // them before the panel opens.
        game.Restart();
        OpenRaces(game);
        Assert.Equal(("120M", "3/3"), Read(game));
        Assert.Equal("360 P", game.Screen.TextOf("MyPoint"));

        // Forty seconds from a start half a minute before midnight lands inside the closing hour.
        // The best stays readable while the tries give way to the end text.
        game.Wait(40, frameSeconds: 0.25);
        Assert.Equal(("120M", TrackSlot.EndText), Read(game));
        Assert.True(game.Screen.IsShown("Track30/Closed"));
        Assert.False(game.Screen.IsShown("Track30/Enter"));
        Assert.StartsWith("SEASON END", game.Screen.TextOf("SeasonLeft"));

        // The rest of the hour passes in ten-second pieces, measured on the service's clock rather
        // than the game's.
        while (game.Service.Clock.GetUtcNow() < NewSeason)
        {
            game.Wait(10, frameSeconds: 0.25);
        }

        // The season is turned over by the operator's check, so the game is awaited until it has
        // the next number, and then given two seconds to redraw.
        game.Operator.CheckSeasons();
        game.WaitUntil(() => game.Database.trackSeasonInfo.SeasonNo == season + 1);
        game.Wait(2, frameSeconds: 0.25);
        Assert.Equal(("0M", "3/3"), Read(game));
        Assert.Equal("0 P", game.Screen.TextOf("MyPoint"));
        Assert.Contains("6 DAYS 23:", game.Screen.TextOf("SeasonLeft"));
    }

    [Fact]
    public void An_open_panel_reads_the_tries_filled_as_midnight_passes()
    {
        var beforeMidnight = new DateTimeOffset(2025, 3, 5, 23, 59, 50, TimeSpan.Zero);
        using var game = Play.AsNewGuest(PlayOptions.HeldField with { Start = beforeMidnight });
        Player(game).trackTryCount = 1;
        OpenRaces(game);
        game.Step();
        Assert.Equal("1/3", game.Screen.TextOf("Track30/Tries"));

        // Waits on the game's own idea of today, which need not turn at the exact second of
        // midnight; the step after it lets the panel redraw.
        game.WaitUntil(() => game.Database.today.Day == 6);
        game.Step();

        Assert.Equal("3/3", game.Screen.TextOf("Track30/Tries"));
    }

    private static IEnumerable<string> Toasts(Play game) =>
        game.Get<PopupManager>().TextNotifications.Notifications.Select(toast => toast.ValueText);

    private static (string Best, string Tries) Read(Play game) =>
        (game.Screen.TextOf("Track30/Best"), game.Screen.TextOf("Track30/Tries"));
}
