/*
 * Pins the relic curves at their last level, the draw chance and the refund of spare attempts.
 */
namespace Kelvanto.Tests.Data;

public sealed class RelicTests
{
    [Fact]
    public void The_curves_end_on_round_values() => Assert.Equal(
        [500, 200, 500, 200, 50, 500, 225, 137.5f],
        System.Enum.GetValues<RelicsType>().Select(type => RelicsConstants.GetValue(type, RelicsConstants.MAX_LEVEL)));

    /// <summary>
    /// The chance fits a fall of 2.2 per level: 99.5 - 40 x 2.2 = 11.5. Level 41 would give 9.3, so
    /// the floor of 10 applies.
    /// </summary>
    [Theory]
    [InlineData(0, 99.5f)]
    [InlineData(40, 11.5f)]
    [InlineData(41, 10)]
    public void The_chance_of_a_level_falls_to_a_floor(ulong level, float chance) =>
        Assert.Equal(chance, RelicsConstants.GetDrawPercentage(level));

    [Fact]
    public void Spare_attempts_are_refunded_once()
    {
        var relic = new RelicsItem { exp = new GameData(3) };

        // Three attempts return 2100 and are used up by the call.
        Assert.Equal(2100ul, relic.RefundMaxLevel());
        Assert.Equal(0ul, relic.RefundMaxLevel());
    }
}
