/*
 * Tests the rules for stages, boss health, damage milestones, random draws and player names. The
 * rows sit on both sides of each limit, since that is where an off-by-one shows. Random rules take
 * their roll or their seeded source from the test, so the results repeat.
 */
namespace Kelvanto.Tests.Common;

public sealed class RulesTests
{
    /// <summary>
    /// A distance of exactly 500 or 10,000 gives one less, but 0 stays 0, as an unsigned
    /// subtraction would wrap round. On the first lap 300 is kept, while 10,300 becomes 10,499.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(300, 300)]
    [InlineData(500, 499)]
    [InlineData(10_000, 9_999)]
    [InlineData(10_300, 10_499)]
    [InlineData(20_000, 19_999)]
    public void A_laps_last_step_still_belongs_to_that_lap(ulong distance, ulong expected) =>
        Assert.Equal(expected, Util.GetStageDistance(distance));

    [Theory]
    [InlineData(500, 2, 5)]
    [InlineData(510, 3, 6)]
    [InlineData(4_000, 9, 18)]
    [InlineData(4_010, 10, 20)]
    public void Bosses_outgrow_monsters_by_steps(ulong distance, int boss, int stageBoss)
    {
        // Compared as a multiple of the ordinary monster's health at the same distance, so the
        // health curve can change without touching this test. The factor rises just past a
        // multiple of 500: 2 at 500, 3 at 510.
        Assert.Equal(Util.GetMonsterHP(distance) * boss, Util.GetBossMonsterHP(distance));
        Assert.Equal(Util.GetMonsterHP(distance) * stageBoss, Util.GetStageBossMonsterHP(distance));
    }

    /// <summary>
    /// The two kinds have their own milestones: level 500 raises only the berserker, and level
    /// 200,000 only the runner.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 0)]
    [InlineData(100, 1, 1)]
    [InlineData(500, 1, 2)]
    [InlineData(1_000, 2, 3)]
    [InlineData(199_999, 4, 3)]
    [InlineData(200_000, 5, 3)]
    public void Damage_doubles_at_milestone_levels(ulong level, int runner, int berserker) =>
        Assert.Equal((runner, berserker), (Util.GetDamageMultiplier(level), Util.GetBerserkerDamageMultiplier(level)));

    /// <summary>
    /// Weights 1 and 3 split the roll at 1 / 4, and 0.25 itself belongs to the second. A roll of 1
    /// lands on the last weight above zero. If both weights are zero, the last index is returned.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 3f }, 0.24f, 0)]
    [InlineData(new[] { 1f, 3f }, 0.25f, 1)]
    [InlineData(new[] { 0f, 0f, 5f }, 0f, 2)]
    [InlineData(new[] { 70f, 30f, 0f, 0f }, 1f, 1)]
    [InlineData(new[] { 100f, 0f }, 1f, 0)]
    [InlineData(new[] { 0f, 0f }, 0.5f, 1)]
    public void A_roll_never_lands_on_a_weight_of_zero_while_there_is_another(float[] weights, float roll, int index) =>
        Assert.Equal(index, Rolls.Weighted(weights, roll));

    [Theory]
    [InlineData(7, 7)]
    [InlineData(5, -3)]
    [InlineData(0, 128)]
    [InlineData(1000, 1256)]
    public void A_random_integer_reaches_every_value_between_its_bounds(int from, int to)
    {
        // With a fixed seed, 5000 draws hit each of the 257 values in the widest row about 19
        // times, so a missing value points to the bounds.
        var random = new RandomSource(1);

        var drawn = Enumerable.Range(0, 5000).Select(_ => (int)Util.RandomInRange(random, from, to));

        // Equality with the full range also rules out values beyond it. The bounds may come in
        // either order.
        Assert.Equal(Enumerable.Range(Math.Min(from, to), Math.Abs(to - from) + 1), drawn.Distinct().Order());
    }

    /// <summary>
    /// A bad word counts only as a whole word, with spaces around it ignored. Spaces are allowed in
    /// English but not in Korean, and Japanese script passes only in Japanese.
    /// </summary>
    [Theory]
    [InlineData("en", " ", false)]
    [InlineData("en", " shit ", false)]
    [InlineData("en", "shitake", true)]
    [InlineData("en", "a<b", false)]
    [InlineData("en", "O'Hara", false)]
    [InlineData("en", "Blip Dash-2", true)]
    [InlineData("ko", "Blip Dash", false)]
    [InlineData("ko", "러너Go7", true)]
    [InlineData("ko", "ランナー", false)]
    [InlineData("ja", "ランナー", true)]
    public void Names_follow_the_rules_of_the_country(string system, string name, bool allowed)
    {
        using var world = SmallWorld.Create(system);

        Assert.Equal(allowed, Util.ValidateName(name));
    }
}
