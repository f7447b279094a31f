namespace Kelvanto.Gallery;

/// <summary>The heads-up display, from a new player's to one with everything running at once.</summary>
public sealed class DisplayAlbum : Album
{
    public override string Name => "display";

    public override void Shoot(Studio studio)
    {
        var feverHour = new DateTimeOffset(2025, 3, 8, 12, 5, 0, TimeSpan.Zero);
        using (var newcomer = Play.AsNewGuest(studio.Options))
        {
            newcomer.TapFieldUntil(distance: 4);
            studio.Snap(newcomer, "new", settle: 1.2);
        }

        using var game = Play.AsNewGuest(studio.Options with { Start = feverHour });
        Enrich(game);
        game.RestartAt(2340);
        game.Wait(601, frameSeconds: 0.25);
        game.Managers.gameManager.SetAutoBossRetry(false);
        game.WaitUntil(() => game.Database.stageChangeLock == GameLockType.None);
        SwitchEverythingOn(game);
        studio.Snap(game, "veteran", settle: 2);

        game.Screen.Press("Menu");
        studio.Snap(game, "notes");
        game.CloseAllPopups();
        studio.Snap(game, "menu");

        game.Screen.Press("OpenPowerUp");
        game.Managers.uiViewAnimationManager.StartMapDungeonContentsBossStageAnimation(
            MainGameStageType.BossDungeon, bossNo: 4);
        studio.Snap(game, "boss-and-panel", settle: 3);

        game.Managers.gameManager.SetPowerSaveMode(true);
        studio.Snap(game, "power-save");
    }

    private static void Enrich(Play game)
    {
        var wallet = game.Managers.currencyManager;
        wallet.AddGold(888_880_000_000);
        wallet.PlusCurrency(CurrencyDataType.Ruby, 888_880_000, "Gallery");
        wallet.PlusCurrency(CurrencyDataType.Sapphire, 820, "Gallery");
        game.Meet(System.Enum.GetValues<FriendsType>().Where(type => type >= FriendsType.Slime));
        game.Raise(GoldPowerUpType.SummonLevel, 12);
        game.Raise(GoldPowerUpType.AttackLevel, 900);
    }

    private static void SwitchEverythingOn(Play game)
    {
        var skills = ModelController.Instance.mainViewModel.Skills;
        foreach (var (index, button) in skills.SkillButtonItem.Index())
        {
            game.Managers.skillManager.LevelUp(button.skillType, 1);
            if (index % 4 == 3)
            {
                game.Managers.buffManager.SetSkillCoolTime(button.skillType);
                button.CooltimeStart.Set(true);
            }

            skills.ClickUseSkill(button);
        }

        foreach (var ad in AdmobConstants.BuffType.Keys)
        {
            game.Managers.admobManager.RewardBuff(ad, 1500);
        }

        game.Managers.gameEventManager.SendEvent(
            GameEvents.ReceivedChatMessage,
            new PhotonChatMessage { Name = "Comet", Rank = 1, Distance = 12_400, Icon = 9, Message = "Fever time!" });
    }
}
