/*
 * Plays sign-up, recovery, sign-out and the choice of a name through a whole game, then checks
 * what was stored, loaded and shown. Play.AsNewGuest gives a game already signed up under the name
 * "Tester", while Play.AtIntro leaves it at the intro, where the tests that sign up first wait for
 * the NewUser status. Two games meet on one store only when the same TestService is passed to
 * both. WithNewAccount and ChooseName carry an account through its passphrase and its player name
 * into the main scene.
 */
namespace Kelvanto.Tests.Backend;

public sealed class SignUpTests
{
    private const string Passphrase = "correct horse";

    [Fact]
    public void A_guest_gets_three_mails_worth_7000_ruby_and_is_recognised_after_a_restart()
    {
        using var game = Play.AsNewGuest();
        var id = game.Id;

        game.Restart();

        var mails = game.Managers.playerManager.playerData.postBoxList;
        Assert.Equal(id, game.Id);
        Assert.Equal("Tester", game.Backend.userInfo.Name);
        // Sorting the amounts leaves the order of the mails out of the check; 1000 + 1000 + 5000
        // makes the 7000.
        Assert.Equal([1000ul, 1000, 5000], mails.Select(mail => mail.Amount).Order().ToList());
        Assert.All(mails, mail => Assert.Equal(((int)PostboxType.Ruby, 72ul), (mail.Type, mail.Expired)));
        Assert.Empty(game.DebugLog);
    }

    [Fact]
    public void A_new_player_starts_with_four_skills_one_relic_three_slots_and_no_equipment()
    {
        using var game = Play.AsNewGuest();
        var backend = game.Backend;
        var relics = game.Stored<Dictionary<RelicsType, FirestoreRelics>>(FirestoreUserDocType.Relics);

        // Counts the entries apart from the skills at level 1: 14 skills are listed, and just 4 of
        // them are learned.
        Assert.Equal((14, 4), (backend.userSkillLevel.Count, backend.userSkillLevel.Values.Count(level => level == 1)));
        // Assert.Single returns the one match, so it fails on a second relic above level 0 as well
        // as on none.
        Assert.Equal(RelicsType.RelicsSword1, Assert.Single(relics, relic => relic.Value.Level > 0).Key);
        Assert.Equal([0, 1, 2], game.Database.contentsSKillSlot.Where(slot => slot.Value).Select(slot => slot.Key));
        Assert.Equal([0ul, 0, 0], backend.userContentsItemList.Select(item => item.Level));
        // An unlocked item drops out of the filtered list and leaves a gap, so in each list all of
        // 0 to 29 must be locked, in that order.
        Assert.All([backend.userSwordItemList, backend.userAxeItemList, backend.userRingItemList], items =>
            Assert.Equal(Enumerable.Range(0, 30), items.Where(item => item.Locked).Select(item => item.Index)));
    }

    [Fact]
    public void An_account_is_recovered_on_a_second_profile_without_repeating_its_tutorials()
    {
        using var service = new TestService();
        using var home = WithNewAccount(service);
        home.Quit();
        // Changed only after the quit, so that no save of the running game can write its own
        // distance over the 150.
        service.Operator.Update(home.UserPath, "Distance", 150);
        using var away = Play.AtIntro(new PlayOptions { Service = service, HasTutorials = true });
        away.WaitForStatus(FirebaseAuthStatus.NewUser);
        var auth = away.Backend.auth;

        // Each refusal has one cause: "robin" is taken, "other" is free but its passphrase is too
        // short, and the last has the right name with a wrong passphrase. None of them may spoil
        // the sign-in that follows.
        Assert.Equal(AccountResult.NameInUse, away.Await(auth.CreateAccount("robin", Passphrase)));
        Assert.Equal(AccountResult.NotAcceptable, away.Await(auth.CreateAccount("other", "short")));
        Assert.Equal(AccountResult.WrongNameOrPassphrase, away.Await(auth.SignInToAccount("robin", "wrong horse")));
        Assert.Equal(AccountResult.SignedIn, away.Await(auth.SignInToAccount("robin", Passphrase)));
        away.EnterMainScene();

        Assert.Equal((home.Id, 150ul), (away.Id, away.Distance));
        // With a fallback of true, false can come only from a stored value. The true expected on
        // the next line is also what a key that was never written gives.
        Assert.False(away.World.Preferences.GetBool("FriendsTutorial_Blipdashner", fallback: true));
        Assert.True(away.World.Preferences.GetBool("SkillTutorial_Blipdashner", fallback: true));
        Assert.DoesNotContain(Passphrase, away.GameLog + string.Concat(away.DebugLog));
    }

    /// <summary>
    /// The rows stand on both sides of two limits: 10 leaves the boss unmet and 11 marks it as met;
    /// 10,000 marks no reward and 10,001 marks the first. The count does not grow by one for every
    /// 10,000, as 250,000 gives 9.
    /// </summary>
    [Theory]
    [InlineData(10, false, 0)]
    [InlineData(11, true, 0)]
    [InlineData(10_000, true, 0)]
    [InlineData(10_001, true, 1)]
    [InlineData(250_000, true, 9)]
    public void A_recovered_distance_marks_what_lies_behind_it_as_done(ulong distance, bool hasMetBoss, int rewards)
    {
        using var game = Play.AtIntro();
        var preferences = game.World.Preferences;

        // The friend's level 9 is one short of the 10 in the key checked last, which must
        // therefore stay unset.
        RestoredPreferences.SetPlayerPrefs(preferences, distance, [new FirestoreFriend { Level = 9 }]);

        Assert.Equal(hasMetBoss, preferences.HasKey("BossTutorial_Blipdashner"));
        // The zeros are part of the key's text, so the steps 1 to 30 look for RewardDistance_10000
        // up to RewardDistance_300000.
        Assert.Equal(rewards, Enumerable.Range(1, 30).Count(step => preferences.HasKey($"RewardDistance_{step}0000")));
        Assert.False(preferences.HasKey("FriendsLevel10Tutorial"));
    }

    [Fact]
    public void An_account_that_quit_before_choosing_a_name_is_asked_again()
    {
        using var game = Play.AtIntro();
        game.WaitForStatus(FirebaseAuthStatus.NewUser);
        game.Await(game.Backend.auth.CreateAccount("robin", Passphrase));
        // The account exists by now but has no player name. After the launch the name is typed
        // without another CreateAccount, so the start itself must lead back to that screen.
        game.Quit();

        game.Launch();
        ChooseName(game);

        Assert.Equal("Robin", game.Backend.userInfo.Name);
    }

    [Fact]
    public void A_second_sign_up_changes_neither_the_player_nor_the_preferences()
    {
        using var game = Play.AsNewGuest();
        // A marker: a sign-up that cleared the preferences before it was refused would take this
        // key with it.
        game.World.Preferences.SetInt("Kept", 1);

        // Uses the game's own id, which already has a user document, so the refusal concerns the
        // player and not the name "Other".
        var refusal = Assert.Throws<CloudException>(() => game.Await(game.Backend.firestore.SignUp(game.Id, "Other")));

        Assert.Equal(CloudError.AlreadyExists, refusal.Error);
        Assert.Equal("Tester", game.Stored<FirestoreUserFormat>(game.UserPath).Name);
        Assert.Equal(3, game.Operator.List<FirestorePostBox>($"{game.UserPath}/Postbox").Count);
        Assert.True(game.World.Preferences.HasKey("Kept"));
    }

    [Fact]
    public void A_guest_who_loses_the_race_for_a_name_is_told_and_can_choose_again()
    {
        using var first = Play.AsNewGuest();
        using var second = Play.AtIntro(new PlayOptions { Service = first.Service });

        second.WaitForStatus(FirebaseAuthStatus.NewUser);
        second.Backend.auth.AnonymousSignUp("Tester");
        // The refused name shows only as a return to NewUser with a notice, which is confirmed
        // before the next name is tried.
        second.WaitForStatus(FirebaseAuthStatus.NewUser);
        Assert.Equal([UIViewLanguageType.PopupSignInSetNameText2.Text()], second.Notices());
        second.ConfirmNotice();
        second.Backend.auth.AnonymousSignUp("Second");
        second.EnterMainScene();

        // One document for each player: the refused attempt must not leave a third.
        Assert.Equal(2, first.Operator.List<FirestoreUserFormat>("Users").Count);
    }

    [Fact]
    public void Lost_preferences_sign_an_account_out_but_never_cost_a_guest_their_game()
    {
        using var guest = Play.AsNewGuest();
        using var account = WithNewAccount(guest.Service);
        var guestId = guest.Id;

        guest.World.Preferences.DeleteAll();
        guest.Restart();
        // The account loses the same preferences as the guest, but it is launched step by step
        // because it should stop at NewUser, with nobody signed in.
        account.World.Preferences.DeleteAll();
        account.Quit();
        account.Launch();

        Assert.Equal(guestId, guest.Id);
        account.WaitForStatus(FirebaseAuthStatus.NewUser);
        Assert.False(account.Backend.IsSignedIn());
    }

    [Fact]
    public void Signing_out_saves_first_and_the_next_start_offers_the_choices()
    {
        using var game = Play.AsNewGuest();
        game.Managers.currencyManager.PlusCurrency(CurrencyDataType.Ruby, 12, "Test");

        // No time passes between the gain and this call, so the timed save has no chance to store
        // the 12 rubies first.
        game.Backend.auth.SignOut();
        game.Quit();

        Assert.Equal(12ul, game.Stored<FirestoreCurrency>(FirestoreUserDocType.Currency).Ruby);
        Assert.Empty(game.DebugLog);
        game.Launch();
        game.WaitForStatus(FirebaseAuthStatus.NewUser);
    }

    /// <summary>
    /// Returns a game in the main scene, which the caller must dispose. The name "robin" has to be
    /// free, so this works once for each service.
    /// </summary>
    private static Play WithNewAccount(TestService service)
    {
        var game = Play.AtIntro(new PlayOptions { Service = service });
        game.WaitForStatus(FirebaseAuthStatus.NewUser);
        Assert.Equal(AccountResult.SignedIn, game.Await(game.Backend.auth.CreateAccount("robin", Passphrase)));
        ChooseName(game);
        return game;
    }

    /// <summary>
    /// Needs the name screen to be open. The player's name "Robin" is stored apart from the
    /// account's name "robin".
    /// </summary>
    private static void ChooseName(Play game)
    {
        game.Screen.Type("Intro.SignUpSetName/Name", "Robin");
        game.Screen.Press("Intro.SignUpSetName/Confirm");
        game.EnterMainScene();
    }
}
