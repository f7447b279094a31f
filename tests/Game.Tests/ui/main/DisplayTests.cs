/*
 * Drives the main screen as a player would and checks what it shows: dots, balances, skill timers,
 * power save, the gold offer, chat and banners. Each test starts its own guest game, changes state
 * by pressing named elements or by calling a manager directly, and then reads texts, skins or
 * visibility back from the screen. Where a change must show at once the check follows with no
 * wait, and elsewhere the clock is run on first. Several tests restart the game to see what was
 * kept.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.MainScene;

public sealed class DisplayTests : IDisposable
{
    /// <summary>
    /// One letter to a reader but two chars in a string, so a cut that counted chars could come out
    /// in the wrong place or split it.
    /// </summary>
    private const string Party = "\U0001F389";

    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    private SkillManager Skills => game.Managers.skillManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_dots_and_balances_follow_what_is_claimed()
    {
        // Both dots must be seen first, or their absence at the end would prove nothing.
        game.WaitUntil(() => game.Screen.IsShown("Postbox/Dot") && game.Screen.IsShown("DailyReward/Dot"));

        game.Screen.Press("DailyReward");
        game.Screen.Press("Main.DailyReward/Receive");
        game.Screen.PressKey(Key.Back);
        game.Screen.Press("Postbox");
        game.Screen.Press("ReceiveAll");
        game.Wait(1);

        Assert.False(game.Screen.IsShown("Postbox/Dot") || game.Screen.IsShown("DailyReward/Dot"));
        Assert.Equal("7.10K", game.Screen.TextOf("Ruby"));
    }

    [Fact]
    public void The_balances_stand_out_in_a_lighter_box_over_a_dungeon_and_go_back_to_the_dark_one_on_the_road()
    {
        game.RestartAtDepth(4_000);
        Assert.All(BalanceSkins(), skin => Assert.Equal(Skin.Pill, skin));

        game.EnterExplore(depthButton: 0);
        Assert.All(BalanceSkins(), skin => Assert.Equal(Skin.LitPill, skin));

        game.Screen.Press("RunExit");
        // Leaving takes time: the exploration has to be over and the main run going again before
        // the skins are compared.
        game.WaitUntil(() => game.Database.Play.IsRunning && DelveExploreManager.Instance.gameStatus == ContentsGameStatus.None);
        Assert.All(BalanceSkins(), skin => Assert.Equal(Skin.Pill, skin));
    }

    [Fact]
    public void The_dots_come_back_at_once_with_a_new_day_and_with_a_finished_quest()
    {
        game.Screen.Press("DailyReward");
        game.Screen.Press("Main.DailyReward/Receive");
        game.Screen.PressKey(Key.Back);
        game.WaitUntil(() => !game.Screen.IsShown("DailyReward/Dot"));
        Assert.False(game.Screen.IsShown("OpenQuest/Dot"));

        var quests = QuestController.Instance;
        quests.UpdateExp(MainQuestType.Move, quests.GetToCompleteValue(MainQuestType.Move));
        // The new day is set directly and checked without stepping a frame, so both dots have to
        // react to the change itself.
        game.Database.today = game.Database.today.Date.AddDays(1);

        Assert.True(game.Screen.IsShown("OpenQuest/Dot") && game.Screen.IsShown("DailyReward/Dot"));
    }

    [Fact]
    public void The_back_key_closes_a_panel_first_and_then_asks_whether_to_quit()
    {
        game.Screen.Press("OpenPowerUp");
        game.Screen.PressKey(Key.Back);
        // No popup may be left after the first press; only then does the second one bring up the
        // question about quitting.
        Assert.Empty(game.World.Popups.All);

        game.Screen.PressKey(Key.Back);
        game.Screen.Press("Main.Quit/Quit");

        Assert.True(game.World.IsQuitRequested);
    }

    [Fact]
    public void A_skill_runs_across_a_restart_ends_under_power_save_and_cools_down()
    {
        var attack = game.Buff(BuffDataType.AttackValue);
        game.Screen.Press("SkillAttackBoost");
        // The second press falls on a skill that is already running and must not stack: the attack
        // below is raised by one skill value only.
        game.Screen.Press("SkillAttackBoost");
        var boosted = game.Buff(BuffDataType.AttackValue);
        game.Wait(30, frameSeconds: 0.25);

        game.Restart();
        Assert.Equal(attack + Skills.GetSkillValue(SkillType.AttackBoost), boosted);
        Assert.Equal(boosted, game.Buff(BuffDataType.AttackValue));
        // The skill has run for half a minute before the restart. What is left of it has to run
        // out under power save within 45 seconds, after which the button shows between five and
        // six minutes of cooldown.
        game.Managers.gameManager.SetPowerSaveMode(true);
        game.WaitUntil(() => !Skills.IsOnSkill(SkillType.AttackBoost), timeout: 45);

        Assert.Equal(attack, game.Buff(BuffDataType.AttackValue));
        Assert.Matches(@"^05:\d\d$", game.Screen.TextOf("SkillAttackBoost"));
    }

    [Fact]
    public void The_release_notes_come_with_the_first_menu_of_a_version_and_then_only_from_their_button()
    {
        game.Screen.Press("Menu");
        game.Screen.Press("Main.UpdateNotice/Confirm");
        // The restart shows that having seen the notes is remembered: opening the menu afterwards
        // doesn't bring them back, though the button still does.
        game.Restart();
        game.Screen.Press("Menu");
        game.Screen.Press("Menu");
        Assert.False(game.Screen.IsShown("Main.UpdateNotice/Confirm"));

        game.Screen.Press("Menu");
        game.Screen.Press("Notes");
        Assert.True(game.Screen.IsShown("Main.UpdateNotice/Confirm"));
    }

    /// <summary>
    /// The limit lies between 2.4 and 2.6 seconds of one unbroken hold. The short hold of 0.3
    /// before it must not count, as 0.3 + 2.4 would already be 2.7. An interval of 10 draws one
    /// frame in ten, and ending power save sets it back to 1.
    /// </summary>
    [Theory]
    [InlineData(2.4, true)]
    [InlineData(2.6, false)]
    public void Power_save_draws_less_and_a_long_enough_hold_ends_it(double seconds, bool staysOn)
    {
        game.Screen.Press("Menu");
        game.Screen.Press("Main.UpdateNotice/Confirm");
        game.Screen.Press("PowerSave");
        Assert.Equal(10, game.World.Display.RenderFrameInterval);

        game.Screen.Hold("Hold", 0.3);
        game.Screen.Hold("Hold", seconds);
        game.Wait(1);

        Assert.Equal(staysOn, game.Screen.IsShown("PowerSaveView"));
        Assert.Equal(staysOn ? 10 : 1, game.World.Display.RenderFrameInterval);
    }

    [Fact]
    public void The_power_save_screen_follows_the_distance_and_the_balances_as_they_change()
    {
        game.Managers.gameManager.SetPowerSaveMode(true);
        var distance = game.Distance;

        // The three changes are made with power save already on and read back without a wait. Gold
        // of 12,345 shows as 12.34K, with the further digits cut off and not rounded up.
        game.Managers.playerManager.UpdateDistance();
        game.Managers.currencyManager.AddGold(12_345);
        game.Managers.currencyManager.PlusCurrency(CurrencyDataType.ItemStone, 7, "Test");

        Assert.Equal(
            ($"{distance + 1}M", "12.34K", "7"),
            (game.Screen.TextOf("PowerSaveView/Distance"), game.Screen.TextOf("PowerSaveView/Gold"),
                game.Screen.TextOf("PowerSaveView/ItemStone")));
    }

    [Fact]
    public void Gold_is_offered_for_an_ad_after_ten_minutes_and_the_gold_shown_is_paid_and_kept()
    {
        // The waits add up to 590 and then 602 seconds, one on each side of the ten minutes.
        game.Wait(590, frameSeconds: 0.5);
        Assert.False(game.Screen.IsShown("GoldOffer"));
        game.Wait(12, frameSeconds: 0.5);
        // The text is read before the jump in distance, so the final comparison ties the gold that
        // was paid to the offer as first shown.
        var shown = game.Screen.TextOf("GoldOffer");
        var before = game.Managers.currencyManager.GetGold();

        // Running on before the ad is watched doesn't change the gold that was offered.
        game.JumpTo(500);

        game.Screen.Press("GoldOffer");
        game.Wait(6);
        Assert.False(game.Screen.IsShown("GoldOffer"));
        // A kill gives no chance of an orderly exit, so gold that is still there afterwards had
        // been stored when it was paid.
        game.KillAndRestart();

        // The least that ten minutes of kills pay, at the first distance's gold for each.
        Assert.Equal(("33.30K", "33300"), (shown, (game.Managers.currencyManager.GetGold() - before).ToString()));
    }

    [Fact]
    public void Running_ad_boosts_show_their_times_apart()
    {
        foreach (var ad in AdmobConstants.BuffType.Keys)
        {
            game.Managers.admobManager.RewardBuff(ad, 1500);
        }

        // From 1500 seconds, 1.5 have passed and 1498.5 are left; the fraction is dropped, which
        // gives 24:58 on all three.
        game.Wait(1.5);

        var times = game.Screen.Find("AdBuffs").Descendants().OfType<Label>().Where(label => label.IsActive).ToArray();
        Assert.Equal(["24:58", "24:58", "24:58"], times.Select(label => label.Text));
        // Pairs each label with those after it, so every two are compared once and none with
        // itself.
        Assert.All(times.Index().SelectMany(each => times.Skip(each.Index + 1), (each, other) => (each.Item, other)),
            pair => Assert.False(pair.Item.BoundsOnCanvas.Overlaps(pair.other.BoundsOnCanvas)));
    }

    [Fact]
    public void A_companions_tile_shows_its_own_cooldown_and_chat_is_cut_and_literal()
    {
        game.Database.StopCharacterMove(false);
        game.Meet(FriendsType.Slime);
        game.Wait(2.5);
        game.Managers.gameEventManager.SendEvent(
            GameEvents.ReceivedChatMessage,
            new PhotonChatMessage { Name = "Ivy", Rank = 2, Distance = 12, Message = "<size=400>is this big now?" });

        Assert.InRange(Assert.Single(ModelController.Instance.mainViewModel.Friends.Summoned).CoolTimeLeft, 0.65, 0.8);
        // The size tag is shown as plain text and counts towards the length: its ten characters
        // and the five after it make up the fifteen that are kept.
        Assert.Equal("2nd [12M] Ivy <size=400>is th...", game.Screen.TextOf("Chat"));
    }

    /// <summary>
    /// Up to 20 letters are shown whole, and a longer line keeps its first 15 and gets three dots.
    /// Nineteen digits and one emoji are 20 letters and stay, though they take 21 chars. Fourteen
    /// digits and seven emoji are 21 letters, so the cut leaves the digits and one emoji.
    /// </summary>
    [Theory]
    [InlineData("12345678901234567890", "12345678901234567890")]
    [InlineData("123456789012345678901", "123456789012345...")]
    [InlineData("1234567890123456789" + Party, "1234567890123456789" + Party)]
    [InlineData(
        "12345678901234" + Party + Party + Party + Party + Party + Party + Party, "12345678901234" + Party + "...")]
    public void The_chat_ticker_cuts_a_long_line_between_letters_as_they_are_read(string message, string shown)
    {
        game.Managers.gameEventManager.SendEvent(
            GameEvents.ReceivedChatMessage, new PhotonChatMessage { Name = "Ivy", Message = message });

        Assert.Equal(shown, game.Get<UIMainViewModel>().propertyContext.ChatMessageText.Value);
    }

    [Fact]
    public void A_second_banner_drops_the_callbacks_of_the_first()
    {
        List<string> calls = [];
        var banner = game.Managers.uiViewAnimationManager.middleNotificationModel;

        banner.Initialize(() => calls.Add("dropped"), () => calls.Add("dropped"));
        // Starting the second banner before any time has passed replaces the first, and neither of
        // the first one's callbacks may run, not even the closing one.
        banner.Initialize("Move", () => calls.Add("before"), () => calls.Add("after"), overlay: true);
        game.Wait(3);

        Assert.Equal(["before", "after"], calls);
    }

    /// <summary>
    /// Balances are found by the name of their currency type, so each value of the enum needs an
    /// element of that name on the screen.
    /// </summary>
    private IEnumerable<Skin?> BalanceSkins() =>
        System.Enum.GetValues<CurrencyDataType>().Select(type => game.Screen.Find($"{type}").Skin);
}
