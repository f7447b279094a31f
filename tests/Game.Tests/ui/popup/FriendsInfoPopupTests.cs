/*
 * Exercises the companion card and the popups around it: its first-time tutorial, the ability
 * table, the level-ten ruby reward and the search popup. The constructor leaves a guest who owns
 * the Slime, has no sapphires and has the companion panel open, so a balance read later shows just
 * what a test paid or spent. Tests either press the Slime's tile, which brings the tutorial over
 * the card, or use OpenFriend, which marks the tutorial as seen first. Restart and KillAndRestart
 * then separate what an orderly quit stores from what is already stored when the game dies.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Popups;

public sealed class FriendsInfoPopupTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    public FriendsInfoPopupTests()
    {
        game.Meet(FriendsType.Slime);
        game.SetBalance(CurrencyDataType.Sapphire, 0);
        game.OpenPanel<UIFriendsViewModel>();
    }

    private FriendsManager Friends => game.Managers.friendsManager;

    private FriendData Slime => Friends.GetFriendData(FriendsType.Slime);

    private ulong Sapphire => game.Balance(CurrencyDataType.Sapphire);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_owned_companion_opened_brings_the_tutorial_once_which_pays_even_if_the_game_quits_on_it()
    {
        game.Screen.Press("Slime");
        game.Wait(0.5);
        Assert.Contains("Slime", game.Screen.TextOf("Main.FriendsInfo/Name"));
        Assert.True(IsOpen<PopupFriendsPopupTutorialModel>());

        // Receive has not been pressed, so the reward checked below has to be paid by quitting
        // with the tutorial still open. The second visit must then show the card alone.
        game.Restart();
        game.OpenPanel<UIFriendsViewModel>();
        game.Screen.Press("Slime");
        game.Wait(0.5);

        Assert.True(IsOpen<PopupFriendsInfoModel>());
        Assert.False(IsOpen<PopupFriendsPopupTutorialModel>());
        Assert.Equal(PopupFriendsPopupTutorialModel.REWARD, Sapphire);
    }

    // What a tutorial pays and the record that it was shown are stored together: a kill while it is up takes neither.
    [Fact]
    public void A_game_killed_on_the_tutorial_brings_it_again_and_it_pays_once_as_it_closes()
    {
        // Stores the zero balance set by the constructor, so the game comes back from the kill
        // with 0 and the final balance can only equal REWARD if the tutorial paid once.
        game.Managers.currencyManager.Save();
        game.Screen.Press("Slime");
        game.Wait(0.5);
        game.KillAndRestart();
        game.OpenPanel<UIFriendsViewModel>();
        game.Screen.Press("Slime");
        game.Wait(0.5);
        Assert.True(IsOpen<PopupFriendsPopupTutorialModel>());

        game.Screen.Press("Main.FriendsPopupTutorial/Receive");
        game.Wait(0.5);
        // No save is called between Receive and this kill, so closing the tutorial must itself
        // have stored both the sapphires and the flag.
        game.KillAndRestart();

        Assert.Equal(PopupFriendsPopupTutorialModel.REWARD, Sapphire);
        // The fallback is the opposite of the expected value: a key that was never written reads
        // as true and fails the check.
        Assert.False(game.World.Preferences.GetBool(UIFriendsViewModel.PopupTutorialKey, fallback: true));
    }

    [Fact]
    public void The_tutorials_sapphires_pay_for_a_reroll_of_the_companion_beneath_it()
    {
        game.Screen.Press("Slime");
        game.Wait(0.5);
        // The card is already open beneath the tutorial and its reroll is dead at 0 sapphires. It
        // has to come alive when the reward arrives, without the card being opened again.
        Assert.False(((Button)game.Screen.Find("Main.FriendsInfo/Reroll")).IsEnabled);

        game.Screen.Press("Main.FriendsPopupTutorial/Receive");
        game.Wait(0.5);
        game.Screen.Press("Main.FriendsInfo/Reroll");

        Assert.Equal(PopupFriendsPopupTutorialModel.REWARD - 5, Sapphire);
    }

    [Fact]
    public void A_companion_not_yet_owned_shows_no_tutorial_and_leaves_it_to_come()
    {
        // Takes the nearest companion that is still unopened, so the test does not depend on which
        // kind follows the Slime.
        var other = Friends.GetSortedByDistance().First(kind => !Friends.IsOpenedFriends(kind));
        game.Screen.Press(other.ToString());
        game.Wait(0.5);

        Assert.Equal("", game.Screen.TextOf("Main.FriendsInfo/Exp"));
        Assert.Equal(0, Shown<PopupFriendsInfoModel>().ExpBarValue.Value);
        Assert.False(game.Screen.IsShown("Main.FriendsInfo/LevelUp"));
        Assert.False(IsOpen<PopupFriendsPopupTutorialModel>());
        // True means the tutorial is still due. A missing key counts as due as well, which is why
        // the fallback is true here.
        Assert.True(game.World.Preferences.GetBool(UIFriendsViewModel.PopupTutorialKey, fallback: true));
    }

    [Fact]
    public void A_level_up_spends_experience_and_outlasts_a_kill_that_comes_as_soon_as_the_popup_closes()
    {
        // Level 1 asks for 6 experience, so 7 allows one level and leaves 7 - 6 = 1. Level 2 asks
        // for 12, which turns the button off again.
        Friends.FindFriends([new(FriendsType.Slime, 7)]);
        OpenSlime();
        Assert.Equal("7/6", game.Screen.TextOf("Main.FriendsInfo/Exp"));

        game.Screen.Press("Main.FriendsInfo/LevelUp");
        Assert.Equal("1/12", game.Screen.TextOf("Main.FriendsInfo/Exp"));
        Assert.False(((Button)game.Screen.Find("Main.FriendsInfo/LevelUp")).IsEnabled);
        // The kill follows the Back key with no wait between them, so the level has to be stored
        // by the time the close is handled.
        game.Screen.PressKey(Key.Back);
        game.KillAndRestart();

        Assert.Equal((2ul, 1ul), (Slime.level.Value, Slime.exp.Value));
    }

    [Fact]
    public void A_reroll_costs_five_sapphires_and_a_locked_slot_keeps_the_price_at_a_dash()
    {
        // Exactly the price of one reroll, which leaves 0.
        game.SetBalance(CurrencyDataType.Sapphire, 5);
        OpenSlime();
        Assert.Equal("5", game.Screen.TextOf("Main.FriendsInfo/Reroll/Price"));

        game.Screen.Press("Main.FriendsInfo/Reroll");
        Assert.Equal(0ul, Sapphire);
        // Taken after the paid roll, as this is the ability that the lock and the restart must
        // preserve. Type and grade are compared because the restarted game loads its own data.
        var rolled = Slime.abilities[0];
        game.Screen.Press("Main.FriendsInfo/Ability0/Lock");
        Assert.Equal("-", game.Screen.TextOf("Main.FriendsInfo/Reroll/Price"));
        Assert.False(((Button)game.Screen.Find("Main.FriendsInfo/Reroll")).IsEnabled);
        game.CloseAllPopups();
        game.KillAndRestart();

        Assert.Equal((rolled.Type, rolled.Grade), (Slime.abilities[0].Type, Slime.abilities[0].Grade));
        Assert.True(FriendsConstants.AbilityIsLock(FriendsType.Slime, 0));
        Assert.Equal(0ul, Sapphire);
    }

    [Fact]
    public void A_reroll_the_sapphires_do_not_cover_takes_nothing_and_says_so()
    {
        // One sapphire short of the price of 5.
        game.SetBalance(CurrencyDataType.Sapphire, 4);
        var before = Slime.abilities[0];
        OpenSlime();
        Assert.False(((Button)game.Screen.Find("Main.FriendsInfo/Reroll")).IsEnabled);

        // Calls the model directly since the button is disabled, which checks that the model
        // refuses by itself. Assert.Same then shows that the ability object was not even replaced.
        Shown<PopupFriendsInfoModel>().ClickRandomAbility();

        Assert.Equal(4ul, Sapphire);
        Assert.Same(before, Slime.abilities[0]);
        Assert.Equal("Not enough sapphires.", game.Toast());
    }

    [Fact]
    public void The_statistics_add_the_critical_value_to_the_critical_damage_and_the_berserkers_add_two_lines()
    {
        var buffs = game.Managers.buffManager;
        buffs.AddBuff(BuffDataType.CriticalValue, 7);
        buffs.AddBuff(BuffDataType.AttackPercentage, 40);
        OpenSlime();
        var info = Shown<PopupFriendsInfoModel>();
        var critical = UIViewLanguageType.BuffDataTypeCriticalValue.Text();
        // The critical line shows a sum of two sources, the general critical buff and the Slime's
        // own critical value, so the expected text is built from both and not from the 7 added
        // above.
        var expected = buffs.GetBuffPercentage(BuffDataType.CriticalValue)
            + buffs.GetFriendsAttackCriticalValue(FriendsType.Slime);

        Assert.Equal(7, info.Stats.Count);
        Assert.Equal(critical, info.Stats[4].Title);
        Assert.Contains($"+{expected:#,##0}%", info.Stats[4].Value);

        game.CloseAllPopups();
        // Raising the critical chance to 1000 brings in the two berserker lines, 7 + 2 = 9. The
        // card is closed and opened again so that the count comes from a card shown after the
        // raise.
        game.Raise(GoldPowerUpType.CriticalChanceLevel, 1000);
        game.CloseAllPopups();
        OpenSlime();
        Assert.Equal(9, Shown<PopupFriendsInfoModel>().Stats.Count);
    }

    /// <summary>
    /// Two ways lead to the table. A named companion opens it from its card and gets seven rows,
    /// with one ability absent that its grade cannot roll; a null kind opens it from the tutorial
    /// and gets all eight.
    /// </summary>
    [Theory]
    [InlineData(FriendsType.Slime, 7, nameof(FriendsAbilityType.IncreaseGrade6AttackSpeed))]
    [InlineData(FriendsType.SkeletonDragon, 7, nameof(FriendsAbilityType.ReduceCoolTime))]
    [InlineData(null, 8, null)]
    public void The_ability_table_lists_what_the_grade_can_roll(FriendsType? kind, int rows, string? missing)
    {
        if (kind is { } shown)
        {
            game.Meet(shown);
            game.CloseAllPopups();
            OpenFriend(shown);
            game.Screen.Press("Main.FriendsInfo/AbilityInfo");
        }
        else
        {
            game.Screen.Press("Slime");
            game.Wait(0.5);
            game.Screen.Press("Main.FriendsPopupTutorial/AbilityInfo");
        }

        game.Wait(0.5);

        var table = Shown<PopupFriendsAbilityModel>().AbilityItem;
        Assert.Equal(rows, table.Count);
        // With a null name this matches no line, as an ability's text is never null; the row count
        // and the check below cover that case.
        Assert.DoesNotContain(table, line => line.Ability.ToString() == missing);
        if (missing is null)
        {
            // The description runs from the lowest grade's value to the highest, here -1% in white
            // up to -20% in the grade 5 colour.
            var coolTime = table.Single(line => line.Ability == FriendsAbilityType.ReduceCoolTime).DescribeText;
            Assert.StartsWith(RichText.Colored(Theme.White, "-1%") + " / ", coolTime);
            Assert.EndsWith(RichText.Colored(GradeColors.Hue(5), "-20%"), coolTime);
        }
    }

    [Fact]
    public void The_first_companion_at_level_ten_pays_3000_rubies_once()
    {
        LevelSlimeToTen();
        game.Screen.Press("Main.FriendsLevel10Tutorial/Receive");
        game.Wait(1);
        // Puts the level back to 9 so that the ten is reached a second time. The explanation must
        // stay away and the rubies remain at a single payment.
        Slime.level.Value = 9;
        game.Screen.Press("Main.FriendsInfo/LevelUp");

        Assert.False(IsOpen<PopupFriendLevel10Tutorial>());
        Assert.Equal(RubyTutorialPopup.RUBY_REWARD, game.Balance(CurrencyDataType.Ruby));
        game.Restart();
        Assert.False(game.World.Preferences.GetBool(FriendsManager.Level10TutorialKey, fallback: true));
    }

    [Fact]
    public void The_level_ten_rubies_are_stored_with_the_level_before_a_kill_can_fall_on_their_explanation()
    {
        LevelSlimeToTen();
        // Killed while the explanation is up and before Receive is pressed, so the rubies must
        // already be stored along with level 10.
        game.KillAndRestart();

        Assert.Equal((10ul, RubyTutorialPopup.RUBY_REWARD), (Slime.level.Value, game.Balance(CurrencyDataType.Ruby)));
    }

    [Fact]
    public void The_grid_opens_the_search_popup_with_its_rates_to_one_decimal()
    {
        game.Screen.Press("Friends/OpenSearch");
        game.Wait(0.5);

        Assert.True(IsOpen<PopupSearchFriendsModel>());
        Assert.Equal("60.0%", game.Screen.TextOf("Main.SearchFriends/Rate1"));
        Assert.Equal("-%", game.Screen.TextOf("Main.SearchFriends/Rate6"));
    }

    private bool IsOpen<T>()
        where T : Popup => game.Managers.popupManager.IsOpen<T>();

    /// <summary>
    /// Single throws when no popup of this type is present or when there are two, so a test stops
    /// here instead of reading the wrong one.
    /// </summary>
    private T Shown<T>()
        where T : Popup => game.World.Popups.All.OfType<T>().Single();

    private void OpenSlime() => OpenFriend(FriendsType.Slime);

    // From a stored balance of no rubies, up to the level that brings its explanation.
    private void LevelSlimeToTen()
    {
        game.SetBalance(CurrencyDataType.Ruby, 0);
        game.Managers.currencyManager.Save();
        // Sets the level directly and leaves the last step, 9 to 10, to the button, because it is
        // the level-up that brings the explanation. The 200 experience pays for it.
        Slime.level.Value = 9;
        Friends.FindFriends([new(FriendsType.Slime, 200)]);
        OpenSlime();
        game.Screen.Press("Main.FriendsInfo/LevelUp");
        game.Wait(0.5);
        Assert.True(IsOpen<PopupFriendLevel10Tutorial>());
    }

    // Past its tutorial, which would cover it.
    private void OpenFriend(FriendsType kind)
    {
        game.World.Preferences.SetBool(UIFriendsViewModel.PopupTutorialKey, false);
        // Hands the view model a cell built from the companion's data in place of a press on its
        // tile.
        game.Get<UIFriendsViewModel>().ClickFriend(
            FriendCell.Of(Friends.GetFriendData(kind), isNew: false, isGrade5Owned: false));
        game.Wait(0.5);
    }
}
