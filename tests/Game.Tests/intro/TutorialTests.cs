/*
 * Plays a new guest's game with tutorials on and checks what each tutorial shows, opens and pays,
 * and that a restart or a kill neither repeats nor loses it. Most milestone tests go through
 * BeatBossAt, which returns as the tutorial begins; they then press its Next buttons or end the
 * game on it. Each case has its own game, whose first start has already paid StartReward, so the
 * ruby totals expected include it. TabOf reads a tab's state from the main view's model.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Intro;

public sealed class TutorialTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(new PlayOptions { HasTutorials = true });

    // Paid as the start tutorial shows, at the first start of every test here.
    private const ulong StartReward = 1000;

    private ulong Ruby => game.Balance(CurrencyDataType.Ruby);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_start_tutorial_lets_taps_through_pays_once_and_is_not_shown_again()
    {
        game.TapField();
        // The tap made before the first Next must not count; after that press, taps have to work
        // for the next step to appear.
        Assert.Equal(0ul, game.Database.currentBlipdashnerCount);

        game.Screen.Press("StartTutorial/Next");
        game.TapFieldUntil(() => game.Screen.IsShown("StartTutorial/Next"), timeout: 15);
        var tutorial = game.OnField<UIViewTutorialStartModel>().Single();
        game.Screen.Press("StartTutorial/Next");
        tutorial.ClickNextTutorial(from: 2);
        game.Screen.Press("StartTutorial/Next");
        Assert.False(game.Database.stopCharacterMove);

        game.Restart();
        // The total is read after a restart, where a second payment would make it 2000.
        Assert.Equal((1000ul, false), (Ruby, game.Database.isOnTutorial));
    }

    [Theory]
    [InlineData(10, TutorialKind.Boss, 0, 0)]
    [InlineData(100, TutorialKind.Friends, 2000, 0)]
    [InlineData(200, TutorialKind.Skill, 2000, 0)]
    [InlineData(500, TutorialKind.Contents, 0, 500)]
    public void A_milestone_boss_brings_its_tutorial_and_play_goes_on_after_it(
        ulong distance, TutorialKind kind, ulong ruby, ulong sapphire)
    {
        BeatBossAt(distance);

        game.Screen.Press($"{kind}Tutorial/Next");
        game.Screen.Press($"{kind}Tutorial/Next");
        // Going two past the boss shows that the field runs on once the tutorial is closed.
        game.TapFieldUntil(distance + 2);

        // For the Friends row this is 1000 + 2000 = 3000 rubies and no sapphires; the Boss row
        // pays nothing beyond the start.
        Assert.Equal((StartReward + ruby, sapphire), (Ruby, game.Balance(CurrencyDataType.Sapphire)));
        Assert.Equal(kind == TutorialKind.Boss, game.Screen.IsShown("AutoBossTry"));
    }

    // Up to its distance a tab is shut; passing it opens the tab, and its tutorial puts a hand on it.
    [Theory]
    [InlineData(100, TutorialKind.Friends)]
    [InlineData(200, TutorialKind.Skill)]
    [InlineData(500, TutorialKind.Contents)]
    public void A_tutorial_opens_its_tab_with_a_hand_on_it(ulong distance, TutorialKind kind)
    {
        game.RestartAt(distance);
        Assert.Equal((false, false), TabOf(kind));

        BeatBossAt(distance);
        // The tab is open as soon as the tutorial shows, but the hand comes only after its two
        // Next presses.
        Assert.Equal((true, false), TabOf(kind));

        game.Screen.Press($"{kind}Tutorial/Next");
        game.Screen.Press($"{kind}Tutorial/Next");
        Assert.Equal((true, true), TabOf(kind));

        game.Restart();
        Assert.True(TabOf(kind).IsOpen);
    }

    // A kill the moment it shows: whatever the flag says was shown has been paid, and is not shown or paid again.
    [Theory]
    [InlineData(0, TutorialKind.Start, 0, 0)]
    [InlineData(100, TutorialKind.Friends, 2000, 0)]
    [InlineData(200, TutorialKind.Skill, 2000, 0)]
    [InlineData(500, TutorialKind.Contents, 0, 500)]
    public void A_tutorial_pays_as_it_shows_so_a_kill_loses_nothing(
        ulong distance, TutorialKind kind, ulong ruby, ulong sapphire)
    {
        // The start tutorial has no boss before it: it is already showing in the new game, and
        // BeatBossAt cannot take a distance of 0.
        if (distance > 0)
        {
            BeatBossAt(distance);
        }

        Assert.True(game.Screen.IsShown($"{kind}Tutorial"));

        game.KillAndRestart();
        // The second kill would bring out a payment or a showing that the first reload had wrongly
        // set up again.
        game.KillAndRestart();

        Assert.False(TutorialController.IsToCome(kind));
        Assert.False(game.Database.isOnTutorial);
        Assert.Equal((StartReward + ruby, sapphire), (Ruby, game.Balance(CurrencyDataType.Sapphire)));
        // The Slime comes with the Friends tutorial, so the other three rows must leave it shut,
        // even those that start beyond 100.
        Assert.Equal(kind == TutorialKind.Friends, game.Managers.friendsManager.IsOpenedFriends(FriendsType.Slime));
    }

    [Fact]
    public void A_shown_tutorial_whose_flag_this_device_lost_is_neither_shown_nor_paid_again()
    {
        BeatBossAt(100);
        game.Wait(1.5);
        var flag = TutorialKeys.KeyOf(TutorialKind.Friends);
        // Puts back the flag on the device alone, and the flush keeps it through the kill. The
        // reload must then learn from something other than this flag that the tutorial was shown,
        // or the rubies would come to 5000 instead of 3000.
        game.World.Preferences.SetBool(flag, true);
        game.World.Preferences.Flush();

        game.KillAndRestart();

        Assert.False(TutorialController.IsToCome(TutorialKind.Friends));
        Assert.Equal(StartReward + 2000, Ruby);
        Assert.True(game.Managers.friendsManager.IsOpenedFriends(FriendsType.Slime));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    public void The_slime_comes_with_its_tutorial_and_one_that_is_owned_keeps_its_level(ulong ownedLevel, ulong level)
    {
        // A level of 0 stands for a Slime that is not owned, which then arrives at level 1; one
        // owned at 7 must not be set back to 1.
        if (ownedLevel > 0)
        {
            game.RestartWithFriend(FriendsType.Slime, ownedLevel);
        }

        BeatBossAt(100);
        game.Restart();

        var slime = game.Managers.friendsManager.GetFriendData(FriendsType.Slime);
        Assert.Equal((true, level), (slime.isOpened, slime.level.Value));
    }

    [Fact]
    public void Advice_follows_a_lost_fight_until_it_is_switched_off()
    {
        // No attack is raised here, unlike in BeatBossAt, so the fight at this distance is lost
        // and brings the advice.
        game.RestartAt(300);
        game.Screen.Press("BossRetry");
        game.WaitUntil(() => game.Screen.IsShown("NotShow"));
        game.Screen.Press("NotShow");
        game.Screen.Press("Main.BossFailTutorial/Confirm");
        game.WaitUntil(() => game.Screen.IsShown("BossRetry"));

        game.Screen.Press("BossRetry");
        game.WaitUntil(() => game.Database.stageChangeLock == GameLockType.None);

        Assert.Empty(game.World.Popups.All);
    }

    [Fact]
    public void The_berserkers_reward_is_paid_once_even_if_the_game_is_closed_on_it()
    {
        const GoldPowerUpType Chance = GoldPowerUpType.CriticalChanceLevel;
        // Raises by just the levels still missing, so the chance lands exactly on its maximum.
        game.Raise(Chance, GoldPowerUpLevel.MaxLevel[Chance] - game.Managers.playerManager.GetPowerUpLevel(Chance));

        // Nothing is pressed before this restart, so the reward must have been paid without the
        // player taking it: 1000 + 3000 rubies.
        game.Restart();

        Assert.Equal(StartReward + 3000, Ruby);
    }

    [Fact]
    public void An_absence_is_paid_at_the_first_start_of_the_main_scene_and_not_at_the_next()
    {
        game.Restart(away: TimeSpan.FromHours(2));
        game.Screen.Press("Main.ReconnectReward/Receive");

        // Loads the main scene again within the same session, where the absence has already been
        // paid, so no popup may return.
        SceneTravel.LoadScene("Main");
        game.Wait(6);

        Assert.True(game.Managers.gameManager.enableSummon);
        Assert.Empty(game.World.Popups.All);
    }

    /// <summary>
    /// Kinds other than Friends and Skill fall to the Contents tab, so only the three kinds that
    /// have a tab should be passed.
    /// </summary>
    private (bool IsOpen, bool HasHint) TabOf(TutorialKind kind)
    {
        var display = game.OnField<UIMainViewModel>().Single().propertyContext;
        var (tab, hint) = kind switch
        {
            TutorialKind.Friends => (display.FriendsActive, display.FriendsTutorialActive),
            TutorialKind.Skill => (display.SkillActive, display.SkillTutorialActive),
            _ => (display.ContentsActive, display.ContentsTutorialActive),
        };
        return (tab.Value, hint.Value);
    }

    /// <summary>
    /// Starts one short of the boss, so 100 restarts at 99, and taps until a tutorial is on. The
    /// distance must be at least 1, as it is unsigned, and one whose boss brings a tutorial, or the
    /// tapping has nothing to stop it but its time limit. The attack is raised first so that the
    /// restart already has it.
    /// </summary>
    private void BeatBossAt(ulong distance)
    {
        game.Raise(GoldPowerUpType.AttackLevel, 50_000);
        game.RestartAt(distance - 1);
        game.TapFieldUntil(() => game.Database.isOnTutorial);
    }
}
