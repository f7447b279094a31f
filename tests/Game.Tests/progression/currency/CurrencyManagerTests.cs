/*
 * Checks how balances are paid, stored and counted by the day. Gold has its own methods and can
 * outgrow the integers used for the other currencies, so both kinds are tested side by side. The
 * day's totals depend on the game's date, which the tests move by setting today.
 */
namespace Kelvanto.Tests.Progression;

public sealed class CurrencyManagerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    private CurrencyManager Currencies => game.Managers.currencyManager;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    public void A_price_is_paid_in_full_or_not_at_all(ulong balance, bool isPaid, ulong left)
    {
        Currencies.PlusCurrency(CurrencyDataType.Ruby, balance, "Test");
        Currencies.AddGold(balance);
        List<CurrencyDataType> changes = [];
        // Subscribed after the balances are filled, so only payments are counted: two when both go
        // through, none when both are refused.
        Currencies.AddValueChangedEvent(changes.Add);

        Assert.Equal(isPaid, Currencies.MinusCurrency(CurrencyDataType.Ruby, 100, "Test"));
        Assert.Equal(isPaid, Currencies.MinusGold(100));

        Assert.Equal(left, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal(left, Currencies.GetGold());
        Assert.Equal(isPaid ? 2 : 0, changes.Count);
        Assert.Equal(100ul, game.World.Preferences.GetUInt64("Ruby_TotalMinus"));
    }

    [Fact]
    public void Every_balance_survives_a_restart_however_large_the_gold()
    {
        // Ten to the fortieth is far beyond a ulong, which ends near 1.8 times ten to the
        // nineteenth.
        Currencies.AddGold(BigInteger.Pow(10, 40));
        Currencies.PlusCurrency(CurrencyDataType.Ruby, 1, "Test");
        Currencies.PlusCurrency(CurrencyDataType.Sapphire, 2, "Test");
        Currencies.PlusCurrency(CurrencyDataType.ItemStone, 3, "Test");

        game.Restart();

        Assert.Equal(BigInteger.Pow(10, 40), Currencies.GetGold());
        Assert.Equal(1ul, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal(2ul, game.Balance(CurrencyDataType.Sapphire));
        Assert.Equal(3ul, game.Balance(CurrencyDataType.ItemStone));
    }

    [Fact]
    public void The_gold_of_the_day_outlasts_a_restart_and_starts_again_with_the_date()
    {
        Currencies.AddGold(70);
        // Spending must not lower what was earned today: 70 stays 70 although only 20 is left.
        Currencies.MinusGold(50);
        Currencies.StoreDailyEarnGold();
        game.Restart();
        Assert.Equal(70, Currencies.dailyEarnGold);

        game.Database.today += TimeSpan.FromDays(1);
        Assert.Equal(0, Currencies.dailyEarnGold);
        Currencies.AddGold(5);
        Assert.Equal(5, Currencies.dailyEarnGold);
    }

    [Fact]
    public void The_rubies_of_the_day_are_summed_until_midnight_in_Korea()
    {
        // Korea is nine hours ahead of UTC, so 14:59 is 23:59 there and one more minute starts a
        // new day.
        game.Database.today = new DateTime(2025, 3, 5, 14, 59, 0);
        Currencies.PlusCurrency(CurrencyDataType.Ruby, 10, "Test");
        Currencies.PlusCurrency(CurrencyDataType.Ruby, 20, "Test");
        Assert.Equal(30L, StoredDayTotal());

        game.Database.today += TimeSpan.FromMinutes(1);
        Currencies.PlusCurrency(CurrencyDataType.Ruby, 7, "Test");
        Assert.Equal(7L, StoredDayTotal());

        object StoredDayTotal()
        {
            // The total waits in a batch, so it has to be committed before the stored document can
            // show it.
            FirestoreBatchController.Instance.Commit();
            return game.Stored<Dictionary<string, object>>(game.UserPath)["DailyTotalEarnRuby"];
        }
    }

    [Fact]
    public void An_unreadable_local_counter_is_0_but_unreadable_stored_gold_stops_the_sign_in()
    {
        // A broken counter costs only a day's statistic and may be read as 0, whereas a broken
        // balance, tested below, must not be.
        game.World.Preferences.SetString("2025-03-05_GoldDailyAdd", "lots");
        game.Restart();
        Assert.Equal(0, Currencies.dailyEarnGold);

        // The game is closed before the record is changed, so it cannot write its own gold over
        // the broken text.
        game.Quit();
        game.Operator.Update(game.InfoPath(FirestoreUserDocType.Currency), "Gold", "lots");
        game.Launch();
        game.Wait(5);
        Assert.NotEqual(FirebaseAuthStatus.ReadyToPlay, game.Backend.authStatus);

        game.Quit();
        // The broken text must still be there: a failed sign-in may not replace the player's gold
        // with a default.
        Assert.Equal("lots", game.Stored<FirestoreCurrency>(FirestoreUserDocType.Currency).Gold);
    }
}
