/*
 * Plays the shop's free offers: ads that pay currency under a daily count and a wait, and packages
 * whose contents arrive by mail. The ad tests wait until the ad manager is ready, press the button
 * and read its text, which shows the offers left or a countdown. Some set the day's remaining
 * count straight in the database to reach its end without watching every ad. Restarts check what
 * survives in the store or renews with the day.
 */
namespace Kelvanto.Tests.MainScene;

public sealed class ShopPanelTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_ad_pays_100_ruby_and_then_counts_down()
    {
        game.SetBalance(CurrencyDataType.Ruby, 0);
        game.OpenPanel<UIShopViewModel>();
        Assert.Equal("10/10", game.Screen.TextOf("FreeRuby"));

        game.WaitUntil(() => AdmobManager.Instance.IsReady(AdmobType.FreeRuby));
        game.Screen.Press("FreeRuby");
        // Two seconds past the ad's length leave the countdown somewhere from 14:50 to 14:59,
        // hence the check on the first four characters.
        game.Wait(RewardedAdService.Seconds + 2);
        Assert.Equal(100ul, game.Managers.currencyManager.GetValue(CurrencyDataType.Ruby));
        Assert.StartsWith("14:5", game.Screen.TextOf("FreeRuby"));
        Assert.Equal("10/10", game.Screen.TextOf("FreeSapphire"));

        // A press during the countdown must change nothing: the clock runs on to 14:45 and the
        // count later reads 9/10, not 8/10.
        game.Screen.Press("FreeRuby");
        game.WaitUntil(() => game.Screen.TextOf("FreeRuby") == "14:45");
        game.Wait(AdmobConstants.WaitSeconds, frameSeconds: 1.01);
        Assert.Equal("9/10", game.Screen.TextOf("FreeRuby"));
    }

    [Fact]
    public void The_last_ad_of_the_day_leaves_the_button_dead()
    {
        game.Database.admobWatchData[AdmobType.FreeSapphire].Count = 0;

        // The ads count their offers each second of the game clock, and the buttons show what they counted.
        game.Wait(1);
        // With an ad ready, the count of zero is what refuses the press.
        game.WaitUntil(() => AdmobManager.Instance.IsReady(AdmobType.FreeSapphire));
        game.OpenPanel<UIShopViewModel>();

        game.Screen.Press("FreeSapphire");

        Assert.Equal("0/10", game.Screen.TextOf("FreeSapphire"));
        Assert.Null(game.Get<RewardedAdService>().Showing.Value);
    }

    [Fact]
    public void After_the_days_last_ad_the_button_reads_none_left_and_stays_off_until_the_next_day()
    {
        game.Database.admobWatchData[AdmobType.FreeRuby].Count = 1;
        game.WaitUntil(() => AdmobManager.Instance.IsReady(AdmobType.FreeRuby));
        game.OpenPanel<UIShopViewModel>();
        var button = (Button)game.Screen.Find("FreeRuby");

        game.Screen.Press("FreeRuby");
        game.Wait(RewardedAdService.Seconds + 2);
        Assert.Equal(("0/10", false), (game.Screen.TextOf("FreeRuby"), button.IsEnabled));
        // Once the wait between ads is over the button is still off, so the day's count holds it
        // and not the countdown.
        game.Wait(AdmobConstants.WaitSeconds, frameSeconds: 1.01);
        Assert.Equal(("0/10", false), (game.Screen.TextOf("FreeRuby"), button.IsEnabled));

        game.Restart(away: TimeSpan.FromDays(1));
        game.OpenPanel<UIShopViewModel>();
        // The button is looked up again, because the one found earlier belongs to the screen
        // before the restart.
        Assert.Equal(("10/10", true), (game.Screen.TextOf("FreeRuby"), ((Button)game.Screen.Find("FreeRuby")).IsEnabled));
    }

    [Theory]
    [InlineData("welcome")]
    [InlineData("eventfree")]
    public void A_free_package_mails_what_its_row_shows_and_stays_claimed(string product)
    {
        game.Wait(1);
        var mails = game.Managers.playerManager.playerData.postBoxList;
        // Mails already in the box are remembered by UUID, so that the comparison covers just what
        // the claim sent.
        var earlier = mails.Select(mail => mail.UUID).ToHashSet();
        var shop = game.Get<UIShopViewModel>();
        var shown = (product == "welcome" ? shop.Welcome : shop.EventGift).Contents;
        OpenPackages();

        game.Screen.Press($"{product}/Claim");
        game.Wait(2);

        var mailed = mails.Where(mail => !earlier.Contains(mail.UUID))
            .Select(mail => $"{mail.Amount} {(PostboxType)mail.Type}");
        // Both sides become sorted "amount name" strings, so the order in which the mails arrive
        // does not matter.
        Assert.Equal(shown.Select(content => $"{content.Amount} {content.Currency}").Order(), mailed.Order());
        Assert.Equal("Claimed", game.Screen.TextOf($"{product}/Claim"));
        game.Restart();
        OpenPackages();
        Assert.Equal("Claimed", game.Screen.TextOf($"{product}/Claim"));
    }

    private void OpenPackages()
    {
        game.OpenPanel<UIShopViewModel>();
        game.Screen.Press("Shop/TabPackages");
    }
}
