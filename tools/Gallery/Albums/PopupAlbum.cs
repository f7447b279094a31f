namespace Kelvanto.Gallery;

/// <summary>
/// The popups of the main scene, a few days into a game, each opened by the button that a player presses.
/// </summary>
public sealed class PopupAlbum : Album
{
    // The picture, and the buttons pressed from the main scene to reach it.
    private static readonly (string Picture, string[] Presses)[] Openers =
    [
        ("Postbox", ["Postbox"]),
        ("DailyReward", ["DailyReward"]),
        ("AdsBuff", ["AdsBuff"]),
        ("MoveDistance", ["MoveDistance"]),
        ("PlayerInfo", ["PlayerInfo"]),
        ("PlayerInfoBonuses", ["PlayerInfo", "Main.PlayerInfo/TabBonuses"]),
        ("SelectPlayerIcon", ["PlayerInfo", "ChangeIcon"]),
        ("ChangeName", ["PlayerInfo", "Main.PlayerInfo/ChangeName"]),
        ("Setting", ["Settings"]),
        ("Optimization", ["Settings", "Optimization"]),
        ("SelectLanguage", ["Settings", "SelectLanguage"]),
        ("GameInformation", ["Settings", "GameInformation"]),
        ("Credits", ["Settings", "Credits"]),
        ("SignOut", ["Settings", "SignOut"]),
    ];

    private static readonly string[] Rivals =
        ["Comet", "바람돌이", "はやぶさ", "WWWWWWWWWWWW", "Moss", "Dash42", "Ivy", "Noodle"];

    public override string Name => "popups";

    public override void Shoot(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options with { Game = new() { SupportAddress = "help@example.com" } });
        foreach (var (index, name) in Rivals.Index())
        {
            game.AddRival(
                name, distance: 12_400ul >> index, damagePerSecond: 9_300_000_000ul >> (3 * index), icon: 7 * index);
        }

        game.RestartAt(347);
        game.Meet(FriendsType.Slime, FriendsType.Mushroom, FriendsType.Chicken, FriendsType.Pig);
        game.Managers.playerManager.playerData.SetData(PlayerDataType.DailyRewardIndex, 4);
        game.Managers.currencyManager.AddGold(86_400);
        game.SendMail(
            "Sorry for yesterday's long maintenance, and thank you all for waiting so patiently!",
            PostboxType.SwordPackage,
            0);

        // Of a kind that a later version brings: listed, with nothing to press.
        game.SendMail("Spring festival lantern", (PostboxType)42, 1);
        game.Wait(1);
        game.Managers.admobManager.WatchAds(AdmobType.GoldBuff);
        studio.Snap(game, "Interlude", settle: 3);
        game.Wait(3);

        // The tray's first opening in a version brings the release notes; the tray then stays open.
        game.Screen.Press("Menu");
        game.CloseAllPopups();
        foreach (var (picture, presses) in Openers)
        {
            Array.ForEach(presses, game.Screen.Press);
            Snap(picture);
        }

        ShootPath(studio, game);
        game.Open("Main.MaxDistance");
        Snap("MaxDistance");

        game.Screen.Press("DailyReward");
        game.Screen.Press("Main.DailyReward/Receive");
        studio.Snap(game, "DailyRewardClaimed", settle: 0.3);
        game.CloseAllPopups();

        ShootBoards(studio, game);

        game.StayAway(TimeSpan.FromMinutes(200));
        Snap("ReconnectReward");

        game.Screen.Press("Postbox");
        var welcome = game.Managers.playerManager.playerData.postBoxList.First(IsRubies);
        Shown<PopupPostboxModel>(game).ClickReward(welcome);
        Snap("RewardCurrency");
        DistanceMilestone.Check(10_001);
        Snap("10kmReward");

        ShootFriends(studio, game);

        void Snap(string name)
        {
            studio.Snap(game, name, settle: 0.8);
            game.CloseAllPopups();
        }
    }

    private static bool IsRubies(FirestorePostBox mail) => mail.Type == (int)PostboxType.Ruby;

    private static T Shown<T>(Play game)
        where T : Popup => game.World.Popups.All.OfType<T>().Single(popup => popup.State == PopupState.Shown);

    // A boss folds the tray of lesser buttons away.
    private static void OpenTray(Play game)
    {
        if (!game.Screen.IsShown("Leaderboard"))
        {
            game.Screen.Press("Menu");
        }
    }

    // Both lanes part-claimed: two steps of the normal lane and one of the premium lane, by their tiles.
    private static void ShootPath(Studio studio, Play game)
    {
        game.Screen.Press("DistancePath");
        game.Screen.Press("Step0/Normal/Button");
        game.Screen.Press("Step1/Normal/Button");
        game.Screen.Press("Step0/Premium/Button");
        studio.Snap(game, "DistancePath", settle: 0.8);
        game.CloseAllPopups();
    }

    // The distance board, and the damage board before and after a damage check that sets the player's record.
    private static void ShootBoards(Studio studio, Play game)
    {
        OpenTray(game);
        game.Screen.Press("Leaderboard");
        studio.Snap(game, "Leaderboard");
        game.Screen.Press("TabDPS");
        studio.Snap(game, "LeaderboardDPS", settle: 0.8);

        game.Raise(GoldPowerUpType.AttackLevel, 300);
        game.Screen.Press("DPSCheckStart");
        game.TapFieldUntil(() => game.Managers.popupManager.IsOpen<PopupDPSResultModel>(), timeout: 60);
        studio.Snap(game, "DPSResult", settle: 0.8);
        game.Screen.Press("Main.DPSResult/Confirm");
        game.WaitUntil(() => game.Database.stageChangeLock == GameLockType.None);

        // The board sends the record before it reads the boards again, at the next refresh it allows.
        game.Database.today += TimeSpan.FromMinutes(10);
        OpenTray(game);
        game.Screen.Press("Leaderboard");
        game.Screen.Press("Refresh");
        game.Screen.Press("TabDPS");
        studio.Snap(game, "LeaderboardRecord", settle: 0.8);
        game.CloseAllPopups();
    }

    // A companion of each kind of page: owned with abilities, one at its top level, one far off, and the table and
    // tutorial about them.
    private static void ShootFriends(Studio studio, Play game)
    {
        var friends = game.Managers.friendsManager;
        game.Meet(FriendsType.Slime, FriendsType.Mushroom);
        friends.FindFriends([new(FriendsType.Mushroom, 30), new(FriendsType.Chicken, 10_000)]);
        while (!friends.GetFriendData(FriendsType.Chicken).IsMaxLevel())
        {
            friends.LevelUp(FriendsType.Chicken);
        }

        // Its tenth level brought the tutorial of the tenth level, which has a picture of its own.
        game.CloseAllPopups();
        game.Managers.currencyManager.PlusCurrency(CurrencyDataType.Sapphire, 200, "Gallery");
        game.OpenPanel<UIFriendsViewModel>();
        game.Screen.Press("Slime");
        studio.Snap(game, "FriendsPopupTutorial", settle: 0.8);
        game.Screen.Press("Main.FriendsPopupTutorial/AbilityInfo");
        studio.Snap(game, "FriendsAbilityInfoAll", settle: 0.8);
        game.CloseAllPopups();
        game.Wait(1);

        var panel = game.Get<UIFriendsViewModel>();
        foreach (var kind in new[] { FriendsType.Mushroom, FriendsType.Chicken, FriendsType.SkeletonDragon })
        {
            panel.ClickFriend(FriendCell.Of(friends.GetFriendData(kind), isNew: false, isGrade5Owned: false));
            studio.Snap(game, $"FriendsInfo{kind}", settle: 0.8);
            game.CloseAllPopups();
        }

        game.Screen.Press("Friends/OpenSearch");
        studio.Snap(game, "SearchFriends", settle: 0.8);
        game.CloseAllPopups();
        game.Screen.Press("Friends/Close");
    }
}
