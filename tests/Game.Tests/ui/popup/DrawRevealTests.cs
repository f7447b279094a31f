/*
 * Follows a draw of companions, items or relics from payment to the popup that reveals its prizes
 * slot by slot. Tests start a reveal by a button, an ad, a package mail or a direct call to
 * DrawReveal, then let game time pass: slots start after the opening delay, and the buttons come
 * once the slots have ended. Shown and Filled read the popup's model at that moment, so their
 * values change as the game runs. Balances and summed experience tell whether a draw was paid,
 * stored, repeated or refused.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.UI;

public sealed class DrawRevealTests : IDisposable
{
    private const string Reveal = "Main.DrawReveal";

    private readonly Play game = Play.AsNewGuest();

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts from this jump and wait.
    /// </summary>
    public DrawRevealTests()
    {
        game.JumpTo(100);
        game.Wait(1.1);
    }

    private DrawShop Draws => game.Managers.playerManager.Draws;

    private ItemManager Items => game.Managers.itemManager;

    /// <summary>
    /// Null while no reveal is open. SingleOrDefault throws if two are open at once, so each use
    /// also checks that reveals do not overlap.
    /// </summary>
    private PopupDrawRevealModel? Shown => game.World.Popups.All.OfType<PopupDrawRevealModel>().SingleOrDefault();

    /// <summary>
    /// Leaves out slots without a prize. A reveal must be open when this is read, and the query
    /// runs anew each time it is counted.
    /// </summary>
    private IEnumerable<RevealSlot> Filled => Shown!.Slots.Where(slot => slot.Prize.Value is not null);

    public void Dispose() => game.Dispose();

    /// <summary>The rubies, and the experience of every companion, item kind and relic.</summary>
    private (ulong, ulong, ulong, ulong) Owned() => (
        game.Balance(CurrencyDataType.Ruby),
        game.Managers.friendsManager.data.data.Values.Aggregate(0ul, (sum, friend) => sum + friend.exp.Value),
        System.Enum.GetValues<ItemType>().Aggregate(0ul, (sum, kind) => sum + Items.itemDrawLevelData.GetExp(kind)),
        game.Get<RelicsController>().itemData.Values.Aggregate(0ul, (sum, relic) => sum + relic.exp.Value));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_draw_of_five_reveals_at_once_or_slot_by_slot_and_marks_every_new_companion(bool fast)
    {
        Draws.Companions.FastReveal.Set(fast);

        game.Get<AdmobManager>().WatchAds(AdmobType.DrawSearchFriends5);
        game.WaitUntil(() => Shown is not null);
        // Just past the opening delay the two modes differ: a fast reveal has started all five
        // slots, a slow one the first.
        game.Wait(RevealTimings.Opening + 0.05);

        Assert.Equal(fast ? 5 : 1, Filled.Count(slot => slot.HasStarted));
        WaitForButtons();
        Assert.Equal(5, Filled.Count(slot => slot.IsEnded.Value));
        var marks = Filled.Select(slot => slot.Prize.Value!).Select(prize => prize.IsNew);
        // The number of "New" marks on the screen must equal the number of new prizes in the
        // model.
        Assert.Equal(Filled.Count(slot => slot.Prize.Value!.IsNew), Screen("New").Count());
        // Skipping the first slot makes sure that a later one is marked too.
        Assert.Contains(true, marks.Skip(1));
    }

    /// <summary>
    /// A draw is stored with the rubies that paid for it as it is paid, so that a game killed while its reveal still
    /// plays keeps both, whether the rubies or an ad paid.
    /// </summary>
    [Theory]
    [InlineData("Friends", "Friends/TabSearch", "Search5")]
    [InlineData("Friends", "Friends/TabSearch", "SearchAds")]
    [InlineData("Item", "Item/TabSword", "Sword/Draw10")]
    [InlineData("Item", "Item/TabSword", "Sword/AdDraw")]
    [InlineData("Item", "Item/TabRelics", "DrawRelics8")]
    public void A_draw_outlasts_a_kill_while_its_reveal_still_plays(string panel, string tab, string button)
    {
        game.SetBalance(CurrencyDataType.Ruby, 10_000);
        // Taken after the balance is set, so the later difference comes from the draw alone.
        var before = Owned();
        if (panel == "Friends")
        {
            game.OpenPanel<UIFriendsViewModel>();
        }
        else
        {
            game.OpenPanel<UIItemViewModel>();
        }

        game.Screen.Press(tab);

        game.Screen.Press(button);
        game.WaitUntil(() => Shown is not null);
        // Read as soon as the reveal appears, so the kill falls while it plays. An ad draw leaves
        // the rubies alone but still adds experience, which is why Owned holds both.
        var after = Owned();
        game.KillAndRestart();

        // Without this check, a draw that did nothing would pass the comparison below.
        Assert.NotEqual(before, after);
        Assert.Equal(after, Owned());
    }

    [Fact]
    public void Auto_repeat_retries_the_count_asked_for_at_its_own_price_and_stops_on_the_not_enough_toast()
    {
        // Pays for the first five at 700 and two retries of ten at 1,260 each. The 500 left cannot
        // buy a third, which ends the repeat.
        game.SetBalance(CurrencyDataType.Ruby, 700 + (2 * 1260) + 500);
        DrawReveal.Companions(Draws.Companions.Buy(5)!);
        WaitForButtons();

        game.Screen.Press($"{Reveal}/AutoRetry");
        game.Screen.Press($"{Reveal}/RetrySmall");
        // The toast alone is not enough: the buttons must be back as well, so that the checks see
        // a finished reveal.
        game.WaitUntil(() => game.Toast() is not null && Shown!.ButtonsShown.Value, timeout: 60);

        Assert.Equal(500ul, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal(UIViewLanguageType.PopupNoticeNotEnoughRuby.Text(), game.Toast());
        Assert.False(Shown!.AutoRetry.Value);
        Assert.Equal(10, Filled.Count());
        // One experience point for each companion drawn: 5 + 10 + 10.
        Assert.Equal(25ul, game.Managers.friendsManager.data.data.Values.Aggregate(0ul, (sum, f) => sum + f.exp.Value));
    }

    [Fact]
    public void The_switches_keep_their_place_while_a_retry_plays_without_its_buttons()
    {
        game.SetBalance(CurrencyDataType.Ruby, 700 + 1260);
        DrawReveal.Companions(Draws.Companions.Buy(5)!);
        WaitForButtons();
        var place = game.Screen.Find($"{Reveal}/AutoRetry").BoundsOnCanvas;

        game.Screen.Press($"{Reveal}/RetrySmall");
        // One frame is enough for the retry to take the buttons away while the switches stay.
        game.Step();

        Assert.False(Shown!.ButtonsShown.Value);
        Assert.Equal(place, game.Screen.Find($"{Reveal}/AutoRetry").BoundsOnCanvas);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_search_that_found_fewer_than_asked_shows_only_those_and_brings_the_buttons(int found)
    {
        // The outcome is built by hand, with five asked for and fewer found, so the test does not
        // depend on chance.
        DrawnCompanion[] drawn = [.. Enumerable.Repeat(new DrawnCompanion(FriendsType.Slime, IsNew: false), found)];
        DrawReveal.Companions(new DrawOutcome<DrawnCompanion>(5, drawn));

        WaitForButtons();

        Assert.Equal(found, Filled.Count(slot => slot.IsEnded.Value));
        // Counts slots on the screen as well as in the model, since an empty slot could still be
        // drawn.
        var slots = Enumerable.Range(0, RevealTimings.Slots).Count(at => game.Screen.IsShown($"{Reveal}/Slot{at}"));
        Assert.Equal(found, slots);
    }

    [Fact]
    public void An_automatic_retry_after_a_short_search_asks_for_the_count_paid_for_at_its_own_price()
    {
        // Exactly the price of five. A retry that went by the one companion found would not fill
        // five slots and bring the balance to zero.
        game.SetBalance(CurrencyDataType.Ruby, 700);
        DrawnCompanion[] drawn = [new(FriendsType.Slime, IsNew: true)];
        DrawReveal.Companions(new DrawOutcome<DrawnCompanion>(5, drawn));
        Shown!.ClickAutoRetry(true);

        game.WaitUntil(() => game.Balance(CurrencyDataType.Ruby) == 0);
        WaitForButtons();

        Assert.Equal(5, Filled.Count());
        // The balance is now zero, so the next automatic retry cannot be paid and the switch goes
        // off.
        Assert.False(Shown!.AutoRetry.Value);
    }

    [Fact]
    public void Switching_fast_reveal_midway_changes_the_next_reveal_only_and_the_buttons_still_come()
    {
        game.SetBalance(CurrencyDataType.Ruby, 700 + 1260);
        Draws.Items.FastReveal.Set(false);
        DrawReveal.Items(ItemType.Sword, Draws.Items.Buy(ItemType.Sword, 5)!);
        game.Wait(RevealTimings.Opening + 0.05);

        Shown!.ClickFastMode(true);
        game.Wait(0.1);
        // Still one slot after the switch: the running reveal keeps the mode it began with.
        Assert.Equal(1, Filled.Count(slot => slot.HasStarted));
        WaitForButtons();
        Assert.All(Filled, slot => Assert.True(slot.IsEnded.Value));

        game.Screen.Press($"{Reveal}/RetrySmall");
        game.Wait(RevealTimings.Opening + 0.05);
        // The retry draws ten and starts them together, as the mode chosen midway now applies.
        Assert.Equal(10, Filled.Count(slot => slot.HasStarted));
        Assert.True(game.World.Preferences.GetBool("SearchItemsFastMode"));
    }

    [Fact]
    public void Each_top_grade_item_ends_on_the_glow_of_the_item_drawn_with_its_stars()
    {
        // Stars are given from 0 to 4 here but shown as 1 to 5.
        DrawItemData[] drawn =
            [.. Enumerable.Range(0, 5).Select(star => new DrawItemData(ItemType.Axe, ItemGradeType.Grade6, star, true))];
        Draws.Items.FastReveal.Set(true);
        DrawReveal.Items(ItemType.Axe, new DrawOutcome<DrawItemData>(5, drawn));

        WaitForButtons();

        var finishes = Filled.Select(slot => slot.Prize.Value!.Finish!).ToArray();
        var expected = drawn.Select(item => SpritesController.Instance.GetOpenedItemIcon(ItemType.Axe, item.GetIndex()));
        // Compares the pictures in order, so a glow taken from another star level or another slot
        // fails.
        Assert.Equal(expected, finishes.Select(finish => finish.Picture));
        Assert.Equal([1, 2, 3, 4, 5], finishes.Select(finish => finish.Stars));
    }

    [Fact]
    public void The_back_key_does_nothing_until_the_buttons_come_then_closes_it_and_frees_the_runners()
    {
        // Counts the close events, to show that the ignored key raises none and the real closing
        // raises one.
        var closed = 0;
        using var _ = game.Managers.gameEventManager.Listen(() => closed++, GameEventType.CloseDrawRelics);
        game.SetBalance(CurrencyDataType.Ruby, 700);
        DrawReveal.Relics(Draws.Relics.Buy(1)!);
        game.Wait(RevealTimings.Opening + 0.05);

        // The key comes while the single relic is still being revealed, so popup and held runners
        // must both stay.
        game.Screen.PressKey(Key.Back);
        Assert.NotNull(Shown);
        Assert.True(game.Screen.IsShown($"{Reveal}/Single"));
        Assert.True(game.Database.Play.RunnersHeld);
        WaitForButtons();

        game.Screen.PressKey(Key.Back);
        game.Wait(0.5);
        Assert.Null(Shown);
        Assert.Equal(1, closed);
        Assert.False(game.Database.Play.RunnersHeld);
    }

    [Fact]
    public void A_relic_reveal_ends_each_slot_once_and_brings_the_buttons()
    {
        // The exact price of the large draw of eight, as the label of the large retry button
        // confirms below.
        game.SetBalance(CurrencyDataType.Ruby, 6000);
        DrawReveal.Relics(Draws.Relics.Buy(RelicDraws.LargeCount)!);

        WaitForButtons();

        Assert.Equal(8, Filled.Count(slot => slot.IsEnded.Value));
        Assert.False(game.Screen.IsShown($"{Reveal}/Single"));
        Assert.EndsWith(" 700", game.Screen.TextOf($"{Reveal}/RetrySmall"));
        Assert.Equal(
            $"{UIViewLanguageType.ItemUIViewSearch8Times.Text()} 6,000",
            game.Screen.TextOf($"{Reveal}/RetryLarge"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_relic_retry_with_nothing_left_to_draw_is_refused_at_no_cost(bool byItself)
    {
        // 700 pays for the first relic. The other 6,000 would cover a large retry, so the refusal
        // cannot be for lack of rubies.
        game.SetBalance(CurrencyDataType.Ruby, 700 + 6000);
        DrawReveal.Relics(Draws.Relics.Buy(1)!);
        Shown!.ClickAutoRetry(byItself);
        // The relics reach their top level after the first draw is paid, so the first reveal is
        // valid and the retry finds nothing to draw.
        foreach (var relic in game.Get<RelicsController>().itemData.Values)
        {
            relic.level.Value = RelicsConstants.MAX_LEVEL;
        }

        WaitForButtons();
        // The automatic case retries without a press; the other needs the button.
        if (!byItself)
        {
            game.Screen.Press($"{Reveal}/RetryLarge");
        }

        Assert.Equal(6000ul, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal(UIViewLanguageType.PopupMiddleTextAllRelicsMaxLevel.Text(), game.Toast());
        Assert.False(Shown!.AutoRetry.Value);
        // The refused retry leaves the first relic in place instead of an empty reveal.
        Assert.Single(Filled);
    }

    [Fact]
    public void Hiding_the_reveal_stops_its_automatic_retry()
    {
        game.SetBalance(CurrencyDataType.Ruby, 5000);
        DrawReveal.Relics(Draws.Relics.Buy(1)!);
        Shown!.ClickAutoRetry(true);
        game.Wait(RevealTimings.Opening + 0.05);

        Shown!.Hide();
        // Long enough for a retry to show itself. 5,000 less one draw of 700 is 4,300, which would
        // have paid for more.
        game.Wait(5);

        Assert.Equal(4300ul, game.Balance(CurrencyDataType.Ruby));
    }

    [Fact]
    public void A_package_mail_plays_its_reveal_with_confirm_alone_and_a_claim_all_shows_each_in_turn()
    {
        SendPackage(PostboxType.SwordPackage);
        SendPackage(PostboxType.RingPackage);
        // Claims both packages at once, so their reveals must queue up: the sword first, then the
        // ring.
        game.Managers.playerManager.ReceiveAllPostbox();

        foreach (var kind in new[] { ItemType.Sword, ItemType.Ring })
        {
            ConfirmWelcomeRubies();
            game.WaitUntil(() => Shown?.ButtonsShown.Value == true);
            Assert.Equal(5, Filled.Count());
            Assert.False(game.Screen.IsShown($"{Reveal}/RetrySmall"));
            Assert.False(game.Screen.IsShown($"{Reveal}/AutoRetry"));
            game.Screen.Press($"{Reveal}/Confirm");
            // After Confirm there is either no reveal or the next one is already playing. Hidden
            // buttons tell that next one from the reveal just confirmed, whose buttons were shown.
            game.WaitUntil(() => Shown is null || Shown.State == PopupState.Shown && !Shown.ButtonsShown.Value);
            Assert.Equal(5ul, Copies(kind));
        }

        ConfirmWelcomeRubies();
        game.Wait(1);
        Assert.Null(Shown);
    }

    [Fact]
    public void A_search_that_an_ad_pays_while_another_reveal_is_open_is_shown_once_that_one_closes()
    {
        game.SetBalance(CurrencyDataType.Ruby, 10_000);
        DrawReveal.Companions(Draws.Companions.Buy(10)!);
        // The ad starts while the reveal of ten is open and ends before it is closed, so its five
        // companions have to wait.
        Assert.True(game.Get<AdmobManager>().WatchAds(AdmobType.DrawSearchFriends5));
        game.Wait(RewardedAdService.Seconds + 1);
        var shown = new List<int>();

        for (var reveal = 0; reveal < 2; reveal++)
        {
            WaitForButtons();
            shown.Add(Filled.Count());
            game.Screen.Press($"{Reveal}/Close");
        }

        game.Wait(1);
        // The order matters: the open reveal of ten is neither replaced nor mixed with the five
        // from the ad.
        Assert.Equal([10, 5], shown);
        Assert.Null(Shown);
    }

    // A new player's mailbox holds rubies, whose popups come in among the packages.
    private void ConfirmWelcomeRubies()
    {
        game.Wait(0.5);
        // Several ruby popups can follow one another, so this goes on until half a second passes
        // without a new one.
        while (game.Screen.IsShown("Main.RewardCurrency/Confirm"))
        {
            game.Screen.Press("Main.RewardCurrency/Confirm");
            game.Wait(0.5);
        }
    }

    /// <summary>
    /// Adds up the copies over every index of the kind. Aggregate is used because LINQ's Sum has no
    /// overload for ulong.
    /// </summary>
    private ulong Copies(ItemType kind) => Enumerable.Range(0, Constants.ITEM_COUNT)
        .Aggregate(0ul, (sum, index) => sum + game.Managers.itemManager.GetData(kind, index).count.Value);

    /// <summary>
    /// Keeps widgets inside the reveal popup, since other parts of the screen may use the same
    /// name.
    /// </summary>
    private IEnumerable<Widget> Screen(string name) =>
        game.Screen.Widgets.Where(widget => widget.Name == name && widget.Ancestor<Popup>() is PopupDrawRevealModel);

    /// <summary>
    /// Also waits for a reveal that is not open yet, because a null Shown counts as not ready. A
    /// slow reveal has to end all its slots within the 30 seconds.
    /// </summary>
    private void WaitForButtons() => game.WaitUntil(() => Shown?.ButtonsShown.Value == true, timeout: 30);

    private void SendPackage(PostboxType type)
    {
        var mail = new FirestorePostBox { Created = game.Database.today, Expired = 1, Type = (int)type };
        // The mail's id comes from its type, so sending the same type twice would overwrite the
        // first.
        game.Operator.Set($"{game.UserPath}/Postbox/mail-{type}", mail);
        // The mail reaches the player's list some time after it is stored; claiming before that
        // would miss it.
        game.WaitUntil(() => game.Managers.playerManager.playerData.postBoxList.Any(m => m.UUID == $"mail-{type}"));
    }
}
