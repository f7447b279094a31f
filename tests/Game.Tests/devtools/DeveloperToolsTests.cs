/*
 * Runs the developer panel in a guest game that starts through DeveloperStart, and compares it
 * with an ordinary start where the same keys must do nothing. Tests act through the panel's
 * objects (Levers, Buffs, More, Hold, Timer) or through buttons and keys on the screen, then read
 * the managers, the display or the logs. A recorder replaces the screen capture so that saved
 * paths can be inspected. Small helpers such as PowerUp, Rotate and Validator are tested directly,
 * without the panel.
 */
using Kelvanto.Devtools;
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Devtools;

public sealed class DeveloperToolsTests : IDisposable
{
    private readonly PictureNote pictures = new();
    private readonly Play game;

    /// <summary>
    /// Built in the constructor because a field initializer may not refer to another instance
    /// field, and the start needs pictures.
    /// </summary>
    public DeveloperToolsTests() => game = Play.AsNewGuest(new PlayOptions
    {
        StartGame = (world, cloud, options) => DeveloperStart.Start(world, cloud, options, pictures),
    });

    /// <summary>
    /// Looked up on each use, so it follows a restart. Single fails if the field holds no panel or
    /// more than one.
    /// </summary>
    private DeveloperPanel Panel => game.OnField<DeveloperPanel>().Single();

    private TestManager Levers => Panel.Levers;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_player_start_holds_no_developer_lever_and_its_keys_do_nothing()
    {
        // A second game with default options, so it takes the ordinary start and not the one set
        // up in the constructor.
        using var player = Play.AsNewGuest();
        var before = player.Managers.currencyManager.GetGold();

        player.Screen.PressKey(Key.A);
        player.Screen.PressKey(Key.R);
        player.Screen.PressKey(Key.P);
        // The restart shows that the panel stays away from a returning profile as well as a new
        // one.
        player.Restart();

        Assert.Empty(player.OnField<DeveloperPanel>());
        Assert.Empty(player.OnField<TestManager>());
        Assert.Empty(Directory.GetFiles(player.ProfileFolder, "Screenshot_*"));
        Assert.Equal(before, player.Managers.currencyManager.GetGold());
    }

    [Fact]
    public void The_levers_change_what_they_name()
    {
        var gold = game.Managers.currencyManager.GetGold();
        Levers.AddGold(1_000);
        Levers.AddItemStone(50);
        Levers.SetAchievementType(77);
        Levers.SetMainQuestType(12);
        Levers.ChangeTargetFrame(30);
        Levers.AddNewFriend(FriendsType.Slime);
        Panel.Buffs.AddBuff(BuffDataType.AttackPercentage, 10);
        Levers.StartLoadingAnimation();
        // The overlay needs a step to appear, and after the finish call a second is allowed for it
        // to go.
        game.Step();
        Assert.True(game.Screen.IsShown("LoadingOverlay"));
        Levers.FinishLoadingAnimation();
        game.Wait(1);

        Assert.Equal(gold + 1_000, game.Managers.currencyManager.GetGold());
        Assert.Equal(50ul, game.Balance(CurrencyDataType.ItemStone));
        // The quest levers take just a number; it lands on Move for achievements and on
        // SearchFriends for main quests.
        Assert.Equal(77ul, QuestConstants.GetExp(AchievementType.Move));
        Assert.Equal(12ul, QuestConstants.GetExp(MainQuestType.SearchFriends));
        Assert.Equal(30, game.World.Display.TargetFrameRate);
        Assert.True(game.Managers.friendsManager.IsOpenedFriends(FriendsType.Slime));
        Assert.Equal(10ul, game.Managers.buffManager.GetAttackPercentage());
        Assert.False(game.Screen.IsShown("LoadingOverlay"));

        // Comes last because the cost is reported in a popup notice, and Single expects that
        // notice to be the sole one.
        Levers.GetLevelUpCost(GoldPowerUpType.AttackLevel, 10);
        Assert.Equal(PopupNoticeType.EmptyAds, game.World.Popups.All.OfType<PopupNoticeModel>().Single().NoticeType);
    }

    [Fact]
    public void The_panel_ends_the_loading_overlay_that_it_started()
    {
        // Goes through the panel's own buttons, where the test of the levers calls the methods
        // directly.
        game.Screen.Press("Loading");
        game.Step();
        Assert.True(game.Screen.IsShown("LoadingOverlay"));

        game.Screen.Press("Loaded");
        game.Wait(1);
        Assert.False(game.Screen.IsShown("LoadingOverlay"));
    }

    // An ad or the offline notice holds play at 0, and lets it go on at the chosen speed.
    [Fact]
    public void The_speed_goes_through_the_hold_on_play_and_is_never_below_0()
    {
        var freeze = PlayFreeze.Instance;
        Levers.SetSpeed(2);
        Assert.Equal(2, game.World.Time.Scale);

        // Hold and Release must name the same owner. A speed chosen in between is remembered: the
        // scale stays 0 under the hold and becomes 3, not the earlier 2, on release.
        freeze.Hold(Panel);
        Levers.SetSpeed(3);
        Assert.Equal(0, game.World.Time.Scale);
        freeze.Release(Panel);
        Assert.Equal(3, game.World.Time.Scale);

        Levers.SetSpeed(-1);
        Assert.Equal(0, game.World.Time.Scale);
    }

    [Fact]
    public void An_ad_whose_wait_is_ended_may_be_watched_at_once_and_after_a_restart()
    {
        var ads = AdmobManager.Instance;
        Assert.True(ads.WatchAds(AdmobType.FreeRuby));
        game.Wait(1);
        Assert.False(ads.MayWatch(AdmobType.FreeRuby));

        Panel.More.ResetAdsTime(AdmobType.FreeRuby);
        Assert.True(ads.MayWatch(AdmobType.FreeRuby));
        game.Restart();
        // Reads Instance again, because the restart may have replaced the manager kept in ads.
        Assert.True(AdmobManager.Instance.MayWatch(AdmobType.FreeRuby));
    }

    /// <summary>
    /// Above 0 the result is n(n - 1) / 2 + 1, so 10 gives 45 + 1 = 46, while 0 stays 0. For
    /// 6,000,000,000 the product n(n - 1) is about 3.6 x 10^19 and no longer fits a ulong, though
    /// its half does, so the halving cannot wait until after a ulong multiplication.
    /// </summary>
    [Theory]
    [InlineData(0ul, 0ul)]
    [InlineData(1ul, 1ul)]
    [InlineData(2ul, 2ul)]
    [InlineData(10ul, 46ul)]
    [InlineData(100_000ul, 4_999_950_001ul)]
    [InlineData(6_000_000_000ul, 17_999_999_997_000_000_001ul)]
    public void PowerUp_is_one_more_than_the_sum_below_it_without_overflowing_early(ulong n, ulong expected) =>
        Assert.Equal(expected, Test.PowerUp(n));

    /// <summary>
    /// A positive shift moves items right. With five items 6 acts as 1 and -11 as -1; the remainder
    /// of a negative number is negative in C#, so it needs care.
    /// </summary>
    [Theory]
    [InlineData(1, "4 0 1 2 3")]
    [InlineData(6, "4 0 1 2 3")]
    [InlineData(-1, "1 2 3 4 0")]
    [InlineData(-11, "1 2 3 4 0")]
    [InlineData(0, "0 1 2 3 4")]
    public void Rotate_wraps_either_way(int shift, string expected)
    {
        Assert.Equal(expected, string.Join(' ', Test.Rotate([0, 1, 2, 3, 4], shift)));
        // With a length of 0 there is nothing to take a remainder by, so an empty array has to be
        // handled apart.
        Assert.Empty(Test.Rotate(Array.Empty<int>(), shift));
    }

    /// <summary>
    /// Hangul passes as whole syllables; the loose consonants in the last case do not, nor does
    /// Japanese kana.
    /// </summary>
    [Theory]
    [InlineData("Blipdash7", true)]
    [InlineData("달리기왕", true)]
    [InlineData("", true)]
    [InlineData("a!", false)]
    [InlineData("ab cd", false)]
    [InlineData("aいb", false)]
    [InlineData("abc'", false)]
    [InlineData("ㄱㄴ", false)]
    public void A_name_passes_only_if_each_character_is_a_syllable_a_letter_or_a_digit(string name, bool isValid) =>
        Assert.Equal(isValid, TestManager.Validator(name));

    [Fact]
    public void Key_A_keeps_the_screen_under_a_file_safe_name_but_not_while_a_field_is_typed_in()
    {
        game.Screen.PressKey(Key.A);
        game.Screen.PressKey(Key.A);

        // Two quick presses need different names, or the second picture would overwrite the first.
        // That is why the name goes down to milliseconds; it also avoids colons, which Windows
        // forbids in file names.
        Assert.Equal(2, pictures.Paths.Distinct().Count());
        Assert.All(pictures.Paths, path => Assert.Equal(game.ProfileFolder, Path.GetDirectoryName(path)));
        Assert.Equal(
            "Screenshot_2025-03-05_09-00-00-123.png",
            TestManager.ScreenshotName(new DateTime(2025, 3, 5, 9, 0, 0, 123)));

        // Pressing the Amount field gives it the focus, after which A is typed text and takes no
        // picture.
        game.Screen.Press("Amount");
        game.Screen.PressKey(Key.A);
        Assert.Equal(2, pictures.Paths.Count);
    }

    [Fact]
    public void R_stamps_the_first_cell_and_P_adds_one_while_no_field_has_the_focus()
    {
        var grid = Panel.Grid.Grid.Single().Cells;
        Assert.Equal(["T-0", "T-1", "T-2", "T-3", "T-4"], grid.Select(cell => cell.Title));

        game.Screen.PressKey(Key.P);
        game.Screen.PressKey(Key.R);
        // P appends a cell, so the new one sits at index 5. The cells are fetched again, as the
        // list read earlier may not show the change.
        Assert.Equal(6, Panel.Grid.Grid.Single().Cells.Count);
        Assert.StartsWith("T-", Panel.Grid.Grid.Single().Cells[5].Title);

        game.Screen.Press("Amount");
        game.Screen.PressKey(Key.P);
        Assert.Equal(6, Panel.Grid.Grid.Single().Cells.Count);
    }

    // A second press soon after a release starts over: nothing comes twice, and nothing before 0.3 s.
    [Fact]
    public void A_hold_acts_after_0_3_s_and_then_every_0_05_s_once_for_each_press()
    {
        var hold = Panel.Hold;
        // The two presses last 0.2 and 0.25 s. Together they pass 0.3 s but neither does alone, so
        // a press that inherited the earlier time would act here.
        hold.PointerDown();
        game.Wait(0.2);
        hold.PointerUp();
        game.Wait(0.02);
        hold.PointerDown();
        game.Wait(0.25);
        Assert.Equal(0, hold.Actions.Value);

        game.Wait(0.3);
        hold.PointerUp();
        var actions = hold.Actions.Value;
        // The second press has now lasted about 0.55 s: one action at 0.3 and five more up to 0.55
        // make 6. The range leaves one either way for the length of a step.
        Assert.InRange(actions, 5, 7);
        game.Wait(0.3);
        Assert.Equal(actions, hold.Actions.Value);
    }

    [Fact]
    public void The_timer_runs_out_after_its_duration_and_writes_only_the_debug_log()
    {
        var timer = Panel.Timer;
        // The duration is set before the timer starts. At 0.3 s it is still running, and at 0.6 s
        // it has passed 0.5 and stopped itself.
        timer.Duration.Set(0.5f);
        timer.Running.Set(true);
        game.Wait(0.3);
        Assert.False(timer.TimerExpired.Value);

        game.Wait(0.3);
        Assert.True(timer.TimerExpired.Value);
        Assert.False(timer.TimerRunning);
        Assert.Contains(game.DebugLog, line => line.Contains("this.remainingDuration"));
        Assert.DoesNotContain("remainingDuration", game.GameLog);
    }

    /// <summary>Stands in for the window's picture of itself.</summary>
    private sealed class PictureNote : IScreenCapture
    {
        public List<string> Paths { get; } = [];

        public void SaveTo(string path)
        {
            Paths.Add(path);
            // Leaves an empty file at the path, so a search of the profile folder finds the
            // screenshot as it would a real one.
            File.WriteAllBytes(path, []);
        }
    }
}
