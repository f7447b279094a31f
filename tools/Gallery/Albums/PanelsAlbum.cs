namespace Kelvanto.Gallery;

/// <summary>The power-up, skill, quest and shop panels, a few days into a game.</summary>
public sealed class PanelsAlbum : Album
{
    public override string Name => "panels";

    public override void Shoot(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        ShootPowerUps(studio, game);
        ShootSkills(studio, game);
        ShootQuests(studio, game);
        ShootShop(studio, game);
        ShootEndGame(studio, game);
    }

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
        game.Screen.Press("Skill/Expand");
        game.WaitForPanel();
        studio.Snap(game, "SkillsExpanded");
        game.Screen.Press("Skill/Close");
    }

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
        game.Screen.Press("Quest/Expand");
        game.WaitForPanel();
        game.Screen.Press("Quest/TabMain");
        studio.Snap(game, "MainQuests");
        game.Screen.Press("Quest/TabFeats");
        studio.Snap(game, "Achievements");
    }

    private static void ShootShop(Studio studio, Play game)
    {
        game.OpenPanel<UIShopViewModel>();
        game.Screen.Press("Shop/FreeSapphire");
        game.Wait(RewardedAdService.Seconds);
        studio.Snap(game, "Gems", settle: 4);
        game.Screen.Press("Shop/TabPackages");
        game.Screen.Press("eventfree/Claim");
        studio.Snap(game, "Packages", settle: 5);
    }

    private static void ShootEndGame(Studio studio, Play game)
    {
        game.Raise(GoldPowerUpType.AttackLevel, 234_000);
        game.Raise(GoldPowerUpType.SummonLevel, 200);
        game.Raise(GoldPowerUpType.CriticalDamageLevel, 8_000);
        game.Raise(GoldPowerUpType.CriticalChanceLevel, 1_000);
        game.CloseAllPopups();
        game.OpenPanel<UIPowerUpViewModel>();
        game.Screen.Press("PowerUp/Expand");
        game.WaitForPanel();
        game.Screen.Reach("BerserkerCriticalDamageLevel/LevelUp");
        studio.Snap(game, "EndGame");
    }
}
