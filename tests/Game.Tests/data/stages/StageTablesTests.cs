/*
 * Checks how a distance maps to a theme and where a theme ends, and that the map dungeon tables
 * agree with each other.
 */
namespace Kelvanto.Tests.Data;

public sealed class StageTablesTests
{
    /// <summary>
    /// The end belongs to the theme it closes: 500 is still theme 0 and 501 opens theme 1. Twenty
    /// themes make a lap, so 10,001 is theme 0 again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(500, 0, true)]
    [InlineData(501, 1, false)]
    [InlineData(10_000, 19, true)]
    [InlineData(10_001, 0, false)]
    public void A_theme_ends_on_a_multiple_of_500_and_the_lap_on_10000(ulong distance, int theme, bool isLast)
    {
        Assert.Equal(theme, TilemapConstants.GetTilemapIndex(distance));
        Assert.Equal(isLast, TilemapConstants.IsMapChange(distance));
    }

    [Fact]
    public void Every_map_dungeon_ends_with_the_stage_boss_who_pays_double()
    {
        // The last enum value is left out of the check.
        Assert.All(System.Enum.GetValues<MainGameStageType>().SkipLast(1), theme =>
        {
            var rubies = MonsterConstants.MapDungeonBossRubyReward[theme];
            Assert.Equal(5, MonsterConstants.MapDungeonBossNo[theme].Distinct().Count());
            Assert.Equal(MonsterConstants.StageBoss, MonsterConstants.MapDungeonBossNo[theme][4]);
            Assert.Equal(rubies[3] * 2, rubies[4]);
        });
    }
}
