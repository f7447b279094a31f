/*
 * Tests what the PlayerManager keeps for a player: power-ups, costumes, distance walked, the
 * reward at ten kilometres and the daily reward. Steps are taken by calling UpdateDistance
 * directly through Walk, so a test decides exactly how many there are. Where something must last,
 * the game is crashed, killed or restarted before the values are read.
 */
namespace Kelvanto.Tests.Progression;

public sealed class PlayerManagerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    private PlayerManager Player => game.Managers.playerManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Power_ups_and_their_prices_survive_a_crash()
    {
        game.Buy(CurrencyDataType.Gold, 30, outOf: 100);
        game.Buy(CurrencyDataType.Ruby, 10, outOf: 100);
        game.Buy(CurrencyDataType.Sapphire, 100, outOf: 150);
        Player.PowerLevelUp(GoldPowerUpType.AttackLevel, 4);
        Player.PowerLevelUp(RubyPowerUpType.AttackLevel, 1);
        Player.PowerLevelUp(CostumeType.Zombie, 1);
        Player.SetCostume(CostumeType.Zombie);

        game.WaitForSaveAndCrash();

        Assert.Equal(70, game.Managers.currencyManager.GetGold());
        Assert.Equal(90ul, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal(50ul, game.Balance(CurrencyDataType.Sapphire));
        // The gold and ruby levels start at 1, so 4 and 1 more make 5 and 2. A costume starts at
        // 0, and its first level makes it owned.
        Assert.Equal(5ul, Player.GetPowerUpLevel(GoldPowerUpType.AttackLevel));
        Assert.Equal(2ul, Player.GetPowerUpLevel(RubyPowerUpType.AttackLevel));
        Assert.Equal(1ul, Player.GetPowerUpLevel(CostumeType.Zombie));
        Assert.Equal(CostumeType.Zombie, Player.GetCostume());
    }

    [Fact]
    public void Steps_count_only_once_the_field_has_caught_up()
    {
        Walk(3);
        // This puts the field two steps behind the distance of 3. The next two steps only raise
        // changedDistance from 1 to 3, and the one after that moves the distance to 4. The quest
        // counts 4 as well, so steps spent catching up do not count there either.
        Player.changedDistance = 1;
        Walk(2);
        Assert.Equal((3ul, 3ul), (game.Distance, Player.changedDistance));

        Walk(1);
        game.Restart();

        Assert.Equal(4ul, game.Distance);
        Assert.Equal(4ul, QuestController.Instance.GetExp(MainQuestType.Move));
    }

    /// <summary>
    /// The reward comes with the step that leaves 10,000 behind: from 9999 the player only arrives
    /// there and gets nothing. A start at 20,000 still pays one reward, not two.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9000, 0)]
    [InlineData(9999, 0)]
    [InlineData(10000, 1)]
    [InlineData(20000, 1)]
    public void Passing_ten_kilometres_pays_once_and_for_good(ulong from, ulong rewards)
    {
        // The second pass jumps back and crosses the same place again, which must not pay twice.
        for (var pass = 0; pass < 2; pass++)
        {
            game.JumpTo(from);
            Walk(1);
        }

        game.KillAndRestart();

        Assert.Equal(rewards * 10000, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal(rewards * 1000, game.Balance(CurrencyDataType.Sapphire));
    }

    /// <summary>
    /// The date decides, not the hours passed: half past eleven the evening before is another day,
    /// and so is the same day a year earlier. After a claim the index still points to the reward
    /// just taken, 14 - 1 = 13. On a new day 14 claims wrap round to 0.
    /// </summary>
    [Theory]
    [InlineData("2025-01-01T00:30:00Z", 14, true, 13)]
    [InlineData("2024-12-31T23:30:00Z", 14, false, 0)]
    [InlineData("2024-01-01T12:00:00Z", 3, false, 3)]
    [InlineData("2022-01-01T00:00:00Z", 0, false, 0)]
    public void The_daily_reward_is_claimed_only_on_the_very_date(string last, ulong claims, bool isClaimed, int day)
    {
        game.Database.today = new DateTime(2025, 1, 1, 12, 0, 0);
        Player.playerData.dailyRewardDate = last;
        Player.playerData.SetData(PlayerDataType.DailyRewardIndex, claims);

        Assert.Equal((isClaimed, day), (Player.IsRewardedDailyReward(), Player.GetDailyRewardIndex()));
    }

    [Fact]
    public void A_random_costume_is_always_an_owned_one()
    {
        Player.PowerLevelUp(CostumeType.Shark, 1);
        Player.costumeLevelData.SetRandomCostume(true);

        // Each call picks anew while the random costume is on. With two owned costumes and even
        // picks, 50 calls miss one of them with a chance of about 2 * 0.5^50.
        var worn = Enumerable.Range(0, 50).Select(_ => Player.GetCostume()).Distinct().Order();

        Assert.Equal([CostumeType.Blipdashner, CostumeType.Shark], worn);
    }

    private void Walk(int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            Player.UpdateDistance();
        }
    }
}
