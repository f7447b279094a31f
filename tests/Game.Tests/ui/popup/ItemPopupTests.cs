/*
 * Checks the item card, the draw-level rewards and the draw rate table, comparing what the screen
 * shows with what ItemManager and the currency balance hold. The constructor opens the item panel
 * on a new guest's game; most tests then add copies or stones, open a card with OpenItem and press
 * its buttons. Copies and stones are normally set before the card opens, so its first display can
 * be checked too. Tests of persistence kill the game after the change and read the same state from
 * the restarted one.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Popups;

public sealed class ItemPopupTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    public ItemPopupTests() => game.OpenPanel<UIItemViewModel>();

    private ItemManager Items => game.Managers.itemManager;

    private ItemDrawLevel DrawLevels => Items.itemDrawLevelData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Twelve_copies_preview_a_merge_of_ten_that_gives_the_next_item_two()
    {
        // A merge turns five copies into one of the next item. Twelve copies allow 12 / 5 = 2
        // merges, which use 10, leave 2 and add 2 to item 8.
        Items.AddItem(ItemType.Sword, 7, 12);
        OpenItem(7);
        Assert.Equal(
            ("12/5", "-10", "+2"),
            (Card("Shown", "Copies"), Card("Shown", "Preview"), Card("NextCard", "Preview")));

        game.Screen.Press("Merge");

        Assert.Equal(("2/5", "2/5"), (Card("Shown", "Copies"), Card("NextCard", "Copies")));
        Assert.False(game.Screen.IsShown("Shown/Preview") || game.Screen.IsShown("NextCard/Preview"));
        // Two copies are fewer than the five needed, so neither a further merge nor its preview
        // may be offered.
        Assert.False(IsEnabled("Merge"));
        Assert.Equal("2/5", game.Screen.TextOf("Item8/Copies"));
    }

    [Fact]
    public void A_level_up_is_live_with_exactly_its_price_in_stones_and_pays_for_one_level()
    {
        Items.AddItem(ItemType.Sword, 7, 1);
        // The price of going from level 1 to level 2. Starting one stone below it tests both sides
        // of the limit.
        var price = (ulong)Items.GetLevelUpPrice(ItemGradeType.Grade2, 7, 1);
        game.SetBalance(CurrencyDataType.ItemStone, price - 1);
        OpenItem(7);
        Assert.Equal($"{price}", game.Screen.TextOf("LevelUp/Price"));
        Assert.False(IsEnabled("LevelUp"));

        // Paid in while the card is open: the button has to follow the balance without the card
        // being reopened.
        game.Managers.currencyManager.PlusCurrency(CurrencyDataType.ItemStone, 1, "Test");
        Assert.True(IsEnabled("LevelUp"));
        game.Screen.Press("LevelUp");

        Assert.Equal((2ul, 0ul), (Items.GetLevel(ItemType.Sword, 7), game.Balance(CurrencyDataType.ItemStone)));
        Assert.Equal("Lv.2/250", Card("Shown", "Level"));
        Assert.False(IsEnabled("LevelUp"));
    }

    [Fact]
    public void Holding_the_level_up_buys_a_level_a_repeat_for_as_long_as_the_stones_last()
    {
        Items.AddItem(ItemType.Ring, 0, 1);
        // Adds up the prices at levels 1, 2 and 3, which take the ring from level 1 to level 4.
        // The extra stone must be left over, showing that the hold stops when the next price is
        // not covered.
        var threeLevels = new ulong[] { 1, 2, 3 }.Aggregate(
            0ul, (sum, level) => sum + (ulong)Items.GetLevelUpPrice(ItemGradeType.Grade1, 0, level));
        game.SetBalance(CurrencyDataType.ItemStone, threeLevels + 1);
        game.Screen.Press("Item/TabRing");
        OpenItem(0);

        game.Screen.Hold("LevelUp", seconds: 2);

        Assert.Equal((4ul, 1ul), (Items.GetLevel(ItemType.Ring, 0), game.Balance(CurrencyDataType.ItemStone)));
        Assert.False(IsEnabled("LevelUp"));
    }

    [Fact]
    public void An_item_not_owned_can_be_neither_levelled_merged_nor_equipped_and_costs_nothing()
    {
        game.SetBalance(CurrencyDataType.ItemStone, 1000);
        OpenItem(3);

        Assert.False(IsEnabled("LevelUp") || IsEnabled("Merge") || IsEnabled("Equip"));
        // The manager is asked directly as well, since disabled buttons alone would not prove that
        // the purchase and the equipping are refused.
        Assert.False(Items.BuyLevel(ItemType.Sword, 3));
        Assert.False(Items.EquipItem(ItemType.Sword, 3));
        // An item that is not owned still reads as level 1, so 1 here means unchanged.
        Assert.Equal((1ul, 1000ul), (Items.GetLevel(ItemType.Sword, 3), game.Balance(CurrencyDataType.ItemStone)));
        Assert.Null(Items.GetEquipped(ItemType.Sword));
    }

    [Fact]
    public void Equipping_from_the_card_moves_the_mark_and_says_equipped()
    {
        Items.AddItem(ItemType.Axe, 2, 1);
        Items.AddItem(ItemType.Axe, 9, 1);
        Items.EquipItem(ItemType.Axe, 2);
        game.Screen.Press("Item/TabAxe");
        game.JumpTo(101);
        game.Get<UIItemViewModel>().Close();
        game.OpenPanel<UIItemViewModel>();
        game.Screen.Press("Item/TabAxe");
        OpenItem(9);
        Assert.Equal("Equip", game.Screen.TextOf("Equip"));

        game.Screen.Press("Equip");

        Assert.Equal("Equipped", game.Screen.TextOf("Equip"));
        Assert.False(IsEnabled("Equip"));
        Assert.Equal(9, Items.GetEquipped(ItemType.Axe)?.index);
        game.CloseAllPopups();
        // The marks are on the grid, so they are read once the card is closed. The old one must go
        // as the new one appears, as one axe is worn at a time.
        Assert.False(game.Screen.IsShown("Item2/Equipped"));
        Assert.True(Reached("Item9/Equipped"));
    }

    [Fact]
    public void The_arrows_step_through_the_kind_and_stop_at_its_ends()
    {
        OpenItem(0);
        Assert.False(game.Screen.IsShown("Previous"));

        var popup = game.World.Popups.All.OfType<PopupItemInfoModel>().Single();
        for (var press = 0; press < 4; press++)
        {
            game.Screen.Press("Next");
        }

        // Four presses lead from item 0 to item 4, the last Common one. The neighbouring card
        // already shows item 5, which is Uncommon, so the two grades must differ.
        Assert.Equal((4, "Common", "Uncommon"), (popup.Index, Card("Shown", "Grade"), Card("NextCard", "Grade")));

        // Points the open card at the last item instead of pressing Next all the way; the single
        // step lets the screen catch up. With no item after it, there is nothing to merge into and
        // no preview.
        popup.InitializePopup(ItemType.Sword, Constants.ITEM_COUNT - 1);
        game.Step();
        Assert.False(game.Screen.IsShown("Next") || game.Screen.IsShown("NextCard"));
        Assert.False(game.Screen.IsShown("Shown/Preview"));
        game.Screen.Press("Previous");
        Assert.Equal(Constants.ITEM_COUNT - 2, popup.Index);
    }

    [Theory]
    [InlineData("Merge")]
    [InlineData("LevelUp")]
    [InlineData("Equip")]
    public void A_change_on_the_card_outlasts_a_kill_that_comes_as_soon_as_it_closes(string button)
    {
        // Ten copies and the stones for one level make all three buttons usable from the same
        // starting state.
        Items.AddItem(ItemType.Sword, 4, 10);
        game.SetBalance(CurrencyDataType.ItemStone, Items.GetLevelUpStones(ItemType.Sword, 4));
        // Stores the starting state first, so that only the pressed button's change is at stake in
        // the kill.
        Items.WriteBatches();
        game.Wait(1);
        var before = SwordState();
        OpenItem(4);

        game.Screen.Press(button);
        var after = SwordState();
        game.Screen.PressKey(Key.Back);
        game.KillAndRestart();

        // Without this check, a button that did nothing would pass the comparison after the
        // restart.
        Assert.NotEqual(before, after);
        Assert.Equal(after, SwordState());
    }

    // Soul gear of level 0 is worth nothing and adds no mark; a levelled one says what it multiplies by.
    [Theory]
    [InlineData(0ul, 1ul, "")]
    [InlineData(3ul, 1ul, " x3")]
    [InlineData(2ul, 2ul, " x16")]
    public void An_equipped_ability_s_title_names_the_soul_gear_s_multiplier_once_it_has_one(
        ulong gearLevel, ulong multiplierLevel, string mark)
    {
        // The gear is set before the card opens, so the title is first built with these levels.
        var gear = ContentsController.Instance.Item[ContentsItemEnum.Ring0];
        (gear.Level, gear.MultiplierLevel) = (gearLevel, multiplierLevel);
        Items.AddItem(ItemType.Ring, 0, 1);
        game.Screen.Press("Item/TabRing");
        OpenItem(0);

        var title = game.Screen.TextOf("EquippedAbility/Title");

        var describe = game.Get<LanguageController>().GetItemDescribe(ItemAbilityType.RingBerserkerAttackBoost);
        // The mark is appended to the plain description, so an empty mark demands the description
        // with nothing after it.
        Assert.Equal(describe + mark, title);
    }

    [Fact]
    public void Draw_level_rewards_are_claimed_in_order_whichever_slot_is_pressed_and_are_kept()
    {
        // The reward level starts at 1 and rises by one with each claim. Draw level 5 therefore
        // makes rewards 2 to 5 available, and the claim below takes the one for level 2.
        RaiseDrawLevel(ItemType.Sword, to: 5);
        Items.ClaimDrawReward(ItemType.Sword);
        game.Open("Main.ItemDrawReward");
        // Covers slots 2 to 8, of which only 2 is claimed. The next check covers slots 3 to 8: 3,
        // 4 and 5 are within the draw level and can be pressed.
        Assert.Equal(
            [true, false, false, false, false, false, false],
            [.. Enumerable.Range(2, 7).Select(level => game.Screen.IsShown($"Slot{level}/Claimed"))]);
        Assert.Equal(
            [true, true, true, false, false, false],
            [.. Enumerable.Range(3, 6).Select(level => IsEnabled($"Slot{level}/Claim"))]);

        // Pressing slot 5 pays the oldest unclaimed reward, that of level 3: three copies of item
        // 17. Slot 5 itself stays open.
        game.Screen.Press("Slot5/Claim");

        Assert.Equal("Epic +3", game.Screen.TextOf("Main.Reward/Caption"));
        Assert.Equal(3ul, Items.GetData(ItemType.Sword, 17).count.Value);
        Assert.True(game.Screen.IsShown("Slot3/Claimed"));
        Assert.False(game.Screen.IsShown("Slot5/Claimed"));
        Assert.True(IsEnabled("Slot5/Claim"));
        Assert.True(game.Screen.IsShown("TabSword/Dot"));

        game.CloseAllPopups();
        // Claims the rewards of levels 4 and 5. Nothing is left within the draw level, so the
        // tab's dot goes out, and the last claim gives the three copies of item 25 checked after
        // the kill.
        Items.ClaimDrawReward(ItemType.Sword);
        Items.ClaimDrawReward(ItemType.Sword);
        Assert.False(game.Screen.IsShown("TabSword/Dot"));
        game.KillAndRestart();
        Assert.Equal((5ul, 3ul), (DrawLevels.GetRewardLevel(ItemType.Sword), Copies(ItemType.Sword, 25)));
        Assert.Equal(1ul, DrawLevels.GetRewardLevel(ItemType.Axe));
    }

    [Fact]
    public void Nothing_is_claimed_past_the_draw_level_or_past_the_last_reward()
    {
        // At the starting draw level there is no reward yet, and a refused claim returns null.
        Assert.Null(Items.ClaimDrawReward(ItemType.Ring));
        RaiseDrawLevel(ItemType.Ring, to: ItemConstants.MaxDrawLevel);
        // Nine attempts at seven rewards, those of levels 2 to 8. The last two give null and leave
        // the reward level at 8.
        var paid = Enumerable.Range(0, 9).Select(_ => Items.ClaimDrawReward(ItemType.Ring)?.ItemIndex).ToList();

        Assert.Equal([12, 17, 22, 25, 27, 28, 29, null, null], paid);
        Assert.Equal(8ul, DrawLevels.GetRewardLevel(ItemType.Ring));
    }

    [Fact]
    public void The_rates_page_from_level_1_to_max_and_show_a_zero_with_five_decimals()
    {
        game.Open("Main.DrawTable");
        Assert.Equal("Level 1", game.Screen.TextOf("Main.DrawTable/Level"));
        game.Screen.Press("Main.DrawTable/Previous");
        Assert.Equal("Level 1", game.Screen.TextOf("Main.DrawTable/Level"));
        var rates = game.Database.itemDrawTable[ItemDropLevelType.Level1];
        // Finds the first grade that cannot be drawn at level 1, so the test does not fix which
        // grade that is.
        var zero = Array.IndexOf(rates, 0f);
        Assert.Equal("0.00000%", game.Screen.TextOf($"Grade{zero}/Rate"));
        Assert.Equal($"{game.Database.starDrawRate[0]:0}%", game.Screen.TextOf("Star0/Rate"));

        // Nine presses, one more than the eight steps from Level1 to Level9, whose rates the MAX
        // page shows.
        for (var level = 2; level <= 10; level++)
        {
            game.Screen.Press("Main.DrawTable/Next");
        }

        Assert.Equal("Level MAX", game.Screen.TextOf("Main.DrawTable/Level"));
        var top = game.Database.itemDrawTable[ItemDropLevelType.Level9];
        Assert.Equal(PopupDrawTableModel.GradeRateText(top[0]), game.Screen.TextOf("Grade0/Rate"));
    }

    private void RaiseDrawLevel(ItemType kind, ulong to)
    {
        while (DrawLevels.GetLevel(kind) < to)
        {
            // Adds the full threshold of the current level in each pass. The target must be a
            // level that can be reached, or the loop would not end.
            DrawLevels.IncreaseExp(kind, DrawLevels.GetLevelUpThreshold(DrawLevels.GetLevel(kind)));
        }

        Items.SaveDrawLevels();
    }

    private void OpenItem(int index)
    {
        game.Screen.Press($"Item{index}");
        game.Wait(0.3);
    }

    private bool Reached(string path)
    {
        // Brings the tile named by the first part of the path into reach before its child is
        // looked up, as it may lie outside the visible part of the grid.
        game.Screen.Reach(path.Split('/')[0]);
        return game.Screen.IsShown(path);
    }

    private ulong Copies(ItemType kind, int index) => Items.GetData(kind, index).count.Value;

    /// <summary>The fifth sword's copies and level, the sixth's copies, the stones, and which sword is worn.</summary>
    private (ulong, ulong, ulong, ulong, int?) SwordState() => (
        Copies(ItemType.Sword, 4),
        Items.GetLevel(ItemType.Sword, 4),
        Copies(ItemType.Sword, 5),
        game.Balance(CurrencyDataType.ItemStone),
        Items.GetEquipped(ItemType.Sword)?.index);

    private string Card(string card, string part) => game.Screen.TextOf($"{card}/{part}");

    private bool IsEnabled(string path) => ((Button)game.Screen.Find(path)).IsEnabled;
}
