namespace Kelvanto.Gallery;

/// <summary>The dungeons: their panel, the delve and its change of depth, and a delve explore run to its result.</summary>
public sealed class DungeonsAlbum : Album
{
    public override string Name => "dungeons";

    public override void Shoot(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        game.RestartAt(1_200);
        game.RestartAtDepth(4_321);
        game.WaitOutToasts();
        game.OpenPanel<UIContentsViewModel>();
        studio.Snap(game, "Panel");
        game.Screen.Press("Contents/Info");
        foreach (var page in (string[])["Delve", "Explore", "Cellar", "SoulGear", "BossHunt"])
        {
            game.Screen.Press($"Info{page}");
            studio.Snap(game, $"Guide{page}");
        }

        game.Screen.Press("Main.ContentsInformation/Close");

        game.Screen.Press("EnterDelve");
        game.WaitUntil(() => DelveDungeonManager.Instance.gameStatus == ContentsGameStatus.Playing);
        studio.Snap(game, "Delve", settle: 1);
        game.Screen.Press("DelveChangeDepth");
        studio.Snap(game, "ChangeDepth");
        // Back to 4,200 m, a boss's depth, where its button joins the strip.
        foreach (var step in (string[])["Back100", "Back10", "Back10", "Back1"])
        {
            game.Screen.Press(step);
        }

        game.Screen.Press("Move");
        game.WaitUntil(() => game.Database.Play.IsRunning);
        studio.Snap(game, "DelveBossDepth", settle: 1);

        game.Screen.Press("EnterExplore");
        studio.Snap(game, "ExploreEntry");
        game.Screen.Press("Depth2");
        game.WaitUntil(() => DelveExploreManager.Instance.gameStatus == ContentsGameStatus.Playing);
        for (var kill = 0; kill < 60; kill++)
        {
            game.KillFront();
        }

        studio.Snap(game, "ExploreRun", settle: 0.2);
        for (var kill = 0; kill < GameContents.DelveExploreMaxMonsterCount; kill++)
        {
            game.KillFront();
        }

        game.WaitUntil(() => game.Managers.popupManager.IsOpen("Main.DelveDungeonResult"));
        studio.Snap(game, "ExploreResult");
        game.Screen.Press("Main.DelveDungeonResult/Open");
        studio.Snap(game, "ExploreChests", settle: 2);
        ShootCellar(studio);
        ShootBossHunt(studio);
        ShootSoulGear(studio);
    }

    private static void ShootSoulGear(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        game.RestartAt(1_200);
        game.RestartAtDepth(4_000);
        PalaceCellarManager.Data.AddSoulStone(640);
        game.LearnEverySkill();
        game.CloseAllPopups();
        game.WaitOutToasts();

        // Eighty levels of luck are days of runs: the sword stands at its top level, enhanced once.
        var sword = ContentsController.Instance.Item[ContentsItemEnum.Sword0];
        (sword.Level, sword.MultiplierLevel) = (ContentsItem.MaxItemLevel, 2);
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("Contents/TabSoulGear");
        studio.Snap(game, "SoulGear");
        game.Screen.Press("GearEnhance");
        studio.Snap(game, "GearEnhance");
        game.Screen.Press("Main.ContentsItemEnhance/Back");
        game.Screen.Press("SkillSlot0");
        studio.Snap(game, "SkillChoice");
    }

    private static void ShootBossHunt(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        game.RestartAt(1_600);
        game.Database.mapDungeonCompleted = 7;
        game.WaitOutToasts();
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("Contents/TabBossHunt");
        studio.Snap(game, "BossHunt");
        game.Screen.Press("HuntStart");
        studio.Snap(game, "BossHuntEntry");
        game.Screen.Press("Main.MapDungeon/Start");
        game.KillBoss();
        game.WaitUntil(() => game.Managers.popupManager.IsOpen("Main.MapDungeonReward"));
        studio.Snap(game, "BossHuntReward", settle: 1);

        game.RestartAt(4_000);
        game.Database.mapDungeonCompleted = 35;
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("Contents/TabBossHunt");
        studio.Snap(game, "BossHuntFar");
    }

    private static void ShootCellar(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options with { Seed = 0 });
        game.RestartAtDepth(4_000);
        game.SetBalance(CurrencyDataType.ItemStone, 9_000_000_000);
        game.Database.IncreaseGoldKey(3);
        game.WaitOutToasts();
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("EnterCellar");
        studio.Snap(game, "CellarLevels");

        // No screen of the game opens the entry with bought chest chances, so it is opened here for the first level,
        // over the panel as the level select would be.
        game.CloseAllPopups();
        var entry = game.Managers.popupManager.Open<PopupPalaceCellarDungeonEnter>()!;
        entry.Initialization(distanceIndex: 0, index: 0);
        entry.Show();
        studio.Snap(game, "CellarEntry");
        entry.Hide();
        game.Screen.Press("EnterCellar");
        game.Screen.Press("Level0");
        game.WaitUntil(() => game.Managers.popupManager.IsOpen("Main.PalaceCellarDungeonRoll"));
        game.Screen.Press("Roll");
        studio.Snap(game, "CellarRoll", settle: 0.5);
        game.Screen.Press("Start");
        for (var kill = 0; kill < 120; kill++)
        {
            game.KillFront();
        }

        game.KillBoss();
        game.WaitUntil(() => game.Managers.popupManager.IsOpen("Main.PalaceCellarDungeonResult"));
        game.Screen.Press("Main.PalaceCellarDungeonResult/Open");
        studio.Snap(game, "CellarChests", settle: 2);
        game.Screen.Press("Main.PalaceCellarDungeonResult/Open");
        game.WaitUntil(() => game.Database.Play.IsRunning);
        game.Screen.Press("CellarPath");
        studio.Snap(game, "CellarPath");
        game.Screen.Press("Claim0");
        game.Screen.PressKey(Key.Back);
        studio.Snap(game, "CellarPanel", settle: 1);

        // With the day's tries spent, a level asks for a gold key.
        PalaceCellarManager.Data.TryRemainCount = 0;
        game.Screen.Press("EnterCellar");
        game.Screen.Press("Level0");
        studio.Snap(game, "CellarGoldKey");
        game.CloseAllPopups();

        using var hidden = Play.AsNewGuest(studio.Options with { Seed = 13 });
        hidden.RestartAtDepth(4_000);
        hidden.EnterCellar();
        studio.Snap(hidden, "HiddenBoss", settle: 1);
        hidden.KillBoss();
        hidden.WaitUntil(() => hidden.Managers.popupManager.IsOpen("Main.PalaceCellarHiddenDungeonResult"));
        studio.Snap(hidden, "HiddenResult", settle: 1);
    }
}
