/*
 * Checks the content of every theme listed in MapDungeonBossNo: its monster table, its scenery and
 * the drawings behind both. The tables are read from the content folder beside the test assembly,
 * without starting a game.
 */
namespace Kelvanto.Tests.Field;

public sealed class MonsterTableTests
{
    private readonly ContentLibrary content = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public static TheoryData<MainGameStageType> Themes => [.. MonsterConstants.MapDungeonBossNo.Keys];

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_has_a_monster_for_every_distance_and_a_drawing_for_everything(MainGameStageType theme)
    {
        var table = MonsterTable.Load(content, theme);
        // Themes follow each other in steps of 500 by enum value, so the theme with value 2 starts
        // at 1000 and has its bosses from 1010 to 1500.
        var start = 500 * (ulong)theme;
        var distances = table.Bosses.Select(boss => boss.SpawnDistance).ToList();

        Assert.Equal(0ul, table.Normal[0].SpawnDistance);
        // Comparing with the sorted, distinct list demands both a rising order and no distance
        // used twice.
        Assert.Equal(distances.Distinct().Order(), distances);
        Assert.Equal((start + 10, start + 500), (distances[0], distances[^1]));
        Assert.Equal(5, Enumerable.Range(0, 5).Select(boss => table.MapDungeonBoss(theme, boss)).Distinct().Count());
        Assert.All(
            table.Normal.Concat(table.Bosses).Select(monster => monster.Art)
                .Concat(new Scenery(theme).Drawings.Select(layer => layer.Path)),
            path => Assert.False(content.GetDrawing(path).IsMissing, path));
        // A boss marked with a crown needs a point in its drawing to carry it, and the same goes
        // for armour below.
        Assert.All(
            table.Bosses.Where(boss => boss.Crown),
            boss => Assert.NotNull(content.GetDrawing(boss.Art).Anchor("crown")));
        Assert.All(
            table.Bosses.Where(boss => boss.Armour),
            boss => Assert.NotNull(content.GetDrawing(boss.Art).Anchor("armour")));
    }
}
