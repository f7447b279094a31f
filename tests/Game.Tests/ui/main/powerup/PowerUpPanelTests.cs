/*
 * Checks the power-up panel: prices and step sizes, held buttons, level maximums, locked rows,
 * costumes, and whether purchases outlast a restart or a kill. A test funds the guest, calls Open
 * with the number of unit presses it needs, works the rows on the screen, and then reads levels
 * and balances from Player and Wallet. Most expected numbers follow from a power-up starting at
 * level 1 and from the unit starting at +1. The companion test builds its item directly instead of
 * going through the panel.
 */
using Blipdash.Cloud.Protocol;

namespace Kelvanto.Tests.MainScene;

public sealed class PowerUpPanelTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    /// <summary>
    /// Fetched from the game at each use, so tests that restart go on to read the managers of the
    /// restarted game.
    /// </summary>
    private CurrencyManager Wallet => game.Managers.currencyManager;

    private PlayerManager Player => game.Managers.playerManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Ten_levels_of_attack_cost_220_gold()
    {
        // One gold short of the price, so the first press must change nothing. The single gold
        // added afterwards makes it exact.
        game.SetBalance(CurrencyDataType.Gold, 219);
        Open(unitPresses: 1);
        Assert.Equal("220", game.Screen.TextOf("AttackLevel/Price"));
        game.Screen.Press("AttackLevel/LevelUp");
        Assert.Equal("Lv.1", game.Screen.TextOf("AttackLevel/Level"));

        Wallet.AddGold(1);
        game.Screen.Press("AttackLevel/LevelUp");

        Assert.Equal("Lv.11", game.Screen.TextOf("AttackLevel/Level"));
        // The current value stands beside the value after the next step of ten, hence 11 and 21.
        Assert.Equal("11 21", game.Screen.TextOf("AttackLevel/Value"));
        Assert.Equal(0, Wallet.GetGold());
    }

    [Fact]
    public void The_unit_goes_round()
    {
        Open();
        // The unit starts at +1, so the fifth press has to wrap round to it.
        foreach (var unit in "+10 +100 +500 +1,000 +1".Split(' '))
        {
            game.Screen.Press("PowerUp/Unit");
            Assert.Equal(unit, game.Screen.TextOf("PowerUp/Unit"));
        }
    }

    /// <summary>
    /// The press buys once, then repeats start at about half a second and come every tenth. At 1.04
    /// seconds that is one press and six repeats, from level 1 to 8. In the last row ten gold runs
    /// out after three levels, long before the hold ends.
    /// </summary>
    [Theory]
    [InlineData(0.44, 1000, 2)]
    [InlineData(0.54, 1000, 3)]
    [InlineData(1.04, 1000, 8)]
    [InlineData(3.00, 10, 4)]
    public void A_held_button_repeats_for_as_long_as_the_gold_lasts(double seconds, ulong gold, ulong level)
    {
        game.SetBalance(CurrencyDataType.Gold, gold);
        Open();

        game.Screen.Hold("AttackLevel/LevelUp", seconds);

        Assert.Equal(level, Player.GetPowerUpLevel(GoldPowerUpType.AttackLevel));
    }

    /// <summary>
    /// The shop stores each step as it sells it, with the balance that paid, and a held button does not outrun the
    /// store's 50 writes a second.
    /// </summary>
    [Theory]
    [InlineData("Gold", "AttackLevel")]
    [InlineData("Ruby", "AttackLevel")]
    [InlineData("Costume", "Zombie")]
    public void Levels_bought_by_a_held_button_outlast_a_kill_with_the_panel_still_open(string tab, string row)
    {
        const double Seconds = 1.04;
        game.SetBalance(CurrencyDataType.Gold, 1000);
        game.SetBalance(CurrencyDataType.Ruby, 5000);
        game.SetBalance(CurrencyDataType.Sapphire, 5000);
        // Taken before the hold, so that the comparison below fails if nothing was bought and the
        // later equality cannot pass on two unchanged states.
        var before = Bought();
        var commits = 0;
        // Interlocked keeps the count right even if commits are observed on different threads.
        game.Faults.Observe<Request.Commit>(_ => Interlocked.Increment(ref commits));
        Open();
        game.Screen.Press($"PowerUp/Tab{tab}");

        game.Screen.Hold($"{row}/LevelUp", Seconds);
        // Read before the kill and with the panel still open, so nothing that closing might store
        // can help the result.
        var after = Bought();
        game.KillAndRestart();

        Assert.NotEqual(before, after);
        Assert.Equal(after, Bought());
        // At 50 writes a second, a hold of 1.04 seconds allows at most 52 commits.
        Assert.InRange(commits, 1, (int)(50 * Seconds));
    }

    [Fact]
    public void A_step_stops_at_the_maximum_and_pays_only_for_the_levels_it_passes()
    {
        // Adds 96 to the starting level 1, which leaves three levels below the maximum of 100.
        Player.PowerLevelUp(RubyPowerUpType.AttackLevel, 96);
        game.SetBalance(CurrencyDataType.Ruby, 5000);
        // Four presses choose the +1,000 unit, far more than the levels that remain.
        Open(unitPresses: 4);
        game.Screen.Press("PowerUp/TabRuby");

        game.Screen.Press("AttackLevel/LevelUp");
        // The second press comes at the maximum and must cost nothing.
        game.Screen.Press("AttackLevel/LevelUp");

        // The steps from levels 97, 98 and 99 cost 970, 980 and 990, so 2,060 of the 5,000 rubies
        // remain.
        Assert.Equal(5000ul - 970 - 980 - 990, Wallet.GetValue(CurrencyDataType.Ruby));
        Assert.Equal("Lv.MAX", game.Screen.TextOf("AttackLevel/Level"));
        Assert.Equal("-", game.Screen.TextOf("AttackLevel/Price"));
    }

    [Fact]
    public void A_stored_level_above_the_maximum_is_the_maximum()
    {
        var levels = game.InfoPath(FirestoreUserDocType.GoldPowerUpLevel);
        // The level is written to the store during the restart, so the game meets it when loading
        // and not through a level-up that could cap it.
        game.Restart(() => game.Operator.Update(levels, "SummonLevel", 205));
        game.SetBalance(CurrencyDataType.Gold, ulong.MaxValue);
        Open();

        game.Screen.Press("SummonLevel/LevelUp");

        Assert.Equal("Lv.MAX", game.Screen.TextOf("SummonLevel/Level"));
        // The balance would cover a further level, so the untouched gold shows that the maximum
        // stopped the sale and not the price.
        Assert.Equal(ulong.MaxValue, Wallet.GetGold());
    }

    /// <summary>
    /// The extra follows from the level at which the step starts. From 100,001 it is 1 for each of
    /// the ten levels, from 100,004 it is 10 for each, and from 100,000 it is nothing, although
    /// that step also passes higher levels.
    /// </summary>
    [Theory]
    [InlineData(100_000, 0)]
    [InlineData(100_001, 10)]
    [InlineData(100_004, 100)]
    public void Attack_above_100000_costs_extra_for_each_level_of_the_step(ulong level, int surcharge)
    {
        game.Raise(GoldPowerUpType.AttackLevel, level - 1);
        Open(unitPresses: 1);

        // Sums the plain prices of the ten levels the step passes, the current one included, so
        // that only the surcharge is left as the difference.
        var plain = Enumerable.Range(0, 10)
            .Sum(passed => (long)GoldPowerUpLevel.GetLevelUpPrice(GoldPowerUpType.AttackLevel, level + (ulong)passed));
        Assert.Equal(plain + surcharge, game.Get<UIPowerUpViewModel>().GoldItems[0].Offer.Value.Price);
    }

    [Fact]
    public void The_cover_of_a_berserker_row_takes_the_click_until_critical_chance_is_maxed()
    {
        game.SetBalance(CurrencyDataType.Gold, 1_000_000);
        Open();
        game.Screen.Reach("BerserkerDamageLevel/Lock");
        // Clicks the point where the button lies instead of pressing it by name, so whatever is on
        // top there receives the click.
        game.Screen.Click(game.Screen.Find("BerserkerDamageLevel/LevelUp").BoundsOnCanvas.Center);
        Assert.Equal(1_000_000, Wallet.GetGold());

        game.Raise(GoldPowerUpType.CriticalChanceLevel, 1000);
        game.CloseAllPopups();
        game.Screen.Press("BerserkerDamageLevel/LevelUp");

        Assert.Equal(2ul, Player.GetPowerUpLevel(GoldPowerUpType.BerserkerDamageLevel));
    }

    [Fact]
    public void A_costume_can_be_worn_once_it_is_bought_and_the_choices_survive_a_restart()
    {
        game.SetBalance(CurrencyDataType.Sapphire, 100);
        Open();
        game.Screen.Press("PowerUp/TabCostume");
        // Tried before buying, and it must leave the costume worn unchanged.
        game.Screen.Press("Zombie/Equip");
        Assert.Equal(CostumeType.Blipdashner, Player.GetCostume());
        Assert.Equal(Look.Grey, ZombiePicture().Look);

        game.Screen.Press("Zombie/LevelUp");
        Assert.Equal(Look.Normal, ZombiePicture().Look);
        game.Screen.Press("Zombie/Equip");
        Assert.Equal("Equipped", game.Screen.TextOf("Zombie/Equip"));
        game.Screen.Press("RandomToggle");
        Assert.Equal("Equip", game.Screen.TextOf("Blipdashner/Equip"));
        game.Restart();

        Assert.Equal(0ul, Wallet.GetValue(CurrencyDataType.Sapphire));
        Assert.Equal(CostumeType.Zombie, Player.costumeLevelData.selectedCostume);
        // The chosen costume and the random setting are stored apart, so turning on random must
        // not lose the Zombie choice.
        Assert.True(Player.costumeLevelData.isRandomCostume);
    }

    /// <summary>The levels that the held rows buy, and the balances that pay for them.</summary>
    private (ulong, ulong, ulong, BigInteger, ulong, ulong) Bought() => (
        Player.GetPowerUpLevel(GoldPowerUpType.AttackLevel),
        Player.PowerUps.Ruby.GetLevel(RubyPowerUpType.AttackLevel),
        Player.PowerUps.Costumes.GetLevel(CostumeType.Zombie),
        Wallet.GetGold(),
        Wallet.GetValue(CurrencyDataType.Ruby),
        Wallet.GetValue(CurrencyDataType.Sapphire));

    /// <summary>
    /// The row may hold several images, so the costume picture is picked by its sprite path. It is
    /// looked up anew on each call, which lets the test see the look change after the purchase.
    /// </summary>
    private Sprite ZombiePicture() => game.Screen.Find("Zombie").Descendants().OfType<Image>()
        .First(image => image.Sprite.Path.StartsWith("icons/costume/", StringComparison.Ordinal)).Sprite;

    [Fact]
    public void A_companion_power_up_says_when_gold_is_short_and_else_buys_its_own_panels_unit()
    {
        const FriendsGoldPowerUpType Kind = FriendsGoldPowerUpType.BerserkerDamageLevel;
        // Has a unit of its own, set to two levels, so the panel's unit has no part in the result.
        var item = new FriendGoldPowerUpItem(Player.PowerUps.Companions, Kind, new LevelUpUnit(2));
        game.SetBalance(CurrencyDataType.Gold, 15);
        Assert.False(item.ClickLevelUp());
        Assert.Equal("Not enough gold.", game.Toast());

        // Brings the gold to 16, the exact price of the two levels from 1 to 3.
        Wallet.AddGold(1);
        item.ClickLevelUp();

        Assert.Equal(3ul, game.Managers.friendsManager.goldPowerUpLevelData.GetLevel(Kind));
        Assert.Equal(0, Wallet.GetGold());
    }

    /// <summary>
    /// Opens the panel and steps the unit on from +1: one press gives +10 and four give +1,000.
    /// </summary>
    private void Open(int unitPresses = 0)
    {
        game.OpenPanel<UIPowerUpViewModel>();
        for (var i = 0; i < unitPresses; i++)
        {
            game.Screen.Press("PowerUp/Unit");
        }
    }
}
