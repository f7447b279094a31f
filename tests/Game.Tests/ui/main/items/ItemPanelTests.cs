/*
 * Drives the item panel of a running game and checks weapon draws, ad draws, relic draws and relic
 * level-ups. A test sets balances, levels or copies through the game's managers, presses named
 * controls on the screen, then compares the texts shown with the state the game holds. State that
 * the panel should show on opening is set before OpenPanel. Shown and Opens hold the scrolling and
 * the trial draw that the tests share.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.MainScene;

public sealed class ItemPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each InlineData row, so every
    /// case starts with its own new guest.
    /// </summary>
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    /// <summary>
    /// Looked up through the game on each use and not cached, so after a Restart it yields
    /// whichever manager the game then holds.
    /// </summary>
    private ItemManager Items => game.Managers.itemManager;

    private RelicsController Relics => game.Get<RelicsController>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_draw_of_ten_shows_its_copies_in_the_grid_and_on_the_bar_and_is_kept()
    {
        // Exactly the price of one draw of ten, so the zero balance further down shows that it was
        // charged once and in full.
        game.SetBalance(CurrencyDataType.Ruby, 1200);
        game.Screen.Press("OpenItem");
        game.WaitForPanel();
        Assert.Equal("Lv.1", game.Screen.TextOf("Sword/DrawLevel"));
        Assert.Equal("0/50", game.Screen.TextOf("Sword/DrawExp"));
        Assert.Equal("1,200", game.Screen.TextOf("Sword/Draw10/Price"));

        game.Screen.Press("Sword/Draw10");
        game.CloseReveal();

        Assert.Equal(0ul, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal("10/50", game.Screen.TextOf("Sword/DrawExp"));
        // This query is lazy and runs again at each use below, so it reads the live item state and
        // is not a snapshot.
        var owned = Enumerable.Range(0, Constants.ITEM_COUNT).Where(index => Items.IsOpened(ItemType.Sword, index));
        // The text has the form copies/needed, and the part before the slash is summed. Ten draws
        // that fell as 5, 3 and 2 copies on three swords still add up to 10.
        var shown = owned.Sum(index => int.Parse(Shown($"Item{index}", "Copies").Split('/')[0]));
        Assert.Equal(10, shown);
        Assert.All(owned, index => Assert.False(game.Screen.IsShown($"Item{index}/Lock")));
        // Ten draws can open at most ten swords, so the first thirty indexes are sure to include a
        // closed one.
        Assert.True(game.Screen.IsShown($"Item{Enumerable.Range(0, 30).First(index => !owned.Contains(index))}/Lock"));

        // The panel is opened afresh after the restart, so the 10/50 can only come from stored
        // progress.
        game.Restart();
        game.OpenPanel<UIItemViewModel>();
        Assert.Equal("10/50", game.Screen.TextOf("Sword/DrawExp"));
    }

    [Fact]
    public void A_kind_at_the_top_draw_level_shows_a_full_bar_that_reads_max()
    {
        var levels = Items.itemDrawLevelData;
        while (!levels.IsMaxLevel(ItemType.Ring))
        {
            // Adding the current level's whole threshold carries the kind past that level on each
            // pass, whatever the thresholds are, so the loop needs no fixed level count.
            levels.IncreaseExp(ItemType.Ring, levels.GetLevelUpThreshold(levels.GetLevel(ItemType.Ring)));
        }

        game.OpenPanel<UIItemViewModel>();
        game.Screen.Press("Item/TabRing");

        var bar = (Bar)game.Screen.Find("Ring/DrawExp");
        Assert.Equal((1f, "MAX"), (bar.Value, game.Screen.TextOf("Ring/DrawExp")));
        Assert.Equal("Lv.MAX", game.Screen.TextOf("Ring/DrawLevel"));
    }

    /// <summary>
    /// The distance bound is exclusive: 100 leaves the axe closed and 101 opens it. The second and
    /// third rows share a distance, so only the berserker can account for the ring.
    /// </summary>
    [Theory]
    [InlineData(100, false, false, false)]
    [InlineData(101, false, true, false)]
    [InlineData(101, true, true, true)]
    public void The_axe_opens_past_100_m_and_the_ring_with_the_berserker(
        ulong distance, bool berserker, bool axeOpen, bool ringOpen)
    {
        game.JumpTo(distance);
        if (berserker)
        {
            // The berserker is reached by maxing critical chance. The wait and the closing of
            // popups come before the panel opens, so that nothing raised by the level-up lies over
            // it.
            game.Managers.playerManager.PowerLevelUp(GoldPowerUpType.CriticalChanceLevel, 999);
            game.Wait(1);
            game.CloseAllPopups();
        }

        game.SetBalance(CurrencyDataType.Ruby, 10_000);
        game.OpenPanel<UIItemViewModel>();

        // Opens really draws when a kind is open, so this line has to run before the balance is
        // checked.
        Assert.Equal((axeOpen, ringOpen), (Opens("Axe"), Opens("Ring")));
        // A draw of five costs 650, so the three rows end with 10,000, 9,350 and 8,700 rubies.
        Assert.Equal(10_000 - (axeOpen ? 650ul : 0) - (ringOpen ? 650ul : 0), game.Balance(CurrencyDataType.Ruby));
        if (!axeOpen)
        {
            // The ring was tried last and its tab is still selected, so the axe tab has to be
            // chosen again before its lock text can be read.
            game.Screen.Press("Item/TabAxe");
            Assert.Equal("Run past 100 m to unlock", game.Screen.TextOf("Axe/LockText"));
        }
    }

    [Fact]
    public void An_ad_draw_counts_down_at_once_on_reopening_and_is_dead_while_it_may_not_be_watched()
    {
        game.Wait(1.1);
        game.OpenPanel<UIItemViewModel>();
        Assert.Equal("5/5", game.Screen.TextOf("Sword/AdDraw/Price"));

        game.Screen.Press("Sword/AdDraw");
        // Outlasts the ad by two seconds, so that the reward is granted before the panel closes.
        game.Wait(RewardedAdService.Seconds + 2);
        game.Get<UIItemViewModel>().Close();
        game.Wait(1);
        game.OpenPanel<UIItemViewModel>();

        // Enumerable.Sum has no overload for ulong, hence the Aggregate. The ad pays five copies,
        // spread over any of the swords.
        Assert.Equal(5ul, Enumerable.Range(0, Constants.ITEM_COUNT).Aggregate(0ul, (sum, index) =>
            sum + Items.GetData(ItemType.Sword, index).count.Value));
        // Read with no wait after OpenPanel, so the countdown has to be filled in on opening and
        // not on a later tick.
        Assert.StartsWith("14:", game.Screen.TextOf("Sword/AdDraw/Price"));
        Assert.False(((Button)game.Screen.Find("Sword/AdDraw")).IsEnabled);

        // Calls the view model directly because the button is disabled and a press would not reach
        // it. The guard has to sit behind the button too, which the null Showing below confirms.
        game.Get<UIItemViewModel>().Draw(ItemType.Sword).Ad.ClickWatchAds();
        // With no views left, the end of the countdown alone must not enable the button. This
        // separates the two reasons for it to be dead: still waiting, and used up.
        game.Database.admobWatchData[AdmobType.DrawSwordItems5].Count = 0;
        game.Get<UIItemViewModel>().Close();
        // Lets the whole waiting time pass in coarse frames of 1.01 seconds, which takes far fewer
        // frames than normal play.
        game.Wait(AdmobConstants.WaitSeconds, frameSeconds: 1.01);
        game.OpenPanel<UIItemViewModel>();

        Assert.Null(game.Get<RewardedAdService>().Showing.Value);
        Assert.Equal("0/5", game.Screen.TextOf("Sword/AdDraw/Price"));
        Assert.False(((Button)game.Screen.Find("Sword/AdDraw")).IsEnabled);
    }

    [Fact]
    public void Under_a_stage_lock_the_ad_draw_only_shows_the_lock_s_toast()
    {
        game.Wait(1.1);
        game.OpenPanel<UIItemViewModel>();
        // Set once the panel is open, so the lock is met by the press itself and not while
        // opening.
        game.Database.stageChangeLock = GameLockType.IsBossStage;

        game.Screen.Press("Sword/AdDraw");

        Assert.Equal(UIViewLanguageType.UIViewAnimationBossStageText.Text(), game.Toast());
        Assert.Null(game.Get<RewardedAdService>().Showing.Value);
        // The count is unchanged, so a refused press does not use up a view.
        Assert.Equal("5/5", game.Screen.TextOf("Sword/AdDraw/Price"));
    }

    [Fact]
    public void A_drawn_relic_shows_its_copy_in_its_row_at_once()
    {
        game.SetBalance(CurrencyDataType.Ruby, 700);
        game.OpenPanel<UIItemViewModel>();
        game.Screen.Press("Item/TabRelics");
        Assert.Equal("700", game.Screen.TextOf("DrawRelics1/Price"));
        Assert.Equal("6,000", game.Screen.TextOf("DrawRelics8/Price"));
        Assert.StartsWith(UIViewLanguageType.ItemUIViewSearch8Times.Text(), game.Screen.TextOf("DrawRelics8"));
        Assert.Equal("97.3%", game.Screen.TextOf("RelicsSword1/Chance"));

        game.Screen.Press("DrawRelics1");

        // Assert.Single returns the one relic that matches and fails on none or several, so it
        // both checks the draw and finds which random relic came out.
        var drawn = Assert.Single(Relics.itemData.Values, relic => relic.exp.Value == 1).type;
        Assert.Equal("1/1", game.Screen.TextOf($"{drawn}/Copies"));
        Assert.True(((Button)game.Screen.Find($"{drawn}/LevelUp")).IsEnabled);
        Assert.Equal(0ul, game.Balance(CurrencyDataType.Ruby));
    }

    [Fact]
    public void The_relic_rows_show_what_the_reveal_s_retries_drew_once_it_closes()
    {
        // Pays for one single draw and one retry of eight: 700 + 6,000 = 6,700.
        game.SetBalance(CurrencyDataType.Ruby, 6700);
        game.OpenPanel<UIItemViewModel>();
        game.Screen.Press("Item/TabRelics");

        game.Screen.Press("DrawRelics1");
        game.WaitUntil(() => game.Screen.IsShown("Main.DrawReveal/RetryLarge"));
        game.Screen.Press("Main.DrawReveal/RetryLarge");
        game.CloseReveal();

        var rows = game.Get<UIItemViewModel>().Relics;
        // One copy from the first draw and eight from the retry make nine, summed over the rows
        // because the relics drawn are random.
        Assert.Equal(9ul, rows.Aggregate(0ul, (sum, row) => sum + row.State.Value.Copies));
        Assert.Equal(0ul, game.Balance(CurrencyDataType.Ruby));
    }

    [Fact]
    public void A_relic_draw_with_every_relic_at_the_top_is_refused_at_no_cost()
    {
        // The levels are set directly, before the panel opens, so no copies or refunds are
        // involved.
        foreach (var relic in Relics.itemData.Values)
        {
            relic.level.Value = RelicsConstants.MAX_LEVEL;
        }

        game.SetBalance(CurrencyDataType.Ruby, 6000);
        game.OpenPanel<UIItemViewModel>();
        game.Screen.Press("Item/TabRelics");

        game.Screen.Press("DrawRelics8");

        Assert.Equal(6000ul, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal(UIViewLanguageType.PopupMiddleTextAllRelicsMaxLevel.Text(), game.Toast());
        Assert.Equal("MAX", game.Screen.TextOf("RelicsSword1/Copies"));
    }

    [Fact]
    public void Holding_a_relic_s_button_tries_once_a_repeat_until_the_copies_run_out()
    {
        Relics.AddExp([.. Enumerable.Repeat(RelicsType.RelicsSword2, 5)]);
        game.OpenPanel<UIItemViewModel>();
        game.Screen.Press("Item/TabRelics");

        game.Screen.Hold("RelicsSword2/LevelUp", seconds: 2);

        var relic = Relics.itemData[RelicsType.RelicsSword2];
        Assert.Equal(0ul, relic.exp.Value);
        // Each try uses up a copy whether or not it succeeds. From level 1, five tries reach level
        // 6 at best, and level 2 means that just one succeeded.
        Assert.InRange(relic.level.Value, 2ul, 6ul);
        Assert.Equal("0/1", game.Screen.TextOf("RelicsSword2/Copies"));
        Assert.False(((Button)game.Screen.Find("RelicsSword2/LevelUp")).IsEnabled);
    }

    /// <summary>
    /// The press itself is the first try. A hold of 0.3 seconds adds repeats at 0.2, 0.25 and 0.3,
    /// which makes four, while 0.1 seconds ends before any repeat.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(0.3, 4)]
    public void A_relic_s_button_repeats_a_fifth_of_a_second_into_a_hold_and_then_every_twentieth(
        double seconds, ulong tries)
    {
        Relics.AddExp([.. Enumerable.Repeat(RelicsType.RelicsSword2, 40)]);
        game.OpenPanel<UIItemViewModel>();
        game.Screen.Press("Item/TabRelics");

        game.Screen.Hold("RelicsSword2/LevelUp", seconds);

        // Counts copies used and not levels gained, since a try can fail but still takes its copy.
        Assert.Equal(40 - tries, Relics.itemData[RelicsType.RelicsSword2].exp.Value);
    }

    [Fact]
    public void The_try_that_reaches_the_top_level_pays_the_spare_copies_back_in_place_of_its_toast()
    {
        var relic = Relics.itemData[RelicsType.RelicsBoots];
        relic.level.Value = RelicsConstants.MAX_LEVEL - 1;
        Relics.AddExp([.. Enumerable.Repeat(RelicsType.RelicsBoots, 400)]);
        game.SetBalance(CurrencyDataType.Ruby, 0);
        game.OpenPanel<UIItemViewModel>();
        game.Screen.Press("Item/TabRelics");
        // The rows stand in the order of the enum, so the relic's value serves as its index.
        var row = game.Get<UIItemViewModel>().Relics[(int)RelicsType.RelicsBoots];

        var tries = 0ul;
        while (!relic.IsMaxLevel())
        {
            // Cleared before each try, so that after the loop only the toasts of the try that
            // reached the top are left to compare.
            game.Get<PopupManager>().TextNotifications.Clear();
            row.ClickLevelUp();
            tries++;
        }

        // Each spare copy returns 700 rubies, the price of a single draw. If the third try
        // succeeds, 397 copies are left and 277,900 rubies come back.
        var refund = (400 - tries) * 700;
        Assert.Equal((0ul, refund), (relic.exp.Value, game.Balance(CurrencyDataType.Ruby)));
        Assert.Equal(
            [UIViewLanguageType.PopupMiddleTextRefundRelics.Text(refund)],
            game.Get<PopupManager>().TextNotifications.Notifications.Select(toast => toast.ValueText));
        game.Screen.Reach("RelicsBoots/LevelUp");
        Assert.Equal(("Lv.MAX", "-", "MAX"), (
            game.Screen.TextOf("RelicsBoots/Level"),
            game.Screen.TextOf("RelicsBoots/Chance"),
            game.Screen.TextOf("RelicsBoots/Copies")));
        Assert.False(((Button)game.Screen.Find("RelicsBoots/LevelUp")).IsEnabled);
    }

    [Theory]
    [InlineData(RelicsType.RelicsAxe1, "Meet a friend to unlock")]
    [InlineData(RelicsType.RelicsDevilRing, "Meet a Mythic friend to unlock")]
    public void A_closed_relic_s_cover_says_how_to_open_it_and_takes_the_taps(RelicsType kind, string message)
    {
        // Gives the closed relic a copy to spend, so that only the cover can stop the level-up.
        Relics.AddExp([kind]);
        game.OpenPanel<UIItemViewModel>();
        game.Screen.Press("Item/TabRelics");

        Assert.Equal(message, Shown($"{kind}", "LockText"));
        Assert.False(game.Screen.TryPress($"{kind}/LevelUp"));
        Assert.Equal(1ul, Relics.itemData[kind].exp.Value);
    }

    /// <summary>The text of a part of a row or a cell, once the list has been scrolled to it.</summary>
    private string Shown(string row, string part)
    {
        game.Screen.Reach(row);
        return game.Screen.TextOf($"{row}/{part}");
    }

    /// <summary>
    /// Selects the kind's tab, tries a draw of five and tells whether the kind is open. It leaves
    /// that tab selected and, when open, costs the price of the draw.
    /// </summary>
    private bool Opens(string kind)
    {
        game.Screen.Press($"Item/Tab{kind}");
        var covered = game.Screen.IsShown($"{kind}/Lock");
        var pressed = game.Screen.TryPress($"{kind}/Draw5");
        // The cover and the refused press have to agree: a covered kind that still draws fails
        // here, and so does an uncovered one that does not.
        Assert.Equal(covered, !pressed);
        if (pressed)
        {
            game.CloseReveal();
        }

        return !covered;
    }
}
