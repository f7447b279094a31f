/*
 * Covers merging, levelling, equipping, drawing and storing of items through the ItemManager of a
 * guest game. An item is addressed by its type and an index, and Copies reads how many of it the
 * player holds. Tests on storing act first, then crash or restart the game and read the counts
 * again; the others check refusals and prices.
 */
namespace Kelvanto.Tests.Progression;

public sealed class ItemManagerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    private ItemManager Items => game.Managers.itemManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_level_a_merge_the_equipped_item_and_the_price_survive_a_crash()
    {
        Items.AddItem(ItemType.Sword, 4, 12);
        // Five copies merge into one of the next index, as often as they suffice: 12 copies become
        // 2 at index 5, and 2 stay behind. The achievement counts the 2 items made, not the single
        // call.
        Items.UpgradeItem(ItemType.Sword, 4);
        game.Buy(CurrencyDataType.ItemStone, 21, outOf: 30);
        Items.LevelUpItem(ItemType.Sword, 5);
        Items.EquipItem(ItemType.Sword, 5);

        game.WaitForSaveAndCrash();

        Assert.Equal(9ul, game.Balance(CurrencyDataType.ItemStone));
        Assert.Equal((2ul, 2ul), (Copies(ItemType.Sword, 4), Copies(ItemType.Sword, 5)));
        Assert.Equal(2ul, Items.GetLevel(ItemType.Sword, 5));
        Assert.Equal(5, Items.GetEquipped(ItemType.Sword)?.index);
        Assert.Equal(2ul, QuestController.Instance.GetExp(AchievementType.UpgradeItem));
    }

    [Fact]
    public void Draws_of_two_kinds_in_quick_succession_are_both_stored()
    {
        foreach (var type in new[] { ItemType.Axe, ItemType.Ring })
        {
            // Nothing waits between the two kinds, so the second draw arrives while the first may
            // still be waiting to be saved.
            Items.AddDrawn(type, [.. Enumerable.Range(0, 10).Select(_ => Items.DrawItem(type))]);
        }

        game.WaitForSaveAndCrash();

        Assert.All([ItemType.Axe, ItemType.Ring], type =>
        {
            // Draws are random, so only the sum over all indexes is known in advance.
            Assert.Equal(10, Enumerable.Range(0, Constants.ITEM_COUNT).Sum(index => (int)Copies(type, index)));
            Assert.Equal(10ul, Items.itemDrawLevelData.GetExp(type));
        });
    }

    [Fact]
    public void What_the_player_lacks_the_means_for_does_nothing()
    {
        Items.AddItem(ItemType.Axe, 0, 4);
        // Index 29 has enough copies for a merge but still stays as it is, whereas index 0 is one
        // copy short.
        Items.AddItem(ItemType.Axe, 29, 5);
        Items.GetData(ItemType.Axe, 29).level.Value = ItemConstants.MaxLevel;
        // Registered only after the preparations, whose own changes would otherwise fail the test.
        Items.AddValueChangedEvent((_, index) => Assert.Fail($"Item {index} changed."));

        Items.UpgradeItem(ItemType.Axe, 0);
        Items.UpgradeItem(ItemType.Axe, 29);
        Items.LevelUpItem(ItemType.Axe, 29);
        Items.EquipItem(ItemType.Axe, 1);

        Assert.False(Items.IsOpened(ItemType.Axe, 1));
        Assert.Null(Items.GetEquipped(ItemType.Axe));
        Assert.Equal((4ul, 5ul), (Copies(ItemType.Axe, 0), Copies(ItemType.Axe, 29)));
    }

    /// <summary>
    /// Level 0 costs the same as level 1. The tolerance is a ten-thousandth of the price, about 95
    /// stones for the most expensive case.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(0, 1, 5)]
    [InlineData(7, 3, 138)]
    [InlineData(29, 249, 950_130)]
    public void The_price_of_a_level_grows_in_even_steps(int index, ulong level, double price) => Assert.Equal(
        price, Items.GetLevelUpPrice(ItemConstants.GetItemGradeType(index), index, level), tolerance: price / 10_000);

    [Fact]
    public void An_item_whose_document_is_missing_starts_afresh_and_can_be_stored()
    {
        var path = $"{game.UserPath}/ItemRings/{Items.GetData(ItemType.Ring, 6).uuid}";
        // The document is deleted in the course of the restart, so the game has to load without it
        // and falls back to an unopened item at level 1.
        game.Restart(() => game.Operator.Delete(path));
        Assert.Equal((false, 1ul), (Items.IsOpened(ItemType.Ring, 6), Items.GetLevel(ItemType.Ring, 6)));

        // Adding copies must create the document anew, which the second restart proves by reading
        // them back.
        Items.AddItem(ItemType.Ring, 6, 2);
        game.Restart();

        Assert.Equal(2ul, Copies(ItemType.Ring, 6));
    }

    private ulong Copies(ItemType type, int index) => Items.GetData(type, index).count.Value;
}
