/*
 * Checks how a start copes with a closed or unreachable service, failing requests, and documents
 * or save files that are damaged or gone. The usual path is to sign up a guest, quit, change the
 * store through Operator or set Faults, launch again, and then read the notices, the status and
 * the store. Stored documents are changed while the game is closed, so that it cannot save over
 * the change. Launch does not wait for the start to finish, so a wait follows before anything is
 * checked, and a fault stays in force until the test clears it.
 */
using Blipdash.Cloud.Protocol;
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Backend;

public sealed class StartUpTests
{
    private const string GamePath = "Database/Game";

    [Theory]
    [InlineData(true, 0, UIViewLanguageType.PopupNoticeServerDownText)]
    [InlineData(false, 58, UIViewLanguageType.PopupNoticeVersionUpdateText)]
    [InlineData(false, 57, null)]
    public void A_closed_service_or_a_build_that_is_too_old_stops_start_up(
        bool isDown, int lowestBuild, UIViewLanguageType? notice)
    {
        // The build is the last part of the version, 57. A lowest build of 58 stops it and 57 lets
        // it in, so the limit itself may still play.
        using var game = Play.AsNewGuest(new PlayOptions { Device = new Device { AppVersion = "1.2.57" } });
        game.Quit();
        game.Operator.Set(GamePath, new FirestoreGameInfo { ServerDown = isDown, AndroidVersionCode = lowestBuild });

        game.Launch();
        game.Wait(10);

        Assert.Equal(notice is null, game.Backend.authStatus == FirebaseAuthStatus.ReadyToPlay);
        // A null notice means that nothing at all may be shown, not just that the text is left
        // unchecked.
        Assert.Equal(notice is { } text ? [text.Text()] : [], game.Notices().Select(shown => shown.TrimEnd()));
    }

    [Theory]
    [InlineData("getToday")]
    [InlineData("Database/Game")]
    [InlineData("Info/Relics")]
    [InlineData("NextVersion")]
    [InlineData("Login")]
    public void A_load_that_fails_says_so_and_can_be_tried_again_from_a_clean_state(string step)
    {
        using var game = Play.AsNewGuest();
        // Counted before the failed start, to show afterwards that the second try did not add the
        // same notices to a list already filled.
        var notices = game.Database.noticeList.Count;
        game.Quit();
        // One name is tried on three kinds of request: a function by its exact name, a read by the
        // end of its path, and a commit by text in any of its writes. "Info/Relics" thus matches
        // whatever user's path stands before it.
        game.Faults.Refuse(request => request switch
        {
            Request.CallFunction call => call.Name == step,
            Request.Read read => read.Selection.Path.EndsWith(step),
            Request.Commit commit => commit.Writes.Any(write => write.Json.Contains(step)),
            _ => false,
        });

        game.Launch();
        game.Wait(10);
        Assert.Equal([UIViewLanguageType.PopupNoticeSignInFailedText.Text()], game.Notices());
        Assert.NotEqual(FirebaseAuthStatus.ReadyToPlay, game.Backend.authStatus);
        // Cleared before the notice is confirmed, because confirming starts the new try; there is
        // no second Launch.
        game.Faults.Clear();
        game.ConfirmNotice();
        game.EnterMainScene();

        // A date left at its default has the year 1, so this shows that the day was loaded on the
        // second try.
        Assert.Equal(2025, game.Database.today.Year);
        Assert.Equal((30, notices), (game.Backend.userSwordItemList.Count, game.Database.noticeList.Count));
        // A failed try that left its timer running would put a second such line in the log.
        Assert.Single(game.GameLog.Split('\n'), line => line.Contains("StartTodayWaitTimer"));
    }

    [Fact]
    public void A_missing_currency_document_is_reported_rather_than_played_as_zero()
    {
        using var game = Play.AsNewGuest();
        game.Quit();
        // Unlike the documents that a start creates when they are absent, this one must stop it,
        // or the player would go on with a balance of zero.
        game.Operator.Delete(game.InfoPath(FirestoreUserDocType.Currency));

        game.Launch();
        game.Wait(10);

        Assert.Equal([UIViewLanguageType.PopupNoticeSignInFailedText.Text()], game.Notices());
    }

    [Fact]
    public void A_server_out_of_reach_is_announced_and_the_start_goes_on_when_it_is_back()
    {
        using var game = Play.AsNewGuest();
        game.Quit();
        game.Faults.IsOffline = true;

        game.Launch();
        game.Wait(5);
        Assert.Equal([UIViewLanguageType.PopupNoticeInternetNoServiceText.Text()], game.Notices());
        // Nothing is confirmed or launched again: the same start must go on by itself and take its
        // notice away.
        game.Faults.IsOffline = false;
        game.WaitForStatus(FirebaseAuthStatus.ReadyToPlay);

        Assert.Empty(game.Notices());
    }

    [Fact]
    public void A_damaged_sign_in_is_reported_and_no_new_game_is_offered_over_a_sound_save()
    {
        using var game = Play.AsNewGuest();
        game.Quit();
        // Only the greeting is refused as damaged, while the stored save stays sound. Offering a
        // new game here would put that save at risk, so confirming must lead to a quit.
        game.Faults.Refuse(request => request is Request.Hello, CloudError.Damaged);

        game.Launch();
        game.Wait(5);
        Assert.False(game.Screen.IsShown("Notice/NewGame"));
        game.ConfirmNotice();

        Assert.Equal(FirebaseAuthStatus.None, game.Backend.authStatus);
        Assert.True(game.World.IsQuitRequested);
    }

    [Fact]
    public void A_damaged_save_is_kept_where_it_is_and_a_new_game_can_start_beside_it()
    {
        var folder = Directory.CreateTempSubdirectory("blipdash-damaged-");
        try
        {
            string file = Path.Combine(folder.FullName, "save", "blipdash.db");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Written before the service is created, so that the first launch already finds plain
            // text where the database belongs.
            File.WriteAllText(file, "not a save at all");
            using var service = new TestService(profile: folder.FullName);
            using var game = Play.AtIntro(new PlayOptions { Service = service });
            game.WaitUntil(() => game.Screen.IsShown("Notice/NewGame"));
            Assert.Equal([UIViewLanguageType.PopupNoticeDamagedFileText.Text(file)], game.Notices());
            game.Screen.Press("Notice/Quit");
            Assert.True(game.World.IsQuitRequested);
            // The quit was only requested, so the test ends the game itself. The file must then
            // hold the same text, as nobody agreed to a new game.
            game.Kill();
            Assert.Equal("not a save at all", File.ReadAllText(file));

            game.Launch();
            game.WaitUntil(() => game.Screen.IsShown("Notice/NewGame"));
            game.Screen.Press("Notice/NewGame");
            game.WaitUntil(() => game.Notices().Length > 0);

            // The damaged file is renamed within its folder, not deleted; Assert.Single also
            // returns its path for the checks on its text and on the name shown to the player.
            string kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!, "blipdash.db.damaged-*"));
            Assert.Equal("not a save at all", File.ReadAllText(kept));
            Assert.Equal([UIViewLanguageType.PopupNoticeDamagedFileKeptText.Text(Path.GetFileName(kept))], game.Notices());
            game.ConfirmNotice();
            game.SignUpAsGuest();
            game.EnterMainScene();
            Assert.Equal("Tester", game.Backend.userInfo.Name);
        }
        finally
        {
            // The game and then the service are disposed as the try block ends, before this runs,
            // so neither still uses the folder when it is deleted.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_start_on_a_save_that_cannot_be_written_says_so_instead_of_loading_for_ever()
    {
        using var game = Play.AsNewGuest();
        game.Quit();
        // Reads still pass; only the greeting and the commits are refused, as on a save that can
        // be read but not written.
        game.Faults.Refuse(request => request is Request.Hello or Request.Commit, CloudError.ReadOnly);

        game.Launch();
        game.Wait(5);
        string file = game.Service.Cloud.LocalSave!.File;
        Assert.Equal([$"{UIViewLanguageType.PopupNoticeReadOnlyText.Text()}\n{file}"], game.Notices());
        Assert.NotEqual(FirebaseAuthStatus.ReadyToPlay, game.Backend.authStatus);
        // The notice must not stop the game's clock. Once the faults are cleared, the start goes
        // on with no confirmation or new launch.
        Assert.Equal(1, game.World.Time.Scale);
        game.Faults.Clear();
        game.EnterMainScene();

        Assert.Empty(game.Notices());
    }

    [Fact]
    public void A_save_that_lost_its_user_document_is_not_started_anew_but_rebuilt_from_what_stands()
    {
        using var game = Play.AsNewGuest();
        // Picks the friend that opens at the shortest distance above zero. The user document that
        // held the distance will be gone, so the rebuilt distance can be checked against this
        // friend's value.
        var friend = FriendsConstants.OpenDistance.Where(kind => kind.Value > 0).MinBy(kind => kind.Value);
        game.Managers.currencyManager.PlusCurrency(CurrencyDataType.Ruby, 1234, "Test");
        game.Managers.friendsManager.AddNewFriend(friend.Key);
        game.World.Preferences.SetInt("Kept", 1);
        var userPath = game.UserPath;
        var skills = game.InfoPath(FirestoreUserDocType.SkillLevel);
        game.Quit();
        // The user and skill documents go, while the currency, the friends and the mails stay for
        // the rebuild to draw on.
        game.Operator.Delete(userPath);
        game.Operator.Delete(skills);

        game.Launch();
        game.WaitUntil(() => game.Notices().Length > 0);
        Assert.Equal([UIViewLanguageType.PopupNoticeDamagedSaveText.Text()], game.Notices());
        game.Screen.Press("Notice/Quit");
        Assert.True(game.World.IsQuitRequested);
        game.Kill();
        // Quitting at the notice must change nothing, so the user document is still absent and the
        // second launch meets the same damage.
        Assert.Null(game.Operator.Get<FirestoreUserFormat>(userPath));

        game.Launch();
        game.WaitUntil(() => game.Screen.IsShown("Notice/Rebuild"));
        game.Screen.Press("Notice/Rebuild");
        game.ChooseName("Rebuilt");
        game.EnterMainScene();

        Assert.Equal(("Rebuilt", 1234ul), (game.Backend.userInfo.Name, game.Balance(CurrencyDataType.Ruby)));
        Assert.Equal((ulong)friend.Value, game.Distance);
        Assert.True(game.Managers.friendsManager.IsOpenedFriends(friend.Key));
        // The deleted skills come back as a new player has them: four at level 1, which add up to
        // 4.
        Assert.Equal(4ul, game.Stored<Dictionary<string, ulong>>(skills).Values.Aggregate((sum, level) => sum + level));
        // These are the mails of the first sign-up; a rebuild that sent them again would make six.
        Assert.Equal(3, game.Operator.List<FirestorePostBox>($"{game.UserPath}/Postbox").Count);
        Assert.True(game.World.Preferences.HasKey("Kept"));
    }

    [Fact]
    public void Documents_that_a_player_lacks_are_created_and_track_records_are_loaded()
    {
        using var game = Play.AsNewGuest();
        FirestoreUserDocType[] lacking =
        [
            FirestoreUserDocType.FriendsGoldPowerUpLevel, FirestoreUserDocType.DelveDungeon,
            FirestoreUserDocType.PalaceCellarDungeon, FirestoreUserDocType.GameInfo, FirestoreUserDocType.Admob,
        ];
        var contentsPath = $"{game.UserPath}/ContentsItem";
        string[] paths =
        [
            .. lacking.Select(game.InfoPath),
            .. game.Backend.userContentsItemList.Select(item => $"{contentsPath}/{item.Id}"),
        ];

        // The callback runs between the quit and the new start. The paths were gathered earlier,
        // while the item ids could still be read from the running game.
        game.Restart(whileClosed: () =>
        {
            Array.ForEach(paths, game.Operator.Delete);
            // The dotted name reaches the one field Point inside Track30, and its 41 must come
            // back as the total.
            game.Operator.Update(game.InfoPath(FirestoreUserDocType.TrackRecord), "Track30.Point", 41);
        });

        Assert.All(lacking, name => Assert.NotEmpty(game.Stored<Dictionary<string, object>>(name)));
        Assert.Equal(2025, game.Stored<FirestoreDailyContents>(FirestoreUserDocType.DelveDungeon).Date.Year);
        // A dungeon document made anew must carry today's date and the full number of daily tries.
        Assert.Equal(
            (game.Database.today.Date, GameContents.DelveDailyTryCount),
            (game.Backend.delvelDungeonInfo.Date.Date, game.Backend.delvelDungeonInfo.TryRemainCount));
        Assert.Equal(10, game.Database.admobWatchData[AdmobType.FreeRuby].Count);
        Assert.Equal(41ul, game.Database.GetTotalTrackPoint());
        // The ids in memory must be those of the documents now stored. The recreated items load at
        // level 1, whereas a new player's start at 0.
        Assert.Equal(
            game.Operator.List<FirestoreContentsItemData>(contentsPath)
                .Select(item => (item.Key, item.Value.Index, 1ul)),
            game.Backend.userContentsItemList.Select(item => (item.Id, item.Index, item.Level)));
    }

    /// <summary>
    /// The two effects are independent: Korean gets its own topic while Chinese gets the English
    /// one, and low quality halves the frame rate from 60 to 30.
    /// </summary>
    [Theory]
    [InlineData("ko", false, "Broadcast-KOR", 60)]
    [InlineData("zh", true, "Broadcast-ENG", 30)]
    public void The_device_picks_the_push_topic_and_the_settings_the_frame_rate(
        string language, bool isLowQuality, string topic, int frameRate)
    {
        using var game = Play.AsNewGuest(new PlayOptions { Device = new Device { SystemLanguage = language } });
        // Set before the restart, so that the start finds it when it picks the frame rate.
        game.World.Preferences.SetBool("LowQualityMode", isLowQuality);

        game.Restart();

        Assert.Equal([topic], game.Get<CloudConnection>().Push.Topics);
        Assert.Equal(frameRate, game.World.Display.TargetFrameRate);
    }
}
