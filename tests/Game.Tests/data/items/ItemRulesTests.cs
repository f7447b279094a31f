/*
 * Pins three item rules: which axe drops at a distance, when a ContentsItem is ready to enhance,
 * and how a stored draw table becomes float rates. No game is started, and the table tests load
 * into a new ItemTables.
 */
namespace Kelvanto.Tests.Data;

public sealed class ItemRulesTests
{
    /// <summary>
    /// The bands do not join smoothly: 2000 gives index 4, 2001 falls back to rate 0.1 and index 0,
    /// just as distance 0 does, and 2002 gives index 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f, 0)]
    [InlineData(201, 0.2f, 0)]
    [InlineData(2000, 0.2f, 4)]
    [InlineData(2001, 0.1f, 0)]
    [InlineData(2002, 0.1f, 5)]
    [InlineData(5201, 0.08f, 13)]
    [InlineData(8002, 0.04f, 20)]
    [InlineData(12_000, 0.1f, 23)]
    [InlineData(ulong.MaxValue, 0.1f, 23)]
    public void Monsters_further_on_drop_better_items(ulong distance, float rate, int index)
    {
        var drop = ItemConstants.GetDropItem(ItemType.Axe, distance);

        Assert.Equal((ItemType.Axe, rate, index), (drop.type, drop.rate, drop.GetIndex()));
    }

    [Theory]
    [InlineData(80, 5, true)]
    [InlineData(80, 6, false)]
    [InlineData(79, 1, false)]
    public void A_contents_item_is_enhanced_at_its_cap_until_the_last_step(ulong level, ulong step, bool isReady) =>
        Assert.Equal(isReady, new ContentsItem { Level = level, MultiplierLevel = step }.IsReadyEnhance());

    [Fact]
    public void Draw_rates_that_the_server_leaves_out_are_zero()
    {
        var tables = new ItemTables();

        tables.Load(new FirestoreItemDrawTable { Rate = { ["Level1"] = [60, 40] } });

        // Two stored rates fill the first two of six slots. Level9 was not sent, yet it still has
        // an array.
        Assert.Equal([60, 40, 0, 0, 0, 0], tables.GradeRates[ItemDropLevelType.Level1]);
        Assert.Equal(new float[6], tables.GradeRates[ItemDropLevelType.Level9]);
    }

    /// <summary>
    /// Assert.Throws wants the exact type, so a subclass of ArgumentException would fail the
    /// seven-rate case.
    /// </summary>
    [Theory]
    [InlineData("Level10", 6, typeof(FormatException))]
    [InlineData("1", 6, typeof(FormatException))]
    [InlineData("Level1", 7, typeof(ArgumentException))]
    public void A_malformed_draw_table_is_an_error(string level, int rates, Type error) => Assert.Throws(
        error, () => new ItemTables().Load(new FirestoreItemDrawTable { Rate = { [level] = [.. new double[rates]] } }));
}
