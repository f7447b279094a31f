/*
 * Checks the friends panel tab by tab: the grid, the search with its rates, rubies and ads, the
 * crews and the power-ups. Each test has its own guest who already owns Slime, changes state by
 * pressing buttons or through the managers, and reads the screen back. Where something must be
 * kept, the game is restarted before the check; where the panel must follow a change, it is made
 * while the panel is open. FoundCopies turns levels and experience back into a number of copies,
 * so paid searches can be counted.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.MainScene;

public sealed class FriendsPanelTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    /// <summary>
    /// Counts start from this one companion, at level 1 and without experience: hence 1/55 in the
    /// grid and zero copies after a refused search.
    /// </summary>
    public FriendsPanelTests() => game.Meet(FriendsType.Slime);

    private FriendsManager Friends => game.Managers.friendsManager;

    /// <summary>
    /// Fetched at each use, because some tests restart the game and read the panel afterwards.
    /// </summary>
    private UIFriendsViewModel Panel => game.Get<UIFriendsViewModel>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_grid_counts_both_sections_and_the_search_shows_its_rates_and_ads_at_once()
    {
        game.OpenPanel<UIFriendsViewModel>();

        Assert.Contains("1/55", game.Screen.Texts);
        Assert.Contains("54/55", game.Screen.Texts);
        Assert.Equal("Lv.1", game.Screen.TextOf("Slime/Level"));
        game.Screen.Press("Friends/TabSearch");
        // The first five rates add up to 100; the sixth has no number until a grade 5 companion is
        // owned.
        string[] rates = ["60.00%", "28.50%", "7.50%", "3.50%", "0.50%", "-%"];
        Assert.Equal(rates, Enumerable.Range(1, 6).Select(grade => game.Screen.TextOf($"Rate{grade}")));
        Assert.True(game.Screen.IsShown("Grade6Hint"));
        Assert.Equal("5/5", game.Screen.TextOf("SearchAds/Price"));
        var prices = new[] { 5, 10, 30 }.Select(count => game.Screen.TextOf($"Search{count}/Price"));
        Assert.Equal(["700", "1,260", "3,650"], prices);
    }

    [Fact]
    public void Only_companions_found_while_the_panel_stays_open_are_marked_new()
    {
        // Met while the panel is closed, so Chicken stands for the companions that must not be
        // marked.
        game.Meet(FriendsType.Chicken);
        game.JumpTo(150);
        game.SetBalance(CurrencyDataType.Ruby, 700);
        game.OpenPanel<UIFriendsViewModel>();
        Assert.False(game.Screen.IsShown("Chicken/New"));

        game.Screen.Press("Friends/TabSearch");
        game.Screen.Press("Search5");
        var found = game.World.Popups.All.OfType<PopupDrawRevealModel>().Single();
        var before = new[] { FriendsType.Slime, FriendsType.Chicken };
        // The test does not fix which kinds the search finds, so the gain is worked out from the
        // list of owned ones.
        var gained = Friends.GetOpenedFriendsList().Except(before).ToList();
        // Assert.All passes on an empty list, so the checks on the marks would prove nothing
        // without this.
        Assert.NotEmpty(gained);
        found.Hide();
        game.Wait(0.5);
        game.Screen.Press("Friends/TabGrid");

        Assert.Contains($"{2 + gained.Count}/55", game.Screen.Texts);
        Assert.All(gained, kind => Assert.True(game.Screen.IsShown($"{kind}/New")));
        Assert.All(before, kind => Assert.False(game.Screen.IsShown($"{kind}/New")));
        game.Screen.Press("Friends/Close");
        game.OpenPanel<UIFriendsViewModel>();
        Assert.All(gained, kind => Assert.False(game.Screen.IsShown($"{kind}/New")));
    }

    [Fact]
    public void A_level_gained_shows_at_once_and_a_top_level_reads_max()
    {
        game.OpenPanel<UIFriendsViewModel>();
        Friends.FindFriends([new(FriendsType.Slime, 6)]);
        game.Step();
        Assert.Equal("6/6", game.Screen.TextOf("Slime/Exp"));
        Assert.True(game.Screen.IsShown("Slime/LevelUp"));

        Friends.GetFriendData(FriendsType.Slime).level.Value = FriendsConstants.MaxLevel[FriendsGradeType.Grade1];
        // At the cap, neither a level-up nor one more copy may change what is shown.
        Friends.LevelUp(FriendsType.Slime);
        Friends.FindFriends([new(FriendsType.Slime, 1)]);
        game.Step();

        Assert.Equal("Lv.MAX", game.Screen.TextOf("Slime/Level"));
        Assert.Equal("-/-", game.Screen.TextOf("Slime/Exp"));
        Assert.False(game.Screen.IsShown("Slime/LevelUp"));
    }

    [Fact]
    public void A_companion_beyond_reach_says_where_it_opens()
    {
        game.OpenPanel<UIFriendsViewModel>();
        game.ToggleExpand("Friends");

        // The nearest companion that is not open from the start, whose distance is the 150
        // expected below.
        var near = Friends.GetSortedByDistance().First(kind => FriendsConstants.OpenDistance[kind] > 0);
        Assert.Equal("150M\nOPEN", game.Screen.TextOf($"{near}/OpenAt"));
        Assert.Equal("Lv.1", game.Screen.TextOf($"{near}/Level"));
        Assert.False(game.Screen.IsShown($"{near}/Exp"));
    }

    [Fact]
    public void Slimes_crew_shows_one_bright_member_and_a_complete_crew_its_bonus()
    {
        game.OpenPanel<UIFriendsViewModel>();
        game.Screen.Press("Friends/TabCrews");

        Assert.False(game.Screen.IsShown("Collection00/Member0/Lock"));
        // Slime fills slot 0, so the other four slots are still locked.
        Assert.All(Enumerable.Range(1, 4), slot => Assert.True(game.Screen.IsShown($"Collection00/Member{slot}/Lock")));
        Assert.True(game.Screen.IsShown("Collection00/Locked"));

        game.Meet(FriendsConstants.CollectionDictionary[FriendsCollectionType.Collection00]);
        game.Step();
        Assert.True(game.Screen.IsShown("Collection00/Bonus"));
        Assert.Equal("+50%", game.Screen.TextOf("Collection00/Value"));
    }

    [Fact]
    public void Showing_the_panel_takes_the_hand_off_its_tab_and_starts_the_unit_at_one()
    {
        var hint = game.Get<UIMainViewModel>().propertyContext.FriendsTutorialActive;
        // Switched on by hand, so that the tutorial need not be played to get the hint.
        hint.Set(true);
        game.OpenPanel<UIFriendsViewModel>();
        Assert.False(hint.Value);

        game.Screen.Press("Friends/TabPowerUp");
        // The unit goes round 1, 10, 100, 500, 1,000 and back to 1. The sixth press leaves it at
        // 10, so finding 1 after reopening shows a reset and not the end of a round.
        foreach (var unit in "+10 +100 +500 +1,000 +1 +10".Split(' '))
        {
            game.Screen.Press("Friends/Unit");
            Assert.Equal(unit, game.Screen.TextOf("Friends/Unit"));
        }

        game.Screen.Press("Friends/Close");
        game.OpenPanel<UIFriendsViewModel>();
        Assert.Equal(1ul, Panel.levelUpUnit.Value);
    }

    [Fact]
    public void The_berserker_power_ups_open_with_the_berserkers_and_buy_by_the_unit_for_gold()
    {
        game.OpenPanel<UIFriendsViewModel>();
        game.Screen.Press("Friends/TabPowerUp");
        Assert.True(game.Screen.IsShown("BerserkerDamageLevel/Lock"));

        game.Screen.Press("Friends/Close");
        game.Raise(GoldPowerUpType.CriticalChanceLevel, 1000);
        game.CloseAllPopups();
        game.SetBalance(CurrencyDataType.Gold, 10_000_000);
        game.OpenPanel<UIFriendsViewModel>();
        game.Screen.Press("Friends/TabPowerUp");
        // One press moves the unit from 1 to 10, so a single purchase takes the level from 1 to
        // 11.
        game.Screen.Press("Friends/Unit");
        game.Screen.Press("BerserkerDamageLevel/LevelUp");
        game.Restart();

        var levels = Friends.goldPowerUpLevelData;
        Assert.Equal(11ul, levels.GetLevel(FriendsGoldPowerUpType.BerserkerDamageLevel));
        Assert.True(game.Managers.currencyManager.GetGold() < 10_000_000);
    }

    [Fact]
    public void The_fast_reveal_starts_on_is_kept_off_and_follows_the_reveals_own_switch()
    {
        game.OpenPanel<UIFriendsViewModel>();
        game.Screen.Press("Friends/TabSearch");
        Assert.True(Panel.Search.FastModeToggle.Value);

        game.Screen.Press("FastMode");
        game.Restart();
        Assert.False(Panel.Search.FastModeToggle.Value);

        game.OpenPanel<UIFriendsViewModel>();
        // Changed on the player's draw settings with the panel open, to show that the toggle
        // follows that shared value and keeps no copy of its own.
        game.Managers.playerManager.Draws.Companions.FastReveal.Set(true);
        Assert.True(Panel.Search.FastModeToggle.Value);
    }

    /// <summary>
    /// 1260 is the exact price and leaves nothing; 1259 is one short, and must lose no ruby and
    /// gain no companion.
    /// </summary>
    [Theory]
    [InlineData(1259, 1259ul, "Not enough rubies.")]
    [InlineData(1260, 0ul, null)]
    public void A_search_for_ten_is_paid_and_stored_or_refused_whole(ulong rubies, ulong left, string? toast)
    {
        game.SetBalance(CurrencyDataType.Ruby, rubies);
        game.OpenPanel<UIFriendsViewModel>();
        game.Screen.Press("Friends/TabSearch");

        game.Screen.Press("Search10");
        if (toast is not null)
        {
            Assert.Equal(toast, game.Toast());
        }

        game.Restart();

        Assert.Equal(left, game.Managers.currencyManager.GetValue(CurrencyDataType.Ruby));
        // An equal balance marks the refused case. Both numbers are read after a restart, so they
        // come from what was stored.
        Assert.Equal(rubies == left ? 0ul : 10ul, FoundCopies());
    }

    [Fact]
    public void The_first_grade_5_companion_brings_grade_6_into_the_rates_at_once()
    {
        game.OpenPanel<UIFriendsViewModel>();
        game.Screen.Press("Friends/TabSearch");

        var legendary = FriendsConstants.Grade.First(kind => kind.Value == FriendsGradeType.Grade5).Key;
        // Met with the search tab open, so the rates must change without reopening. The first
        // falls from 60% to 55% as the sixth gets its 0.20%.
        game.Meet(legendary);

        Assert.Equal("55.00%", game.Screen.TextOf("Rate1"));
        Assert.Equal("0.20%", game.Screen.TextOf("Rate6"));
        Assert.False(game.Screen.IsShown("Grade6Hint"));
    }

    [Theory]
    [InlineData("Search5")]
    [InlineData("SearchAds")]
    public void A_search_that_could_find_nothing_is_refused_before_it_is_paid(string button)
    {
        // With an ad ready, a refusal cannot come from there being none to show.
        game.WaitUntil(() => AdmobManager.Instance.IsReady(AdmobType.DrawSearchFriends5));
        // Each companion within the current distance, in each grade, is met and put at its top
        // level, which leaves a search nothing to give.
        var inReach = System.Enum.GetValues<FriendsGradeType>()
            .SelectMany(grade => FriendsConstants.GetOpenedFriendsByDist(grade, game.Distance));
        foreach (var kind in inReach)
        {
            game.Meet(kind);
            var friend = Friends.GetFriendData(kind);
            friend.level.Value = FriendsConstants.MaxLevel[friend.grade];
        }

        // Exactly the price of a search for five, so the refusal is not for want of rubies.
        game.SetBalance(CurrencyDataType.Ruby, 700);
        game.OpenPanel<UIFriendsViewModel>();
        game.Screen.Press("Friends/TabSearch");
        game.Screen.Press(button);

        Assert.Equal(UIViewLanguageType.PopupMiddleTextNoFriendsToFind.Text(), game.Toast());
        Assert.Null(game.Get<RewardedAdService>().Showing.Value);
        // Longer than an ad lasts: one that had started unseen would have finished and paid out by
        // the checks below.
        game.Wait(RewardedAdService.Seconds + 2);
        Assert.Equal(700ul, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal("5/5", game.Screen.TextOf("SearchAds/Price"));
        Assert.False(game.Managers.popupManager.IsOpen<PopupDrawRevealModel>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_ad_plays_past_the_last_of_the_day_from_the_panel_or_the_popup(bool fromPopup)
    {
        // Count is what is left for the day, shown below as 0/5.
        game.Database.admobWatchData[AdmobType.DrawSearchFriends5].Count = 0;

        // The ads count their offers each second of the game clock, and the buttons show what they counted.
        game.Wait(1);
        game.WaitUntil(() => AdmobManager.Instance.IsReady(AdmobType.DrawSearchFriends5));
        game.OpenPanel<UIFriendsViewModel>();
        if (fromPopup)
        {
            game.Screen.Press("Friends/OpenSearch");
        }
        else
        {
            game.Screen.Press("Friends/TabSearch");
        }

        Assert.Equal("0/5", game.Screen.TextOf("SearchAds/Price"));
        // The panel and the popup each offer a search context, and the same checks run on either.
        var search = fromPopup
            ? game.World.Popups.All.OfType<PopupSearchFriendsModel>().Single().context
            : Panel.Search;
        // Called on the context rather than through the button, so that the refusal does not rest
        // on the button being disabled.
        search.ClickSearchFriends(SearchFriendsType.Ads);

        Assert.Null(game.Get<RewardedAdService>().Showing.Value);
    }

    [Fact]
    public void An_ads_search_pays_five_and_the_button_then_counts_down_at_once()
    {
        game.WaitUntil(() => AdmobManager.Instance.IsReady(AdmobType.DrawSearchFriends5));
        game.OpenPanel<UIFriendsViewModel>();
        game.Screen.Press("Friends/TabSearch");

        game.Screen.Press("SearchAds");
        game.Wait(RewardedAdService.Seconds + 2);
        Assert.True(game.Managers.popupManager.IsOpen<PopupDrawRevealModel>());
        game.CloseAllPopups();
        game.Screen.Press("Friends/Close");
        game.OpenPanel<UIFriendsViewModel>();
        game.Screen.Press("Friends/TabSearch");

        // The countdown starts from fifteen minutes; the prefix allows for the first ten seconds
        // that may have run.
        Assert.StartsWith("14:5", game.Screen.TextOf("SearchAds/Price"));
        Assert.False(((Button)game.Screen.Find("SearchAds")).IsEnabled);
        Assert.Equal(5ul, FoundCopies());
    }

    // Each copy found is one experience, the first of a kind too.
    private ulong FoundCopies() => (ulong)Friends.GetOpenedFriendsList().Sum(kind =>
    {
        var friend = Friends.GetFriendData(kind);
        // Adds up the cost of each level already passed. At level 3 with 2 experience, that is the
        // costs at levels 1 and 2, plus 2. Level 1 gives an empty range and a sum of zero; a level
        // of 0 would make Range throw, so the list must hold companions from level 1 up.
        var spent = Enumerable.Range(1, (int)friend.level.Value - 1)
            .Sum(level => (long)FriendsConstants.GetNextLevelExp(friend.grade, (ulong)level));
        return spent + (long)friend.exp.Value;
    });
}
