/*
 * Buys power-ups in a running guest game and checks that the goods and the money taken for them
 * never part. The theory sends four families through one body, with Goods supplying the currency,
 * the purchase and the level reader. The other test tries a purchase that is one gold short.
 */
namespace Kelvanto.Tests.Progression;

public sealed class PowerUpShopTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    public static TheoryData<string> Families => ["Gold", "Ruby", "Costume", "Companion"];

    private PowerUpShop Shop => game.Managers.playerManager.PowerUps;

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Families))]
    public void A_purchase_and_its_price_are_stored_together_at_once(string family)
    {
        var (currency, buy, level) = Goods(family);
        // The starting balance is saved first, so the purchase is the one change still at risk
        // when the game is killed.
        game.SetBalance(currency, 1000);
        game.Managers.currencyManager.Save();
        var before = (Balance(currency), level());

        Assert.True(buy());
        var after = (Balance(currency), level());
        game.KillAndRestart();

        Assert.True(after.Item1 < before.Item1 && after.Item2 > before.Item2);
        Assert.Equal(after, (Balance(currency), level()));
    }

    [Fact]
    public void A_step_that_the_balance_does_not_cover_is_refused_whole_and_takes_nothing()
    {
        const GoldPowerUpType Attack = GoldPowerUpType.AttackLevel;
        var price = Shop.Gold.GetNextLevelPrice(Attack, 1, 10);
        // The price covers ten levels from level 1, and one gold less must refuse all ten instead
        // of buying the nine or fewer it could cover.
        game.SetBalance(CurrencyDataType.Gold, (ulong)price - 1);

        Assert.False(Shop.Gold.Buy(Attack, 10));

        Assert.Equal((1ul, price - 1), (Shop.Gold.GetLevel(Attack), game.Managers.currencyManager.GetGold()));
        Assert.Equal("Not enough gold.", game.Toast());
    }

    private BigInteger Balance(CurrencyDataType currency) => currency == CurrencyDataType.Gold
        ? game.Managers.currencyManager.GetGold()
        : game.Balance(currency);

    /// <summary>
    /// The delegates look up Shop when they are called, so the same level reader works before the
    /// purchase and again after the restart.
    /// </summary>
    private (CurrencyDataType Currency, Func<bool> Buy, Func<ulong> Level) Goods(string family) => family switch
    {
        "Gold" => (CurrencyDataType.Gold, () => Shop.Gold.Buy(GoldPowerUpType.AttackLevel, 10),
            () => Shop.Gold.GetLevel(GoldPowerUpType.AttackLevel)),
        "Ruby" => (CurrencyDataType.Ruby, () => Shop.Ruby.Buy(RubyPowerUpType.AttackLevel, 3),
            () => Shop.Ruby.GetLevel(RubyPowerUpType.AttackLevel)),
        "Costume" => (CurrencyDataType.Sapphire, () => Shop.Costumes.Buy(CostumeType.Shark, 1),
            () => Shop.Costumes.GetLevel(CostumeType.Shark)),
        _ => (CurrencyDataType.Gold, () => Shop.Companions.Buy(FriendsGoldPowerUpType.BerserkerSummonLevel, 2),
            () => Shop.Companions.GetLevel(FriendsGoldPowerUpType.BerserkerSummonLevel)),
    };
}
