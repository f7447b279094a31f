/*
 * Plays the profile popup and the two reached from it, the icon choice and the rename, and checks
 * both what the screen shows and what the store keeps. xUnit builds a new instance for each test,
 * so each has its own guest game, disposed of at its end. Storage tests either observe commits,
 * with the observer in place before the action, or restart the game and read again. The rename
 * tests compare name and rubies as a pair, so neither can change without the other unnoticed.
 */
using Blipdash.Cloud.Protocol;
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Popups;

public sealed class ProfilePopupTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    /// <summary>
    /// Looked up through the game at each use, so a test that restarts holds no reference from
    /// before the restart.
    /// </summary>
    private PlayerData Player => game.Managers.playerManager.playerData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_portrait_opens_the_stats_with_every_digit_of_the_gold_and_the_bonuses_in_hundredths()
    {
        var wallet = game.Managers.currencyManager;
        // Empties the purse first, so the total below is exact whatever gold a guest starts with.
        wallet.MinusGold(wallet.GetGold());
        // 41 digits, far past what a ulong or the 15 to 17 digits of a double can hold. The final
        // 7 would be lost to any rounding or shortening on the way to the screen.
        wallet.AddGold(BigInteger.Pow(10, 40) + 7);
        game.Managers.buffManager.AddBuff(BuffDataType.EarningGold, 12.34);
        game.Managers.buffManager.AddBuff(BuffDataType.ReduceFriendsCoolTime, 12.34);

        game.Screen.Press("PlayerInfo");

        Assert.Equal("Tester", game.Screen.TextOf("Main.PlayerInfo/Name"));
        Assert.Equal(
            "10,000,000,000,000,000,000,000,000,000,000,000,000,007", game.Screen.TextOf("Main.PlayerInfo/Gold/Value"));
        Assert.False(game.Screen.IsShown("Main.PlayerInfo/Berserker Attack"));
        game.Screen.Press("TabBonuses");
        Assert.Equal("+12.34%", game.Screen.TextOf("Main.PlayerInfo/Gold Earned/Value"));
        Assert.Equal("-12.34%", game.Screen.TextOf("Main.PlayerInfo/Friend Cooldown/Value"));
        // A bonus that was not raised still has its line, with two decimals.
        Assert.Equal("+0.00%", game.Screen.TextOf("Main.PlayerInfo/Mythic Friend Attack/Value"));
    }

    [Fact]
    public void The_berserker_lines_come_once_the_berserkers_are_unlocked()
    {
        // Critical chance at its top level is the condition for the berserker lines; the test
        // above opens the profile without it and finds the attack line hidden.
        game.Raise(GoldPowerUpType.CriticalChanceLevel, GoldPowerUpLevel.MaxLevel[GoldPowerUpType.CriticalChanceLevel]);

        game.Open("Main.PlayerInfo");

        Assert.True(game.Screen.IsShown("Main.PlayerInfo/Berserker Attack"));
        Assert.True(game.Screen.IsShown("Main.PlayerInfo/Berserker Crit Chance"));
    }

    [Fact]
    public void Equipped_items_show_in_their_slots_and_only_the_top_grades_glow()
    {
        var items = game.Managers.itemManager;
        (ItemType Type, int Index)[] equipped = [(ItemType.Sword, 27), (ItemType.Axe, 3)];
        // Adds each item before equipping it. Index 27 is expected to glow and index 3 is not.
        foreach (var (type, index) in equipped)
        {
            items.AddItem(type, index, 1);
            items.EquipItem(type, index);
        }

        game.Open("Main.PlayerInfo");

        Assert.True(game.Screen.IsShown("Main.PlayerInfo/Sword/Glow"));
        Assert.False(game.Screen.IsShown("Main.PlayerInfo/Axe/Glow"));
        // The comparison is ordered and exact: sword, axe, ring and no fourth slot. Nothing was
        // equipped as a ring, so that slot must fall back to the empty icon of its own type.
        var slots = game.World.Popups.All.OfType<PopupPlayerInfoModel>().Single().EquippedItem;
        Assert.Equal(
            [
                SpritesController.Instance.GetOpenedItemIcon(ItemType.Sword, 27),
                SpritesController.Instance.GetOpenedItemIcon(ItemType.Axe, 3),
                SpritesController.Instance.GetItemEmptyIcon(ItemType.Ring),
            ],
            slots.Select(slot => slot.IconSprite));
    }

    [Fact]
    public void The_profile_follows_the_balances_and_the_counters_as_they_change_while_it_is_open()
    {
        var wallet = game.Managers.currencyManager;
        wallet.MinusGold(wallet.GetGold());
        game.Screen.Press("PlayerInfo");
        // Read before the counter moves, since the check is only that the text differs afterwards;
        // its exact wording is left open.
        var played = game.Screen.TextOf("Main.PlayerInfo/Play Time/Value");

        wallet.AddGold(1234);
        UserLogController.Instance.UpdateLocal(UserLogType.PlayTime, 3600);
        // A single step with the popup left open: the new values must arrive without opening it
        // again.
        game.Step();

        Assert.Equal("1,234", game.Screen.TextOf("Main.PlayerInfo/Gold/Value"));
        Assert.NotEqual(played, game.Screen.TextOf("Main.PlayerInfo/Play Time/Value"));
    }

    [Fact]
    public void Each_icon_chosen_in_a_row_is_written_as_it_is_chosen_and_the_last_reaches_the_display_and_the_board()
    {
        game.Meet(FriendsType.Slime, FriendsType.GreenOnion, FriendsType.Chicken);
        // Made into an array at once, because the filter reads the current icon, which changes
        // with the presses below. The friends met above must open enough icons: with fewer than
        // three left after the filter, the slice [..3] would throw.
        var unlocked = Enumerable.Range(0, SpritesController.Instance.GetPlayerUIIconCount())
            .Where(game.Managers.playerManager.IsOpenedPlayerIcon)
            .Where(index => index != Player.iconIndex)
            .ToArray();
        var writes = CountIconWrites();
        game.Screen.Press("PlayerInfo");
        game.Screen.Press("Main.PlayerInfo/ChangeIcon");

        foreach (var index in unlocked[..3])
        {
            game.Screen.Press($"Main.SelectPlayerIcon/PlayerIcon{index}");
        }

        game.Wait(0.5);

        // One write for each of the three presses: choices made in quick succession are neither
        // merged nor repeated.
        Assert.Equal(3, writes.Count);
        Assert.Equal(unlocked[2], game.Operator.Get<FirestoreUserFormat>(game.UserPath)!.IconIndex);
        Assert.Equal(SpritesController.Instance.GetPlayerUIIcon(unlocked[2]), Display.propertyContext.PlayerIcon.Value);
        game.CloseAllPopups();
        // The board is a second reader of the icon, so it is refreshed and given time before the
        // player's own row is looked up by id.
        game.Open("Main.Leaderboard");
        game.Screen.Press("Refresh");
        game.Wait(0.5);
        Assert.Equal(unlocked[2], game.Database.leaderboardList.Single(row => row.UUID == game.Id).IconIndex);
    }

    [Fact]
    public void A_look_at_the_icons_writes_nothing_and_a_locked_one_does_not_answer()
    {
        var locked = Enumerable.Range(0, SpritesController.Instance.GetPlayerUIIconCount()).First(index =>
            !game.Managers.playerManager.IsOpenedPlayerIcon(index));
        var before = Player.iconIndex;
        // Starts observing before the popup opens, so a write made by merely opening or closing it
        // would count too.
        var writes = CountIconWrites();
        game.Open("Main.SelectPlayerIcon");

        game.Screen.Press($"Main.SelectPlayerIcon/PlayerIcon{locked}");
        game.CloseAllPopups();
        // Gives a delayed write time to show up; without the wait a count of zero would prove
        // little.
        game.Wait(0.5);

        Assert.Equal((before, 0), (Player.iconIndex, writes.Count));
    }

    [Fact]
    public void An_icon_chosen_outlasts_a_kill_that_comes_at_once_with_the_choice_still_open()
    {
        game.Meet(FriendsType.Slime);
        var chosen = Enumerable.Range(0, SpritesController.Instance.GetPlayerUIIconCount())
            .First(index => index != Player.iconIndex && game.Managers.playerManager.IsOpenedPlayerIcon(index));
        game.Open("Main.SelectPlayerIcon");
        game.Screen.Press($"Main.SelectPlayerIcon/PlayerIcon{chosen}");

        // No wait comes between the press and the kill, so the choice has to survive without a
        // later save or the closing of the popup.
        game.KillAndRestart();

        Assert.Equal(chosen, Player.iconIndex);
    }

    /// <summary>
    /// The price is 100: exactly 100 is enough and leaves 0, 99 is too little and stays whole, and
    /// 250 leaves 150. When the store refuses the write, all 250 remain and the name stays
    /// "Tester".
    /// </summary>
    [Theory]
    [InlineData(100, false, "Comet", 0)]
    [InlineData(99, false, "Tester", 99)]
    [InlineData(250, false, "Comet", 150)]
    [InlineData(250, true, "Tester", 250)]
    public void A_rename_from_the_profile_costs_100_once_and_only_when_it_was_stored(
        ulong ruby, bool isRefused, string name, ulong left)
    {
        game.Managers.currencyManager.PlusCurrency(CurrencyDataType.Ruby, ruby, "Test");
        game.Screen.Press("PlayerInfo");
        game.Screen.Press("Main.PlayerInfo/ChangeName");
        game.Screen.Type("Main.ChangeName/Name", "Comet");
        if (isRefused)
        {
            game.Faults.RefuseWrites();
        }

        game.Screen.Press("Main.ChangeName/Confirm");
        // Confirms a second time straight after the button. A double charge would leave 50 of 250
        // rubies rather than 150.
        game.Screen.PressKey(Key.Enter);
        game.Wait(0.5);
        // Lifts the refusal before the restart, so that only the rename is affected. The restart
        // then makes the check read stored values instead of what the game held in memory.
        game.Faults.Clear();
        game.Restart();

        Assert.Equal((name, left), (game.Backend.userInfo.Name, game.Balance(CurrencyDataType.Ruby)));
    }

    [Fact]
    public void A_rename_and_the_rubies_that_paid_for_it_are_stored_in_one_write()
    {
        game.Managers.currencyManager.PlusCurrency(CurrencyDataType.Ruby, 250, "Test");
        var commits = new List<Request.Commit>();
        game.Faults.Observe<Request.Commit>(commit =>
        {
            // Keeps the list whole should commits be observed on another thread.
            lock (commits)
            {
                commits.Add(commit);
            }
        });
        game.Open("Main.ChangeName");
        game.Screen.Type("Main.ChangeName/Name", "Comet");

        game.Screen.Press("Main.ChangeName/Confirm");
        game.Wait(0.5);

        // Exactly one commit may carry the new name, and that same commit must hold the balance of
        // 250 - 100 = 150. Two separate commits could be parted by a kill between them.
        var renaming = Assert.Single(commits, commit => commit.Writes.Any(write => write.Json.Contains("Comet")));
        Assert.Contains(renaming.Writes, write => write.Json.Contains("\"Ruby\":150"));
    }

    /// <summary>
    /// The seconds are the time between confirming and the kill. The test does not say which delays
    /// must succeed; it demands that whatever was kept is consistent.
    /// </summary>
    [Theory]
    [InlineData("relic", 0)]
    [InlineData("relic", 0.1)]
    [InlineData("relic", 1)]
    [InlineData("relic", 3.5)]
    [InlineData("draw", 0)]
    [InlineData("draw", 0.1)]
    [InlineData("draw", 1)]
    [InlineData("draw", 3.5)]
    public void A_rename_after_a_refund_or_a_draw_is_kept_with_its_price_or_not_at_all_however_soon_the_game_is_killed(
        string before, double seconds)
    {
        const ulong rubies = 10_000;
        var relics = game.Get<RelicsController>();
        var amulet = relics.itemData[RelicsType.RelicsAmulet];
        game.SetBalance(CurrencyDataType.Ruby, rubies);
        // Puts the 10,000 rubies in the store first, since they are the balance to fall back on if
        // nothing later is saved.
        game.Managers.currencyManager.Save();
        var paid = rubies - PlayerManager.ChangeNamePrice;

        // A draw is stored as it is paid, so it stays whatever becomes of the rename; a refund waits for the next save.
        var keptAlone = (rubies, 0ul);
        if (before == "relic")
        {
            (amulet.level.Value, amulet.exp.Value) = (RelicsConstants.MAX_LEVEL, 10);
            // The refund's size is not assumed: the balance is read after it and the price taken
            // off. If the rename is lost the refund goes too, leaving 10,000 rubies and an amulet
            // at level 0.
            relics.RefundMaxLevel(RelicsType.RelicsAmulet);
            paid = game.Balance(CurrencyDataType.Ruby) - PlayerManager.ChangeNamePrice;
        }
        else
        {
            game.JumpTo(100);
            Assert.NotNull(game.Managers.playerManager.Draws.Relics.Buy(RelicDraws.LargeCount, retry: false));
            // Takes the draw's cost from the balance: for a cost of c, a kept rename leaves 10,000
            // - c - 100, and a lost one 10,000 - c.
            paid -= rubies - game.Balance(CurrencyDataType.Ruby);
            keptAlone = (game.Balance(CurrencyDataType.Ruby), (ulong)RelicDraws.LargeCount);
        }

        game.Open("Main.ChangeName");
        game.Screen.Type("Main.ChangeName/Name", "Comet");
        game.Screen.Press("Main.ChangeName/Confirm");
        game.Wait(seconds);
        game.KillAndRestart();

        // The stored name decides which outcome is expected; rubies and relics must then both
        // match it.
        var isRenamed = game.Backend.userInfo.Name == "Comet";
        var reloaded = game.Get<RelicsController>().itemData;
        // A refund is traced by the amulet's level. A draw may land on different relics, so the
        // experience of all of them is added up and must equal the number drawn.
        var gained = before == "relic"
            ? reloaded[RelicsType.RelicsAmulet].level.Value
            : reloaded.Values.Aggregate(0ul, (sum, relic) => sum + relic.exp.Value);
        var expected = before == "relic" ? RelicsConstants.MAX_LEVEL : (ulong)RelicDraws.LargeCount;
        Assert.Equal(isRenamed ? (paid, expected) : keptAlone, (game.Balance(CurrencyDataType.Ruby), gained));
    }

    private UIMainViewModel Display => game.Get<UIMainViewModel>();

    /// <summary>
    /// Observes commits from this call on and returns the live list, which goes on filling after
    /// the method returns. It picks the single writes whose JSON names the icon field, so a commit
    /// with two such writes counts as two.
    /// </summary>
    private List<Write> CountIconWrites()
    {
        var writes = new List<Write>();
        game.Faults.Observe<Request.Commit>(commit =>
        {
            lock (writes)
            {
                writes.AddRange(commit.Writes.Where(write => write.Json.Contains(nameof(FirestoreUserFormat.IconIndex))));
            }
        });
        return writes;
    }
}
