/*
 * Checks the three kinds of draws, for companions, items and relics, against one table of prices
 * and counts. Buy sends a goods name to the right shop and reduces the outcome to two sizes, and
 * Owned counts the copies the player then holds, so one test body serves all goods. A draw that
 * cannot be made must return null, take no rubies and show a toast with the reason. A paid draw
 * must outlive a crash together with its price.
 */
namespace Kelvanto.Tests.Progression;

public sealed class DrawShopTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    /// <summary>
    /// Each row holds the goods, the count and the price. Prices must be listed for each count, as
    /// they are not a multiple of the smallest: five companions cost 700, but ten cost 1260 and not
    /// 1400.
    /// </summary>
    public static TheoryData<string, int, ulong> Prices => new()
    {
        { "Companions", 5, 700 }, { "Companions", 10, 1260 }, { "Companions", 30, 3650 },
        { "Sword", 5, 650 }, { "Sword", 10, 1200 }, { "Ring", 30, 3450 },
        { "Relics", 1, 700 }, { "Relics", 8, 6000 },
    };

    private DrawShop Draws => game.Managers.playerManager.Draws;

    private FriendsManager Friends => game.Managers.friendsManager;

    private RelicsController Relics => game.Get<RelicsController>();

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Prices))]
    public void A_draw_takes_its_own_price_and_gives_the_count_paid_for(string goods, int count, ulong price)
    {
        game.JumpTo(100);
        game.SetBalance(CurrencyDataType.Ruby, price);

        var drawn = Buy(goods, count, retry: false);

        Assert.Equal((count, count), drawn);
        // The balance was exactly the price, so it ends at 0; nothing was owned before, so the
        // copies held equal the count drawn.
        Assert.Equal((0ul, (ulong)count), (game.Balance(CurrencyDataType.Ruby), Owned(goods)));
    }

    [Theory]
    [MemberData(nameof(Prices))]
    public void A_retry_of_any_count_costs_that_count_s_own_price(string goods, int count, ulong price)
    {
        game.JumpTo(100);
        // The extra ruby must be left over, which shows that the retry charged this count's price
        // and did not just empty the balance.
        game.SetBalance(CurrencyDataType.Ruby, price + 1);

        Assert.NotNull(Buy(goods, count, retry: true));
        Assert.Equal(1ul, game.Balance(CurrencyDataType.Ruby));
    }

    [Theory]
    [MemberData(nameof(Prices))]
    public void A_draw_the_rubies_do_not_cover_is_refused_and_takes_nothing(string goods, int count, ulong price)
    {
        game.JumpTo(100);
        // One ruby short is the closest case that must still be refused.
        game.SetBalance(CurrencyDataType.Ruby, price - 1);

        Assert.Null(Buy(goods, count, retry: false));

        Assert.Equal((price - 1, 0ul), (game.Balance(CurrencyDataType.Ruby), Owned(goods)));
        Assert.Equal(UIViewLanguageType.PopupNoticeNotEnoughRuby.Text(), game.Toast());
    }

    [Theory]
    [InlineData("Companions")]
    [InlineData("Sword")]
    [InlineData("Relics")]
    public void A_paid_draw_and_its_price_are_stored_together_as_it_is_paid(string goods)
    {
        game.JumpTo(100);
        game.SetBalance(CurrencyDataType.Ruby, 10_000);
        // The full balance is stored first, so after the kill a missing payment would show as
        // 10,000 rubies.
        game.Managers.currencyManager.Save();

        Assert.NotNull(Buy(goods, Large(goods), retry: false));
        // The kill follows with no wait, so the draw has to store itself and cannot rely on a
        // delayed save.
        game.KillAndRestart();

        // Ten companions cost 1260, so 8,740 rubies and ten copies must be found together.
        Assert.Equal((10_000 - Price(goods), (ulong)Large(goods)), (game.Balance(CurrencyDataType.Ruby), Owned(goods)));
    }

    [Fact]
    public void A_companion_is_new_when_its_kind_was_not_owned_before_the_search_every_copy_of_it()
    {
        game.JumpTo(100);
        game.SetBalance(CurrencyDataType.Ruby, 3650);
        Friends.FindFriends([new(FriendsType.Slime, 1)]);

        var found = Draws.Companions.Buy(30)!.Drawn;

        // Without another kind among the finds, the check below would say nothing about new
        // companions.
        Assert.Contains(found, companion => companion.Kind != FriendsType.Slime);
        // Newness is judged against what was owned before the search, so a second copy of a new
        // kind in the same draw is still new.
        Assert.All(found, companion => Assert.Equal(companion.Kind != FriendsType.Slime, companion.IsNew));
    }

    [Fact]
    public void A_search_with_nothing_left_to_find_is_refused_before_it_is_paid()
    {
        // Only kinds that open at distance 0 can be found by a new guest, so bringing just these
        // to their top level leaves nothing to find.
        var inReach = FriendsConstants.Grade.Keys.Where(kind => FriendsConstants.OpenDistance[kind] == 0).ToList();
        game.Restart(() => inReach.ForEach(kind => game.Operator.Set(
            $"{game.UserPath}/Friends/{kind}",
            new FirestoreFriend(kind) { Level = FriendsConstants.MaxLevel[FriendsConstants.Grade[kind]] })));
        // Exactly the price of five, so a lack of rubies cannot be the reason for the refusal.
        game.SetBalance(CurrencyDataType.Ruby, 700);

        Assert.False(Draws.Companions.CanFindAny());
        Assert.Null(Draws.Companions.Buy(5));

        Assert.Equal(700ul, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal(UIViewLanguageType.PopupMiddleTextNoFriendsToFind.Text(), game.Toast());
    }

    [Fact]
    public void A_relic_draw_with_every_relic_at_its_top_level_is_refused_before_it_is_paid()
    {
        foreach (var relic in Relics.itemData.Values)
        {
            relic.level.Value = RelicsConstants.MAX_LEVEL;
        }

        // Enough for the large draw, which leaves the relics' top level as the only reason to
        // refuse.
        game.SetBalance(CurrencyDataType.Ruby, 6000);

        Assert.Null(Draws.Relics.Buy(RelicDraws.LargeCount));

        Assert.Equal(6000ul, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal(UIViewLanguageType.PopupMiddleTextAllRelicsMaxLevel.Text(), game.Toast());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(RelicDraws.LargeCount)]
    public void No_relic_copy_costs_less_than_the_rubies_it_gives_back_at_the_top_level(int count)
    {
        // The experience stands for the copies drawn. If their refund were above the price, a
        // player with relics at the top level could gain rubies by drawing again and again.
        var copies = new RelicsItem { exp = new GameData((ulong)count) };

        var refund = copies.RefundMaxLevel();

        Assert.InRange(refund, 0ul, RelicDraws.PriceOf(count));
    }

    [Fact]
    public void A_draw_under_a_stage_lock_is_refused_with_the_lock_s_toast()
    {
        // The rubies cover the draw, so the refusal can only come from the lock.
        game.SetBalance(CurrencyDataType.Ruby, 5000);
        game.Database.stageChangeLock = GameLockType.IsBossStage;

        Assert.Null(Draws.Items.Buy(ItemType.Sword, 5));

        Assert.Equal((5000ul, 0ul), (game.Balance(CurrencyDataType.Ruby), Owned("Sword")));
        Assert.Equal(UIViewLanguageType.UIViewAnimationBossStageText.Text(), game.Toast());
    }

    [Theory]
    [InlineData(AdmobType.DrawSearchFriends5, "Companions")]
    [InlineData(AdmobType.DrawAxeItems5, "Axe")]
    public void A_watched_ad_pays_a_draw_of_five_that_a_crash_during_its_reveal_keeps(AdmobType ad, string goods)
    {
        game.JumpTo(100);
        game.Wait(1.1);

        Assert.True(game.Get<AdmobManager>().WatchAds(ad));
        // The title on screen shows that the reveal has begun, so the crash falls in the middle of
        // it.
        game.WaitUntil(() => game.Screen.IsShown("Main.DrawReveal/Title"));
        game.WaitForSaveAndCrash();

        Assert.Equal(5ul, Owned(goods));
        // The use of the ad must be stored as well, or the crash would give it back.
        Assert.Equal(4, game.Get<AdmobManager>().GetUseRemain(ad));
    }

    private static int Large(string goods) => goods == "Relics" ? RelicDraws.LargeCount : 10;

    private static ulong Price(string goods) => goods switch
    {
        "Companions" => CompanionDraws.PriceOf(10),
        "Relics" => RelicDraws.PriceOf(RelicDraws.LargeCount),
        _ => ItemDraws.PriceOf(10),
    };

    /// <summary>
    /// A name other than the two listed must be that of an ItemType, or the parsing throws.
    /// </summary>
    private (int Asked, int Drawn)? Buy(string goods, int count, bool retry) => goods switch
    {
        "Companions" => Sizes(Draws.Companions.Buy(count, retry)),
        "Relics" => Sizes(Draws.Relics.Buy(count, retry)),
        _ => Sizes(Draws.Items.Buy(System.Enum.Parse<ItemType>(goods), count, retry)),
    };

    /// <summary>
    /// A refused draw stays null, which keeps it apart from a paid one that brought nothing.
    /// </summary>
    private static (int Asked, int Drawn)? Sizes<T>(DrawOutcome<T>? outcome) =>
        outcome is null ? null : (outcome.Asked, outcome.Drawn.Count);

    /// <summary>Copies of the goods the player holds: companion experience, item copies or relic experience.</summary>
    private ulong Owned(string goods) => goods switch
    {
        "Companions" => Friends.data.data.Values.Aggregate(0ul, (sum, friend) => sum + friend.exp.Value),
        "Relics" => Relics.itemData.Values.Aggregate(0ul, (sum, relic) => sum + relic.exp.Value),
        _ => Enumerable.Range(0, Constants.ITEM_COUNT)
            .Select(index => game.Managers.itemManager.GetData(System.Enum.Parse<ItemType>(goods), index))
            .Aggregate(0ul, (sum, item) => sum + item.count.Value),
    };
}
