/*
 * Covers single items, their value formulas and the draw levels. Items made by the Item helper
 * write to the game's buff manager, so a test acts on an item and reads the effect through Buffs.
 * Draw levels come from the game's own item manager instead.
 */
namespace Kelvanto.Tests.Data;

public sealed class ItemDataTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    private BuffManager Buffs => game.Managers.buffManager;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(ItemType.Sword, 0, "AttackPercentage")]
    [InlineData(ItemType.Axe, 10, "FriendsAttackValue FriendsAttackPercentage")]
    [InlineData(ItemType.Ring, 29, "BerserkerCriticalValue BerserkerAttackPercentage EarningItemStoneAmount")]
    public void The_first_copy_starts_the_abilities_of_the_items_grade(ItemType type, int index, string raised)
    {
        var counters = System.Enum.GetValues<BuffDataType>();
        // Counters may start above zero, so only those that rise over this snapshot are listed, in
        // enum order.
        var before = counters.ToDictionary(counter => counter, Buffs.GetBuff);

        // Even a count of 0 opens the item and starts its abilities; more of them come with higher
        // grades.
        Item(type, index).AddCount(0);

        Assert.Equal(raised, string.Join(' ', counters.Where(counter => Buffs.GetBuff(counter) > before[counter])));
    }

    [Fact]
    public void Levelling_to_the_top_keeps_the_buff_at_the_current_value_and_then_refuses()
    {
        var sword = Item(ItemType.Sword, 29);
        sword.AddCount(1);
        // A further copy must not add the owned buff again, or the final comparison would fail.
        sword.AddCount(1);
        sword.equipped = true;
        sword.SetEquippedAbilityBuff(true);

        var results = Enumerable.Range(0, 250).Select(_ => sword.LevelUp()).ToList();
        // Takes the equipped share out, which leaves only the owned ability in the counter.
        sword.SetEquippedAbilityBuff(false);

        // From level 1, 249 calls reach 250. The last call answers 251 as a refusal, and the level
        // stays at 250.
        Assert.Equal([250, 251], results[^2..]);
        Assert.Equal(250ul, sword.level.Value);
        Assert.Equal((ulong)(sword.ownedAbilities[0].GetValue(0) * 100), Buffs.GetBuff(BuffDataType.AttackPercentage));
    }

    [Theory]
    [InlineData(12, 2, 2)]
    [InlineData(4, 0, 4)]
    public void Copies_merge_in_fives(ulong copies, ulong merged, ulong left)
    {
        var sword = Item(ItemType.Sword, 0);
        sword.AddCount(copies);

        // Tuple parts are evaluated from left to right, so the count is read after the merge: 12
        // copies give 2 merges and leave 2.
        Assert.Equal((merged, left), (sword.Upgrade(), sword.count.Value));
    }

    [Fact]
    public void Values_are_a_tenth_of_the_tables_grown_by_level_and_grade_7_builds_on_the_best()
    {
        const ItemAbilityType gold = ItemAbilityType.SwordGoldEarningBoost;
        game.Database.itemEquippedTable[ItemType.Axe][ItemGradeType.Grade2][3] = 1000;
        game.Database.itemOwnedAbilityTable[gold][ItemGradeType.Grade6][4] = 20;

        // 1000 / 10 is 100, the growth at level 2 is about 1.476, and doubling gives 295.2, of
        // which 295 remains.
        Assert.Equal(295, ItemConstants.GetEquippedValue(ItemType.Axe, ItemGradeType.Grade2, 3, 2, multiplier: 2));
        Assert.Equal(2, ItemConstants.GetOwnedAbility(gold, ItemGradeType.Grade6, 4, 1));
        Assert.Equal(264.9f, ItemConstants.GetOwnedAbility(gold, ItemGradeType.Grade7, 0, 1));
        Assert.Equal(
            1.2166816e12f, ItemConstants.GetOwnedAbility(ItemAbilityType.AxeAttackBoost, ItemGradeType.Grade7, 0, 1));
    }

    [Fact]
    public void A_draw_gains_one_level_at_most_and_nothing_at_the_last()
    {
        var draws = game.Managers.itemManager.itemDrawLevelData;

        draws.IncreaseExp(ItemType.Ring, 1_000_000);
        Assert.Equal(2ul, draws.GetLevel(ItemType.Ring));
        // Only the first threshold is taken off; the rest stays as experience for later calls.
        Assert.Equal(1_000_000 - draws.GetLevelUpThreshold(1), draws.GetExp(ItemType.Ring));

        for (var draw = 0; draw < 10; draw++)
        {
            // Adding 0 still spends stored experience, one level a call, so ten calls are more
            // than enough to get from 2 to 9.
            draws.IncreaseExp(ItemType.Ring, 0);
        }

        var exp = draws.GetExp(ItemType.Ring);
        draws.IncreaseExp(ItemType.Ring, 30);
        Assert.Equal((9ul, exp), (draws.GetLevel(ItemType.Ring), draws.GetExp(ItemType.Ring)));
    }

    private ItemData Item(ItemType type, int index) =>
        new(Buffs, "id", index, type, level: 1, count: 0, locked: true, equipped: false);
}
