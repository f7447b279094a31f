/*
 * Takes pictures of the main panels in one guest game, which Shoot passes to its helpers in turn.
 * The helpers share that game, so levels, currency and companions added by one are still there for
 * the next, and their order is part of the result. Apart from ShootShop, a helper first puts data
 * in through managers or controllers and then opens its panel. ShootEndGame has to stay last,
 * because its levels, far above those of ShootPowerUps, would otherwise show in the earlier
 * pictures.
 */
using System.Text.Json;

namespace Kelvanto.Gallery;

/// <summary>The power-up, skill, quest, shop and chat panels, a few days into a game.</summary>
public sealed class PanelsAlbum : Album
{
    public override string Name => "panels";

    public override void Shoot(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        ShootPowerUps(studio, game);
        ShootSkills(studio, game);
        ShootFriends(studio, game);
        ShootQuests(studio, game);
        ShootShop(studio, game);
        ShootChat(studio, game);
        ShootEndGame(studio, game);
    }

    /// <summary>
    /// The levels are raised before the gold and rubies are added, and the panel is opened only
    /// after a wait, so the pictures start from settled figures.
    /// </summary>
    private static void ShootPowerUps(Studio studio, Play game)
    {
        var player = game.Managers.playerManager;
        var wallet = game.Managers.currencyManager;
        game.Raise(GoldPowerUpType.AttackLevel, 127);
        game.Raise(GoldPowerUpType.SummonLevel, 35);
        game.Raise(GoldPowerUpType.SpeedLevel, 12);
        player.PowerLevelUp(RubyPowerUpType.AttackLevel, 99);
        player.PowerLevelUp(CostumeType.BatMan, 3);
        player.PowerLevelUp(CostumeType.Tyrano, 10);
        wallet.AddGold(1_280_000);
        wallet.PlusCurrency(CurrencyDataType.Ruby, 3450, "Gallery");
        wallet.PlusCurrency(CurrencyDataType.Sapphire, 820, "Gallery");
        game.Wait(4);

        game.OpenPanel<UIPowerUpViewModel>();
        game.Screen.Press("PowerUp/Unit");
        studio.Snap(game, "Gold");
        game.Screen.Press("PowerUp/Expand");
        studio.Snap(game, "GoldExpanded");
        game.Screen.Press("PowerUp/TabRuby");
        studio.Snap(game, "Ruby");
        game.Screen.Press("PowerUp/TabCostume");
        studio.Snap(game, "Costumes");
    }

    /// <summary>
    /// The three skills get levels far apart, 12, 49 and 7, so that the rows differ. The panel is
    /// closed at the end to leave the field free for the next helper.
    /// </summary>
    private static void ShootSkills(Studio studio, Play game)
    {
        var skills = game.Managers.skillManager;
        skills.LevelUp(SkillType.Cooltime, 12);
        skills.LevelUp(SkillType.GoldBoost, 49);
        skills.LevelUp(SkillType.SpeedBoost, 7);
        game.Wait(1);

        game.OpenPanel<UISkillViewModel>();
        studio.Snap(game, "Skills");
        game.Screen.Press("Skill/Unit");
        game.ToggleExpand("Skill");
        studio.Snap(game, "SkillsExpanded");
        game.Screen.Press("Skill/Close");
    }

    private static void ShootFriends(Studio studio, Play game)
    {
        var friends = game.Managers.friendsManager;
        game.Meet(FriendsType.Slime, FriendsType.Chicken, FriendsType.Mushroom, FriendsType.Octopus, FriendsType.Pig);
        // Slime gets 40 copies and Chicken 3 before Slime is levelled up once, so the panel shows
        // companions at different stages.
        friends.FindFriends([new(FriendsType.Slime, 40), new(FriendsType.Chicken, 3)]);
        friends.LevelUp(FriendsType.Slime);
        game.OpenPanel<UIFriendsViewModel>();
        // These two are met while the panel is already open. The event is sent after them and
        // before the picture, so that the panel can take them in.
        game.Meet(FriendsType.GreenOnion, FriendsType.Boar);
        game.Managers.gameEventManager.SendEvent(GameEventType.CloseFindFriend);
        studio.Snap(game, "Friends");
        game.Screen.Press("Friends/TabPowerUp");
        studio.Snap(game, "FriendsPowerUps");
        game.Screen.Press("Friends/TabCrews");
        studio.Snap(game, "FriendsCrews");
        game.Screen.Press("Friends/TabSearch");
        game.ToggleExpand("Friends");
        studio.Snap(game, "FriendsSearch");
        game.Screen.Press("Friends/Close");
    }

    /// <summary>
    /// Two daily quests get the same 5000 progress but only SummonBlipdashner is rewarded, so the
    /// list shows a claimed quest beside one that is not.
    /// </summary>
    private static void ShootQuests(Studio studio, Play game)
    {
        var quests = game.Get<QuestController>();
        quests.UpdateExp(DailyQuestType.SummonBlipdashner, 5000);
        quests.UpdateExp(DailyQuestType.KillMonster, 5000);
        quests.UpdateExp(DailyQuestType.WatchAds, 1);
        quests.UpdateExp(MainQuestType.KillMonster, 1250);
        quests.UpdateExp(MainQuestType.Move, 47);
        quests.Reward(DailyQuestType.SummonBlipdashner);
        game.Wait(3);

        game.OpenPanel<UIQuestViewModel>();
        studio.Snap(game, "DailyQuests");
        game.ToggleExpand("Quest");
        game.Screen.Press("Quest/TabMain");
        studio.Snap(game, "MainQuests");
        game.Screen.Press("Quest/TabFeats");
        studio.Snap(game, "Achievements");
    }

    private static void ShootShop(Studio studio, Play game)
    {
        game.OpenPanel<UIShopViewModel>();
        game.Screen.Press("Shop/FreeSapphire");
        // The free sapphires come after an advertisement, so the wait lasts as long as the
        // service's own constant says. A fixed number here would go wrong when that constant
        // changes.
        game.Wait(RewardedAdService.Seconds);
        studio.Snap(game, "Gems", settle: 4);
        game.Screen.Press("Shop/TabPackages");
        game.Screen.Press("eventfree/Claim");
        studio.Snap(game, "Packages", settle: 5);
    }

    private static void ShootChat(Studio studio, Play game)
    {
        // Held runners bring no boss, whose cut-in would darken the panel between its pictures.
        game.Database.StopCharacterMove(true);
        var chat = game.Get<PhotonChatController>();
        // The date comes from the game's own clock, in the round-trip format "O", and the four
        // messages share it.
        var today = game.Database.today.ToString("O");
        (string Name, int Rank, ulong Distance, string Text)[] peers =
        [
            ("Pebble", 1, 347_000, "Anyone else stuck at the desert boss? My runners melt in ten seconds."),
            ("Mossy", 2, 15_000, "Level the summon power-up first, then speed."),
            ("<b>Kit</b>", 7, 2_400, "<color=red>ok</color> thanks!"),
            ("Newcomer", -1, 0, "hi all"),
        ];
        // The index runs from 0 to 3 and keeps the senders and messages apart: the first is
        // "peer-0" with "gallery-0", the last "peer-3" with "gallery-3". It also gives each peer
        // another icon.
        foreach (var (index, peer) in peers.Index())
        {
            // ReceivedMessage takes text, so each message is serialized to JSON first, and a
            // property renamed in PhotonChatMessage changes that text as well.
            chat.ReceivedMessage(JsonSerializer.Serialize(new PhotonChatMessage
            {
                MessageUUID = $"gallery-{index}",
                UUID = $"peer-{index}",
                Name = peer.Name,
                Rank = peer.Rank,
                Distance = peer.Distance,
                Message = peer.Text,
                Icon = index,
                Date = today,
            }));
        }

        game.OpenPanel<UIChatViewModel>();
        // Sent through the view model after the peers' messages, so the player's own line joins a
        // chat that is already filled.
        game.Get<UIChatViewModel>().SendChatMessage("Thanks, trying that now.");
        studio.Snap(game, "Chat");
        game.ToggleExpand("Chat");
        studio.Snap(game, "ChatExpanded");
        game.Screen.Press("Chat/Frame");
        studio.Snap(game, "ChatUserInfo");
        // The peer is muted from the open user popup before the mute list is opened, so the list
        // has an entry to show.
        game.Screen.Press("Main.ChatUserInfo/Mute");
        game.Screen.Press("Chat/MuteList");
        studio.Snap(game, "ChatMuteList");
        game.CloseAllPopups();
        // Ends the hold from the start of this method. Without it the runners would still be held
        // in ShootEndGame.
        game.Database.StopCharacterMove(false);
    }

    /// <summary>
    /// Shows how the panel copes with very large levels: attack is raised with 234,000 here,
    /// against 127 in ShootPowerUps. Open popups are closed first, so that none covers the panel.
    /// </summary>
    private static void ShootEndGame(Studio studio, Play game)
    {
        game.Raise(GoldPowerUpType.AttackLevel, 234_000);
        game.Raise(GoldPowerUpType.SummonLevel, 200);
        game.Raise(GoldPowerUpType.CriticalDamageLevel, 8_000);
        game.Raise(GoldPowerUpType.CriticalChanceLevel, 1_000);
        game.CloseAllPopups();
        game.OpenPanel<UIPowerUpViewModel>();
        game.ToggleExpand("PowerUp");
        game.Screen.Reach("BerserkerCriticalDamageLevel/LevelUp");
        studio.Snap(game, "EndGame");
    }
}
