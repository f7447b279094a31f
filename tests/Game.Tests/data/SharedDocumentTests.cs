/*
 * Loads the JSON documents copied beside the test binaries and checks how their numbers relate, so
 * values may be edited as long as the balance holds. The constructor fills the item tables from
 * two documents before each test; other documents are read by the test that needs them through
 * Read, or ReadAll for a whole folder. Most order rules end in AssertRises, which demands a strict
 * rise.
 */
namespace Kelvanto.Tests.Data;

/// <summary>The rules that keep the server's first documents balanced when someone edits them.</summary>
public sealed class SharedDocumentTests
{
    private const float FullContentsMultiplier = 80 * 5028;
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "tables", "cloud");
    /// <summary>
    /// Drops the highest grade, so the loops below look up only the grades before it in the tables.
    /// </summary>
    private static readonly ItemGradeType[] Grades = System.Enum.GetValues<ItemGradeType>()[..^1];

    private readonly ItemTables items = new();

    public SharedDocumentTests()
    {
        items.Load(Read<FirestoreItemDrawTable>("Database/ItemDropTable.json"));
        items.Load(Read<FirestoreGamedatabaseItemValueTable>("Database/ItemData.json"));
    }

    [Fact]
    public void Draw_rates_are_percentages_and_each_level_is_better_at_every_grade()
    {
        var levels = System.Enum.GetValues<ItemDropLevelType>().Select(level => items.GradeRates[level]).ToList();

        Assert.All(levels.Append(items.StarRates), rates => Assert.Equal(100, rates.Sum(), tolerance: 0.0001));
        Assert.Equal(Constants.ITEM_GRADE_COUNT, items.StarRates.Length);
        // Index 0 is the lowest grade, so this sum is the chance of anything better, and it must
        // strictly rise with the level.
        AssertRises(levels.Select(rates => (double)rates[1..].Sum()));
        foreach (var (before, after) in levels.Zip(levels.Skip(1)))
        {
            // Compares the chance of this grade or better. Equality is allowed, so a top grade at
            // 0 percent on two neighbouring levels passes.
            Assert.All(Grades[1..], grade => Assert.True(after[(int)grade..].Sum() >= before[(int)grade..].Sum()));
        }
    }

    [Fact]
    public void No_single_draw_can_pass_two_draw_levels()
    {
        Assert.Equal((int)ItemConstants.MaxDrawLevel, items.DrawLevelThresholds.Length);
        // If a draw adds at most 30 experience, less than 30 is left after a level-up, which
        // cannot reach the next threshold.
        Assert.All(items.DrawLevelThresholds, threshold => Assert.True(threshold > 30));
    }

    [Fact]
    public void Item_draws_cost_about_what_companion_draws_do_and_less_in_bulk()
    {
        // Largest count first, so a rising price per item means that bigger draws are cheaper per
        // item.
        int[] counts = [30, 10, 5];

        Assert.All(
            items.DrawPrices.Zip(new GameDatabase().friendsSearchPrice),
            price => Assert.InRange((double)price.First / price.Second, 0.8, 1.2));
        AssertRises(counts.Select(count => (double)items.DrawPrice(count) / count));
    }

    [Fact]
    public void Each_of_the_thirty_items_is_stronger_than_the_one_before_and_each_grade_dearer_to_level()
    {
        Assert.All(System.Enum.GetValues<ItemType>(), type => AssertThirtyRise(items.Equipped[type]));
        Assert.All(System.Enum.GetValues<ItemAbilityType>(), ability => AssertThirtyRise(items.Owned[ability]));
        AssertRises(Grades.Select(grade => (double)items.LevelUpPriceSteps[(int)grade]));
    }

    [Fact]
    public void The_best_item_at_full_level_and_enhancement_leaves_the_buff_counter_plenty_of_room()
    {
        // The table holds tenths, hence the division by 10 in the next step.
        var best = items.Equipped.Values.Max(grades => grades[ItemGradeType.Grade6][^1]);

        var percent = Series.GetHarmonySequenceValue2(10, 2, 1, best / 10f, ItemConstants.MaxLevel);

        // Buffs store a percentage times 100. The bound is about 1.8e17, so with the multiplier of
        // 402,240 the percentage must stay below roughly 4.6e9.
        Assert.True(percent * FullContentsMultiplier * 100 < ulong.MaxValue / 100);
    }

    [Fact]
    public void A_dearer_pack_gives_more_for_each_dollar()
    {
        var shop = Read<FirestoreShopDataTable>("Database/ShopData.json");
        // Skips the one-character currency sign before parsing.
        var dollars = ShopConstants.ShopRubyPrice[CountryType.Eng].Select(price => double.Parse(price[1..])).ToList();

        Assert.All([shop.RubyAmount, shop.SapphireAmount], amounts =>
        {
            // Zip stops at the shorter sequence, so a missing amount would go unnoticed without
            // this check.
            Assert.Equal(dollars.Count, amounts.Length);
            AssertRises(amounts.Zip(dollars, (amount, price) => amount / price));
        });
    }

    [Fact]
    public void A_better_track_rank_pays_more()
    {
        // The highest index comes first, so rewards must grow as the index falls.
        var worstFirst = ReadAll<FirestoreTrackReward>("Database/Track/Reward").OrderByDescending(band => band.Index);

        AssertRises(worstFirst.Select(band => (double)band.Ruby));
        AssertRises(worstFirst.Select(band => (double)band.ItemStone));
    }

    [Fact]
    public void Every_notice_speaks_three_languages()
    {
        var notices = ReadAll<FirestoreNotice>("Notice");

        Assert.NotEmpty(notices);
        // Except also removes duplicates, so a text repeated for two languages counts once and
        // fails the check.
        Assert.All(notices, notice =>
            Assert.Equal(3, System.Enum.GetValues<CountryType>().Select(notice.In).Except([""]).Count()));
    }

    private static T Read<T>(string path) =>
        RecordReader.Read<T>(DocumentJson.Parse(File.ReadAllText(Path.Combine(Folder, path))))!;

    /// <summary>
    /// GetFiles returns rooted paths here, and Path.Combine in Read then ignores Folder and uses
    /// them unchanged.
    /// </summary>
    private static List<T> ReadAll<T>(string collection) =>
        [.. Directory.GetFiles(Path.Combine(Folder, collection)).Select(Read<T>)];

    private static void AssertThirtyRise<T>(Dictionary<ItemGradeType, T[]> table)
        where T : INumber<T>
    {
        // Flattening the grades makes the rise hold across their borders too: the first item of a
        // grade must beat the last of the grade below.
        var values = Grades.SelectMany(grade => table[grade]).Select(double.CreateChecked).ToList();
        Assert.Equal(Constants.ITEM_COUNT, values.Count);
        AssertRises(values);
    }

    private static void AssertRises(IEnumerable<double> values)
    {
        Assert.NotEmpty(values);
        // Sorting without duplicates gives back the same sequence only if it strictly rises: 1, 2,
        // 2 becomes 1, 2 and fails.
        Assert.Equal(values.Distinct().Order(), values);
    }
}
