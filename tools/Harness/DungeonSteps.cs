namespace Kelvanto.Harness;

/// <summary>Steps into the dungeons, and shortcuts to a record that would take days to reach.</summary>
public static class DungeonSteps
{
    /// <summary>Closes the game and opens it again with this delve record.</summary>
    public static void RestartAtDepth(this Play game, ulong depth) =>
        game.Restart(() => game.Operator.Update(game.UserPath, nameof(FirestoreUserFormat.DelveDistance), depth));

    /// <summary>Enters the delve from the panel, and waits for its first monsters.</summary>
    public static void EnterDelve(this Play game)
    {
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("Contents/TabDungeons");
        game.Screen.Press("EnterDelve");
        game.WaitUntil(() => DelveDungeonManager.Instance.gameStatus == ContentsGameStatus.Playing);
    }

    /// <summary>Kills the monster at the front of the line, as a blow would.</summary>
    public static void KillFront(this Play game)
    {
        var front = GameController.Instance.normalEnemyList[0].currentMonster;
        front.Damage(isCritical: false, front.HP);
        game.Step();
    }

    /// <summary>Enters a delve explore run from the panel, at a button of the entry's first page or one before.</summary>
    public static void EnterExplore(this Play game, int depthButton, int pagesBack = 0)
    {
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("Contents/TabDungeons");
        game.Screen.Press("EnterExplore");
        for (var page = 0; page < pagesBack; page++)
        {
            game.Screen.Press("Main.DelveDungeon/Previous");
        }

        game.Screen.Press($"Depth{depthButton}");
        game.WaitUntil(() => DelveExploreManager.Instance.gameStatus == ContentsGameStatus.Playing);
    }

    /// <summary>Enters the palace cellar from the panel at a level of its first page, and waits for the entry's end.</summary>
    public static void EnterCellar(this Play game, int level = 0)
    {
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("Contents/TabDungeons");
        game.Screen.Press("EnterCellar");
        game.Screen.Press($"Level{level}");
        game.WaitUntil(() => game.Database.Play.RunnersHeld is false
            || game.Managers.popupManager.IsOpen("Main.PalaceCellarDungeonRoll")
            || game.Managers.popupManager.IsOpen("Main.EnterDungeonGoldKey"));
    }

    /// <summary>Waits for a dungeon's boss to stand ready, and strikes it down.</summary>
    public static void KillBoss(this Play game)
    {
        game.WaitUntil(() => GameController.Instance.bossMonster?.Fight is { startBossTimer: true });
        var boss = GameController.Instance.bossMonster!.currentMonster;
        boss.Damage(isCritical: false, boss.HP);
        game.Step();
    }
}
