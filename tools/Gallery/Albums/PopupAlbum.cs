namespace Kelvanto.Gallery;

/// <summary>The popups of the main scene, a few days into a game.</summary>
public sealed class PopupAlbum : Album
{
    private static readonly string[] Plain =
    [
        "Postbox", "DailyReward", "AdsBuff", "Setting", "Optimization", "SelectLanguage", "ChangeName",
        "GameInformation", "Credits", "SignOut", "PlayerInfo", "SelectPlayerIcon", "MoveDistance", "DistancePath",
        "MaxDistance",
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
        game.Managers.playerManager.playerData.SetData(PlayerDataType.DailyRewardIndex, 4);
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

        // The path with a step claimed, one to claim and one waiting behind it.
        game.Database.RewardDistancePath(DistancePathSteps.Reward(0, premium: false), premium: false);
        foreach (var name in Plain)
        {
            game.Open($"Main.{name}");
            Snap(name);
        }

        game.Open("Main.PlayerInfo");
        game.Screen.Press("Main.PlayerInfo/TabBonuses");
        Snap("PlayerInfoBonuses");

        var result = game.Managers.popupManager.Open<PopupDPSResultModel>()!;
        result.Initialize(new DamageCheckResult(BigInteger.Pow(10, 24) * 15, BigInteger.Pow(10, 24), IsNewRecord: true));
        result.Show();
        Snap("DPSResult");
        game.Database.IncreaseGoldKey(3);
        var entry = game.Managers.popupManager.Open<PopupEnterDungeonGoldKey>()!;
        entry.SetButtonAction(1, () => { });
        entry.Show();
        Snap("EnterDungeonGoldKey");

        game.Open("Main.DailyReward");
        game.Screen.Press("Main.DailyReward/Receive");
        studio.Snap(game, "DailyRewardClaimed", settle: 0.3);
        game.CloseAllPopups();

        game.Open("Main.Leaderboard");
        studio.Snap(game, "Leaderboard");
        game.Screen.Press("TabDPS");
        Snap("LeaderboardDPS");

        game.StayAway(TimeSpan.FromMinutes(200));
        Snap("ReconnectReward");

        var mails = game.Managers.playerManager.playerData.postBoxList;
        game.Managers.playerManager.ReceivePostbox(LastClaimable(), 0);
        Snap("Reward");
        game.Managers.playerManager.ReceivePostbox(LastClaimable(), 0);
        Snap("RewardCurrency");
        DistanceMilestone.Check(10_001);
        Snap("10kmReward");

        ShootFriends(studio, game);

        FirestorePostBox LastClaimable() => mails.Last(mail => System.Enum.IsDefined((PostboxType)mail.Type));

        void Snap(string name)
        {
            studio.Snap(game, name, settle: 0.8);
            game.CloseAllPopups();
        }
    }

    // A companion of each kind of page: owned with abilities, one far off, and the table and tutorial about them.
    private static void ShootFriends(Studio studio, Play game)
    {
        var friends = game.Managers.friendsManager;
        game.Meet(FriendsType.Slime, FriendsType.Mushroom);
        friends.FindFriends([new(FriendsType.Mushroom, 30)]);
        game.Managers.currencyManager.PlusCurrency(CurrencyDataType.Sapphire, 200, "Gallery");
        game.OpenPanel<UIFriendsViewModel>();
        game.Screen.Press("Slime");
        studio.Snap(game, "FriendsPopupTutorial", settle: 0.8);
        game.Screen.Press("Main.FriendsPopupTutorial/AbilityInfo");
        studio.Snap(game, "FriendsAbilityInfoAll", settle: 0.8);
        game.CloseAllPopups();
        game.Wait(1);

        var panel = game.Get<UIFriendsViewModel>();
        foreach (var kind in new[] { FriendsType.Mushroom, FriendsType.SkeletonDragon })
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
