/*
 * Tests ContentsGameController directly, on instances made here and without entering a race: how
 * it takes a companion the player has not found, and how the abilities it lists agree with what it
 * adds to the buffs.
 */
namespace Kelvanto.Tests.Track;

public sealed class LoadoutTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 4);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_companion_not_yet_found_races_at_level_one_on_a_copy_and_the_players_record_is_untouched()
    {
        var loadout = new ContentsGameController();
        // A new guest must still have a companion to find, or First throws.
        var kind = System.Enum.GetValues<FriendsType>().First(kind => !game.Managers.friendsManager.IsOpenedFriends(kind));
        var record = game.Managers.friendsManager.GetFriendData(kind);
        var level = record.level.Value;

        loadout.SetFriend(ContentsGameController.Bottom, record);

        var racing = loadout.GetFriendData(kind)!;
        Assert.NotSame(record, racing);
        // The racing copy takes level one but keeps the grade of the record.
        Assert.Equal((1ul, record.grade), (racing.level.Value, racing.grade));
        Assert.Equal(level, record.level.Value);
    }

    [Fact]
    public void The_abilities_listed_are_what_the_two_swords_add_to_the_buffs_equipped_and_owned_alike()
    {
        var loadout = new ContentsGameController();
        var items = game.Managers.itemManager;
        loadout.SetItem(ItemType.Sword, ContentsGameController.Top, items.GetData(ItemType.Sword, 3));
        loadout.SetItem(ItemType.Sword, ContentsGameController.Bottom, items.GetData(ItemType.Sword, 12));
        var buffs = game.Managers.buffManager;
        // The buffs are set up and read before the loadout adds its own, so that the difference
        // below is the swords' share alone.
        buffs.InitializeBuff();
        var before = buffs.GetBuff(BuffDataType.AttackPercentage);

        loadout.SetItemBuff();

        var listed = loadout.ItemAbilityTotals();
        // The buff counts in hundredths of the listed unit: a rise of 1250 stands for 12.5. Both
        // sides are compared to one decimal place.
        var added = (buffs.GetBuff(BuffDataType.AttackPercentage) - before) / 100.0;
        Assert.Equal(listed[ItemAbilityType.SwordAttackBoost], added, precision: 1);
        Assert.DoesNotContain(ItemAbilityType.AxeAttackBoost, listed.Keys);
    }
}
