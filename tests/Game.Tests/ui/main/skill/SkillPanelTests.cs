/*
 * Checks the skill panel against the skill manager behind it: prices, units, locks, the top level
 * and what is stored after a restart or a kill. Most tests fund the guest, open the panel through
 * Open with a chosen unit, press a row's button and compare both level and balance, so a level
 * without its payment is caught too. Rows that need exact numbers are read through Item, which
 * goes to the view model instead of the screen. The tutorial test plays a second game of its own,
 * because the shared one is made without tutorials.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.MainScene;

public sealed class SkillPanelTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    private SkillManager Skills => game.Managers.skillManager;

    private UISkillViewModel Panel => game.Get<UISkillViewModel>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Ten_levels_of_a_new_skill_cost_550_sapphires_its_button_works_at_once_and_both_outlast_a_crash()
    {
        GiveSapphires(550);
        // One press moves the unit from +1 to +10, so the row offers levels 1 to 10 at 10
        // sapphires times the level: 10 × 55 = 550.
        Open(unitPresses: 1);
        game.Screen.Reach("SpeedBoost/LevelUp");
        Assert.Equal("Lv.0", game.Screen.TextOf("SpeedBoost/Level"));
        Assert.False(game.Screen.IsShown("SpeedBoost/Value"));
        Assert.False(game.Screen.IsShown("SkillSpeedBoost"));
        Assert.Equal("550", game.Screen.TextOf("SpeedBoost/Price"));

        game.Screen.Press("SpeedBoost/LevelUp");
        Assert.Equal((10ul, 0ul), (Skills.GetLevel(SkillType.SpeedBoost), game.Balance(CurrencyDataType.Sapphire)));
        Assert.Equal("Lv.10", game.Screen.TextOf("SpeedBoost/Level"));
        Assert.True(game.Screen.IsShown("SpeedBoost/Value"));
        game.Screen.Press("SkillSpeedBoost");
        Assert.True(Skills.IsOnSkill(SkillType.SpeedBoost));

        game.WaitForSaveAndCrash();

        Assert.Equal((10ul, 0ul), (Skills.GetLevel(SkillType.SpeedBoost), game.Balance(CurrencyDataType.Sapphire)));
        Assert.True(game.Screen.IsShown("SkillSpeedBoost"));
    }

    [Fact]
    public void The_skills_tab_opens_after_the_200_m_boss_with_a_hand_on_it_until_the_panel_is_seen()
    {
        using var journey = Play.AsNewGuest(new PlayOptions { HasTutorials = true });
        // A strong attack and a start at 199 put the 200 m boss close ahead, so tapping the field
        // soon brings the tutorial.
        journey.Raise(GoldPowerUpType.AttackLevel, 50_000);
        journey.RestartAt(199);
        Assert.True(journey.Screen.IsShown("SkillLock"));
        // While the lock is shown, the press must leave the panel closed.
        journey.Screen.Press("OpenSkill");
        Assert.False(journey.Get<UISkillViewModel>().IsActive);

        journey.TapFieldUntil(() => journey.Database.isOnTutorial);
        journey.Screen.Press("SkillTutorial/Next");
        journey.Screen.Press("SkillTutorial/Next");
        Assert.True(journey.Screen.IsShown("SkillHint"));
        journey.Screen.Press("OpenSkill");
        journey.WaitForPanel();

        Assert.True(journey.Get<UISkillViewModel>().IsActive);
        Assert.False(journey.Screen.IsShown("SkillHint"));
        // The restart shows that the seen hint was stored and does not come back.
        journey.Restart();
        Assert.True(journey.Screen.IsShown("OpenSkill") && !journey.Screen.IsShown("SkillHint"));
        Assert.False(journey.Screen.IsShown("SkillLock"));
    }

    [Fact]
    public void A_kill_as_soon_as_the_panel_closes_keeps_both_the_levels_and_their_price()
    {
        GiveSapphires(550);
        Open(unitPresses: 1);
        game.Screen.Press("SpeedBoost/LevelUp");

        game.Screen.Press("Skill/Close");
        // There is no wait after Close, so the kill comes while the panel is still sliding and any
        // later save is lost.
        game.KillAndRestart();

        Assert.Equal((10ul, 0ul), (Skills.GetLevel(SkillType.SpeedBoost), game.Balance(CurrencyDataType.Sapphire)));
    }

    /// <summary>
    /// A price adds up the levels gained, times a rate for the skill. Duration from 1 by 10 gives 2
    /// + … + 11 = 65, times 100 = 6,500. SpeedBoost from 15 is asked for 10 but stops at 20, so it
    /// gets 5 levels: 16 + … + 20 = 90, times 10 = 900. At 20 both step and price are 0.
    /// </summary>
    [Theory]
    [InlineData(SkillType.Duration, 1, 1, 10, 6_500)]
    [InlineData(SkillType.Duration, 1, 2, 99, 504_900)]
    [InlineData(SkillType.SpeedBoost, 15, 1, 5, 900)]
    [InlineData(SkillType.SpeedBoost, 20, 2, 0, 0)]
    [InlineData(SkillType.HoldScreen, 0, 1, 1, 1_000)]
    public void A_step_follows_the_unit_and_stops_at_the_top_level(
        SkillType skill, ulong level, int unitPresses, ulong step, ulong price)
    {
        // The levels are unsigned, so the difference is taken only when the wanted level is
        // higher. Duration already starts at 1 and skips this.
        if (level > Skills.GetLevel(skill))
        {
            Skills.LevelUp(skill, level - Skills.GetLevel(skill));
        }

        Open(unitPresses);
        var offer = Item(skill).Offer.Value;

        Assert.Equal((level, step, (BigInteger)price), (offer.Level, offer.Step, offer.Price));
    }

    [Fact]
    public void The_unit_goes_round_and_starts_again_at_one_on_every_opening()
    {
        // Counts unit changes. The four presses must account for all of them, so the reset on
        // reopening raises no event.
        var events = 0;
        using var heard = GameEventManager.Instance.Listen(() => events++, GameEventType.ChangeLevelUpUnitNumber);
        Open();
        foreach (var unit in "+10 +100 +1 +10".Split(' '))
        {
            game.Screen.Press("Skill/Unit");
            Assert.Equal(unit, game.Screen.TextOf("Skill/Unit"));
        }

        Panel.Close();
        Open();

        Assert.Equal((4, "+1"), (events, game.Screen.TextOf("Skill/Unit")));
        // The price falls back with the unit: one level of Duration, from 1 to 2, costs 200.
        Assert.Equal("200", game.Screen.TextOf("Duration/Price"));
    }

    [Fact]
    public void A_short_balance_is_told_and_takes_nothing_and_each_row_pays_in_its_own_currency()
    {
        game.SetBalance(CurrencyDataType.Ruby, 199);
        game.SetBalance(CurrencyDataType.Sapphire, 1000);
        Open();
        // 199 rubies are one short of the price. The row is clicked through its view model, which
        // returns whether the purchase went through.
        Assert.False(Item(SkillType.Duration).ClickLevelUp());
        Assert.Equal("Not enough rubies.", game.Toast());

        game.Managers.currencyManager.PlusCurrency(CurrencyDataType.Ruby, 1, "Test");
        game.Screen.Press("Duration/LevelUp");
        game.Screen.Press("AttackBoost/LevelUp");

        // Duration took its 200 rubies and AttackBoost its 20 sapphires, which would not add up if
        // either row charged the other currency.
        Assert.Equal((0ul, 1000ul - 20), (game.Balance(CurrencyDataType.Ruby), game.Balance(CurrencyDataType.Sapphire)));
        Assert.Equal((2ul, 2ul), (Skills.GetLevel(SkillType.Duration), Skills.GetLevel(SkillType.AttackBoost)));
    }

    [Fact]
    public void A_held_button_buys_one_step()
    {
        GiveSapphires(10_000);
        Open();

        game.Screen.Hold("GoldBoost/LevelUp", 2);

        // GoldBoost starts at 1, so 2 means a single step, although the balance would pay for many
        // more.
        Assert.Equal(2ul, Skills.GetLevel(SkillType.GoldBoost));
    }

    [Fact]
    public void A_locked_skill_can_be_bought_neither_through_its_cover_nor_at_all_until_it_opens()
    {
        GiveSapphires(10_000);
        Open();
        game.Screen.Reach("Teleport/Lock");
        // Clicks the point on the canvas where the button lies, so that the cover over it takes
        // the click. The next line asks the shop directly, past the screen.
        game.Screen.Click(game.Screen.Find("Teleport/LevelUp").BoundsOnCanvas.Center);
        Assert.False(Skills.Shop.Buy(SkillType.Teleport, 1));
        Assert.Equal((0ul, 10_000ul), (Skills.GetLevel(SkillType.Teleport), game.Balance(CurrencyDataType.Sapphire)));

        game.RestartAt(700);
        Open();
        game.Screen.Press("Teleport/LevelUp");

        Assert.Equal(1ul, Skills.GetLevel(SkillType.Teleport));
        Assert.False(game.Screen.IsShown("Teleport/Lock"));
    }

    [Fact]
    public void A_stored_level_above_the_top_is_the_top_and_costs_nothing()
    {
        var levels = game.InfoPath(FirestoreUserDocType.SkillLevel);
        // 25 is written to the store as part of the restart, so the game loads a level above the
        // top of 20.
        game.Restart(() => game.Operator.Update(levels, nameof(SkillType.SpeedBoost), 25));
        GiveSapphires(10_000);
        Open();

        Assert.False(Skills.Shop.Buy(SkillType.SpeedBoost, 1));

        game.Screen.Reach("SpeedBoost/LevelUp");
        Assert.Equal("Lv.MAX", game.Screen.TextOf("SpeedBoost/Level"));
        Assert.Equal("-", game.Screen.TextOf("SpeedBoost/Price"));
        Assert.Equal(10_000ul, game.Balance(CurrencyDataType.Sapphire));
    }

    [Fact]
    public void The_auto_switch_is_the_preference_that_the_skill_bar_reads()
    {
        Open();
        game.Screen.Press("AutoToggle");
        Assert.True(game.World.Preferences.GetBool(SkillBar.AutoUseKey));

        game.Restart();
        Open();
        game.Screen.Press("AutoToggle");

        // The fallback is true, so a missing key would fail here; false can come only from a
        // stored value.
        Assert.False(game.World.Preferences.GetBool(SkillBar.AutoUseKey, fallback: true));
    }

    /// <summary>
    /// Saves the balance as well as setting it, so that tests which kill or restart the game begin
    /// from a stored amount.
    /// </summary>
    private void GiveSapphires(ulong amount)
    {
        game.SetBalance(CurrencyDataType.Sapphire, amount);
        game.Managers.currencyManager.Save();
    }

    /// <summary>
    /// Single throws when a skill is in neither list or in both, so a misplaced row fails here.
    /// </summary>
    private SkillItem Item(SkillType skill) =>
        Panel.SharedItems.Concat(Panel.TimedItems).Single(item => item.Skill == skill);

    /// <summary>
    /// No press leaves the unit at +1, one gives +10 and two give +100, because opening starts the
    /// unit again at +1.
    /// </summary>
    private void Open(int unitPresses = 0)
    {
        game.OpenPanel<UISkillViewModel>();
        for (var press = 0; press < unitPresses; press++)
        {
            game.Screen.Press("Skill/Unit");
        }
    }
}
